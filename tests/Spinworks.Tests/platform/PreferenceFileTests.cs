/*
 * Runs a preference file against a real temporary folder. One test changes values and opens the
 * same path a second time, one starts from damaged text, and one steps through the frame-cap
 * choices without touching the disk. xUnit builds a new instance for each test case, so no case
 * sees the file of another.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    /// <summary>
    /// Hides System.IO.Path inside this class, so Path in the tests below means the preference
    /// file.
    /// </summary>
    private string Path => _dir.File(PreferenceFile.FileName);

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Changes_are_written_at_once_and_read_back_by_the_next_run()
    {
        var file = new PreferenceFile(Path);
        file.Change(p => p with { SoundOn = false, MusicVolume = 0.25f, FrameCap = 0, BackgroundFps = 5, Fullscreen = true, UiScale = 1.5f,
            Window = new WindowPlacement(-1200, 30, 600, 1000, true) });
        var again = new PreferenceFile(Path);
        // Compares the whole value at once, so one property lost on the way to disk or back is
        // enough to fail, the negative window position included.
        Assert.Equal(file.Current, again.Current);
    }

    [Theory]
    [InlineData("not json at all", "cannot be read")]
    [InlineData("[1, 2]", "cannot be read")]
    [InlineData("""{"soundVolume": "loud", "frameCap": 75, "uiScale": 1.25}""", "soundVolume")]
    public void A_bad_file_or_value_gives_the_defaults_and_says_so(string text, string message)
    {
        File.WriteAllText(Path, text);
        var warnings = new List<string>();
        var p = new PreferenceFile(Path, warnings.Add).Current;
        var d = new Preferences();
        Assert.Equal(d.SoundVolume, p.SoundVolume);
        Assert.Equal(d.FrameCap, p.FrameCap);   // 75 is not one of the choices
        Assert.Contains(warnings, w => w.Contains(message));
        // Loading must leave the bad text as it was and not write defaults over it.
        Assert.Equal(text, File.ReadAllText(Path));
    }

    [Fact]
    public void The_choices_step_round()
    {
        Assert.Equal(120, Preferences.Next(Preferences.FrameCaps, 60));
        Assert.Equal(0, Preferences.Next(Preferences.FrameCaps, 120));
        Assert.Equal(30, Preferences.Next(Preferences.FrameCaps, 0));
    }
}
