/*
 * Drives widgets through the engine's pointer, character and key input and checks what they
 * report: buttons, images, sliders, toggles and input fields. Each test builds its own fixture,
 * places widgets with Make, and usually clicks with Press. Widgets land centred on the same spot
 * unless moved, so which one gets a click at Middle is decided by drawing order. Input is fed
 * first and takes effect when a frame runs, so checks come after a frame; values set from code can
 * be checked at once.
 */
using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class UiTests
{
    /// <summary>
    /// The centre of the layout, which lies inside any widget Make has placed.
    /// </summary>
    private static readonly Vector2 Middle = new(Widget.LayoutWidth / 2, Widget.LayoutHeight / 2);

    /// <summary>
    /// Makes an object of its own for the widget and centres it, 200 by 100 unless told otherwise.
    /// Without a parent it becomes a root, and later roots lie over earlier ones.
    /// </summary>
    private static T Make<T>(EngineFixture f, string name, Transform? parent = null, Vector2? size = null) where T : Widget, new()
    {
        var w = f.Create(name, parent).AddComponent(new T());
        w.Place(WidgetPlacement.Centre.Sized(size ?? new Vector2(200, 100)));
        return w;
    }

    private static (Button Button, List<string> Presses) CountingButton(EngineFixture f, string name, Transform? parent = null)
    {
        // The list is returned with the button and grows by one entry per click, so its length is
        // the number of clicks that got through.
        var presses = new List<string>();
        var button = Make<Button>(f, name, parent);
        button.onClick.Add(() => presses.Add(name));
        return (button, presses);
    }

    private static void Press(EngineFixture f, Vector2 at)
    {
        // Down and up both come before the single frame, so a whole click must be recognised
        // within one frame.
        f.Engine.Input.PressPointer(at);
        f.Engine.Input.ReleasePointer();
        f.Frames();
    }

    [Fact]
    public void The_topmost_widget_under_the_pointer_takes_the_press()
    {
        using var f = new EngineFixture();
        var (_, under) = CountingButton(f, "Under");
        var (_, over) = CountingButton(f, "Over");

        Press(f, Middle);

        Assert.Empty(under);
        Assert.Single(over);
    }

    [Fact]
    public void A_root_of_a_higher_sorting_order_is_on_top_whatever_its_creation_order()
    {
        using var f = new EngineFixture();
        var popup = Make<Image>(f, "Popup");
        // Without this, Behind would be on top as the last root made. The button inside the popup
        // gains from the order set on its root.
        popup.sortingOrder = 10;
        var (_, inPopup) = CountingButton(f, "InPopup", popup.transform);
        var (_, behind) = CountingButton(f, "Behind");

        Press(f, Middle);

        Assert.Single(inPopup);
        Assert.Empty(behind);
    }

    [Fact]
    public void A_raycast_target_image_over_a_button_blocks_the_press_and_a_plain_one_does_not()
    {
        using var f = new EngineFixture();
        var (_, presses) = CountingButton(f, "Button");
        // Made after the button, so it lies over it and covers the middle.
        var veil = Make<Image>(f, "Veil", size: new Vector2(540, 960));

        Press(f, Middle);
        Assert.Single(presses);

        // The count stays at one from the first press: the veil now takes the press even though it
        // has no click handler.
        veil.raycastTarget = true;
        Press(f, Middle);
        Assert.Single(presses);
    }

    [Fact]
    public void A_non_interactable_button_does_nothing_and_neither_does_a_hidden_one()
    {
        using var f = new EngineFixture();
        var (button, presses) = CountingButton(f, "Button");
        button.interactable = false;
        Press(f, Middle);
        // Tries the direct call as well as the pointer, since both routes must respect the state
        // of the button.
        button.Click();
        Assert.Empty(presses);

        // Made interactable again before hiding, so that only the inactive object can be what
        // stops the click.
        button.interactable = true;
        button.gameObject.SetActive(false);
        Press(f, Middle);
        button.Click();
        Assert.Empty(presses);

        button.gameObject.SetActive(true);
        Press(f, Middle);
        // Exactly one entry: the refused clicks were dropped, not saved up for later.
        Assert.Single(presses);
    }

    [Fact]
    public void A_press_outside_every_widget_reaches_nothing()
    {
        using var f = new EngineFixture();
        var (_, presses) = CountingButton(f, "Button");
        Press(f, new Vector2(5, 5));
        Assert.Empty(presses);
    }

    /// <summary>
    /// With whole numbers, 2.7 gives 3 and 2.2 gives 2. Values beyond the range stop at the nearer
    /// end, and NaN falls to the minimum, here 1 so that it can be told from zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, true, 2.7f, 3f)]
    [InlineData(0f, 10f, true, 2.2f, 2f)]
    [InlineData(0f, 10f, false, 2.7f, 2.7f)]
    [InlineData(0f, 10f, true, 15f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(1f, 5f, true, float.NaN, 1f)]
    public void A_slider_clamps_to_its_range_and_rounds_when_it_takes_whole_numbers(float min, float max, bool whole, float set, float expected)
    {
        using var f = new EngineFixture();
        var slider = Make<Slider>(f, "Slider");
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        slider.SetValueWithoutNotify(min);

        slider.value = set;

        Assert.Equal(expected, slider.value, 4);
    }

    [Fact]
    public void A_slider_follows_a_drag_and_tells_its_listeners_once_per_change()
    {
        using var f = new EngineFixture();
        var slider = Make<Slider>(f, "Slider");
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        var heard = new List<float>();
        slider.onValueChanged.Add(heard.Add);
        var r = slider.Rect;

        // At 0.26 of the width the value rounds to 3. The move to 0.29 rounds to 3 again, so
        // listeners must not hear it.
        f.Engine.Input.PressPointer(new Vector2(r.X + r.Width * 0.26f, r.Center.Y));
        f.Frames();
        f.Engine.Input.MovePointer(new Vector2(r.X + r.Width * 0.29f, r.Center.Y));
        f.Frames();
        // Well outside the slider: the drag goes on beyond its rectangle and the value stops at
        // the maximum.
        f.Engine.Input.MovePointer(new Vector2(r.X + r.Width * 2f, r.Center.Y));
        f.Frames();
        f.Engine.Input.ReleasePointer();
        // The left edge after release. A drag still in force would bring the value back down and
        // add a third entry.
        f.Engine.Input.MovePointer(new Vector2(r.X, r.Center.Y));
        f.Frames();

        Assert.Equal([3f, 10f], heard);
        Assert.Equal(10f, slider.value);
    }

    [Fact]
    public void Switching_one_toggle_of_a_group_on_switches_the_others_off()
    {
        using var f = new EngineFixture();
        var group = f.Create("Group").AddComponent<ToggleGroup>();
        var toggles = new[] { "A", "B", "C" }.Select(n =>
        {
            var t = Make<Toggle>(f, n);
            t.group = group;
            return t;
        }).ToArray();
        // ToArray above matters: the query makes widgets, and enumerating it again would make new
        // ones.
        toggles[0].isOn = true;

        toggles[2].isOn = true;
        Assert.Equal([false, false, true], toggles.Select(t => t.isOn));

        // C is the topmost; pressing it while on leaves it on: a group never ends up all off by a press.
        Press(f, Middle);
        Assert.Equal([false, false, true], toggles.Select(t => t.isOn));

        toggles[1].isOn = true;
        Assert.Equal([false, true, false], toggles.Select(t => t.isOn));
    }

    [Fact]
    public void A_toggle_outside_a_group_flips_on_each_press()
    {
        using var f = new EngineFixture();
        var toggle = Make<Toggle>(f, "Sound");
        var heard = new List<bool>();
        toggle.onValueChanged.Add(heard.Add);
        Press(f, Middle);
        Press(f, Middle);
        // The toggle starts off, and each press is heard once with the new state.
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void An_input_field_takes_typing_and_backspace_once_focused_and_Return_ends_the_edit()
    {
        using var f = new EngineFixture();
        var field = Make<InputField>(f, "Name");
        var ended = new List<string>();
        field.onEndEdit.Add(ended.Add);
        var input = f.Engine.Input;

        // Typed before the field has focus: the character is lost, and does not turn up once the
        // field is focused.
        input.TypeCharacter('x');
        f.Frames();
        Assert.Equal("", field.text);

        Press(f, Middle);
        Assert.True(field.isFocused);
        foreach (char c in "abd") input.TypeCharacter(c);
        f.Frames();
        input.PressKey(KeyCode.Backspace);
        f.Frames();
        // The character and Return arrive before the same frame, so the field must take the c
        // before it ends the edit; the listener then gets abc, not ab.
        input.TypeCharacter('c');
        input.PressKey(KeyCode.Return);
        f.Frames();

        Assert.Equal("abc", field.text);
        Assert.False(field.isFocused);
        Assert.Equal(["abc"], ended);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit()
    {
        using var f = new EngineFixture();
        var field = Make<InputField>(f, "Name");
        var ended = new List<string>();
        field.onEndEdit.Add(ended.Add);
        Press(f, Middle);
        f.Engine.Input.TypeCharacter('q');
        f.Frames();

        // The corner lies outside the field, so the press takes the focus away and the listener
        // gets the text as typed so far.
        Press(f, new Vector2(5, 5));

        Assert.False(field.isFocused);
        Assert.Equal(["q"], ended);
    }

    /// <summary>
    /// A limit of 0 means no limit. Integers keep a minus only at the front, so "-12a-3" becomes
    /// -123; a pin keeps digits only and stops at four.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Standard, 0, "ab-1 2", "ab-1 2")]
    [InlineData(ContentType.IntegerNumber, 0, "-12a-3", "-123")]
    [InlineData(ContentType.Pin, 4, "12x3456", "1234")]
    [InlineData(ContentType.Standard, 3, "abcdef", "abc")]
    public void An_input_field_keeps_only_what_its_content_type_and_limit_allow(ContentType type, int limit, string typed, string expected)
    {
        using var f = new EngineFixture();
        var field = Make<InputField>(f, "Field");
        field.contentType = type;
        field.characterLimit = limit;
        Press(f, Middle);
        // All characters come before a single frame, so the field has to work through the whole
        // batch, filtering one by one.
        foreach (char c in typed) f.Engine.Input.TypeCharacter(c);
        f.Frames();
        Assert.Equal(expected, field.text);
    }

    /// <summary>
    /// Besides plain overshoot, NaN must become 0 and infinity 1, so neither can be left in the
    /// stored fill.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void An_image_fill_stays_between_zero_and_one(float set, float expected)
    {
        using var f = new EngineFixture();
        var bar = Make<Image>(f, "TapBar");
        bar.fillAmount = set;
        Assert.Equal(expected, bar.fillAmount);
    }
}
