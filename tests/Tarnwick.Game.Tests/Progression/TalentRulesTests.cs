/*
 * Checks the rules for buying, levelling and resetting tower talents, for bringing a saved talent
 * tree in line with the default one, and for writing Roman numerals. The shop tests take a profile
 * and a separate default tree from Player, then pick the talent from the player's tree and its
 * price from the same place in the default tree. TalentShop changes the first and reads the
 * second. xUnit builds a new instance for each case, so the save count in the store starts at zero
 * every time.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.Data.Authoring;
using Tarnwick.Game.Progression;
using Tarnwick.Game.UI;
using Tarnwick.Platform.Storage;
using static Tarnwick.Game.Progression.SkillTreeEnums;

namespace Tarnwick.Game.Tests.Progression;

public class TalentRulesTests
{
    private readonly RecordingProfileStore store = new();

    /// <summary>
    /// A round trip through JSON gives a new tree on each call, so a test can change a price in one
    /// tree without changing the talent in another.
    /// </summary>
    private static ArenaSkills Shipped() => JsonRecord.Deserialize<ArenaSkills>(JsonRecord.Serialize(ArenaSkillsAuthoring.Build()))!;

    /// <summary>
    /// The medallions are set before the store is attached, so Saves counts nothing from the setup.
    /// </summary>
    private (UserGame User, ArenaSkills Defaults) Player(int medallions)
    {
        var defaults = Shipped();
        var user = new UserGame { Medallions = medallions, ArenaSkills = Shipped() };
        user.AttachStore(store);
        return (user, defaults);
    }

    /// <summary>
    /// The talents in the returned list are the tree's own objects, so setting a flag on one
    /// changes the tree it came from.
    /// </summary>
    private static List<TowerSkill> Chain(ArenaSkills tree, TowerName kind, int column) =>
        tree.defenseSkill!.GetTowerSkills(kind).Chains[column];

    /// <summary>
    /// The first talent costs 3 and the second 5. A hundred medallions do not help while the talent
    /// above is locked, and the last two rows stand on either side of the price: 5 buys it, 4 does
    /// not.
    /// </summary>
    [Theory]
    // medallions, which talent of the Arrow damage chain, first one already bought, can buy, left after
    [InlineData(3, 0, false, true, 0)]
    [InlineData(2, 0, false, false, 2)]
    [InlineData(100, 1, false, false, 100)]
    [InlineData(5, 1, true, true, 0)]
    [InlineData(4, 1, true, false, 4)]
    public void Unlocking_needs_the_price_and_the_talent_above(int medallions, int index, bool firstBought, bool buys, int left)
    {
        var (user, defaults) = Player(medallions);
        var chain = Chain(user.ArenaSkills, TowerName.Arrow, 1);
        chain[0].IsUnlocked = firstBought;
        // The first talent has none above it and is passed as its own predecessor. The first row
        // expects that purchase to succeed while the talent is still locked, so this must not
        // count as a missing predecessor.
        var previous = chain[index > 0 ? index - 1 : 0];
        var price = Chain(defaults, TowerName.Arrow, 1)[index];

        // Asked before Unlock, because a purchase spends the medallions this answer depends on.
        Assert.Equal(buys, TalentShop.CanUnlock(user, chain[index], previous, price));
        Assert.Equal(buys, TalentShop.Unlock(user, chain[index], previous, price));

        Assert.Equal(left, user.Medallions);
        Assert.Equal(buys, chain[index].IsUnlocked);
        Assert.Equal(buys ? 1 : 0, store.Saves);
    }

    [Fact]
    public void Four_levels_complete_a_talent_and_each_adds_its_bonus()
    {
        var (user, defaults) = Player(50);
        var talent = Chain(user.ArenaSkills, TowerName.Arrow, 0)[0];
        var price = Chain(defaults, TowerName.Arrow, 0)[0];
        Assert.False(TalentShop.CanLevelUp(user, talent, price)); // locked
        TalentShop.Unlock(user, talent, talent, price);

        for (var level = 1; level <= 4; level++)
        {
            Assert.True(TalentShop.LevelUp(user, talent, price));
            // Multiples of 2.5 are exact in binary floating point, so with a whole base percentage
            // the comparison needs no tolerance.
            Assert.Equal(price.Percentage + 2.5f * level, talent.Percentage);
            Assert.Equal(level == 4, talent.MaxLevel);
        }

        Assert.False(TalentShop.CanLevelUp(user, talent, price));
        Assert.False(TalentShop.LevelUp(user, talent, price));
        // The unlock takes 3 and the four levels 2 each, which leaves 39, so the refused fifth
        // attempt cost nothing.
        Assert.Equal(50 - 3 - 4 * 2, user.Medallions);
        // The unlock itself counts as level 1, so four bought levels read as level 5, with 4 * 2.5
        // = 10 of the 15 percent coming from them.
        Assert.Equal("Level 5 : 15%", TalentShop.LevelLine(talent, price));
    }

    [Fact]
    public void A_stack_talent_is_unlocked_once_and_never_levelled()
    {
        var (user, defaults) = Player(50);
        var gutpipes = Chain(user.ArenaSkills, TowerName.Poison, 1)[0];
        var price = Chain(defaults, TowerName.Poison, 1)[0];
        // Pins which talent stands at this position, so that reordered data fails here and not in
        // the less telling checks below.
        Assert.Equal(Defense.poison_Gutpipes, gutpipes.SkillName);
        // A locked talent is refused a level as well, so it is unlocked first to let the refusal
        // below come from the kind of talent.
        TalentShop.Unlock(user, gutpipes, gutpipes, price);

        Assert.False(TalentShop.CanLevelUp(user, gutpipes, price));
        Assert.Equal("8 stack", TalentShop.LevelLine(gutpipes, price));
    }

    /// <summary>
    /// The refund is the unlock price plus the levels at the price paid: 5 + 3 * 2 = 11 in the
    /// first row. In the last it is 5 + 4 * 2 = 13, where the later price would have given 5 + 4 *
    /// 7 = 33.
    /// </summary>
    [Theory]
    // unlock price, level price when bought, levels, level price in the data at reset time, refund
    [InlineData(5, 2, 3, 2, 11)]
    [InlineData(3, 2, 0, 2, 3)]
    [InlineData(5, 3, 2, 3, 11)]
    [InlineData(5, 2, 4, 7, 13)] // the data's price rose after buying: the player gets back what was paid
    public void A_reset_refunds_what_was_paid_and_clears_only_that_tower(int cost, int perLevel, int levels, int laterPerLevel, int refund)
    {
        var (user, defaults) = Player(100);
        var talent = Chain(user.ArenaSkills, TowerName.Cannon, 2)[0];
        var price = Chain(defaults, TowerName.Cannon, 2)[0];
        // This entry belongs to the defaults tree that Reset receives below, so editing it sets
        // what the purchases cost and, after the later change, what the reset finds in the data.
        price.Cost = cost;
        price.CostPerLevel = perLevel;
        // A talent of another tower is bought too, to show that resetting the cannon leaves it
        // unlocked.
        var arrow = Chain(user.ArenaSkills, TowerName.Arrow, 0)[0];
        TalentShop.Unlock(user, arrow, arrow, Chain(defaults, TowerName.Arrow, 0)[0]);
        TalentShop.Unlock(user, talent, talent, price);
        for (var i = 0; i < levels; i++) TalentShop.LevelUp(user, talent, price);
        var before = user.Medallions;
        price.CostPerLevel = laterPerLevel;

        Assert.Equal(refund, TalentShop.Reset(user, TowerName.Cannon, defaults));

        Assert.Equal(before + refund, user.Medallions);
        // Fetched after the reset, so the checks apply to the branch the tree holds now, whether
        // or not it is still the object the talent was bought in.
        var cannon = user.ArenaSkills.defenseSkill!.CannonSkill;
        Assert.All(cannon.Chains.SelectMany(c => c), s => Assert.True(!s.IsUnlocked && s.ActualLevel == 0 && !s.MaxLevel && !s.LevelBought.Any(b => b)));
        Assert.True(Chain(user.ArenaSkills, TowerName.Arrow, 0)[0].IsUnlocked);
        // The player's copy shares nothing with the default tree.
        Assert.NotSame(defaults.defenseSkill!.CannonSkill.AmmoSkill[0], cannon.AmmoSkill[0]);
        Assert.Equal(0f, user.ArenaSkills.defenseSkill.GetTowerSkills(TowerName.Cannon).GetAmmoPecentage());
    }

    [Fact]
    public void Aligning_the_player_tree_takes_names_and_recomputes_percentages_per_tower_kind()
    {
        var defaults = Shipped();
        var player = Shipped();
        var smelting = player.defenseSkill!.ArrowSkill.DamageSkill[0];
        smelting.SkillName = Defense.None;
        smelting.IsUnlocked = true;
        smelting.ActualLevel = 2;
        smelting.LevelBought = [true, true, false, false];
        // No sum of base and bonuses gives 99, so a percentage kept from the profile would show.
        smelting.Percentage = 99;
        var gunpowder = player.defenseSkill.CannonSkill.DamageSkill[0];
        gunpowder.Percentage = 1;
        // The shipped bonuses changed since the profile was saved.
        defaults.defenseSkill!.ArrowSkill.DamageSkill[0].PlusPercentagesPerLevel = [1, 2, 3, 4];

        player.SetArenaValues(defaults);

        var aligned = player.defenseSkill!.ArrowSkill.DamageSkill[0];
        Assert.Equal(Defense.arrow_Smelting, aligned.SkillName);
        // The default base of 8 plus the first two changed bonuses, because only two levels are
        // bought; the 3 and 4 stay out.
        Assert.Equal(8f + 1 + 2, aligned.Percentage);
        Assert.Equal(defaults.defenseSkill.CannonSkill.DamageSkill[0].Percentage, player.defenseSkill.CannonSkill.DamageSkill[0].Percentage);
        Assert.NotSame(defaults.defenseSkill.ArrowSkill, player.defenseSkill.ArrowSkill);
    }

    [Fact]
    public void A_tree_without_its_defence_branch_takes_an_own_copy_of_the_default()
    {
        var defaults = Shipped();
        var player = new ArenaSkills { defenseSkill = null };
        player.SetArenaValues(defaults);
        Assert.NotNull(player.defenseSkill);
        Assert.NotSame(defaults.defenseSkill, player.defenseSkill);
        // Counting the talents shows that the copy came with its content and is not just an empty
        // branch.
        Assert.Equal(8, player.defenseSkill!.TeslaSkill.Chains.Sum(c => c.Count));
    }

    /// <summary>
    /// The rows cover the places where a smaller sign stands before a larger one: 1994 is M, CM,
    /// XC, IV. Zero is accepted and gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "I")]
    [InlineData(4, "IV")]
    [InlineData(5, "V")]
    [InlineData(9, "IX")]
    [InlineData(14, "XIV")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(3999, "MMMCMXCIX")]
    public void ToRoman_writes_subtractive_numerals(int number, string roman) => Assert.Equal(roman, TalentsView.ToRoman(number));

    [Theory]
    [InlineData(-1)]
    [InlineData(4000)]
    public void ToRoman_refuses_numbers_it_cannot_write(int number)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => TalentsView.ToRoman(number));
        // The message is matched letter for letter, so a change of its wording in the view has to
        // be made here too.
        Assert.Contains("insert value betwheen 1 and 3999", e.Message);
    }
}
