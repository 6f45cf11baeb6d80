using Spinworks.Platform;
using Spinworks.Scenes;
using Record = Spinworks.Platform.Record;

namespace Spinworks.Tests;

/// <summary>
/// A whole game in memory: a fresh engine through the real boot, run by seconds, pressed by widget name,
/// with its records and log at hand. Each game is its own: tests using it run in parallel.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(GameOptions? options = null, int firstScene = GameScenes.FirstLevel)
    {
        Options = options ?? new GameOptions { Seed = 7 };
        Host = GameBoot.Start(Options, firstScene);
    }

    public GameOptions Options { get; }
    public GameHost Host { get; }
    public Engine Engine => Host.Engine;
    public ISettingsStore Store => Engine.Store;
    /// <summary>The records so far (a game without a data folder keeps them in memory).</summary>
    public IReadOnlyList<Record> Records => Engine.Records is MemoryRecordSink memory ? memory.Records : throw new InvalidOperationException("records go to a file in this game");
    public IReadOnlyList<string> LogLines => Engine.LogSink.Lines;

    public GameFixture Run(double seconds)
    {
        Host.RunSeconds(seconds);
        return this;
    }

    public GameFixture Frames(int count)
    {
        for (int i = 0; i < count; i++) Host.Step();
        return this;
    }

    /// <summary>Presses a visible widget by name or path end, as a player would (nothing when not interactable).</summary>
    public GameFixture Click(string name)
    {
        new ScriptRunner([$"click {name}"]).BeforeFrame(Host);
        return this;
    }

    public T Widget<T>(string name) where T : Widget =>
        (Engine.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"no object {name}")).GetComponent<T>()
        ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}");

    public string Text(string name) => Widget<Label>(name).text;

    public IEnumerable<Record> RecordsOf(string sink) => Records.Where(r => r.Sink == sink);

    public void Dispose() => Host.Dispose();
}
