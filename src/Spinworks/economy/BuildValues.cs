namespace Spinworks.Economy;

/// <summary>Values that come with the build, as one game was started with them.</summary>
public sealed record BuildValues
{
    private static readonly string[] BuiltInTokens = ["k4wpzr", "b8tmva", "x2dhqe", "r5nsjy", "g9cfuw"];

    /// <summary>The advert mediation's application key.</summary>
    public string MediationAppKey { get; init; } = "a3c07e2d9";

    /// <summary>Attribution tokens sent when the game level reaches 10, 20, 30, 40 and 50.</summary>
    public IReadOnlyList<string> AttributionTokens { get; init; } = BuiltInTokens;

    /// <summary>The tuning panel's four-digit access code.</summary>
    public string AccessCode { get; init; } = "4126";

    /// <summary>The built-in values, each replaced by its environment variable when that is set.</summary>
    public static BuildValues FromEnvironment() => From(Environment.GetEnvironmentVariable);

    /// <summary>The built-in values, each replaced by the variable <paramref name="read"/> gives for it (five tokens, or none).</summary>
    public static BuildValues From(Func<string, string?> read)
    {
        var built = new BuildValues();
        return built with
        {
            MediationAppKey = Read(read, "SPINWORKS_MEDIATION_APP_KEY", built.MediationAppKey),
            AttributionTokens = Read(read, "SPINWORKS_ATTRIBUTION_TOKENS", "").Split(',') is { Length: 5 } tokens ? tokens : built.AttributionTokens,
            AccessCode = Read(read, "SPINWORKS_ACCESS_CODE", built.AccessCode),
        };
    }

    private static string Read(Func<string, string?> read, string name, string fallback) =>
        read(name) is { Length: > 0 } value ? value : fallback;
}
