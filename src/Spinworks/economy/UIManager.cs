using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Publisher;
using Spinworks.Tuning;

namespace Spinworks.Economy;

/// <summary>
/// The economy manager: the money, the price tables and purchase counters, the money text, the five buy
/// buttons and the tap bar that speeds the wheels up.
/// </summary>
public sealed partial class UIManager : Component
{
    public static UIManager? Instance => Engine.Current?.Instances.Get<UIManager>();

    private static EconomyShared Shared => Engine.Require().State.Of<EconomyShared>();

    // Scene references.
    public GameObject addSpinner = null!;
    public GameObject addBall = null!;
    public GameObject addWheel = null!;
    public GameObject offlineIncome = null!;
    public GameObject mergeSpinner = null!;
    public Label moneyText = null!;
    public Image fillImage = null!;

    /// <summary>Two display spinners showing the best merged levels.</summary>
    public SpinnerData? shotSpinner;
    public SpinnerData? shotSpinnerTwo;

    /// <summary>Tap-bar strength.</summary>
    public float speedMulti = 0.7f;

    /// <summary>Level number for analytics: stored "cLevel" + 1.</summary>
    public int level;

    public int[] currency = CurrencyMath.Zero();
    public int[] maxCur = CurrencyMath.Zero();
    public int[] maxSpend = CurrencyMath.Zero();

    public static int addSpinnerClickCount { get => Shared.addSpinnerClickCount; set => Shared.addSpinnerClickCount = value; }
    public int addBallClikCount;
    public int mergeClickCount;
    public int incomeClickCount;
    public int addWheelClickCount;
    public static int wheelCount { get => Shared.wheelCount; set => Shared.wheelCount = value; }

    public int[,] spinnerCostArray = new int[0, 6];
    public int[,] ballCostsArray = new int[0, 6];
    public int[,] mergeCostsArray = new int[0, 6];
    public int[,] wheelCostsArray = new int[0, 6];
    public int[,] offlineIncomeArray = new int[0, 6];
    public string spinnerCostString = "";
    public string ballCostsString = "";
    public string mergeCostsString = "";
    public string wheelCostsString = "";
    public string offlineIncomeString = "";

    public float secondSpinnerMulti = 1.2f;
    public float secondBallMulti = 1f;
    public float secondMergeMulti = 1.5f;
    public float secondWheelMulti = 1.3f;

    /// <summary>Tap-bar speed factor read by every wheel: 1 until the first frame, then 0.5 with an empty bar.</summary>
    public float rMulti = 1f;

    /// <summary>Spinner speed factor read by spinner data; nothing changes it.</summary>
    public static float speedMultiplier { get => Shared.speedMultiplier; set => Shared.speedMultiplier = value; }

    public bool cooling;
    public float cooldownTime = 1f;

    // Attribution tokens of the game levels 10 to 50.
    public string lvl10 = BuildSettings.AttributionTokens[0];
    public string lvl20 = BuildSettings.AttributionTokens[1];
    public string lvl30 = BuildSettings.AttributionTokens[2];
    public string lvl40 = BuildSettings.AttributionTokens[3];
    public string lvl50 = BuildSettings.AttributionTokens[4];

    private Button _spinnerButton = null!, _ballButton = null!, _wheelButton = null!, _offlineButton = null!, _mergeButton = null!;
    private Label _spinnerPrice = null!, _ballPrice = null!, _wheelPrice = null!, _offlinePrice = null!, _mergePrice = null!;

    // Reused for the per-frame affordability tests, so a frame allocates nothing.
    private readonly int[] _priceScratch = CurrencyMath.Zero();
    private readonly int[] _shownMoney = [-1, -1, -1, -1, -1, -1];

    public override void Awake()
    {
        if (!gameObject.Engine.Instances.Claim(this)) { Destroy(this); return; }
    }

    public override void Start()
    {
        FindButtons();
        level = Settings.GetInt(Keys.CLevel, 0);
        RemoteCosts();
        GetCurrency();
        if (Settings.GetInt(Keys.GameLevel, 0) == 0)
        {
            Pindral.LevelStarted(1);
            AnalyticsLogger.LogEvent(AnalyticsNames.FirstOpen);
            Settings.SetInt(Keys.GameLevel, 1);
            PlaceFirstSpinner();
        }
        addBallClikCount = Settings.GetInt(Keys.AddBallClickCount, 0);
        addSpinnerClickCount = Settings.GetInt(Keys.AddSpinnerClickCount, 0);
        mergeClickCount = Settings.GetInt(Keys.MergeClickCount, 0);
        addWheelClickCount = Settings.GetInt(Keys.WheelNo, 0);
        incomeClickCount = Settings.GetInt(Keys.IncomeClickCount, 0);

        _ballPrice.text = ParseACurrency(GetRow(ballCostsArray, addBallClikCount));
        _spinnerPrice.text = ParseACurrency(GetRow(spinnerCostArray, addSpinnerClickCount));
        _wheelPrice.text = ParseACurrency(GetRow(wheelCostsArray, addWheelClickCount));
        _mergePrice.text = ParseACurrency(GetRow(mergeCostsArray, mergeClickCount));
        _offlinePrice.text = ParseACurrency(GetRow(offlineIncomeArray, incomeClickCount));
        HandleShotSpinner();
    }

    public override void Update()
    {
        level = Settings.GetInt(Keys.CLevel, 0) + 1;
        RefreshMoneyText();
        CheckForButtons();

        if (Input.GetMouseButtonDown(0)) Tap();
        if (SpecialCanvasController.isAutoClick) Tap();

        rMulti = fillImage.fillAmount * speedMulti + 0.5f;

        if (cooling && cooldownTime > 0) cooldownTime -= Time.deltaTime;
        else if (cooling)
        {
            cooling = false;
            cooldownTime = 2f;
        }
        else fillImage.fillAmount -= 0.3f * Time.deltaTime;

        if (Input.GetDeveloperKeyDown(KeyCode.U)) IncrementCurrency(10000);
    }

    private void Tap()
    {
        fillImage.fillAmount = Math.Min(fillImage.fillAmount + 0.25f, 1f);
        if (fillImage.fillAmount == 1f) cooling = true;
    }

    // The text is rebuilt only when the money shows differently: most payouts leave its first digits as they were.
    private void RefreshMoneyText()
    {
        if (currency.AsSpan().SequenceEqual(_shownMoney)) return;
        currency.CopyTo(_shownMoney, 0);
        Span<char> text = stackalloc char[CurrencyMath.TextLength];
        CurrencyMath.TryFormat(currency, text, out int written);
        moneyText.SetText(text[..written]);
    }

    /// <summary>Reads the second-level multipliers and the five price tables (start-up only).</summary>
    public void RemoteCosts()
    {
        var remote = RemoteConfig.GetInstance();
        secondSpinnerMulti = remote.GetFloat(RemoteKeys.SecondLevelSpinnerMulti);
        secondBallMulti = remote.GetFloat(RemoteKeys.SecondLevelBallMulti);
        secondMergeMulti = remote.GetFloat(RemoteKeys.SecondLevelMergeMulti);
        secondWheelMulti = remote.GetFloat(RemoteKeys.SecondLevelWheelMulti);

        (spinnerCostString, spinnerCostArray) = ReadTable(RemoteKeys.SpinnerCostsString, secondSpinnerMulti);
        (mergeCostsString, mergeCostsArray) = ReadTable(RemoteKeys.MergeCostsString, secondMergeMulti);
        (ballCostsString, ballCostsArray) = ReadTable(RemoteKeys.BallCostsString, secondBallMulti);
        (wheelCostsString, wheelCostsArray) = ReadTable(RemoteKeys.WheelCostsString, secondWheelMulti);
        (offlineIncomeString, offlineIncomeArray) = ReadTable(RemoteKeys.OfflineCostString, null);
    }

    // The second level scales all but the offline table.
    private (string, int[,]) ReadTable(RemoteTextKey key, float? secondLevelMulti)
    {
        var (text, table) = RemotePrices.ReadTable(key);
        if (level != 0 && secondLevelMulti is { } multi) PriceTable.ApplyMultiplier(table, multi);
        return (text, table);
    }

    /// <summary>Enables each buy button the money covers (and, for spinners and merges, the field allows).</summary>
    public void CheckForButtons()
    {
        if (isAffordable(Row(spinnerCostArray, addSpinnerClickCount)) && CanPlaceSpinner())
        {
            _spinnerButton.interactable = true;
            ResetAdvertButton(0);
        }
        else _spinnerButton.interactable = false;

        if (isAffordable(Row(ballCostsArray, addBallClikCount)) && !BallsFull)
        {
            _ballButton.interactable = true;
            ResetAdvertButton(1);
        }
        else _ballButton.interactable = false;

        wheelCount = Settings.GetInt(Keys.WheelNo, 0);
        _wheelButton.interactable = isAffordable(Row(wheelCostsArray, wheelCount)) && wheelCount <= 2;

        _offlineButton.interactable = isAffordable(Row(offlineIncomeArray, incomeClickCount));

        // The scan looks at every active wheel whichever wheel is named: once a frame is enough.
        bool mergeable = CanMerge(0);
        if (isAffordable(Row(mergeCostsArray, mergeClickCount)))
        {
            _mergeButton.interactable = mergeable;
            ResetAdvertButton(2);
        }
        else
        {
            _mergeButton.interactable = false;
            if (!mergeable) ResetAdvertButton(2);
        }
    }

    private int[] Row(int[,] table, int rowNumber) => PriceTable.CopyRow(table, rowNumber, _priceScratch);

    /// <summary>A new six-group value holding row <paramref name="rowNumber"/> (the last row past the end).</summary>
    public static int[] GetRow(int[,] matrix, int rowNumber) => PriceTable.GetRow(matrix, rowNumber);

    /// <summary>Legacy whole-number test of the advert buttons: 0 spinner, 1 ball, 2 merge.</summary>
    public bool canBePurchased(int a)
    {
        int money = PlayerDatas.moneyCount;
        return a switch
        {
            0 => money >= LegacyPrices.At(LegacyPrices.spinnerCosts, addSpinnerClickCount),
            1 => money >= LegacyPrices.At(LegacyPrices.ballCosts, addBallClikCount),
            2 => money >= LegacyPrices.At(LegacyPrices.mergeCosts, mergeClickCount),
            _ => false,
        };
    }

    private void FindButtons()
    {
        (_spinnerButton, _spinnerPrice) = ButtonAndLabel(addSpinner);
        (_ballButton, _ballPrice) = ButtonAndLabel(addBall);
        (_wheelButton, _wheelPrice) = ButtonAndLabel(addWheel);
        (_offlineButton, _offlinePrice) = ButtonAndLabel(offlineIncome);
        (_mergeButton, _mergePrice) = ButtonAndLabel(mergeSpinner);
    }

    // The price label is the child named "Price" (a button may carry a caption too).
    private static (Button, Label) ButtonAndLabel(GameObject go) =>
        (go.GetComponentInChildren<Button>(includeInactive: true) ?? throw new InvalidOperationException($"{go.Path} has no button"),
         go.GetComponentsInChildren<Label>(includeInactive: true).FirstOrDefault(l => l.name == "Price")
            ?? throw new InvalidOperationException($"{go.Path} has no price label"));
}
