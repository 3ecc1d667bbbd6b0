using BenchmarkDotNet.Running;

namespace Tarnwick.Bench;

public static class Program
{
    /// <summary>Runs the benchmarks named by the arguments, e.g. --filter '*Physics*' (see BenchmarkDotNet's options).</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
