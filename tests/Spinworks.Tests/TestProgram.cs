using Spinworks.Tests.Desktop;
using Spinworks.Tests.Platform;
using Spinworks.Tests.Saving;

namespace Spinworks.Tests;

/// <summary>
/// Entry point used only when a test starts this assembly as a child process; the test runner
/// itself never calls it.
/// </summary>
internal static class TestProgram
{
    public static int Main(string[] args) => args switch
    {
        [SettingsCrashChild.Command, var path] => SettingsCrashChild.Run(path),
        [SaveKillChild.Command, var dataDir] => SaveKillChild.Run(dataDir),
        [GameChild.Command, .. var rest] => GameChild.Run(rest),
        [ChildRun.Command, var name] => ChildRun.Run(name),
        [SettingsCrashChild.GameCommand, var dir, var scenario] => SettingsCrashChild.RunGame(dir, scenario),
        [] => 0,
        _ => 2,
    };
}
