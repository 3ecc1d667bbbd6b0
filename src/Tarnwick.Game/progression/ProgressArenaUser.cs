/*
 * Fills one fresh LevelArenaUser for each slot below ArenaBundle.None, so a new record has no null
 * entries.
 */
using Tarnwick.Game.Data;

namespace Tarnwick.Game.Progression;

/// <summary>Arena progress, one entry per challenge bundle.</summary>
public class ProgressArenaUser
{
    public LevelArenaUser[] Levels;

    public ProgressArenaUser()
    {
        Levels = new LevelArenaUser[(int)ArenaBundle.None];
        for (var i = 0; i < Levels.Length; i++)
        {
            Levels[i] = new LevelArenaUser();
        }
    }
}
