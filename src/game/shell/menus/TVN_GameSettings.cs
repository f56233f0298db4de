/*
 * Runs the settings panel, whose sliders and dropdown act as the working copy of the saved volumes
 * and quality. Opening through OpenStored first loads them from the save, changes are applied live
 * by the Set methods, and the panel ends through SaveSettings or DiscardSettings, both of which
 * finish in CloseSettings. That releases the pause and raises OnGameSettingsClosed.
 */
namespace Furrowfield.Game.Shell.Menus;

using Furrowfield.Game.Shell.Audio;
using Furrowfield.Game.Shell.Save;

/// <summary>The settings panel. The volumes and the quality follow it at once, but are stored only by <see cref="SaveSettings"/>.</summary>
public sealed class TVN_GameSettings : SingletonPersistent<TVN_GameSettings>
{
    /// <summary>
    /// Held per run rather than in a plain static, so subscribers of one run are not called in
    /// another.
    /// </summary>
    private static readonly RunLocal<Action?> Closed = new(() => null);

    public static event Action? OnGameSettingsClosed
    {
        add => Closed.Value += value;
        remove => Closed.Value -= value;
    }

    public required Node SettingsPanel { get; init; }
    public required Slider MusicSlider { get; init; }
    public required Slider SFXSlider { get; init; }
    public required Dropdown GraphicsDropdown { get; init; }

    /// <summary>Shows the panel with the values that it last had.</summary>
    public void OpenSettings(bool StopTime)
    {
        SettingsPanel.Active = true;
        ButtonPressed();
        if (StopTime)
            GamePause.Hold(SettingsPanel);
    }

    /// <summary>Opens the panel on the stored values, and calls back once when it closes.</summary>
    public void OpenStored(bool stopTime, Action? closed = null)
    {
        // Subscribed before the panel opens, so that no close can be missed.
        OnGameSettingsClosed += Once;
        Initialize();
        OpenSettings(stopTime);

        void Once()
        {
            // Unsubscribes before calling back, so a callback that opens the panel again is not
            // called a second time by this subscription.
            OnGameSettingsClosed -= Once;
            closed?.Invoke();
        }
    }

    public void CloseSettings()
    {
        GamePause.Release(SettingsPanel);
        Closed.Value?.Invoke();
        ButtonPressed();
        SettingsPanel.Active = false;
    }

    public void SaveSettings()
    {
        var save = SaveData.Instance;
        (save.MusicVolume, save.SFXVolume, save.GraphicsQuality) = (MusicSlider.Value, SFXSlider.Value, GraphicsDropdown.Value);
        TVN_SaveSystem.SaveProgress();
        // Remembers the same number that was just saved, because IsChosen compares the two.
        QualityChoice.Remember(save.GraphicsQuality);
        CloseSettings();
    }

    public void DiscardSettings()
    {
        // Changes were already applied live, so reloading the stored values is what undoes them.
        LoadStoredValues();
        CloseSettings();
    }

    public void SetMusicVolume() => TVN_SFXController.Instance?.SetMusicVolume(MusicSlider.Value);

    public void SetSFXVolume() => TVN_SFXController.Instance?.SetSFXVolume(SFXSlider.Value);

    public void SetGraphicsQuality() => Run.Device.QualityLevel = GraphicsDropdown.Value;

    public void ButtonPressed() => TVN_SFXController.Click();

    public void Initialize() => LoadStoredValues();

    public void LoadStoredValues()
    {
        var save = SaveData.Instance;
        (MusicSlider.Value, SFXSlider.Value, GraphicsDropdown.Value) = (save.MusicVolume, save.SFXVolume, save.GraphicsQuality);
        TVN_SFXController.Instance?.LoadDefaultVolumes();
        // Reads the dropdown, so it has to come after the assignment above.
        SetGraphicsQuality();
    }

    protected override void OnCreated()
    {
        SettingsPanel.Active = false;
        base.OnCreated();
    }
}
