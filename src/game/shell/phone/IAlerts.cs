namespace Furrowfield.Game.Shell.Phone;

/// <summary>The system's modal dialogs.</summary>
public interface IAlerts
{
    void Show(Alert alert);
}

/// <summary>A dialog. Each of its buttons closes it.</summary>
/// <param name="Cancel">The label of the button that does nothing more.</param>
public sealed record Alert(string Title, string Message, string Cancel, params AlertButton[] Buttons);

public sealed record AlertButton(string Label, Action Pressed);
