namespace Spinworks.Platform;

/// <summary>One analytics record of one sink ("publisher", "logger", "social", "attribution").</summary>
public sealed record Record(double T, string Sink, string? Kind, string? Name, int? Level, IReadOnlyDictionary<string, object>? Params);
