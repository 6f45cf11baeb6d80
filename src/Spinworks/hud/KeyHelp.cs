/*
 * Keeps no open flag of its own: the object's active state is the answer, which ShortcutKeys reads
 * so that Escape closes this list before it reaches the menu.
 */
using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>The list of keys, shown and hidden by F1 or "?".</summary>
public sealed class KeyHelp : Component
{
    /// <summary>
    /// Text only: a key changed in ShortcutKeys or TapToStartHandler must be changed here by hand.
    /// </summary>
    public static readonly string[] Lines =
    [
        "1 – 5   buy spinner, ball, merge, wheel, income",
        "M   sound and music on / off",
        "F11   fullscreen",
        "F3   frame rate and step time",
        "Esc   menu",
        "F1 or ?   this list",
        "Space   the tap hint",
        "Click the field   speed the wheels up",
    ];

    public bool IsOpen => gameObject.activeSelf;

    public void Toggle() => gameObject.SetActive(!gameObject.activeSelf);

    public void Close() => gameObject.SetActive(false);
}
