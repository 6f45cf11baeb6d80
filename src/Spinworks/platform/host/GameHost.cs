namespace Spinworks.Platform;

/// <summary>Runs one engine: fixed steps headless, real frame times in the window, and the script between frames.</summary>
public sealed class GameHost(Engine engine) : IDisposable
{
    public Engine Engine { get; } = engine;
    public ScriptRunner? Script { get; set; }

    /// <summary>Seconds of frames run so far, counted at the host's step (not scaled game time).</summary>
    public double HostSeconds { get; private set; }

    public void Step() => Step(Engine.Clock.FixedStepSeconds);

    public void Step(double unscaledSeconds)
    {
        Engine.Enter();
        Script?.BeforeFrame(this);
        Engine.Frame(unscaledSeconds);
        HostSeconds += unscaledSeconds;
        Script?.AfterFrame(this);
    }

    /// <summary>Runs frames at the fixed step for <paramref name="seconds"/> (or until the game quits); frames, not game time, so a frozen game still ends.</summary>
    public void RunSeconds(double seconds)
    {
        long frames = (long)Math.Round(seconds / Engine.Clock.FixedStepSeconds);
        for (long i = 0; i < frames && !Engine.QuitRequested; i++) Step();
    }

    /// <summary>Runs until the script has no more lines (or <paramref name="maxSeconds"/> pass).</summary>
    public void RunScript(double maxSeconds = double.PositiveInfinity)
    {
        while (Script is { IsFinished: false } && HostSeconds < maxSeconds && !Engine.QuitRequested) Step();
        // The script's last lines (a dump, say) run before a frame; give them that frame.
        if (Script is { IsFinished: true }) Script.BeforeFrame(this);
    }

    public void Dispose() => Engine.Dispose();
}
