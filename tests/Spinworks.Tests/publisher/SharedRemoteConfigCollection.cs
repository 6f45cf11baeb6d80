namespace Spinworks.Tests.Publisher;

/// <summary>Tests that touch RemoteConfig's shared instance run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedRemoteConfigCollection
{
    public const string Name = "Shared RemoteConfig";
}
