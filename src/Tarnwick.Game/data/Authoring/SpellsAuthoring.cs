/*
 * Holds the balance table for the four spells, four ranks each, which DataFiles writes to the
 * spells file. With each rank the cooldown falls and the effect grows, and a rebalance should keep
 * both directions so that a higher rank is never a step back. The small helpers only map
 * positional numbers to named fields. Rank 1 is also the rank that CampaignSchedule lends to
 * campaign levels.
 */
namespace Tarnwick.Game.Data.Authoring;

/// <summary>Spell ranks: rank 1 useful, rank 4 decisive; the Frost Nova long to wait for and short to last.</summary>
public static class SpellsAuthoring
{
    public static Spells Build() => new()
    {
        HailOfArrows = new HailOfArrowsRanks
        {
            rank1 = Hail(20f, 1.2f, 40f),
            rank2 = Hail(17f, 1.4f, 60f),
            rank3 = Hail(14f, 1.6f, 85f),
            rank4 = Hail(11f, 1.8f, 120f),
        },
        Fireball = new FireballRanks
        {
            rank1 = Fire(24f, 1.0f, 80f),
            rank2 = Fire(21f, 1.15f, 120f),
            rank3 = Fire(18f, 1.3f, 170f),
            rank4 = Fire(14f, 1.5f, 240f),
        },
        PoisonBottles = new PoisonBottlesRanks
        {
            rank1 = Bottles(22f, 1.3f, 20f, 8f, 6),
            rank2 = Bottles(19f, 1.5f, 30f, 12f, 7),
            rank3 = Bottles(16f, 1.7f, 40f, 16f, 8),
            rank4 = Bottles(12f, 1.9f, 55f, 22f, 10),
        },
        Frostnova = new FrostnovaRanks
        {
            rank1 = Frost(60f, 2f),
            rank2 = Frost(55f, 2.5f),
            rank3 = Frost(50f, 3f),
            rank4 = Frost(40f, 4f),
        },
    };

    private static HailOfArrows Hail(float cooldown, float splash, float damage) =>
        new() { Cooldown = cooldown, Splash = splash, Damage = damage };

    private static Fireball Fire(float cooldown, float splash, float damage) =>
        new() { Cooldown = cooldown, Splash = splash, Damage = damage };

    /// <summary>
    /// The poison comes on top of the direct damage. At rank 1, 6 ticks of 8 add 48 to the 20 if
    /// all of them land; at rank 4, 10 ticks of 22 add 220 to 55. The tick interval is the same for
    /// all ranks, so more ticks also mean a longer effect.
    /// </summary>
    private static PoisonBottles Bottles(float cooldown, float splash, float damage, float tick, int ticks) =>
        new() { Cooldown = cooldown, Splash = splash, Damage = damage, DotDamage = tick, DotCooldown = 0.5f, DotActive = ticks };

    private static Frostnova Frost(float cooldown, float duration) => new() { Cooldown = cooldown, Duration = duration };
}
