namespace Furrowfield.Engine.Audio;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

/// <summary>Where sources with a range are heard from. The one enabled last counts.</summary>
public sealed class SoundListener : Component
{
    protected override void OnEnabled() => Run.Audio.Listeners.Add(this);

    protected override void OnDisabled() => Run.Audio.Listeners.Remove(this);
}
