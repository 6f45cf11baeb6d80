namespace Spinworks.Tests.Desktop;

/// <summary>
/// Tests that open a window, one after another, each in a child process (raylib allows one window per process),
/// alongside the rest of the suite; one X connection stays open for all of them.
/// </summary>
[CollectionDefinition("window")]
public sealed class WindowCollection : ICollectionFixture<DisplayConnection>;
