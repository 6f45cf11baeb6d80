using System.Diagnostics;

namespace Spinworks.Tests.Saving;

/// <summary>
/// Runs the game as the unprivileged user "nobody" (root ignores file permissions, so permission cases need
/// someone else), through setpriv. Facts using it are skipped where the tests do not run as root or setpriv is missing.
/// </summary>
internal static class OtherUser
{
    public const int Id = 65534;

    public static readonly Lazy<string?> WhyNot = new(() =>
    {
        if (Environment.UserName != "root") return "the permission cases need root to run a child as another user";
        if (!File.Exists("/usr/bin/setpriv")) return "setpriv (util-linux) is not installed";
        // The other user must reach dotnet and this assembly (not so when they live in root's home).
        return Run([]).Code == 0 ? null : $"user {Id} cannot run {typeof(OtherUser).Assembly.Location}";
    });

    /// <summary>Hands <paramref name="path"/> and everything below it to the other user.</summary>
    public static void Own(string path) => Shell.Run("chown", "-R", $"{Id}:{Id}", path);

    /// <summary>The game's command line run as the other user: exit code, stdout, stderr.</summary>
    public static (int Code, string Output, string Error) RunGame(params string[] args) => Run([GameChild.Command, .. args]);

    private static (int Code, string Output, string Error) Run(string[] args)
    {
        var start = new ProcessStartInfo("/usr/bin/setpriv")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = "/tmp",
        };
        start.Environment["HOME"] = "/tmp";
        start.Environment["DOTNET_CLI_HOME"] = "/tmp";
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "/usr/bin/dotnet";
        foreach (var arg in new[] { $"--reuid={Id}", $"--regid={Id}", "--clear-groups", dotnet, "exec", typeof(OtherUser).Assembly.Location }.Concat(args))
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        var error = child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return (child.ExitCode, output, error.Result);
    }
}
