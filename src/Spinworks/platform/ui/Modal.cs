namespace Spinworks.Platform;

/// <summary>
/// Marks its object as a modal: a panel that stands alone over the game (an offer, a chooser, a dialog, an advert).
/// Showing it while another modal is open puts it in the engine's <see cref="ModalQueue"/> instead; it opens when
/// the screen is free, and for <see cref="PressGuardSeconds"/> after opening it ignores presses, so a click meant
/// for what was there before does not land on it.
/// </summary>
public sealed class Modal : Component
{
    public const double PressGuardSeconds = 0.3;

    /// <summary>Modals of one group (the screens of one panel) may stand together and switch without queueing.</summary>
    public string? group;

    /// <summary>
    /// False for a screen the player calls up with a key (a menu, a key list): it opens at once, over whatever is
    /// open, and still holds back the modals that come due while it stands.
    /// </summary>
    public bool waitsItsTurn = true;

    /// <summary>Real time of the last opening, in seconds since the engine started.</summary>
    public double OpenedAtSeconds { get; private set; }

    public override void OnEnable()
    {
        OpenedAtSeconds = gameObject.Engine.Clock.RealTimeSeconds;
        ModalQueue.Of(gameObject.Engine).Opened(this);
    }

    public override void OnDisable() => ModalQueue.Of(gameObject.Engine).Closed(this);

    public override void OnDestroy() => ModalQueue.Of(gameObject.Engine).Closed(this);

    /// <summary>Still inside its press guard.</summary>
    public bool IsGuarding => gameObject.Engine.Clock.RealTimeSeconds - OpenedAtSeconds < PressGuardSeconds;
}
