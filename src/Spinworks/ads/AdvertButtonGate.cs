using Spinworks.Platform;

namespace Spinworks.Ads;

/// <summary>
/// On a button that asks for a rewarded video: it can be pressed only while a video would play, so a press
/// before the advert layer is ready (or with no video loaded) is not spent for nothing.
/// </summary>
public sealed class AdvertButtonGate : Component
{
    private Button _button = null!;

    public override void Awake() =>
        _button = GetComponent<Button>() ?? throw new InvalidOperationException($"{gameObject.Path} waits for adverts but has no button");

    public override void Update() => _button.interactable = AdvertReadiness.CanPlayRewarded;
}
