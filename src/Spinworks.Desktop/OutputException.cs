namespace Spinworks.Desktop;

/// <summary>A file the run was asked to write (a dump, a screenshot) could not be written; exit code 1.</summary>
public sealed class OutputException(string message) : Exception(message);
