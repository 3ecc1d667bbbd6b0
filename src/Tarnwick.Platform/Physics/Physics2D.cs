namespace Tarnwick.Platform.Physics;

/// <summary>The 2D trigger world of one engine: contacts are found once per fixed step.</summary>
public sealed class Physics2D
{
    private readonly Engine engine;

    internal Physics2D(Engine engine) => this.engine = engine;

    internal Engine Engine => engine;

    internal void Step()
    {
    }
}
