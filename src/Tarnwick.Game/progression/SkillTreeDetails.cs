using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Progression;

/// <summary>Texts and pictures of the talents, in lists parallel to the talent chains.</summary>
public class SkillTreeDetails : Singleton<SkillTreeDetails>
{
    public DefenseSkillDetails defenseSkillDet = new();
    // The offense and utility trees have no skills yet; their details stay empty.
    public OffenseSkillDetails offenseSkillDet = new();
    public UtilitySkillDetails utilitySkillDet = new();
}

public class DefenseSkillDetails
{
    public TowerSkillsDetail arrowTowerSkill = new();
    public TowerSkillsDetail cannonTowerSkill = new();
    public TowerSkillsDetail poisonTowerSkill = new();
    public TowerSkillsDetail teslaTowerSkill = new();

    public TowerSkillsDetail Get(TowerName tower) => tower switch
    {
        TowerName.Arrow => arrowTowerSkill,
        TowerName.Cannon => cannonTowerSkill,
        TowerName.Poison => poisonTowerSkill,
        _ => teslaTowerSkill,
    };
}

public class OffenseSkillDetails
{
}

public class UtilitySkillDetails
{
}

public class TowerSkillsDetail
{
    public List<SkillDetails> speed = [];
    public List<SkillDetails> damage = [];
    public List<SkillDetails> ammo = [];
    public List<SkillDetails> range = [];

    public List<SkillDetails>[] Columns => [speed, damage, ammo, range];
}

public class SkillDetails
{
    public SkillTreeEnums.Defense Name;
    public string description = "";
    public string title = "";
    public string modeTitle = "";
    public Sprite? spriteSkill;
    public Sprite? spriteLockSkill;

    /// <summary>What a stack talent shows: the part of its description before the '+'.</summary>
    public string ShownDescription => description.Split('+')[0];
}
