
/*
 * Plays a rewarded video as a timed overlay and tells the mediation when the reward is earned and
 * when the window closes. Open builds the widgets and starts two deadlines on the same clock, one
 * for the end and one for an early skip. Update advances the bar until the end, grants the reward
 * once, and then closes at once or waits for a press. The close button and the automatic paths
 * share CloseRewardedVideo, so only an earlier EarnReward call separates a watched video from an
 * abandoned one.
 */
namespace Spinworks.Platform;

/// <summary>
/// A full-window rewarded video of <see cref="VideoSeconds"/> of real time with a progress bar. Its close control
/// is there from the start: closing before the end forfeits the reward. Answering by itself, it closes at the end,
/// or after <see cref="SkipAfterSeconds"/> when the settings skip videos.
/// </summary>
internal sealed class RewardedVideoOverlay : Component
{
    public const string ObjectName = "AdRewardedVideo";
    public const double VideoSeconds = 5;
    public const double SkipAfterSeconds = 2;

    private SimulatedMediation _mediation = null!;
    private Image _progress = null!;
    private Label _status = null!;
    private RealDeadline _end;
    private RealDeadline _skip;
    private int _secondsShown;
    /// <summary>
    /// Stays true once the end is reached, so later frames pass over the countdown and the reward.
    /// </summary>
    private bool _rewarded;

    internal static GameObject Open(Engine engine, SimulatedMediation mediation, int product, int sortingOrder)
    {
        var root = AdWidgets.Overlay(engine, ObjectName, sortingOrder);
        AdWidgets.Title(engine, root.transform);
        AdProductCard.Build(engine, root.transform, product);
        var track = WidgetBuilder.Image(engine, "Progress", root.transform, WidgetPlacement.At(0.5f, 1).By(0, -110).Sized(440, 16), new Color(0.22f, 0.24f, 0.3f));
        var fill = WidgetBuilder.Image(engine, "Fill", track.transform, WidgetPlacement.Centre.Sized(440, 16), new Color(0.98f, 0.8f, 0.25f));
        fill.filled = true;
        fill.fillAmount = 0;
        var status = WidgetBuilder.Label(engine, "Status", root.transform, WidgetPlacement.At(0.5f, 1).By(0, -70).Sized(440, 40), $"Reward in {(int)VideoSeconds} s", 22, Color.White);
        AdWidgets.CloseButton(engine, root.transform, mediation.CloseRewardedVideo);
        root.AddComponent(new RewardedVideoOverlay
        {
            _mediation = mediation,
            _progress = fill,
            _status = status,
            _end = RealDeadline.After(engine.Clock, VideoSeconds),
            _skip = RealDeadline.After(engine.Clock, SkipAfterSeconds),
            _secondsShown = (int)VideoSeconds,
        });
        return root;
    }

    public override void Update()
    {
        bool answers = _mediation.Settings.AnswersByItself;
        if (!_rewarded)
        {
            // Tested before the end and only while unrewarded: at 2 seconds the video closes with
            // RewardedVideoClosed and no RewardEarned.
            if (answers && _mediation.Settings.SkipsVideos && _skip.IsDue)
            {
                _mediation.CloseRewardedVideo();
                return;
            }
            if (!_end.IsDue)
            {
                // The elapsed share of the video: with 3 of 5 seconds left, 1 - 3/5 fills the bar
                // to 0.4.
                _progress.fillAmount = (float)(1 - _end.SecondsLeft / VideoSeconds);
                int seconds = _end.WholeSecondsLeft;
                if (seconds != _secondsShown)
                {
                    _secondsShown = seconds;
                    _status.text = $"Reward in {seconds} s";
                }
                return;
            }
            // Set before EarnReward because the overlay may stay open for many frames awaiting a
            // press, and each would otherwise grant the reward again.
            _rewarded = true;
            _progress.fillAmount = 1;
            _status.text = "Reward earned";
            _mediation.EarnReward();
        }
        // Comes after EarnReward in the same frame, so listeners hear of the reward before the
        // closing.
        if (answers) _mediation.CloseRewardedVideo();
    }
}
