/*
 * Compares pictures pixel for pixel to prove that shortcuts in drawing do not change the result.
 * Two checks run a well-filled game level: one sets a long-lived Renderer against a new one, the
 * other sets redrawing just the changed boxes of a KeptFrame against drawing the whole window. Two
 * more draw text and flat shapes once with raylib's own calls and once with GlyphBatch or
 * FlatShapes. Pictures are read from the back buffer before it is shown, and Differing allows no
 * tolerance, so both pictures must come from the same game state.
 */
using Raylib_cs;
using Spinworks.Desktop;
using Spinworks.Names;
using Spinworks.Platform;
using Spinworks.Scenes;
using static Raylib_cs.Raylib;

namespace Spinworks.Tests.Desktop;

/// <summary>
/// Child checks (see <see cref="ChildRun"/>) that the renderer's kept work draws what working it all out anew
/// draws, and that kept glyphs land where raylib's own text drawing puts them.
/// </summary>
internal static class KeptDrawingChecks
{
    /// <summary>
    /// The window's renderer lives through all eight frames and carries over what it kept, while
    /// the fresh one is built anew in each. No step runs between the two draws, so a difference
    /// points to something kept too long.
    /// </summary>
    public static void A_renderer_that_keeps_its_work_draws_what_a_fresh_one_draws()
    {
        using var host = GameBoot.Start(new GameOptions { Seed = 3, SetInts = LateField() }, GameScenes.FirstLevel);
        using var window = GameWindow.Open(hidden: true);
        host.RunSeconds(2);
        for (int frame = 0; frame < 8; frame++)
        {
            // Spinners turn, balls roll and labels change between the frames the kept renderer draws.
            for (int i = 0; i < 7; i++) host.Step();
            // Sparkles move with the clock, so two draws a moment apart differ there: leave them out.
            foreach (var c in host.Engine.AllComponents)
                if (c is ParticleEffect p) p.enabled = false;
            var kept = Draw(window.Renderer, host.Engine);
            using var fresh = new Renderer();
            var anew = Draw(fresh, host.Engine);
            // Guards the comparison below, which two blank pictures would pass.
            Assert.True(Lit(anew) > anew.Data.Length / 10, $"frame {frame} drew next to nothing");
            Assert.True(Differing(kept, anew) == 0, $"frame {frame}: {Differing(kept, anew)} pixels differ from a fresh renderer's");
        }
    }

    /// <summary>
    /// Each round steps the game, changes one widget in most frames, redraws the changed boxes over
    /// the previous picture, then draws the same state whole with a new renderer and compares the
    /// two.
    /// </summary>
    public static void A_frame_redrawn_only_where_it_changed_shows_what_a_whole_frame_shows()
    {
        using var host = GameBoot.Start(new GameOptions { Seed = 5, SetInts = LateField() }, GameScenes.FirstLevel);
        using var window = GameWindow.Open(hidden: true);
        var kept = new KeptFrame();
        var engine = host.Engine;
        host.RunSeconds(8);
        int all = GetScreenWidth() * GetScreenHeight(), partial = 0;
        // Sparkles move with the clock, so two draws a moment apart differ there: leave them out.
        void StopSparkles()
        {
            foreach (var c in engine.AllComponents)
                if (c is ParticleEffect p) p.enabled = false;
        }
        StopSparkles();
        // Nothing has been drawn through this KeptFrame yet, so the whole window must be redrawn;
        // the second call sees the same state and must redraw nothing.
        DrawChanged(kept, window.Renderer, engine, out long whole);
        Assert.Equal(all, whole);
        DrawChanged(kept, window.Renderer, engine, out long still);
        Assert.True(still == 0, $"a still picture redrew {still} pixels");

        // The lists are taken once, so an index means the same widget in all ten frames even after
        // it is disabled or hidden. The cases below need at least three buttons and two labels.
        var buttons = engine.AllComponents.OfType<Button>().Where(b => b.isActiveAndEnabled).ToList();
        var labels = engine.AllComponents.OfType<Label>().Where(l => l.isActiveAndEnabled && l.text.Length > 0).ToList();
        for (int frame = 0; frame < 10; frame++)
        {
            for (int i = 0; i < 7; i++) host.Step();
            // What a widget looks like changes with more than its place and text.
            switch (frame)
            {
                // An opaque button comes over the turning field, hiding what changes under it, and goes back.
                case 1: buttons[^1].sizeDelta *= 2.5f; break;
                // The button stayed enlarged from frame 1 to frame 7 while the field beneath it
                // moved on, so shrinking it must bring back the field's present state and not the
                // one it covered.
                case 8: buttons[^1].sizeDelta /= 2.5f; break;
                case 2: buttons[0].color = new Spinworks.Platform.Color(0.9f, 0.1f, 0.1f); break;
                // Changes the look of a button through the pointer alone; frame 7 moves the
                // pointer outside the window to undo it.
                case 3: engine.Input.MovePointer(buttons[1].Rect.Center); break;
                case 4: labels[0].color = new Spinworks.Platform.Color(0.1f, 0.9f, 0.2f); break;
                case 5: buttons[2].interactable = !buttons[2].interactable; break;
                case 6: labels[1].gameObject.SetActive(false); break;
                case 7: engine.Input.MovePointer(new System.Numerics.Vector2(-50, -50)); break;
            }
            // Repeated after the steps, as an effect enabled in the meantime would make the two
            // draws differ.
            StopSparkles();
            // The partial redraw has to come first: the whole frame paints over the entire back
            // buffer and would hide any part that was missed.
            var part = DrawChanged(kept, window.Renderer, engine, out long redrawn);
            if (redrawn < all * 2 / 3) partial++;
            using var fresh = new Renderer();
            var anew = DrawWhole(kept, fresh, engine);
            // Pixel data is stored row by row, so index i is column i % Width and row i / Width.
            // The message lists the first twelve differing pixels with both colours.
            Assert.True(Differing(part, anew) == 0, $"frame {frame}, " + string.Join(" ", Enumerable.Range(0, part.Data.Length).Where(i => part.Data[i] != anew.Data[i]).Take(12).Select(i => $"({i % part.Width},{i / part.Width}) {part.Data[i]} vs {anew.Data[i]}")) + $" {redrawn} pixels redrawn: {Differing(part, anew)} pixels differ from a whole frame");
        }
        // Redrawing everything in each frame would also give equal pictures; this makes sure that
        // the saving really takes place.
        Assert.True(partial >= 5, $"only {partial} of 10 frames were redrawn in less than two thirds of the window");
    }

    // The window's background frame: the pieces listed, the changed parts redrawn in the back buffer, shown without a swap.
    private static Pixels DrawChanged(KeptFrame kept, Renderer renderer, Engine engine, out long redrawn)
    {
        int width = GetScreenWidth(), height = GetScreenHeight();
        var scaler = LayoutScaler.ForWindow(width, height);
        // Look lists the pieces of the present state in the area and has to run before Changed,
        // which compares that list with the last one shown.
        renderer.Look(engine, scaler, width, height, kept.Area);
        var changed = kept.Area.Changed(width, height);
        BeginDrawing();
        // Passes are null when the back buffer cannot be shown without a swap. The method relies
        // on that buffer still holding the previous frame, since pixels outside the passes are not
        // drawn again.
        var passes = kept.Begin(changed);
        Assert.True(passes != null, "this GL cannot show the back buffer without a swap (no GLX_MESA_copy_sub_buffer)");
        redrawn = 0;
        foreach (var pass in passes)
        {
            Console.Error.WriteLine($"DBG pass {pass}");
            // The clip keeps drawing inside the pass, so a piece that reaches into it cannot paint
            // over the pixels around it.
            FrameClip.Begin(pass);
            renderer.Draw(engine, scaler, height, pass);
            FrameClip.End();
            redrawn += pass.Area;
        }
        var pixels = ScreenCapture.Read();
        kept.Show(passes);
        // raylib polls input in EndDrawing, which is not called here because it would also swap
        // the buffers.
        PollInputEvents();
        // Comes last, so the list becomes the baseline for the next frame once its picture is
        // complete and shown.
        kept.Area.Drawn();
        return pixels;
    }

    // A whole frame drawn over the kept one, shown without a swap too, so the back buffer goes on holding the frame.
    private static Pixels DrawWhole(KeptFrame kept, Renderer renderer, Engine engine)
    {
        // Leaves the area's list alone: the state drawn is the one DrawChanged has just confirmed,
        // so the baseline still fits the buffer.
        BeginDrawing();
        renderer.Draw(engine, LayoutScaler.ForWindow(GetScreenWidth(), GetScreenHeight()), GetScreenHeight());
        var pixels = ScreenCapture.Read();
        kept.Show([new PixelBox(0, 0, GetScreenWidth(), GetScreenHeight())]);
        PollInputEvents();
        return pixels;
    }

    public static void Kept_glyphs_land_on_the_pixels_raylib_draws_text_on()
    {
        using var window = GameWindow.Open(hidden: true);
        using var fonts = new FontSet();
        using var batch = new GlyphBatch();
        // Slightly see-through, so the comparison covers blending with the background and not just
        // the glyphs' shapes.
        var ink = new Raylib_cs.Color(240, 200, 80, 230);
        (string Text, bool Bold, float Size, float X, float Y)[] cases =
        [
            ("Clicks: 42", false, 16, 10, 20),
            ("100.4K$ +8.3M/s", true, 23.5f, 3, 61),
            ("Level 12 – ★ 45° → €", false, 40, 17, 140),
            ("missing ☃ glyph", true, 56, 0, 260),
            ("tiny", false, 9, 101, 400),
        ];
        foreach (var (text, bold, size, x, y) in cases)
        {
            var at = new System.Numerics.Vector2(x, y);
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            DrawTextEx(fonts.Get(bold, size), text, at, size, fonts.Spacing(size), ink);
            // Read before EndDrawing, which swaps the buffers and leaves the back buffer's content
            // undefined.
            var raylib = ScreenCapture.Read();
            EndDrawing();

            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            // Takes the same text, size, position and ink as raylib's call above; AddTo gathers
            // the glyphs and nothing appears until the batch is drawn.
            fonts.Run(text, bold, size).AddTo(batch, at, ink);
            batch.Draw();
            var kept = ScreenCapture.Read();
            EndDrawing();

            // On the black background a text that was not drawn leaves no lit pixel, and two such
            // pictures would be equal.
            Assert.True(Lit(raylib) > 20, $"'{text}' drew nothing");
            Assert.True(Differing(raylib, kept) == 0, $"'{text}' at {size}: {Differing(raylib, kept)} pixels differ from raylib's");
        }
    }

    public static void Flat_shapes_land_on_the_pixels_of_raylibs_default_shader()
    {
        using var window = GameWindow.Open(hidden: true);
        using var flat = new FlatShapes();
        var see = new Raylib_cs.Color(40, 46, 60, 220);
        // Rounded rectangles as the widgets ask for them: plain, pills both ways, at fractions of a pixel,
        // thinner than a pixel, and see-through over what is there already, as a modal's backdrop and the tracks are.
        (Rectangle Rect, float Roundness, Raylib_cs.Color Color)[] rounded =
        [
            (new(10, 10, 200, 80), 0.3f, new(90, 160, 230, 255)),
            (new(60, 40, 300, 120), 0.5f, see),
            (new(0, 0, 540, 960), 0f, new(0, 0, 0, 120)),
            (new(20.5f, 430.25f, 260.7f, 33.3f), 1f, new(230, 120, 60, 255)),
            (new(400, 200, 40, 180), 1f, new(60, 200, 120, 200)),
            (new(330.4f, 420.6f, 0.6f, 30), 0.4f, Raylib_cs.Color.RayWhite),
            (new(300, 500, 120, 14), 2f, new(200, 200, 40, 255)),
        ];
        // Runs one fixed sequence of shapes for both pictures; the way of drawing rounded
        // rectangles and the step before raylib's own shapes are passed in. Two rectangles come
        // before the circles, lines and outline and five after, so the order is tested across both
        // changes between the two ways of drawing.
        void Raylib(Action<Rectangle, float, Raylib_cs.Color> roundedWith, Action beforeRaylib)
        {
            foreach (var (rect, roundness, color) in rounded.Take(2)) roundedWith(rect, roundness, color);
            beforeRaylib();
            DrawCircleV(new System.Numerics.Vector2(300, 260), 37.5f, Raylib_cs.Color.RayWhite);
            DrawCircleV(new System.Numerics.Vector2(300, 262), 37.5f, new Raylib_cs.Color(0, 0, 0, 70));
            DrawLineEx(new System.Numerics.Vector2(20, 300), new System.Numerics.Vector2(180, 380), 5.5f, Raylib_cs.Color.RayWhite);
            DrawRectangleRoundedLinesEx(new Rectangle(220, 330, 90, 90), 0.4f, 8, 2.5f, new Raylib_cs.Color(60, 140, 240, 255));
            // Kept shapes after raylib's own land on top of them.
            foreach (var (rect, roundness, color) in rounded.Skip(2)) roundedWith(rect, roundness, color);
        }
        BeginDrawing();
        ClearBackground(new Raylib_cs.Color(18, 22, 30, 255));
        // The reference picture uses raylib's own rounded rectangles with 8 segments per corner
        // and needs no step in between.
        Raylib((rect, roundness, color) => DrawRectangleRounded(rect, roundness, 8, color), () => { });
        var raylib = ScreenCapture.Read();
        EndDrawing();
        BeginDrawing();
        ClearBackground(new Raylib_cs.Color(18, 22, 30, 255));
        // ForRaylib is called before raylib's circles and lines, and End before the picture is
        // read, so that the kept shapes are in it and in their place.
        Raylib(flat.Rounded, flat.ForRaylib);
        flat.End();
        var mine = ScreenCapture.Read();
        EndDrawing();
        Assert.True(flat.IsValid, "the corner-colour shader did not build");
        Assert.True(Lit(raylib) > 20_000, "the shapes drew next to nothing");
        Assert.True(Differing(raylib, mine) == 0, $"{Differing(raylib, mine)} pixels differ from raylib's");
    }

    // Four wheels of seven spinners and forty balls.
    private static List<KeyValuePair<string, int>> LateField()
    {
        var ints = new List<KeyValuePair<string, int>>
        {
            new(Keys.WheelNo, 3), new(Keys.AddBallClickCount, 35), new(Keys.GameLevel, 1), new(Keys.IsAnySpinnerInitialized, 1),
        };
        // Fills 28 slots with values from 3 to 9, shifted by one per wheel: wheel 0 runs 3, 4 up
        // to 9, wheel 1 starts at 4 and ends with 3 + (6 + 1) % 7 = 3.
        for (int w = 0; w < 4; w++)
            for (int s = 0; s < 7; s++) ints.Add(new(Keys.Slot(w, s), 3 + (s + w) % 7));
        return ints;
    }

    /// <summary>
    /// Draws a whole frame and ends it the usual way with a swap, unlike DrawWhole; the picture is
    /// read before that swap.
    /// </summary>
    private static Pixels Draw(Renderer renderer, Engine engine)
    {
        BeginDrawing();
        renderer.Draw(engine, LayoutScaler.ForWindow(GetScreenWidth(), GetScreenHeight()), GetScreenHeight());
        var pixels = ScreenCapture.Read();
        EndDrawing();
        return pixels;
    }

    /// <summary>
    /// Adds up the three colour channels, so black does not count while a dark grey of 0.05 in each
    /// channel (0.15) does.
    /// </summary>
    private static int Lit(Pixels p) => p.Data.Count(c => c.r + c.g + c.b > 0.1f);

    /// <summary>
    /// Pairs pixels by index and demands exact equality. Zip stops at the shorter picture, so both
    /// have to be of the same size for the count to mean anything.
    /// </summary>
    private static int Differing(Pixels a, Pixels b) => a.Data.Zip(b.Data).Count(pair => pair.First != pair.Second);
}
