using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Tests.Playfield;

/// <summary>
/// The field's spinners and ball getters, kept at hand for checks made every frame of a long game; its counts are
/// those of <see cref="FieldCounts.Take"/>, taken over these few components instead of all of them.
/// </summary>
public sealed class FieldWatch(Engine engine)
{
    private readonly LiveComponents<SpinnerManager> _spinners = new(engine);
    private readonly LiveComponents<BallDummyHolder> _getters = new(engine);

    /// <summary>Every spinner, wherever it stands (the three of a merge included).</summary>
    public IReadOnlyList<SpinnerManager> Spinners => _spinners.All;

    public BallCounts Counts()
    {
        var field = WheelManager.Instance;
        var queue = field is { ballHolders.Count: > 0 } ? field.ballHolders[0] : null;
        int carried = 0, held = 0;
        foreach (var s in _spinners.All)
            if (s.ball is not null && s.isActiveAndEnabled) carried++;
        foreach (var g in _getters.All)
            if (g.ball is not null && g.isActiveAndEnabled) held++;
        return new BallCounts(field?.allBalls.Count ?? 0, queue?.balls.Count ?? 0, carried, held, queue?.BallsInPipes ?? 0);
    }
}
