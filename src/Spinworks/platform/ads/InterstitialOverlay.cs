
/*
 * Runs the interstitial's window from opening to the moment it may be closed. Open builds the
 * widgets and attaches this component, and the mediation keeps the returned root as the advert now
 * showing. Update then counts down each frame and finally either closes through the mediation or
 * swaps the countdown for the close button. Closing goes through CloseInterstitial in both cases,
 * so the root is destroyed before InterstitialClosed is raised.
 */
namespace Spinworks.Platform;

/// <summary>
/// A full-window advert whose close control appears after <see cref="CloseAfterSeconds"/> of real time.
/// Answering by itself, it closes at that moment instead.
/// </summary>
internal sealed class InterstitialOverlay : Component
{
    public const string ObjectName = "AdInterstitial";
    public const double CloseAfterSeconds = 2;

    private SimulatedMediation _mediation = null!;
    private GameObject _closeButton = null!;
    private Label _countdown = null!;
    private RealDeadline _closable;
    private int _secondsShown;

    internal static GameObject Open(Engine engine, SimulatedMediation mediation, int product, int sortingOrder)
    {
        var root = AdWidgets.Overlay(engine, ObjectName, sortingOrder);
        AdWidgets.Title(engine, root.transform);
        AdProductCard.Build(engine, root.transform, product);
        var countdown = WidgetBuilder.Label(engine, "Countdown", root.transform, WidgetPlacement.At(1, 0).By(-70, 50).Sized(110, 56), "", 22, AdWidgets.MutedOnDark);
        // Set here because Update rewrites the text only when the number changes, and
        // _secondsShown already starts at 2.
        countdown.text = $"Close in {(int)CloseAfterSeconds}";
        var close = AdWidgets.CloseButton(engine, root.transform, mediation.CloseInterstitial);
        close.gameObject.SetActive(false);
        root.AddComponent(new InterstitialOverlay
        {
            _mediation = mediation,
            _closeButton = close.gameObject,
            _countdown = countdown,
            _closable = RealDeadline.After(engine.Clock, CloseAfterSeconds),
            _secondsShown = (int)CloseAfterSeconds,
        });
        return root;
    }

    public override void Update()
    {
        // The visible button doubles as the finished flag: from then on only a press closes the
        // advert.
        if (_closeButton.activeSelf) return;
        if (!_closable.IsDue)
        {
            // Rounded up, so 1.4 seconds left shows 2. It does not reach 0, because IsDue takes
            // over first.
            int seconds = _closable.WholeSecondsLeft;
            if (seconds != _secondsShown)
            {
                _secondsShown = seconds;
                _countdown.text = $"Close in {seconds}";
            }
            return;
        }
        if (_mediation.Settings.AnswersByItself)
        {
            _mediation.CloseInterstitial();
            return;
        }
        _countdown.gameObject.SetActive(false);
        _closeButton.SetActive(true);
    }
}
