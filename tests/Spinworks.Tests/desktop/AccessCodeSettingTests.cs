using Spinworks.Economy;

namespace Spinworks.Tests.Desktop;

/// <summary>The access code from the environment must be one the four-digit field can take.</summary>
public sealed class AccessCodeSettingTests
{
    [Theory]
    [InlineData("4126", true)]
    [InlineData("0000", true)]
    [InlineData("12345", false)]
    [InlineData("412", false)]
    [InlineData("41a6", false)]
    [InlineData("４１２６", false)]
    [InlineData(" 4126", false)]
    public void Only_four_ascii_digits_make_an_access_code(string code, bool accepted)
    {
        Assert.Equal(accepted, BuildSettings.AccessCodeProblem(code) is null);
    }

    // In a child process: the environment variable must not reach the games the other tests start meanwhile.
    [Fact]
    public void A_code_the_field_cannot_take_stops_the_start_with_one_line_that_leaves_it_out() =>
        ChildRun.Check(nameof(ChildChecks.A_code_the_field_cannot_take_stops_the_start_with_one_line_that_leaves_it_out),
            new Dictionary<string, string?> { ["SPINWORKS_ACCESS_CODE"] = "98765" });
}
