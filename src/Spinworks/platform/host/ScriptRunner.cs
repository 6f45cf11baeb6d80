using System.Globalization;
using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// Drives a game from a text script, one command a line: wait S, tap [X Y], click NAME, key K,
/// type NAME TEXT, dump PATH, screenshot PATH (window only), and # comments. Commands run between frames;
/// a wait counts host seconds.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>The longest wait a line may ask for.</summary>
    public const double MaxWaitSeconds = 24 * 60 * 60;

    private readonly string[] _lines;
    private int _next;
    private double _resumeAt;

    // A wait read and not over yet: the script is not finished while its last line still waits.
    private bool _waiting;

    public ScriptRunner(IEnumerable<string> lines, Action<string>? screenshot = null)
    {
        _lines = [.. lines];
        Screenshot = screenshot;
    }

    public static ScriptRunner FromFile(string path, Action<string>? screenshot = null) => new(File.ReadAllLines(path), screenshot);

    /// <summary>Saves a picture of the window; null when there is no window.</summary>
    public Action<string>? Screenshot { get; }

    public bool IsFinished => _next >= _lines.Length && !_waiting;

    /// <summary>Ends a wait whose time has come; the host calls it after every frame, so a last wait ends the script on time.</summary>
    public void AfterFrame(GameHost host)
    {
        // Host seconds are a double sum of frame steps: a wait of 0.1 s at 60 frames a second is six frames, not seven.
        if (_waiting && host.HostSeconds + 1e-9 >= _resumeAt) _waiting = false;
    }

    public void BeforeFrame(GameHost host)
    {
        host.Engine.Enter();
        AfterFrame(host);
        while (!_waiting && _next < _lines.Length)
        {
            int number = _next + 1;
            string line = _lines[_next++].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            Run(host, number, line);
        }
    }

    private void Run(GameHost host, int number, string line)
    {
        var engine = host.Engine;
        var parts = line.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string command = parts[0].ToLowerInvariant();
        string rest = parts.Length > 1 ? parts[1] : "";
        switch (command)
        {
            case "wait":
                if (!double.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !(s >= 0 && s <= MaxWaitSeconds))
                    throw new ScriptException(number, line, $"wait needs a number of seconds from 0 to {MaxWaitSeconds:0}");
                _resumeAt = host.HostSeconds + s;
                _waiting = s > 0;
                break;
            case "tap":
                engine.Input.PressPointer(ParsePoint(number, line, rest));
                engine.Input.ReleasePointer();
                break;
            case "click":
                Click(engine, number, line, rest);
                break;
            case "key":
                if (!Enum.TryParse<KeyCode>(rest, ignoreCase: true, out var key) || key == KeyCode.None)
                    throw new ScriptException(number, line, "unknown key");
                engine.Input.PressKey(key);
                foreach (char c in KeyText(key)) engine.Input.TypeCharacter(c);
                break;
            case "type":
                Type(engine, number, line, rest);
                break;
            case "dump":
                if (rest.Length == 0) throw new ScriptException(number, line, "dump needs a path");
                WriteDump(host, number, line, rest);
                break;
            case "screenshot":
                if (rest.Length == 0) throw new ScriptException(number, line, "screenshot needs a path");
                if (Screenshot is null) throw new ScriptException(number, line, "screenshot needs the window");
                Screenshot(rest);
                break;
            default:
                throw new ScriptException(number, line, "unknown command");
        }
    }

    private static Vector2 ParsePoint(int number, string line, string rest)
    {
        if (rest.Length == 0) return new Vector2(Widget.LayoutWidth / 2, Widget.LayoutHeight / 2);
        var xy = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (xy.Length == 2 && float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            && float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
            return new Vector2(x, y);
        throw new ScriptException(number, line, "tap takes no position or X Y in layout pixels");
    }

    private static GameObject Visible(Engine engine, int number, string line, string name)
    {
        if (name.Length == 0) throw new ScriptException(number, line, "a widget name is needed");
        var go = engine.Find(name) ?? (engine.Find(name, includeInactive: true) is { } hidden
            ? throw new ScriptException(number, line, $"{hidden.Path} is hidden")
            : throw new ScriptException(number, line, $"no widget named {name}"));
        return go;
    }

    private static void WriteDump(GameHost host, int number, string line, string path)
    {
        try
        {
            File.WriteAllText(path, Dump.ToJson(host));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ScriptOutputException(number, line, $"cannot write the dump: {ex.Message}");
        }
    }

    // The press lands where a player's would: on the topmost widget at the centre, which may be a child that carries
    // the press (a see-through button over the one named). A widget that is not interactable does nothing, as for a
    // player; one that says it is but whose centre takes no press is an error, never a silent click.
    private static void Click(Engine engine, int number, string line, string name)
    {
        var go = Visible(engine, number, line, name);
        var widget = go.GetComponent<Widget>() ?? throw new ScriptException(number, line, $"{go.Path} is not a widget");
        var centre = widget.Rect.Center;
        var target = engine.Ui.HitTest(centre) is { } hit && IsWithin(hit.transform, widget.transform) ? hit : widget;
        if (target.IsInteractable) target.PointerDown(centre);
        else if (widget.IsInteractable)
            throw new ScriptException(number, line, $"a press on {go.Path} lands on {target.gameObject.Path}, which takes no press");
    }

    private static bool IsWithin(Transform t, Transform ancestor)
    {
        for (var p = t; p != null; p = p.parent)
            if (p == ancestor) return true;
        return false;
    }

    private static void Type(Engine engine, int number, string line, string rest)
    {
        var parts = rest.Split(' ', 2);
        var go = Visible(engine, number, line, parts[0]);
        var field = go.GetComponent<InputField>() ?? throw new ScriptException(number, line, $"{go.Path} is not an input field");
        if (!field.interactable) return;
        engine.Ui.Focus(field);
        foreach (char c in parts.Length > 1 ? parts[1] : "") field.Type(c);
        field.EndEdit();
    }

    private static string KeyText(KeyCode key) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => ((char)('a' + (key - KeyCode.A))).ToString(),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        KeyCode.Space => " ",
        _ => "",
    };
}
