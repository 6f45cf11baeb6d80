/*
 * Holds README.md to the program's real behaviour. The first two tests run Program.Run in process
 * with a StringWriter for its output, then compare what it printed with the lines Section cuts
 * from the README; the third compares the set-up table with the project file and the CI script on
 * disk. The README is read once into Lines and shared, and RepositoryRoot finds the files from
 * wherever the test binaries lie.
 */
using System.Text.RegularExpressions;
using Spinworks.Desktop;

namespace Spinworks.Tests.Desktop;

/// <summary>The README against the program it describes, so a newcomer reading it finds what the program does.</summary>
public sealed partial class ReadmeTests
{
    /// <summary>
    /// Lazy, so a missing README fails inside the test that asks for it instead of in the type's
    /// initializer.
    /// </summary>
    private static readonly Lazy<string[]> Lines = new(() => File.ReadAllLines(Path.Combine(RepositoryRoot(), "README.md")));

    [Fact]
    public void The_option_table_names_exactly_the_options_of_help()
    {
        var help = new StringWriter();
        Assert.Equal(0, Program.Run(["--help"], help, new StringWriter()));
        var helpOptions = help.ToString().Split('\n')
            .Select(l => HelpOption().Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value).ToHashSet();

        // Every option named in the first cell of a row of the table under "Command line" ("`--headless --seconds N`" names two).
        var tableOptions = Section("Command line").Where(l => l.StartsWith("| `", StringComparison.Ordinal))
            .SelectMany(l => Option().Matches(l.Split('|')[1]).Select(m => m.Value)).ToHashSet();

        // Without this check two empty sets would pass both comparisons below, for example when
        // the layout of the help text changes and HelpOption matches nothing.
        Assert.Contains("--help", helpOptions);
        Assert.Empty(helpOptions.Except(tableOptions).Order());
        Assert.Empty(tableOptions.Except(helpOptions).Order());
    }

    [Fact]
    public void The_key_list_excerpt_shows_lines_the_key_list_prints()
    {
        var keys = new StringWriter();
        Assert.Equal(0, Program.Run(["--list-keys"], keys, new StringWriter()));
        // Trailing blanks are cut on both sides, so neither padded columns nor a "\r" left by the
        // split makes a line differ.
        var printed = keys.ToString().Split('\n').Select(l => l.TrimEnd()).ToHashSet();

        var section = Section("Command line");
        int header = Array.FindIndex(section, l => l.StartsWith("key ", StringComparison.Ordinal));
        Assert.True(header >= 0, "the README shows no excerpt of --list-keys");
        // Runs from the header row to the closing code fence. The count must pass 1 because the
        // header itself is in the list.
        var excerpt = section.Skip(header).TakeWhile(l => !l.StartsWith("```", StringComparison.Ordinal)).ToList();
        Assert.True(excerpt.Count > 1, "the excerpt shows no key");
        Assert.All(excerpt, line => Assert.Contains(line.TrimEnd(), printed));
    }

    [Fact]
    public void The_set_up_commands_are_the_ones_that_play_and_test_and_ci_runs_the_same_tests()
    {
        var setUp = Section("Set up");
        Assert.Contains("| play | `dotnet run --project src/Spinworks.Desktop` |", setUp);
        Assert.True(File.Exists(Path.Combine(RepositoryRoot(), "src", "Spinworks.Desktop", "Spinworks.Desktop.csproj")));
        // Splitting at the backticks leaves the command as the second piece: "| test | `dotnet
        // test` |" gives "dotnet test".
        string test = Assert.Single(setUp, l => l.StartsWith("| test | `", StringComparison.Ordinal)).Split('`')[1];
        Assert.Equal("dotnet test", test);
        // Lines commented out with "#" don't count, and the added space means the script's command
        // must go on after "dotnet test".
        Assert.Contains(File.ReadAllLines(Path.Combine(RepositoryRoot(), ".ci", "run")),
            l => !l.TrimStart().StartsWith('#') && l.Contains(test + " ", StringComparison.Ordinal));
    }

    // The lines under "## title", up to the next heading of that level.
    private static string[] Section(string title)
    {
        // The whole line must equal the heading, so a space after the title in the README makes
        // the section unfound.
        int start = Array.IndexOf(Lines.Value, "## " + title);
        Assert.True(start >= 0, $"the README has no section {title}");
        return [.. Lines.Value.Skip(start + 1).TakeWhile(l => !l.StartsWith("## ", StringComparison.Ordinal))];
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries towards the root. Both README.md and .ci must be there, so
        // a folder with only a README of its own doesn't end the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "README.md")) && Directory.Exists(Path.Combine(dir.FullName, ".ci")))
                return dir.FullName;
        throw new DirectoryNotFoundException($"no README.md above {AppContext.BaseDirectory}");
    }

    /// <summary>
    /// Exactly two blanks must come before the dashes, so an option mentioned further into a line,
    /// or on a deeper indented one, isn't taken as declared.
    /// </summary>
    [GeneratedRegex(@"^\s{2}(--[a-z][a-z-]*)")]
    private static partial Regex HelpOption();

    [GeneratedRegex(@"--[a-z][a-z-]*")]
    private static partial Regex Option();
}
