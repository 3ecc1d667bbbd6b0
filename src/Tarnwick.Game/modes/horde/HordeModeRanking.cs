using System.Globalization;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Horde;

/// <summary>
/// The local ranking of a horde run: tells the player when their score climbs past the row above. Its rows
/// come from the online leaderboard, which does nothing offline, so it stays idle unless filled.
/// </summary>
public class HordeModeRanking : Singleton<HordeModeRanking>
{
    public const string RankClimbedText = "Your  new  Leaderboard  rank  is:  ";
    public const float FadeSeconds = 5f;

    public List<PlayerSorting> Users = [];
    public PlayerSorting? CurrentUser;
    // UsersTotal and FoundPlayer are filled by the online ranking; no service answers here.
    public int UsersTotal;
    public int UserNum;
    public int UserScore;
    public Text? PositionClimbed;
    public bool LoadedUsers;
    public bool FoundPlayer;

    public void LoadPositions()
    {
        if (!LoadedUsers || UserNum <= 0 || UserNum >= Users.Count) return;
        if (Users[UserNum - 1].Highscore >= UserScore) return;
        Users[UserNum].Highscore = UserScore;
        SortAndFind();
    }

    public void ReloadPositions()
    {
        UserScore = 0;
        if (UserNum < 0 || UserNum >= Users.Count) return;
        Users[UserNum].Highscore = 0;
        SortAndFind();
    }

    private void SortAndFind()
    {
        // A stable sort: rows with equal scores keep their order.
        var sorted = Users.Order().ToList();
        Users.Clear();
        Users.AddRange(sorted);
        UserNum = CurrentUser == null ? -1 : Users.IndexOf(CurrentUser);
        DisplayTextRankClimbed(UserNum);
    }

    public void DisplayTextRankClimbed(int index)
    {
        if (PositionClimbed is not { } label || index < 0) return;
        label.Color = label.Color with { A = 1f };
        label.Content = RankClimbedText + (index + 1).ToString(CultureInfo.InvariantCulture);
        StartCoroutine(Fade(label));
    }

    private System.Collections.IEnumerator Fade(Text label)
    {
        var t = 0f;
        while (t < FadeSeconds)
        {
            yield return null;
            t += Time.DeltaTime;
            label.Color = label.Color with { A = Math.Clamp(1f - (t / FadeSeconds), 0f, 1f) };
        }
    }
}
