namespace Tarnwick.Game.UI;

/// <summary>The campaign win view: the level and difficulty won, then restart, map or main menu.</summary>
public class WinCampaignView : CampaignEndView
{
    public override void Open()
    {
        base.Open();
        ShowResult();
        ShowButtons(true);
    }
}
