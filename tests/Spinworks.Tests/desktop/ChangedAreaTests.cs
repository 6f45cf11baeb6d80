using Spinworks.Desktop;
using Spinworks.Platform;
using Layer = Spinworks.Desktop.ChangedArea.Layer;

namespace Spinworks.Tests.Desktop;

public sealed class ChangedAreaTests
{
    private const int Width = 540, Height = 960;
    private static readonly PixelBox Window = new(0, 0, Width, Height);

    // A frame of a floor under everything, a turning wheel, a money text at the top and a button at the bottom.
    private static void List(ChangedArea area, int wheel = 1, int money = 1, ScreenRect? wheelBox = null, int whole = 7, bool extra = false)
    {
        area.Begin(whole);
        area.Add(1, new ScreenRect(0, 150, 540, 700), Layer.Base);
        area.Add(wheel, wheelBox ?? new ScreenRect(150, 300, 200.5f, 180), Layer.World);
        area.Add(money, new ScreenRect(200, 20, 140, 40));
        area.Add(1, new ScreenRect(10, 850, 100, 80));
        if (extra) area.Add(1, new ScreenRect(400, 400, 10, 10));
    }

    private static ChangedArea Drawn()
    {
        var area = new ChangedArea();
        List(area);
        Assert.Equal([new ChangedArea.Pass(Window, World: true)], area.Changed(Width, Height));
        area.Drawn();
        return area;
    }

    [Fact]
    public void A_still_frame_redraws_nothing_and_a_changed_piece_only_its_part()
    {
        var area = Drawn();
        List(area);
        Assert.Empty(area.Changed(Width, Height));

        // The text changed: a pass over it alone, without the world, which reaches nowhere near it.
        List(area, money: 2);
        Assert.Equal([new ChangedArea.Pass(new PixelBox(200, 20, 140, 40), World: false)], area.Changed(Width, Height));

        // The wheel moved: one pass over where it was and where it is, in whole pixels, with the world.
        List(area, wheelBox: new ScreenRect(160, 290, 200, 180));
        Assert.Equal([new ChangedArea.Pass(new PixelBox(150, 290, 210, 190), World: true)], area.Changed(Width, Height));

        // Both: two passes; the floor's change would have redrawn it all.
        List(area, wheel: 2, money: 2);
        Assert.Equal(2, area.Changed(Width, Height).Count);
    }

    public static TheoryData<string> Unknowns => ["never drawn", "forgotten", "other view", "piece added", "box anywhere"];

    [Theory]
    [MemberData(nameof(Unknowns))]
    public void A_frame_it_cannot_compare_is_redrawn_whole_with_the_world(string unknown)
    {
        var area = unknown == "never drawn" ? new ChangedArea() : Drawn();
        if (unknown == "forgotten") area.Forget();
        List(area, whole: unknown == "other view" ? 8 : 7, extra: unknown == "piece added",
            wheelBox: unknown == "box anywhere" ? ScreenBounds.Anywhere : null);
        Assert.Equal([new ChangedArea.Pass(Window, World: true)], area.Changed(Width, Height));
    }

    [Fact]
    public void Texts_changed_all_over_come_in_a_few_passes_that_cover_them_all()
    {
        var boxes = Enumerable.Range(0, 12).Select(i => new ScreenRect(i % 3 * 180, i / 3 * 240, 20, 20)).ToList();
        var area = new ChangedArea();
        for (int frame = 0; frame < 2; frame++)
        {
            area.Begin(7);
            foreach (var box in boxes) area.Add(frame, box);
            if (frame == 0) area.Drawn();
        }
        var passes = area.Changed(Width, Height);
        Assert.InRange(passes.Count, 1, 4);
        Assert.All(passes, p => Assert.False(p.World));
        foreach (var box in boxes)
            Assert.Contains(passes, p => p.Box.X <= box.X && p.Box.Y <= box.Y && p.Box.X + p.Box.Width >= box.X + box.Width && p.Box.Y + p.Box.Height >= box.Y + box.Height);
    }
}
