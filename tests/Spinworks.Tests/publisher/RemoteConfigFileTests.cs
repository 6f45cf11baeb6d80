/*
 * Checks how RemoteConfig fills itself from a JSON file. Only an object whose values are all texts
 * is accepted; otherwise the map ends up empty, so callers get their defaults. Tests first put in
 * a "stale" key to prove that loading drops earlier values even when it fails. A missing file is
 * normal and silent, while an unreadable or malformed one logs a single line.
 */
using Spinworks.Publisher;

namespace Spinworks.Tests.Publisher;

public sealed class RemoteConfigFileTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("spinworks-remote-").FullName;
    private readonly List<string> log = [];

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void A_json_object_of_texts_fills_the_map()
    {
        // Numbers and booleans are stored as texts and converted when read. The key "a" appears
        // twice, and the later value wins.
        RemoteConfig config = Load("""{ "spinner_tier_multi": "5", "speed_up_multi": "1.75", "isBannerActive": "False", "a": "1", "a": "2" }""");
        Assert.Empty(log);
        Assert.Equal(5, config.GetInt("spinner_tier_multi", 3));
        Assert.Equal(1.75f, config.GetFloat("speed_up_multi", 1.5f));
        Assert.False(config.GetBool("isBannerActive", true));
        Assert.Equal("2", config.Get("a", ""));
    }

    [Fact]
    public void A_missing_file_is_an_empty_map_without_a_log_line()
    {
        var config = new RemoteConfig();
        // Without this entry, a load that simply returned early would look the same as one that
        // cleared the map.
        config.Fill(["stale"], ["1"]);
        config.LoadFromJsonFile(Path.Combine(directory, "absent.json"), log.Add);
        Assert.Empty(log);
        Assert.Equal(0, config.GetInt("stale", 0));
    }

    [Fact]
    public void A_file_that_cannot_be_read_logs_once_and_leaves_the_map_empty()
    {
        string path = Path.Combine(directory, "locked.json");
        File.WriteAllText(path, """{ "a": "1" }""");
        var config = new RemoteConfig();
        config.Fill(["stale"], ["1"]);
        // Holding the file open with no sharing makes the load's own open fail. The handle is
        // released before Dispose deletes the directory.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            config.LoadFromJsonFile(path, log.Add);
        }

        Assert.Single(log);
        Assert.Equal(0, config.GetInt("a", 0));
        Assert.Equal(0, config.GetInt("stale", 0));
    }

    /// <summary>
    /// Loading is all or nothing: "good" comes before "bad" in several rows and still must not be
    /// kept. An empty file, a null root and lone surrogates count as malformed too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"a\": ")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[\"a\", \"b\"]")]
    [InlineData("\"text\"")]
    [InlineData("{ \"good\": \"1\", \"bad\": 2 }")]
    [InlineData("{ \"good\": \"1\", \"bad\": null }")]
    [InlineData("{ \"good\": \"1\", \"bad\": { \"x\": \"y\" } }")]
    [InlineData("{ \"good\": \"1\", \"bad\": true }")]
    [InlineData("{ \"exp_base\": \"\\ud800\" }")]
    [InlineData("{ \"exp_base\": \"\\udfff\\ud800\" }")]
    public void Anything_but_an_object_of_texts_logs_once_and_leaves_the_map_empty(string json)
    {
        var config = new RemoteConfig();
        config.Fill(["stale"], ["1"]);
        LoadInto(config, json);
        Assert.Single(log);
        Assert.Equal(0, config.GetInt("good", 0));
        Assert.Equal(0, config.GetInt("stale", 0));
    }

    private RemoteConfig Load(string json)
    {
        var config = new RemoteConfig();
        LoadInto(config, json);
        return config;
    }

    /// <summary>
    /// Goes through a real file, so reading and parsing are tested together; the log collects
    /// whatever the load reports.
    /// </summary>
    private void LoadInto(RemoteConfig config, string json)
    {
        string path = Path.Combine(directory, "remote.json");
        File.WriteAllText(path, json);
        config.LoadFromJsonFile(path, log.Add);
    }
}
