using Tarnwick.Game.Data;

namespace Tarnwick.Game.Battle;

/// <summary>Which campaign levels have shown their description; the notification controller implements it.</summary>
public interface ILevelNotices
{
    bool IsLevelDescriptionSeen(CampaignLevel level);
}
