using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>The hint on the wheel-select control: shown on every enable until the player has used the control once.</summary>
public sealed class WheelSelectTutorial : Component
{
    /// <summary>The wheel-select hint.</summary>
    public GameObject tutObj = null!;

    public override void OnEnable() => tutObj.SetActive(Settings.GetInt(Keys.WheelTut) == 0);

    /// <summary>Bound to the wheel-select control.</summary>
    public void DisableTut()
    {
        Settings.SetInt(Keys.WheelTut, 1);
        tutObj.SetActive(false);
    }
}
