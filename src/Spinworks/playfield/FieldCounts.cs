using System.Text.Json;
using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>Counts of the play field for the dump: where the balls are, and each wheel's spinners and levels.</summary>
public sealed class FieldCounts : Component, IDumpCounts
{
    /// <summary>Where every ball is now. Spinners count wherever they stand, a merge's three included.</summary>
    public static BallCounts Take(Engine engine)
    {
        var field = WheelManager.Instance;
        var queue = field is { ballHolders.Count: > 0 } ? field.ballHolders[0] : null;
        int carried = 0, held = 0;
        // The type first: only the few holders pay for the activity test.
        foreach (var c in engine.AllComponents)
        {
            if (c is SpinnerManager { ball: not null }) { if (c.isActiveAndEnabled) carried++; }
            else if (c is BallDummyHolder { ball: not null } && c.isActiveAndEnabled) held++;
        }
        return new BallCounts(field?.allBalls.Count ?? 0, queue?.balls.Count ?? 0, carried, held, queue?.BallsInPipes ?? 0);
    }

    public void WriteCounts(Utf8JsonWriter writer)
    {
        var counts = Take(gameObject.Engine);
        writer.WriteNumber("balls", counts.Balls);
        writer.WriteNumber("queued", counts.Queued);
        writer.WriteNumber("carried", counts.Carried);
        writer.WriteNumber("held", counts.Held);
        writer.WriteNumber("inPipes", counts.InPipes);

        var rotators = WheelManager.Instance?.rotator ?? [];
        writer.WriteStartArray("spinners");
        foreach (var r in rotators) writer.WriteNumberValue(r.spinners.Count);
        writer.WriteEndArray();
        writer.WriteStartArray("levels");
        foreach (var r in rotators)
        {
            writer.WriteStartArray();
            foreach (var s in r.spinners) writer.WriteNumberValue(s.gameObject.GetComponent<SpinnerData>()?.level ?? 0);
            writer.WriteEndArray();
        }
        writer.WriteEndArray();
    }
}
