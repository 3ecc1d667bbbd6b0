using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Progression;

/// <summary>
/// Counts game events by feat, compares them with the feats' thresholds and records an unlock in the profile
/// (saved at once) with a notice. Definitions come from the achievements file; counters live in memory and
/// restart whenever the table is rebuilt.
/// </summary>
public class AchievementsManager : Singleton<AchievementsManager>, IBattleAchievements, IAchievementsBuilder
{
    public const string ResourcePath = "JSON/Achievements/achievements";

    /// <summary>Picture names per feat; a feat missing here keeps the names its definition carries.</summary>
    public AchievementsSprites[] achievementsSprites = [];

    [NonSerialized] public Dictionary<AchievementName, Achievement>? achievements;
    [NonSerialized] public Dictionary<AchievementName, int> achievementsKeeper = new();
    [NonSerialized] public Dictionary<AchievementName, AchievementGUI> achievementsGUI = new();

    /// <summary>Raised after a feat is unlocked and saved (the screen refreshes its entry).</summary>
    public event Action<Achievement>? Unlocked;

    private static readonly (SpellName Spell, AchievementName Feat)[] spellFeats =
    [
        (SpellName.HailOfArrows, AchievementName.arcaneArcher),
        (SpellName.Fireball, AchievementName.fireMage),
        (SpellName.PoisonBottles, AchievementName.chemist),
        (SpellName.FrostNova, AchievementName.frostMage),
    ];

    /// <summary>The horde feats, each earned when one run reaches its threshold's wave.</summary>
    public static readonly AchievementName[] HordeFeats = [AchievementName.brawler, AchievementName.warrior, AchievementName.champion];

    private UserGame? User => GameManager.Instance?.UserGame;

    public void CreateAchivements()
    {
        achievements = new Dictionary<AchievementName, Achievement>();
        achievementsKeeper = new Dictionary<AchievementName, int>();
        foreach (var a in GetAchievements().achievements)
        {
            var pictures = GetSprites(a.Name);
            if (pictures.ImageAchievement.Length > 0) a.ImageAchievement = pictures.ImageAchievement;
            if (pictures.ImageAchievementLoked.Length > 0) a.ImageAchievementLoked = pictures.ImageAchievementLoked;
            if (achievements.ContainsKey(a.Name)) continue;
            GetUserAchievements(a);
            achievements[a.Name] = a;
            achievementsKeeper[a.Name] = 0;
        }
    }

    public Achievements GetAchievements() =>
        JsonRecord.Deserialize<Achievements>(Engine.Resources.LoadText(ResourcePath)) ?? new Achievements();

    public AchievementSprites GetSprites(AchievementName name) =>
        Array.Find(achievementsSprites, s => s.Name == name)?.Sprites ?? new AchievementSprites();

    /// <summary>Takes the profile's unlocked flag; a slayer feat's threshold becomes the kills still missing.</summary>
    public void GetUserAchievements(Achievement a)
    {
        var user = User;
        var entry = user?.AchievementsUser.Achievements.Find(e => e.Name == a.Name);
        if (user == null || entry == null) return;
        var campaign = user.ProgressCampain;
        a.CountToUnlock -= a.Name switch
        {
            AchievementName.elfSlayer => campaign.ElfsSlayer,
            AchievementName.gruntSlayer => campaign.GrindersSlayer,
            AchievementName.paladinSlayer => campaign.PaladinsSlayer,
            _ => 0,
        };
        a.IsUnlocked = entry.IsUnlocked;
    }

    public void RegisterEvent(AchievementName name)
    {
        if (achievements == null) CreateAchivements();
        if (!achievementsKeeper.TryGetValue(name, out var count) || !achievements!.TryGetValue(name, out var a)) return;
        // Feats reported by a check carry their threshold: the check already knows the condition holds.
        achievementsKeeper[name] = IsCheckedFeat(name) ? a.CountToUnlock : count + 1;
        ParseAchievement(name);
    }

    private static bool IsCheckedFeat(AchievementName name) =>
        name is AchievementName.collector1 or AchievementName.collector2 or AchievementName.collector3
        || Array.IndexOf(HordeFeats, name) >= 0;

    public void ParseAchievement(AchievementName name)
    {
        if (achievements == null || !achievements.TryGetValue(name, out var a) || a.IsUnlocked) return;
        if (achievementsKeeper.GetValueOrDefault(name) >= a.CountToUnlock) RaiseAchievementUnlocked(a);
    }

    public void RaiseAchievementUnlocked(Achievement a)
    {
        a.IsUnlocked = true;
        var user = User;
        // A profile saved before this feat existed gets its entry now, so the unlock is kept.
        if (user != null && !user.AchievementsUser.Achievements.Exists(e => e.Name == a.Name))
            user.AchievementsUser.Achievements.Add(new AchievementUser { Name = a.Name });
        user?.ModifyAchievement(a.Name, true);
        NotificationController.Instance?.AchievementUnlock(a);
        GetUserAchievements(a);
        Unlocked?.Invoke(a);
    }

    public bool IsUnlocked(AchievementName name) =>
        achievements != null && achievements.TryGetValue(name, out var a) ? a.IsUnlocked
        : User?.AchievementsUser.Achievements.Find(e => e.Name == name)?.IsUnlocked == true;

    public void VerifyDifficulty()
    {
        var campaign = User?.ProgressCampain;
        if (campaign == null) return;
        var count = ProgressCampainUser.LevelCount;
        if (campaign.MaxLevelUnlocked == count && campaign.Levels[count - 1].Stars > 0)
        {
            RegisterEvent(AchievementName.aNewHope);
            RegisterEvent(AchievementName.theFullSet);
        }
        VerifyMediumHardAchiv(AchievementName.over9000, Difficulty.Hard);
        VerifyMediumHardAchiv(AchievementName.twoIsBetter, Difficulty.Medium);
    }

    public void VerifyMediumHardAchiv(AchievementName achiv, Difficulty difficulty)
    {
        var campaign = User?.ProgressCampain;
        if (campaign == null || campaign.MaxLevelUnlocked != ProgressCampainUser.LevelCount) return;
        if (campaign.Levels.All(l => l.Stars >= (byte)difficulty)) RegisterEvent(achiv);
    }

    /// <summary>The campaign's medallions so far: 0, 1, 3 or 6 per open level by its stars.</summary>
    public static int CampaignMedallions(ProgressCampainUser campaign)
    {
        var total = 0;
        for (var i = 0; i < campaign.MaxLevelUnlocked && i < campaign.Levels.Length; i++)
            total += LevelManager.difMedallions.GetValueOrDefault((Difficulty)campaign.Levels[i].Stars);
        return total;
    }

    public void VerifyCollectors()
    {
        var campaign = User?.ProgressCampain;
        if (campaign == null) return;
        if (achievements == null) CreateAchivements();
        var total = CampaignMedallions(campaign);
        foreach (var feat in new[] { AchievementName.collector1, AchievementName.collector2, AchievementName.collector3 })
        {
            if (achievements!.TryGetValue(feat, out var a) && total >= a.CountToUnlock) RegisterEvent(feat);
        }
    }

    public void VerifySpells()
    {
        var spells = User?.ProgressCampain.Spells;
        if (spells == null) return;
        var all = true;
        foreach (var (spell, feat) in spellFeats)
        {
            var rank = (int)spell < spells.Length ? spells[(int)spell].Rank : 0;
            if (rank >= (int)SpellRank.Rank4) RegisterEvent(feat);
            else all = false;
        }
        if (all) RegisterEvent(AchievementName.archMage);
    }

    /// <summary>A horde run has reached wave <paramref name="waves"/>: each horde feat whose threshold that is.</summary>
    public void VerifyHordeWaves(int waves)
    {
        if (achievements == null) CreateAchivements();
        foreach (var feat in HordeFeats)
        {
            if (achievements!.TryGetValue(feat, out var a) && waves >= a.CountToUnlock) RegisterEvent(feat);
        }
    }
}

/// <summary>The pictures of one feat, by picture name.</summary>
public class AchievementsSprites
{
    public AchievementName Name;
    public AchievementSprites Sprites = new();
}

public class AchievementSprites
{
    public string ImageAchievement = "";
    public string ImageAchievementLoked = "";
}
