/*
 * Turns game events into records that RecordWriter files under one sink. Each recording method
 * first asks Ready for a live PindralCore; without one the call logs a warning and its record is
 * lost, not kept for later. The level comes from the caller each time, and LevelStarted also
 * stores it on the core.
 */
using Spinworks.Platform;

namespace Spinworks.Publisher;

/// <summary>The publisher's analytics entry points. Fire and forget: each queues one record.</summary>
public static class Pindral
{
    private const string Sink = "publisher";

    public static void LevelStarted(int level, Params? parameters = null)
    {
        if (!Ready(nameof(LevelStarted))) return;
        // Ready has just found an instance, so the null-forgiving access holds; keep this after
        // the check.
        PindralCore.Instance!.currentLevel = level;
        RecordWriter.Write(Sink, "LevelStarted", null, level, parameters?.ToRecordParameters());
    }

    public static void LevelCompleted(int level, Params? parameters = null)
    {
        if (!Ready(nameof(LevelCompleted))) return;
        RecordWriter.Write(Sink, "LevelCompleted", null, level, parameters?.ToRecordParameters());
    }

    public static void Event(string type, int level, Params? parameters = null)
    {
        if (!Ready(nameof(Event))) return;
        // Without a bag, null is passed on, not an empty parameter set.
        RecordWriter.Write(Sink, "Event", type, level, parameters?.ToRecordParameters());
    }

    public static void Transaction(string type, int level, long amount, long finalAmount, string source)
    {
        if (!Ready(nameof(Transaction))) return;
        var p = new OrderedParameters();
        p.Add("amount", amount);
        p.Add("final", finalAmount);
        p.Add("source", source);
        RecordWriter.Write(Sink, "Transaction", type, level, p);
    }

    /// <summary>Opens the publisher's settings dialog over the game.</summary>
    public static void ShowSettingsView()
    {
        // The dialog needs the core's engine, so the instance itself is fetched here.
        if (PindralCore.Instance is not { } core) { Log.Warning("Pindral core object is missing from the first scene"); return; }
        PindralSettingsView.Open(core.gameObject.Engine);
    }

    private static bool Ready(string operation)
    {
        // Fails both for no instance and for one already destroyed.
        if (PindralCore.Instance is { IsDestroyed: false }) return true;
        Log.Warning($"Pindral.{operation}: the Pindral core object is missing from the first scene; record dropped");
        return false;
    }
}
