namespace Spinworks.Platform;

/// <summary>
/// The saved game is there but cannot be used right now (a full disk, no permission, another program holding
/// it). Nothing was changed; the message says why in one line, for the player.
/// </summary>
public sealed class StoreUnavailableException(string message, Exception? inner = null) : Exception(message, inner);
