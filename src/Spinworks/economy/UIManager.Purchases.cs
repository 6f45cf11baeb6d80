using System.Globalization;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Publisher;

namespace Spinworks.Economy;

/// <summary>The five purchases bound to the buy buttons, their free forms for rewarded adverts, and the money report.</summary>
public sealed partial class UIManager
{
    /// <summary>Buys a spinner; nothing is charged while no wheel has room for it.</summary>
    public void AddSpinner()
    {
        var price = GetRow(spinnerCostArray, addSpinnerClickCount);
        if (!isAffordable(price) || !CanPlaceSpinner()) return;
        Charge(price, AnalyticsNames.SpinnerPurchase);
        PlaceSpinner(null);
        Milestones();
    }

    public void AddBall()
    {
        var price = GetRow(ballCostsArray, addBallClikCount);
        if (!isAffordable(price) || BallsFull) return;
        Charge(price, AnalyticsNames.BallPurchase);
        GiveBall();
    }

    // The saved ball count has a ceiling (the start-up creates every ball): a ball past it would be lost at the next start.
    private bool BallsFull => addBallClikCount >= KeyCatalogue.MaxBalls;

    /// <summary>Buys a merge; nothing is charged while no three spinners of one level stand on the wheels.</summary>
    public void MergeSpinner()
    {
        var price = GetRow(mergeCostsArray, mergeClickCount);
        if (!isAffordable(price) || !(CanMerge(0) || CanMerge(1))) return;
        Charge(price, AnalyticsNames.MergePurchase);
        GiveMerge();
    }

    /// <summary>The offline-income upgrade: its counter only selects the next price and is reported.</summary>
    public void OfflineIncome()
    {
        var price = GetRow(offlineIncomeArray, incomeClickCount);
        if (!isAffordable(price)) return;
        Charge(price, AnalyticsNames.OfflinePurchase);
        incomeClickCount++;
        Settings.SetInt(Keys.IncomeClickCount, incomeClickCount);
        _offlinePrice.text = ParseACurrency(GetRow(offlineIncomeArray, incomeClickCount));
        Pindral.Event(AnalyticsNames.Income, level, Params.New().Set(AnalyticsNames.IncomeCount, incomeClickCount));
    }

    /// <summary>Buys the next wheel (up to wheel 3) and puts its first spinner on it.</summary>
    public void AddWheel()
    {
        wheelCount = Settings.GetInt(Keys.WheelNo, 0);
        if (wheelCount > 2) return;
        var price = GetRow(wheelCostsArray, wheelCount);
        if (!isAffordable(price)) return;
        Charge(price, AnalyticsNames.WheelPurchase);
        wheelCount = Settings.GetInt(Keys.WheelNo, 0) + 1;
        addWheelClickCount++;
        WheelManager.Instance?.AddSpinner(wheelCount);
        Settings.SetInt(Keys.GameLevelState, Settings.GetInt(Keys.GameLevelState, 0) + 1);
        Pindral.Event(AnalyticsNames.AddWheel, level, Params.New().Set(AnalyticsNames.WheelIndex, wheelCount));
        _wheelPrice.text = ParseACurrency(GetRow(wheelCostsArray, wheelCount));
        Settings.SetInt(Keys.WheelNo, wheelCount);
        if (WheelManager.Instance is { } field && wheelCount < field.wheels.Count) field.wheels[wheelCount].gameObject.SetActive(true);
    }

    public void AddSpinnerFromRewarded() => PlaceSpinner(null);

    /// <summary>A free spinner of level <paramref name="l"/>.</summary>
    public void AddSpinnerFromRewarded(int l) => PlaceSpinner(l);

    /// <summary>A free spinner of the best merged level, from the tuning panel's button; level 1 before any merge.</summary>
    public void GiveHundred()
    {
        int l = Settings.GetInt(Keys.MaxMergeLevel, 0);
        Log.Debug(l.ToString(CultureInfo.InvariantCulture));
        // Spinner levels start at 1: before the first merge the stored level is 0.
        AddSpinnerFromRewarded(Math.Max(l, 1));
    }

    public void AddBallFromRewarded() => GiveBall();

    public void MergeSpinnerFromRewarded() => GiveMerge();

    // Takes the price (the spending record grows with it) and reports the transaction.
    private void Charge(int[] price, string source)
    {
        SubstractCurrency(price);
        Sounds.Play(SoundCue.Purchase);
        Pindral.Transaction(AnalyticsNames.TransactionMoney, level, -ConvertToInt(price), ConvertToInt(currency), source);
    }

    // The first wheel with room, from wheel 0 up to the last active one; a full field places nothing.
    private void PlaceSpinner(int? spinnerLevel)
    {
        var field = WheelManager.Instance;
        int last = Settings.GetInt(Keys.WheelNo, 0);
        for (int i = 1; field != null && i <= last + 1; i++)
        {
            bool room = field.HasRoom(i - 1) || (i < field.wheels.Count && field.wheels[i].gameObject.activeSelf && field.HasRoom(i));
            if (!room) continue;
            if (spinnerLevel is { } l) field.AddSpinner(l, true);
            else field.AddSpinner();
            addSpinnerClickCount++;
            Settings.SetInt(Keys.AddSpinnerClickCount, addSpinnerClickCount);
            _spinnerPrice.text = ParseACurrency(GetRow(spinnerCostArray, addSpinnerClickCount));
            break;
        }
        Pindral.Event(AnalyticsNames.AddSpinner, level, Params.New().Set(AnalyticsNames.AddCount, addSpinnerClickCount));
    }

    private void GiveBall()
    {
        if (BallsFull) return;
        addBallClikCount++;
        Settings.SetInt(Keys.AddBallClickCount, addBallClikCount);
        _ballPrice.text = ParseACurrency(GetRow(ballCostsArray, addBallClikCount));
        WheelManager.Instance?.InitBalls();
        Pindral.Event(AnalyticsNames.AddBall, level, Params.New().Set(AnalyticsNames.AddCount, addBallClikCount));
    }

    private void GiveMerge()
    {
        mergeClickCount++;
        Settings.SetInt(Keys.MergeClickCount, mergeClickCount);
        _mergePrice.text = ParseACurrency(GetRow(mergeCostsArray, mergeClickCount));
        if (CanMerge(0)) WheelManager.Instance!.MergeSpinners(0);
        else if (CanMerge(1)) WheelManager.Instance!.MergeSpinners(1);
    }

    // The publisher's game level steps once every five spinners bought, one step per purchase at most.
    private void Milestones()
    {
        int g = Settings.GetInt(Keys.GameLevel, 0);
        int c = Settings.GetInt(Keys.AddSpinnerClickCount, 0);
        if (c / 5 <= g) return;
        Pindral.LevelCompleted(g);
        g++;
        Pindral.LevelStarted(g);
        Settings.SetInt(Keys.GameLevel, g);
        if (g % 5 == 0)
        {
            SocialSdk.LogAppEvent(AnalyticsNames.CompletedLevel + g.ToString(CultureInfo.InvariantCulture));
            AnalyticsLogger.LogEvent(AnalyticsNames.LoggerLevel, AnalyticsNames.Level, g.ToString(CultureInfo.InvariantCulture));
        }
        if (AttributionToken(g) is { } token) AttributionSdk.TrackEvent(token);
    }

    private string? AttributionToken(int gameLevel) => gameLevel switch
    {
        10 => lvl10,
        20 => lvl20,
        30 => lvl30,
        40 => lvl40,
        50 => lvl50,
        _ => null,
    };

    /// <summary>The periodic report of play minutes, the money record, the money spent and the money now.</summary>
    public void SendTranscation()
    {
        int minute = (int)Settings.GetFloat(Keys.TotalTime, 0f) / 60;
        var earned = CurrencyMath.Zero();
        var spent = CurrencyMath.Zero();
        Groups(ref _recordKeys, Keys.MaxCurrencyGroups).Read(earned);
        Groups(ref _spendKeys, Keys.MaxSpendGroups).Read(spent);
        var p = Params.New().Set(AnalyticsNames.Minute, minute);
        SetMoney(p, AnalyticsNames.TotalEarn, earned);
        SetMoney(p, AnalyticsNames.TotalSpend, spent);
        SetMoney(p, AnalyticsNames.CurrentMoney, currency);
        Pindral.Event(AnalyticsNames.PlayTransaction, level, p);
    }

    // Up to 2,147,483,647 an amount goes as a number; above, as its six groups of three digits.
    private static void SetMoney(Params p, string key, int[] amount)
    {
        if (CurrencyMath.CompareTo(amount, [0, 0, 2, 147, 483, 647]) <= 0)
        {
            p.Set(key, ConvertToInt(amount));
            return;
        }
        p.Set(key, string.Concat(amount.Select(g => g.ToString("000", CultureInfo.InvariantCulture))));
    }
}
