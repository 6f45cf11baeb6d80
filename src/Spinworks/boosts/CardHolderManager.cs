using Spinworks.Platform;

namespace Spinworks.Boosts;

/// <summary>One skill card: shows the face of its dealt skill, and either the free or the advert take button.</summary>
public sealed class CardHolderManager : Component
{
    /// <summary>The face of each skill, in <see cref="SelectiveHandler.SkillType"/> order.</summary>
    public GameObject[] rewardHolders = [];

    /// <summary>The free take button.</summary>
    public GameObject claimButton = null!;

    /// <summary>The take-with-an-advert button.</summary>
    public GameObject claimAdButton = null!;

    // Every showing starts blank with its free button; the deal picks the face.
    public override void OnEnable()
    {
        foreach (var face in rewardHolders) face.SetActive(false);
        ChangeToNormal();
    }

    /// <summary>Shows the face of skill <paramref name="t"/> only.</summary>
    public void ChangeType(int t)
    {
        for (int i = 0; i < rewardHolders.Length; i++) rewardHolders[i].SetActive(i == t);
    }

    public void ChangeToAd()
    {
        claimButton.SetActive(false);
        claimAdButton.SetActive(true);
    }

    public void ChangeToNormal()
    {
        claimButton.SetActive(true);
        claimAdButton.SetActive(false);
    }
}
