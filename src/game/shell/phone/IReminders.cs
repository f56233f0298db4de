namespace Furrowfield.Game.Shell.Phone;

/// <summary>The system's local notifications.</summary>
public interface IReminders
{
    void CancelAll();

    void GetPermission(Action<ReminderPermission> answer);

    /// <param name="explainFirst">Lets the system say what the permission is for before it asks.</param>
    void RequestPermission(ReminderOptions options, bool explainFirst, Action<ReminderPermission> answer);

    /// <param name="done">Receives whether it worked, and otherwise why not.</param>
    void Schedule(Reminder reminder, Action<bool, string?> done);
}

public enum ReminderPermission { NotDetermined, Denied, Authorized, Provisional }

[Flags]
public enum ReminderOptions { Badge = 1, Sound = 2, Alert = 4, AppSettings = 32 }

/// <summary>A notification that falls due an interval after it was scheduled.</summary>
public sealed record Reminder(string Id, string Title, string Body, double IntervalSeconds, bool Repeats);
