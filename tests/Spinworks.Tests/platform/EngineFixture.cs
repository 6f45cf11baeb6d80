using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

/// <summary>A fresh engine on an in-memory store, with a hook log the probes write to.</summary>
public sealed class EngineFixture : IDisposable
{
    /// <param name="log">The hook log, when scene builders made before the fixture need to write to it.</param>
    public EngineFixture(SceneBuilders? scenes = null, List<string>? log = null)
    {
        Log = log ?? [];
        Engine = new Engine(new EngineOptions { Store = new MemorySettingsStore(), Scenes = scenes });
    }

    public Engine Engine { get; }

    /// <summary>What the probes saw, as "Name.Hook" in call order.</summary>
    public List<string> Log { get; }

    public double StepSeconds => Engine.Clock.FixedStepSeconds;

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) Engine.Frame(StepSeconds);
    }

    /// <summary>Frames at the fixed step covering <paramref name="seconds"/> of unscaled time.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / StepSeconds));

    public GameObject Create(string name, Transform? parent = null) => Engine.CreateObject(name, parent);

    /// <summary>A new object carrying a probe of the same name.</summary>
    public Probe Probe(string name, Transform? parent = null) => Create(name, parent).AddComponent(new Probe(Log));

    /// <summary>The log lines of one hook, e.g. every "Update", as the names that got it.</summary>
    public List<string> Hook(string hook) =>
        Log.Where(l => l.EndsWith("." + hook, StringComparison.Ordinal)).Select(l => l[..l.LastIndexOf('.')]).ToList();

    public void Dispose() => Engine.Dispose();
}
