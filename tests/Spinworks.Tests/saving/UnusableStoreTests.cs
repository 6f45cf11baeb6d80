/*
 * Puts a saved game into a state the game cannot use, runs the game on it, and checks the exit
 * code, the error text and the files left behind. Most tests follow one path: MakeSave plays a
 * short game to create the save, the test spoils the surroundings, Files lists the folder before
 * and after, and RunGame supplies the exit code and errors in between. The listings must bracket
 * the game run alone, so the set-up has to be finished before the first one. The permission tests
 * run the game as another user, and the full-disk test brings its own small disk.
 */
using System.Security.Cryptography;
using Spinworks.Desktop;
using Spinworks.Platform;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Saving;

/// <summary>
/// A saved game that is healthy but cannot be used right now (in the way, locked, no permission, a full disk) is
/// never moved aside: the player gets one line, exit code 2, and every file stays as it was.
/// </summary>
[RunsLong]
public sealed class UnusableStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Only names the path and creates nothing: the folder appears when MakeSave runs or a test
    /// makes it, which lets a test point the game at a folder that does not exist yet.
    /// </summary>
    private string Data => _dir.File("data");

    /// <summary>
    /// The first text of a row picks a case in the switch below and must match it to the letter;
    /// the second is a piece of the error line expected for it.
    /// </summary>
    public static TheoryData<string, string> InTheWay => new()
    {
        { "settings.db is a folder", "is a folder, not a file" },
        { "the data folder is a file", "is a file, not a folder" },
        { "the data folder is below a file", "cannot use the data folder" },
        { "another program holds the store", "another program is using it" },
        { "another game runs on the folder", "another Spinworks is already running" },
    };

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void A_store_in_the_way_is_left_alone_with_one_line_and_exit_code_2(string situation, string says)
    {
        string dataDir = Data;
        IDisposable? holder = null;
        switch (situation)
        {
            case "settings.db is a folder":
                // CreateDirectory makes the parents too, so settings.db becomes a folder with
                // something in it, and the listing would show if either were moved.
                Directory.CreateDirectory(Path.Combine(Data, "settings.db", "inside"));
                break;
            case "the data folder is a file":
                File.WriteAllText(dataDir = _dir.File("plain-file"), "not a folder");
                break;
            case "the data folder is below a file":
                File.WriteAllText(_dir.File("plain-file"), "not a folder");
                dataDir = Path.Combine(_dir.File("plain-file"), "data");
                break;
            case "another program holds the store":
                MakeSave();
                var raw = RawDatabase.Open(Path.Combine(Data, "settings.db"));
                // The transaction is left open on purpose: its lock lasts until holder is
                // disposed, after the game has run.
                RawDatabase.Execute(raw, "BEGIN EXCLUSIVE; SELECT count(*) FROM settings;");
                holder = raw;
                break;
            case "another game runs on the folder":
                MakeSave();
                holder = SqliteSettingsStore.Open(Path.Combine(Data, "settings.db"), _ => { });
                break;
        }

        // Both listings are taken while the holder is still open, because closing an SQLite
        // database can itself change or remove its companion files.
        var before = Files(_dir.Path);
        var (code, _, error) = RunGame("--headless", "--seconds", "0.5", "--data-dir", dataDir);
        var after = Files(_dir.Path);
        holder?.Dispose();

        Assert.Equal(2, code);
        // Dropping empty entries removes the piece after the last line break; Single then demands
        // exactly one line and hands it to Contains.
        Assert.Contains(says, Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(before, after);
    }

    [Fact]
    public void The_second_game_is_refused_at_once_and_the_first_plays_on()
    {
        MakeSave();
        using var first = SqliteSettingsStore.Open(Path.Combine(Data, "settings.db"), _ => { });
        var (code, _, error) = RunGame("--headless", "--seconds", "0.5", "--data-dir", Data);

        Assert.Equal(2, code);
        Assert.Contains("another Spinworks", error);
        // The first store must still take a write after the refusal; an exception from either call
        // fails the test.
        first.SetInt("coins", 99);
        first.Commit();
    }

    /// <summary>
    /// The first row is a control with no case in the switch: the other user plays the untouched
    /// save and gets exit code 0, so a refusal in the other rows comes from the permission that was
    /// changed.
    /// </summary>
    public static TheoryData<string, int, string> NoPermission => new()
    {
        { "all as it should be", 0, "" },
        { "a read-only data folder", 2, "read-only" },
        { "a read-only settings.db", 2, "read-only" },
        { "-wal and -shm files the player cannot open", 2, "cannot open the saved game" },
        { "a read-only records.jsonl", 2, "cannot write the records file" },
        { "a data folder that cannot be created", 2, "cannot use the data folder" },
    };

    [OtherUserTheory]
    [MemberData(nameof(NoPermission))]
    public void A_store_the_player_may_not_write_is_left_alone_with_one_line_and_exit_code_2(string situation, int exitCode, string says)
    {
        MakeSave();
        OtherUser.Own(_dir.Path);
        string db = Path.Combine(Data, "settings.db");
        string dataDir = Data;
        switch (situation)
        {
            case "a data folder that cannot be created":
                // Mode 555 lets the player enter and list the folder but create nothing in it, so
                // the missing folder below it cannot be made.
                Shell.Run("chmod", "555", Data);
                dataDir = Path.Combine(Data, "elsewhere");
                break;
            case "a read-only data folder":
                Shell.Run("chmod", "555", Data);
                break;
            case "a read-only settings.db":
                Shell.Run("chmod", "444", db);
                break;
            case "-wal and -shm files the player cannot open":
                foreach (var companion in new[] { db + "-wal", db + "-shm" })
                {
                    // The companions are empty, belong to root and have mode 600, so the player
                    // cannot open them. Handing a file to root takes root itself, so the test can
                    // still read them in Files.
                    File.WriteAllBytes(companion, []);
                    Shell.Run("chown", "root:root", companion);
                    Shell.Run("chmod", "600", companion);
                }

                break;
            case "a read-only records.jsonl":
                Shell.Run("chmod", "444", Path.Combine(Data, "records.jsonl"));
                break;
        }

        var before = Files(_dir.Path);
        var (code, _, error) = OtherUser.RunGame("--headless", "--seconds", "0.5", "--data-dir", dataDir);

        Assert.True(exitCode == code, $"exit {code}: {error}");
        // A game that plays may change its files, so the control row stops before the comparison.
        if (exitCode == 0) return;
        Assert.Contains(says, Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(before, Files(_dir.Path));
    }

    [SmallDiskFact]
    public void A_full_or_nearly_full_disk_never_moves_a_healthy_save_aside()
    {
        // Each round has a fresh 512 KiB disk with 0, 4, 16 or 64 KiB left free, so the space may
        // run out at different steps of opening and playing.
        foreach (int leave in new[] { 0, 4096, 16384, 65536 })
        {
            using var disk = new SmallDisk(512 * 1024);
            string data = Path.Combine(disk.Path, "data");
            string db = Path.Combine(data, "settings.db");
            // The store is closed before the disk is filled, so the marker is saved while there is
            // room and nothing holds the store when the game starts.
            using (var store = SqliteSettingsStore.Open(db, _ => { }))
            {
                store.SetInt("marker", 7);
            }

            disk.Fill(leave);
            var before = Files(data);
            var (code, _, error) = RunGame("--headless", "--seconds", "0.5", "--data-dir", data);
            var after = Files(data);
            // The fillers go only after the second listing, and before the store is reopened,
            // which may need room to write. They lie beside the data folder, so the listings do
            // not include them.
            disk.Free();

            // Either end is allowed, since the space left may or may not be enough. Only a refusal
            // must leave the files unchanged, as a game that played has written to them.
            Assert.True(code == 0 || (code == 2 && error.Contains("disk is full")), $"{leave} bytes left: exit {code}: {error}");
            if (code == 2) Assert.Equal(before, after);
            Assert.Empty(Directory.GetFiles(data, "*.broken-*"));
            // Any line the store logs while opening fails the test, so the save must open without
            // complaint as well as hold its marker.
            using var reopened = SqliteSettingsStore.Open(db, line => Assert.Fail(line));
            Assert.Equal(7, reopened.GetInt("marker"));
        }
    }

    // A healthy saved game: the game ran on it once.
    private void MakeSave()
    {
        var (code, _, error) = RunGame("--headless", "--seconds", "0.5", "--data-dir", Data);
        Assert.True(code == 0, error);
    }

    /// <summary>
    /// Runs the game inside the test process with its output caught in memory, so no child process
    /// is started and the exit code is simply the return value.
    /// </summary>
    private static (int Code, string Output, string Error) RunGame(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    // Every file below the folder with a hash of its bytes (a held lock file cannot be read; it stays empty).
    private static List<string> Files(string root) =>
        [.. Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(p => File.Exists(p) && !p.EndsWith(".lock", StringComparison.Ordinal)
                ? $"{p} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(p)))}" : p)];
}
