namespace Spinworks.Publisher;

/// <summary>How one rewarded video ended.</summary>
public enum VNRewardedAdResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
