namespace Furrowfield.Game.Shell.Audio;

using Furrowfield.Game.Shell.Save;

/// <summary>Plays one music loop and one effect at a time, and sets the mixer's two volumes. The game runs silently without one.</summary>
public sealed class TVN_SFXController : SingletonPersistent<TVN_SFXController>
{
    public enum FadeType { In, Out }

    /// <summary>The real seconds of each fade of the music.</summary>
    public float SoundFadeDuration { get; init; } = 0.5f;

    public SoundClip? SplashScreen { get; init; }
    public SoundClip? MenusMusic { get; init; }
    public SoundClip? GamePlayMusic { get; init; }
    public float MenusMusicVolume { get; init; } = 1;

    /// <summary>The volume at which a fade ends.</summary>
    public float GamePlayVolume { get; init; } = 1;

    public SoundClip? LevelComplete { get; init; }
    public SoundClip? LevelFailed { get; init; }
    public SoundClip? CountDown { get; init; }
    public SoundClip? ButtonPress { get; init; }
    public SoundClip? VirtualItemPurchase { get; init; }
    public required SoundSource BGAudioSource { get; init; }
    public required SoundSource SFXAudioSource { get; init; }

    /// <summary>Whether the menu music has been started and not stopped since, so that it runs on from screen to screen.</summary>
    public bool Initialized { get; set; }

    private Mixer SoundMixer => Run.Audio;

    /// <summary>Plays a button's click, if there is a controller.</summary>
    public static void Click() => Instance?.PlaySingleSFX(SoundType.ButtonPressed);

    /// <summary>Cuts off the effect that is playing. A type that is no effect plays the last one again.</summary>
    public void PlaySingleSFX(SoundType type)
    {
        SFXAudioSource.Clip = type switch
        {
            SoundType.GameSplash => SplashScreen,
            SoundType.LevelComplete => LevelComplete,
            SoundType.LevelFailed => LevelFailed,
            SoundType.ButtonPressed => ButtonPress,
            SoundType.CountDown => CountDown,
            SoundType.VirtualItemPurchased => VirtualItemPurchase,
            _ => SFXAudioSource.Clip,
        };
        SFXAudioSource.Play();
    }

    public void PlayMusicLoop(SoundType type)
    {
        if (type == SoundType.GamePlayMusic)
        {
            PlayMusic(GamePlayMusic);
        }
        else if (type == SoundType.MenusMusic && !Initialized)
        {
            Initialized = true;
            BGAudioSource.Volume = MenusMusicVolume;
            PlayMusic(MenusMusic);
        }
    }

    public void PauseMusicLoop() => BGAudioSource.Pause();

    public void ResumMusicLoop() => BGAudioSource.Resume();

    public void StopMusicLoop()
    {
        Initialized = false;
        BGAudioSource.Stop();
    }

    /// <summary>Fades the music out, and the named music in.</summary>
    public void CrossFadeMusicLoop(SoundType type)
    {
        if (type == SoundType.GamePlayMusic)
            Initialized = false;
        var clip = type switch { SoundType.GamePlayMusic => GamePlayMusic, SoundType.MenusMusic => MenusMusic, _ => null };
        StartRoutine(FadeSwitchAudio(SoundFadeDuration, FadeType.Out, clip));
    }

    /// <summary>Fades the music over real seconds. A fade out goes on to start the clip and fade it in.</summary>
    public IEnumerable<Wait> FadeSwitchAudio(float timer, FadeType fadeType, SoundClip? audio)
    {
        var (start, end) = fadeType == FadeType.Out ? (1, 0f) : (0, GamePlayVolume);
        for (var elapsed = 0f; elapsed < timer; elapsed += Run.Time.RealDelta)
        {
            BGAudioSource.Volume = float.Lerp(start, end, elapsed / timer);
            yield return Wait.Frame;
        }

        BGAudioSource.Volume = end;
        if (fadeType == FadeType.In)
            yield break;
        PlayMusic(audio);
        StartRoutine(FadeSwitchAudio(SoundFadeDuration, FadeType.In, audio));
    }

    public void Initialize() => LoadDefaultVolumes();

    /// <summary>Gives the mixer the saved volumes.</summary>
    public void LoadDefaultVolumes()
    {
        SetMusicVolume(SaveData.Instance.MusicVolume);
        SetSFXVolume(SaveData.Instance.SFXVolume);
    }

    public void SetMusicVolume(float volume) => SoundMixer[Mixer.MusicBus] = volume;

    public void SetSFXVolume(float volume) => SoundMixer[Mixer.EffectsBus] = volume;

    /// <summary>The saved volumes hold whichever scene is the first.</summary>
    protected override void OnFirstFrame()
    {
        if (SaveData.IsLoaded)
            Initialize();
    }

    private void PlayMusic(SoundClip? clip)
    {
        BGAudioSource.Clip = clip;
        BGAudioSource.Play();
    }
}
