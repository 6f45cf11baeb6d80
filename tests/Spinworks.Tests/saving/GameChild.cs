namespace Spinworks.Tests.Saving;

/// <summary>The game's own command line in a child process (see <see cref="TestProgram"/>).</summary>
internal static class GameChild
{
    public const string Command = "spinworks";

    public static int Run(string[] args) => global::Spinworks.Desktop.Program.Run(args, Console.Out, Console.Error);
}
