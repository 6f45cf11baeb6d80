namespace Spinworks.Balance;

/// <summary>What every player of a run shares: the advert habits, the skill-card rule and the next-level choice.</summary>
public sealed record PlayerRules
{
    public AdPolicy Ads { get; init; } = new();
    public SkillRule Skill { get; init; } = SkillRule.Income;

    /// <summary>Takes the next level as soon as the button takes a press; otherwise never.</summary>
    public bool TakeNextLevel { get; init; } = true;
}
