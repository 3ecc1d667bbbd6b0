namespace Tarnwick.Bench;

// Placeholder entry point until the benchmarks land.
public static class Program
{
    public static int Main() => 0;
}
