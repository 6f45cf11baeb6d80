/*
 * Checks how modals take turns on the screen and when they start to accept presses. Activating a
 * modal's object acts as a request: if another modal is open, the queue keeps it inactive until
 * its turn, so the tests read activeSelf to see who is really open. Dialog builds the hidden
 * modals, whose buttons all lie over the same point, and Press clicks that point and runs a frame.
 * A press therefore reaches whichever modal is open and ready for it.
 */
using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class ModalQueueTests
{
    /// <summary>
    /// The centre of the layout, where Dialog places every button.
    /// </summary>
    private static readonly Vector2 Middle = new(Widget.LayoutWidth / 2, Widget.LayoutHeight / 2);

    // A hidden modal with a button over the middle of the screen that counts its presses.
    private static (GameObject Modal, List<string> Presses) Dialog(EngineFixture f, string name, string? group = null)
    {
        var presses = new List<string>();
        var root = f.Create(name);
        root.AddComponent(new Modal { group = group });
        var button = f.Create("Button", root.transform).AddComponent(new Button());
        button.Place(WidgetPlacement.Centre.Sized(200, 100));
        button.onClick.Add(() => presses.Add(name));
        // Hidden before the frame runs, so each test starts with closed modals and decides the
        // order of showing itself.
        root.SetActive(false);
        f.Frames();
        return (root, presses);
    }

    private static void Press(EngineFixture f)
    {
        f.Engine.Input.PressPointer(Middle);
        // Press and release are both given before the frame, so that one frame handles the whole
        // click.
        f.Engine.Input.ReleasePointer();
        f.Frames();
    }

    [Fact]
    public void Modals_shown_while_one_is_open_wait_and_open_one_by_one_in_the_order_they_came()
    {
        using var f = new EngineFixture();
        var (a, _) = Dialog(f, "A");
        var (b, _) = Dialog(f, "B");
        var (c, _) = Dialog(f, "C");

        a.SetActive(true);
        c.SetActive(true);
        b.SetActive(true);
        f.Frames();
        Assert.Equal([true, false, false], [a.activeSelf, b.activeSelf, c.activeSelf]);

        a.SetActive(false);
        f.Frames();
        // C opens before B because it was shown first; the order of creation does not count.
        Assert.Equal([false, false, true], [a.activeSelf, b.activeSelf, c.activeSelf]);

        c.SetActive(false);
        f.Frames();
        Assert.Equal([false, true, false], [a.activeSelf, b.activeSelf, c.activeSelf]);
    }

    [Fact]
    public void A_modal_hidden_while_it_waits_leaves_the_queue()
    {
        using var f = new EngineFixture();
        var (a, _) = Dialog(f, "A");
        var (b, _) = Dialog(f, "B");
        a.SetActive(true);
        b.SetActive(true);

        // B withdraws while A is still open. If its place in the queue remained, closing A would
        // bring it up during the frames below.
        b.SetActive(false);
        a.SetActive(false);
        f.Frames(3);

        Assert.False(b.activeSelf);
        Assert.Empty(ModalQueue.Of(f.Engine).Waiting);
    }

    [Fact]
    public void Screens_of_one_group_switch_without_waiting_but_keep_other_modals_out()
    {
        using var f = new EngineFixture();
        var (menu, _) = Dialog(f, "Menu", "panel");
        var (sub, _) = Dialog(f, "Sub", "panel");
        var (offer, _) = Dialog(f, "Offer");

        menu.SetActive(true);
        sub.SetActive(true);
        offer.SetActive(true);
        f.Frames();

        // Menu and Sub share a group, so neither waits for the other; Offer has no group and has
        // to wait.
        Assert.True(menu.activeSelf && sub.activeSelf);
        Assert.False(offer.activeSelf);
    }

    [Fact]
    public void A_newly_opened_modal_ignores_presses_for_its_first_three_tenths_of_a_second()
    {
        using var f = new EngineFixture();
        var (a, presses) = Dialog(f, "A");
        a.SetActive(true);

        Press(f);
        // The second press comes a little after 0.2 s, still inside the 0.3 s in which presses are
        // ignored.
        f.Seconds(0.2);
        Press(f);
        Assert.Empty(presses);

        // 0.2 s and 0.1 s plus the frames run by the two earlier presses bring the third press
        // past the limit.
        f.Seconds(0.1);
        Press(f);
        Assert.Equal(["A"], presses);
    }

    [Fact]
    public void A_click_that_closes_one_modal_does_not_land_on_the_next_that_opens_under_it()
    {
        using var f = new EngineFixture();
        var (first, _) = Dialog(f, "First");
        var (second, presses) = Dialog(f, "Second");
        // The button is the root's only child, so it is child 0. This handler runs in addition to
        // the one that records the press.
        first.transform.Children[0].gameObject.GetComponent<Button>()!.onClick.Add(() => first.SetActive(false));
        first.SetActive(true);
        second.SetActive(true);
        // Long enough for First to accept the press that closes it.
        f.Seconds(0.5);

        Press(f);
        Assert.True(second.activeSelf);
        // Second has only just opened, so this press falls within its first 0.3 s and is not
        // counted.
        Press(f);

        Assert.Empty(presses);
    }

    [Fact]
    public void A_screen_called_up_by_the_player_opens_over_an_open_modal_and_holds_back_the_next()
    {
        using var f = new EngineFixture();
        var (offer, _) = Dialog(f, "Offer");
        var (next, _) = Dialog(f, "Next");
        var (menu, _) = Dialog(f, "Menu");
        // Lets Menu open at once instead of queueing behind Offer.
        menu.GetComponent<Modal>()!.waitsItsTurn = false;

        offer.SetActive(true);
        menu.SetActive(true);
        // With Offer closed, Menu alone can be what holds Next back.
        offer.SetActive(false);
        next.SetActive(true);
        f.Frames();
        Assert.True(menu.activeSelf);
        Assert.False(next.activeSelf);

        menu.SetActive(false);
        f.Frames();
        Assert.True(next.activeSelf);
    }
}
