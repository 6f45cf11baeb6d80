namespace Spinworks.Platform;

/// <summary>The debug log of the running engine (console and a file in the data folder). Without an engine it goes to stderr.</summary>
public static class Log
{
    public static void Debug(string message) => Write("debug", message);
    public static void Warning(string message) => Write("warning", message);
    public static void Error(string message) => Write("error", message);

    private static void Write(string level, string message)
    {
        if (Engine.Current is { } e) e.LogSink.Write(level, message);
        else Console.Error.WriteLine($"[{level}] {message}");
    }
}
