namespace Spinworks.Platform;

/// <summary>
/// The player's own settings for this machine: sound, music, frame rates, the window. They live beside the game's
/// store, not in it, so the next level and the operator's full reset leave them alone.
/// </summary>
public sealed record Preferences
{
    /// <summary>The frame caps the settings offer; 0 follows the display's refresh rate.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 0];

    public static readonly int[] BackgroundRates = [5, 10, 30];

    public static readonly float[] UiScales = [0.75f, 1f, 1.25f, 1.5f, 2f];

    public bool SoundOn { get; init; } = true;

    /// <summary>0 to 1.</summary>
    public float SoundVolume { get; init; } = 0.8f;

    public bool MusicOn { get; init; } = true;
    public float MusicVolume { get; init; } = 0.4f;

    /// <summary>Frames a second while the window has focus; 0 is the display's rate.</summary>
    public int FrameCap { get; init; } = 60;

    /// <summary>Frames a second while the window is in the background or minimised.</summary>
    public int BackgroundFps { get; init; } = 10;

    public bool Fullscreen { get; init; }

    /// <summary>The window's size as a share of its natural 540 × 960 layout pixels (before the screen's DPI scale).</summary>
    public float UiScale { get; init; } = 1f;

    /// <summary>Where the window was last, in screen pixels; null until it has been closed once.</summary>
    public WindowPlacement? Window { get; init; }

    /// <summary>The same settings with every value inside its range: anything else takes the default.</summary>
    public Preferences Checked()
    {
        var d = new Preferences();
        return this with
        {
            SoundVolume = Volume(SoundVolume, d.SoundVolume),
            MusicVolume = Volume(MusicVolume, d.MusicVolume),
            FrameCap = FrameCaps.Contains(FrameCap) ? FrameCap : d.FrameCap,
            BackgroundFps = BackgroundRates.Contains(BackgroundFps) ? BackgroundFps : d.BackgroundFps,
            UiScale = UiScales.Contains(UiScale) ? UiScale : d.UiScale,
            Window = Window is { } w && w.IsPlausible ? w : null,
        };
    }

    private static float Volume(float v, float fallback) => float.IsFinite(v) && v is >= 0 and <= 1 ? v : fallback;

    /// <summary>The next of <paramref name="choices"/> after <paramref name="current"/>, round again after the last.</summary>
    public static T Next<T>(T[] choices, T current) => choices[(Array.IndexOf(choices, current) + 1) % choices.Length];
}
