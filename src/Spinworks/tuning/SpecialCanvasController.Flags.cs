using Spinworks.Platform;

namespace Spinworks.Tuning;

/// <summary>The operator switches other managers read; the panel loads them from the store and keeps them.</summary>
public sealed partial class SpecialCanvasController : Component
{
    /// <summary>Automatic tapping: the tap bar is tapped every frame.</summary>
    public static bool isAutoClick;

    /// <summary>Adverts switched off: every advert request grants at once.</summary>
    public static bool isAddRemoved;

    /// <summary>The access code was entered once on this install.</summary>
    public static bool isMaster;

    /// <summary>The operator's ball colour.</summary>
    public static Color changeBallColor = Color.White;
}
