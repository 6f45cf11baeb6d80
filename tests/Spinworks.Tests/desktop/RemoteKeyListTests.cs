/*
 * Checks the catalogue of remote keys against itself and against what --list-remote-keys prints.
 * DeclaredKeys reads the static fields of RemoteKeys by reflection, which gives a list independent
 * of RemoteKeys.All, and the tests compare the printed lines and All with it. A key declared as a
 * field but left out of All therefore fails here.
 */
using System.Reflection;
using Spinworks.Desktop;

namespace Spinworks.Tests.Desktop;

public sealed class RemoteKeyListTests
{
    // Every key the catalogue declares, found on the type itself, so a key left out of the list shows here.
    private static IEnumerable<RemoteKey> DeclaredKeys() =>
        typeof(RemoteKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => typeof(RemoteKey).IsAssignableFrom(f.FieldType))
            .Select(f => (RemoteKey)f.GetValue(null)!);

    [Fact]
    public void The_list_names_every_remote_key_once_with_its_type_default_and_range()
    {
        var output = new StringWriter();
        Assert.Equal(0, Program.Run(["--list-remote-keys"], output, new StringWriter()));
        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var declared = DeclaredKeys().ToList();
        // One line more than there are keys, for the heading. An extra or missing line fails here
        // before any key is looked up.
        Assert.Equal(declared.Count + 1, lines.Length);
        foreach (RemoteKey key in declared)
        {
            // The space after the name keeps a key from also matching one whose name merely begins
            // the same way: "speed " doesn't match a line for "speed_max".
            string line = Assert.Single(lines, l => l.StartsWith(key.Name + " ", StringComparison.Ordinal));
            Assert.Contains($" {key.Type} ", line, StringComparison.Ordinal);
            Assert.Contains(key.DefaultText, line, StringComparison.Ordinal);
            Assert.Contains(key.RangeText, line, StringComparison.Ordinal);
            Assert.Contains(key.Meaning, line, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Every_key_the_game_reads_is_in_the_catalogue_once()
    {
        Assert.Equal(DeclaredKeys().Select(k => k.Name).Order(), RemoteKeys.All.Select(k => k.Name).Order());
        // Two fields declared with the same name would put it twice on both sides above and pass
        // there; the distinct count catches them.
        Assert.Equal(RemoteKeys.All.Count, RemoteKeys.All.Select(k => k.Name).Distinct().Count());
    }

    [Fact]
    public void Every_default_lies_in_its_own_range()
    {
        foreach (RemoteKey key in RemoteKeys.All)
        {
            // Only float and int keys are asked about a range; any other kind passes.
            bool inRange = key switch
            {
                RemoteFloatKey f => f.Accepts(f.Default),
                RemoteIntKey i => i.Accepts(i.Default),
                _ => true,
            };
            Assert.True(inRange, key.Name);
        }
    }
}
