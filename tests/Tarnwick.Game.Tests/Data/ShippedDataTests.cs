/*
 * Checks the shipped JSON files and guide pages against their record types, against the text the
 * authoring code builds, and against the balance rules of the game. Most tests read one file
 * through Load and assert on the resulting record; the level tests run once per campaign level or
 * compare neighbouring levels. AllLevels supplies the levels in enum order, and CountOf reads one
 * invader's number from a group. Changing a value in the data usually means checking several tests
 * here, because prices, waves, guides and difficulty are tied to each other.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.Data.Authoring;
using Tarnwick.Game.Progression;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Tests.Data;

/// <summary>Lint of every shipped data file: shape, lengths the game indexes, and that it is the generated text.</summary>
public class ShippedDataTests
{
    /// <summary>
    /// Pairs each file with the record it is read into. A new JSON file needs a row here to have
    /// its shape checked, except for campaign levels, which are added by the loop below.
    /// </summary>
    public static TheoryData<string, Type> JsonFiles()
    {
        var data = new TheoryData<string, Type>
        {
            { "JSON/Towers/towers.json", typeof(Towers) },
            { "JSON/Enemies/enemies.json", typeof(Enemies) },
            { "JSON/Spells/spells.json", typeof(Tarnwick.Game.Data.Spells) },
            { "JSON/Social/youtubeUrls.json", typeof(YoutubeUrlAddresses) },
            { "JSON/User/user.json", typeof(UserGame) },
            { "JSON/Arena/arenaSkills.json", typeof(ArenaSkills) },
            { "JSON/Achievements/achievements.json", typeof(Achievements) },
            { "JSON/Levels/levelHorde.json", typeof(Tarnwick.Game.Horde.LevelHordeController) },
        };
        // Level files are named after their enum member, so a member without a file makes its row
        // fail.
        foreach (var level in AllLevels)
        {
            data.Add("JSON/Levels/" + level + ".json", typeof(LevelMap));
        }

        return data;
    }

    /// <summary>
    /// Enum.GetValues sorts by value, so the levels come in campaign order. Tests below rely on
    /// that when they treat list index i as level i + 1.
    /// </summary>
    public static IEnumerable<CampaignLevel> AllLevels => Enum.GetValues<CampaignLevel>().Where(l => l != CampaignLevel.None);

    public static TheoryData<CampaignLevel> Levels() => new(AllLevels);

    [Theory]
    [MemberData(nameof(JsonFiles))]
    public void Every_file_parses_into_its_record_with_exactly_its_fields(string path, Type type)
    {
        var text = ShippedResources.Read(path);

        // The shape check runs on the raw text because a deserializer may pass over an unknown or
        // missing key without complaint.
        Assert.Empty(JsonShapeCheck.Problems(text, type));
        Assert.NotNull(JsonRecord.Deserialize(text, type));
    }

    [Fact]
    public void Shipped_files_are_exactly_what_the_authoring_writers_produce()
    {
        // The comparison runs both ways: first each authored file must be shipped with identical
        // text, then each file found on disk must have an authored source. Either half alone would
        // let a stale or a hand-added file through.
        var authored = DataFiles.Build();
        foreach (var file in authored)
        {
            Assert.True(File.Exists(ShippedResources.PathOf(file.Path)), file.Path + " is not shipped; run tools/Tarnwick.Author");
            // Comparing with == inside Assert.True allows a message that names the file and the
            // tool to run, in place of a diff of two long texts.
            Assert.True(file.Text == ShippedResources.Read(file.Path), file.Path + " differs from its authoring writer; run tools/Tarnwick.Author");
        }

        // Paths are made relative and given forward slashes so that they match the authored paths
        // on systems with another separator.
        var shipped = Directory.EnumerateFiles(Path.Combine(ShippedResources.Root, "JSON"), "*.json", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Path.Combine(ShippedResources.Root, YoutubeUrlsAuthoring.GuideFolder), "*", SearchOption.AllDirectories))
            .Select(f => Path.GetRelativePath(ShippedResources.Root, f).Replace(Path.DirectorySeparatorChar, '/'));
        var stray = shipped.Except(authored.Select(f => f.Path)).ToList();
        Assert.True(stray.Count == 0, "hand-made data files: " + string.Join(", ", stray));
    }

    [Fact]
    public void The_horde_record_grows_to_its_caps_gives_a_new_player_something_to_build_and_prices_the_factory()
    {
        var horde = Load<Tarnwick.Game.Horde.LevelHordeController>("JSON/Levels/levelHorde.json");
        Assert.Equal(3, horde.AmmoUpgradeCost.Length);
        Assert.Equal(3, horde.AmmoIncomeUpgrade.Length);
        // Entry 0 of the ammo arrays is the starting state: it costs nothing, and its income
        // equals what the village already adds. Real upgrades begin at entry 1 and must rise in
        // price.
        Assert.Equal(0, horde.AmmoUpgradeCost[0]);
        Assert.True(horde.AmmoUpgradeCost[1] > 0 && horde.AmmoUpgradeCost[2] > horde.AmmoUpgradeCost[1]);
        Assert.True(horde.AmmoIncomeUpgrade[0] == horde.AmmoAddedVillage && horde.AmmoIncomeUpgrade[2] > horde.AmmoIncomeUpgrade[1]);
        Assert.True(horde.HealthUpgradeCost > 0 && horde.Gold > 0 && horde.Ammo > 0 && horde.VillageHealth > 0);
        Assert.True(horde.WaveTimer >= 10 && horde.EnemiesTimer > 0);
        // The first wave needs at least 2 invaders yet may not start above the cap it is meant to
        // grow towards.
        Assert.InRange(horde.Values.NrEnemies, 2, horde.MaxValues.MaxEnemies);
        Assert.True(horde.IncreaseValues.NrEnemies > 0 && horde.IncreaseValues.Elfs.Health > 0);
        Assert.True(horde.levelStart > 1 && horde.nrMaxRam > 0);
        // This compares sequences, so the towers must be present once each and in the order of
        // Kinds.Towers; the spells below follow the same rule.
        Assert.Equal(Kinds.Towers, horde.Towers.Select(t => t.Name));
        Assert.Equal(Kinds.Spells, horde.Spells.Select(s => s.Name));
        // A rank above 0 on at least one tower is what gives a new player something to build.
        Assert.Contains(horde.Towers, t => t.Rank > 0);
        Assert.All(horde.Towers, t => Assert.InRange(t.Rank, 0, 3));
        Assert.All(horde.Spells, s => Assert.InRange(s.Rank, 0, 4));
    }

    [Fact]
    public void Towers_have_three_levels_and_only_the_last_has_no_upgrade()
    {
        var towers = Load<Towers>("JSON/Towers/towers.json");
        Assert.Equal(3, towers.PoisonTower.levels.Length);
        foreach (var tower in Kinds.Towers)
        {
            Assert.True(towers.GetLevel(tower, TowerLevel.Level1).BuyPrice > 0, tower + " costs nothing to build");
            Assert.True(towers.GetLevel(tower, TowerLevel.Level1).UpgradePrice > 0);
            Assert.True(towers.GetLevel(tower, TowerLevel.Level2).UpgradePrice > 0);
            // An upgrade price of 0 marks the top level, which is why levels 1 and 2 must have a
            // price above 0.
            Assert.Equal(0, towers.GetLevel(tower, TowerLevel.Level3).UpgradePrice);
            foreach (var level in new[] { TowerLevel.Level1, TowerLevel.Level2, TowerLevel.Level3 })
            {
                var l = towers.GetLevel(tower, level);
                // Checked before the division below, which needs a consumption above zero.
                Assert.True(l.AmmoConsumption > 0, $"{tower} {level} can never fire");
                // The number of shots in a full load: 100 ammo at 4 per shot gives 25, inside the
                // allowed 20 to 40. Raising consumption therefore means raising AmmoMax with it.
                var shots = l.AmmoMax / l.AmmoConsumption;
                Assert.InRange(shots, 20, 40);
                Assert.True(l.Range > 0 && l.AttackCoolDown > 0 && l.Damage > 0);
            }
        }

        Assert.All(towers.PoisonTower.levels, l => Assert.True(l.poisonSettings.DotTimes > 0 && l.poisonSettings.DotCooldown > 0));
    }

    [Fact]
    public void Towers_keep_the_lore_books_stat_promises()
    {
        var towers = Load<Towers>("JSON/Towers/towers.json");
        foreach (var level in new[] { TowerLevel.Level1, TowerLevel.Level2, TowerLevel.Level3 })
        {
            Level Get(TowerName t) => towers.GetLevel(t, level);
            // Poison does part of its harm over time, so its ticks are added to the direct hit: 10
            // damage plus 5 ticks of 4 counts as 30. Comparing the direct hit alone would
            // understate the tower.
            float PoisonTotal(LevelPoison p) => p.Damage + (p.poisonSettings.DotTimes * p.poisonSettings.DotDamage);

            // Range: Poison − < Arrow + < Cannon ++ < Tesla +++.
            Assert.True(Get(TowerName.Poison).Range < Get(TowerName.Arrow).Range);
            Assert.True(Get(TowerName.Arrow).Range < Get(TowerName.Cannon).Range);
            Assert.True(Get(TowerName.Cannon).Range < Get(TowerName.Tesla).Range);

            // Speed: Arrow fastest, then Cannon, then Poison and Tesla.
            Assert.True(Get(TowerName.Arrow).AttackCoolDown < Get(TowerName.Cannon).AttackCoolDown);
            Assert.True(Get(TowerName.Cannon).AttackCoolDown < Get(TowerName.Poison).AttackCoolDown);
            Assert.True(Get(TowerName.Cannon).AttackCoolDown < Get(TowerName.Tesla).AttackCoolDown);

            // Splash: Arrow none, Cannon < Tesla < Poison's cloud.
            Assert.Equal(0f, Get(TowerName.Arrow).Splash);
            Assert.True(Get(TowerName.Cannon).Splash < Get(TowerName.Tesla).Splash);
            Assert.True(Get(TowerName.Tesla).Splash < Get(TowerName.Poison).Splash);

            // Damage: Arrow + < Cannon ++ < Poison and Tesla +++.
            Assert.True(Get(TowerName.Arrow).Damage < Get(TowerName.Cannon).Damage);
            // Poison is fetched from PoisonTower here because the total needs the LevelPoison
            // record with its poisonSettings.
            Assert.True(Get(TowerName.Cannon).Damage < PoisonTotal(towers.PoisonTower.GetLevel(level)));
            Assert.True(Get(TowerName.Cannon).Damage < Get(TowerName.Tesla).Damage);
        }
    }

    [Theory]
    [InlineData(TowerName.Arrow)]
    [InlineData(TowerName.Cannon)]
    [InlineData(TowerName.Poison)]
    [InlineData(TowerName.Tesla)]
    public void Each_tower_level_is_worth_its_price(TowerName tower)
    {
        var towers = Load<Towers>("JSON/Towers/towers.json");
        // Starts at Level2 because each level is compared with the one before it; level - 1 relies
        // on the enum values being consecutive.
        for (var level = TowerLevel.Level2; level <= TowerLevel.Level3; level++)
        {
            var before = towers.GetLevel(tower, level - 1);
            var after = towers.GetLevel(tower, level);
            // Each step must multiply damage by about one and a half: from 20, the next level may
            // do 28 to 32.
            Assert.InRange(after.Damage / before.Damage, 1.4f, 1.6f);
            Assert.True(after.Range > before.Range);
            Assert.True(after.AmmoMax > before.AmmoMax);
            Assert.True(after.SellPrice > before.SellPrice);
        }
    }

    [Theory]
    [InlineData(EnemyType.Elf, TowerName.Cannon, new[] { TowerName.Poison })]
    [InlineData(EnemyType.Grinder, TowerName.Arrow, new[] { TowerName.Tesla })]
    [InlineData(EnemyType.Paladin, TowerName.Poison, new[] { TowerName.Arrow })]
    [InlineData(EnemyType.Ram, TowerName.Tesla, new[] { TowerName.Arrow, TowerName.Poison })]
    public void Each_invader_is_weak_to_its_counter_and_tough_against_its_bane(EnemyType enemy, TowerName counter, TowerName[] tough)
    {
        var record = Load<Enemies>("JSON/Enemies/enemies.json").GetEnemy(enemy);

        // Despite the name DamageReduction, a higher value here means a weakness: the counter must
        // lie between 25 and 50, while the towers the invader resists lie between -50 and -25.
        // Swapping the sign in the data would turn each counter into a bane.
        Assert.InRange(record.DamageReduction(counter), 25f, 50f);
        foreach (var other in Kinds.Towers.Where(t => t != counter))
        {
            // The comparison is strict, so an invader has one clear counter and a tie fails.
            Assert.True(record.DamageReduction(other) < record.DamageReduction(counter), $"{enemy} fears {other} as much as {counter}");
        }

        Assert.All(tough, t => Assert.InRange(record.DamageReduction(t), -50f, -25f));
    }

    [Fact]
    public void Invaders_grow_tougher_slower_and_costlier_from_Elf_to_Ram()
    {
        var enemies = Load<Enemies>("JSON/Enemies/enemies.json");
        // The order of Kinds.Invaders defines the ladder. Each kind is compared only with its
        // neighbour, which is enough to prove the whole run rises, or falls in the case of speed.
        var kinds = Kinds.Invaders.Select(enemies.GetEnemy).ToList();
        for (var i = 1; i < kinds.Count; i++)
        {
            Assert.True(kinds[i].HealthMax > kinds[i - 1].HealthMax);
            Assert.True(kinds[i].Speed < kinds[i - 1].Speed);
            Assert.True(kinds[i].DamageToOrc > kinds[i - 1].DamageToOrc);
            Assert.True(kinds[i].GoldPerKill > kinds[i - 1].GoldPerKill);
        }

        // An invader's record starts at full health, so a change to HealthMax has to be made to
        // Health too.
        Assert.All(kinds, k => Assert.Equal(k.HealthMax, k.Health));
    }

    [Fact]
    public void Spells_improve_with_every_rank()
    {
        var spells = Load<Tarnwick.Game.Data.Spells>("JSON/Spells/spells.json");
        foreach (var name in Kinds.Spells)
        {
            // Begins at Rank2 so that rank - 1 is a real rank. The cooldown must drop at each
            // step; equal values fail.
            for (var rank = SpellRank.Rank2; rank <= SpellRank.Rank4; rank++)
            {
                Assert.True(spells.GetSpell(name, rank).Cooldown < spells.GetSpell(name, rank - 1).Cooldown, $"{name} {rank}");
            }
        }

        Assert.InRange(spells.HailOfArrows.rank1.Cooldown, 18f, 22f);
        Assert.InRange(spells.HailOfArrows.rank4.Cooldown, 8f, 12f);
        // Only the first and last ranks are bounded. The loop above makes cooldowns fall steadily,
        // so the ranks between them stay inside the same bounds.
        Assert.All(new[] { spells.Frostnova.rank1, spells.Frostnova.rank4 }, f => Assert.InRange(f.Cooldown, 40f, 60f));
        Assert.All(new[] { spells.Frostnova.rank1, spells.Frostnova.rank4 }, f => Assert.InRange(f.Duration, 2f, 4f));
        Assert.True(spells.Fireball.rank4.Damage > spells.Fireball.rank1.Damage);
        Assert.True(spells.PoisonBottles.rank1.DotActive > 0 && spells.PoisonBottles.rank1.Splash > 0);
    }

    [Fact]
    public void Every_level_has_a_guide_link_that_ships()
    {
        var urls = Load<YoutubeUrlAddresses>("JSON/Social/youtubeUrls.json");

        Assert.Equal(15, urls.Urls.Length);
        Assert.Equal("guides/Level_Tutorial.html", urls.GetYoutubeUrl(CampaignLevel.Level_Tutorial));
        // The addresses are paths inside the shipped resources, so they can be checked as files on
        // disk.
        Assert.All(urls.Urls, u => Assert.True(File.Exists(ShippedResources.PathOf(u)), u));
    }

    /// <summary>Scenario: a level's waves or stock change in its data file; its shipped guide page must say the same.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_guide_page_tells_its_own_levels_waves_and_stock(CampaignLevel level)
    {
        var map = Load<LevelMap>("JSON/Levels/" + level + ".json");
        var page = ShippedResources.Read(YoutubeUrlsAuthoring.GuidePath(level));

        // The heading shows the enum value plus one: value 4 must be titled Level 5.
        Assert.Contains($"<h1>Level {(int)level + 1}</h1>", page);
        // Matches only rows of exactly two plain cells whose first cell is a number, which keeps
        // the stock table, with its header cells, out of the wave count.
        var rows = System.Text.RegularExpressions.Regex.Matches(page, @"<tr><td>(\d+)</td><td>([^<]*)</td></tr>");
        Assert.Equal(map.Waves.Count, rows.Count);
        for (var w = 0; w < rows.Count; w++)
        {
            Assert.Equal((w + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), rows[w].Groups[1].Value);
            // Adds up each run of digits in the wave's second cell, so "3 Elves, 2 Rams" gives 5,
            // to be compared with the wave's total. Any other number written in that cell would be
            // counted as invaders.
            var told = System.Text.RegularExpressions.Regex.Matches(rows[w].Groups[2].Value, @"\d+").Sum(m => int.Parse(m.Value, System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(map.Waves[w].EnemiesGroup.Sum(g => g.Count) == told, $"{level} wave {w + 1}: the page counts {told} invaders");
        }
        // The searched text stops after the ammo cell, so a stock row may carry further columns
        // without failing here.
        foreach (var (name, stock) in new[] { ("Easy", map.EasyDifficulty), ("Medium", map.MediumDifficulty), ("Hard", map.HardDifficulty) })
            Assert.Contains($"<tr><th>{name}</th><td>{stock.Gold}</td><td>{stock.Ammo}</td>", page);

        // The shared advice lives once, on the basics page the level page links to.
        var basics = ShippedResources.Read(GuidesAuthoring.BasicsPath);
        // The trailing # demands a link to a section of the basics page, not merely to the page
        // itself.
        Assert.Contains($"href=\"{GuidesAuthoring.BasicsPage}#", page);
        foreach (System.Text.RegularExpressions.Match item in System.Text.RegularExpressions.Regex.Matches(basics, "<li>([^<]*)</li>"))
            Assert.DoesNotContain(item.Groups[1].Value, page);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_has_waves_of_groups_with_invaders(CampaignLevel level)
    {
        var map = Load<LevelMap>("JSON/Levels/" + level + ".json");

        // The file's own LevelName must agree with its file name, which catches a level file
        // copied under another name.
        Assert.Equal(level, map.LevelName);
        Assert.NotEmpty(map.Waves);
        Assert.All(map.Waves, w => Assert.NotEmpty(w.EnemiesGroup));
        // Each group must hold someone and have a positive spawn interval; an empty group would be
        // a stretch of the wave with nothing to fight.
        Assert.All(map.Waves.SelectMany(w => w.EnemiesGroup), g => Assert.True(g.Count > 0 && g.EnemySpawnTimer > 0));
        Assert.InRange(map.WaveTimer, 15f, 25f);
        // Once a wave is cleared the next one follows soon: no long idle stretches between waves (the first
        // level's countdowns wait on its lessons).
        if (level != CampaignLevel.Level_Tutorial)
            Assert.True(map.CountdownAfterClearedWave <= 10f, $"{level}: {map.CountdownAfterClearedWave} s after a cleared wave");
        // As in the horde record, the ammo upgrades have three steps and the first is free because
        // it is the starting state.
        Assert.Equal(3, map.AmmoUpgradeCost.Length);
        Assert.Equal(0, map.AmmoUpgradeCost[0]);
        Assert.Equal(3, map.AmmoIncomeUpgrade.Length);

        // Easy forgiving, Medium +25 % or more but short of Hard, Hard +50 % or more with less of everything.
        Assert.Equal(0f, map.EasyDifficulty.EnemyHealth);
        Assert.True(map.MediumDifficulty.EnemyHealth >= 25f, $"{level}: Medium +{map.MediumDifficulty.EnemyHealth} %");
        // The first level is a lesson always played on Hard, fought by one Arrow Tower: its Elves stay plain.
        if (level == CampaignLevel.Level_Tutorial) Assert.Equal(0f, map.HardDifficulty.EnemyHealth);
        else
        {
            Assert.True(map.HardDifficulty.EnemyHealth >= 50f);
            Assert.True(map.MediumDifficulty.EnemyHealth < map.HardDifficulty.EnemyHealth,
                $"{level}: Medium's invaders +{map.MediumDifficulty.EnemyHealth} %, Hard's +{map.HardDifficulty.EnemyHealth} %");
        }
        // Both comparisons are strict, so two difficulties may not share the same gold; ammo and
        // village health follow the same rule.
        Assert.True(map.EasyDifficulty.Gold > map.MediumDifficulty.Gold && map.MediumDifficulty.Gold > map.HardDifficulty.Gold);
        Assert.True(map.EasyDifficulty.Ammo > map.MediumDifficulty.Ammo && map.MediumDifficulty.Ammo > map.HardDifficulty.Ammo);
        // Medium's towers arrive half-loaded or less, so its deliveries and factory matter, yet never so empty that
        // a new tower cannot fire; the first Medium levels after the lesson stay at half, a newcomer's way in. The
        // lesson level and the other difficulties send them full.
        Assert.Equal((100, 100), (map.EasyDifficulty.TowerLoad, map.HardDifficulty.TowerLoad));
        if (level == CampaignLevel.Level_Tutorial) Assert.Equal(100, map.MediumDifficulty.TowerLoad);
        else if (level <= CampaignLevel.Level_3) Assert.Equal(50, map.MediumDifficulty.TowerLoad);
        else Assert.InRange(map.MediumDifficulty.TowerLoad, 10, 50);
        Assert.True(map.EasyDifficulty.VillageHealth > map.MediumDifficulty.VillageHealth
            && map.MediumDifficulty.VillageHealth > map.HardDifficulty.VillageHealth);
        // The 70 is written here and not read from the tower file, so a change to the Arrow
        // tower's price calls for a look at this line.
        Assert.True(map.HardDifficulty.Gold >= 70, "Hard must afford an Arrow tower");
    }

    [Fact]
    public void Wave_counts_grow_over_the_campaign()
    {
        // Index 0 is the first level, so Take(5) covers levels 1 to 5 and Skip(10) covers level 11
        // onwards.
        var counts = AllLevels.Select(l => Load<LevelMap>("JSON/Levels/" + l + ".json").Waves.Count).ToList();

        // The lesson and the teaching levels (1-5) are short; the last five test everything at length.
        Assert.All(counts.Take(5), c => Assert.InRange(c, 4, 6));
        Assert.All(counts.Skip(10), c => Assert.InRange(c, 10, 15));
        for (var i = 1; i < counts.Count; i++)
        {
            // Equal counts are allowed: 5, 5, 6 passes, while 6, 5 fails.
            Assert.True(counts[i] >= counts[i - 1], $"level {i + 1} has fewer waves than level {i}");
        }
    }

    [Theory]
    // the invader and the name the level tips call it by
    [InlineData(EnemyType.Elf, "Elf")]
    [InlineData(EnemyType.Grinder, "Grunt")]
    [InlineData(EnemyType.Paladin, "Paladin")]
    [InlineData(EnemyType.Ram, "Ram")]
    public void Each_invader_first_marches_in_the_level_its_tip_announces(EnemyType enemy, string calledInTips)
    {
        // Assert.Single also returns its match, so exactly one level may announce the invader. The
        // whole phrase is searched, and rewording the tip would break this test before any wave is
        // counted.
        var first = Assert.Single(AllLevels, l => Tarnwick.Game.Story.Messages.Get(l).Any(tip => tip.Contains($"New enemy : {calledInTips}.")));
        foreach (var level in AllLevels)
        {
            var map = Load<LevelMap>("JSON/Levels/" + level + ".json");
            var count = map.Waves.SelectMany(w => w.EnemiesGroup).Sum(g => CountOf(g, enemy));
            // The levels are compared as enum values, which follow campaign order. From its
            // introduction onwards the invader must appear in each level, not just in the first.
            if (level < first)
            {
                Assert.True(count == 0, $"{enemy} marches in {level} before its introduction");
            }
            else
            {
                Assert.True(count > 0, $"{enemy} missing from {level}");
            }
        }

        if (first != CampaignLevel.Level_Tutorial)
        {
            // The newcomer's showcase: a wave of it alone.
            var intro = Load<LevelMap>("JSON/Levels/" + first + ".json");
            // A group whose total equals its number of this invader holds nothing else: 5 of 5
            // passes, 5 of 6 does not. All groups of the wave must pass.
            Assert.Contains(intro.Waves, w => w.EnemiesGroup.All(g => g.Count == CountOf(g, enemy)));
        }
    }

    [Fact]
    public void Campaign_gets_harder_level_by_level()
    {
        var enemies = Load<Enemies>("JSON/Enemies/enemies.json");
        // A level's toughness is the summed full health of its invaders, doubled where two roads
        // are used: 10 invaders of 50 health give 500, or 1000 on a twin-road map. Enemy health in
        // the enemies file therefore affects this test as much as the wave counts do.
        var toughness = AllLevels.Select(l => Load<LevelMap>("JSON/Levels/" + l + ".json"))
            // On a twin-road map every invader marches down both roads.
            .Select(m => (m.LevelName >= Scenes.Maps.CampaignMaps.TwinRoadsFrom ? 2 : 1) * m.Waves.SelectMany(w => w.EnemiesGroup)
                .Sum(g => Kinds.Invaders.Sum(e => CountOf(g, e) * enemies.GetEnemy(e).HealthMax)))
            .ToList();

        for (var i = 1; i < toughness.Count; i++)
        {
            // Strictly rising, unlike the wave counts: a level with the same total as the one
            // before it fails.
            Assert.True(toughness[i] > toughness[i - 1], $"level {i + 1} is no harder than level {i}");
        }
    }

    [Fact]
    public void The_new_player_template_has_the_full_shape()
    {
        var user = Load<UserGame>("JSON/User/user.json");
        var campaign = user.ProgressCampain;

        Assert.InRange(campaign.MaxLevelUnlocked, 1, 15);
        // The range is cast to byte so that both sequences have the same element type as Level.
        // The levels must be numbered 1 to 15 without gaps and in order.
        Assert.Equal(Enumerable.Range(1, 15).Select(i => (byte)i), campaign.Levels.Select(l => l.Level));
        Assert.All(campaign.Levels, l => Assert.Equal(0, l.Stars));
        Assert.Equal(Kinds.Towers, campaign.Towers.Select(t => t.Name));
        Assert.Equal(Kinds.Spells, campaign.Spells.Select(s => s.Name));
        Assert.Equal(5, user.ProgressArena.Levels.Length);
        Assert.Equal(Enum.GetValues<AchievementName>(), user.AchievementsUser.Achievements.Select(a => a.Name));
        Assert.All(user.AchievementsUser.Achievements, a => Assert.False(a.IsUnlocked));
        // The four positions are listed in the order of the LeaderboardType names, so each must
        // carry the name of its own board. Reordering the enum would break this even with correct
        // data.
        Assert.Equal(
            Enum.GetNames<LeaderboardType>(),
            new[] { user.ProgressHorde.HighPosition, user.ProgressHorde.WeeklyPosition, user.ProgressHorde.MonthlyPosition, user.ProgressHorde.SeasonalPosition }
                .Select(p => p.Leaderboard));
    }

    [Fact]
    public void The_default_talent_tree_holds_all_32_talents_two_per_list()
    {
        var tree = Load<ArenaSkills>("JSON/Arena/arenaSkills.json");
        // Establishes that the tree is complete before the loop reads defenseSkill as non-null.
        Assert.False(tree.IsIncomplete());
        // Collects the talent names across all towers and lists, for the check at the end that
        // none is missing or repeated.
        var names = new List<SkillTreeEnums.Defense>();

        foreach (var tower in Kinds.Towers)
        {
            var skills = tree.defenseSkill!.GetTowerSkills(tower);
            // Four lists of two talents make 8 per tower, and four towers bring that to the 32 of
            // the whole tree.
            foreach (var list in new[] { skills.SpeedSkill, skills.DamageSkill, skills.AmmoSkill, skills.RangeSkill })
            {
                Assert.Equal(2, list.Count);
                // The first talent of a list must be open to buy without another before it.
                Assert.False(list[0].IsRequestPreviousSkillUnlock);
                foreach (var skill in list)
                {
                    // The enum name carries its tower in lower case, so an Arrow talent has to
                    // begin with "arrow_". This catches a talent filed under the wrong tower.
                    Assert.StartsWith(tower.ToString().ToLowerInvariant() + "_", skill.SkillName.ToString());
                    Assert.Equal(2, skill.CostPerLevel);
                    Assert.True(skill.Cost > 0 && skill.Percentage > 0);
                    // A new tree has nothing bought: level 0, not unlocked and not at its maximum,
                    // with four unset purchase marks below.
                    Assert.Equal((0, false, false), (skill.ActualLevel, skill.IsUnlocked, skill.MaxLevel));
                    Assert.Equal(new bool[4], skill.LevelBought);
                    Assert.Equal(4, skill.PlusPercentagesPerLevel.Length);
                    // Holds in both directions: a stack skill has 0 for all four levels, and any
                    // other skill needs at least one level that is not 0.
                    Assert.Equal(skill.IsStackSkill, skill.PlusPercentagesPerLevel.All(p => p == 0f));
                    names.Add(skill.SkillName);
                }
            }
        }

        // Both sides are sorted, so only the content counts. A talent listed twice or left out
        // makes the sequences differ.
        Assert.Equal(Enum.GetValues<SkillTreeEnums.Defense>().Where(d => d != SkillTreeEnums.Defense.None).Order(), names.Order());
    }

    [Fact]
    public void Achievements_define_every_feat_once_in_order()
    {
        var feats = Load<Achievements>("JSON/Achievements/achievements.json").achievements;

        // Besides completeness this fixes the order, on which Count below depends.
        Assert.Equal(Enum.GetValues<AchievementName>(), feats.Select(a => a.Name));
        Assert.All(feats, a => Assert.True(a.CountToUnlock > 0 && a.TitleAchivement.Length > 0 && a.MessageAchivement.Length > 0 && !a.IsUnlocked));

        // Uses the enum value as an index into the array, which works because the feats were just
        // shown to stand in enum order.
        int Count(AchievementName n) => feats[(int)n].CountToUnlock;

        // Campaign medallions are 0/1/3/6 per level: 90 at most.
        Assert.True(Count(AchievementName.collector1) < Count(AchievementName.collector2));
        Assert.True(Count(AchievementName.collector2) < Count(AchievementName.collector3));
        Assert.True(Count(AchievementName.collector3) <= 15 * 6);

        // The horde feats are the wave one run reaches: the higher the rank, the more waves.
        Assert.True(Count(AchievementName.brawler) < Count(AchievementName.warrior));
        Assert.True(Count(AchievementName.warrior) < Count(AchievementName.champion));

        // Counters that restart with the menus ask for little.
        Assert.InRange(Count(AchievementName.apprentice), 1, 4);
        Assert.InRange(Count(AchievementName.builder), 1, 10);
    }

    /// <summary>
    /// Ram is the default branch, so an enemy type added to the enum would be counted as rams until
    /// it gets a case of its own.
    /// </summary>
    private static int CountOf(EnemyGroup group, EnemyType enemy) => enemy switch
    {
        EnemyType.Elf => group.ElfNumber,
        EnemyType.Grinder => group.GrinderNumber,
        EnemyType.Paladin => group.PaladinNumber,
        _ => group.RamNumber,
    };

    private static T Load<T>(string path) => JsonRecord.Deserialize<T>(ShippedResources.Read(path));
}
