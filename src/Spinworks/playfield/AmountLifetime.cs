using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>Hides an earned amount a moment after it shows, so old amounts do not pile up over the tray.</summary>
public sealed class AmountLifetime : Component
{
    public float seconds = 1.6f;

    // Made once: an amount shows again on almost every delivery and switch hit.
    private Action? _hide;

    // Shown again before its time: the new amount gets the whole time.
    public override void OnEnable() => Restart();

    /// <summary>The whole time again from now, as hiding and showing the amount would give it.</summary>
    public void Restart()
    {
        CancelInvoke();
        Invoke(_hide ??= Hide, seconds);
    }

    private void Hide() => gameObject.SetActive(false);
}
