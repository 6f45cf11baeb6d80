/*
 * Pins the scaling of banner height with screen density: 240 / 160 * 70 = 105, while of the halves
 * 52.5 falls and 87.5 rises.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Ads;

public sealed class BannerHeightTests
{
    [Theory]
    [InlineData(160, 70)]
    [InlineData(240, 105)]
    [InlineData(120, 52)]   // 52.5: a tie goes to the even neighbour
    [InlineData(200, 88)]   // 87.5
    [InlineData(320, 140)]
    [InlineData(96, 42)]
    [InlineData(480, 210)]
    public void Height_is_dpi_over_160_times_70_ties_to_even(float dpi, int height) =>
        Assert.Equal(height, AdBanner.HeightForDpi(dpi));
}
