using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>Hides an earned amount a moment after it shows, so old amounts do not pile up over the tray.</summary>
public sealed class AmountLifetime : Component
{
    public float seconds = 1.6f;

    // Shown again before its time: the new amount gets the whole time.
    public override void OnEnable()
    {
        CancelInvoke();
        Invoke(Hide, seconds);
    }

    private void Hide() => gameObject.SetActive(false);
}
