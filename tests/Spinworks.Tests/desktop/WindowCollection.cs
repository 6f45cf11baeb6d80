namespace Spinworks.Tests.Desktop;

/// <summary>
/// Tests that open a window in the test process itself, one after another (raylib allows one window per process),
/// alongside the rest of the suite.
/// </summary>
[CollectionDefinition("window")]
public sealed class WindowCollection : ICollectionFixture<DisplayConnection>;
