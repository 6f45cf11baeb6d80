using Raylib_cs;
using Spinworks.Platform;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// The game's window: one frame is input → the engine's frame → drawing. Runs 60 frames a second, 10 while
/// in the background. Only one can be open at a time, on the thread that opened it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int ActiveFps = 60;
    public const int BackgroundFps = 10;

    private readonly Renderer _renderer;
    private readonly InputFeeder _input = new();
    private string? _screenshotPath;
    private bool _hadFocus;
    private bool _paused;

    private GameWindow(bool hidden)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.Msaa4xHint;
        if (hidden) flags |= ConfigFlags.HiddenWindow;
        SetConfigFlags(flags);
        InitWindow((int)Widget.LayoutWidth, (int)Widget.LayoutHeight, "Spinworks");
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(180, 320);
        FitToMonitor();
        SetTargetFPS(ActiveFps);
        _renderer = new Renderer();
    }

    /// <summary>Opens the window; check <see cref="WindowProbe.WhyNoWindow"/> first, as raylib crashes without a display.</summary>
    public static GameWindow Open(bool hidden = false) => new(hidden);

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
        SetTargetFPS(paused ? BackgroundFps : ActiveFps);
        engine.SetApplicationPaused(paused);
    }

    // A 960-pixel-tall window does not fit every screen: on a short one, keep the shape and leave room for a title bar and panel.
    private static void FitToMonitor()
    {
        const int Room = 64;
        int monitorHeight = GetMonitorHeight(GetCurrentMonitor());
        if (monitorHeight <= 0 || monitorHeight >= Widget.LayoutHeight + Room) return;
        float scale = (monitorHeight - Room) / Widget.LayoutHeight;
        SetWindowSize((int)(Widget.LayoutWidth * scale), (int)(Widget.LayoutHeight * scale));
    }

    public void Dispose()
    {
        _renderer.Dispose();
        CloseWindow();
    }
}
