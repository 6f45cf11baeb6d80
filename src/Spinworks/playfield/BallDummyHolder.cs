using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>A hand-over holder on a ball getter: keeps a delivered ball for a moment, then sends it back through its pipe.</summary>
public sealed class BallDummyHolder : Component
{
    public GameObject? ball;

    /// <summary>The pipe a released ball goes back through (0, 1 or 2); also which wheel delivers here.</summary>
    public int wheelNo;

    /// <summary>Seconds a ball is held.</summary>
    public float maxWaitTime = 0.6f;

    /// <summary>Seconds left while a ball is held.</summary>
    public float waitTick = 0.6f;

    /// <summary>Animation variant: 0 none, 1 flip and catch, 2 or more flip only.</summary>
    public int levelNo;

    public Animator? catcherAnim;
    public Animator? flipAnim;

    // Made once: every hand-over asks for it.
    private Action? _triggerAnimator;

    public override void Update()
    {
        if (ball is null) return;
        if (waitTick > 0)
        {
            waitTick -= Time.deltaTime;
            return;
        }
        SendBack(ball);
        if (levelNo >= 1)
        {
            flipAnim?.SetTrigger("Hit");
            TriggerCatcher();
        }
        ball.tag = "Untagged";
        ball = null;
        waitTick = maxWaitTime;
    }

    /// <summary>Takes a ball; one already held goes back through the pipe at once.</summary>
    public void GetBall(GameObject b)
    {
        if (ball is { } held)
        {
            SendBack(held);
            TriggerCatcher();
            held.tag = "Untagged";
        }
        ball = b;
        waitTick = maxWaitTime;
    }

    public GameObject? GiveBall()
    {
        var given = ball;
        ball = null;
        return given;
    }

    public bool isBallAvailable() => ball is not null;

    public void TriggerCatcher()
    {
        if (levelNo == 1) Invoke(_triggerAnimator ??= TriggerAnimator, 0.4f);
    }

    public void TriggerAnimator() => catcherAnim?.SetTrigger("Catch");

    private void SendBack(GameObject held)
    {
        if (BallManager.Instance is { } holder) BallManager.StartTrip(holder.InsertBall(held, wheelNo));
    }
}
