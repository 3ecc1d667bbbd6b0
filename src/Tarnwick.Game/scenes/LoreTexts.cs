/*
 * Holds the lore book's wording as plain static data, which LoreBook reads while it builds the
 * view. Titles and Texts share one index, the lore item: 0 to 3 are invaders, 4 to 7 towers and 8
 * the factory. Counters is indexed by invader alone. Nothing here checks lengths or order, so a
 * change to one array has to be carried over to its partners by hand.
 */
namespace Tarnwick.Game.Scenes;

/// <summary>What the Tuskarium says about the invaders, the towers and the factory, by lore item.</summary>
public static class LoreTexts
{
    /// <summary>
    /// The order must follow Kinds.InvaderKeys and then Kinds.TowerKeys, since LoreBook picks the
    /// pictures by those keys: title 5, Cannon Tower, goes with the second tower key.
    /// </summary>
    public static readonly string[] Titles =
    {
        "Elf", "Grinder", "Paladin", "Ram",
        "Arrow Tower", "Cannon Tower", "Poison Tower", "Tesla Tower", "Ammo Factory",
    };

    /// <summary>
    /// One text per title, in the same order. FillLore copies both arrays whole without comparing
    /// them, so a missing entry would put later texts under the wrong title.
    /// </summary>
    public static readonly string[] Texts =
    {
        "Quick on their feet and never alone, elves come in swarms and slip past slow towers before the smoke clears. Light armour, light purses, lots of them.",
        "The grunts of the vannik army. They grind forward in steady rows, shields up, and keep coming until something stops them. Most of every wave is Grinders.",
        "Gold plate, slow steps and far too much health. A paladin shrugs off arrows and walks through a volley as if it were rain.",
        "A siege engine on legs. Rams are few and slow, but one that reaches the gate shakes the whole village. Stop it early, stop it hard.",
        "Cheap to build and quick to shoot. Archers pick one target at a time and spend little ammunition. The backbone of every defence.",
        "A heavy barrel and a heavier bang. Cannonballs burst among the invaders and hurt everyone standing close together.",
        "Bottles of shaman brew that soak the ground around the tower. Short reach, but everything in the cloud keeps burning. Hungry for ammunition.",
        "The shamans' latest trick: lightning in a cage. Long reach, heavy hits that jump between invaders. Expensive, and worth every coin.",
        "The village forge. Upgrade it to speed up the ammunition the village sends to the towers, and pay it to patch the walls when the vanniks break through.",
    };

    /// <summary>For each invader: why its counter works.</summary>
    public static readonly string[] Counters =
    {
        "Cannonballs burst in the middle of a swarm: one shot, many elves.",
        "Arrow after arrow keeps the rows from ever reaching the gate.",
        "The poison finds the gaps in the armour and keeps biting.",
        "Only lightning hits hard enough to break a ram before the gate.",
    };

    /// <summary>
    /// The first line is drawn bold. Three lines fill the box LoreBook gives them.
    /// </summary>
    public static readonly string[] FactoryLines =
    {
        "Ammunition: more for every tower, sooner",
        "Upgrades: three, each dearer than the last",
        "Repairs: one point of village health for gold",
    };

    /// <summary>The credits page: a heading and its lines.</summary>
    public static readonly (string Heading, string Lines)[] CreditSections =
    {
        ("Made by", "A small band of orcs with too much coffee:\nthe Tarnwick workshop"),
        ("Design, code, pictures and sounds", "The Tarnwick workshop, by hand and by code"),
        ("Built with", ".NET, MonoGame, FontStashSharp and SkiaSharp"),
        ("Tested by", "Every orc of the village, twice"),
    };

    /// <summary>
    /// Drawn at size 34 in a box 560 wide and 140 high, so longer wording has to be checked there.
    /// </summary>
    public const string Thanks = "Thank you for defending Tarnwick!";

    /// <summary>
    /// Has 560 by 120 at size 28, directly above the signature.
    /// </summary>
    public const string Salute =
        "The walls still stand, the forge still glows and the drums still beat. Come back whenever the vanniks do.";

    public const string TitlePage =
        "The glorious history book of the orcs of Tarnwick: who attacks us, what we build against them, and how it all began.";
}
