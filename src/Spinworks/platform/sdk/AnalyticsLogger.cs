namespace Spinworks.Platform;

/// <summary>The analytics logger: an event by name with no parameter, one integer or text parameter, or a list of text parameters.</summary>
public static class AnalyticsLogger
{
    private const string Sink = "logger";

    public static void LogEvent(string name) => RecordWriter.Write(Sink, null, name, null, null);

    public static void LogEvent(string name, string parameter, int value) =>
        RecordWriter.Write(Sink, null, name, null, new Dictionary<string, object> { [parameter] = value });

    public static void LogEvent(string name, string parameter, string value) =>
        RecordWriter.Write(Sink, null, name, null, new Dictionary<string, object> { [parameter] = value });

    /// <summary>Text parameters in the order given.</summary>
    public static void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        var map = new OrderedParameters();
        foreach (var (key, value) in parameters) map.Add(key, value);
        RecordWriter.Write(Sink, null, name, null, map);
    }
}
