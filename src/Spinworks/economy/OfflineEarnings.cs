using Spinworks.Ads;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Tuning;

namespace Spinworks.Economy;

/// <summary>
/// Pays for time away. While the game runs it keeps the income average and the last and latest calendar times seen;
/// at start, and after any frame that came more than a minute after the one before (the machine slept), it offers
/// what the absence earned on the welcome-back card. The game's own step never sees the gap.
/// </summary>
public sealed class OfflineEarnings : Component
{
    public static OfflineEarnings? Instance => Engine.Current?.Instances.Get<OfflineEarnings>();

    public WelcomeBackCard card = null!;

    /// <summary>The INCOME button's line saying what the next upgrade gives.</summary>
    public Label incomeGivesLabel = null!;

    private double _earned, _playedSeconds;
    private long _lastFrameTime;
    private int _shownUpgrades = -1;

    /// <summary>Money waiting on the card, kept in the store so a game closed before it was collected offers it again.</summary>
    public long PendingAmount => Math.Max(StoredLong.Read(Store, Keys.OfflinePending) ?? 0, 0);

    /// <summary>The time away the waiting money stands for.</summary>
    public long PendingAwaySeconds => Math.Max(Store.GetInt(Keys.OfflinePendingSeconds, 0), 0);

    private ISettingsStore Store => gameObject.Engine.Store;
    private long Now => gameObject.Engine.WallClock.UnixSeconds;
    private static int Upgrades => Settings.GetInt(Keys.IncomeClickCount, 0);

    public override void Awake()
    {
        if (!gameObject.Engine.Instances.Claim(this)) Destroy(this);
    }

    // A first run (or one after a clear-all) has no last time seen and pays nothing.
    public override void Start()
    {
        long now = Now;
        if (StoredLong.Read(Store, Keys.LastSeenTime) is { } lastSeen) PayAbsence(lastSeen, now);
        if (PendingAmount > 0 && !card.IsOpen) ShowCard();
        Remember(now);
        _lastFrameTime = now;
        RefreshIncomeLabel();
    }

    public override void Update()
    {
        long now = Now;
        if (now - _lastFrameTime > OfflineRules.AbsenceSeconds) PayAbsence(_lastFrameTime, now);
        _lastFrameTime = now;

        _playedSeconds += Time.unscaledDeltaTime;
        if (_playedSeconds >= 1)
        {
            IncomeAverage.Add(Store, _earned, _playedSeconds);
            _earned = _playedSeconds = 0;
            Remember(now);
        }
        RefreshIncomeLabel();
    }

    /// <summary>A delivery's payout, counted into the income average.</summary>
    public void Earned(int[] amount) => _earned += CurrencyMath.ToLong(amount);

    /// <summary>What the next INCOME upgrade gives, for the button and its tooltip.</summary>
    public static string NextUpgradeText() => OfflineRules.NextUpgradeGives(Upgrades);

    /// <summary>Takes the waiting money, <paramref name="multiplier"/> times over, and closes the card.</summary>
    public void Collect(int multiplier)
    {
        if (PendingAmount <= 0 || UIManager.Instance is not { } economy) return;
        var amount = CurrencyMath.FromLong(PendingAmount);
        if (multiplier > 1) CurrencyMath.MultiplyACurrency(amount, multiplier);
        CurrencyMath.AddTwoCurrencies(economy.currency, amount);
        economy.SaveCurrency();
        gameObject.Engine.Saves.CommitAtEndOfFrame();
        Log.Debug($"offline earnings collected: {CurrencyMath.ParseACurrency(amount)} for {OfflineRules.FormatDuration(PendingAwaySeconds)} away");
        StoredLong.Delete(Store, Keys.OfflinePending);
        Store.DeleteKey(Keys.OfflinePendingSeconds);
        card.Close();
    }

    public void CollectOnce() => Collect(1);

    /// <summary>The card's "×2 with a video": the reward comes back through the advert manager as <see cref="Collect"/>(2).</summary>
    public void WatchForDouble()
    {
        if (PendingAmount <= 0 || GorvinAdManager.Instance is not { } ads) return;
        if (SpecialCanvasController.isAddRemoved) ads.showRewardedOfflineAdRemoved();
        else ads.showRewardedOffline();
    }

    // The card adds up absences that come while it is open (a laptop closed twice before the player looks).
    private void PayAbsence(long since, long now)
    {
        long latest = StoredLong.Read(Store, Keys.LatestSeenTime) ?? since;
        if (now < latest) Log.Debug("the clock stands before the latest time seen; time away pays nothing until it passes it");
        long away = OfflineRules.AwaySeconds(since, latest, now);
        if (away <= OfflineRules.AbsenceSeconds) return;
        int upgrades = Upgrades;
        long amount = OfflineRules.Amount(IncomeAverage.Rate(Store), away, upgrades);
        if (amount <= 0) return;
        StoredLong.Write(Store, Keys.OfflinePending, Math.Min(PendingAmount + amount, CurrencyMath.MaxValue));
        Store.SetInt(Keys.OfflinePendingSeconds, (int)Math.Min(PendingAwaySeconds + away, int.MaxValue));
        ShowCard();
    }

    private void ShowCard()
    {
        long away = PendingAwaySeconds;
        card.Open(away, Math.Min(away, OfflineRules.LimitSeconds(Upgrades)), PendingAmount);
    }

    private void Remember(long now)
    {
        StoredLong.Write(Store, Keys.LastSeenTime, now);
        if (StoredLong.Read(Store, Keys.LatestSeenTime) is not { } latest || now > latest) StoredLong.Write(Store, Keys.LatestSeenTime, now);
    }

    // The text is rebuilt only when the count of upgrades changed.
    private void RefreshIncomeLabel()
    {
        int upgrades = Upgrades;
        if (upgrades == _shownUpgrades) return;
        _shownUpgrades = upgrades;
        // Two lines: the button is narrow.
        incomeGivesLabel.text = OfflineRules.NextUpgradeGives(upgrades, "\n");
    }
}
