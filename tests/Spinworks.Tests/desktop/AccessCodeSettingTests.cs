using Spinworks.Desktop;
using Spinworks.Economy;

namespace Spinworks.Tests.Desktop;

/// <summary>The access code from the environment must be one the four-digit field can take.</summary>
[Collection("engine")] // the environment is shared: no other test may read the code meanwhile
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

    [Fact]
    public void A_code_the_field_cannot_take_stops_the_start_with_one_line_that_leaves_it_out()
    {
        Environment.SetEnvironmentVariable("SPINWORKS_ACCESS_CODE", "98765");
        try
        {
            var stdout = new StringWriter();
            var stderr = new StringWriter();
            Assert.Equal(2, Program.Run(["--headless", "--seconds", "1"], stdout, stderr));
            string line = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("SPINWORKS_ACCESS_CODE", line, StringComparison.Ordinal);
            Assert.DoesNotContain("98765", line, StringComparison.Ordinal);
            Assert.Equal("", stdout.ToString());
        }
        finally
        {
            Environment.SetEnvironmentVariable("SPINWORKS_ACCESS_CODE", null);
        }
    }
}
