namespace Spinworks.Platform;

/// <summary>Frame time of the running engine, read the way game code expects it.</summary>
public static class Time
{
    private static Clock Clock => Engine.Require().Clock;

    public static float deltaTime => (float)Clock.DeltaTime;
    public static float unscaledDeltaTime => (float)Clock.UnscaledDeltaTime;
    public static float time => (float)Clock.GameTimeSeconds;
    public static float realtimeSinceStartup => (float)Clock.RealTimeSeconds;
    public static long frameCount => Clock.FrameCount;

    public static float timeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value < 0 ? 0 : value;
    }
}
