using Tarnwick.Desktop.Automation;

namespace Tarnwick.Desktop.Hosting;

/// <summary>What the executable plugs into the host: the game's boot and, when built in, the automation driver.</summary>
public sealed record HostSetup(IGameBoot Boot, Func<IAutomationDriver>? Automation = null)
{
    /// <summary>The message for --automation in a build without the driver.</summary>
    public const string NoDriverMessage = "--automation: this build has no automation driver.";
}
