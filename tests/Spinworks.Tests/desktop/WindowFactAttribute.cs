using Spinworks.Desktop;

namespace Spinworks.Tests.Desktop;

/// <summary>A fact that needs a window: skipped, with the reason, where no display can show one.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    // Probed once for the whole run, so every window test agrees on whether there is a display.
    private static readonly Lazy<string?> Reason = new(WindowProbe.WhyNoWindow);

    public WindowFactAttribute()
    {
        if (Reason.Value is { } reason) Skip = $"no window here: {reason}";
    }
}
