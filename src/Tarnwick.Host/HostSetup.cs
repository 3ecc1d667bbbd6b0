using Tarnwick.Platform;
using Tarnwick.Platform.Automation;

namespace Tarnwick.Host;

/// <summary>What the executable plugs into the host: the game's boot and, when it has one, what the driver asks the game.</summary>
public sealed record HostSetup(IGameBoot Boot, Func<Engine, IAutomationGame?>? AutomationGame = null);
