/*
 * Supplies the engine, frame length and small assets the rendering tests share, so their timings
 * rest on the same 60 frames per second.
 */
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Platform.Tests.Rendering;

internal static class RenderTestKit
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// A fixed default seed makes random draws repeatable between runs.
    /// </summary>
    public static Engine NewEngine(int seed = 7) => new(new EngineOptions { Seed = seed, ThrowOnComponentError = true });

    /// <summary>Advances whole frames covering <paramref name="seconds"/> of real time.</summary>
    public static void Run(this Engine engine, float seconds) => engine.Step((int)MathF.Round(seconds / Frame), Frame);

    public static Sprite Pic(string name) => new(name, 10, 10, new System.Numerics.Vector2(0.5f, 0.5f));

    /// <summary>
    /// Pictures split an animation evenly: the walk shows four in 1 s, 0.25 s apiece.
    /// </summary>
    public static SkeletonData Skeleton(string name = "body")
    {
        var data = new SkeletonData(name);
        data.AddAnimation("walk", 1f, Pic("w0"), Pic("w1"), Pic("w2"), Pic("w3"));
        data.AddAnimation("attack", 1f, Pic("a0"), Pic("a1"));
        data.AddAnimation("death", 0.5f, Pic("d0"), Pic("d1"));
        return data;
    }
}
