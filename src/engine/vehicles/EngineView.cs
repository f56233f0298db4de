namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Audio;
using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.Visuals;

/// <summary>Lets the engine of the <see cref="CarController"/> on its object be heard and seen while somebody drives.</summary>
public sealed class EngineView : Component
{
    private const float FullRevsKmh = 60;

    private float revs;
    private float life;

    /// <summary>A loop of the engine at idle.</summary>
    public required SoundSource Sound { get; init; }

    public required ParticleEmitter Exhaust { get; init; }
    public float IdlePitch { get; init; } = 1;

    private CarController Car => field ??= Node.Require<CarController>();

    protected override void OnFrame()
    {
        // Sound runs in real time, so the engine must fall silent by itself while the game is paused.
        var runs = Car is { IsDriven: true, EngineRunning: true } && Run.Time.Scale > 0.5f;
        life = Maths.Approach(life, runs ? 1 : 0, 3 * Run.Time.RealDelta);
        revs = float.Lerp(revs, 0.4f * Car.EngineLoad + 0.6f * Maths.Clamp01(Car.Speed / FullRevsKmh), Maths.EaseShare(4, Run.Time.Delta));
        Sound.Volume = life * float.Lerp(0.45f, 0.8f, revs);
        Sound.Pitch = IdlePitch * float.Lerp(0.7f, 1, life) * (1 + revs);
        Exhaust.Intensity = life * float.Lerp(0.35f, 1, Car.EngineLoad);

        if (life > 0 && !Sound.IsPlaying)
            Sound.Play();
        else if (life == 0)
            Sound.Stop();
    }
}
