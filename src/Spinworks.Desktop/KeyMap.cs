/*
 * Translates each key InputFeeder takes from raylib's queue by a stateless lookup; the feeder
 * presses only results other than None.
 */
using Raylib_cs;
using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>The keys the game knows, from raylib's key codes; every other key is <see cref="KeyCode.None"/>.</summary>
public static class KeyMap
{
    /// <summary>
    /// Ranges map by offset, so KeyCode must keep its letters and its digits consecutive and
    /// ascending: keypad 7 gives Alpha0 + 7, the same as the top row's 7.
    /// </summary>
    public static KeyCode ToKeyCode(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => KeyCode.A + (key - KeyboardKey.A),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => KeyCode.Alpha0 + (key - KeyboardKey.Zero),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => KeyCode.Alpha0 + (key - KeyboardKey.Kp0),
        KeyboardKey.Space => KeyCode.Space,
        KeyboardKey.Enter or KeyboardKey.KpEnter => KeyCode.Return,
        KeyboardKey.Backspace => KeyCode.Backspace,
        KeyboardKey.Escape => KeyCode.Escape,
        KeyboardKey.Tab => KeyCode.Tab,
        KeyboardKey.F1 => KeyCode.F1,
        KeyboardKey.F11 => KeyCode.F11,
        _ => KeyCode.None,
    };
}
