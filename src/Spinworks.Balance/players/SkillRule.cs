namespace Spinworks.Balance;

/// <summary>How the free skill card is picked.</summary>
public enum SkillRule
{
    /// <summary>The card whose text promises the most income for this field.</summary>
    Income,
    Random,
}
