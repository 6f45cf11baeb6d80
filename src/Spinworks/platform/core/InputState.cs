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

    /// <summary>Whether <paramref name="key"/> went down this frame: asked a dozen times a frame, mostly of no key at all.</summary>
    public bool IsKeyDown(KeyCode key) => _keysDown.Count > 0 && _keysDown.Contains(key);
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
