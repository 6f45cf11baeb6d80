using Spinworks.Platform;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Spinworks.Desktop;

/// <summary>A small note over the game while its saves fail; the game plays on and saves again once it can.</summary>
public static class SaveNotice
{
    public const string DiskFullText = "Saving paused: disk full";
    public const string LockedText = "Saving paused: file in use";
    public const string OtherText = "Saving paused: cannot write";

    // Under the tap bar, clear of the tips below it and the wheel column at the side.
    public static readonly ScreenRect Box = new(100, 138, 280, 34);

    private static readonly RColor Face = new(20, 20, 24, 220);
    private static readonly Color Ink = new(1f, 0.8f, 0.4f, 1f);

    public static string? TextFor(SaveCadence saves) => saves.Failure switch
    {
        SaveFailure.None => null,
        SaveFailure.DiskFull => DiskFullText,
        SaveFailure.Locked => LockedText,
        _ => OtherText,
    };

    /// <summary>Lists the note in <paramref name="area"/>: its text while saves fail, an empty piece while they do not.</summary>
    public static void Look(SaveCadence saves, LayoutScaler scaler, ChangedArea area)
    {
        var box = scaler.ToWindow(Box);
        // The text is shrunk to fit the box if it must; the margin covers its glyphs' edges.
        if (TextFor(saves) is { } notice) area.Add(notice.GetHashCode(), new ScreenRect(box.X - 4, box.Y - 4, box.Width + 8, box.Height + 8));
        else area.Add(0, default);
    }

    public static void Draw(SaveCadence saves, TextPainter text, LayoutScaler scaler)
    {
        if (TextFor(saves) is not { } notice) return;
        var box = scaler.ToWindow(Box);
        DrawRectangleRounded(new Raylib_cs.Rectangle(box.X, box.Y, box.Width, box.Height), 0.4f, 8, Face);
        text.Draw(saves, notice, false, true, 17 * scaler.Scale, box, TextAlign.Center, Ink);
    }
}
