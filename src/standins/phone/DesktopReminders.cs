/*
 * Keeps reminders in memory with their due times and raises them through the device's notifier.
 * Schedule adds an entry and, the first time, a node whose Timekeeper calls RaiseDue on every
 * frame. The schedule ends with the process, while the permission is kept in the run's
 * preferences.
 */
namespace Furrowfield.StandIns.Phone;

using Furrowfield.Game.Shell.Phone;

/// <summary>
/// Raises a desktop notification when a reminder falls due while the game runs. The desktop has its own switch for
/// notifications, so the permission is given without a question.
/// </summary>
public sealed class DesktopReminders(Run run) : IReminders
{
    private const string PermissionKey = "ReminderPermission";

    private readonly List<(Reminder Reminder, DateTimeOffset Due)> schedule = [];
    private Timekeeper? timekeeper;

    /// <summary>It outlives the run.</summary>
    public ReminderPermission Permission
    {
        get => (ReminderPermission)run.Preferences.GetInt(PermissionKey);
        set => run.Preferences.SetInt(PermissionKey, (int)value);
    }

    public IEnumerable<Reminder> Scheduled => schedule.Select(entry => entry.Reminder);

    public void CancelAll() => schedule.Clear();

    public void GetPermission(Action<ReminderPermission> answer) => answer(Permission);

    public void RequestPermission(ReminderOptions options, bool explainFirst, Action<ReminderPermission> answer)
    {
        // Any other stored value, such as a refusal, is kept and answered unchanged.
        if (Permission == ReminderPermission.NotDetermined)
            Permission = ReminderPermission.Authorized;
        answer(Permission);
    }

    /// <summary>Replaces an earlier reminder with the same id.</summary>
    public void Schedule(Reminder reminder, Action<bool, string?> done)
    {
        // Checked before anything changes, so a rejected reminder leaves an earlier one with the
        // same id in place. The upper limit is about 68 years.
        if (reminder.IntervalSeconds is not (>= 1 and <= int.MaxValue))
        {
            done(false, "The interval is out of range.");
            return;
        }

        schedule.RemoveAll(entry => entry.Reminder.Id == reminder.Id);
        schedule.Add((reminder, run.Time.WallClock.AddSeconds(reminder.IntervalSeconds)));
        timekeeper ??= new Node("Reminders").Add(new Timekeeper(this));
        done(true, null);
    }

    private void RaiseDue()
    {
        var now = run.Time.WallClock;
        // Runs backwards, so that RemoveAt shifts only entries that were already visited.
        for (var i = schedule.Count - 1; i >= 0; i--)
        {
            var (reminder, due) = schedule[i];
            if (now < due)
                continue;
            // The next time counts from now, not from the missed one: a 60-second reminder noticed
            // 150 seconds late is raised once, then again 60 seconds later.
            if (reminder.Repeats)
                schedule[i] = (reminder, now.AddSeconds(reminder.IntervalSeconds));
            else
                schedule.RemoveAt(i);
            // Without permission a due reminder has still been moved on or removed above, so it
            // does not pop up later when permission is given.
            if (Permission is ReminderPermission.Authorized or ReminderPermission.Provisional)
                run.Device.Notifier?.Invoke(reminder.Title, reminder.Body);
        }
    }

    private sealed class Timekeeper(DesktopReminders reminders) : Component
    {
        protected override void OnCreated() => Node.KeepAcrossScenes();

        protected override void OnFrame() => reminders.RaiseDue();
    }
}
