using System.Numerics;
using Spinworks.Ads;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Tuning;

namespace Spinworks.Boosts;

/// <summary>
/// The skill-card screen: deals three different skills, gives one for free, then offers the other two for an advert.
/// </summary>
public sealed partial class SelectiveHandler : Component
{
    public enum SkillType { AllWheel = 0, RandomWheel = 1, GreenBall = 2, PurpleBall = 3, Switch = 4 }

    public const string ShiftTrigger = "Shift";
    public const int MaxDealDraws = 500;
    public const float AdCardX = 210f;
    public const float AdCardSlideSeconds = 1f;

    /// <summary>The three card objects, left to right.</summary>
    public GameObject[] cards = [];

    /// <summary>The whole screen; its animator takes the "Shift" trigger.</summary>
    public GameObject selectiveScreen = null!;

    /// <summary>Card number (skill + 1) dealt to each position; 0 is an empty position.</summary>
    public int[] cardNos = new int[3];

    /// <summary>The wheels' switch displays, found in the scene at start.</summary>
    public SwitchManager[] swManagers = [];

    private static readonly Vector3[] HomePositions = [new(-400, 0, 0), Vector3.Zero, new(400, 0, 0)];

    public override void Awake()
    {
        if (!gameObject.Engine.Instances.Claim(this)) { Destroy(this); return; }
    }

    public override void OnEnable()
    {
        foreach (var card in cards) card.SetActive(true);
    }

    // The wheels that are not bought yet sit inactive, so their displays are looked up with the inactive ones.
    public override void Start() =>
        swManagers = [.. gameObject.Engine.AllObjects(includeInactive: true).SelectMany(g => g.GetComponents<SwitchManager>())];

    public override void Update()
    {
        if (Input.GetDeveloperKeyDown(KeyCode.S)) GiveAllWheelBoost();
        if (Input.GetDeveloperKeyDown(KeyCode.D)) GiveRandomWheelBonus();
        if (Input.GetDeveloperKeyDown(KeyCode.A)) AddASwitch();
        if (Input.GetDeveloperKeyDown(KeyCode.W)) AddAGreenBall();
        if (Input.GetDeveloperKeyDown(KeyCode.E)) AddAPurpleBall();
    }

    /// <summary>Three different skills in drawing order.</summary>
    public void DealTheCards()
    {
        Array.Clear(cardNos);
        for (int attempt = 0; attempt < MaxDealDraws && cardNos.Contains(0); attempt++)
        {
            int c = Rng.Range(0, 5) + 1;
            if (cardNos.Contains(c)) continue;
            int free = Array.FindIndex(cardNos, n => n <= 0);
            cardNos[free] = c;
        }
        for (int i = 0; i < cards.Length; i++) Holder(i).ChangeType(cardNos[i] - 1);
    }

    /// <summary>Takes card <paramref name="id"/> for free; the other two turn into advert cards.</summary>
    public void ActivateTheSkill(int id)
    {
        cards[id].SetActive(false);
        int c = cardNos[id];
        ApplyWithRecord(c);
        selectiveScreen.GetComponent<Animator>()?.SetTrigger(ShiftTrigger);

        float x = -AdCardX;
        for (int i = 0; i < cards.Length; i++)
        {
            if (cardNos[i] == c) continue;
            Holder(i).ChangeToAd();
            cards[i].transform.MoveLocalAxis(Axis.X, x, AdCardSlideSeconds).SetEase(StandardEases.Linear);
            x = -x;
        }
    }

    /// <summary>Asks for card <paramref name="id"/>'s advert (granted at once with adverts off) and closes the screen.</summary>
    public void ActivateTheSkillRewarded(int id)
    {
        RequestSkillAdvert(cardNos[id]);
        foreach (var card in cards) card.SetActive(true);
        ResetCardPositions();
        UIHandler.isSelectiveActive = false;
        selectiveScreen.SetActive(false);
        DealWaiting();
    }

    public void CloseTheSelective()
    {
        ResetCardPositions();
        UIHandler.isSelectiveActive = false;
        foreach (var card in cards) card.SetActive(true);
        selectiveScreen.SetActive(false);
        DealWaiting();
    }

    private static void RequestSkillAdvert(int cardNo)
    {
        if (GorvinAdManager.Instance is not { } ads) return;
        bool off = SpecialCanvasController.isAddRemoved;
        switch (cardNo)
        {
            case 1: if (off) ads.showRewardedSkillAllWheelAdRemoved(); else ads.showRewardedSkillAllWheel(); break;
            case 2: if (off) ads.showRewardedSkillRandomWheelAdRemoved(); else ads.showRewardedSkillRandomWheel(); break;
            case 3: if (off) ads.showRewardedSkillFireballAdRemoved(); else ads.showRewardedSkillFireball(); break;
            case 4: if (off) ads.showRewardedSkillMagicBallAdRemoved(); else ads.showRewardedSkillMagicBall(); break;
            case 5: if (off) ads.showRewardedSkillSwitchAdRemoved(); else ads.showRewardedSkillSwitch(); break;
        }
    }

    // A slide still running would carry a card away from its home after the reset.
    private void ResetCardPositions()
    {
        for (int i = 0; i < cards.Length; i++)
        {
            cards[i].transform.KillTweens();
            cards[i].transform.localPosition = HomePositions[i];
        }
    }

    private CardHolderManager Holder(int i) =>
        cards[i].GetComponent<CardHolderManager>() ?? throw new InvalidOperationException($"{cards[i].Path} has no card holder");
}
