namespace Spinworks.Ads;

/// <summary>
/// The analytics names of one rewarded purpose. <see cref="Type"/> is null for the timed offers, whose type
/// text follows where the request came from (side button or pop-up).
/// </summary>
public sealed record RewardPurpose(string TapName, string SuccessName, string? FailName, string? Type)
{
    public bool IsTimedOffer => Type is null;
}
