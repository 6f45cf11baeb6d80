/*
 * Launches the running test assembly again as a separate process, through the host named by
 * DOTNET_HOST_PATH or else plain dotnet.
 */
using System.Diagnostics;

namespace Spinworks.Tests.Platform;

/// <summary>Starts this test assembly as a child process (see <see cref="TestProgram"/>), its output redirected.</summary>
internal static class TestChild
{
    /// <summary>
    /// The caller owns the process and should drain both redirected streams, since a child blocks
    /// once a pipe is full.
    /// </summary>
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "exec", typeof(TestChild).Assembly.Location }.Concat(args))
        {
            start.ArgumentList.Add(arg);
        }

        return Process.Start(start) ?? throw new InvalidOperationException("child did not start");
    }
}
