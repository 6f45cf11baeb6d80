using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>Shows the switches of one wheel that the player has been granted.</summary>
public sealed class SwitchManager : Component
{
    public List<GameObject> switches = [];

    /// <summary>The wheel these switches belong to.</summary>
    public int wheelNo;

    public override void Start() => HandleSwitches();

    public override void OnEnable() => HandleSwitches();

    public void HandleSwitches()
    {
        for (int k = 0; k < 4 && k < switches.Count; k++)
            switches[k].SetActive(Settings.GetInt(Keys.Switch(wheelNo, k), 0) != 0);
    }
}
