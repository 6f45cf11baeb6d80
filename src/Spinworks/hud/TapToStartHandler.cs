using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>The space key shows and hides the tap-to-speed-up label; it starts hidden.</summary>
public sealed class TapToStartHandler : Component
{
    /// <summary>The tap-to-speed-up label; not this component's own object, or the first press would stop it.</summary>
    public GameObject taptoSpeedUp = null!;

    public override void Start() => taptoSpeedUp.SetActive(false);

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space)) HandleSpeedUpText();
    }

    public void HandleSpeedUpText() => taptoSpeedUp.SetActive(!taptoSpeedUp.activeSelf);
}
