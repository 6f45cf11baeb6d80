namespace Spinworks.Platform;

/// <summary>
/// One modal at a time, per engine: a <see cref="Modal"/> shown while another is open waits here and opens, in
/// the order they came, once none is open. A modal hidden while it waits leaves the queue. Something the player
/// opens comes at once when nothing is open, even with others waiting.
/// </summary>
public sealed class ModalQueue
{
    private readonly List<Modal> _open = [];
    private readonly List<Modal> _waiting = [];
    private Modal? _releasing;

    public static ModalQueue Of(Engine engine) => engine.Modals;

    public static ModalQueue Current => Engine.Require().Modals;

    /// <summary>A modal covers the screen.</summary>
    public bool AnyOpen => _open.Count > 0;

    /// <summary>The modals waiting, first in line first.</summary>
    public IReadOnlyList<Modal> Waiting => _waiting;

    /// <summary>
    /// Called by <see cref="GameObject.SetActive"/> before it acts: true when the change is taken over here (a
    /// modal shown while another is open is queued rather than shown).
    /// </summary>
    internal bool Intercepts(GameObject go, bool show)
    {
        if (ModalOn(go) is not { } modal) return false;
        if (!show)
        {
            _waiting.Remove(modal);
            return false;
        }
        if (go.activeSelf || modal == _releasing || !modal.waitsItsTurn || !IsBlocked(modal)) return false;
        if (!_waiting.Contains(modal)) _waiting.Add(modal);
        return true;
    }

    // As GetComponent finds it, without the generic type test: every show and hide of any object asks.
    private static Modal? ModalOn(GameObject go)
    {
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Modal { IsDestroyed: false } modal) return modal;
        return null;
    }

    private bool IsBlocked(Modal modal) => _open.Exists(o => o.group is null || o.group != modal.group);

    /// <summary>The modal on <paramref name="go"/> was shown and waits its turn.</summary>
    public bool IsWaiting(GameObject go) => _waiting.Exists(m => m.gameObject == go);

    /// <summary>Once a frame: opens the first modal waiting when none is open.</summary>
    internal void Step()
    {
        _waiting.RemoveAll(m => m.IsDestroyed);
        if (AnyOpen || _waiting.Count == 0) return;
        var next = _waiting[0];
        _waiting.RemoveAt(0);
        _releasing = next;
        try
        {
            next.gameObject.SetActive(true);
        }
        finally
        {
            _releasing = null;
        }
    }

    /// <summary>Whether a press on <paramref name="widget"/> should be ignored: it sits in a modal that has just opened.</summary>
    public bool IgnoresPress(Widget widget) => widget.GetComponentInParent<Modal>() is { IsGuarding: true };

    internal void Opened(Modal modal)
    {
        if (!_open.Contains(modal)) _open.Add(modal);
    }

    internal void Closed(Modal modal) => _open.Remove(modal);
}
