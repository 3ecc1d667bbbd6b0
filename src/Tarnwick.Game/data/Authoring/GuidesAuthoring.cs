/*
 * Writes the HTML guide pages as strings. BuildBasics makes the shared page from the fixed advice
 * tables, and Build makes one level's page from its LevelMap and from CampaignSchedule. Both start
 * with Head, add list lines through Item and close the document themselves. The level pages link
 * to anchors in the shared page, so the ids written by one method must match the links written by
 * the other.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace Tarnwick.Game.Data.Authoring;

/// <summary>
/// The guide pages opened from the defeat screen: one per campaign level, written from the level's own data
/// (its waves, its stock per difficulty, what it brings), and one page of advice they all share, written once.
/// </summary>
public static class GuidesAuthoring
{
    /// <summary>The shared page, beside the level pages.</summary>
    public const string BasicsPage = "basics.html";

    /// <summary>
    /// The full path is for storing the page; links between pages use the bare BasicsPage name.
    /// </summary>
    public static string BasicsPath => YoutubeUrlsAuthoring.GuideFolder + "/" + BasicsPage;

    /// <summary>
    /// These name tables are indexed by casting the enum value, so their order must follow
    /// TowerName, SpellName and EnemyType. A reordered enum would put wrong names on the pages
    /// without any error.
    /// </summary>
    private static readonly string[] towerNames = ["Arrow Tower", "Cannon Tower", "Poison Tower", "Tesla Tower"];
    private static readonly string[] spellNames = ["Hail of Arrows", "Fireball", "Poison Bottles", "Frostnova"];
    private static readonly string[] enemyNames = ["Elf", "Grinder", "Paladin", "Ram"];
    private static readonly string[] enemyPlurals = ["Elves", "Grinders", "Paladins", "Rams"];

    /// <summary>
    /// Runs parallel to enemyNames, one entry per kind. The entries have no full stop because
    /// BuildBasics adds it after joining name and advice.
    /// </summary>
    private static readonly string[] enemyAdvice =
    [
        "fast and many; Cannon splash breaks their swarms, and they slip through Poison clouds",
        "the steady line infantry; Arrow Towers cut them down, Tesla arcs do little to them",
        "armoured and slow; Poison eats through their plate, arrows bounce off",
        "siege engines that hurt the village most; only Tesla Towers really bite, arrows and poison barely scratch them",
    ];

    /// <summary>
    /// Runs parallel to towerNames; a missing entry would make the loop in BuildBasics throw.
    /// </summary>
    private static readonly string[] towerAdvice =
    [
        "cheap and quick, one target at a time, thrifty with ammunition",
        "splash against groups, a fair reach",
        "short reach, hurts everything in its cloud over time, hungry for ammunition",
        "late and dear, the longest reach and the heaviest hits",
    ];

    /// <summary>Advice by stage of the campaign: (anchor, heading, first level number, last, lines).</summary>
    private static readonly (string Anchor, string Heading, int First, int Last, string[] Lines)[] stages =
    [
        ("first", "The first level", 1, 1,
        [
            "Build on the levelled patches of ground next to the road, where a tower covers a bend.",
            "Watch the ammunition sign on your towers and reload them before a wave, not during it.",
        ]),
        ("early", "Levels 2 to 5", 2, 5,
        [
            "Build towers where they can see two stretches of road at once.",
            "Upgrading a tower is usually worth more than another level-1 tower.",
        ]),
        ("middle", "Levels 6 to 10", 6, 10,
        [
            "Mix your towers: each invader shrugs off one kind and fears another.",
            "The ammo factory pays for itself on long levels; the village alone cannot feed many hungry towers.",
        ]),
        ("late", "Levels 11 to 15", 11, 15,
        [
            "Keep a Tesla Tower near the end of each road for the Rams; one Ram that gets through costs a lot of village health.",
            "Save a spell for the last waves, when the groups come mixed and in numbers.",
        ]),
    ];

    /// <summary>
    /// Whole sentences with their own full stops, since they go to Item unchanged.
    /// </summary>
    private static readonly string[] everyLevel =
    [
        "Spells have a cooldown: cast them on a crowd, or to stop an invader that is about to reach the village.",
        "On Hard the invaders are much tougher and you start with less gold and ammunition.",
        "Press go-now when you feel bold: the next wave comes at once.",
    ];

    /// <summary>The page every level page links to: the invaders, the towers and the advice, once.</summary>
    public static string BuildBasics()
    {
        var html = Head("Tarnwick guide: the basics");
        html.Append("<h1>The basics</h1>\n<p>What every level's guide page refers to.</p>\n");
        html.Append("<h2 id=\"invaders\">The invaders</h2>\n<ul>\n");
        for (var e = 0; e < enemyNames.Length; e++) Item(html, enemyNames[e] + ": " + enemyAdvice[e] + ".");
        html.Append("</ul>\n<h2 id=\"towers\">The towers</h2>\n<ul>\n");
        for (var t = 0; t < towerNames.Length; t++) Item(html, towerNames[t] + ": " + towerAdvice[t] + ".");
        html.Append("</ul>\n<h2 id=\"always\">On every level</h2>\n<ul>\n");
        foreach (var line in everyLevel) Item(html, line);
        html.Append("</ul>\n");
        // The level ranges are ignored here, as this page shows every stage; only Build uses them
        // to choose one.
        foreach (var (anchor, heading, _, _, lines) in stages)
        {
            // The anchor goes into the id unencoded, so keep it a plain word.
            html.Append("<h2 id=\"").Append(anchor).Append("\">").Append(WebUtility.HtmlEncode(heading)).Append("</h2>\n<ul>\n");
            foreach (var line in lines) Item(html, line);
            html.Append("</ul>\n");
        }
        html.Append("</body>\n</html>\n");
        return html.ToString();
    }

    /// <summary>
    /// Expects a map whose waves and three difficulties are already filled in, as
    /// LevelsAuthoring.Build returns it.
    /// </summary>
    public static string Build(LevelMap map)
    {
        var level = map.LevelName;
        // Enum values count from 0 and players count from 1, so value 5 is shown as level 6.
        var number = (int)level + 1;
        // Keeps a decimal point in the figures whatever the culture of the machine: the second
        // level's 24.5 seconds never becomes "24,5".
        var c = CultureInfo.InvariantCulture;
        var html = Head("Tarnwick guide: level " + number.ToString(c));
        html.Append("<h1>Level ").Append(number).Append("</h1>\n");
        html.Append("<p>").Append(map.Waves.Count).Append(" waves, ").Append(map.WaveTimer.ToString("0.#", c));
        // Equal countdowns share one sentence; otherwise the page gives the first wave's time and
        // the time after a cleared wave separately.
        if (map.CountdownAfterClearedWave == map.WaveTimer) html.Append(" seconds to prepare before each one.</p>\n");
        else html.Append(" seconds to prepare before the first, ").Append(map.CountdownAfterClearedWave.ToString("0.#", c)).Append(" once a wave is cleared.</p>\n");

        // Made into a list because it is counted before it is read. With the present schedule each
        // of the fifteen levels brings something, and the check below keeps out an empty section
        // if that changes.
        var news = WhatIsNew(level).ToList();
        if (news.Count > 0)
        {
            html.Append("<h2>New here</h2>\n<ul>\n");
            foreach (var line in news) Item(html, line);
            html.Append("</ul>\n");
        }

        html.Append("<h2>Your stock</h2>\n<table>\n<tr><th></th><th>Gold</th><th>Ammunition</th><th>Village</th><th>Ammunition delivered</th><th>New towers arrive</th><th>Invaders' health</th></tr>\n");
        foreach (var (d, s) in new[] { (Difficulty.Easy, map.EasyDifficulty), (Difficulty.Medium, map.MediumDifficulty), (Difficulty.Hard, map.HardDifficulty) })
        {
            // The village's delivery follows the difficulty, by the level's own rule.
            var delivery = new LevelMap();
            // The rule sets the delivery figures on the map it is called on, so a scratch map
            // takes them and the caller's level stays as it was.
            delivery.SetAmmoAddingAndAmmoTimerForCampaignDifficulties(d);
            // A load of 100 or more and a load of exactly 50 get words, other loads a number: the
            // fourth level's 15 on Medium reads "15 % loaded". Its invaders' health there is 25 +
            // 15, shown as "+40 %".
            html.Append("<tr><th>").Append(d).Append("</th><td>").Append(s.Gold).Append("</td><td>").Append(s.Ammo)
                .Append("</td><td>").Append(s.VillageHealth.ToString("0.#", c))
                .Append("</td><td>").Append(delivery.AmmoAddedVillage).Append(" every ").Append(delivery.AmmoTimerVillage).Append(" s")
                .Append("</td><td>").Append(s.TowerLoad >= 100 ? "fully loaded" : s.TowerLoad == 50 ? "half-loaded" : s.TowerLoad + " % loaded")
                .Append("</td><td>+")
                .Append(s.EnemyHealth.ToString("0.#", c)).Append(" %</td></tr>\n");
        }
        html.Append("</table>\n");

        html.Append("<h2>The waves</h2>\n<table>\n<tr><th>Wave</th><th>Invaders</th></tr>\n");
        for (var w = 0; w < map.Waves.Count; w++)
        {
            // Groups keep their marching order, which is what "; then " tells the reader.
            var groups = map.Waves[w].EnemiesGroup.Select(Describe);
            html.Append("<tr><td>").Append(w + 1).Append("</td><td>")
                .Append(WebUtility.HtmlEncode(string.Join("; then ", groups))).Append("</td></tr>\n");
        }
        html.Append("</table>\n");

        // Taken from the waves themselves and not from the schedule, so only kinds that really
        // march are listed.
        var roster = Roster(map).ToList();
        html.Append("<h2>Watch for</h2>\n<ul>\n");
        foreach (var enemy in roster) Item(html, enemyNames[(int)enemy] + ": best met with the " + towerNames[Counter(enemy)] + ".");
        html.Append("</ul>\n");

        // The stage ranges must cover levels 1 to 15 without a gap, since First throws when none
        // fits. Level 6 falls in 6 to 10 and gets the "middle" anchor.
        var stage = stages.First(s => number >= s.First && number <= s.Last);
        // The fragments must equal the ids in BuildBasics. The links hold only a file name, so
        // they work while both pages lie in the same folder.
        html.Append("<p>More: <a href=\"").Append(BasicsPage).Append("#invaders\">the invaders</a>, <a href=\"")
            .Append(BasicsPage).Append("#towers\">the towers</a>, <a href=\"").Append(BasicsPage).Append('#').Append(stage.Anchor)
            .Append("\">advice for ").Append(WebUtility.HtmlEncode(stage.Heading.ToLowerInvariant())).Append("</a> and <a href=\"")
            .Append(BasicsPage).Append("#always\">on every level</a>.</p>\n");
        html.Append("</body>\n</html>\n");
        return html.ToString();
    }

    /// <summary>Which tower counters an invader, as the lore book says.</summary>
    private static int Counter(EnemyType enemy) => enemy switch
    {
        EnemyType.Elf => (int)TowerName.Cannon,
        EnemyType.Grinder => (int)TowerName.Arrow,
        EnemyType.Paladin => (int)TowerName.Poison,
        _ => (int)TowerName.Tesla,
    };

    /// <summary>The invader kinds the level's waves send, in their order.</summary>
    private static IEnumerable<EnemyType> Roster(LevelMap map)
    {
        // Flattened once because up to four scans follow. Kinds come out in this fixed order, not
        // in the order they first appear.
        var groups = map.Waves.SelectMany(w => w.EnemiesGroup).ToList();
        if (groups.Any(g => g.ElfNumber > 0)) yield return EnemyType.Elf;
        if (groups.Any(g => g.GrinderNumber > 0)) yield return EnemyType.Grinder;
        if (groups.Any(g => g.PaladinNumber > 0)) yield return EnemyType.Paladin;
        if (groups.Any(g => g.RamNumber > 0)) yield return EnemyType.Ram;
    }

    /// <summary>
    /// Turns a group into text such as "14 Elves, 8 Grinders, 3 Paladins (mixed)".
    /// </summary>
    private static string Describe(EnemyGroup g)
    {
        var parts = new List<string>();
        // Kinds with a zero count are left out, and a count of one takes the singular: "1 Ram".
        void Add(int n, EnemyType t)
        {
            if (n > 0) parts.Add(n + " " + (n > 1 ? enemyPlurals[(int)t] : enemyNames[(int)t]));
        }
        Add(g.ElfNumber, EnemyType.Elf);
        Add(g.GrinderNumber, EnemyType.Grinder);
        Add(g.PaladinNumber, EnemyType.Paladin);
        Add(g.RamNumber, EnemyType.Ram);
        // A random order means nothing with a single kind, so "(mixed)" needs at least two.
        return string.Join(", ", parts) + (g.IsRandom && parts.Count > 1 ? " (mixed)" : "");
    }

    /// <summary>
    /// Leaves the body element open; the caller must append the closing body and html tags.
    /// </summary>
    private static StringBuilder Head(string title)
    {
        var html = new StringBuilder();
        html.Append("<!DOCTYPE html>\n<html lang=\"en\">\n<head>\n<meta charset=\"utf-8\">\n");
        html.Append("<title>").Append(WebUtility.HtmlEncode(title)).Append("</title>\n");
        html.Append("<style>body{font-family:sans-serif;max-width:40em;margin:2em auto;padding:0 1em;background:#f3e6c8;color:#2b1d0e}")
            .Append("h1,h2{color:#7a1f0f}li{margin:.3em 0}table{border-collapse:collapse}th,td{padding:.2em .6em;text-align:left;border-bottom:1px solid #c9b48a}</style>\n</head>\n<body>\n");
        return html;
    }

    /// <summary>
    /// Finds news by comparing the schedule at this level with the level before. The first level
    /// has none before it, so whatever is open there counts as new.
    /// </summary>
    private static IEnumerable<string> WhatIsNew(CampaignLevel level)
    {
        var previous = level - 1;
        foreach (var tower in Kinds.Towers)
        {
            var rank = CampaignSchedule.TowerRank(level, tower);
            var before = level == CampaignLevel.Level_Tutorial ? 0 : CampaignSchedule.TowerRank(previous, tower);
            if (rank > before)
            {
                // Rank 1 means the tower has just become buildable, and a higher rank is an
                // upgrade. At the third level the Arrow Tower goes from 1 to 2, giving "can be
                // upgraded to level 2".
                yield return rank == 1
                    ? "You can build the " + towerNames[(int)tower] + "."
                    : "The " + towerNames[(int)tower] + " can be upgraded to level " + rank + ".";
            }
        }

        foreach (var spell in Kinds.Spells)
        {
            if (CampaignSchedule.IsSpellOpen(level, spell)
                && (level == CampaignLevel.Level_Tutorial || !CampaignSchedule.IsSpellOpen(previous, spell)))
            {
                yield return "New spell: " + spellNames[(int)spell] + ".";
            }
        }

        // NewEnemy gives null when no kind starts at this level, and then no line is written. The
        // promise about the second wave depends on the newcomer branch in
        // LevelsAuthoring.BuildWave, so change them together.
        if (CampaignSchedule.NewEnemy(level) is { } enemy)
        {
            yield return "New enemy: " + enemyNames[(int)enemy] + ". The second wave brings them alone, so you can see them coming.";
        }
    }

    /// <summary>
    /// Encodes the text here, so callers must pass it plain; text already encoded would show its
    /// escapes on the page.
    /// </summary>
    private static void Item(StringBuilder html, string text) =>
        html.Append("<li>").Append(WebUtility.HtmlEncode(text)).Append("</li>\n");
}
