namespace Spinworks.Scenes;

/// <summary>How one run of the game is set up: where its state lives and what to write before the first scene.</summary>
public sealed record GameOptions
{
    /// <summary>Folder of settings.db, records.jsonl and the log; null keeps everything in memory (tests).</summary>
    public string? DataDir { get; init; }

    /// <summary>Remote tuning values; null means remote-config.json in the data folder, if any.</summary>
    public string? RemoteConfigPath { get; init; }

    /// <summary>Remote tuning values given directly (tests); they take the place of the file.</summary>
    public IReadOnlyDictionary<string, string>? RemoteValues { get; init; }

    /// <summary>The publisher's settings file; null means the one beside the executable.</summary>
    public string? PindralSettingsPath { get; init; }

    public IReadOnlyList<KeyValuePair<string, int>> SetInts { get; init; } = [];
    public IReadOnlyList<KeyValuePair<string, float>> SetFloats { get; init; } = [];
    public int? Seed { get; init; }
    public bool EchoLogToConsole { get; init; }

    /// <summary>The calendar clock; null is the machine's (tests give their own).</summary>
    public Platform.IWallClock? WallClock { get; init; }

    /// <summary>The developers' shortcut keys: on headless and in tests, off in the window unless asked for.</summary>
    public bool DeveloperKeys { get; init; } = true;

    /// <summary>How the simulated adverts behave; the window passes its own (the player closes them).</summary>
    public Platform.AdSimulationSettings Ads { get; init; } = Platform.AdSimulationSettings.Headless;

    /// <summary>The build's key, tokens and access code; the environment may replace each.</summary>
    public Economy.BuildValues Build { get; init; } = Economy.BuildValues.FromEnvironment();

    public static string DefaultDataDir =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "spinworks");
}
