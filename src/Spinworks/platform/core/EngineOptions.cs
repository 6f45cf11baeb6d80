namespace Spinworks.Platform;

public sealed record EngineOptions
{
    public ISettingsStore? Store { get; init; }

    /// <summary>Keys whose changes alone are committed at most once a second (the host's game knows which).</summary>
    public IReadOnlySet<string> PassiveKeys { get; init; } = new HashSet<string>();
    public IRecordSink? Records { get; init; }
    public LogSink? Log { get; init; }
    public SceneBuilders? Scenes { get; init; }
    public int? Seed { get; init; }
    public double FixedStepSeconds { get; init; } = 1.0 / 60.0;

    /// <summary>The calendar clock; by default the machine's, or with a seed one that moves with the game's steps.</summary>
    public IWallClock? WallClock { get; init; }

    /// <summary>Whether the developers' shortcut keys work (see <see cref="Engine.DeveloperKeys"/>).</summary>
    public bool DeveloperKeys { get; init; } = true;

    /// <summary>The player's own settings; in memory unless the host gives a file.</summary>
    public PreferenceFile? Preferences { get; init; }
}
