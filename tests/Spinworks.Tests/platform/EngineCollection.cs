namespace Spinworks.Tests.Platform;

/// <summary>Engine.Current and the game's singletons are static: tests that run an engine take turns.</summary>
[CollectionDefinition("engine", DisableParallelization = true)]
public sealed class EngineCollection;
