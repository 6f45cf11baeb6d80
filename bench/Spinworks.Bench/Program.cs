using BenchmarkDotNet.Running;

namespace Spinworks.Bench;

/// <summary>Runs the benchmarks named on the command line (BenchmarkDotNet's --filter), or asks which.</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
