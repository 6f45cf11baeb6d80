/*
 * Checks which parts of a 540 by 960 window ChangedArea asks to have redrawn when one list of
 * drawn pieces follows another. A frame is described by Begin, then one Add per piece with a
 * number for its look and its box; Changed compares that list with the one last confirmed by Drawn
 * and returns the pixel boxes to redraw. A test that lists again without calling Drawn therefore
 * goes on comparing with the older list. The last theory covers Reaches, which tells whether a
 * piece falls inside a pass.
 */
using Spinworks.Desktop;
using Spinworks.Platform;

namespace Spinworks.Tests.Desktop;

public sealed class ChangedAreaTests
{
    private const int Width = 540, Height = 960;
    private static readonly PixelBox Window = new(0, 0, Width, Height);

    // A frame of a floor under everything, a turning wheel, a money text at the top and a button at the bottom.
    private static void List(ChangedArea area, int wheel = 1, int money = 1, ScreenRect? wheelBox = null, int whole = 7, bool extra = false)
    {
        // A value other than the one of the drawn frame makes the whole window count as changed,
        // whatever the pieces are.
        area.Begin(whole);
        area.Add(1, new ScreenRect(0, 150, 540, 700));
        area.Add(wheel, wheelBox ?? new ScreenRect(150, 300, 200.5f, 180));
        area.Add(money, new ScreenRect(200, 20, 140, 40));
        area.Add(1, new ScreenRect(10, 850, 100, 80));
        if (extra) area.Add(1, new ScreenRect(400, 400, 10, 10));
    }

    /// <summary>
    /// Gives an area whose baseline is the default list: the first Changed has nothing to compare
    /// with and returns the window, then Drawn confirms the list.
    /// </summary>
    private static ChangedArea Drawn()
    {
        var area = new ChangedArea();
        List(area);
        Assert.Equal([Window], area.Changed(Width, Height));
        area.Drawn();
        return area;
    }

    [Fact]
    public void A_still_frame_redraws_nothing_and_a_changed_piece_only_its_part()
    {
        var area = Drawn();
        List(area);
        Assert.Empty(area.Changed(Width, Height));

        // Drawn is not called from here on, so this list and the next two are each compared with
        // the default one; otherwise the money text going back to 1 would show up in the wheel's
        // result.
        List(area, money: 2);
        Assert.Equal([new PixelBox(200, 20, 140, 40)], area.Changed(Width, Height));

        // The wheel moved: where it was and where it is, in whole pixels.
        List(area, wheelBox: new ScreenRect(160, 290, 200, 180));
        // The union runs from x 150 to 360 (160 + 200) and from y 290 to 480 (300 + 180), hence
        // 210 by 190.
        Assert.Equal([new PixelBox(150, 290, 210, 190)], area.Changed(Width, Height));

        // Both, far apart: a pass for each; the floor's change would have redrawn it all.
        List(area, wheel: 2, money: 2);
        // The wheel's right edge at 350.5 is rounded outwards to 351, which makes the box 201
        // wide.
        Assert.Equal([new PixelBox(200, 20, 140, 40), new PixelBox(150, 300, 201, 180)], area.Changed(Width, Height));
    }

    /// <summary>
    /// The redrawn part runs from 21 pixels left of the shorter end to 1 pixel past the longer one,
    /// in either direction of change. From 150 to 180 the ends are 200 and 230, giving 179 to 231;
    /// from 10 to 300 the left side stops at 49, one pixel outside the bar.
    /// </summary>
    [Theory]
    [InlineData(150, 180, 179, 52)]
    [InlineData(180, 150, 179, 52)]
    [InlineData(0, 30, 49, 32)]
    [InlineData(10, 300, 49, 302)]
    public void A_bar_filled_further_is_redrawn_near_its_end(float before, float after, int x, int width)
    {
        var area = new ChangedArea();
        foreach (var (fill, drawn) in new[] { (before, true), (after, false) })
        {
            area.Begin(7);
            area.Add(3, new ScreenRect(50, 110, fill, 20), fillsFromLeft: true);
            if (drawn) area.Drawn();
        }
        Assert.Equal([new PixelBox(x, 109, width, 22)], area.Changed(Width, Height));
    }

    public static TheoryData<string> Unknowns => ["never drawn", "forgotten", "other view", "piece added", "box anywhere"];

    [Theory]
    [MemberData(nameof(Unknowns))]
    public void A_frame_it_cannot_compare_is_redrawn_whole(string unknown)
    {
        var area = unknown == "never drawn" ? new ChangedArea() : Drawn();
        if (unknown == "forgotten") area.Forget();
        List(area, whole: unknown == "other view" ? 8 : 7, extra: unknown == "piece added",
            wheelBox: unknown == "box anywhere" ? ScreenBounds.Anywhere : null);
        Assert.Equal([Window], area.Changed(Width, Height));
    }

    [Fact]
    public void Many_small_changes_come_in_a_few_passes_that_cover_them_all_and_little_else()
    {
        // Two hundred balls of 20 pixels scattered over the field, and a few texts.
        var random = new Random(4);
        // The upper limits of Next are exclusive, so balls reach at most x 439 and y 839 and fit a
        // field box of 340 by 680 from (100, 160). The fixed seed repeats the same layout.
        var boxes = Enumerable.Range(0, 200).Select(_ => new ScreenRect(random.Next(100, 420), random.Next(160, 820), 20, 20))
            .Concat([new ScreenRect(200, 20, 140, 40), new ScreenRect(50, 110, 300, 20)]).ToList();
        var area = new ChangedArea();
        for (int frame = 0; frame < 2; frame++)
        {
            area.Begin(7);
            // The frame number serves as the look, so all pieces change between the two frames
            // while their boxes stay put.
            foreach (var box in boxes) area.Add(frame, box);
            if (frame == 0) area.Drawn();
        }
        var passes = area.Changed(Width, Height);
        Assert.InRange(passes.Count, 2, 8);
        // Every pixel of every changed box is in a pass.
        var covered = new bool[Width * Height];
        foreach (var p in passes)
            for (int y = p.Y; y < p.Y + p.Height; y++)
                for (int x = p.X; x < p.X + p.Width; x++) covered[y * Width + x] = true;
        foreach (var box in boxes)
            for (int y = (int)box.Y; y < box.Y + box.Height; y++)
                for (int x = (int)box.X; x < box.X + box.Width; x++) Assert.True(covered[y * Width + x], $"({x}, {y}) of {box} is in no pass");
        // The field's box and the two texts' boxes, no more.
        Assert.True(passes.Sum(p => p.Area) <= 340 * 680 + 140 * 40 + 300 * 20, $"{passes.Sum(p => p.Area)} pixels redrawn");
    }

    /// <summary>
    /// Sharing an edge is not enough: a piece starting at 20 misses a pass that ends at 20, while
    /// one starting at 19.5 still touches its last pixel. An empty piece reaches nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 5, 5, true)]
    [InlineData(30, 30, 5, 5, false)]
    [InlineData(20, 10, 5, 5, false)]
    [InlineData(19.5f, 10, 5, 5, true)]
    [InlineData(10, 10, 0, 5, false)]
    public void A_piece_is_drawn_in_a_pass_it_reaches_into(float x, float y, float w, float h, bool reaches)
    {
        Assert.Equal(reaches, ChangedArea.Reaches(new ScreenRect(x, y, w, h), new PixelBox(0, 0, 20, 20)));
        Assert.True(ChangedArea.Reaches(ScreenBounds.Anywhere, new PixelBox(0, 0, 20, 20)));
    }
}
