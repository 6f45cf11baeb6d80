namespace Spinworks.Ads;

/// <summary>Purpose of the rewarded advert now requested, one per game.</summary>
public sealed class RewardRequest
{
    public GorvinAdManager.RewardType currentType;
}
