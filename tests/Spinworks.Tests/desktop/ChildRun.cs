using System.Diagnostics;

namespace Spinworks.Tests.Desktop;

/// <summary>
/// Runs a check in a child process of this test assembly: raylib can abort or crash its process, and then only
/// that check fails, with what the child said, instead of the whole test run; and a child can be given an
/// environment of its own without changing the one the parallel tests share.
/// </summary>
internal static class ChildRun
{
    public const string Command = "child-check";

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    /// <summary>In the child: runs the named check; 0 when it passed, 1 with the failure on stderr.</summary>
    public static int Run(string name)
    {
        if (!ChildChecks.ByName.TryGetValue(name, out var check))
        {
            Console.Error.WriteLine($"no child check named {name}");
            return 2;
        }
        try
        {
            check();
            return 0;
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine(ex);
            return 1;
        }
    }

    /// <summary>
    /// In the test: runs the named check in a child and fails with its output unless it passed. Each of
    /// <paramref name="environment"/> is set in the child's environment, or taken out of it when null.
    /// </summary>
    public static void Check(string name, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "exec", typeof(ChildRun).Assembly.Location, Command, name }) start.ArgumentList.Add(arg);
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(key);
            else start.Environment[key] = value;
        }

        using var child = Process.Start(start) ?? throw new InvalidOperationException("the check's process did not start");
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(Limit))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            Assert.Fail($"{name} did not end within {Limit.TotalSeconds} s\n{errors.Result}{output.Result}");
        }
        child.WaitForExit();
        // Above 128 the child died of a signal (134 an abort, 139 a segmentation fault).
        string how = child.ExitCode > 128 ? $"died of signal {child.ExitCode - 128}" : $"ended with {child.ExitCode}";
        Assert.True(child.ExitCode == 0, $"{name} {how}\n{errors.Result}{output.Result}");
    }
}
