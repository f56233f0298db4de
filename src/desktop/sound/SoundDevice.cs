namespace Furrowfield.Desktop.Sound;

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

/// <summary>Plays a run's mix. The main thread mixes ahead: a little while frames are quick, and more after slow ones.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const float LeastLeadSeconds = 0.06f;
    private const float MostLeadSeconds = 0.35f;
    private const float LeadInFrames = 3;

    /// <summary>Static because raylib's callback carries no state.</summary>
    private static readonly SampleQueue Queue = new();

    private readonly AudioStream stream = Raylib.LoadAudioStream(SoundClip.SampleRate, 32, 1);
    private readonly float[] mixed = new float[SampleQueue.Capacity];
    private float leadSeconds = LeastLeadSeconds;

    private SoundDevice()
    {
        Raylib.SetAudioStreamCallback(stream, &OnSamplesWanted);
        Raylib.PlayAudioStream(stream);
    }

    /// <returns>Null if the machine has no sound device.</returns>
    public static SoundDevice? Open()
    {
        // Without a device ALSA would print dozens of lines of its own.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            var setHandler = (delegate* unmanaged<delegate* unmanaged<void>, int>)NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
            setHandler(&IgnoreAlsaError);
        }

        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new SoundDevice();
        Log.Info("No sound device was found, so the game is silent.");
        return null;
    }

    public void Feed(Mixer mixer, float frameSeconds)
    {
        var relaxed = float.Lerp(leadSeconds, 0, Maths.EaseShare(0.5f, frameSeconds));
        leadSeconds = Math.Clamp(Math.Max(relaxed, LeadInFrames * frameSeconds), LeastLeadSeconds, MostLeadSeconds);
        var missing = (int)(leadSeconds * SoundClip.SampleRate) - Queue.Count;
        if (missing <= 0)
            return;
        mixer.Render(mixed.AsSpan(0, missing));
        Queue.Write(mixed.AsSpan(0, missing));
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSamplesWanted(void* output, uint count) => Queue.Read(new Span<float>(output, (int)count));

    [UnmanagedCallersOnly]
    private static void IgnoreAlsaError()
    {
    }
}
