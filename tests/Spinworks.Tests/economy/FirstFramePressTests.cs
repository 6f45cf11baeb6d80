using Spinworks.Economy;

namespace Spinworks.Tests.Economy;

public sealed class FirstFramePressTests
{
    // A press in the frame the game scene appears comes before the economy has read its prices.
    [Theory]
    [InlineData("AddSpinnerButton", Keys.AddSpinnerClickCount)]
    [InlineData("AddBallButton", Keys.AddBallClickCount)]
    [InlineData("MergeButton", Keys.MergeClickCount)]
    [InlineData("AddWheelButton", Keys.WheelNo)]
    [InlineData("OfflineIncomeButton", Keys.IncomeClickCount)]
    public void A_buy_button_pressed_before_the_first_frame_does_nothing(string button, string counter)
    {
        using var game = new GameFixture();
        game.Click(button);
        game.Frames(2);
        Assert.Equal(0, game.Store.GetInt(counter));
        Assert.Equal("0", game.Text("MoneyText"));
    }
}
