using Spinworks.Desktop;

namespace Spinworks.Tests.Desktop;

/// <summary>A fact that needs a window: skipped, with the reason, where no display can show one.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowProbe.WhyNoWindow() is { } reason) Skip = $"no window here: {reason}";
    }
}
