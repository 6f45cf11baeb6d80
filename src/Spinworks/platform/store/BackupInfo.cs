namespace Spinworks.Platform;

/// <summary>One backup of the saved game: its file name (what --restore-backup takes), when and why it was taken.</summary>
public sealed record BackupInfo(string Name, string Path, DateTime TakenUtc, string Reason);
