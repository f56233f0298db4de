namespace Furrowfield.Game.Shell.Feedback;

public enum NotificationType { Info, Warning, Error }

public enum NotificationPosition { Top, Bottom }

/// <summary>Shows short messages on the run's one toast, which it makes when the first comes.</summary>
public static class NotificationSystem
{
    public const string TemplatePath = "Prefabs/NotificationToast";

    public static void ShowToast(string message, NotificationType type, NotificationPosition position)
    {
        if (TVN_NotificationToast.Instance is { } existing)
        {
            existing.ShowToast(message, type, position);
            return;
        }

        if (Run.Current.Resources.Load<Template>(TemplatePath) is not { } template)
        {
            ShellLog.Error($"Notification Toast prefab not found at path: {TemplatePath}");
            return;
        }

        // The template brings a canvas of its own: on a scene's canvas the toast would end with that scene.
        var toast = template.Instantiate().Require<TVN_NotificationToast>();
        toast.Init();
        toast.ShowToast(message, type, position);
        ShellLog.Info("Notification Toast Loaded");
    }
}
