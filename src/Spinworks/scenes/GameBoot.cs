using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>Puts a game together: store, records, log, scenes; then opens build index 0.</summary>
public static class GameBoot
{
    public static GameHost Start(GameOptions options)
    {
        var engine = CreateEngine(options);
        foreach (var (key, value) in options.SetInts) engine.Store.SetInt(key, value);
        foreach (var (key, value) in options.SetFloats) engine.Store.SetFloat(key, value);
        engine.Store.Commit();
        engine.Scenes.LoadImmediately(0);
        return new GameHost(engine);
    }

    private static Engine CreateEngine(GameOptions options)
    {
        if (options.DataDir is not { } dir)
            return new Engine(new EngineOptions { Scenes = SceneCatalog.Build(), Seed = options.Seed, Log = new LogSink(null, options.EchoLogToConsole) });

        Directory.CreateDirectory(dir);
        var log = new LogSink(Path.Combine(dir, "spinworks.log"), options.EchoLogToConsole);
        return new Engine(new EngineOptions
        {
            Store = SqliteSettingsStore.Open(Path.Combine(dir, "settings.db"), line => log.Write("warning", line)),
            Records = new JsonlRecordSink(Path.Combine(dir, "records.jsonl")),
            Log = log,
            Scenes = SceneCatalog.Build(),
            Seed = options.Seed,
        });
    }
}
