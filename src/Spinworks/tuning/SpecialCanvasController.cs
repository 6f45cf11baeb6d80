using System.Globalization;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Publisher;

namespace Spinworks.Tuning;

/// <summary>
/// The hidden operator panel: a tap pattern on two invisible controls and an access code open it; it sets the
/// game speed, field of view, camera placements, colours, automatic tapping, adverts off and the HUD's
/// visibility, gives money and resets the saved state. Every setting is saved and applied again at start-up.
/// </summary>
public sealed partial class SpecialCanvasController : Component
{
    public GameObject cameraSettingsMenu = null!;
    public GameObject backGroundColorMenu = null!;
    public GameObject ballColorMenu = null!;
    public GameObject cameraMain = null!;
    public GameObject backgroundObject = null!;
    public GameObject uiObject = null!;

    public static SpecialCanvasController? Instance => Engine.Current?.Instances.Get<SpecialCanvasController>();

    public int openCanvasPressCount;
    public int openCanvasPressCount2;

    /// <summary>Remaining tap window in game seconds.</summary>
    public float passTime;

    public GameObject specialMenu = null!;
    public GameObject passwordMenu = null!;
    public InputField moneyInputField = null!;
    public InputField ballInputField = null!;
    public InputField switchInputField = null!;
    public InputField passwordInputField = null!;

    public Slider gameSpeedSlider = null!;
    public Slider cameraFov = null!;
    public Toggle autoClick = null!;
    public Toggle addRemove = null!;
    public Label sliderText = null!;
    public Label sliderTextFov = null!;

    /// <summary>Shows why an entry was refused.</summary>
    public Label statusText = null!;

    public float gameSpeed = 1f;
    public int bacgroundColorR, bacgroundColorG, bacgroundColorB;
    public int cameraFovValue;

    /// <summary>Game seconds since start-up; colour and placement edits wait for 5.</summary>
    public float firstOpen;

    public Color defaulBallColor = Color.White;

    public GameObject clickerButton = null!;
    public GameObject upgradeButton = null!;
    public GameObject progressBarButton = null!;
    public GameObject moneyTextButton = null!;
    public GameObject popUpRightButton = null!;
    public GameObject popUpButton = null!;

    /// <summary>The colour picker this panel has open, if any.</summary>
    private ColorPicker? _picker;

    /// <summary>A reset asked for this frame, applied again as the scene goes.</summary>
    private Action<ISettingsStore>? _pendingReset;

    private Camera Cam => cameraMain.GetComponent<Camera>()!;
    private Material BackgroundMaterial => backgroundObject.GetComponent<MeshRenderer>()!.material!;

    public override void Awake()
    {
        // A removed copy leaves its menus as they are, so nothing of it stays on screen.
        if (!gameObject.Engine.Instances.Claim(this)) { Destroy(this); isMaster = Settings.GetInt(Keys.IsMaster, 0) != 0; return; }
        specialMenu.SetActive(true);
        backGroundColorMenu.SetActive(true);
        isMaster = Settings.GetInt(Keys.IsMaster, 0) != 0;
        UnlockDeveloperKeys();
    }

    public override void OnDestroy()
    {
        _picker?.Close();
        _pendingReset?.Invoke(gameObject.Engine.Store);
    }

    public override void Start()
    {
        _picker = ColorPicker.Open(gameObject.Engine, Color.White, "a", null, null, false);

        gameSpeed = Settings.GetFloat(Keys.GameSpeed, gameSpeed);
        // A speed the slider saved reads as the slider showed it; the untouched default reads plain ("1").
        sliderText.text = Settings.HasKey(Keys.GameSpeed) ? SpeedText(gameSpeed) : "Current Speed: " + Plain(gameSpeed);
        gameSpeedSlider.SetValueWithoutNotify(gameSpeed);
        Time.timeScale = gameSpeed;

        CaptureCameraDefaults();

        isAutoClick = Settings.GetInt(Keys.IsAutoClick, 0) != 0;
        autoClick.SetIsOnWithoutNotify(isAutoClick);

        isAddRemoved = Settings.GetInt(Keys.IsAddRemoved, 0) != 0;
        addRemove.SetIsOnWithoutNotify(isAddRemoved);

        var material = BackgroundMaterial;
        bacgroundColorR = Settings.GetInt(Keys.BackgroundColorR, To255(material.color.r));
        bacgroundColorG = Settings.GetInt(Keys.BackgroundColorG, To255(material.color.g));
        bacgroundColorB = Settings.GetInt(Keys.BackgroundColorB, To255(material.color.b));
        material.color = new Color(bacgroundColorR / 255f, bacgroundColorG / 255f, bacgroundColorB / 255f, 1f);

        LoadCameraValues();

        cameraFovValue = Settings.GetInt(Keys.CameraFovValue, (int)Cam.fieldOfView);
        cameraFov.SetValueWithoutNotify(cameraFovValue);

        LoadBallColor();

        Cam.fieldOfView = cameraFovValue;
        sliderTextFov.text = "Camera Fov: " + cameraFovValue;

        if (isAddRemoved)
        {
            VNAdvertisementManager.Instance.hideBanner();
            UIHandler.Instance?.CloseBanner();
        }

        ApplyVisibility();
        SetUpCameraWidgets();

        specialMenu.SetActive(false);
        backGroundColorMenu.SetActive(false);
        // The picker opened at start-up only readies the widget; it is not left on screen.
        _picker.Close();
        _picker = null;
    }

    public override void Update()
    {
        if (passTime > 0) passTime -= Time.deltaTime;
        if (passTime <= 0)
        {
            passTime = 0;
            openCanvasPressCount = 0;
            openCanvasPressCount2 = 0;
        }
        firstOpen += Time.deltaTime;
    }

    private void LoadBallColor()
    {
        int r = To255(defaulBallColor.r), g = To255(defaulBallColor.g), b = To255(defaulBallColor.b);
        if (Settings.GetInt(Keys.IsBallColorDefault, 1) == 1)
        {
            Settings.SetInt(Keys.BallColorR, r);
            Settings.SetInt(Keys.BallColorG, g);
            Settings.SetInt(Keys.BallColorB, b);
            changeBallColor = defaulBallColor;
            return;
        }
        changeBallColor = new Color(Settings.GetInt(Keys.BallColorR, r) / 255f, Settings.GetInt(Keys.BallColorG, g) / 255f,
            Settings.GetInt(Keys.BallColorB, b) / 255f, 1f);
    }

    /// <summary>A channel in [0, 1] as 0..255, ties to even.</summary>
    internal static int To255(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);

    /// <summary>A number in its plain shortest form: 1, 12.5.</summary>
    internal static string Plain(float value) => value.ToString(CultureInfo.InvariantCulture);
}
