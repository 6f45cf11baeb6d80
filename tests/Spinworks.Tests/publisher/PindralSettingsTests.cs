/*
 * Checks how the publisher settings are loaded from a JSON file and how the dialog opens from the
 * HUD. The loader answers a bad or missing file with null and one log line instead of throwing.
 * The secret must not reach the log or the settings' text form. File tests use a temporary
 * directory, and the others start a whole game.
 */
using Spinworks.Publisher;
using Spinworks.Scenes;

namespace Spinworks.Tests.Publisher;

public sealed class PindralSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so cases share neither directory nor log;
    /// Dispose deletes the directory with its contents.
    /// </summary>
    private readonly string directory = Directory.CreateTempSubdirectory("spinworks-pindral-").FullName;
    private readonly List<string> log = [];

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void The_build_brings_the_settings_and_the_game_fills_the_publisher_layer_with_them()
    {
        using var game = new GameFixture();
        Assert.Equal("spinworks-desktop", PindralCore.Instance!.settings!.GameID);
        Assert.DoesNotContain(game.LogLines, l => l.Contains("publisher settings", StringComparison.Ordinal));
    }

    /// <summary>
    /// Key order and extra keys don't matter. An empty id, a missing or non-text secret, an array
    /// root, a lone surrogate and plain text are all refused.
    /// </summary>
    [Theory]
    [InlineData("""{ "GameID": "g-1", "GameSecret": "s3cret" }""", "g-1")]
    [InlineData("""{ "GameSecret": "s3cret", "GameID": "g-2", "Other": 1 }""", "g-2")]
    [InlineData("""{ "GameID": "", "GameSecret": "s3cret" }""", null)]
    [InlineData("""{ "GameID": "g-1" }""", null)]
    [InlineData("""{ "GameID": "g-1", "GameSecret": 5 }""", null)]
    [InlineData("""[ "g-1", "s3cret" ]""", null)]
    [InlineData("""{ "GameID": "g-1", "GameSecret": "s3cret\ud800" }""", null)]
    [InlineData("not json s3cret", null)]
    public void A_file_of_another_shape_gives_no_settings_and_one_line_without_the_secret(string json, string? gameId)
    {
        string path = Path.Combine(directory, PindralSettingsFile.FileName);
        File.WriteAllText(path, json);
        var settings = PindralSettingsFile.Load(path, log.Add);
        Assert.Equal(gameId, settings?.GameID);
        // Success is silent and refusal logs exactly once, so the log count follows from the
        // expected id.
        Assert.Equal(gameId is null ? 1 : 0, log.Count);
        Assert.DoesNotContain(log, l => l.Contains("s3cret", StringComparison.Ordinal));
        if (settings != null) Assert.DoesNotContain("s3cret", settings.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_gives_no_settings_and_one_line()
    {
        Assert.Null(PindralSettingsFile.Load(Path.Combine(directory, "absent.json"), log.Add));
        Assert.Single(log);
    }

    [Fact]
    public void The_settings_button_on_the_hud_opens_the_publisher_dialog_and_close_hides_it()
    {
        using var game = new GameFixture();
        game.Run(0.5);
        game.Click(PublisherHud.ButtonName);
        game.Frames(1);
        // Find without inactive objects returns null for a hidden dialog too, so the check after
        // closing accepts hiding as well as removal.
        Assert.NotNull(game.Engine.Find(PindralSettingsView.ObjectName));

        game.Click("PindralSettingsView/Panel/CloseButton");
        game.Frames(1);
        Assert.Null(game.Engine.Find(PindralSettingsView.ObjectName));
    }
}
