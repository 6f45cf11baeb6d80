using System.Globalization;
using Spinworks.Platform;

namespace Spinworks.Balance;

/// <summary>
/// How the simulated adverts fill (the game's own advert settings) and how often players watch, skip or ignore
/// each kind of offer. Whatever is left of 1 after watch and skip is ignored.
/// </summary>
public sealed record AdPolicy
{
    public static readonly IReadOnlyDictionary<OfferKind, double> DefaultWatch = new Dictionary<OfferKind, double>
    {
        [OfferKind.Speed] = 0.3, [OfferKind.Income] = 0.4, [OfferKind.Special] = 0.3,
        [OfferKind.Spinner] = 0.3, [OfferKind.Upgrade] = 0.15, [OfferKind.Skill] = 0.2,
    };

    public static readonly IReadOnlyDictionary<OfferKind, double> DefaultSkip = new Dictionary<OfferKind, double>
    {
        [OfferKind.Speed] = 0.05, [OfferKind.Income] = 0.05, [OfferKind.Special] = 0.05,
        [OfferKind.Spinner] = 0.05, [OfferKind.Upgrade] = 0.05, [OfferKind.Skill] = 0.05,
    };

    /// <summary>The game's advert simulation; players close every advert themselves, so it never answers by itself.</summary>
    public AdSimulationSettings Simulation { get; init; } = AdSimulationSettings.Headless with { AnswersByItself = false };

    public IReadOnlyDictionary<OfferKind, double> Watch { get; init; } = DefaultWatch;
    public IReadOnlyDictionary<OfferKind, double> Skip { get; init; } = DefaultSkip;

    public OfferAnswer Answer(OfferKind kind, Random random)
    {
        double draw = random.NextDouble();
        if (draw < Watch[kind]) return OfferAnswer.Watch;
        return draw < Watch[kind] + Skip[kind] ? OfferAnswer.Skip : OfferAnswer.Ignore;
    }

    /// <summary>Reads "kind=p,kind=p" over <paramref name="start"/>; kinds are speed, income, special, spinner, upgrade, skill.</summary>
    public static IReadOnlyDictionary<OfferKind, double> ParseChances(string option, string text, IReadOnlyDictionary<OfferKind, double> start)
    {
        var result = new Dictionary<OfferKind, double>(start);
        foreach (string pair in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = pair.Split('=', 2, StringSplitOptions.TrimEntries);
            if (parts.Length != 2 || !TryKind(parts[0], out var kind))
                throw new BalanceUsageException($"{option}: '{pair}' must be kind=chance with kind one of {KindNames}");
            if (!double.TryParse(parts[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double p) || p is < 0 or > 1)
                throw new BalanceUsageException($"{option}: the chance in '{pair}' must be a number from 0 to 1");
            result[kind] = p;
        }
        return result;
    }

    public static string KindNames => string.Join(", ", Enum.GetValues<OfferKind>().Select(Name));

    public static string Name(OfferKind kind) => kind.ToString().ToLowerInvariant();

    private static bool TryKind(string text, out OfferKind kind)
    {
        foreach (var k in Enum.GetValues<OfferKind>())
            if (Name(k) == text.ToLowerInvariant())
            {
                kind = k;
                return true;
            }
        kind = default;
        return false;
    }

    /// <summary>Watch and skip of one kind cannot add up to more than every offer.</summary>
    public void Check()
    {
        foreach (var kind in Enum.GetValues<OfferKind>())
            if (Watch[kind] + Skip[kind] > 1 + 1e-9)
                throw new BalanceUsageException($"watch and skip chances of {Name(kind)} add up to more than 1");
    }
}
