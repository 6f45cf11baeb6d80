/*
 * Compares pictures pixel by pixel: each check draws the same content in two ways in a hidden
 * window, reads both frames back and demands that no pixel differs. One check sets a long-lived
 * renderer against new ones, one sets batched glyphs against DrawTextEx, and one sets FlatShapes
 * against raylib's default shader. Draw, Lit and Differing serve them: Lit guards against two
 * empty pictures passing as equal, and Differing counts the mismatches. A check reports failure by
 * throwing, which ChildRun turns into an exit code.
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
    public static void A_renderer_that_keeps_its_work_draws_what_a_fresh_one_draws()
    {
        var ints = new List<KeyValuePair<string, int>>
        {
            new(Keys.WheelNo, 3), new(Keys.AddBallClickCount, 35), new(Keys.GameLevel, 1), new(Keys.IsAnySpinnerInitialized, 1),
        };
        // Fills seven slots on each of four wheels with values from 3 to 9, shifted by one from
        // wheel to wheel: wheel 0 starts 3, 4, 5 and wheel 1 starts 4, 5, 6. The list has to be
        // complete before the game starts with it.
        for (int w = 0; w < 4; w++)
            for (int s = 0; s < 7; s++) ints.Add(new(Keys.Slot(w, s), 3 + (s + w) % 7));
        using var host = GameBoot.Start(new GameOptions { Seed = 3, SetInts = ints }, GameScenes.FirstLevel);
        using var window = GameWindow.Open(hidden: true);
        host.RunSeconds(2);
        for (int frame = 0; frame < 8; frame++)
        {
            // Spinners turn, balls roll and labels change between the frames the kept renderer draws.
            for (int i = 0; i < 7; i++) host.Step();
            // Sparkles move with the clock, so two draws a moment apart differ there: leave them out.
            foreach (var c in host.Engine.AllComponents)
                if (c is ParticleEffect p) p.enabled = false;
            // The window's renderer lives through all eight rounds and carries its kept work
            // along, while the other is made anew each round. The engine does not step between the
            // two draws, so a difference can only come from the renderers.
            var kept = Draw(window.Renderer, host.Engine);
            using var fresh = new Renderer();
            var anew = Draw(fresh, host.Engine);
            // Two black pictures would also be equal, so at least a tenth of the pixels must be
            // lit before the comparison means anything.
            Assert.True(Lit(anew) > anew.Data.Length / 10, $"frame {frame} drew next to nothing");
            Assert.True(Differing(kept, anew) == 0, $"frame {frame}: {Differing(kept, anew)} pixels differ from a fresh renderer's");
        }
    }

    public static void Kept_glyphs_land_on_the_pixels_raylib_draws_text_on()
    {
        using var window = GameWindow.Open(hidden: true);
        using var fonts = new FontSet();
        using var batch = new GlyphBatch();
        // The ink is slightly see-through, so the comparison covers blending as well as position.
        // The cases mix both weights, a fractional size, characters beyond ASCII and one named as
        // a missing glyph.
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
            // Read before EndDrawing, which swaps the buffers; after the swap the frame just drawn
            // is no longer certain to be in the back buffer.
            var raylib = ScreenCapture.Read();
            EndDrawing();

            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            // AddTo only hands the glyphs to the batch, so batch.Draw has to follow before the
            // picture is read.
            fonts.Run(text, bold, size).AddTo(batch, at, ink);
            batch.Draw();
            var kept = ScreenCapture.Read();
            EndDrawing();

            Assert.True(Lit(raylib) > 20, $"'{text}' drew nothing");
            Assert.True(Differing(raylib, kept) == 0, $"'{text}' at {size}: {Differing(raylib, kept)} pixels differ from raylib's");
        }
    }

    public static void Flat_shapes_land_on_the_pixels_of_raylibs_default_shader()
    {
        using var window = GameWindow.Open(hidden: true);
        using var flat = new FlatShapes();
        var see = new Raylib_cs.Color(40, 46, 60, 220);
        // One local function draws both pictures, so the shapes, their order and their colours are
        // the same and only the shader can make a difference. Order matters, as the see-through
        // shapes blend with what lies under them.
        void Shapes()
        {
            DrawRectangleRounded(new Rectangle(10, 10, 200, 80), 0.3f, 8, new Raylib_cs.Color(90, 160, 230, 255));
            // See-through over what is there already, as a modal's backdrop and the sliders' tracks are.
            DrawRectangleRounded(new Rectangle(60, 40, 300, 120), 0.5f, 8, see);
            DrawCircleV(new System.Numerics.Vector2(300, 260), 37.5f, Raylib_cs.Color.RayWhite);
            DrawCircleV(new System.Numerics.Vector2(300, 262), 37.5f, new Raylib_cs.Color(0, 0, 0, 70));
            DrawLineEx(new System.Numerics.Vector2(20, 300), new System.Numerics.Vector2(180, 380), 5.5f, Raylib_cs.Color.RayWhite);
            DrawRectangleRoundedLinesEx(new Rectangle(220, 330, 90, 90), 0.4f, 8, 2.5f, new Raylib_cs.Color(60, 140, 240, 255));
        }
        BeginDrawing();
        ClearBackground(new Raylib_cs.Color(18, 22, 30, 255));
        Shapes();
        var raylib = ScreenCapture.Read();
        EndDrawing();
        BeginDrawing();
        ClearBackground(new Raylib_cs.Color(18, 22, 30, 255));
        // On and Off enclose just the shapes; the background is cleared the same way in both
        // pictures.
        flat.On();
        Shapes();
        flat.Off();
        var mine = ScreenCapture.Read();
        EndDrawing();
        Assert.True(Lit(raylib) > 20_000, "the shapes drew next to nothing");
        Assert.True(Differing(raylib, mine) == 0, $"{Differing(raylib, mine)} pixels differ from raylib's default shader");
    }

    private static Pixels Draw(Renderer renderer, Engine engine)
    {
        BeginDrawing();
        renderer.Draw(engine, LayoutScaler.ForWindow(GetScreenWidth(), GetScreenHeight()), GetScreenHeight());
        var pixels = ScreenCapture.Read();
        EndDrawing();
        return pixels;
    }

    /// <summary>
    /// Counts pixels whose red, green and blue add up to more than 0.1; alpha is left out, so
    /// opaque black counts as unlit.
    /// </summary>
    private static int Lit(Pixels p) => p.Data.Count(c => c.r + c.g + c.b > 0.1f);

    /// <summary>
    /// Counts exact mismatches, with no tolerance. Zip pairs pixels by index and stops at the
    /// shorter picture, so both must have the same size, as two reads of one window have.
    /// </summary>
    private static int Differing(Pixels a, Pixels b) => a.Data.Zip(b.Data).Count(pair => pair.First != pair.Second);
}
