using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>The HUD's switches that other managers read or set.</summary>
public sealed partial class UIHandler : Component
{
    /// <summary>Wheel rotation factor of the speed-up boost; 1 outside the boost.</summary>
    public static float adRotateSpeed = 1f;

    /// <summary>Income factor of the income-up boost; 1 outside the boost.</summary>
    public static float adIncomeMulti = 1f;

    /// <summary>The wheel that new spinners are placed on.</summary>
    public static int activeWheelNo;

    /// <summary>The skill-card chooser is open.</summary>
    public static bool isSelectiveActive;
}
