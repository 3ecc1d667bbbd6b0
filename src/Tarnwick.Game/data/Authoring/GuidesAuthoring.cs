/*
 * Renders one campaign level as a self-contained HTML page, with its styles inline. The wave count
 * and timer come from the level map, while the news and the list of invaders are worked out from
 * CampaignSchedule, so they follow the schedule when it changes. The advice and tips are fixed
 * prose and have to be edited by hand when the balance changes. Build writes the page from top to
 * bottom, and the two iterators supply plain sentences that Item turns into list entries.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace Tarnwick.Game.Data.Authoring;

/// <summary>A short readable guide page per campaign level, opened from the defeat screen.</summary>
public static class GuidesAuthoring
{
    /// <summary>
    /// These arrays are indexed by casting the matching enum value, so their order must follow
    /// TowerName, SpellName and EnemyType. A new enum member without an entry here would throw
    /// IndexOutOfRangeException once a guide mentions it.
    /// </summary>
    private static readonly string[] towerNames = ["Arrow Tower", "Cannon Tower", "Poison Tower", "Tesla Tower"];
    private static readonly string[] spellNames = ["Hail of Arrows", "Fireball", "Poison Bottles", "Frostnova"];
    private static readonly string[] enemyNames = ["Elf", "Grinder", "Paladin", "Ram"];

    /// <summary>
    /// Restates the percentages in EnemiesAuthoring in words, for example the Elf's 40 for Cannon
    /// and -40 for Poison. The entries have no closing full stop because Build adds it.
    /// </summary>
    private static readonly string[] enemyAdvice =
    [
        "fast and many; Cannon splash breaks their swarms, and they slip through Poison clouds",
        "the steady line infantry; Arrow Towers cut them down, Tesla arcs do little to them",
        "armoured and slow; Poison eats through their plate, arrows bounce off",
        "siege engines that hurt the village most; only Tesla Towers really bite, arrows and poison barely scratch them",
    ];

    public static string Build(LevelMap map)
    {
        var level = map.LevelName;
        // Level values start at 0, while players count from 1.
        var number = (int)level + 1;
        var html = new StringBuilder();
        html.Append("<!DOCTYPE html>\n<html lang=\"en\">\n<head>\n<meta charset=\"utf-8\">\n");
        html.Append("<title>Tarnwick guide: level ").Append(number).Append("</title>\n");
        html.Append("<style>body{font-family:sans-serif;max-width:40em;margin:2em auto;padding:0 1em;background:#f3e6c8;color:#2b1d0e}")
            .Append("h1,h2{color:#7a1f0f}li{margin:.3em 0}</style>\n</head>\n<body>\n");
        html.Append("<h1>Level ").Append(number).Append("</h1>\n");
        // The timer is a multiple of half a second, so one optional decimal is enough: 25 prints
        // as "25" and 24.5 as "24.5". The invariant culture keeps the decimal point the same on
        // every build machine.
        html.Append("<p>").Append(map.Waves.Count).Append(" waves, ")
            .Append(map.WaveTimer.ToString("0.#", CultureInfo.InvariantCulture))
            .Append(" seconds to prepare before each one. Press go-now when you feel bold.</p>\n");

        // ToList runs the iterator once, so the count check and the loop share one result. With
        // the present schedule each level brings something new, so the heading is left out only if
        // those tables change.
        var news = WhatIsNew(level).ToList();
        if (news.Count > 0)
        {
            html.Append("<h2>New here</h2>\n<ul>\n");
            foreach (var line in news)
            {
                Item(html, line);
            }

            html.Append("</ul>\n");
        }

        html.Append("<h2>The invaders</h2>\n<ul>\n");
        foreach (var enemy in CampaignSchedule.Roster(level))
        {
            Item(html, enemyNames[(int)enemy] + ": " + enemyAdvice[(int)enemy] + ".");
        }

        html.Append("</ul>\n<h2>Tips</h2>\n<ul>\n");
        foreach (var tip in Tips(level))
        {
            Item(html, tip);
        }

        html.Append("</ul>\n</body>\n</html>\n");
        return html.ToString();
    }

    /// <summary>
    /// Compares the level with the one before it and reports the differences. At index 2 the Arrow
    /// Tower goes from rank 1 to 2, which gives "can be upgraded to level 2"; at index 1 the Cannon
    /// Tower goes from 0 to 1, which gives "You can build".
    /// </summary>
    private static IEnumerable<string> WhatIsNew(CampaignLevel level)
    {
        var previous = level - 1;
        foreach (var tower in Enum.GetValues<TowerName>())
        {
            var rank = CampaignSchedule.TowerRank(level, tower);
            // The tutorial has no level before it, so whatever is open there counts as new.
            var before = level == CampaignLevel.Level_Tutorial ? 0 : CampaignSchedule.TowerRank(previous, tower);
            if (rank > before)
            {
                yield return rank == 1
                    ? "You can build the " + towerNames[(int)tower] + "."
                    : "The " + towerNames[(int)tower] + " can be upgraded to level " + rank + ".";
            }
        }

        foreach (var spell in Enum.GetValues<SpellName>())
        {
            if (CampaignSchedule.IsSpellOpen(level, spell)
                && (level == CampaignLevel.Level_Tutorial || !CampaignSchedule.IsSpellOpen(previous, spell)))
            {
                yield return "New spell: " + spellNames[(int)spell] + ".";
            }
        }

        if (CampaignSchedule.NewEnemy(level) is { } enemy)
        {
            // This promise relies on LevelsAuthoring.BuildWave, which fills wave index 1 with the
            // newcomer alone; in the first level only Elves march anyway. Change the two together.
            yield return "New enemy: " + enemyNames[(int)enemy] + ". The second wave brings them alone, so you can see them coming.";
        }
    }

    /// <summary>
    /// The bands split at indexes 5 and 10, the same limits at which LevelsAuthoring changes how it
    /// groups invaders. Index 10 is also where Rams and the Tesla Tower first appear, so the Tesla
    /// tip cannot come too early. The last two tips follow in every band.
    /// </summary>
    private static IEnumerable<string> Tips(CampaignLevel level)
    {
        var n = (int)level;
        if (n == 0)
        {
            yield return "Build on the levelled patches of ground next to the road, where a tower covers a bend.";
            yield return "Watch the ammunition sign on your towers and reload them before a wave, not during it.";
        }
        else if (n < 5)
        {
            yield return "Build towers where they can see two stretches of road at once.";
            yield return "Upgrading a tower is usually worth more than another level-1 tower.";
        }
        else if (n < 10)
        {
            yield return "Mix your towers: each invader shrugs off one kind and fears another.";
            yield return "The ammo factory pays for itself on long levels; the village alone cannot feed many hungry towers.";
        }
        else
        {
            yield return "Keep a Tesla Tower near the end of each road for the Rams; one Ram that gets through costs a lot of village health.";
            yield return "Save a spell for the last waves, when the groups come mixed and in numbers.";
        }

        yield return "Spells have a cooldown: cast them on a crowd, or to stop an invader that is about to reach the village.";
        yield return "On Hard the invaders are much tougher and you start with less gold and ammunition.";
    }

    /// <summary>
    /// Encodes the text, so callers pass plain sentences; a tag inside one would show up literally
    /// on the page.
    /// </summary>
    private static void Item(StringBuilder html, string text) =>
        html.Append("<li>").Append(WebUtility.HtmlEncode(text)).Append("</li>\n");
}
