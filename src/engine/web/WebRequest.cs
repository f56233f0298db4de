namespace Furrowfield.Engine.Web;

using Furrowfield.Engine.Time;

public enum WebOutcome { Pending, Success, ConnectionError, StatusError, DataError }

/// <summary>A request under way or finished. Its result appears between two frames, on the main thread.</summary>
public sealed class WebRequest : IPending
{
    private readonly Task<WebResult> transfer;
    private WebResult result = new(WebOutcome.Pending);

    internal WebRequest(Task<WebResult> transfer) => this.transfer = transfer;

    public bool IsDone => Outcome != WebOutcome.Pending;
    public WebOutcome Outcome => result.Outcome;

    /// <summary>The body of the reply, also with an error status. It is empty for a successful download.</summary>
    public string Text => result.Text;

    public string Error => result.Error;

    internal bool TryDeliver()
    {
        if (transfer.IsCompleted)
            result = transfer.Result;
        return IsDone;
    }
}

internal sealed record WebResult(WebOutcome Outcome, string Text = "", string Error = "");
