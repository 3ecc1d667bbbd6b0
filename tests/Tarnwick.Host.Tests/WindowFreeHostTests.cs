using System.Reflection;

namespace Tarnwick.Host.Tests;

public class WindowFreeHostTests
{
    // Tests and tools boot the game through the host: a window library among what it loads would come with every one of them.
    [Fact]
    public void The_host_and_the_game_assemblies_it_loads_reference_no_window_library()
    {
        var seen = new HashSet<string>();
        var open = new Queue<Assembly>([typeof(HeadlessHost).Assembly]);
        var found = new List<string>();
        while (open.TryDequeue(out var assembly))
        {
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                var name = reference.Name!;
                if (!seen.Add(name)) continue;
                if (IsWindowPart(name))
                    found.Add($"{assembly.GetName().Name} -> {name}");
                else if (name.StartsWith("Tarnwick.", StringComparison.Ordinal))
                    open.Enqueue(Assembly.Load(reference));
            }
        }

        Assert.Empty(found);
        Assert.Contains("Tarnwick.Game", seen);
    }

    // "Tarnwick" alone is the desktop program.
    private static bool IsWindowPart(string name) =>
        name == "Tarnwick" || name.StartsWith("MonoGame", StringComparison.Ordinal) || name.StartsWith("FontStashSharp", StringComparison.Ordinal);
}
