using System.Diagnostics.CodeAnalysis;

namespace Tarnwick.Game.Horde;

/// <summary>One row of a horde ranking; rows sort highest score first.</summary>
[SuppressMessage("Design", "CA1036", Justification = "Rows are only sorted, never compared with operators.")]
public class PlayerSorting : IComparable<PlayerSorting>
{
    public PlayerSorting(string username, int invaders, int waves, int highscore)
    {
        Username = username;
        Invaders = invaders;
        Waves = waves;
        Highscore = highscore;
    }

    public string Username { get; set; }
    public int Invaders { get; set; }
    public int Waves { get; set; }
    public int Highscore { get; set; }

    /// <summary>A row is greater than no row; otherwise the higher score sorts first.</summary>
    public int CompareTo(PlayerSorting? other) => other == null ? 1 : other.Highscore.CompareTo(Highscore);
}
