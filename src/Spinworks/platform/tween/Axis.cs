namespace Spinworks.Platform;

/// <summary>One axis of a position, in the object's own (local) frame.</summary>
public enum Axis { X, Y, Z }
