using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>Values that come with the build, read from the running game (from the environment when it was given none).</summary>
public static class BuildSettings
{
    private static BuildValues Values => Engine.Require().State.Of(BuildValues.FromEnvironment);

    /// <summary>The advert mediation's application key.</summary>
    public static string MediationAppKey => Values.MediationAppKey;

    /// <summary>Attribution tokens sent when the game level reaches 10, 20, 30, 40 and 50.</summary>
    public static IReadOnlyList<string> AttributionTokens => Values.AttributionTokens;

    /// <summary>The tuning panel's four-digit access code.</summary>
    public static string AccessCode => Values.AccessCode;

    /// <summary>
    /// Why the access code cannot be used, or null. The access-code field takes four digits and no more, so
    /// any other code could never be typed. The message leaves the code itself out.
    /// </summary>
    public static string? AccessCodeProblem(string code) =>
        code is { Length: 4 } && code.All(char.IsAsciiDigit)
            ? null
            : "SPINWORKS_ACCESS_CODE must be four digits (0-9): the access-code field could never take this one";
}
