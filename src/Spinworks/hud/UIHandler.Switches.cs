using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>The HUD's switches that other managers read or set; each game holds its own.</summary>
public sealed partial class UIHandler : Component
{
    private static HudSwitches Switches => Engine.Require().State.Of<HudSwitches>();

    /// <summary>Wheel rotation factor of the speed-up boost; 1 outside the boost.</summary>
    public static float adRotateSpeed { get => Switches.adRotateSpeed; set => Switches.adRotateSpeed = value; }

    /// <summary>Income factor of the income-up boost; 1 outside the boost.</summary>
    public static float adIncomeMulti { get => Switches.adIncomeMulti; set => Switches.adIncomeMulti = value; }

    /// <summary>The wheel that new spinners are placed on.</summary>
    public static int activeWheelNo { get => Switches.activeWheelNo; set => Switches.activeWheelNo = value; }

    /// <summary>The skill-card chooser is open.</summary>
    public static bool isSelectiveActive { get => Switches.isSelectiveActive; set => Switches.isSelectiveActive = value; }
}
