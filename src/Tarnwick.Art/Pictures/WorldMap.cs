using System.Collections.ObjectModel;
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>
/// The campaign map: one painting of the orc lands from the village (bottom left) to the chief's fortress (top
/// right), a dotted road through the fifteen places, and the level buttons that sit on them.
/// </summary>
public static class WorldMap
{
    /// <summary>
    /// The painters use literal pixel positions for a 1920 by 1080 canvas, so a new size here
    /// changes the canvas, vignette and border but does not move the scenery.
    /// </summary>
    public const int Width = 1920;
    public const int Height = 1080;
    /// <summary>
    /// Place draws around a fixed centre of (60, 58) with a disc of radius 46, so changing this
    /// size alone leaves the button off centre in its picture.
    /// </summary>
    public const int PlaceSize = 120;

    /// <summary>
    /// The fifteen level places in map pixels (origin top-left of <c>map.world</c>), in campaign order: two in the
    /// meadow, two in the forest, two in the marsh, two at the river crossing, two in the hills, two in the snow,
    /// two in the burnt fields and the fortress.
    /// </summary>
    public static readonly ReadOnlyCollection<Vector2> LevelPlaces = Array.AsReadOnly(new Vector2[]
    {
        new(300, 905), new(500, 960), new(705, 890), new(905, 950), new(1105, 880),
        new(1300, 950), new(1500, 865), new(1660, 690), new(1450, 600), new(1225, 640),
        new(990, 560), new(760, 500), new(880, 300), new(1150, 250), new(1470, 215),
    });

    /// <summary>Where the road starts: the village gate.</summary>
    public static readonly Vector2 Village = new(135, 860);

    /// <summary>
    /// Tones run from light through base to dark. World clears the canvas with this base colour, so
    /// meadow shows wherever no patch covers it.
    /// </summary>
    private static readonly Tone meadow = Tone.Of(0x9CCC62, 0x80B44E, 0x5E903A);
    private static readonly Tone forestFloor = Tone.Of(0x7AAE4E, 0x5E9440, 0x44722E);
    private static readonly Tone hills = Tone.Of(0xB4C46A, 0x94A852, 0x6C8038);
    private static readonly Tone burnt = Tone.Of(0x8E7358, 0x6A5340, 0x46362A);
    private static readonly Tone snowfield = Tone.Of(0xFFFFFF, 0xE8F0F6, 0xB4C6D6);

    public static IEnumerable<PictureRecipe> Recipes()
    {
        // Anchors are fractions of the picture's size: this one is the middle, while the map
        // itself uses the top-left corner, the origin that LevelPlaces is measured from.
        var centre = new Vector2(0.5f, 0.5f);
        yield return new PictureRecipe("map.world", Width, Height, Vector2.Zero, World);
        yield return new PictureRecipe("map.place.open", PlaceSize, PlaceSize, centre, c => Place(c, PlaceLook.Open));
        yield return new PictureRecipe("map.place.locked", PlaceSize, PlaceSize, centre, c => Place(c, PlaceLook.Locked));
        yield return new PictureRecipe("map.place.current", PlaceSize, PlaceSize, centre, c => Place(c, PlaceLook.Current));
        // The anchor is the foot of the pole, which Flag draws at pixel (16, 104): 16 / 80 is 0.2
        // and 104 / 112 is about 0.93. Moving the pole means changing both places.
        yield return new PictureRecipe("map.flag", 80, 112, new Vector2(16f / 80f, 104f / 112f), Flag);
        for (var stars = 0; stars <= 3; stars++)
        {
            // The lambda needs its own copy, because a for loop has a single variable shared by
            // its closures. Painted after the loop, all four pictures would otherwise see the
            // value 4 and show three filled stars.
            var s = stars;
            yield return new PictureRecipe($"map.stars.{stars}", 120, 44, centre, c => Stars(c, s));
        }
    }

    private static void World(SKCanvas c)
    {
        c.Clear(meadow.Base);
        // The same dice goes through the painters below in turn, so a draw added or removed in one
        // of them shifts the numbers, and so the scenery, of those that follow.
        var dice = new Dice(1501);

        // Regions as soft-edged patches over the meadow, back (top) to front.
        Patch(c, forestFloor.Base, 14f, 560, 720, 1080, 760, 1060, 1090, 560, 1090);
        // Corners such as -20, 1090 and 1940 lie beyond the canvas, so the rounding and the
        // blurred rim fall largely outside and the colour reaches the map's edge.
        Patch(c, forestFloor.Base, 14f, -20, 420, 360, 460, 420, 700, -20, 720);
        Patch(c, SceneParts.Marsh.Base, 16f, 1000, 740, 1420, 730, 1440, 1090, 980, 1090);
        Patch(c, hills.Base, 18f, 1120, 430, 1700, 400, 1760, 640, 1560, 700, 1150, 720);
        Patch(c, snowfield.Base, 18f, -20, -20, 700, -20, 760, 300, 1080, 420, 1120, 640, 760, 660, 420, 520, -20, 440);
        Patch(c, burnt.Base, 18f, 700, -20, 1340, -20, 1380, 380, 1100, 420, 760, 380);
        Patch(c, SceneParts.Rock.Light, 18f, 1340, -20, 1940, -20, 1940, 420, 1400, 400);

        // The river goes straight onto the patches, before the scenery, so mounds, trees and pools
        // painted later may cover its banks.
        River(c);
        Mountains(c, dice);
        Burnt(c, dice);
        Hills(c, dice);
        Forests(c, dice);
        Marsh(c, dice);
        Meadow(c, dice);
        // The fortress and the huts take no dice, so they can be changed without disturbing the
        // scattered scenery.
        Fortress(c);
        VillageHuts(c);
        // The road follows the scenery so that its dashes run unbroken over the bridge and the
        // crag; the vignette and border still go on top.
        Road(c);
        SceneParts.Vignette(c, Width, Height, 110);
        // A thin dark border, like the edge of a painted map.
        using var border = Shapes.Rect(4, 4, Width - 8, Height - 8, 10f);
        // The stroke is centred on a rectangle inset by 4, so its 8 pixels cover the strip from 0
        // to 8 along the canvas edge.
        Style.Stroke(c, border, Palette.Ink.WithAlpha(200), 8f);
    }

    /// <summary>
    /// The corners come as x, y pairs in drawing order and are rounded by 60 pixels. Where patches
    /// overlap, the later call wins, which is why World's call order matters.
    /// </summary>
    private static void Patch(SKCanvas c, SKColor colour, float blur, params float[] xy)
    {
        using var shape = Shapes.Rounded(60f, xy);
        Style.Soft(c, shape, colour, blur);
    }

    private static void River(SKCanvas c)
    {
        // From the hills' springs on the right edge, under the bridge and into the marsh lake.
        using var course = new SKPath();
        // The course starts 40 pixels past the right edge of the map, so the blunt end of the
        // stroked river stays out of sight.
        course.MoveTo(1960, 650);
        course.CubicTo(1820, 650, 1700, 720, 1585, 778);
        course.CubicTo(1500, 820, 1440, 780, 1330, 790);
        course.LineTo(1290, 792);
        // Bank and water are the same course at two widths, which leaves (64 - 48) / 2 = 8 pixels
        // of dirt showing on either side.
        using var bank = Shapes.Stroked(course, 64f);
        using var water = Shapes.Stroked(course, 48f);
        Style.Fill(c, bank, Palette.Dirt.Base);
        Style.Outline(c, bank, 2.5f);
        using var lake = Shapes.Rounded(30f, 1160, 790, 1220, 752, 1320, 760, 1360, 800, 1300, 830, 1190, 826);
        using var lakeBank = Shapes.Rounded(34f, 1150, 792, 1218, 744, 1326, 752, 1370, 802, 1304, 840, 1184, 836);
        Style.Fill(c, lakeBank, Palette.Dirt.Base);
        Style.Outline(c, lakeBank, 2.5f);
        // Filling the bank a second time hides the piece of lake outline that crosses the river
        // mouth. The lake and then the water go on last, so the two join without a line between
        // them.
        Style.Fill(c, bank, Palette.Dirt.Base);
        Style.Body(c, lake, Palette.Water, 0f, 6f);
        Style.Body(c, water, Palette.Water, 0f, 6f);
        // The ripples have their own dice, so changing them leaves the rest of the map's scatter
        // alone.
        var dice = new Dice(77);
        using var measure = new SKPathMeasure(course);
        for (var d = 20f; d < measure.Length; d += 55f)
        {
            // The shift of up to 10 can carry the distance past the end of the course; Skia pins
            // it to the path's length, so the last ripple still gets a position.
            measure.GetPosition(d + dice.Range(-10, 10), out var p);
            using var ripple = new SKPath();
            ripple.MoveTo(p.X - 10, p.Y + dice.Range(-8, 8));
            ripple.RLineTo(20, 0);
            Style.Stroke(c, ripple, Palette.Water.Light, 2.5f);
        }
        // The crossing: a plank bridge between places 7 and 8.
        c.Save();
        // The centre and angle are worked out by hand from places 7 (1500, 865) and 8 (1660, 690):
        // their midpoint is about (1580, 778) and the slope of (160, -175) is about -48 degrees.
        // If either place moves, the bridge must follow.
        c.Translate(1582, 778);
        c.RotateDegrees(-48);
        using var deck = Shapes.Rect(-54, -20, 108, 40, 3f);
        Style.DropShadow(c, deck, 4, 5, 4f);
        Style.Body(c, deck, Palette.Wood, band: 4f);
        for (var x = -44f; x < 54f; x += 12f)
        {
            Style.Line(c, x, -20, x, 20, Palette.Wood.Dark, 2f);
        }
        // The rails come after the planks and are centred 2 pixels outside the deck's edges at -20
        // and 20, so they cover the plank ends.
        foreach (var y in new[] { -22f, 22f })
        {
            using var rail = Shapes.Rect(-58, y - 3, 116, 6, 2f);
            Style.Body(c, rail, Palette.DarkWood, 2f, 1.5f);
        }
        c.Restore();
    }

    private static void Mountains(SKCanvas c, Dice dice)
    {
        foreach (var (x, y, hw, h) in new[] { (90f, 250f, 160f, 230f), (330f, 200f, 190f, 260f), (560f, 250f, 150f, 200f), (200f, 400f, 170f, 190f), (470f, 420f, 130f, 150f) })
        {
            SceneParts.Mountain(c, x, y, hw, h, SceneParts.Rock, snow: true);
        }
        // Snowy pines on the plateau of places 11 and 12.
        foreach (var (x, y) in new[] { (640f, 600f), (700f, 620f), (860f, 610f), (930f, 470f), (1060f, 470f), (600f, 470f), (1080f, 620f), (820f, 420f), (680f, 390f) })
        {
            // A tree takes two draws, first the sideways shift and then the scale, so adding a
            // tree to the list shifts the dice for the steps after it.
            SceneParts.PineTree(c, x + dice.Range(-8, 8), y, dice.Range(0.45f, 0.6f), SceneParts.Pine, snow: true);
        }
    }

    private static void Burnt(SKCanvas c, Dice dice)
    {
        for (var i = 0; i < 14; i++)
        {
            var x = dice.Range(760, 1320);
            var y = dice.Range(60, 340);
            // This is the straight line from place 13 (880, 300) towards place 14 (1150, 250), not
            // a NearRoad call. At x = 1150 it gives 300 - 48.6 = 251.4, so scorch marks with y
            // between about 211 and 291 are dropped there. The slope must be updated if those
            // places move.
            if (MathF.Abs(y - (300 + (x - 880) * -0.18f)) < 40)
            {
                continue;
            }
            using var scorch = Shapes.Ellipse(x, y, dice.Range(30, 60), dice.Range(12, 22));
            Style.Soft(c, scorch, SceneParts.Ash.Dark.WithAlpha(150), 8f);
        }
        foreach (var (x, y) in new[] { (800f, 160f), (960f, 120f), (1040f, 360f), (1260f, 120f), (1300f, 330f), (760f, 300f), (1110f, 150f) })
        {
            SceneParts.DeadTree(c, x, y, dice.Range(0.6f, 0.85f));
        }
        foreach (var (x, y) in new[] { (900f, 200f), (1200f, 320f), (1000f, 80f) })
        {
            Style.Glow(c, x, y, 26, new SKColor(0xA0FF7A30));
            using var ember = Shapes.Circle(x, y, 5);
            Style.Fill(c, ember, new SKColor(0xFFFFC060));
        }
    }

    private static void Hills(SKCanvas c, Dice dice)
    {
        foreach (var (x, y, hw, h) in new[] { (1200f, 520f, 90f, 60f), (1340f, 470f, 110f, 70f), (1560f, 500f, 120f, 80f), (1700f, 600f, 90f, 60f), (1330f, 700f, 100f, 50f), (1620f, 390f, 80f, 50f) })
        {
            SceneParts.Mound(c, x, y, hw, h, hills);
        }
        foreach (var (x, y) in new[] { (1290f, 560f), (1600f, 620f), (1380f, 650f) })
        {
            Stamps.Draw(c, "deco.rock", x + dice.Range(-6, 6), y, 0.7f);
        }
    }

    private static void Forests(SKCanvas c, Dice dice)
    {
        // The dark forest in the south, left open along the road.
        for (var i = 0; i < 46; i++)
        {
            var x = dice.Range(580, 1010);
            var y = dice.Range(780, 1070);
            if (NearRoad(x, y, 58))
            {
                continue;
            }
            if (dice.Next() < 0.5f)
            {
                SceneParts.PineTree(c, x, y, dice.Range(0.5f, 0.7f), SceneParts.Pine);
            }
            else
            {
                SceneParts.LeafTree(c, x, y, dice.Range(0.55f, 0.7f), Palette.Leaf);
            }
        }
        // Woods between the mountains and the village.
        for (var i = 0; i < 24; i++)
        {
            var x = dice.Range(20, 420);
            var y = dice.Range(480, 720);
            if (NearRoad(x, y, 50))
            {
                continue;
            }
            SceneParts.PineTree(c, x, y, dice.Range(0.5f, 0.65f), SceneParts.Pine);
        }
    }

    /// <summary>
    /// Pools close to the road are skipped after two draws, while a kept pool uses twenty: two for
    /// position, two for size and four for each of its four reeds. Moving a place can therefore
    /// change the dice for the meadow too.
    /// </summary>
    private static void Marsh(SKCanvas c, Dice dice)
    {
        for (var i = 0; i < 10; i++)
        {
            var x = dice.Range(1020, 1420);
            var y = dice.Range(800, 1060);
            if (NearRoad(x, y, 60))
            {
                continue;
            }
            using var pool = Shapes.Ellipse(x, y, dice.Range(26, 46), dice.Range(10, 16));
            Style.Body(c, pool, Tone.Of(0x9CC8B8, 0x5E9A8C, 0x3A6A60), 2f, 3f);
            for (var r = 0; r < 4; r++)
            {
                var rx = x + dice.Range(-30, 30);
                var ry = y - dice.Range(4, 10);
                using var reed = Shapes.Limb(rx, ry, rx + dice.Range(-3, 3), ry - dice.Range(16, 26), 2.5f);
                Style.Fill(c, reed, SceneParts.Reed.Dark);
            }
        }
    }

    private static void Meadow(SKCanvas c, Dice dice)
    {
        for (var i = 0; i < 12; i++)
        {
            var x = dice.Range(200, 560);
            var y = dice.Range(760, 1060);
            // The && binds tighter than the ||, so a spot is dropped if it is near the road, or if
            // it lies both left of 300 and above 940, the corner where the village gate and a hut
            // stand.
            if (NearRoad(x, y, 50) || x < 300 && y < 940)
            {
                continue;
            }
            Stamps.Draw(c, dice.Next() < 0.5f ? "deco.bush" : "deco.tree", x, y, 0.55f);
        }
        Stamps.Draw(c, "deco.fence", 380, 1030, 0.7f);
        // Flowers are not tested against the road, since Road later lays its dirt over those that
        // fall there. Every third one, 14 of the 40, is yellowish.
        for (var i = 0; i < 40; i++)
        {
            var x = dice.Range(160, 600);
            var y = dice.Range(740, 1070);
            using var flower = Shapes.Circle(x, y, 3f);
            Style.Fill(c, flower, i % 3 == 0 ? new SKColor(0xFFFFF0A0) : new SKColor(0xFFF4F4F4));
        }
    }

    private static void Fortress(SKCanvas c)
    {
        // The chief's stronghold on its crag: stone keeps, a great gate and red banners. It stands left of the
        // campaign window's side bar (the right 150 pixels), so the bar never covers it.
        using var crag = Shapes.Rounded(30f, 1290, 330, 1370, 170, 1510, 120, 1660, 150, 1740, 260, 1720, 380, 1390, 400);
        Style.Body(c, crag, SceneParts.Rock, band: 12f);
        Stamps.Draw(c, "tower.arrow.3", 1360, 250, 0.85f);
        Stamps.Draw(c, "tower.cannon.3", 1660, 260, 0.85f);
        TowerParts.Stakes(c, 1390, 1630, 250, 46, Palette.Wood);
        Stamps.Draw(c, "building.gate", 1515, 300, 1.05f);
        Stamps.Draw(c, "tower.tesla.3", 1525, 150, 0.6f);
    }

    private static void VillageHuts(SKCanvas c)
    {
        Stamps.Draw(c, "building.hut", 60, 1000, 0.8f);
        Stamps.Draw(c, "building.hut", 190, 1050, 0.75f);
        Stamps.Draw(c, "building.hut", 50, 870, 0.65f);
        Stamps.Draw(c, "building.gate", 150, 920, 0.75f);
    }

    /// <summary>
    /// Builds a smooth curve that passes exactly through the village gate and the fifteen places,
    /// as fifteen cubic pieces. The caller owns the path and must dispose it.
    /// </summary>
    private static SKPath RoadPath()
    {
        var points = new List<Vector2> { Village };
        points.AddRange(LevelPlaces);
        var path = new SKPath();
        path.MoveTo(points[0].X, points[0].Y);
        // Catmull-Rom through every place, as cubic pieces.
        for (var i = 0; i + 1 < points.Count; i++)
        {
            // The ends have no outer neighbour, so the end point stands in for it. For the first
            // piece p0 and p1 are both (135, 860), p2 is (300, 905) and p3 is (500, 960).
            var p0 = points[Math.Max(0, i - 1)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(points.Count - 1, i + 2)];
            // The handles are a sixth of the step between a point's two neighbours, and the same
            // step serves on both sides of a place, so the road bends without a kink. For the
            // first piece c1 is (162.5, 867.5) and c2 is about (239.2, 888.3).
            var c1 = p1 + (p2 - p0) / 6f;
            var c2 = p2 - (p3 - p1) / 6f;
            path.CubicTo(c1.X, c1.Y, c2.X, c2.Y, p2.X, p2.Y);
        }
        return path;
    }

    /// <summary>
    /// Measures to the straight lines between places, not to the curve RoadPath draws, so callers
    /// pass a distance wide enough to allow for the bends. A point at exactly the given distance
    /// counts as clear.
    /// </summary>
    private static bool NearRoad(float x, float y, float distance)
    {
        var points = new List<Vector2> { Village };
        points.AddRange(LevelPlaces);
        var p = new Vector2(x, y);
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var ab = points[i + 1] - a;
            // The share t of the segment nearest to p is clamped so that points beyond an end are
            // measured to that end. For (400, 1000) against the segment from place 1 to place 2, t
            // is about 0.59, the nearest point is about (417, 937) and the distance about 65, so
            // Meadow's limit of 50 keeps it. Neighbouring places must differ, as the length is a
            // divisor.
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            if (Vector2.Distance(p, a + ab * t) < distance)
            {
                return true;
            }
        }
        return false;
    }

    private static void Road(SKCanvas c)
    {
        using var road = RoadPath();
        using var trodden = Shapes.Stroked(road, 30f);
        Style.Soft(c, trodden, Palette.Dirt.Base.WithAlpha(170), 4f);
        // Both strokes share this pattern so their dashes line up. Round caps lengthen a dash by
        // the stroke width: 25 pixels for the ink and 20.5 for the light stroke, leaving a dark
        // rim of 2.25 all round.
        using var dash = SKPathEffect.CreateDash([16f, 14f], 0);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9f, StrokeCap = SKStrokeCap.Round, Color = Palette.Ink, PathEffect = dash };
        c.DrawPath(road, ink);
        using var lit = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4.5f, StrokeCap = SKStrokeCap.Round, Color = Palette.Parchment.Light, PathEffect = dash };
        c.DrawPath(road, lit);
        // A trampled clearing under each place's button.
        foreach (var p in LevelPlaces)
        {
            using var clearing = Shapes.Ellipse(p.X, p.Y + 8, 64, 36);
            Style.Soft(c, clearing, Palette.Dirt.Base.WithAlpha(190), 8f);
        }
    }

    private enum PlaceLook
    {
        Open,
        Locked,
        Current,
    }

    private static void Place(SKCanvas c, PlaceLook look)
    {
        const float cx = 60f, cy = 58f;
        var metal = look switch
        {
            PlaceLook.Locked => Palette.Iron.Dimmed(),
            PlaceLook.Current => Palette.Gold,
            _ => Tone.Of(0xF2B978, 0xC27B3C, 0x7A4620),
        };
        if (look == PlaceLook.Current)
        {
            // The glow goes down before the disc so that it shows only around the button's rim.
            Style.Glow(c, cx, cy, 60, new SKColor(0xB0FFE27A));
        }
        using var disc = Shapes.Circle(cx, cy, 46);
        Style.DropShadow(c, disc, 3, 5, 3f);
        // A dark copy of the disc, 5 pixels lower, peeks out beneath it and gives the button its
        // thickness.
        using var edge = Shapes.Moved(disc, 0, 5);
        Style.Fill(c, edge, metal.Dark);
        Style.Outline(c, edge);
        Style.Rounded(c, disc, metal);
        // The sunk field the level number is written on.
        using var field = Shapes.Circle(cx, cy, 33);
        var wood = look == PlaceLook.Locked ? Palette.DarkWood.Dimmed() : Palette.DarkWood;
        // The wood's light and dark are swapped, so the shading runs the other way from the disc
        // and the field looks pressed in.
        Style.Body(c, field, new Tone(wood.Dark, wood.Base, wood.Light), 2.5f, 4f);
        for (var i = 0; i < 10; i++)
        {
            // Ten studs stand 36 degrees apart at radius 40, about midway between the field's edge
            // at 33 and the disc's at 46.
            var a = i * MathF.PI / 5f;
            using var stud = Shapes.Circle(cx + MathF.Cos(a) * 40, cy + MathF.Sin(a) * 40, 2.6f);
            Style.Fill(c, stud, metal.Dark);
        }
        if (look == PlaceLook.Locked)
        {
            Stamps.Draw(c, "icon.lock", cx, cy - 2, 1.05f);
            using var veil = Shapes.Circle(cx, cy, 46);
            // The translucent grey is painted last, over the lock as well, so the whole button
            // looks dulled.
            Style.Fill(c, veil, new SKColor(0x30404040));
        }
        else
        {
            Style.Gleam(c, cx - 26, cy - 28, 5f);
        }
    }

    private static void Flag(SKCanvas c)
    {
        Style.GroundShadow(c, 18, 104, 14, 5);
        using var pole = Shapes.Limb(16, 104, 16, 10, 6f);
        Style.Body(c, pole, Palette.DarkWood, 2.5f, 2f);
        using var knob = Shapes.Circle(16, 8, 5.5f);
        Style.Rounded(c, knob, Palette.Gold, 2f);
        using var cloth = new SKPath();
        cloth.MoveTo(19, 14);
        cloth.CubicTo(40, 6, 54, 22, 76, 14);
        cloth.LineTo(64, 36);
        cloth.LineTo(76, 58);
        // The lower edge is the upper one moved down by 44 and drawn backwards, so both wave
        // alike; the notch at (64, 36) sits halfway between them. Changing one edge means changing
        // the other.
        cloth.CubicTo(54, 66, 40, 50, 19, 58);
        cloth.Close();
        Style.DropShadow(c, cloth);
        Style.Body(c, cloth, Palette.Banner, band: 4f);
        TowerParts.Tusks(c, 40, 36, 9f);
    }

    private static void Stars(SKCanvas c, int stars)
    {
        for (var i = 0; i < 3; i++)
        {
            // The star centres fall at 22, 60 and 98 with a radius of 17, which fills the 120
            // pixel picture from 5 to 115. The middle star sits 4 pixels higher.
            var x = 22f + i * 38f;
            var y = i == 1 ? 20f : 24f;
            using var star = Shapes.Star(x, y, 17, 7.5f);
            Style.DropShadow(c, star, 2, 3, 2f);
            // Stars fill from the left: with a count of 2, the first two are filled and the third
            // is empty.
            if (i < stars)
            {
                Style.Body(c, star, Palette.Star, 2.5f, 3f);
                Style.Gleam(c, x - 5, y - 6, 2.5f);
            }
            else
            {
                Style.Body(c, star, Palette.EmptyStar, 2.5f, 2.5f);
            }
        }
    }
}
