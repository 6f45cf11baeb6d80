using System.Collections;
using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>Opens the game scene of the stored level ("cLevel" + 2) after half a second.</summary>
public sealed class SplashLoader : Component
{
    public float delaySeconds = 0.5f;

    public override void Start() => StartSequence(Open());

    private IEnumerator Open()
    {
        yield return new Wait(delaySeconds);
        SceneManager.LoadScene(Settings.GetInt(Keys.CLevel, 0) + 2);
    }
}
