using System.Diagnostics.CodeAnalysis;
using Tarnwick.Game.Data;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Progression;

/// <summary>The player's whole progress, stored as one JSON record.</summary>
public class UserGame
{
    public const int CompletionBonus = 10;

    /// <summary>
    /// The most medallions a profile can hold: far beyond what the game pays, so only a damaged or edited file
    /// comes near it. Payments stop there instead of wrapping round to a negative balance.
    /// </summary>
    public const int MaxMedallions = 1_000_000;

    public string Username = "";
    public bool BonusSpells;
    public bool IsPoll;
    public bool RateApp;
    public bool SoundOn;
    public bool MusicOn;
    public bool FirstTimeMusicAndSound;
    public bool CampaignStorySeen;
    public bool HordeStorySeen;
    public bool ArenaSeen;
    public bool CampaignTutorial;
    public bool LevelTutorial;
    public int Medallions;
    public int Points;
    public ProgressCampainUser ProgressCampain = new();
    public ProgressHordeUser ProgressHorde = new();
    public ProgressArenaUser ProgressArena = new();
    public AchievementsUser AchievementsUser = new();
    public ArenaSkills ArenaSkills = new();

    // Set when a horde result changes a leaderboard entry; never stored, never cleared.
    private bool progressToSave;
    private IProfileStore? store;

    /// <summary>Raised with the new balance whenever <see cref="ChangeMedallions"/> runs, for the medallion counter.</summary>
    public event Action<int>? MedallionsChanged;

    public bool ProgressToSave => progressToSave;

    /// <summary>
    /// Reads a saved profile, checked for shape and ranges by <see cref="ProfileCheck"/>; keys it lacks take the
    /// template's values. A talent tree without its defence branch or Poison damage talents is replaced by a fresh
    /// copy of <paramref name="defaultTree"/>; everything else stays as read.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not a sound profile.</exception>
    public static UserGame FromSavedText(string text, string sourceName, ArenaSkills defaultTree, string templateText)
    {
        var user = ProfileCheck.Read(text, templateText, sourceName);
        if (user.ArenaSkills?.IsIncomplete() != false)
        {
            user.ArenaSkills = CopyTree(defaultTree);
        }

        return user;
    }

    /// <summary>A new player from the template; the template's talent tree is never used.</summary>
    public static UserGame FromTemplate(string templateText, string sourceName, ArenaSkills defaultTree)
    {
        var user = Parse(templateText, sourceName);
        user.ArenaSkills = CopyTree(defaultTree);
        return user;
    }

    /// <summary>Connects the profile to the place its saves go; without one, saving does nothing.</summary>
    public void AttachStore(IProfileStore? profileStore) => store = profileStore;

    public void Save() => store?.Save(this);

    // The online store's entry points: they save locally or do nothing in the offline game.
    [SuppressMessage("Style", "IDE0060", Justification = "The offline game saves locally whatever record is named.")]
    public void UpdateDatabase(string id) => Save();

    public void OnlineSave()
    {
    }

    public void OnlineRefreshValues()
    {
    }

    public void RefreshValues()
    {
    }

    [SuppressMessage("Style", "IDE0060", Justification = "The offline game keeps no online record ids.")]
    public void SetThisStringToDataBaseIds(string databaseIds)
    {
    }

    /// <summary>Adds (or with a negative value takes) medallions and shows the balance. Does not save.</summary>
    public void ChangeMedallions(int value)
    {
        Medallions = Saturated((long)Medallions + value);
        MedallionsChanged?.Invoke(Medallions);
    }

    /// <summary>Adds medallions (used for talent refunds) and saves.</summary>
    public void AddPoints(int points)
    {
        ChangeMedallions(points);
        Save();
    }

    public void ConvertPointsToMedallions(int points, SocialPoints socialPoints)
    {
        ChangeMedallions(Saturated((long)points * socialPoints.OnePointToMedallions));
        Points -= points;
        Save();
    }

    /// <summary>Pays the campaign completion bonus once, when all levels are open and the last one is won.</summary>
    public void AddBonusMeddalions()
    {
        var campaign = ProgressCampain;
        if (campaign.MaxLevelUnlocked != ProgressCampainUser.LevelCount || BonusSpells
            || campaign.Levels[ProgressCampainUser.LevelCount - 1].Stars == 0)
        {
            return;
        }

        BonusSpells = true;
        Medallions = Saturated((long)Medallions + CompletionBonus);
        Save();
    }

    /// <summary>Buys the next rank of a spell; too few medallions change nothing, rank 4 stays rank 4.</summary>
    public void ModifySpell(SpellName name, byte cost)
    {
        if (Medallions < cost)
        {
            return;
        }

        ChangeMedallions(-cost);
        var spell = ProgressCampain.Spells[(int)name];
        spell.Rank = (byte)Math.Min(spell.Rank + 1, (int)SpellRank.Rank4);
        Save();
    }

    public void ModifyAchievement(AchievementName name, bool isUnlocked)
    {
        var entry = AchievementsUser.Achievements.Find(a => a.Name == name);
        if (entry != null)
        {
            entry.IsUnlocked = isUnlocked;
        }

        Save();
    }

    /// <summary>Records a finished horde run; <paramref name="score"/> is scrambled and compared and summed as such.</summary>
    public void ModifyHordeResources(double score, int waves, int invadersSlain)
    {
        var horde = ProgressHorde;
        SetLeaderBoardProgress(horde.HighPosition, nameof(LeaderboardType.hordeHighscore), score, waves, invadersSlain);
        AddLeaderBoardProgress(horde.WeeklyPosition, nameof(LeaderboardType.hordeHighscoreWeekly), score, waves, invadersSlain);
        AddLeaderBoardProgress(horde.MonthlyPosition, nameof(LeaderboardType.hordeHighscoreMonthly), score, waves, invadersSlain);
        AddLeaderBoardProgress(horde.SeasonalPosition, nameof(LeaderboardType.hordeHighscoreSeasonal), score, waves, invadersSlain);
        if (progressToSave)
        {
            Save();
        }
    }

    /// <summary>
    /// Best-score rule: only a strictly better score replaces the entry, but the first run always fills an
    /// entry that holds none yet (no wave), even with 0 points.
    /// </summary>
    public void SetLeaderBoardProgress(LeaderboardProgress progress, string leaderboard, double currentS, int currentW, int currentI)
    {
        if (currentS <= progress.Score && progress.WavesSurvived > 0)
        {
            return;
        }

        progress.Leaderboard = leaderboard;
        progress.Score = currentS;
        progress.WavesSurvived = currentW;
        progress.InvadersSlain = currentI;
        progressToSave = true;
    }

    /// <summary>Accumulating rule: the score is added, waves and kills are the latest run's.</summary>
    public void AddLeaderBoardProgress(LeaderboardProgress progress, string leaderboard, double currentS, int currentW, int currentI)
    {
        progress.Leaderboard = leaderboard;
        progress.Score += currentS;
        progress.WavesSurvived = currentW;
        progress.InvadersSlain = currentI;
        progressToSave = true;
    }

    // Medallions never wrap: a sum past the ceiling stops at it, a debt stops at nothing.
    private static int Saturated(long value) => (int)Math.Clamp(value, 0, MaxMedallions);

    private static UserGame Parse(string text, string sourceName)
    {
        try
        {
            return JsonRecord.Deserialize<UserGame>(text)
                ?? throw new InvalidDataException($"{sourceName}: the profile text is empty (null).");
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException($"{sourceName}: the profile could not be read: {e.Message}", e);
        }
    }

    private static ArenaSkills CopyTree(ArenaSkills tree) =>
        JsonRecord.Deserialize<ArenaSkills>(JsonRecord.Serialize(tree));
}
