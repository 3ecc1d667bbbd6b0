using BenchmarkDotNet.Running;

namespace Tarnwick.Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks named by the arguments, e.g. --filter '*Physics*' (see BenchmarkDotNet's options), or
    /// <c>horde-run N</c>: N whole horde runs to wave 40, timed by the wall clock, or
    /// <c>level-speed ...</c>: whole levels timed the same way (see <see cref="LevelSpeed"/>), or
    /// <c>startup-work</c>: the window's start-up work, sounds and pictures, timed headless (see <see cref="StartupWork"/>).
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "horde-run")
        {
            HordeBench.Runs(args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 5);
            return 0;
        }
        if (args.Length > 0 && args[0] == "level-speed") return LevelSpeed.Run(args[1..]);
        if (args.Length > 0 && args[0] == "startup-work") return StartupWork.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
