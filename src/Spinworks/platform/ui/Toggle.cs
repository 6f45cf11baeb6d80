/*
 * Holds an on/off state, flips it on a press and tells listeners about real changes. Both the
 * notifying and the silent setter go through Set, which also switches off the other members of the
 * group.
 */
using System.Numerics;

namespace Spinworks.Platform;

/// <summary>An on/off switch, optionally one of a group.</summary>
public sealed class Toggle : Widget
{
    private bool _isOn;
    private ToggleGroup? _group;

    public bool interactable = true;
    public Color color = new(0.2f, 0.55f, 0.95f);
    public readonly List<Action<bool>> onValueChanged = [];

    public Toggle() => raycastTarget = true;

    public override bool IsInteractable => interactable;

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            // Leaves the old group first, so a toggle is listed in one group at most and setting
            // the same group again adds no duplicate.
            _group?.Members.Remove(this);
            _group = value;
            _group?.Members.Add(this);
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    private void Set(bool on, bool notify)
    {
        if (on == _isOn) return;
        _isOn = on;
        // The others are switched off through isOn, so their listeners hear of it even when this
        // toggle was set silently, and before this one's own listeners run. Switching off skips
        // this block, so it does not cascade.
        if (on && _group != null)
            foreach (var other in _group.Members.ToArray())
                if (other != this) other.isOn = false;
        if (!notify) return;
        foreach (var h in onValueChanged.ToArray()) h(on);
    }

    internal override void PointerDown(Vector2 position)
    {
        if (!interactable) return;
        // Inside a group a press can only switch on; the group switches the others off.
        if (_group != null && _isOn) return;
        isOn = !isOn;
    }
}
