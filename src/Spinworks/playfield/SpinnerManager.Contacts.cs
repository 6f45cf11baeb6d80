using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>The contact rules: a tagged object touched decides what the spinner does and earns.</summary>
public sealed partial class SpinnerManager
{
    public const string SwitchTag = "Switch";
    public const string BallGiverTag = "BallGiver";
    public const string BallGetterTag = "BallGetter";
    public const string Untagged = "Untagged";

    /// <summary>Holder names that tell a spinner's wheel; a spinner under any other name earns from switches only.</summary>
    public static readonly string[] HolderNames = ["SpinnerHolder", "SpinnerHolder2", "SpinnerHolder3"];

    // Wheel factor K and the stored skill-card boost of wheels 0, 1 and 2.
    private static readonly int[] WheelFactors = [1, 3, 9];
    private static readonly string[] BoostKeys = [Keys.Selective(0), Keys.Selective(1), Keys.Selective(2)];

    public override void OnTriggerEnter(TriggerVolume other)
    {
        var o = other.gameObject;
        switch (o.tag)
        {
            case SwitchTag: TouchSwitch(o); break;
            case BallGiverTag: TouchGiver(o); break;
            case BallGetterTag: TouchGetter(o); break;
        }
    }

    /// <summary>The wheel this spinner turns on, told by the name of the object two levels above; −1 for any other.</summary>
    public int WheelIndex() => transform.parent?.parent is { } holder ? Array.IndexOf(HolderNames, holder.gameObject.name) : -1;

    // A switch pays a tenth of the level value, with no other factor and no experience.
    private void TouchSwitch(GameObject o)
    {
        o.GetComponent<Animator>()?.SetTrigger("Hit");
        LevelValue();
        UIManager.DivideACurrencyByTen(baseValue);
        if (o.transform.childCount > 1)
        {
            var amount = o.transform.GetChild(1).gameObject;
            if (amount.GetComponentInChildren<Label3D>(includeInactive: true) is { } label)
                AmountLabel.Show(label, baseValue, _switchText);
            // A switch's amount is hidden and shown afresh. Still showing, its lifetime is the only part with
            // anything to do: it starts its time again, without the two walks over the amount's activity.
            if (amount.activeInHierarchy && amount.GetComponent<AmountLifetime>() is { } lifetime) lifetime.Restart();
            else
            {
                amount.SetActive(false);
                amount.SetActive(true);
            }
        }
        Pay(baseValue);
    }

    private void TouchGiver(GameObject o)
    {
        if (o.GetComponentInParent<BallManager>() is not { } holder) return;
        switch (WheelIndex())
        {
            case 0 when ball is null && holder.GetBallCount(0) >= 1:
                if (holder.RemoveFirstBall(0) is { } head) Attach(head.transform);
                break;
            case 1 when ball is not null:
                SendBack(holder, o, 1);
                break;
            case 2 when ball is not null:
                SendBack(holder, o, 2);
                break;
        }
    }

    private void TouchGetter(GameObject o)
    {
        if (o.GetComponent<BallDummyHolder>() is not { } h) return;
        int wheel = WheelIndex();
        if (ball is null)
        {
            // A spinner of the next wheel takes what the getter holds.
            if ((wheel == 1 && h.wheelNo == 0) || (wheel == 2 && h.wheelNo == 1))
                if (h.GiveBall() is { } held) Attach(held.transform);
            return;
        }
        if (wheel == 2 && h.wheelNo == 2)
        {
            if (BallManager.Instance is { } queue) SendBack(queue, o, 2);
            return;
        }
        if ((wheel == 0 || wheel == 1) && h.wheelNo == wheel)
        {
            var delivered = ball;
            var (isGreen, isPurple) = Special(delivered);
            h.GetBall(delivered.gameObject);
            PlaceAt(delivered, o);
            LevelValue();
            Payout(wheel, delivered, isGreen, isPurple);
        }
    }

    // Wheels 1 and 2 send a ball back through their own pipe: a delivery too.
    private void SendBack(BallManager holder, GameObject o, int wheel)
    {
        var delivered = ball!;
        var (isGreen, isPurple) = Special(delivered);
        BallManager.StartTrip(holder.InsertBall(delivered.gameObject, wheel));
        PlaceAt(delivered, o);
        LevelValue();
        Payout(wheel, delivered, isGreen, isPurple);
    }

    private static (float IsGreen, int IsPurple) Special(Transform b) =>
        b.gameObject.GetComponentInChildren<BallData>(includeInactive: true) is { } data ? (data.isGreen, data.isPurple) : (1f, 0);

    private void Attach(Transform b)
    {
        ball = b;
        b.SetParent(transform);
        b.position = ballTarget.position;
        HideAmount(b);
    }

    private static void PlaceAt(Transform b, GameObject o)
    {
        b.SetParent(o.transform);
        b.position = o.transform.position;
        if (b.childCount > 1) b.GetChild(1).rotation = System.Numerics.Quaternion.Identity;
    }

    /// <summary>Fills <see cref="baseValue"/> with the value of this spinner's level.</summary>
    public void LevelValue()
    {
        int level = GetComponentInParent<SpinnerData>()?.level ?? 1;
        _levelValue.Fill(spinnerBase, incrementBase, tierMulti, level, baseValue, incrementValue);
    }

    /// <summary>
    /// Level 1 is worth the base; level a is tier × (level a − 1) + increment × (a − 1)!. The increment keeps its
    /// products from step to step, as both multiplications work in place.
    /// </summary>
    public static void LevelValue(int[] spinnerBase, int[] incrementBase, int tierMulti, int level, int[] baseValue, int[] incrementValue)
    {
        spinnerBase.CopyTo(baseValue, 0);
        incrementBase.CopyTo(incrementValue, 0);
        for (int a = 2; a <= level; a++)
            UIManager.AddTwoCurrencies(UIManager.MultiplyACurrency(baseValue, tierMulti), UIManager.MultiplyACurrency(incrementValue, a - 1));
    }

    /// <summary>A stronger spinner's delivery sounds higher: a semitone a level, at most two octaves up.</summary>
    public static float DeliveryPitch(int level) => MathF.Pow(2f, Math.Clamp(level - 1, 0, 24) / 12f);

    private void Payout(int wheel, Transform delivered, float isGreen, int isPurple)
    {
        float boost = Settings.GetFloat(BoostKeys[wheel], 0f);
        float d = levelMulti * (isGreen * ((boost + WheelFactors[wheel]) * UIHandler.adIncomeMulti));
        Sounds.Play(SoundCue.Delivery, DeliveryPitch(GetComponentInParent<SpinnerData>()?.level ?? 1));
        UIManager.MultiplyACurrency(baseValue, (double)d);
        if (delivered.childCount > 1)
        {
            var amount = delivered.GetChild(1).gameObject;
            if (amount.GetComponentInChildren<Label3D>(includeInactive: true) is { } label)
                AmountLabel.Show(label, baseValue);
            amount.SetActive(true);
        }
        delivered.gameObject.tag = Untagged;
        ball = null;
        EXPManager.Instance?.IncreaseEXP(isPurple + 1);
        Pay(baseValue);
    }

    // A payout: into the money, and counted as income by the HUD's meter and the offline-earnings average.
    private static void Pay(int[] amount)
    {
        if (UIManager.Instance is not { } economy) return;
        UIManager.AddTwoCurrencies(economy.currency, amount);
        economy.SaveCurrency();
        OfflineEarnings.Instance?.Earned(amount);
        IncomeMeter.Instance?.Paid(amount);
    }
}
