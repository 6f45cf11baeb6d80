namespace Spinworks.Balance;

/// <summary>One player's game in one variant: its milestones and its timeline.</summary>
public sealed record PlayerResult(IReadOnlyList<MilestoneRow> Milestones, IReadOnlyList<TimelineRow> Timeline);
