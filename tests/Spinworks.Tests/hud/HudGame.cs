using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Scenes;
using Spinworks.Tuning;

namespace Spinworks.Tests.Hud;

/// <summary>
/// A game past its first economy start, on its first or a later run of the HUD, with adverts that never fill
/// unless asked otherwise (so no interstitial stops the clock). It puts the adverts-off switch back when done.
/// </summary>
public sealed class HudGame : IDisposable
{
    public HudGame(bool laterRun, IEnumerable<(string Key, int Value)>? ints = null, IEnumerable<(string Key, float Value)>? floats = null,
        IReadOnlyDictionary<string, string>? remote = null, string ads = "fill=never", bool adsOff = false)
    {
        Assert.True(AdSimulationSettings.TryParse(ads, out var adSettings, out string error), error);
        var stored = new List<KeyValuePair<string, int>>
        {
            new(Keys.GameLevel, 1), new(Keys.IsAnySpinnerInitialized, 1), new(Keys.Slot(0, 0), 1), new(Keys.IsInterFirstTime, laterRun ? 1 : 0),
            // The tuning panel reads the adverts-off switch from the store when the scene starts.
            new(Keys.IsAddRemoved, adsOff ? 1 : 0),
        };
        stored.AddRange((ints ?? []).Select(i => KeyValuePair.Create(i.Key, i.Value)));
        Game = new GameFixture(new GameOptions
        {
            Seed = 5,
            SetInts = stored,
            SetFloats = [.. (floats ?? []).Select(f => KeyValuePair.Create(f.Key, f.Value))],
            RemoteValues = remote,
            Ads = adSettings,
        });
        SpecialCanvasController.isAddRemoved = adsOff;
        Game.Frames(1);
    }

    public GameFixture Game { get; }
    public Engine Engine => Game.Engine;
    public UIHandler Hud => UIHandler.Instance!;

    public bool Shown(string name) => Engine.Find(name) != null;

    /// <summary>Shown, or waiting its turn behind another modal.</summary>
    public bool ShownOrWaiting(string name) => Shown(name) || ModalQueue.Of(Engine).Waiting.Any(m => m.name == name);

    public HudGame Run(double seconds)
    {
        Game.Run(seconds);
        return this;
    }

    public IEnumerable<string?> SocialEvents => Game.RecordsOf("social").Select(r => r.Name);

    public void Dispose() => Game.Dispose();
}
