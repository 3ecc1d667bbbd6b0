/*
 * Keeps the game's wording in five lookup tables and hands it out through overloads of Get, where
 * the key's enum type picks the table. Four tables map a key to one string and the fifth maps a
 * campaign level to a list of tips. Each is filled once by a static initializer, then copied by
 * ToFrozenDictionary into a form that has no way to add or replace entries. Get never throws on an
 * unknown key: it answers with an empty string, or an empty list for tips, so callers need no null
 * check. Indexing a table directly throws KeyNotFoundException instead.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using Tarnwick.Game.Data;

namespace Tarnwick.Game.Story;

/// <summary>
/// The fixed English texts the game shows: notices, tutorial speech, arena hints and per-level unlock notes.
/// The tables are frozen, so sharing them between engines is safe.
/// </summary>
public static class Messages
{
    /// <summary>
    /// Has an entry for each of the sixteen ErrorMessages values, 0 to 15. Nothing enforces that: a
    /// value added to the enum without a line here still compiles, and Get then returns an empty
    /// text, so the notice would come out blank rather than fail. The initializer uses indexers, so
    /// writing the same key twice silently keeps the later text, where Add would throw.
    /// NotUsername, NotPassword and NotEmail share one text, so a notice cannot be traced back to
    /// its key by its wording. The line break in LostInternetConnection is part of the text and Get
    /// returns it unchanged.
    /// </summary>
    public static readonly IReadOnlyDictionary<EnumType.ErrorMessages, string> errorMessages =
        new Dictionary<EnumType.ErrorMessages, string>
        {
            [EnumType.ErrorMessages.NotInternet] = "No internet connection!",
            [EnumType.ErrorMessages.NotUsernameAndPassword] = "Please enter username and password!",
            [EnumType.ErrorMessages.LoginFailed] = "Wrong username/password",
            [EnumType.ErrorMessages.NotUsername] = "Please fill all the fields!",
            [EnumType.ErrorMessages.NotPassword] = "Please fill all the fields!",
            [EnumType.ErrorMessages.NotEmail] = "Please fill all the fields!",
            [EnumType.ErrorMessages.NotEmailValid] = "Email address is invalid!",
            [EnumType.ErrorMessages.NotConfirmEmailEquals] = "Emails do not match!",
            [EnumType.ErrorMessages.NotPasswordEquals] = "Passwords do not match!",
            [EnumType.ErrorMessages.NotInternetHorde] = "It seems you are no longer connected to internet. Please reconnect in order to benefit from leaderboards and achievements features!",
            [EnumType.ErrorMessages.ResetPassword] = "Please check your email for password reset instructions!",
            [EnumType.ErrorMessages.AppVersion] = "You are missing a new update, please visit the App store",
            [EnumType.ErrorMessages.ServerMaintenance] = "Server is undergoing maintenance, please try again later",
            [EnumType.ErrorMessages.PlayingOfflineMode] = "You are now in Offline mode. In this mode, your progress is saved locally.",
            [EnumType.ErrorMessages.LostInternetConnection] = "You've lost all internet connections!\n Unless you reconnect, the game can't save your progress.",
            [EnumType.ErrorMessages.RecoveredInternetConnection] = "You've recovered your internet connection!",
        }.ToFrozenDictionary();

    // None has no line: it only marks that the tutorial has not spoken yet.
    public static readonly IReadOnlyDictionary<EnumType.LevelOneTutorialMessages, string> LevelOneTutorialMessages =
        new Dictionary<EnumType.LevelOneTutorialMessages, string>
        {
            [EnumType.LevelOneTutorialMessages.IntroductionOne] = "\tOh, you are in for a treat rookie. Those vanniks are attacking us... again. And they will fail... again!! Just look at them-haha!",
            [EnumType.LevelOneTutorialMessages.DestroyTowersDelay] = "That all you got, greedy vanniks?",
            [EnumType.LevelOneTutorialMessages.DestroyTowers] = "Aaaaargh nooo!! We need to rebuild our defences while our warriors take care of their siege weapons. Help me defend the village!",
            [EnumType.LevelOneTutorialMessages.IntroductionTwo] = "\tHere they come again! Not many of them left though.",
            [EnumType.LevelOneTutorialMessages.TileHighlight] = "\tTOWERS are the key to a good defense! We can build them on patches of ground that are leveled... like that one right there!",
            [EnumType.LevelOneTutorialMessages.BuildTowerHighlight] = "\tOur carpenters can build an Archer Tower... for now. Towers are not free, you know?!",
            [EnumType.LevelOneTutorialMessages.GoNowButtonHighlight] = "\tGold from the slain enemies can be used to build or upgrade the towers. Ready for the next wave?",
            [EnumType.LevelOneTutorialMessages.ReloadButtonHighlight] = "\tWe need to resupply our towers once in a while. You will see the sign outside the towers anyhow.",
            [EnumType.LevelOneTutorialMessages.GoNowButton2Highlight] = "\tMake sure you keep an eye on the ammo supplies... we produce them at a steady pace and each type of tower consumes different amounts.",
            [EnumType.LevelOneTutorialMessages.WinMessage] = "\tThe village is safe, but the invaders will not stop... they never do! I see great potential here... let's stick together.",
            [EnumType.LevelOneTutorialMessages.Medalions] = "\tMy name is Moggrim by the way, welcome to our lands, my friend! Take these medallions as a reward for your help.",
            [EnumType.LevelOneTutorialMessages.FactoryHighlight] = "\tSee that hut by the village? Our ammo factory! Tap it. An upgrade sends more ammo to the village with every delivery.",
            [EnumType.LevelOneTutorialMessages.SpellHighlight] = "\tThe vanniks are on the road, and our shamans are holding them still! Press Hail of Arrows (or key 1), then touch the road among them.",
        }.ToFrozenDictionary();

    /// <summary>
    /// One line for each of the ten tour steps, 0 to 9. The order of the tour lives in the enum's
    /// numbers and not here: a frozen dictionary does not promise to enumerate in the order
    /// written, so walk the steps by key. Going one past the last, (MapTutorial)10, makes Get
    /// return an empty text and no exception. Some lines carry their own line breaks, and the
    /// spaces around those in MissionTutorial and MedallionsOportunity are kept, so the text after
    /// the break starts with a space. TalentsTutorial and SpellsTutorial read as one sentence over
    /// two steps, so they must stay adjacent.
    /// </summary>
    public static readonly IReadOnlyDictionary<EnumType.MapTutorial, string> mapTutorials =
        new Dictionary<EnumType.MapTutorial, string>
        {
            [EnumType.MapTutorial.Medallions] = "Allright, so around here you need medallions if you wanna defeat the invaders.",
            [EnumType.MapTutorial.ShopTutorial] = "Telling others about the tarnwick is a quick way to get your hands on some easy medallions.",
            [EnumType.MapTutorial.MissionTutorial] = "But of course, the most fun way is to \n help me defend our villages!",
            [EnumType.MapTutorial.MedallionsOportunity] = "Good, let me show you what these \n medallions can buy you.",
            [EnumType.MapTutorial.TalentsTutorial] = "Passive upgrades for each type of tower...",
            [EnumType.MapTutorial.SpellsTutorial] = "...and better spells to aid you in battle!",
            [EnumType.MapTutorial.TuskariumTutorial] = "This is the Tuskarium, our glorious history book. You might want to check it out.",
            [EnumType.MapTutorial.AchieviementsTutorial] = "All your amazing feats are remembered here. Not mention that you can brag.",
            [EnumType.MapTutorial.LeaderboardTutorial] = "Only the bravest of us make it on the Leaderboards. Prove yourself in\nthe Horde game mode!",
            [EnumType.MapTutorial.FinalTutorialMap] = "That's it... see you around!",
        }.ToFrozenDictionary();

    // Keyed by the bundle itself; ArenaBundle.None has no hint.
    public static readonly IReadOnlyDictionary<ArenaBundle, string> arenaLevelTutorials =
        new Dictionary<ArenaBundle, string>
        {
            [ArenaBundle.RandomTowers] = "\tTowers so cheap, what did you expect??",
            [ArenaBundle.LittleVanniks] = "\tTiny vanniks are hard to hit. Make them normal again when they're around our towers.",
            [ArenaBundle.GiantVanniks] = "\tWe must stop every one of them, or else we're doomed!",
            [ArenaBundle.Whack_A_Vannik] = "\tNothing breaks a magic shield like a good 'Whack'!",
            [ArenaBundle.InvisibleVanniks] = "\tWe need to buff our towers with the 'Detect' spell.",
        }.ToFrozenDictionary();

    /// <summary>
    /// Each entry is a list, where one string is one tip and a line break inside it only splits
    /// that tip. Level 1 has a single tip of three lines, while level 2 has four tips; the other
    /// levels have one each. Keys count from 0, so level n sits at value n − 1. Get(CampaignLevel)
    /// casts the level's number instead of matching names: number 1 becomes Level_2_tutorial and
    /// gets the four tips. Reordering just one of the two enums would give levels each other's tips
    /// with no error. A number outside 0 to 14 yields an empty list.
    /// </summary>
    public static readonly IReadOnlyDictionary<EnumType.CampaignLevelTutorial, IReadOnlyList<string>> campaignLevelTutorials =
        new Dictionary<EnumType.CampaignLevelTutorial, IReadOnlyList<string>>
        {
            [EnumType.CampaignLevelTutorial.Level_1_tutorial] = Texts("You can build Arrow Tower Level 1 now!\nNew enemy : Elf.\nYour first spell to use : Hail of Arrows!"),
            [EnumType.CampaignLevelTutorial.Level_2_tutorial] = Texts(
                "\tYou can build Cannon Tower Level 1 now!",
                "\tAlmost forgot... we have skilled shamans back in the village, and they will cast spells for us...",
                "... all you need to do is show them where to cast their magic.  On the enemy, of course! First spell is Hail of Arrows-try it out!",
                "\tUse them as you seem fit, but keep in mind  they have a cooldown..."),
            [EnumType.CampaignLevelTutorial.Level_3_tutorial] = Texts("You can upgrade Arrow Tower to Level 2 now!\nNew enemy : Grunt."),
            [EnumType.CampaignLevelTutorial.Level_4_tutorial] = Texts("You have a new spell : Fireball."),
            [EnumType.CampaignLevelTutorial.Level_5_tutorial] = Texts("You can upgrade Arrow Tower to Level 3 now!"),
            [EnumType.CampaignLevelTutorial.Level_6_tutorial] = Texts("You can build Posion Tower Level 1 now!\nNew enemy : Paladin."),
            [EnumType.CampaignLevelTutorial.Level_7_tutorial] = Texts("You can upgrade Cannon Tower to Level 2 now!"),
            [EnumType.CampaignLevelTutorial.Level_8_tutorial] = Texts("You have a new spell : Poison Bomb."),
            [EnumType.CampaignLevelTutorial.Level_9_tutorial] = Texts("You can upgrade Cannon Tower to Level 3 now!"),
            [EnumType.CampaignLevelTutorial.Level_10_tutorial] = Texts("You can upgrade Poison Tower to Level 2 now!"),
            [EnumType.CampaignLevelTutorial.Level_11_tutorial] = Texts("You can build Tesla Tower Level 1 now!\nNew enemy : Ram."),
            [EnumType.CampaignLevelTutorial.Level_12_tutorial] = Texts("You have a new spell : Frostnova."),
            [EnumType.CampaignLevelTutorial.Level_13_tutorial] = Texts("You can upgrade Poison Tower to Level 3 now!"),
            [EnumType.CampaignLevelTutorial.Level_14_tutorial] = Texts("You can upgrade Tesla Tower to Level 2 now!"),
            [EnumType.CampaignLevelTutorial.Level_15_tutorial] = Texts("You can upgrade Tesla Tower to Level 3 now!"),
        }.ToFrozenDictionary();

    /// <summary>
    /// The shared answer for a level without tips, so Get gives a list with Count 0 and never null,
    /// and a caller can loop over it directly. For example, number 15, one past Level_15_tutorial,
    /// comes back as this list. ImmutableArray is a struct, so holding it in an interface field
    /// boxes it once here instead of on each failed lookup. It has to be Empty and not default,
    /// because a default ImmutableArray has no array behind it and throws when counted. Static
    /// fields are set in written order, so the table initializers above would still read null here.
    /// </summary>
    private static readonly IReadOnlyList<string> noTexts = ImmutableArray<string>.Empty;

    /// <summary>The notice for the key, or an empty text for a value outside the table.</summary>
    public static string Get(EnumType.ErrorMessages key) => errorMessages.GetValueOrDefault(key, string.Empty);

    /// <summary>The tutorial line for the key; None (and any value outside the table) gives an empty text.</summary>
    public static string Get(EnumType.LevelOneTutorialMessages key) =>
        LevelOneTutorialMessages.GetValueOrDefault(key, string.Empty);

    /// <summary>The map tour line for the step, or an empty text for a value outside the table.</summary>
    public static string Get(EnumType.MapTutorial key) => mapTutorials.GetValueOrDefault(key, string.Empty);

    /// <summary>The hint of the arena challenge; ArenaBundle.None gives an empty text.</summary>
    public static string Get(ArenaBundle key) => arenaLevelTutorials.GetValueOrDefault(key, string.Empty);

    /// <summary>The level's tips in the order they are shown, or none for a value outside the table.</summary>
    public static IReadOnlyList<string> Get(EnumType.CampaignLevelTutorial key) =>
        campaignLevelTutorials.GetValueOrDefault(key, noTexts);

    /// <summary>The tips of a campaign level; CampaignLevel.None has none.</summary>
    public static IReadOnlyList<string> Get(CampaignLevel level) => Get((EnumType.CampaignLevelTutorial)(int)level);

    // Immutable so no caller can rewrite a shared tip through a cast.
    private static IReadOnlyList<string> Texts(params string[] texts) => ImmutableArray.Create(texts);
}
