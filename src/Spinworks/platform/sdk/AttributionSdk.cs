namespace Spinworks.Platform;

/// <summary>The attribution SDK: tracks an event identified by a short token.</summary>
public static class AttributionSdk
{
    public static void TrackEvent(string token) => RecordWriter.Write("attribution", null, token, null, null);
}
