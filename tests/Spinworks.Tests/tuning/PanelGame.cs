using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Scenes;
using Spinworks.Tuning;

namespace Spinworks.Tests.Tuning;

/// <summary>
/// A game scene with the tuning panel, started in memory or on a data folder so it can be restarted on the same
/// store. <see cref="Unlocked"/> saves "isMaster" first, so one tap opens the panel.
/// </summary>
public sealed class PanelGame : IDisposable
{
    public PanelGame(string? dataDir = null, bool unlocked = false, IEnumerable<(string Key, int Value)>? ints = null, BuildValues? build = null)
    {
        var stored = new List<KeyValuePair<string, int>>();
        if (unlocked) stored.Add(new(Keys.IsMaster, 1));
        stored.AddRange((ints ?? []).Select(i => KeyValuePair.Create(i.Key, i.Value)));
        Game = new GameFixture(new GameOptions { Seed = 3, DataDir = dataDir, SetInts = stored, Build = build ?? new BuildValues() });
        Game.Frames(2);
    }

    public static PanelGame Unlocked(string? dataDir = null, params (string Key, int Value)[] ints) => new(dataDir, true, ints);

    public GameFixture Game { get; }
    public Engine Engine => Game.Engine;
    public ISettingsStore Store => Engine.Store;
    public SpecialCanvasController Panel => SpecialCanvasController.Instance!;

    public bool Shown(string name) => Engine.Find(name, includeInactive: true)!.activeInHierarchy;

    public PanelGame Click(params string[] names)
    {
        foreach (var name in names) Game.Click(name);
        return this;
    }

    /// <summary>One tap on the second hidden control, then past the 5 s in which colour and placement edits wait.</summary>
    public PanelGame OpenAndSettle()
    {
        Click("OpenCanvas2Button");
        Game.Run(5.1);
        return this;
    }

    public PanelGame Enter(string field, string text)
    {
        Game.Widget<InputField>(field).text = text;
        return this;
    }

    public Color ButtonColour(string name) => Game.Widget<Image>(name).color;

    public void Dispose() => Game.Dispose();
}
