using Spinworks.Publisher;

namespace Spinworks.Tests.Publisher;

[Collection(SharedRemoteConfigCollection.Name)]
public sealed class RemoteConfigInstanceTests : IDisposable
{
    public RemoteConfigInstanceTests() => RemoteConfig.Reset();

    public void Dispose() => RemoteConfig.Reset();

    [Fact]
    public void Every_caller_shares_one_instance()
    {
        RemoteConfig first = RemoteConfig.GetInstance();
        first.Fill(["next_level_threshold"], ["6"]);
        Assert.Same(first, RemoteConfig.GetInstance());
        Assert.Equal(6, RemoteConfig.GetInstance().GetInt("next_level_threshold", 4));
    }

    [Fact]
    public void Reset_empties_the_shared_instance_and_its_tag()
    {
        RemoteConfig config = RemoteConfig.GetInstance();
        config.Fill(["next_level_threshold"], ["6"]);
        config.userTag = "tagged";
        RemoteConfig.Reset();
        Assert.Equal(4, RemoteConfig.GetInstance().GetInt("next_level_threshold", 4));
        Assert.Equal("NOT_TAGGED", RemoteConfig.GetInstance().userTag);
    }
}
