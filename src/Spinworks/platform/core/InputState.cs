using System.Numerics;
using System.Text;

namespace Spinworks.Platform;

/// <summary>What the host fed in for this frame; cleared at the end of the frame.</summary>
public sealed class InputState
{
    private readonly List<KeyCode> _keysDown = [];
    private readonly StringBuilder _typed = new();

    public bool PointerWentDown { get; private set; }
    public bool PointerHeld { get; private set; }

    /// <summary>Pointer position in layout pixels (540 × 960, origin top left).</summary>
    public Vector2 PointerPosition { get; private set; }

    public IReadOnlyList<KeyCode> KeysDown => _keysDown;
    public string Typed => _typed.ToString();

    public void PressPointer(Vector2 position)
    {
        PointerWentDown = true;
        PointerHeld = true;
        PointerPosition = position;
    }

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void ReleasePointer() => PointerHeld = false;

    public void PressKey(KeyCode key) => _keysDown.Add(key);

    public void TypeCharacter(char c) => _typed.Append(c);

    internal void EndFrame()
    {
        PointerWentDown = false;
        _keysDown.Clear();
        _typed.Clear();
    }
}
