/*
 * Plays scripts of player commands against a small interface and checks the resulting game state,
 * the JSON dump and the errors. Host sets up an engine on a memory store, loads the scene made by
 * BuildHud and attaches the script. A test may then change the live scene or the clock before
 * RunScript carries out the commands. Errors name the line of the script at fault, counted from 1
 * with comments and blank lines included.
 */
using System.Text.Json;
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class ScriptTests
{
    /// <summary>
    /// The error cases rely on these objects: Locked takes no press, Secret is inactive, and Main
    /// Camera carries no widget.
    /// </summary>
    private static void BuildHud(Engine engine)
    {
        var hud = engine.CreateObject("Hud");
        hud.AddComponent<Image>().Stretch();
        engine.CreateObject("Main Camera");

        Button MakeButton(string name, float y)
        {
            var b = engine.CreateObject(name, hud.transform).AddComponent<Button>();
            b.Place(WidgetPlacement.At(0.5f, 0f).By(0, y).Sized(200, 80));
            return b;
        }

        var count = MakeButton("CountButton", 100);
        var label = engine.CreateObject("Label", count.transform).AddComponent(new Label { text = "Clicks: 0" });
        label.Stretch();
        MakeButton("Locked", 200).interactable = false;
        MakeButton("Secret", 300).gameObject.SetActive(false);
        var field = engine.CreateObject("Name", hud.transform).AddComponent<InputField>();
        field.Place(WidgetPlacement.At(0.5f, 0f).By(0, 400).Sized(300, 60));
        engine.CreateObject("MoneyText", hud.transform).AddComponent(new Label { text = "$0" });

        hud.AddComponent(new ClickCounter { button = count, label = label });
        // Goes through the static Settings into the store of the engine being built, so the dump
        // has a float beside the int that the clicks leave.
        Settings.SetFloat("volume", 0.5f);
    }

    private static GameHost Host(params string[] script)
    {
        var engine = new Engine(new EngineOptions { Store = new MemorySettingsStore(), Scenes = new SceneBuilders().Add(0, BuildHud) });
        // The scene has to exist before the script runs, since commands look widgets up by name.
        // It also lets a test add a cover or change the clock first.
        engine.Scenes.LoadImmediately(0);
        return new GameHost(engine) { Script = new ScriptRunner(script) };
    }

    [Fact]
    public void A_script_clicks_types_waits_and_dumps_the_game()
    {
        string path = Path.Combine(Path.GetTempPath(), $"spinworks-dump-{Guid.NewGuid():N}.json");
        try
        {
            // A widget can be named alone or by its path, and the text to type runs to the end of
            // the line, spaces included.
            using (var host = Host("# two presses, one on a locked button", "click CountButton", "wait 0.5",
                       "click Hud/CountButton", "click Locked", "type Name Ada Lovelace", $"dump {path}"))
                host.RunScript();

            using var dump = JsonDocument.Parse(File.ReadAllText(path));
            var root = dump.RootElement;
            Assert.Equal(0, root.GetProperty("scene").GetInt32());
            // This is the wait alone; the clicks, the typing and the dump add no game time.
            Assert.Equal(0.5, root.GetProperty("time").GetDouble(), 3);

            var settings = root.GetProperty("settings");
            Assert.Equal("int", settings.GetProperty("clicks").GetProperty("type").GetString());
            // Three clicks were sent, but the one on Locked passes without an error and without
            // counting.
            Assert.Equal(2, settings.GetProperty("clicks").GetProperty("value").GetInt32());
            Assert.Equal("float", settings.GetProperty("volume").GetProperty("type").GetString());
            Assert.Equal(0.5, settings.GetProperty("volume").GetProperty("value").GetDouble(), 5);

            var texts = root.GetProperty("texts");
            Assert.Equal("Clicks: 2", texts.GetProperty("Hud/CountButton/Label").GetString());
            Assert.Equal("Ada Lovelace", texts.GetProperty("Hud/Name").GetString());
            Assert.Equal("$0", texts.GetProperty("Hud/MoneyText").GetString());

            var buttons = root.GetProperty("buttons");
            Assert.True(buttons.GetProperty("Hud/CountButton").GetProperty("interactable").GetBoolean());
            Assert.False(buttons.GetProperty("Hud/Locked").GetProperty("interactable").GetBoolean());
            // An inactive button is left out of the dump altogether, while a locked one is listed
            // as not interactable.
            Assert.False(buttons.TryGetProperty("Hud/Secret", out _));
            // The button's centre is at x 270 and 100 from the edge it is anchored to, so the rect
            // starts at 270 - 200/2 = 170 and 100 - 80/2 = 60.
            Assert.Equal([170, 60, 200, 80], buttons.GetProperty("Hud/CountButton").GetProperty("rect").EnumerateArray().Select(e => e.GetInt32()));

            Assert.Equal(2, root.GetProperty("counts").GetProperty("clicks").GetInt32());
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(new[] { "wait 0.1", "fly away" }, 2, "unknown command")]
    [InlineData(new[] { "# comment", "", "click Nowhere" }, 3, "no widget named Nowhere")]
    [InlineData(new[] { "click Secret" }, 1, "Hud/Secret is hidden")]
    [InlineData(new[] { "click CountButton", "type Secret hello" }, 2, "hidden")]
    [InlineData(new[] { "click Main Camera" }, 1, "not a widget")]
    [InlineData(new[] { "type CountButton hi" }, 1, "not an input field")]
    [InlineData(new[] { "wait soon" }, 1, "wait needs a number")]
    [InlineData(new[] { "key Banana" }, 1, "unknown key")]
    [InlineData(new[] { "screenshot shot.png" }, 1, "needs the window")]
    [InlineData(new[] { "wait 1", "wait NaN" }, 2, "wait needs a number of seconds from 0 to 86400")]
    [InlineData(new[] { "wait Infinity" }, 1, "wait needs a number")]
    [InlineData(new[] { "wait 86400.5" }, 1, "wait needs a number")]
    [InlineData(new[] { "wait -1" }, 1, "wait needs a number")]
    public void A_bad_line_stops_the_script_naming_its_line(string[] script, int line, string problem)
    {
        using var host = Host(script);
        var error = Assert.Throws<ScriptException>(() => host.RunScript());
        Assert.Equal(line, error.LineNumber);
        Assert.Contains(problem, error.Message);
        Assert.Contains($"line {line}", error.Message);
    }

    /// <summary>
    /// At 60 frames a second a wait of 0.1 is 6 frames, so 60 of them make exactly 360, with no
    /// rounding error building up. Likewise 25 seconds make 1500 frames, and three waits of 0.05
    /// make 3 x 3 = 9. A wait of 0 still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(60, "0.1", 360)]
    [InlineData(1, "25", 1500)]     // a last wait is waited, not cut short
    [InlineData(3, "0.05", 9)]
    [InlineData(1, "0", 1)]
    public void Waits_are_counted_to_the_frame(int waits, string seconds, long frames)
    {
        using var host = Host([.. Enumerable.Repeat($"wait {seconds}", waits)]);
        // The limit lies well above the longest script, 25 seconds, so it cannot be what ends the
        // run.
        host.RunScript(maxSeconds: 100);
        Assert.True(host.Script!.IsFinished);
        Assert.Equal(frames, host.Engine.Clock.FrameCount);
    }

    [Fact]
    public void A_click_presses_the_child_that_carries_the_press_at_the_widgets_centre()
    {
        using var host = Host("click Locked");
        // A see-through button over a locked one takes the press, as it would for a player's finger.
        var locked = host.Engine.Find("Locked")!;
        // Being a stretched child of Locked, the cover lies over its centre, where the script
        // presses.
        var cover = host.Engine.CreateObject("Cover", locked.transform).AddComponent<Button>();
        cover.Stretch();
        int pressed = 0;
        cover.onClick.Add(() => pressed++);

        host.RunScript();
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void A_click_on_an_interactable_widget_whose_centre_takes_no_press_is_an_error()
    {
        using var host = Host("click CountButton");
        var count = host.Engine.Find("CountButton")!;
        // CountButton itself could be pressed, but the cover swallows the press. That is an error,
        // unlike a click on a button that is itself locked, which passes quietly.
        host.Engine.CreateObject("Cover", count.transform).AddComponent(new Button { interactable = false }).Stretch();

        var error = Assert.Throws<ScriptException>(() => host.RunScript());
        Assert.Contains("a press on Hud/CountButton lands on Hud/CountButton/Cover, which takes no press", error.Message);
    }

    [Fact]
    public void A_dump_into_a_missing_folder_is_an_output_error_naming_the_line()
    {
        // The new GUID names a folder that does not exist, so the dump cannot create its file.
        using var host = Host("wait 0.1", $"dump {Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "d.json")}");
        var error = Assert.Throws<ScriptOutputException>(() => host.RunScript());
        Assert.Equal(2, error.LineNumber);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void Waits_count_host_frames_so_a_frozen_game_still_reaches_the_end_of_its_script()
    {
        using var host = Host("wait 1", "click CountButton");
        // Game time stands still from here on, so the wait can only end by counting host time.
        host.Engine.Clock.TimeScale = 0f;
        host.RunScript(maxSeconds: 5);
        Assert.True(host.Script!.IsFinished);
        Assert.Equal(1, host.Engine.Store.GetInt("clicks"));
        // Allows one frame beyond the 60 of the wait, with half a frame of slack for rounding.
        Assert.InRange(host.HostSeconds, 1.0, 1.0 + 1.5 / 60);
    }
}
