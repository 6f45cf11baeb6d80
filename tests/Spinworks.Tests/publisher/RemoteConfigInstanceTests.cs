/*
 * Checks that the shared RemoteConfig belongs to the running Engine and not to the process. Within
 * one engine, callers get the same object; after it is disposed, the next engine starts with a new
 * state.
 */
using Spinworks.Platform;
using Spinworks.Publisher;

namespace Spinworks.Tests.Publisher;

public sealed class RemoteConfigInstanceTests
{
    [Fact]
    public void Every_caller_in_one_game_shares_its_instance()
    {
        using var engine = new Engine();
        RemoteConfig first = RemoteConfig.GetInstance();
        first.Fill(["next_level_threshold"], ["6"]);
        Assert.Same(first, RemoteConfig.GetInstance());
        Assert.Same(first, RemoteConfig.Of(engine));
        Assert.Equal(6, RemoteConfig.GetInstance().GetInt("next_level_threshold", 4));
    }

    [Fact]
    public void Another_game_starts_empty_and_untagged()
    {
        // The first engine must be disposed before the next is made. Then the threshold reads as
        // the default 4, not the 6 filled earlier.
        using (new Engine())
        {
            RemoteConfig config = RemoteConfig.GetInstance();
            config.Fill(["next_level_threshold"], ["6"]);
            config.userTag = "tagged";
        }
        using var next = new Engine();
        Assert.Equal(4, RemoteConfig.GetInstance().GetInt("next_level_threshold", 4));
        Assert.Equal("NOT_TAGGED", RemoteConfig.GetInstance().userTag);
    }
}
