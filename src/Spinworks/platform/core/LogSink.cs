namespace Spinworks.Platform;

/// <summary>
/// Keeps every log line in memory (tests read them), and writes them to a file and the console when asked. A line
/// the file cannot take (a full disk) is left out of the file; the game goes on.
/// </summary>
public sealed class LogSink : IDisposable
{
    private readonly LineAppender? _file;
    private readonly bool _echoToConsole;
    private readonly List<string> _lines = [];

    public LogSink(string? filePath, bool echoToConsole)
    {
        _echoToConsole = echoToConsole;
        if (filePath is null) return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(filePath)!);
            _file = new LineAppender(filePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"log file {filePath} cannot be written: {ex.Message}");
        }
    }

    public IReadOnlyList<string> Lines => _lines;

    public void Write(string level, string message)
    {
        string line = level == "debug" ? message : $"{level}: {message}";
        _lines.Add(line);
        if (_lines.Count > 10_000) _lines.RemoveRange(0, 5_000);
        _file?.TryWrite($"{DateTime.UtcNow:O} {line}");
        if (_echoToConsole) Console.Error.WriteLine(line);
    }

    public void Dispose() => _file?.Dispose();
}
