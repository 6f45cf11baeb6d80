namespace Spinworks.Platform;

/// <summary>The display of the running engine. The window sets its monitor's density; headless it stays at the baseline.</summary>
public sealed class Screen
{
    /// <summary>The density layout sizes are drawn for: one layout pixel per device pixel.</summary>
    public const float BaselineDpi = 160f;

    private float _dpi = BaselineDpi;

    internal Screen()
    {
    }

    /// <summary>Dots per inch; always positive.</summary>
    public static float dpi
    {
        get => Engine.Require().Screen._dpi;
        set => Engine.Require().Screen._dpi = value > 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "a screen density is a positive number of dots per inch");
    }
}
