using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Publisher;

namespace Spinworks.Scenes;

/// <summary>Puts a game together: store, records, log, build and remote values, the publisher's object; then opens build index 0.</summary>
public static class GameBoot
{
    public const string RemoteConfigFileName = "remote-config.json";

    public static GameHost Start(GameOptions options, int firstScene = GameScenes.Splash)
    {
        var engine = CreateEngine(options);
        engine.Store.Backup("start", TimeSpan.FromHours(1));
        SimulatedMediation.Configure(engine, options.Ads);
        engine.State.Set(options.Build);
        LoadRemoteConfig(engine, options);
        foreach (var (key, value) in options.SetInts) engine.Store.SetInt(key, value);
        foreach (var (key, value) in options.SetFloats) engine.Store.SetFloat(key, value);
        StoredValueCheck.Apply(engine.Store, line => engine.LogSink.Write("warning", line));
        engine.Saves.CommitNow(); // a full disk pauses saving; it does not stop the start

        using (engine.Batch()) engine.CreateObject("Pindral").AddComponent(new PindralCore { settings = PindralSettingsFile.Load(options.PindralSettingsPath ?? PindralSettingsFile.DefaultPath, Log.Warning) });
        engine.Scenes.LoadImmediately(firstScene);
        return new GameHost(engine);
    }

    // Filled once at start-up; a file that cannot be read leaves it empty, and every getter gives its default.
    private static void LoadRemoteConfig(Engine engine, GameOptions options)
    {
        var remote = RemoteConfig.Of(engine);
        if (options.RemoteValues is { } values)
        {
            remote.Fill([.. values.Keys], [.. values.Values]);
            return;
        }
        remote.Fill([], []);
        string? path = options.RemoteConfigPath ?? (options.DataDir is { } dir ? Path.Combine(dir, RemoteConfigFileName) : null);
        if (path != null) remote.LoadFromJsonFile(path, Log.Warning);
    }

    private static Engine CreateEngine(GameOptions options)
    {
        if (options.DataDir is not { } dir)
            return new Engine(new EngineOptions
            {
                Scenes = GameScenes.Build(), PassiveKeys = PassiveKeys.All, Seed = options.Seed, Log = new LogSink(null, options.EchoLogToConsole),
                WallClock = options.WallClock, DeveloperKeys = options.DeveloperKeys,
            });

        CreateDataFolder(dir);
        // The store opens first, so a game that cannot start leaves no trace, not even a log file.
        var opening = new List<string>();
        var store = SqliteSettingsStore.Open(Path.Combine(dir, "settings.db"), opening.Add);
        var log = new LogSink(Path.Combine(dir, "spinworks.log"), options.EchoLogToConsole);
        foreach (var line in opening) log.Write("warning", line);
        try
        {
            return new Engine(new EngineOptions
            {
                Store = store,
                Records = new JsonlRecordSink(Path.Combine(dir, "records.jsonl"), line => log.Write("warning", line)),
                Log = log,
                Scenes = GameScenes.Build(),
                PassiveKeys = PassiveKeys.All,
                Seed = options.Seed,
                WallClock = options.WallClock,
                DeveloperKeys = options.DeveloperKeys,
                Preferences = new PreferenceFile(Path.Combine(dir, PreferenceFile.FileName), line => log.Write("warning", line)),
            });
        }
        catch
        {
            // Nothing was started: let go of the files so nothing stays locked.
            store.Dispose();
            log.Dispose();
            throw;
        }
    }

    private static void CreateDataFolder(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            var reason = File.Exists(dir) ? "it is a file, not a folder"
                : ex is UnauthorizedAccessException ? "permission denied" : ex.Message.ReplaceLineEndings(" ").TrimEnd('.');
            throw new StoreUnavailableException($"cannot use the data folder {dir}: {reason}; nothing was changed", ex);
        }
    }
}
