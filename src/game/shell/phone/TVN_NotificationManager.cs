/*
 * Clears the pending reminders on the first frame, asks for the permission status, and schedules a
 * repeating reminder from the answer's callback. A status that is still undetermined also starts a
 * permission request, whose own callback schedules when access is authorized. Both routes draw a
 * random message, and they share one scheduling method and identifier with the public call that
 * takes its own text. Results of scheduling are only reported as messages.
 */
namespace Furrowfield.Game.Shell.Phone;

/// <summary>Keeps one repeating reminder scheduled, counted afresh from each launch.</summary>
public sealed class TVN_NotificationManager : SingletonPersistent<TVN_NotificationManager>
{
    /// <summary>
    /// Shared by every reminder scheduled here, so that a later one takes the earlier one's place
    /// instead of adding a second.
    /// </summary>
    private const string Identifier = "notification-default";
    private const ReminderOptions Wanted = ReminderOptions.Badge | ReminderOptions.Sound | ReminderOptions.Alert | ReminderOptions.AppSettings;

    /// <summary>The hours between two reminders.</summary>
    public double TimeValue { get; init; }

    public string Title { get; private set; } = "";
    public string[] Messages { get; init; } = [];

    private IReminders Reminders => Run.Services.Get<IReminders>();

    /// <summary>
    /// TimeValue is in hours while Reminder wants seconds: 24 becomes 86400.
    /// </summary>
    private double IntervalSeconds => TimeValue * TimeSpan.SecondsPerHour;

    public void UpdateTitleValue() => Title = Run.Device.ProductName;

    /// <summary>Replaces the reminder with another text, at an interval in seconds.</summary>
    public void CreateAndScheduleDRSNotification(int interval, string title, string message) => Schedule(interval, title, message);

    public void OnPermissionStatusChange(ReminderPermission status)
    {
        // Only full authorization schedules here; Denied, Provisional and NotDetermined do
        // nothing.
        if (status == ReminderPermission.Authorized)
            CreateAndScheduleNotification(IntervalSeconds);
    }

    protected override void OnFirstFrame() => InitNotificationManager();

    private static void OnNotificationScheduled(bool success, string? error) => SharedUtils.ShowMessage_TVN(success
        ? "Request to schedule notification finished successfully."
        : $"Request to schedule notification failed with error. Error: {error}");

    private void InitNotificationManager()
    {
        // Cancelling comes before the status query because its callback schedules the new
        // reminder, which a later CancelAll would wipe out.
        Reminders.CancelAll();
        Reminders.GetPermission(status =>
        {
            if (status == ReminderPermission.NotDetermined)
                RequestNotificationPermission();
            CreateAndScheduleNotification(IntervalSeconds);
        });
    }

    private void RequestNotificationPermission() => Reminders.RequestPermission(Wanted, explainFirst: true, status =>
    {
        SharedUtils.ShowMessage_TVN("Request for access finished.");
        SharedUtils.ShowMessage_TVN($"Notification access status: {status}");
        OnPermissionStatusChange(status);
    });

    private void CreateAndScheduleNotification(double interval)
    {
        // An empty list has no valid index to draw, so it is logged instead. Otherwise the upper
        // bound of Next is exclusive, and every message can be drawn.
        if (Messages.Length == 0)
            ShellLog.Error("No reminder is scheduled, because the notification manager has no messages.");
        else
            Schedule(interval, Run.Device.ProductName, Messages[Run.Random.Next(Messages.Length)]);
    }

    private void Schedule(double interval, string title, string body) =>
        Reminders.Schedule(new Reminder(Identifier, title, body, interval, Repeats: true), OnNotificationScheduled);
}
