using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>
/// The one executable. Exit codes: 0 done, 1 a file the run had to write could not be written,
/// 2 a bad command line, a script line that cannot run, no display for the window, or a saved game that
/// cannot be used (nothing in it is changed).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // While the command line is read.
        StoreWarmUp.StartInBackground();
        return Run(args, Console.Out, Console.Error);
    }

    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        CommandLine commandLine;
        try
        {
            commandLine = CommandLine.Parse(args);
        }
        catch (UsageException ex)
        {
            stderr.WriteLine($"spinworks: {ex.Message}");
            return 2;
        }
        if (commandLine.Help)
        {
            stdout.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (commandLine.ListKeys)
        {
            KeyList.Write(stdout);
            return 0;
        }

        if (commandLine.ListRemoteKeys)
        {
            RemoteKeyList.Write(stdout);
            return 0;
        }

        try
        {
            // The backups are read and restored without starting a game, so the game's build settings do not matter here.
            string dataDir = commandLine.DataDir ?? Scenes.GameOptions.DefaultDataDir;
            if (commandLine.ListBackups) return BackupCommands.List(dataDir, stdout);
            if (commandLine.RestoreBackup is { } name) return BackupCommands.Restore(dataDir, name, stdout);
            if ((FirstMissingInput(commandLine) ?? BuildSettings.AccessCodeProblem(BuildValues.FromEnvironment().AccessCode)) is { } refused)
            {
                stderr.WriteLine($"spinworks: {refused}");
                return 2;
            }
            return commandLine.Headless ? HeadlessApp.Run(commandLine, stdout) : WindowApp.Run(commandLine, stdout, stderr);
        }
        catch (Exception ex) when (ex is ScriptException or UsageException or StoreUnavailableException)
        {
            stderr.WriteLine($"spinworks: {ex.Message}");
            return 2;
        }
        catch (Exception ex) when (ex is OutputException or ScriptOutputException)
        {
            stderr.WriteLine($"spinworks: {ex.Message}");
            return 1;
        }
    }

    // Files the run reads are checked before anything starts, so a typo costs no half-started game.
    private static string? FirstMissingInput(CommandLine c)
    {
        if (c.Script is { } script && !File.Exists(script)) return $"script {script} not found";
        if (c.RemoteConfig is { } config && !File.Exists(config)) return $"remote config {config} not found";
        return null;
    }
}
