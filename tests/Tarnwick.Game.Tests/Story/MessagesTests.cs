/*
 * Pins the game's message tables to their exact wording and checks how Messages.Get behaves around
 * them. The theories compare sample entries literally, both in the table and through the Get
 * overload chosen by the key's enumeration type. Other tests cover whole tables: which keys must
 * be present, that no text is blank, that control characters are real, and that callers cannot
 * write to the shared data. Single messages come back as strings and campaign tips as lists, so a
 * missing key gives an empty string or an empty list.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.Story;

namespace Tarnwick.Game.Tests.Story;

public class MessagesTests
{
    [Theory]
    [InlineData(EnumType.ErrorMessages.NotInternet, "No internet connection!")]
    [InlineData(EnumType.ErrorMessages.LoginFailed, "Wrong username/password")]
    [InlineData(EnumType.ErrorMessages.NotInternetHorde,
        "It seems you are no longer connected to internet. Please reconnect in order to benefit from leaderboards and achievements features!")]
    [InlineData(EnumType.ErrorMessages.PlayingOfflineMode,
        "You are now in Offline mode. In this mode, your progress is saved locally.")]
    [InlineData(EnumType.ErrorMessages.LostInternetConnection,
        "You've lost all internet connections!\n Unless you reconnect, the game can't save your progress.")]
    [InlineData(EnumType.ErrorMessages.RecoveredInternetConnection, "You've recovered your internet connection!")]
    public void Error_notices_read_letter_for_letter(EnumType.ErrorMessages key, string expected)
    {
        // The table and Get are both public ways to a text, so each is held to the same literal.
        Assert.Equal(expected, Messages.errorMessages[key]);
        Assert.Equal(expected, Messages.Get(key));
    }

    /// <summary>
    /// Whole strings are compared, so leading tabs, spacing and spelling all count. Rewording a
    /// line in the table means changing the same line here.
    /// </summary>
    [Theory]
    [InlineData(EnumType.LevelOneTutorialMessages.IntroductionOne,
        "\tOh, you are in for a treat rookie. Those vanniks are attacking us... again. And they will fail... again!! Just look at them-haha!")]
    [InlineData(EnumType.LevelOneTutorialMessages.DestroyTowersDelay, "That all you got, greedy vanniks?")]
    [InlineData(EnumType.LevelOneTutorialMessages.GoNowButton2Highlight,
        "\tMake sure you keep an eye on the ammo supplies... we produce them at a steady pace and each type of tower consumes different amounts.")]
    [InlineData(EnumType.LevelOneTutorialMessages.Medalions,
        "\tMy name is Moggrim by the way, welcome to our lands, my friend! Take these medallions as a reward for your help.")]
    public void First_level_lines_read_letter_for_letter(EnumType.LevelOneTutorialMessages key, string expected)
    {
        Assert.Equal(expected, Messages.LevelOneTutorialMessages[key]);
        Assert.Equal(expected, Messages.Get(key));
    }

    [Theory]
    [InlineData(EnumType.MapTutorial.Medallions,
        "Allright, so around here you need medallions if you wanna defeat the invaders.")]
    [InlineData(EnumType.MapTutorial.MissionTutorial, "But of course, the most fun way is to \n help me defend our villages!")]
    [InlineData(EnumType.MapTutorial.LeaderboardTutorial,
        "Only the bravest of us make it on the Leaderboards. Prove yourself in\nthe Horde game mode!")]
    [InlineData(EnumType.MapTutorial.FinalTutorialMap, "That's it... see you around!")]
    public void Map_tour_lines_read_letter_for_letter(EnumType.MapTutorial key, string expected)
    {
        Assert.Equal(expected, Messages.mapTutorials[key]);
        Assert.Equal(expected, Messages.Get(key));
    }

    /// <summary>
    /// The quotes around words such as 'Whack' belong to the text and are compared like any other
    /// character.
    /// </summary>
    [Theory]
    [InlineData(ArenaBundle.RandomTowers, "\tTowers so cheap, what did you expect??")]
    [InlineData(ArenaBundle.Whack_A_Vannik, "\tNothing breaks a magic shield like a good 'Whack'!")]
    [InlineData(ArenaBundle.InvisibleVanniks, "\tWe need to buff our towers with the 'Detect' spell.")]
    public void Arena_hints_read_letter_for_letter(ArenaBundle key, string expected)
    {
        Assert.Equal(expected, Messages.arenaLevelTutorials[key]);
        Assert.Equal(expected, Messages.Get(key));
    }

    /// <summary>
    /// Each row holds a key and the full list of its tips in order. MemberData finds this property
    /// by name and needs it to be public and static.
    /// </summary>
    public static TheoryData<EnumType.CampaignLevelTutorial, string[]> CampaignTips => new()
    {
        {
            EnumType.CampaignLevelTutorial.Level_1_tutorial,
            ["You can build Arrow Tower Level 1 now!\nNew enemy : Elf.\nYour first spell to use : Hail of Arrows!"]
        },
        {
            EnumType.CampaignLevelTutorial.Level_2_tutorial,
            [
                "\tYou can build Cannon Tower Level 1 now!",
                "\tAlmost forgot... we have skilled shamans back in the village, and they will cast spells for us...",
                "... all you need to do is show them where to cast their magic.  On the enemy, of course! First spell is Hail of Arrows-try it out!",
                "\tUse them as you seem fit, but keep in mind  they have a cooldown...",
            ]
        },
        { EnumType.CampaignLevelTutorial.Level_6_tutorial, ["You can build Posion Tower Level 1 now!\nNew enemy : Paladin."] },
        { EnumType.CampaignLevelTutorial.Level_8_tutorial, ["You have a new spell : Poison Bomb."] },
        { EnumType.CampaignLevelTutorial.Level_15_tutorial, ["You can upgrade Tesla Tower to Level 3 now!"] },
    };

    [Theory]
    [MemberData(nameof(CampaignTips))]
    public void Campaign_tips_read_letter_for_letter_in_order(EnumType.CampaignLevelTutorial key, string[] expected)
    {
        // Lists are compared element by element, so a missing, extra or swapped tip fails.
        // Level_2_tutorial, for example, must give exactly four strings in this order.
        Assert.Equal(expected, Messages.campaignLevelTutorials[key]);
        Assert.Equal(expected, Messages.Get(key));
    }

    [Fact]
    public void Every_key_has_a_text_and_only_the_keys_without_one_are_missing()
    {
        AssertCovers(Messages.errorMessages, Enum.GetValues<EnumType.ErrorMessages>());
        // None is left out because it must have no entry at all; adding one to the table would
        // fail this check just as a forgotten key would.
        AssertCovers(Messages.LevelOneTutorialMessages,
            Enum.GetValues<EnumType.LevelOneTutorialMessages>().Where(k => k != EnumType.LevelOneTutorialMessages.None));
        AssertCovers(Messages.mapTutorials, Enum.GetValues<EnumType.MapTutorial>());
        AssertCovers(Messages.arenaLevelTutorials, Enum.GetValues<ArenaBundle>().Where(k => k != ArenaBundle.None));

        // GetValues already returns its values in ascending order, so only the table's keys need
        // sorting. No key is exempt here, as this enumeration is compared in full.
        Assert.Equal(Enum.GetValues<EnumType.CampaignLevelTutorial>(), Messages.campaignLevelTutorials.Keys.Order());
        // An empty list would look the same to a caller as the answer for an unknown key, so each
        // entry needs at least one tip that is not blank.
        Assert.All(Messages.campaignLevelTutorials.Values, tips =>
        {
            Assert.NotEmpty(tips);
            Assert.All(tips, tip => Assert.False(string.IsNullOrWhiteSpace(tip)));
        });

        static void AssertCovers<TKey>(IReadOnlyDictionary<TKey, string> table, IEnumerable<TKey> keys)
            where TKey : struct, Enum
        {
            // Sorting both sides makes the order of entries in the table irrelevant, while a key
            // that is missing or too many still shows up as a difference.
            Assert.Equal(keys.Order(), table.Keys.Order());
            // A blank text could not be told from the empty string that Get returns for a key
            // without an entry.
            Assert.All(table.Values, text => Assert.False(string.IsNullOrWhiteSpace(text)));
        }
    }

    [Fact]
    public void Missing_field_notices_share_one_text()
    {
        // The literal is checked once and the other two keys are compared with it, so the three
        // notices can only be reworded together.
        var text = Messages.Get(EnumType.ErrorMessages.NotUsername);
        Assert.Equal("Please fill all the fields!", text);
        Assert.Equal(text, Messages.Get(EnumType.ErrorMessages.NotPassword));
        Assert.Equal(text, Messages.Get(EnumType.ErrorMessages.NotEmail));
    }

    [Fact]
    public void Keys_without_a_text_give_nothing_instead_of_failing()
    {
        // Checks the table first: this shows that the empty string below stands for a missing
        // entry and not for a stored empty text.
        Assert.False(Messages.LevelOneTutorialMessages.ContainsKey(EnumType.LevelOneTutorialMessages.None));
        Assert.Equal("", Messages.Get(EnumType.LevelOneTutorialMessages.None));
        Assert.False(Messages.arenaLevelTutorials.ContainsKey(ArenaBundle.None));
        Assert.Equal("", Messages.Get(ArenaBundle.None));
        // This overload takes the level itself and returns a list, so nothing found means an empty
        // list that callers can loop over without a null check.
        Assert.Empty(Messages.Get(CampaignLevel.None));

        // Values cast from stored integers outside the enumerations.
        Assert.Equal("", Messages.Get((EnumType.ErrorMessages)16));
        // A negative number is tried as well, so a lookup that guards only the upper end would not
        // be enough.
        Assert.Equal("", Messages.Get((EnumType.MapTutorial)(-1)));
        // Level_15_tutorial has tips, yet 15 finds none: the number in a member's name is not its
        // stored value, so a level number must not be cast to this type.
        Assert.Empty(Messages.Get((EnumType.CampaignLevelTutorial)15));
    }

    /// <summary>
    /// Level_Tutorial leads to Level_1_tutorial, so the two enumerations do not match by name
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData(CampaignLevel.Level_Tutorial, EnumType.CampaignLevelTutorial.Level_1_tutorial)]
    [InlineData(CampaignLevel.Level_2, EnumType.CampaignLevelTutorial.Level_2_tutorial)]
    [InlineData(CampaignLevel.Level_11, EnumType.CampaignLevelTutorial.Level_11_tutorial)]
    [InlineData(CampaignLevel.Level_15, EnumType.CampaignLevelTutorial.Level_15_tutorial)]
    public void A_campaign_level_finds_its_own_tips(CampaignLevel level, EnumType.CampaignLevelTutorial key)
    {
        // Same asks for the very list held in the table, so the overload for levels must pass that
        // entry on and not build an equal copy.
        Assert.Same(Messages.campaignLevelTutorials[key], Messages.Get(level));
    }

    [Fact]
    public void Texts_carry_real_tabs_and_line_breaks_not_escape_letters()
    {
        // Campaign values are lists, so SelectMany flattens them to single tips before they join
        // the other texts.
        var all = Messages.errorMessages.Values
            .Concat(Messages.LevelOneTutorialMessages.Values)
            .Concat(Messages.mapTutorials.Values)
            .Concat(Messages.arenaLevelTutorials.Values)
            .Concat(Messages.campaignLevelTutorials.Values.SelectMany(tips => tips));

        // The character literal is one backslash. A real tab contains none, whereas a doubly
        // escaped one would reach the player as a backslash followed by a t.
        Assert.All(all, text => Assert.DoesNotContain('\\', text));
    }

    [Fact]
    public void Shared_tables_cannot_be_rewritten_through_a_cast()
    {
        var tips = Messages.Get(EnumType.CampaignLevelTutorial.Level_2_tutorial);
        // The cast itself has to succeed, since Throws accepts only NotSupportedException and an
        // InvalidCastException would fail the test. The list must therefore implement IList and
        // refuse the write.
        Assert.Throws<NotSupportedException>(() => ((IList<string>)tips)[0] = "changed");
        Assert.Throws<NotSupportedException>(() =>
            ((IDictionary<EnumType.ErrorMessages, string>)Messages.errorMessages)[EnumType.ErrorMessages.NotInternet] = "changed");
        // Reads the entry again to show that the refused write left the text as it was.
        Assert.Equal("\tYou can build Cannon Tower Level 1 now!", tips[0]);
    }
}
