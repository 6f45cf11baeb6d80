using System.Globalization;
using System.Numerics;
using Spinworks.Platform;
using Spinworks.Publisher;
using Spinworks.Tuning;

namespace Spinworks.Playfield;

/// <summary>
/// The play field's owner: the wheels and their rotators, the ball holders and every ball in play. It builds the
/// field from the saved slots, adds spinners, keeps the slots saved, places the special spinner, shows each
/// wheel's income factor, glides the camera to the view for the number of wheels, and merges spinners.
/// </summary>
public sealed partial class WheelManager : Component
{
    public const int SlotsPerWheel = 7;

    public static WheelManager? Instance => Engine.Current?.Instances.Get<WheelManager>();

    /// <summary>Only its length is used: new balls appear on that point of the first pipe.</summary>
    public List<Transform> balls = [];

    public List<Transform> firstPipePath = [];
    public Prefab ballTemplate = null!;
    public Prefab spinnerTemplate = null!;
    public Prefab specialSpinnerTemplate = null!;

    /// <summary>Camera pose for each value of "wheelNo".</summary>
    public List<Transform> camTransforms = [];

    /// <summary>Every ball in play, in creation order.</summary>
    public List<GameObject> allBalls = [];

    /// <summary>Wheel w; its child 0 is the parent of its spinners.</summary>
    public List<Transform> wheels = [];

    public List<SimpleRotator> rotator = [];
    public List<BallManager> ballHolders = [];

    /// <summary>Easing of the merge turn.</summary>
    public AnimationCurve mergeCurve = new(new Keyframe(0, 0), new Keyframe(1, 1));

    /// <summary>One label per wheel showing its income factor.</summary>
    public List<Label3D> multiTexts = [];

    public int count;
    public int extraNewSpinnerLevel = 3;
    public int wheelNo;
    public Transform? a, b, c;
    public GameObject? specialSpinner;
    public int[] spinnerNos = new int[3];

    private Transform? _camera;

    // The factor each label shows now, so its text is built only when the factor changes.
    private readonly float[] _shownFactors = [float.NaN, float.NaN, float.NaN, float.NaN];
    private static readonly string[] SelectiveKeys = [Keys.Selective(0), Keys.Selective(1), Keys.Selective(2), Keys.Selective(3)];

    public override void Awake()
    {
        if (!gameObject.Engine.Instances.Claim(this)) { Destroy(this); return; }
        wheelNo = Settings.GetInt(Keys.WheelNo, 0);
        for (int w = 1; w <= wheelNo && w < wheels.Count; w++) wheels[w].gameObject.SetActive(true);
    }

    public override void Start()
    {
        _camera = Camera.main?.transform;
        extraNewSpinnerLevel = RemoteConfig.GetInstance().GetInt(RemoteKeys.SpinnerOfferMinLevel);
        if (Settings.GetInt(Keys.GameLevelState, 0) == 0) Settings.SetInt(Keys.GameLevelState, 1);

        int ballCount = Settings.GetInt(Keys.AddBallClickCount, 0) + 5;
        if (SpecialCanvasController.isMaster) ballCount += Settings.GetInt(Keys.AddBallClickCountMaster, 0);
        for (int i = 0; i < ballCount; i++) InitBalls();

        // Saved spinners come back 20 degrees apart in slot order.
        for (int w = 0; w <= wheelNo && w < rotator.Count; w++)
            for (int s = 0; s < SlotsPerWheel; s++)
            {
                int level = Settings.GetInt(Keys.Slot(w, s), 0);
                if (level < 1) continue;
                rotator[w].AddSpinner(Spawn(spinnerTemplate, w, 20f * s), level);
            }
    }

    public override void Update()
    {
        if (rotator[0].spinners.Count == 0 && Settings.GetInt(Keys.IsAnySpinnerInitialized, 0) == 0)
        {
            AddSpinner();
            Settings.SetInt(Keys.IsAnySpinnerInitialized, 1);
        }
        ChangeCamPos();
        if (Input.GetDeveloperKeyDown(KeyCode.L)) AddSpinner(15, false);
        ShowIncomeFactors();
    }

    /// <summary>One step of the camera's glide to the pose for the current number of wheels.</summary>
    public void ChangeCamPos()
    {
        wheelNo = Settings.GetInt(Keys.WheelNo, 0);
        if (_camera is null || wheelNo >= camTransforms.Count) return;
        var pose = camTransforms[wheelNo];
        float dt = Time.deltaTime;
        var position = _camera.position;
        _camera.position = position + (pose.position - position) * Math.Clamp(3f * dt, 0f, 1f);
        _camera.rotation = Quaternion.Lerp(_camera.rotation, pose.rotation, Math.Clamp(10f * dt, 0f, 1f));
    }

    // "x3.0" on wheel 1 without boosts; the skill cards' boost of the wheel is added.
    private void ShowIncomeFactors()
    {
        for (int w = 0; w <= wheelNo && w < multiTexts.Count && w < SelectiveKeys.Length; w++)
        {
            float factor = w * 3 + (w == 0 ? 1 : 0) + Settings.GetFloat(SelectiveKeys[w], 0f);
            if (factor.Equals(_shownFactors[w])) continue;
            _shownFactors[w] = factor;
            multiTexts[w].text = "x" + factor.ToString("0.0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Sparks on every spinner of every active wheel for <paramref name="t"/> seconds.</summary>
    public void LightTheSparks(float t)
    {
        foreach (var manager in ActiveSpinnerManagers()) manager.StartTheParticles(t);
    }

    /// <summary>Money rain on every spinner of every active wheel for <paramref name="t"/> seconds.</summary>
    public void MoneyRain(float t)
    {
        foreach (var manager in ActiveSpinnerManagers()) manager.StartMoneyParticles(t);
    }

    private IEnumerable<SpinnerManager> ActiveSpinnerManagers()
    {
        for (int w = 0; w <= wheelNo && w < rotator.Count; w++)
            foreach (var spinner in rotator[w].spinners)
                if (spinner.gameObject.GetComponentInChildren<SpinnerManager>() is { } manager) yield return manager;
    }
}
