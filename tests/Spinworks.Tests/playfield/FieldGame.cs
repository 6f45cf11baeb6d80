using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Scenes;

namespace Spinworks.Tests.Playfield;

/// <summary>
/// A game past its first run with the given saved values: every wheel up to "wheelNo" active, spinners from the
/// slots. <see cref="Freeze"/> (or starting frozen) stops time, so contacts happen only when a test makes them.
/// </summary>
public sealed class FieldGame : IDisposable
{
    public FieldGame(IEnumerable<(string Key, int Value)>? ints = null, IEnumerable<(string Key, float Value)>? floats = null,
        IReadOnlyDictionary<string, string>? remote = null, bool frozen = false)
    {
        var stored = new List<KeyValuePair<string, int>> { new(Keys.GameLevel, 1), new(Keys.IsAnySpinnerInitialized, 1) };
        stored.AddRange((ints ?? []).Select(i => KeyValuePair.Create(i.Key, i.Value)));
        Game = new GameFixture(new GameOptions
        {
            Seed = 5,
            SetInts = stored,
            // The tuning panel applies the saved game speed when the scene starts, so a frozen game saves a speed of 0.
            SetFloats = [.. (floats ?? []).Select(f => KeyValuePair.Create(f.Key, f.Value)), .. frozen ? new[] { KeyValuePair.Create(Keys.GameSpeed, 0f) } : []],
            RemoteValues = remote,
        });
        if (frozen) Freeze();
        Game.Frames(2);
    }

    /// <summary>Saved slots: level <c>levels[w][s]</c> in slot s of wheel w; the wheels up to the last given are bought.</summary>
    public static IEnumerable<(string, int)> Slots(params int[][] levels)
    {
        yield return (Keys.WheelNo, levels.Length - 1);
        for (int w = 0; w < levels.Length; w++)
            for (int s = 0; s < levels[w].Length; s++) yield return (Keys.Slot(w, s), levels[w][s]);
    }

    public GameFixture Game { get; }
    public Engine Engine => Game.Engine;
    public WheelManager Field => WheelManager.Instance!;
    public BallManager Holder => Field.ballHolders[0];
    public UIManager Economy => UIManager.Instance!;

    public long Money => CurrencyMath.ToLong(Economy.currency);

    /// <summary>The money as saved, group by group.</summary>
    public long StoredMoney => CurrencyMath.ToLong([.. Enumerable.Range(0, 6).Select(g => Engine.Store.GetInt(Keys.Currency(g)))]);

    public FieldGame Freeze()
    {
        Engine.Clock.TimeScale = 0f;
        return this;
    }

    public SpinnerManager Spinner(int wheel, int slot = 0) =>
        Field.rotator[wheel].spinners[slot].gameObject.GetComponent<SpinnerManager>()!;

    public SpinnerData Data(int wheel, int slot = 0) => Field.rotator[wheel].spinners[slot].gameObject.GetComponent<SpinnerData>()!;

    /// <summary>The trigger volume of the object at the end of <paramref name="path"/> ("SpinnerHolder2/BallGetter").</summary>
    public TriggerVolume Volume(string path) =>
        (Engine.Find(path, includeInactive: true) ?? throw new InvalidOperationException($"no object {path}")).GetComponent<TriggerVolume>()!;

    public BallDummyHolder Getter(int wheelNo) => Engine.AllComponents.OfType<BallDummyHolder>().Single(h => h.wheelNo == wheelNo);

    public static string GetterPath(int wheelNo) => FieldLayout.HolderNames[wheelNo == 0 ? 0 : wheelNo + 1] + "/BallGetter";

    public static string GiverPath(int wheel) => "Field/BallGiver" + wheel;

    /// <summary>Gives a spinner a ball from the queue, the way its wheel takes one.</summary>
    public GameObject Load(SpinnerManager spinner)
    {
        int wheel = spinner.WheelIndex();
        if (wheel == 0) spinner.OnTriggerEnter(Volume(GiverPath(0)));
        else
        {
            Getter(wheel - 1).GetBall(Holder.RemoveFirstBall(0)!);
            spinner.OnTriggerEnter(Volume(GetterPath(wheel - 1)));
        }
        return spinner.ball!.gameObject;
    }

    public void Dispose() => Game.Dispose();
}
