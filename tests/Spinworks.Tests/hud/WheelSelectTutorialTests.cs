/*
 * Checks the wheel selector's hint on bare engine objects, without a whole game. The component
 * decides on each enable, from the stored WheelTut value, whether its hint shows; DisableTut hides
 * the hint and stores 1, which later enables obey.
 */
using Spinworks.Hud;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Hud;

public sealed class WheelSelectTutorialTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Each_enable_shows_the_hint_until_it_was_dismissed(int wheelTut, bool shown)
    {
        using var f = new EngineFixture();
        f.Engine.Store.SetInt(Keys.WheelTut, wheelTut);
        var control = f.Create("WheelSelect0");
        var hint = f.Create("WheelTutorial", control.transform);
        // Starts the hint in the opposite state, so that the component has to change it for the
        // test to pass.
        hint.SetActive(!shown);
        control.AddComponent(new WheelSelectTutorial { tutObj = hint });
        Assert.Equal(shown, hint.activeSelf);
    }

    [Fact]
    public void Dismissing_saves_it_and_later_enables_keep_the_hint_hidden()
    {
        using var f = new EngineFixture();
        var control = f.Create("WheelSelect0");
        var hint = f.Create("WheelTutorial", control.transform);
        var tutorial = control.AddComponent(new WheelSelectTutorial { tutObj = hint });
        Assert.True(hint.activeSelf);

        tutorial.DisableTut();
        Assert.False(hint.activeSelf);
        Assert.Equal(1, f.Engine.Store.GetInt(Keys.WheelTut));

        // Switching the object off and on enables the component again, which reads the stored
        // value anew.
        control.SetActive(false);
        control.SetActive(true);
        Assert.False(hint.activeSelf);
    }
}
