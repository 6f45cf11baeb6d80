namespace Spinworks.Platform;

/// <summary>
/// One advert shown, as the mediation reports it: the network that filled it, the network's instance,
/// the kind of advert ("interstitial", "rewarded_video", "banner") and its revenue in US dollars, when known.
/// </summary>
public sealed record ImpressionData(string adNetwork, string instanceName, string adUnit, double? revenue);
