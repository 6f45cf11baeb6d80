namespace Spinworks.Tests;

/// <summary>
/// A test class that takes seconds: <see cref="LongFirstOrderer"/> starts it before the quick ones, so it never waits
/// for a free thread at the end of the run while the rest of the machine sits idle.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunsLongAttribute : Attribute;
