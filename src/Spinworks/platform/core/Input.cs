using System.Numerics;

namespace Spinworks.Platform;

/// <summary>This frame's input of the running engine.</summary>
public static class Input
{
    private static InputState State => Engine.Require().Input;

    /// <summary>The primary pointer went down this frame (button 0).</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerWentDown;

    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;

    public static Vector2 mousePosition => State.PointerPosition;

    public static bool GetKeyDown(KeyCode key) => State.IsKeyDown(key);

    /// <summary>A developer's shortcut key: pressed this frame, allowed in this run, and not typed into a text field.</summary>
    public static bool GetDeveloperKeyDown(KeyCode key)
    {
        var engine = Engine.Require();
        return engine.DeveloperKeys && engine.Ui.Focused is null && engine.Input.IsKeyDown(key);
    }

    public static string inputString => State.Typed;
}
