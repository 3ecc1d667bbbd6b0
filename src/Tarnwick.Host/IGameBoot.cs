using Tarnwick.Platform;

namespace Tarnwick.Host;

/// <summary>Builds the first scene of a fresh engine; the host calls it once, before the first frame.</summary>
public interface IGameBoot
{
    void Boot(Engine engine, LaunchOptions options);
}
