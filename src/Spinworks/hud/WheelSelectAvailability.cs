using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>Only the wheels bought so far can be chosen for new spinners; the others' controls stay greyed out.</summary>
public sealed class WheelSelectAvailability : Component
{
    /// <summary>The wheel-select controls, wheel 0 first.</summary>
    public Button[] buttons = [];

    public override void Update()
    {
        for (int w = 0; w < buttons.Length; w++) buttons[w].interactable = w <= UIManager.wheelCount;
    }
}
