using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>Dresses the ball a spinner carries by the spinner's level: a happy look from level 5, a sad one below.</summary>
public sealed class SpinnerMatChanger : Component
{
    public SpinnerManager sm = null!;
    public List<Material> happyBall = [];
    public List<Material> sadBall = [];

    private SpinnerData? _data;

    // The look last given, so the ball is dressed (and the line logged) once per change rather than every frame.
    private Transform? _dressedBall;
    private bool _dressedHappy;

    public override void Start()
    {
        sm = GetComponent<SpinnerManager>()!;
        _data = GetComponentInParent<SpinnerData>();
    }

    public override void Update()
    {
        if (!sm.GotBall())
        {
            _dressedBall = null;
            return;
        }
        bool happy = (_data?.level ?? 1) >= 5;
        if (sm.ball == _dressedBall && happy == _dressedHappy) return;
        _dressedBall = sm.ball;
        _dressedHappy = happy;
        Log.Debug(happy ? "Bigger Than 5" : "Lower Than 5");
        sm.ChangeBallMat(happy ? happyBall : sadBall);
    }
}
