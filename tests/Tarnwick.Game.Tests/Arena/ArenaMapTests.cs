/*
 * Checks the arena maps and level files as plain data, with no game started. The theories take
 * their cases from Bundles, so a new ArenaBundle value is tested without being listed here, while
 * the test of distinct maps has its count of five written in. ToRoad does the distance work behind
 * the clearance checks, and the last test compares the JSON beside the test binaries with what
 * DataFiles.Build makes.
 */
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.Data.Authoring;
using Tarnwick.Game.Scenes.Arena;

namespace Tarnwick.Game.Tests.Arena;

/// <summary>The five pits as data: their own maps, room to build, nothing standing on the roads, files that match.</summary>
public class ArenaMapTests
{
    public static TheoryData<ArenaBundle> Bundles => new(Enum.GetValues<ArenaBundle>().Where(b => b != ArenaBundle.None));

    /// <summary>
    /// Takes the shortest distance from p to any leg of the road, which needs at least two points.
    /// For p (1,2) and a leg from (0,0) to (4,0), t is 4/16 = 0.25, the nearest point (1,0) and the
    /// distance 2.
    /// </summary>
    private static float ToRoad(Vector2 p, IReadOnlyList<Vector2> road)
    {
        var best = float.MaxValue;
        for (var i = 1; i < road.Count; i++)
        {
            var ab = road[i] - road[i - 1];
            // Without the clamp, a point beyond a leg's end would be measured to the endless line
            // through it. Neighbouring road points must differ, as the squared length is the
            // divisor.
            var t = Math.Clamp(Vector2.Dot(p - road[i - 1], ab) / ab.LengthSquared(), 0, 1);
            best = Math.Min(best, Vector2.Distance(p, road[i - 1] + ab * t));
        }

        return best;
    }

    [Theory]
    [MemberData(nameof(Bundles))]
    public void Each_pit_keeps_its_tiles_factory_and_scenery_off_the_road_and_apart(ArenaBundle bundle)
    {
        var arena = ArenaMaps.Get(bundle);
        var map = arena.Map;
        Assert.Equal(bundle, arena.Bundle);
        Assert.InRange(map.BuildTiles.Count, 6, 12);
        foreach (var tile in map.BuildTiles)
        {
            Assert.True(ToRoad(tile, map.Path1) >= 1.4f, $"{bundle}: tile {tile} is on the road");
            // The count includes the tile itself at distance 0, so 1 means no neighbour; a
            // duplicated tile would count 2.
            Assert.True(map.BuildTiles.Count(t => Vector2.Distance(t, tile) < 1.7f) == 1, $"{bundle}: tile {tile} touches another");
        }

        if (arena.HasFactory)
        {
            Assert.True(ToRoad(map.FactoryPosition, map.Path1) >= 1.4f);
            Assert.All(map.BuildTiles, t => Assert.True(Vector2.Distance(t, map.FactoryPosition) >= 2.2f, $"{bundle}: the factory stands on tile {t}"));
        }

        foreach (var deco in map.Decorations)
            Assert.True(ToRoad(deco.Position, map.Path1) >= 1.5f, $"{bundle}: {deco.Sprite} at {deco.Position} stands on the road");
        Assert.Equal(map.Path1[^1], map.VillagePosition);
        // One coordinate beyond the limit is enough: a start at (-10, 0) passes because 10 > 9.6.
        Assert.True(Math.Abs(map.Path1[0].X) > 9.6f || Math.Abs(map.Path1[0].Y) > 5.4f, $"{bundle}: the road starts on the board");
    }

    [Fact]
    public void The_pits_are_five_different_maps()
    {
        var maps = ArenaMaps.All.Select(a => a.Map).ToList();
        Assert.Equal(5, maps.Select(m => m.Name).Distinct().Count());
        Assert.Equal(5, maps.Select(m => m.GroundTint).Distinct().Count());
        // Joining the points into text compares roads by content; comparing the lists themselves
        // could go by reference.
        Assert.Equal(5, maps.Select(m => string.Join(";", m.Path1)).Distinct().Count());
        Assert.All(maps, m => Assert.Equal("ground.sand", m.Ground));
    }

    // The shipped files are what the authoring tool writes, and each names its own challenge and has a wave.
    [Theory]
    [MemberData(nameof(Bundles))]
    public void Each_challenge_file_is_the_authored_one(ArenaBundle bundle)
    {
        var authored = DataFiles.Build().Single(f => f.Path == $"JSON/LevelsArena/{bundle}.json");
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", "JSON", "LevelsArena", bundle + ".json"));
        // The match is on the exact text, spacing included, so a change to the authored data also
        // needs the shipped file written again.
        Assert.Equal(authored.Text, shipped);
        var level = Platform.Storage.JsonRecord.Deserialize<LevelMapArena>(shipped);
        Assert.Equal(bundle, level.ArenaChallenge);
        Assert.NotEmpty(level.Waves);
        Assert.All(level.Waves, w => Assert.NotEmpty(w.EnemiesGroup));
    }
}
