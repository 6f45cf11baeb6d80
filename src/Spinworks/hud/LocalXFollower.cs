using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>
/// Lays its widget out by the transform's local x, so a card moved by a transform tween is drawn where it went.
/// The skill screen's own frame is a 1080-wide canvas, drawn at half size in the 540-wide layout.
/// </summary>
public sealed class LocalXFollower : Component
{
    public float layoutPixelsPerUnit = 0.5f;

    private Widget _widget = null!;

    public override void Awake() =>
        _widget = GetComponent<Widget>() ?? throw new InvalidOperationException($"{gameObject.Path} follows its x but has no widget");

    public override void OnEnable() => Follow();

    public override void Update() => Follow();

    private void Follow() => _widget.anchoredPosition = _widget.anchoredPosition with { X = transform.localPosition.X * layoutPixelsPerUnit };
}
