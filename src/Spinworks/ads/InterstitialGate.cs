using Spinworks.Platform;
using Spinworks.Publisher;

namespace Spinworks.Ads;

/// <summary>
/// Holds an interstitial back while nobody is there to see it: the window in the background or minimised, no press
/// for <see cref="IdleSeconds"/>, or another modal on the screen. The advert then shows as soon as the player is
/// back and the screen is free, so a window left running is never frozen by an advert waiting for its close.
/// Adverts that answer by themselves (headless runs) show at once, as before.
/// </summary>
public sealed class InterstitialGate : Component
{
    public const float IdleSeconds = 60f;

    private double _lastPressSeconds;
    private bool _inBackground;

    /// <summary>A requested interstitial waits for the player.</summary>
    public bool isWaiting;

    public bool PlayerIsThere => !_inBackground && Time.realtimeSinceStartup - _lastPressSeconds < IdleSeconds;

    public override void OnApplicationPause(bool paused)
    {
        _inBackground = paused;
        // Coming back counts as the player being there, even before the first press.
        if (!paused) _lastPressSeconds = Time.realtimeSinceStartup;
    }

    public override void Update()
    {
        if (Input.GetMouseButtonDown(0) || Engine.Require().Input.KeysDown.Count > 0) _lastPressSeconds = Time.realtimeSinceStartup;
        if (isWaiting && MayShow())
        {
            isWaiting = false;
            ShowReady();
        }
    }

    /// <summary>Shows the loaded interstitial now, or once the player is back.</summary>
    public void Show()
    {
        if (SimulatedMediation.Current.Settings.AnswersByItself || MayShow()) ShowReady();
        else if (VNAdvertisementManager.Instance.isInterstitialReady()) isWaiting = true;
    }

    private bool MayShow() => PlayerIsThere && !ModalQueue.Current.AnyOpen;

    private static void ShowReady()
    {
        var facade = VNAdvertisementManager.Instance;
        if (facade.isInterstitialReady()) facade.showInterstitial();
    }
}
