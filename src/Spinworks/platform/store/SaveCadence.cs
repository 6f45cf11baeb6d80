namespace Spinworks.Platform;

/// <summary>
/// When the engine commits the store. A frame that changed anything but the passive keys (what payouts,
/// experience and the play clock write on their own) commits at its end, so a crash never costs a player's
/// action; passive changes alone wait at most <see cref="PassiveIntervalSeconds"/>. A store that cannot write
/// keeps its changes pending and the game goes on: the log says so once per run of failures, and
/// <see cref="IsFailing"/> lets the window tell the player.
/// </summary>
public sealed class SaveCadence(ISettingsStore store, IReadOnlySet<string> passiveKeys, LogSink log)
{
    public const double PassiveIntervalSeconds = 1.0;

    // Sixty frame times of 1/60 s add up to a hair under one second in binary.
    private const double Tolerance = 1e-9;

    private double _sinceAttempt;

    /// <summary>True while the last commit failed; false again once one succeeds.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>True when the last failure was a full disk (the window says so).</summary>
    public bool IsDiskFull { get; private set; }

    /// <summary>The end of a frame of <paramref name="unscaledSeconds"/>; <paramref name="force"/> commits whatever is pending.</summary>
    public void EndOfFrame(double unscaledSeconds, bool force = false)
    {
        _sinceAttempt += unscaledSeconds;
        if (!store.HasPendingChanges) return;
        if (force || _sinceAttempt >= PassiveIntervalSeconds - Tolerance || (!IsFailing && store.HasPendingChangesOutside(passiveKeys)))
            CommitNow();
    }

    /// <summary>Commits at once (a pause, a lost focus, a scene load).</summary>
    public void CommitNow()
    {
        // A failing disk is asked again once an interval, not every frame.
        _sinceAttempt = 0;
        try
        {
            store.Commit();
            if (IsFailing) log.Write("warning", "settings are being saved again");
            IsFailing = false;
            IsDiskFull = false;
        }
        catch (Exception ex) when (ex is System.Data.Common.DbException or IOException or UnauthorizedAccessException)
        {
            if (!IsFailing) log.Write("error", $"settings could not be saved ({ex.Message}); trying again every second");
            IsFailing = true;
            IsDiskFull = DiskFull.Is(ex);
        }
    }
}
