using System.Numerics;
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Publisher;

namespace Spinworks.Playfield;

/// <summary>
/// A spinner's contact component: what touching a ball giver, a ball getter or a switch does, what it pays,
/// and the ball the spinner carries.
/// </summary>
public sealed partial class SpinnerManager : Component
{
    public Transform? ball;

    /// <summary>Where a carried ball sits on the spinner.</summary>
    public Transform ballTarget = null!;

    public Transform? sparkParticles;
    public Transform? moneyParticles;

    /// <summary>When set, a spinner disabled while it carries a ball has that ball replaced by a new one in the queue.</summary>
    public bool isSecondary;

    /// <summary>Value of a level-1 spinner.</summary>
    public int[] spinnerBase = [0, 0, 0, 0, 0, 10];

    /// <summary>First increment of the level series.</summary>
    public int[] incrementBase = [0, 0, 0, 0, 0, 13];

    /// <summary>Factor from one level's value to the next.</summary>
    public int tierMulti = 3;

    /// <summary>Working value of the current contact.</summary>
    public int[] baseValue = CurrencyMath.Zero();

    public int[] incrementValue = CurrencyMath.Zero();

    /// <summary>Income factor of the second level.</summary>
    public float levelMulti = 1f;

    private readonly LevelValueMemo _levelValue = new();

    // What this spinner's switch hits pay, as text.
    private readonly AmountText _switchText = new();

    // The delayed calls' targets, made once rather than on every contact.
    private Action? _closeSparks;
    private Action? _closeMoneys;

    public override void Start()
    {
        var remote = RemoteConfig.GetInstance();
        spinnerBase = RemotePrices.ReadMoney(RemoteKeys.SpinnerBaseValue);
        incrementBase = RemotePrices.ReadMoney(RemoteKeys.SpinnerIncrementValue);
        levelMulti = remote.GetFloat(RemoteKeys.SecondLevelIncomeMulti);
        if (Settings.GetInt(Keys.CLevel, 0) == 0) levelMulti = 1f;
        tierMulti = remote.GetInt(RemoteKeys.SpinnerTierMulti);
    }

    public override void OnEnable() => CloseSparks();

    public override void OnDisable()
    {
        if (!isSecondary || ball is null) return;
        // The whole scene is going: its balls go with it.
        if (ball.gameObject.IsDestroyed) return;
        RemoveABall();
        BallManager.Instance?.CreateABall();
    }

    public bool GotBall() => ball is not null;

    /// <summary>Takes the carried ball out of play and back to the pool.</summary>
    public void RemoveABall()
    {
        if (ball is null) return;
        var go = ball.gameObject;
        ball = null;
        WheelManager.Instance?.allBalls.Remove(go);
        if (!go.IsDestroyed) Pool.Despawn(go);
    }

    public void TransferABall(SpinnerManager sm)
    {
        if (ball is null) return;
        var given = ball;
        ball = null;
        sm.GetABall(given);
    }

    /// <summary>Takes a ball handed over by another spinner; it hops to this spinner's centre.</summary>
    public void GetABall(Transform b)
    {
        ball = b;
        b.SetParent(transform);
        b.JumpLocal(Vector3.Zero, 0.04f, 1, 0.5f);
        HideAmount(b);
    }

    /// <summary>Gives every mesh of the carried ball and its active descendants the material list <paramref name="ms"/>.</summary>
    public void ChangeBallMat(List<Material> ms)
    {
        if (ball is null) return;
        foreach (var mesh in ball.gameObject.GetComponentsInChildren<MeshRenderer>()) mesh.SetMaterials(ms);
        Log.Debug("1");
    }

    public void StartTheParticles(float t)
    {
        sparkParticles?.gameObject.SetActive(true);
        Invoke(_closeSparks ??= CloseSparks, t);
    }

    public void CloseSparks() => sparkParticles?.gameObject.SetActive(false);

    public void StartMoneyParticles(float t)
    {
        moneyParticles?.gameObject.SetActive(true);
        Invoke(_closeMoneys ??= CloseMoneys, t);
    }

    public void CloseMoneys() => moneyParticles?.gameObject.SetActive(false);

    // Child 1 of a ball carries the amount it earned; it faces the world upright and hides while carried.
    private static void HideAmount(Transform b)
    {
        if (b.childCount < 2) return;
        var amount = b.GetChild(1);
        amount.rotation = Quaternion.Identity;
        amount.gameObject.SetActive(false);
    }
}
