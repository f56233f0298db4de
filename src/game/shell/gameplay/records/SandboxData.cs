namespace VeyraInteractive.Tavrin.Controllers;

/// <summary>The tasks and the calendar of an open-ended game.</summary>
public sealed class SandboxData
{
    public enum Sequences { Sequential, Random }

    public Sequences TaskSequence;
    public Task[] TaskData = [];

    /// <summary>The real minutes that one day lasts.</summary>
    public float GameplayMinutes = 4;

    public string GameTime = "";
    public Node? Sun;
    public PlayerSpawn? PrimaryPlayer;
    public double totalGameSeconds, secondsPerSecond, seconds, minutes, hours, days, months, years;

    public sealed class Task
    {
        public Node? TaskObject;
        public string TaskBrief = "";
    }
}
