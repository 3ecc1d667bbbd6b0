namespace Tarnwick.Game.UI;

/// <summary>A window that only carries messages: when it starts it builds the achievements and applies the volumes, like the main menu without its first-run step.</summary>
public class MessageWindowViewController : GenericViewController
{
    protected override void OnStarted() => MenuStartup.Apply(Engine);
}
