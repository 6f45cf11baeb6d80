namespace Spinworks.Desktop;

/// <summary>A command line the game cannot run: the message is the one line printed before exit code 2.</summary>
public sealed class UsageException(string message) : Exception(message);
