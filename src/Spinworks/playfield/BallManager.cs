using System.Collections;
using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>
/// The ball holder: the queue of balls lined up along the first pipe, the three pipe paths that bring balls
/// back, and the periodic check that hands out green and purple balls.
/// </summary>
public sealed class BallManager : Component
{
    public const int PoseCount = 20;

    // The first 17 balls stand on points 0 … 16 of the first pipe; the rest gather on point 16.
    private const int LastQueuePoint = 16;

    /// <summary>The last one created; everything in the game uses the first holder of the wheel manager.</summary>
    public static BallManager? Instance => Engine.Current?.Instances.Get<BallManager>();

    /// <summary>The queue, head first.</summary>
    public List<Transform> balls = [];

    /// <summary>The first pipe; point 0 is the queue head.</summary>
    public List<Transform> firstPipePath = [];

    /// <summary>The pipe back from wheel 1.</summary>
    public List<Transform> secondPipePath = [];

    /// <summary>The pipe back from wheel 2.</summary>
    public List<Transform> thirdPipePath = [];

    /// <summary>The first pipe from its far end towards the queue head.</summary>
    public Vector3[] firstPipePathPoses = new Vector3[PoseCount];

    public Vector3[] secondPipePathPoses = new Vector3[PoseCount];
    public Vector3[] thirdPipePathPoses = new Vector3[PoseCount];

    /// <summary>Seconds to the next special-ball check.</summary>
    public float specialCheckTick = 0.2f;

    /// <summary>Seconds that any pipe trip takes.</summary>
    public float pathTime = 1f;

    // This frame's positions of the queue's points.
    private readonly Vector3[] _queuePlaces = new Vector3[LastQueuePoint + 1];

    // Addressed by a non-zero selector; nothing in the game fills it.
    private readonly List<Transform> _delayed = [];

    // Trips that ended, ready for the next ball.
    private readonly Stack<PipeTrip> _spareTrips = new();

    /// <summary>Balls on their way back through a pipe.</summary>
    public int BallsInPipes { get; private set; }

    public override void Awake() => gameObject.Engine.Instances.Replace(this);

    public override void Start() => CheckPaths();

    public override void Update()
    {
        LineUpQueue();
        if (specialCheckTick > 0)
        {
            specialCheckTick -= Time.deltaTime;
            return;
        }
        SpecialBallChecker();
        specialCheckTick = 0.2f;
    }

    private void LineUpQueue()
    {
        float step = Math.Clamp(5f * Time.deltaTime, 0f, 1f);
        int places = Math.Min(balls.Count, LastQueuePoint + 1);
        for (int k = 0; k < places; k++) _queuePlaces[k] = firstPipePath[k].position;
        for (int i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            var target = _queuePlaces[Math.Min(i, LastQueuePoint)];
            var position = ball.position;
            var moved = position + (target - position) * step;
            // A free ball that has come to rest stays untouched: a pose set again is worked out again.
            if (moved == position && ball.parent is null) continue;
            ball.position = moved;
        }
    }

    public void InitBalls(Transform t) => balls.Add(t);

    /// <summary>Balls in the first holder's queue (selector 0) or delay list.</summary>
    public int GetBallCount(int wheelIndex) => First.ListFor(wheelIndex).Count;

    /// <summary>Takes the head ball off the first holder's queue (selector 0) or delay list; none when empty.</summary>
    public GameObject? RemoveFirstBall(int wheelIndex)
    {
        var list = First.ListFor(wheelIndex);
        if (list.Count == 0) return null;
        var head = list[0];
        list.RemoveAt(0);
        return head.gameObject;
    }

    private BallManager First => WheelManager.Instance is { ballHolders.Count: > 0 } wheels ? wheels.ballHolders[0] : this;

    private List<Transform> ListFor(int wheelIndex) => wheelIndex == 0 ? balls : _delayed;

    /// <summary>The trip of ball <paramref name="g"/> back through pipe <paramref name="wheelIndex"/> (0, 1 or 2) into the queue.</summary>
    public IEnumerator InsertBall(GameObject g, int wheelIndex) => PipeTrip.For(this, _spareTrips, g, wheelIndex);

    // The start of a trip: onto its pipe, unless there is no such pipe. The holder's last tween goes again.
    internal bool SetOff(GameObject g, int wheelIndex, ref PathTween? tween)
    {
        CheckPaths();
        switch (wheelIndex)
        {
            case 0:
                g.transform.position = firstPipePath[^1].position;
                // Points 19 down to n + 1; with 19 or more queued there is no way left to go and the ball joins where it is.
                int poses = PoseCount - 1 - balls.Count;
                if (poses > 0) Move(g, firstPipePathPoses.AsSpan(0, poses), StandardEases.Linear, ref tween);
                break;
            case 1:
                Move(g, secondPipePathPoses, StandardEases.Default, ref tween);
                break;
            case 2:
                g.transform.position = thirdPipePath[^1].position;
                Move(g, thirdPipePathPoses, StandardEases.Default, ref tween);
                break;
            default:
                return false;
        }
        BallsInPipes++;
        return true;
    }

    // The end of a trip, once its time is up.
    internal void Arrive(GameObject g)
    {
        BallsInPipes--;
        // A trip that outlives its scene brings nothing back.
        if (g.IsDestroyed) return;
        // Queued balls stand free, as new ones do, whatever placed them last.
        g.transform.SetParent(null);
        First.balls.Add(g.transform);
    }

    private void Move(GameObject g, ReadOnlySpan<Vector3> poses, Ease ease, ref PathTween? tween)
    {
        tween = g.transform.MovePath(poses, pathTime, resolution: 10, reuse: tween);
        tween.SetEase(ease);
    }

    /// <summary>Starts a trip as an engine sequence that no component owns: it finishes even when the spinner or holder that sent the ball is gone.</summary>
    public static void StartTrip(IEnumerator insertion) => Engine.Require().Sequences.Run(insertion);

    public void CreateABall() => WheelManager.Instance?.InitBalls();

    /// <summary>
    /// The operator's ball colour, handed over for every new ball: plain balls share one material, so tinting it
    /// recolours every plain ball at once; green and purple balls keep their looks.
    /// </summary>
    public void ChangeBallColor(Color a)
    {
        if (balls.Count == 0 || balls[^1].gameObject.GetComponentInChildren<BallData>(includeInactive: true) is not { } ball) return;
        ball.standardMat.color = a;
    }

    /// <summary>Refreshes the three pose arrays: the first pipe from its far end, the other two in order.</summary>
    public void CheckPaths()
    {
        for (int k = 0; k < PoseCount; k++)
        {
            firstPipePathPoses[k] = firstPipePath[PoseCount - 1 - k].position;
            secondPipePathPoses[k] = secondPipePath[k].position;
            thirdPipePathPoses[k] = thirdPipePath[k].position;
        }
    }

    /// <summary>Turns plain balls green, then purple, until the counts the skill cards granted are reached.</summary>
    public void SpecialBallChecker()
    {
        int wantGreen = Settings.GetInt(Keys.GreenBalls, 0);
        int wantPurple = Settings.GetInt(Keys.PurpleBalls, 0);
        var all = WheelManager.Instance?.allBalls;
        if (all is null) return;

        int green = 0, purple = 0;
        foreach (var b in all)
        {
            var data = b.GetComponentInChildren<BallData>(includeInactive: true);
            if (data is null) continue;
            if (data.IsGreen) green++;
            if (data.IsPurple) purple++;
        }
        if (green < wantGreen)
            foreach (var b in all)
            {
                if (b.GetComponentInChildren<BallData>(includeInactive: true) is not { IsGreen: false, IsPurple: false } data) continue;
                data.MakeGreen();
                if (++green >= wantGreen) break;
            }
        if (purple < wantPurple)
            foreach (var b in all)
            {
                if (b.GetComponentInChildren<BallData>(includeInactive: true) is not { IsGreen: false, IsPurple: false } data) continue;
                data.MakePurple();
                if (++purple >= wantPurple) break;
            }
    }
}
