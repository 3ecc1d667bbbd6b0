using Tarnwick.Game.Progression;

namespace Tarnwick.Game.Online;

/// <summary>Merges two versions of a player's profile: the one worth more wins, and nothing earned in either is lost.</summary>
public static class CompareUsersProgress
{
    // Medallions a spell rank cost, by rank 0..4.
    private static readonly int[] spellCost = [0, 0, 10, 25, 45];

    public static void CompareUsers(ref UserGame parse, UserGame facebook)
    {
        ArgumentNullException.ThrowIfNull(parse);
        ArgumentNullException.ThrowIfNull(facebook);
        var first = parse;
        var result = Worth(first) < Worth(facebook) ? facebook : first;
        result.Username = first.Username;

        var a = first.ProgressCampain;
        var b = facebook.ProgressCampain;
        var elves = Math.Max(a.ElfsSlayer, b.ElfsSlayer);
        var grinders = Math.Max(a.GrindersSlayer, b.GrindersSlayer);
        var paladins = Math.Max(a.PaladinsSlayer, b.PaladinsSlayer);
        result.ProgressCampain.ElfsSlayer = elves;
        result.ProgressCampain.GrindersSlayer = grinders;
        result.ProgressCampain.PaladinsSlayer = paladins;

        // The better best run is kept whichever profile won; taking it only one way would throw a record away.
        var bestFirst = SecurityNew.GetBijectiveValue(first.ProgressHorde.HighPosition.Score);
        var bestOther = SecurityNew.GetBijectiveValue(facebook.ProgressHorde.HighPosition.Score);
        result.ProgressHorde = bestFirst < bestOther ? facebook.ProgressHorde : first.ProgressHorde;
        parse = result;
    }

    /// <summary>What a profile has earned: medallions, plus what its spell ranks and talents cost.</summary>
    public static int Worth(UserGame user)
    {
        ArgumentNullException.ThrowIfNull(user);
        long worth = user.Medallions;
        foreach (var spell in user.ProgressCampain.Spells ?? [])
            worth += spellCost[Math.Clamp((int)spell.Rank, 0, spellCost.Length - 1)];
        var defense = user.ArenaSkills?.defenseSkill;
        if (defense != null)
        {
            foreach (var tower in new[] { defense.ArrowSkill, defense.CannonSkill, defense.PoisonSkill, defense.TeslaSkill })
            {
                foreach (var chain in new[] { tower.AmmoSkill, tower.DamageSkill, tower.SpeedSkill, tower.RangeSkill })
                {
                    foreach (var talent in chain)
                    {
                        if (!talent.IsUnlocked) continue;
                        worth += talent.Cost + (long)talent.CostPerLevel * talent.LevelBought.Count(b => b);
                    }
                }
            }
        }
        return (int)Math.Clamp(worth, int.MinValue, int.MaxValue);
    }
}
