using System.Diagnostics;
using Raylib_cs;
using Spinworks.Platform;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// The game's window: one frame is input → the steps due → drawing, paced by <see cref="FrameLoop"/> at the
/// player's frame rates (60 and 10 a second unless changed), where the player left it last time. Only one can be
/// open at a time, on the thread that opened it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>Text drawn smaller than this many pixels is hard to read.</summary>
    public const float MinReadablePixels = 9f;

    private readonly Renderer _renderer;
    private readonly InputFeeder _input = new();
    private readonly FrameLoop _loop;
    private readonly PreferenceFile _prefs;
    private readonly DisplayPreferences _display = new();
    private readonly WindowGeometry _geometry = new();
    private readonly KeptFrame _kept;
    private string? _screenshotPath;
    private bool _hadFocus;
    private bool _paused;
    private bool _showStats;

    private GameWindow(bool hidden, PreferenceFile prefs, double stepSeconds)
    {
        _prefs = prefs;
        SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: a software GL pays for every sample, and the lit shapes' edges hold up without it.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (hidden) flags |= ConfigFlags.HiddenWindow;
        SetConfigFlags(flags);
        SoftwareGl.LimitThreads();
        InitWindow((int)Widget.LayoutWidth, (int)Widget.LayoutHeight, "Spinworks");
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        _geometry.Restore(prefs.Current);
        // The loop paces itself, so raylib does not wait at the end of a frame.
        SetTargetFPS(0);
        _loop = new FrameLoop(stepSeconds);
        _display.Apply(prefs, _loop);
        _renderer = new Renderer();
        _kept = new KeptFrame();
    }

    /// <summary>Opens the window; check <see cref="WindowProbe.WhyNoWindow"/> first, as raylib crashes without a display.</summary>
    public static GameWindow Open(bool hidden = false, PreferenceFile? prefs = null, double stepSeconds = 1.0 / 60.0) =>
        new(hidden, prefs ?? new PreferenceFile(null), stepSeconds);

    public Renderer Renderer => _renderer;

    public FrameLoop Loop => _loop;

    /// <summary>True once the player closed the window.</summary>
    public bool CloseRequested => WindowShouldClose();

    public LayoutScaler Scaler => LayoutScaler.ForWindow(GetScreenWidth(), GetScreenHeight());

    /// <summary>Saves a picture at the end of the next frame drawn (a script line asks between frames).</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    /// <summary>Runs a frame; false when it only stepped and drew nothing (in the background, or minimised).</summary>
    public bool Frame(GameHost host) => Frame(host, readBack: false, out _);

    /// <summary>Runs a frame and reads back what it drew.</summary>
    public Pixels FrameWithPixels(GameHost host)
    {
        Frame(host, readBack: true, out var pixels);
        return pixels!;
    }

    private bool Frame(GameHost host, bool readBack, out Pixels? pixels)
    {
        var engine = host.Engine;
        _input.Feed(engine.Input, Scaler);
        if (_input.StatsKeyPressed) _showStats = !_showStats;
        var mode = UpdatePause(engine);
        _display.Apply(_prefs, _loop);
        _geometry.Track();
        _loop.RunSteps(host);

        pixels = null;
        bool draw = true;
        if (readBack || _screenshotPath != null || mode == FrameLoop.Mode.Focused)
        {
            pixels = Draw(engine, readBack, changed: null);
            _kept.Area.Forget();
        }
        else draw = mode == FrameLoop.Mode.Background && DrawChanged(engine);
        // Without a drawn frame raylib reads no events: read them here, or the window would never come back.
        if (!draw) PollInputEvents();
        _loop.Pace(mode);
        return draw;
    }

    // A background frame draws only when the picture changed, and over the kept picture only where it changed.
    private bool DrawChanged(Engine engine)
    {
        int width = GetScreenWidth(), height = GetScreenHeight();
        var area = _kept.Area;
        _renderer.Look(engine, Scaler, width, height, area);
        SaveNotice.Look(engine.Saves, Scaler, area);
        if (_showStats) StatsOverlay.Look(_loop.Stats, area);
        var passes = area.Changed(width, height);
        if (passes.Count == 0) return false;
        Draw(engine, readBack: false, passes);
        area.Drawn();
        return true;
    }

    private Pixels? Draw(Engine engine, bool readBack, IReadOnlyList<PixelBox>? changed)
    {
        var stats = _loop.Stats;
        long start = Stopwatch.GetTimestamp();
        GlWork.Take();
        BeginDrawing();
        var passes = changed is null ? null : _kept.Begin(changed);
        if (passes is null) DrawScene(engine, clip: null);
        else
            foreach (var pass in passes)
            {
                FrameClip.Begin(pass);
                DrawScene(engine, pass);
                FrameClip.End();
            }
        stats.Add(FrameStats.Phase.Renderer, start);
        stats.Move(FrameStats.Phase.Renderer, FrameStats.Phase.Raster, GlWork.Take());

        start = Stopwatch.GetTimestamp();
        GlWork.Flush();
        if (_screenshotPath is { } path)
        {
            _screenshotPath = null;
            if (!ScreenCapture.Save(path)) throw new OutputException($"cannot save the screenshot {path}");
        }
        var pixels = readBack ? ScreenCapture.Read() : null;
        stats.Add(FrameStats.Phase.Raster, start);

        start = Stopwatch.GetTimestamp();
        if (passes is null)
        {
            EndDrawing();
            _kept.Swapped();
        }
        else
        {
            // In place of raylib's end of drawing, which would swap: show the back buffer, read the events.
            _kept.Show(passes);
            PollInputEvents();
        }
        stats.Add(FrameStats.Phase.Swap, start);
        stats.FrameDrawn();
        return pixels;
    }

    private void DrawScene(Engine engine, PixelBox? clip)
    {
        _renderer.Draw(engine, Scaler, GetScreenHeight(), clip);
        SaveNotice.Draw(engine.Saves, _renderer.Text, Scaler);
        if (_showStats) StatsOverlay.Draw(_loop.Stats);
    }

    // Losing focus or being minimised pauses the game; a window that never had focus (a hidden one) never does,
    // and draws every frame.
    private FrameLoop.Mode UpdatePause(Engine engine)
    {
        bool minimised = IsWindowMinimized() || IsWindowHidden();
        bool focused = IsWindowFocused() && !minimised;
        _hadFocus |= focused;
        bool paused = _hadFocus && !focused;
        if (paused != _paused)
        {
            _paused = paused;
            engine.SetApplicationPaused(paused);
        }
        if (!paused) return FrameLoop.Mode.Focused;
        return minimised ? FrameLoop.Mode.Hidden : FrameLoop.Mode.Background;
    }

    public void Dispose()
    {
        _prefs.Change(p => p with { Window = _geometry.Capture() });
        _renderer.Dispose();
        CloseWindow();
    }
}
