namespace Spinworks.Platform;

/// <summary>A script line whose output (a dump) cannot be written; the command line prints it and exits with code 1.</summary>
public sealed class ScriptOutputException(int lineNumber, string line, string problem)
    : Exception($"script line {lineNumber}: {problem}: {line}")
{
    public int LineNumber { get; } = lineNumber;
}
