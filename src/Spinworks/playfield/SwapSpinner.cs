using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>Moves a ball from one spinner to another at a ball swapper.</summary>
public sealed class SwapSpinner : Component
{
    public const string BallSwapperTag = "BallSwapper";

    public SpinnerManager myManager = null!;
    public SpinnerManager targetManager = null!;

    public override void OnTriggerEnter(TriggerVolume other)
    {
        if (other.gameObject.tag != BallSwapperTag || !myManager.GotBall() || targetManager.GotBall()) return;
        myManager.TransferABall(targetManager);
        other.gameObject.GetComponentInChildren<Animator>()?.SetTrigger("Hit");
    }
}
