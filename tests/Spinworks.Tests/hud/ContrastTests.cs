using System.Text.RegularExpressions;
using Spinworks.Platform;
using Spinworks.Publisher;
using Spinworks.Scenes;

namespace Spinworks.Tests.Hud;

/// <summary>
/// Every label of the game scene, with every panel shown in turn, against what is drawn behind its middle: the
/// fills before it in drawing order over the camera's backdrop, each button in its on and off colours and each
/// bar full and empty. Text needs 4.5:1, large text (24 px and up) 3:1.
/// </summary>
public sealed partial class ContrastTests
{
    private const float LargeText = 24f;

    [GeneratedRegex("<color=(#[0-9A-Fa-f]{6})>")]
    private static partial Regex ColourTag();

    public static TheoryData<string> Screens()
    {
        using var game = Game();
        var data = new TheoryData<string> { "" };
        foreach (var modal in Modals(game.Engine)) data.Add(modal.gameObject.Path);
        return data;
    }

    private static List<Modal> Modals(Engine engine) =>
        [.. engine.AllObjects(includeInactive: true).Select(g => g.GetComponent<Modal>()).OfType<Modal>()];

    // With adverts that fill and wait for their close, so the banner and the advert screens are there to measure.
    private static HudGame Game() => new(laterRun: true, ads: "fill=always,auto=off");

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_label_stands_out_from_what_is_behind_it(string screen)
    {
        using var game = Game();
        game.Run(SimulatedMediation.InitSeconds + 0.5);
        var skip = Modals(game.Engine).Select(m => m.gameObject).Where(g => g.Path != screen).ToHashSet();
        foreach (var root in game.Engine.Roots.ToArray()) ShowAll(root, skip);
        var failures = Failures(game.Engine);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_label_of_an_advert_stands_out(bool interstitial)
    {
        using var game = Game();
        game.Run(SimulatedMediation.InitSeconds + 0.5);
        var facade = VNAdvertisementManager.Instance;
        if (interstitial) facade.showInterstitial();
        else facade.showRewardedVideo();
        game.Run(interstitial ? 2.5 : 0.5);
        Assert.Contains(Modals(game.Engine), m => m.isActiveAndEnabled);
        var failures = Failures(game.Engine);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static List<string> Failures(Engine engine)
    {
        var backdrop = engine.FindObjectOfType<Camera>()!.backgroundColor;
        var failures = new List<string>();
        var widgets = engine.Ui.VisibleWidgets();
        for (int i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] is not Label label || label.DisplayText.Length == 0) continue;
            var centre = label.Rect.Center;
            var behind = widgets.Take(i).Where(w => w is Image or Button && w.Rect.Contains(centre)).ToList();
            double need = label.fontSize >= LargeText ? 3 : 4.5;
            foreach (var back in Backgrounds(behind, backdrop))
                foreach (var ink in Inks(label))
                {
                    double ratio = Contrast.Ratio(Contrast.Over(ink, back), back);
                    if (ratio < need)
                        failures.Add($"{label.gameObject.Path} \"{label.DisplayText}\" {ink.ToHex()} on {back.ToHex()}: {ratio:0.0} ({string.Join(", ", behind.Select(b => b.gameObject.Path))})");
                }
        }
        return [.. failures.Distinct()];
    }

    private static void ShowAll(GameObject go, HashSet<GameObject> skip)
    {
        if (skip.Contains(go)) return;
        go.SetActive(true);
        foreach (var child in go.transform.Children.ToArray()) ShowAll(child.gameObject, skip);
    }

    // The label's own colour and every colour its rich tags give parts of it.
    private static IEnumerable<Color> Inks(Label label)
    {
        yield return label.color;
        foreach (Match m in ColourTag().Matches(label.DisplayText)) yield return Color.FromHex(m.Groups[1].Value) with { a = label.color.a };
    }

    // Buttons all on, then all off; bars drawn, then left out (an empty bar shows what is under it).
    private static IEnumerable<Color> Backgrounds(List<Widget> behind, Color backdrop)
    {
        foreach (bool buttonsOn in (bool[])[true, false])
            foreach (bool barsDrawn in (bool[])[true, false])
            {
                var colour = backdrop;
                foreach (var w in behind)
                {
                    var fill = w switch
                    {
                        Image { filled: true } when !barsDrawn => Color.Clear,
                        Image image => image.color,
                        Button button => buttonsOn ? button.color : button.disabledColor,
                        _ => Color.Clear,
                    };
                    colour = Contrast.Over(fill, colour);
                }
                yield return colour;
            }
    }
}
