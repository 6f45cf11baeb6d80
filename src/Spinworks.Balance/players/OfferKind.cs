namespace Spinworks.Balance;

/// <summary>The kinds of rewarded advert a player is offered, each with its own watch and skip chances.</summary>
public enum OfferKind
{
    /// <summary>The speed-up pop-up and side button.</summary>
    Speed,
    /// <summary>The income boost pop-up and side button.</summary>
    Income,
    /// <summary>The special spinner pop-up and side button.</summary>
    Special,
    /// <summary>The extra spinner after a new best merge.</summary>
    Spinner,
    /// <summary>The free spinner, ball and merge buttons above the buy buttons.</summary>
    Upgrade,
    /// <summary>The two skill cards left after the free pick.</summary>
    Skill,
}
