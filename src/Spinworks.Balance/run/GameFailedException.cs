namespace Spinworks.Balance;

/// <summary>A game of the batch stopped with an error; the program names the player and variant and exits with code 1.</summary>
public sealed class GameFailedException(int player, string variant, Exception inner)
    : Exception($"the game of player {player} in variant {variant} stopped: {inner.Message}", inner);
