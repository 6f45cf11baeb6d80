using System.Numerics;

namespace Spinworks.Platform;

/// <summary>A pressable rounded rectangle; its labels are child objects.</summary>
public sealed class Button : Widget
{
    public bool interactable = true;
    public Color color = new(0.2f, 0.55f, 0.95f);
    public Color disabledColor = new(0.35f, 0.38f, 0.42f);
    public float cornerRadius = 14f;
    public readonly List<Action> onClick = [];

    public Button() => raycastTarget = true;

    public override bool IsInteractable => interactable;

    /// <summary>What a press does: nothing while not interactable.</summary>
    public void Click()
    {
        if (!interactable || !isActiveAndEnabled) return;
        gameObject.Engine.Sounds.Play(SoundCue.Press);
        foreach (var handler in onClick.ToArray()) handler();
    }

    internal override void PointerDown(Vector2 position) => Click();
}
