/*
 * Edits the preference file and draws its controls from it, keeping no copy of the values. Each
 * setter hands the file a function from the current preferences to new ones, so the other settings
 * carry over. Show draws everything and notes the file's version; Update compares that version
 * each frame, so changes made elsewhere appear too.
 */
using System.Globalization;
using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>
/// The player's settings: sound, music, frame rates, fullscreen, UI scale. Each change goes straight to the preference
/// file, which the window applies at once; the game's own store is not touched.
/// </summary>
public sealed class SettingsPanel : Component
{
    public Toggle soundToggle = null!;
    public Slider soundSlider = null!;
    public Toggle musicToggle = null!;
    public Slider musicSlider = null!;
    public Label frameCapText = null!;
    public Label backgroundText = null!;
    public Toggle fullscreenToggle = null!;
    public Label uiScaleText = null!;

    /// <summary>
    /// The file version last drawn, set only by Show.
    /// </summary>
    private int _shownVersion = -1;

    private PreferenceFile File => gameObject.Engine.Preferences;

    public override void OnEnable() => Show();

    public override void Update()
    {
        // F11 or M may change a setting while the panel is open.
        if (_shownVersion != File.Version) Show();
    }

    /// <summary>
    /// These five do not redraw; Update does so once it sees a different version.
    /// </summary>
    public void SetSound(bool on) => File.Change(p => p with { SoundOn = on });
    public void SetSoundVolume(float v) => File.Change(p => p with { SoundVolume = v });
    public void SetMusic(bool on) => File.Change(p => p with { MusicOn = on });
    public void SetMusicVolume(float v) => File.Change(p => p with { MusicVolume = v });
    public void SetFullscreen(bool on) => File.Change(p => p with { Fullscreen = on });
    public void NextFrameCap() => Change(p => p with { FrameCap = Preferences.Next(Preferences.FrameCaps, p.FrameCap) });
    public void NextBackgroundRate() => Change(p => p with { BackgroundFps = Preferences.Next(Preferences.BackgroundRates, p.BackgroundFps) });
    public void NextUiScale() => Change(p => p with { UiScale = Preferences.Next(Preferences.UiScales, p.UiScale) });

    /// <summary>
    /// Redraws at once, as the captions are built from the stored values and would otherwise stay
    /// old until Update.
    /// </summary>
    private void Change(Func<Preferences, Preferences> change)
    {
        File.Change(change);
        Show();
    }

    /// <summary>
    /// A cap of 0 reads as the display's rate; 60 gives "Frame rate: 60".
    /// </summary>
    public static string FrameCapCaption(int cap) => cap == 0 ? "Frame rate: display" : string.Create(CultureInfo.InvariantCulture, $"Frame rate: {cap}");

    public static string BackgroundCaption(int fps) => string.Create(CultureInfo.InvariantCulture, $"In the background: {fps}");

    /// <summary>
    /// Scale is a factor shown as a whole percentage: 1.25 gives "UI scale: 125 %".
    /// </summary>
    public static string UiScaleCaption(float scale) => string.Create(CultureInfo.InvariantCulture, $"UI scale: {scale * 100:0} %");

    private void Show()
    {
        var p = File.Current;
        _shownVersion = File.Version;
        // Set without notifying, so that drawing a stored value is not taken for the player's
        // change and written back to the file.
        soundToggle.SetIsOnWithoutNotify(p.SoundOn);
        soundSlider.SetValueWithoutNotify(p.SoundVolume);
        musicToggle.SetIsOnWithoutNotify(p.MusicOn);
        musicSlider.SetValueWithoutNotify(p.MusicVolume);
        fullscreenToggle.SetIsOnWithoutNotify(p.Fullscreen);
        frameCapText.text = FrameCapCaption(p.FrameCap);
        backgroundText.text = BackgroundCaption(p.BackgroundFps);
        uiScaleText.text = UiScaleCaption(p.UiScale);
    }
}
