namespace Tarnwick.Game.UI;

/// <summary>The campaign's closing story, played when the last level is won.</summary>
public interface ICampaignOutro
{
    void Play();
}
