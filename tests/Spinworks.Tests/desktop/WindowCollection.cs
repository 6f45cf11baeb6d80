namespace Spinworks.Tests.Desktop;

/// <summary>
/// Tests that open a window or run whole games through the program. raylib allows one window per process and
/// the engine's facades are static, so these run alone, after the parallel tests.
/// </summary>
[CollectionDefinition("window", DisableParallelization = true)]
public sealed class WindowCollection;
