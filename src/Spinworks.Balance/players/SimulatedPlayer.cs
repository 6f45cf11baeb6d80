using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Balance;

/// <summary>
/// A person at the game, run between frames. Every look (a few times a second) it deals first with whatever
/// covers the field (an advert, the skill cards, a pop-up), then the next-level button and the standing offers;
/// every few seconds it goes shopping; in between it taps the field. It presses buttons by widget as a script's
/// click does, after its reaction time, and takes breaks in which it does nothing.
/// </summary>
public sealed class SimulatedPlayer
{
    public const double LookSeconds = 0.5;

    // A spree: after a purchase the next decision comes this soon.
    private const double SpreeSeconds = 0.6;

    // A skipped video is closed this many seconds after it opens, drawn up to twice as long.
    private const double SkipAfterSeconds = 1.5;

    private static readonly Vector2 FieldPoint = new(Widget.LayoutWidth / 2, Widget.LayoutHeight / 2);

    private readonly PlayerProfile _profile;
    private readonly PlayerRules _rules;
    private readonly PlayerSenses _senses;
    private readonly HudView _view;
    private readonly Random _random;
    private readonly IPurchaseChooser _chooser;
    private readonly PurchaseMemory _memory = new();
    private readonly HashSet<string> _answered = [];
    private readonly ShopItem[] _shop = new ShopItem[HudView.BuyButtons.Length];

    private double _nextLook, _nextDecision, _nextTap, _nextBreak, _breakUntil;
    private (Button Button, double At, Action? Then)? _press;
    private OfferAnswer? _videoAnswer;
    private double _videoSeen = double.NaN, _skipAt;
    private bool _covered;

    public SimulatedPlayer(PlayerProfile profile, PlayerRules rules, PlayerSenses senses, Engine engine, PlayerTally tally)
    {
        _profile = profile;
        _rules = rules;
        _senses = senses;
        _view = new HudView(engine);
        _random = new Random(profile.ChoiceSeed);
        _chooser = IPurchaseChooser.For(profile.Strategy);
        Tally = tally;
        _nextDecision = profile.DecideSeconds;
        _nextTap = TapGap();
        _nextBreak = BreakGap();
    }

    public PlayerTally Tally { get; }

    /// <summary>Acts before the frame that starts at <paramref name="now"/> seconds of the player's time.</summary>
    public void BeforeFrame(double now)
    {
        if (now < _breakUntil) return;
        if (now >= _nextBreak)
        {
            _breakUntil = now + Exponential(_profile.BreakMinutes * 60);
            _nextBreak = _breakUntil + BreakGap();
            return;
        }
        if (_press is { } p && now >= p.At)
        {
            _press = null;
            if (p.Button is { IsDestroyed: false, isActiveAndEnabled: true, interactable: true })
            {
                p.Button.Click();
                p.Then?.Invoke();
            }
        }
        if (now >= _nextLook)
        {
            _nextLook = now + LookSeconds;
            Look(now);
        }
        if (!_covered && now >= _nextTap)
        {
            _nextTap = now + TapGap();
            _view.Engine.Input.PressPointer(FieldPoint);
            _view.Engine.Input.ReleasePointer();
            Tally.Taps++;
        }
    }

    private void Look(double now)
    {
        // A new screen takes a moment to take in; nobody presses a button in the frame it appears.
        if (_view.Refresh())
        {
            _nextLook = now + _profile.ReactionSeconds;
            _covered = true;
            return;
        }
        _memory.IncomePerSecond = _senses.IncomePerSecond();
        _memory.Observe(now);
        _covered = true;
        if (_press != null) return;
        if (WatchAdvert(now) || !_view.InGame || SkillCards(now) || PopUp(now) || NextLevelDialog(now)) return;
        _covered = false;
        if (_rules.TakeNextLevel && _view.Pressable("NextLevelButton") is { } next)
        {
            PressSoon(next, now);
            return;
        }
        if (StandingOffer(now)) return;
        if (now >= _nextDecision) Shop(now);
    }

    private bool WatchAdvert(double now)
    {
        if (_view.RewardedVideo is { } video)
        {
            if (double.IsNaN(_videoSeen))
            {
                _videoSeen = now;
                _skipAt = now + SkipAfterSeconds * (1 + _random.NextDouble());
            }
            var answer = _videoAnswer ?? OfferAnswer.Watch;
            if (HudView.CloseOf(video) is not { } close) return true;
            if (answer == OfferAnswer.Skip && now >= _skipAt) PressSoon(close, now, () => Tally.VideosSkipped++, reacted: true);
            else if (answer != OfferAnswer.Skip && HudView.RewardEarned(video)) PressSoon(close, now, () => Tally.VideosWatched++);
            return true;
        }
        _videoSeen = double.NaN;
        _videoAnswer = null;
        if (_view.Interstitial is not { } inter) return false;
        if (HudView.CloseOf(inter) is { } x) PressSoon(x, now, () => Tally.Interstitials++);
        return true;
    }

    private bool SkillCards(double now)
    {
        if (!_view.Shows("SelectiveScreen")) return false;
        int free = SkillChooser.Pick(_view, _rules.Skill, _random, Wheels(), _senses.Balls());
        if (free >= 0)
        {
            if (_view.Pressable(HudView.Card(free) + "/ClaimButton") is { } take) PressSoon(take, now);
            return true;
        }
        var adCards = Enumerable.Range(0, HudView.CardCount).Where(i => _view.Pressable(HudView.Card(i) + "/ClaimAdButton") != null).ToList();
        var answer = adCards.Count > 0 ? _rules.Ads.Answer(OfferKind.Skill, _random) : OfferAnswer.Ignore;
        if (answer != OfferAnswer.Ignore)
        {
            int best = adCards.OrderByDescending(i => SkillChooser.IncomeGain(_view.CardFace(i), _view.CardEffect(i), Wheels(), _senses.Balls())).First();
            PressSoon(_view.Pressable(HudView.Card(best) + "/ClaimAdButton")!, now, () => _videoAnswer = answer);
        }
        else if (_view.Pressable("SelectiveScreen/CloseButton") is { } close) PressSoon(close, now);
        return true;
    }

    private bool PopUp(double now)
    {
        foreach (var (name, kind) in HudView.PopUps)
        {
            if (!_view.Shows(name)) continue;
            var answer = _rules.Ads.Answer(kind, _random);
            var button = _view.Pressable(name + (answer == OfferAnswer.Ignore ? "/Panel/CloseButton" : "/Panel/WatchButton"));
            if (button != null) PressSoon(button, now, answer == OfferAnswer.Ignore ? null : () => _videoAnswer = answer);
            return true;
        }
        return false;
    }

    // The player who takes the next level confirms what it resets; one who never takes it says not yet.
    private bool NextLevelDialog(double now)
    {
        if (!_view.Shows(HudView.NextLevelDialog)) return false;
        string answer = _rules.TakeNextLevel ? "/Panel/ConfirmButton" : "/Panel/CancelButton";
        if (_view.Pressable(HudView.NextLevelDialog + answer) is { } button) PressSoon(button, now);
        return true;
    }

    // Each appearance of a standing offer is answered once; one that goes away is new when it comes back.
    private bool StandingOffer(double now)
    {
        foreach (var (name, kind) in HudView.StandingOffers)
        {
            var button = _view.Pressable(name);
            if (button is null)
            {
                _answered.Remove(name);
                continue;
            }
            if (!_answered.Add(name)) continue;
            var answer = _rules.Ads.Answer(kind, _random);
            if (answer == OfferAnswer.Ignore) continue;
            PressSoon(button, now, () => _videoAnswer = answer);
            return true;
        }
        return false;
    }

    private void Shop(double now)
    {
        double money = _view.Money;
        _memory.Money = money;
        for (int i = 0; i < _shop.Length; i++)
        {
            string name = HudView.BuyButtons[i];
            double price = _view.Price(name);
            bool affordable = _view.Pressable(name) != null;
            _shop[i] = new ShopItem((Purchase)i, price, affordable, !affordable && _view.Shows(name) && price <= money);
        }
        if (_chooser.Choose(_shop, _memory) is { } choice && _view.Pressable(HudView.BuyButtons[(int)choice]) is { } button)
        {
            button.Click();
            Tally.Purchases++;
            _memory.Bought(choice, now);
            _nextDecision = now + SpreeSeconds;
            return;
        }
        _nextDecision = now + _profile.DecideSeconds * (0.5 + _random.NextDouble());
    }

    private int Wheels()
    {
        int n = 0;
        for (int w = 0; w < 4; w++)
            if (_view.Pressable("WheelSelect" + w) != null) n++;
        return Math.Max(1, n);
    }

    private void PressSoon(Button button, double now, Action? then = null, bool reacted = false) =>
        _press = (button, reacted ? now : now + _profile.ReactionSeconds * (0.5 + _random.NextDouble()), then);

    private double TapGap() => _profile.TapsPerSecond > 0 ? Exponential(1 / _profile.TapsPerSecond) : double.PositiveInfinity;

    private double BreakGap() => _profile.BreakEveryMinutes > 0 && _profile.BreakMinutes > 0 ? Exponential(_profile.BreakEveryMinutes * 60) : double.PositiveInfinity;

    private double Exponential(double mean) => -mean * Math.Log(1 - _random.NextDouble());
}
