namespace Spinworks.Publisher;

/// <summary>The publisher's class for its iOS builds. It has no members; a desktop build gives it nothing to do.</summary>
public sealed class PindralIOS;
