namespace Furrowfield.Game.Shell.Phone;

/// <summary>The system's way of passing a text on to other people.</summary>
public interface IShareSheet
{
    /// <param name="closed">Receives true if the text was shared, and false if the player backed out.</param>
    void Share(string text, string? link, Action<bool> closed);
}
