namespace Spinworks.Platform;

/// <summary>A script line that cannot run; the command line prints it and exits with code 2.</summary>
public sealed class ScriptException(int lineNumber, string line, string problem)
    : Exception($"script line {lineNumber}: {problem}: {line}")
{
    public int LineNumber { get; } = lineNumber;
}
