using Tarnwick.Game.Progression;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Tests.Monkey;

/// <summary>Who the monkey plays as: a first start, or a player part-way through the campaign.</summary>
public enum MonkeyProfile
{
    New,
    Further,
}

/// <summary>Writes the profile a run starts from into its data folder.</summary>
public static class MonkeyProfiles
{
    /// <summary>
    /// A player some way in: several levels open with stars, medallions to spend, towers and spells owned, the
    /// stories and tutorials behind them. Drawn from the seed so long runs meet many such players.
    /// </summary>
    public static void WriteFurther(string dataDir, Random rng)
    {
        var user = JsonRecord.Deserialize<UserGame>(new ResourceStore().LoadText("JSON/User/user"));
        var campaign = user.ProgressCampain;
        var open = rng.Next(3, campaign.Levels.Length + 1);
        campaign.MaxLevelUnlocked = (byte)open;
        for (var i = 0; i < open - 1; i++) campaign.Levels[i].Stars = (byte)rng.Next(1, 4);
        foreach (var tower in campaign.Towers) tower.Rank = (byte)rng.Next(1, 4);
        foreach (var spell in campaign.Spells) spell.Rank = (byte)rng.Next(0, 3);
        user.Medallions = rng.Next(10, 300);
        user.FirstTimeMusicAndSound = true;
        user.CampaignStorySeen = true;
        user.LevelTutorial = true;
        user.CampaignTutorial = rng.Next(2) == 0;
        user.HordeStorySeen = rng.Next(2) == 0;
        user.ArenaSeen = rng.Next(2) == 0;
        File.WriteAllText(Path.Combine(dataDir, "offlineUser.json"), JsonRecord.Serialize(user));
    }
}
