namespace Spinworks.Balance;

/// <summary>What a player senses beyond the widgets: how fast the money comes in, and how many balls are on the field.</summary>
public sealed record PlayerSenses(Func<double> IncomePerSecond, Func<int> Balls);
