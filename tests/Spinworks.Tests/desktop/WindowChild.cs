using System.Diagnostics;

namespace Spinworks.Tests.Desktop;

/// <summary>
/// Runs a window check in a child process of this test assembly: raylib can abort or crash its process, and
/// then only that check fails, with what the child said, instead of the whole test run.
/// </summary>
internal static class WindowChild
{
    public const string Command = "window-check";

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    /// <summary>In the child: runs the named check; 0 when it passed, 1 with the failure on stderr.</summary>
    public static int Run(string name)
    {
        if (!WindowChecks.ByName.TryGetValue(name, out var check))
        {
            Console.Error.WriteLine($"no window check named {name}");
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

    /// <summary>In the test: runs the named check in a child and fails with its output unless it passed.</summary>
    public static void Check(string name, bool withoutDisplay = false)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "exec", typeof(WindowChild).Assembly.Location, Command, name }) start.ArgumentList.Add(arg);
        if (withoutDisplay) start.Environment.Remove("DISPLAY");

        using var child = Process.Start(start) ?? throw new InvalidOperationException("the window check's process did not start");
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
