using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Platform;

namespace Tarnwick.Game;

/// <summary>Starts a campaign battle, a horde run or an arena challenge as soon as the main menu is up: for players who want a level again, and for tests.</summary>
public class QuickStart : Component
{
    public GameMode mode = GameMode.CampaignMode;
    public CampaignLevel level = CampaignLevel.Level_Tutorial;
    public Difficulty difficulty = Difficulty.Easy;
    public ArenaBundle bundle = ArenaBundle.None;

    protected override void Update()
    {
        if (GUIManager.Instance?.currWindow != Windows.MainMenuWindow) return;
        var gm = GameManager.Instance;
        if (gm == null) return;
        gm.gameMode = mode;
        if (mode == GameMode.CampaignMode)
        {
            gm.SetCampaignLevel(level);
            gm.currentDificulty = difficulty;
        }
        else if (mode == GameMode.ArenaMode)
            gm.SetArenaLevel(bundle);
        gm.TryStartBattle();
        Destroy(GameObject);
    }

    /// <summary>Parses a level name ("Level_3") and a difficulty name ("Hard"); null with a reason when either is wrong.</summary>
    public static string? TryParse(string levelName, string difficultyName, out CampaignLevel level, out Difficulty difficulty)
    {
        difficulty = Difficulty.None;
        if (!Enum.TryParse(levelName, ignoreCase: false, out level) || level == CampaignLevel.None || !Enum.IsDefined(level))
            return $"unknown level \"{levelName}\" (one of {string.Join(", ", Enum.GetNames<CampaignLevel>().Where(n => n != nameof(CampaignLevel.None)))})";
        if (!Enum.TryParse(difficultyName, ignoreCase: true, out difficulty) || difficulty == Difficulty.None || !Enum.IsDefined(difficulty))
            return $"unknown difficulty \"{difficultyName}\" (Easy, Medium or Hard)";
        return null;
    }

    /// <summary>Parses a challenge name ("GiantVanniks", any case); null with a reason naming the known ones when it is wrong.</summary>
    public static string? TryParseBundle(string name, out ArenaBundle bundle)
    {
        var known = Enum.GetNames<ArenaBundle>().Where(n => n != nameof(ArenaBundle.None)).ToArray();
        var match = known.FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase));
        bundle = match == null ? ArenaBundle.None : Enum.Parse<ArenaBundle>(match);
        return match == null ? $"unknown challenge \"{name}\" (one of {string.Join(", ", known)})" : null;
    }
}
