using BenchmarkDotNet.Running;

// Pick benchmarks from the command line, e.g. --filter *CurrencyMath*.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
