namespace Spinworks.Platform;

/// <summary>
/// When the engine commits the store. A frame that changed anything but the passive keys (the keys the game
/// writes on its own: payouts, experience, clocks) commits at its end, so a crash never costs a player's
/// action; passive changes alone wait at most <see cref="PassiveIntervalSeconds"/>. A store that cannot write
/// keeps its changes pending and the game goes on: the log says so once per run of failures, and
/// <see cref="IsFailing"/> lets the window tell the player. Records that had to wait are offered to the disk
/// again every second.
/// </summary>
public sealed class SaveCadence(ISettingsStore store, IRecordSink records, IReadOnlySet<string> passiveKeys, LogSink log)
{
    public const double PassiveIntervalSeconds = 1.0;

    /// <summary>How often a failing store is asked again: a store another program holds makes each try wait a second.</summary>
    public const double FailingRetrySeconds = 5.0;

    // Sixty frame times of 1/60 s add up to a hair under one second in binary.
    private const double Tolerance = 1e-9;

    private double _sinceAttempt;
    private double _sinceRecords;
    private bool _actionPending;

    /// <summary>Why the last commit failed (the window says so); <see cref="SaveFailure.None"/> once one succeeds.</summary>
    public SaveFailure Failure { get; private set; }

    public bool IsFailing => Failure != SaveFailure.None;

    /// <summary>The end of a frame of <paramref name="unscaledSeconds"/>; <paramref name="force"/> commits whatever is pending.</summary>
    public void EndOfFrame(double unscaledSeconds, bool force = false)
    {
        _sinceAttempt += unscaledSeconds;
        _sinceRecords += unscaledSeconds;
        if (_sinceRecords >= PassiveIntervalSeconds - Tolerance)
        {
            _sinceRecords = 0;
            records.WriteWaiting();
        }

        force |= _actionPending;
        _actionPending = false;
        if (!store.HasPendingChanges) return;
        if (IsFailing)
        {
            if (force || _sinceAttempt >= FailingRetrySeconds - Tolerance) CommitNow();
        }
        else if (force || _sinceAttempt >= PassiveIntervalSeconds - Tolerance || store.HasPendingChangesOutside(passiveKeys))
        {
            CommitNow();
        }
    }

    /// <summary>
    /// A player's action that changes only passive keys (money granted on its own) commits at the end of this frame,
    /// like any other action.
    /// </summary>
    public void CommitAtEndOfFrame() => _actionPending = true;

    /// <summary>Commits at once (a pause, a lost focus, a scene load).</summary>
    public void CommitNow()
    {
        _sinceAttempt = 0;
        try
        {
            store.Commit();
            if (IsFailing) log.Write("warning", "settings are being saved again");
            Failure = SaveFailure.None;
        }
        catch (Exception ex) when (ex is System.Data.Common.DbException or IOException or UnauthorizedAccessException)
        {
            if (!IsFailing) log.Write("error", $"settings could not be saved ({ex.Message}); trying again every few seconds");
            Failure = DiskFull.Is(ex) ? SaveFailure.DiskFull
                : ex is Microsoft.Data.Sqlite.SqliteException sqlite && (sqlite.SqliteErrorCode & 0xFF) is 5 or 6 ? SaveFailure.Locked // BUSY, LOCKED
                : SaveFailure.Other;
        }
    }
}
