/*
 * Checks that TextCache hands out one shared string for equal characters and stays correct beyond
 * its capacity.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class TextCacheTests
{
    [Fact]
    public void The_same_characters_give_the_same_string_and_past_its_capacity_every_text_is_still_right()
    {
        var cache = new TextCache();
        var first = cache.Get("12.3K$");
        Assert.Same(first, cache.Get("12.3K$".AsSpan()));
        Assert.Equal("12.4K$", cache.Get("12.4K$"));

        for (int i = 0; i < TextCache.Capacity * 2; i++) Assert.Equal($"{i}K$", cache.Get($"{i}K$"));
        // Compared by value, not by reference, since the entry may have been displaced by now.
        Assert.Equal("12.3K$", cache.Get("12.3K$"));
        Assert.Equal("", cache.Get(ReadOnlySpan<char>.Empty));
    }
}
