namespace Furrowfield.Engine.Audio;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

/// <summary>Plays one clip at a time. Sound runs in real time, whatever the time scale.</summary>
public sealed class SoundSource : Component
{
    private Voice? voice;

    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing; 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>The mixer parameter that scales it.</summary>
    public string Bus { get; init; } = Mixer.EffectsBus;

    /// <summary>The distance from the listener at which it has faded to nothing; 0 is heard alike everywhere.</summary>
    public float Range { get; init; }

    public bool IsPaused { get; private set; }

    /// <summary>Without a sound device nothing is mixed, so a clip never reaches its end.</summary>
    public bool IsPlaying => voice is { IsOver: false } && !IsPaused;

    /// <summary>How often it has been started.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Plays <see cref="Clip"/> from its beginning, cutting off what was playing.</summary>
    public void Play()
    {
        Stop();
        PlayCount++;
        if (Clip is not null)
            voice = Run.Audio.Start(this, Clip);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        IsPaused = false;
        if (voice is not null)
            Run.Audio.Release(voice);
        voice = null;
    }

    protected override void OnDisabled() => Stop();
}
