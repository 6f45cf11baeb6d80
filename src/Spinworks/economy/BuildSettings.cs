namespace Spinworks.Economy;

/// <summary>Values that come with the build. Each can be replaced through an environment variable of the same role.</summary>
public static class BuildSettings
{
    /// <summary>The advert mediation's application key.</summary>
    public static string MediationAppKey => FromEnvironment("SPINWORKS_MEDIATION_APP_KEY", "a3c07e2d9");

    /// <summary>Attribution tokens sent when the game level reaches 10, 20, 30, 40 and 50.</summary>
    public static IReadOnlyList<string> AttributionTokens { get; } =
        FromEnvironment("SPINWORKS_ATTRIBUTION_TOKENS", "k4wpzr,b8tmva,x2dhqe,r5nsjy,g9cfuw").Split(',') is { Length: 5 } tokens
            ? tokens
            : ["k4wpzr", "b8tmva", "x2dhqe", "r5nsjy", "g9cfuw"];

    /// <summary>The tuning panel's four-digit access code.</summary>
    public static string AccessCode => FromEnvironment("SPINWORKS_ACCESS_CODE", "4126");

    /// <summary>
    /// Why the access code cannot be used, or null. The access-code field takes four digits and no more, so
    /// any other code could never be typed. The message leaves the code itself out.
    /// </summary>
    public static string? AccessCodeProblem(string code) =>
        code is { Length: 4 } && code.All(char.IsAsciiDigit)
            ? null
            : "SPINWORKS_ACCESS_CODE must be four digits (0-9): the access-code field could never take this one";

    private static string FromEnvironment(string name, string fallback) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : fallback;
}
