namespace Spinworks.Hud;

/// <summary>The HUD's switches that other managers read or set, one set per game, at their defaults.</summary>
public sealed class HudSwitches
{
    public float adRotateSpeed = 1f;
    public float adIncomeMulti = 1f;
    public int activeWheelNo;
    public bool isSelectiveActive;
}
