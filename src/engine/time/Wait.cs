namespace Furrowfield.Engine.Time;

/// <summary>Work that a routine can wait for, such as a web request or a scene load.</summary>
public interface IPending
{
    bool IsDone { get; }
}

/// <summary>What a routine yields to say when it wants to go on. Every wait but the end of the frame lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double length = 0, IPending? pending = null) => (Kind, Length, Pending) = (kind, length, pending);

    public static Wait Frame => new(WaitKind.GameTime);

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal double Length { get; }
    internal IPending? Pending { get; }

    public static Wait Seconds(double seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(double seconds) => new(WaitKind.RealTime, seconds);

    public static Wait For(IPending pending) => new(WaitKind.Pending, pending: pending);
}

internal enum WaitKind { GameTime, RealTime, EndOfFrame, Pending }
