/*
 * Builds one table with a column for each variant and a row for each milestone, adds a closing row
 * for money, and writes it to the console, using the same Percentiles and Formats as the report so
 * the figures agree.
 */
using Spectre.Console;

namespace Spinworks.Balance;

/// <summary>The terminal's summary at the end: per variant, the median minutes to each milestone and the median money at the end.</summary>
public static class SummaryTable
{
    public static void Show(RunData data)
    {
        var variants = data.Manifest.Variants;
        var table = new Table().Title("median minutes to each milestone (share reached)");
        table.AddColumn("milestone");
        // Spectre.Console reads square brackets as markup, so variant names and cells are escaped
        // to print literally.
        foreach (string v in variants) table.AddColumn(new TableColumn(Markup.Escape(v)).RightAligned());
        foreach (string name in Milestones.Names)
        {
            var cells = new List<string> { Milestones.Title(name) };
            foreach (string v in variants)
            {
                var seconds = data.SecondsTo(v, name);
                // The median counts players who never arrived, so a milestone reached by 40% shows
                // "– (40%)".
                cells.Add($"{Formats.Minutes(Percentiles.Of(seconds, 0.5))} ({Formats.Share(seconds.Count(double.IsFinite), seconds.Length)})");
            }
            table.AddRow([.. cells.Select(Markup.Escape)]);
        }
        // This row must also hold its label plus one cell for each variant, in the order of the
        // columns.
        var money = new List<string> { $"money at minute {data.Manifest.Minutes}" };
        foreach (string v in variants)
            money.Add(Formats.Money(Percentiles.Of([.. data.At(v, data.Manifest.Minutes).Select(r => (double)r.Money)], 0.5)));
        table.AddRow([.. money.Select(Markup.Escape)]);
        AnsiConsole.Write(table);
    }
}
