namespace Spinworks.Balance;

/// <summary>When one player reached one milestone, in seconds of play; null if it never did.</summary>
public sealed record MilestoneRow(string Variant, int Player, string Strategy, string Milestone, double? Seconds);
