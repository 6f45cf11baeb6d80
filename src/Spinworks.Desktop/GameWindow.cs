using Raylib_cs;
using Spinworks.Platform;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// The game's window: one frame is input → the engine's frame → drawing, at the player's frame rates (60 and 10 a
/// second unless changed), where the player left it last time. Only one can be open at a time, on the thread that opened it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>Text drawn smaller than this many pixels is hard to read.</summary>
    public const float MinReadablePixels = 9f;

    private readonly Renderer _renderer;
    private readonly InputFeeder _input = new();
    private readonly PreferenceFile _prefs;
    private readonly DisplayPreferences _display = new();
    private readonly WindowGeometry _geometry = new();
    private string? _screenshotPath;
    private bool _hadFocus;
    private bool _paused;

    private GameWindow(bool hidden, PreferenceFile prefs)
    {
        _prefs = prefs;
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.Msaa4xHint;
        if (hidden) flags |= ConfigFlags.HiddenWindow;
        SetConfigFlags(flags);
        InitWindow((int)Widget.LayoutWidth, (int)Widget.LayoutHeight, "Spinworks");
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        _geometry.Restore(prefs.Current);
        _display.Apply(prefs, paused: false);
        _renderer = new Renderer();
    }

    /// <summary>Opens the window; check <see cref="WindowProbe.WhyNoWindow"/> first, as raylib crashes without a display.</summary>
    public static GameWindow Open(bool hidden = false, PreferenceFile? prefs = null) => new(hidden, prefs ?? new PreferenceFile(null));

    public Renderer Renderer => _renderer;

    /// <summary>True once the player closed the window.</summary>
    public bool CloseRequested => WindowShouldClose();

    public LayoutScaler Scaler => LayoutScaler.ForWindow(GetScreenWidth(), GetScreenHeight());

    /// <summary>Saves a picture at the end of the next frame drawn (a script line asks between frames).</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    public void Frame(GameHost host) => Frame(host, readBack: false);

    /// <summary>Runs a frame and reads back what it drew.</summary>
    public Pixels FrameWithPixels(GameHost host) => Frame(host, readBack: true)!;

    private Pixels? Frame(GameHost host, bool readBack)
    {
        var engine = host.Engine;
        var scaler = Scaler;
        _input.Feed(engine.Input, scaler);
        UpdatePause(engine);
        _display.Apply(_prefs, _paused);
        _geometry.Track();
        host.Step(Math.Min(GetFrameTime(), 0.1));

        BeginDrawing();
        _renderer.Draw(engine, Scaler, GetScreenHeight());
        SaveNotice.Draw(engine.Saves, _renderer.Text, Scaler);
        if (_screenshotPath is { } path)
        {
            _screenshotPath = null;
            if (!ScreenCapture.Save(path)) throw new OutputException($"cannot save the screenshot {path}");
        }
        var pixels = readBack ? ScreenCapture.Read() : null;
        EndDrawing();
        return pixels;
    }

    // Losing focus or being minimised pauses the game; a window that never had focus (a hidden one) never does.
    private void UpdatePause(Engine engine)
    {
        bool focused = IsWindowFocused() && !IsWindowMinimized();
        _hadFocus |= focused;
        bool paused = _hadFocus && !focused;
        if (paused == _paused) return;
        _paused = paused;
        engine.SetApplicationPaused(paused);
    }

    public void Dispose()
    {
        _prefs.Change(p => p with { Window = _geometry.Capture() });
        _renderer.Dispose();
        CloseWindow();
    }
}
