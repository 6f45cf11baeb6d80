namespace Spinworks.Balance;

/// <summary>What a player does with one offer: watch the video to the end, start it and close it early, or pass.</summary>
public enum OfferAnswer { Watch, Skip, Ignore }
