using Spinworks.Boosts;
using Spinworks.Platform;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Boosts;

/// <summary>One rewarded side button on a bare engine: the button, its timer text, darkening, play icon and countdown.</summary>
public sealed class SideButtonRig : IDisposable
{
    public SideButtonRig(bool isSpeedUp)
    {
        var root = Fixture.Create("SideButton");
        Button = root.AddComponent(new Button());
        Timer = Fixture.Create("Timer", root.transform).AddComponent(new Label());
        Darken = Fixture.Create("Darken", root.transform);
        Darken.AddComponent(new Image());
        Darken.SetActive(false);
        Play = Fixture.Create("Play", root.transform);
        Play.AddComponent(new Image());
        Handler = root.AddComponent(new RewardedButtonHandler { timerText = Timer, darkenImage = Darken, playButton = Play, isSpeedUp = isSpeedUp });
    }

    public EngineFixture Fixture { get; } = new();
    public Button Button { get; }
    public Label Timer { get; }
    public GameObject Darken { get; }
    public GameObject Play { get; }
    public RewardedButtonHandler Handler { get; }

    /// <summary>Runs frames until the countdown has ended (or the limit passes), collecting every text it showed.</summary>
    public List<string> RunToEnd(int maxFrames = 10_000)
    {
        var shown = new List<string>();
        for (int i = 0; i < maxFrames && Handler.isStartedCounting; i++)
        {
            Fixture.Frames();
            shown.Add(Timer.text);
        }
        return shown;
    }

    public void Dispose() => Fixture.Dispose();
}
