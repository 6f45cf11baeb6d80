using Spinworks.Platform;

namespace Spinworks.Tuning;

/// <summary>The operator switches other managers read; the panel loads them from the store and keeps them.</summary>
public sealed partial class SpecialCanvasController : Component
{
    private static PanelSwitches Switches => Engine.Require().State.Of<PanelSwitches>();

    /// <summary>Automatic tapping: the tap bar is tapped every frame.</summary>
    public static bool isAutoClick { get => Switches.isAutoClick; set => Switches.isAutoClick = value; }

    /// <summary>Adverts switched off: every advert request grants at once.</summary>
    public static bool isAddRemoved { get => Switches.isAddRemoved; set => Switches.isAddRemoved = value; }

    /// <summary>The access code was entered once on this install.</summary>
    public static bool isMaster { get => Switches.isMaster; set => Switches.isMaster = value; }

    /// <summary>The operator's ball colour.</summary>
    public static Color changeBallColor { get => Switches.changeBallColor; set => Switches.changeBallColor = value; }
}
