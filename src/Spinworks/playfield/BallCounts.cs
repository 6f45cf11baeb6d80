namespace Spinworks.Playfield;

/// <summary>Where the balls in play are: queued, carried by a spinner, held by a getter, or in a pipe.</summary>
public readonly record struct BallCounts(int Balls, int Queued, int Carried, int Held, int InPipes)
{
    /// <summary>Every ball in play is in exactly one place.</summary>
    public bool AllAccounted => Queued + Carried + Held + InPipes == Balls;
}
