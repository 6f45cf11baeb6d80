namespace Spinworks.Platform;

/// <summary>Stamps a record with the game time and hands it to the running engine's record sink.</summary>
public static class RecordWriter
{
    public static void Write(string sink, string? kind, string? name, int? level, IReadOnlyDictionary<string, object>? parameters)
    {
        var engine = Engine.Require();
        engine.Records.Write(new Record(engine.Clock.GameTimeSeconds, sink, kind, name, level, parameters));
    }
}
