using Raylib_cs;
using Spinworks.Platform;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// Hands the window's mouse and keyboard to the engine once a frame, the pointer mapped into the layout.
/// Keys and characters come from raylib's queues, which keep a tap shorter than a frame; its per-frame
/// "key pressed" check does not. The mouse has no such queue, so its edge is found by polling the held state.
/// </summary>
public sealed class InputFeeder
{
    private bool _wasDown;

    /// <summary>True for the frame F3 was pressed in: it shows or hides the frame figures.</summary>
    public bool StatsKeyPressed { get; private set; }

    public void Feed(InputState input, LayoutScaler scaler)
    {
        StatsKeyPressed = false;
        var position = scaler.ToLayout(GetMousePosition());
        bool down = IsMouseButtonDown(MouseButton.Left);
        if (down && !_wasDown) input.PressPointer(position);
        else input.MovePointer(position);
        if (!down && _wasDown) input.ReleasePointer();
        _wasDown = down;

        int key;
        while ((key = GetKeyPressed()) != 0)
        {
            if ((KeyboardKey)key == KeyboardKey.F3) StatsKeyPressed = true;
            var code = KeyMap.ToKeyCode((KeyboardKey)key);
            if (code != KeyCode.None) input.PressKey(code);
        }
        // Held Backspace repeats, as in any text box.
        if (IsKeyPressedRepeat(KeyboardKey.Backspace)) input.PressKey(KeyCode.Backspace);

        int character;
        while ((character = GetCharPressed()) != 0)
        {
            if (character is < 0 or > 0x10FFFF or (>= 0xD800 and <= 0xDFFF)) continue;
            foreach (char c in char.ConvertFromUtf32(character)) input.TypeCharacter(c);
        }
    }
}
