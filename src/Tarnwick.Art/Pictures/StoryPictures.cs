/*
 * Produces the story pictures as recipes whose paint delegates draw straight onto a canvas when
 * something later invokes them. Scenes is the single table behind both Sequence and Recipes, so
 * the names shown for a story and the names registered come from the same rows. A scene method
 * works from back to front: sky and hills, nearer ground, buildings and figures, sometimes a
 * colour wash with lights on top, and a vignette last. Figures come either from SceneParts or,
 * through Stamps.Draw, from the board's own recipes, looked up by name while painting. Random
 * placement comes from Dice objects with fixed seeds, so the order of the dice calls is part of
 * the picture.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>
/// The story sequences, one painted scene per picture: the campaign intro, the horde intro, the arena intro,
/// the campaign outro and the complete story told in the lore book. Painted at 960x540; shown scaled to the screen.
/// </summary>
public static class StoryPictures
{
    /// <summary>
    /// Recipes are declared with this size and full-canvas fills use it, but the scenes also place
    /// things with literal coordinates: 480 serves as the middle and 980 or -20 as just outside the
    /// edges. Changing the size alone would leave those where they are.
    /// </summary>
    public const int Width = 960;
    public const int Height = 540;

    /// <summary>
    /// SKColor literals put alpha in the top byte, so a leading 0xFF means opaque. The Tone.Of
    /// values below have six digits and carry no alpha byte.
    /// </summary>
    private static readonly SKColor[] daySky = [new(0xFF6EB4E8), new(0xFFA8D8F4), new(0xFFE4F4F8)];
    private static readonly SKColor[] eveningSky = [new(0xFF4A5C9A), new(0xFFC88A8A), new(0xFFF4C27A)];
    private static readonly SKColor[] nightSky = [new(0xFF0E1230), new(0xFF1E2A54), new(0xFF3A4470)];
    private static readonly SKColor[] dawnSky = [new(0xFF7AA8E0), new(0xFFF4C8A0), new(0xFFFFE6A8)];
    private static readonly Tone dayCloud = Tone.Of(0xFFFFFF, 0xF0F6FA, 0xC4D4E0);
    private static readonly Tone duskCloud = Tone.Of(0xFFD8C0, 0xE8A898, 0xA07080);
    private static readonly Tone nightCloud = Tone.Of(0x5A6490, 0x3E4870, 0x283050);
    private static readonly Tone farHill = Tone.Of(0x9CC4A0, 0x7AA888, 0x5A8468);
    private static readonly Tone nightHill = Tone.Of(0x3A4A66, 0x2A364E, 0x1A2236);
    private static readonly Tone sand = Tone.Of(0xF2DCA8, 0xDCC088, 0xB09462);
    private static readonly Tone robe = Tone.Of(0x9E7BD8, 0x6A4BAE, 0x3E2A70);

    /// <summary>Picture names of each sequence, in the order they are shown.</summary>
    public static IReadOnlyList<string> Sequence(string story) => Scenes().Where(s => s.Story == story).Select(s => s.Name).ToArray();

    /// <summary>
    /// Nothing is painted here; the delegate is only stored in the recipe. The pivot is the middle
    /// of the picture, and a fresh set of recipe objects is made each time the result is
    /// enumerated.
    /// </summary>
    public static IEnumerable<PictureRecipe> Recipes() =>
        Scenes().Select(s => new PictureRecipe(s.Name, Width, Height, new Vector2(0.5f, 0.5f), s.Paint));

    /// <summary>
    /// The order of the rows is the order of showing, because Sequence filters by story and does
    /// not sort. The index is typed by hand and goes straight into the name, so ("campaign", 1)
    /// becomes story.campaign.1. A repeated story and index would repeat the name, which the
    /// SpriteCatalog constructor refuses with an ArgumentException. An unknown story gives Sequence
    /// an empty list rather than an error.
    /// </summary>
    private static IEnumerable<(string Story, string Name, Action<SKCanvas> Paint)> Scenes()
    {
        (string, string, Action<SKCanvas>) Scene(string story, int index, Action<SKCanvas> paint) => (story, $"story.{story}.{index}", paint);

        yield return Scene("campaign", 1, PeacefulVillage);
        yield return Scene("campaign", 2, BannersOnTheHorizon);
        // The lambdas fix the flags of a scene method that serves several pictures: ChiefCalls,
        // Arena and Feast are each painted in more than one variant.
        yield return Scene("campaign", 3, c => ChiefCalls(c, night: false));
        yield return Scene("campaign", 4, BuildingTowers);
        yield return Scene("horde", 1, EndlessColumns);
        yield return Scene("horde", 2, SiegeTrain);
        yield return Scene("horde", 3, WatchOnThePalisade);
        yield return Scene("arena", 1, c => Arena(c, mage: false));
        yield return Scene("arena", 2, TricksterMage);
        yield return Scene("arena", 3, c => Arena(c, mage: true));
        yield return Scene("outro", 1, Retreat);
        yield return Scene("outro", 2, FortressAtDawn);
        yield return Scene("outro", 3, c => Feast(c, chief: false));
        yield return Scene("outro", 4, c => Feast(c, chief: true));
        yield return Scene("complete", 1, Totem);
        yield return Scene("complete", 2, InvaderKingdom);
        yield return Scene("complete", 3, c => ChiefCalls(c, night: true));
        yield return Scene("complete", 4, Battle);
        // Passing mage as false does not leave the mage out: Arena tests finale first, and that
        // branch draws him small and off to the side.
        yield return Scene("complete", 5, c => Arena(c, mage: false, finale: true));
        yield return Scene("complete", 6, Victory);
    }

    /// <summary>
    /// Lays down the distance for a scene, so it has to run before anything that should stand in
    /// front. The horizon must be above 200, since cloud heights are drawn between 60 and horizon -
    /// 140; the lowest value used, 220 in Battle, leaves a band from 60 to 80. One seed feeds
    /// several parts: 11 gives 11, 12 and 13 to the clouds and 21 to the hills.
    /// </summary>
    private static void Backdrop(SKCanvas c, SKColor[] sky, Tone cloud, Tone hill, float horizon, ulong seed)
    {
        SceneParts.Sky(c, Width, Height, sky);
        var dice = new Dice(seed);
        for (var i = 0; i < 3; i++)
        {
            // C# evaluates arguments from left to right, so each cloud takes x, then y, then size
            // from the dice. Reordering or adding a draw shifts all the values that follow.
            SceneParts.Cloud(c, dice.Range(80, 880), dice.Range(60, horizon - 140), dice.Range(50, 80), cloud, seed + (ulong)i);
        }
        SceneParts.Land(c, Width, Height, horizon, 18, 500, seed + 10, hill, 2.5f);
    }

    /// <summary>
    /// Scatters 70 dots between the top edge and the given height. It runs after the sky and
    /// clouds, so stars lie over both; callers therefore keep the limit above their skyline, for
    /// example 250 with a horizon at 280 in ChiefCalls.
    /// </summary>
    private static void Stars(SKCanvas c, ulong seed, float below)
    {
        var dice = new Dice(seed);
        for (var i = 0; i < 70; i++)
        {
            using var star = Shapes.Circle(dice.Range(0, Width), dice.Range(0, below), dice.Range(0.8f, 1.8f));
            // The last argument is alpha. The range 110 to 230 fits a byte, so the cast cannot
            // wrap, and it makes some stars fainter than others.
            Style.Fill(c, star, new SKColor(255, 250, 230, (byte)dice.Range(110, 230)));
        }
    }

    /// <summary>
    /// The nearer grass goes over the backdrop hills before trees, huts and orcs are added, so
    /// their feet are not buried by it. Inside the scene, whatever is painted later overlaps what
    /// came before.
    /// </summary>
    private static void PeacefulVillage(SKCanvas c)
    {
        Backdrop(c, daySky, dayCloud, farHill, 300, 11);
        SceneParts.Orb(c, 790, 90, 34, new SKColor(0xFFFFF2B0), new SKColor(0x50FFF0A0));
        SceneParts.Land(c, Width, Height, 360, 12, 400, 12, Palette.Grass);
        foreach (var (x, y) in new[] { (60f, 330f), (120f, 345f), (880f, 335f), (920f, 350f) })
        {
            SceneParts.PineTree(c, x, y, 0.7f, SceneParts.Pine);
        }
        SceneParts.Hut(c, 190, 430, 1.1f);
        SceneParts.Hut(c, 420, 395, 0.85f);
        SceneParts.Hut(c, 720, 440, 1.2f, banner: true);
        SceneParts.Palisade(c, 520, 640, 400, 40, 1f);
        Stamps.Draw(c, "deco.fence", 560, 500, 0.9f);
        // Everyday work: wood chopping and a drink by the door.
        SceneParts.Orc(c, 330, 500, 0.95f, armUp: true, holding: SceneParts.Holding.Axe);
        using var log = Shapes.Rect(350, 482, 50, 20, 4f);
        Style.Body(c, log, Palette.Wood, band: 3f);
        SceneParts.Orc(c, 600, 470, 0.85f, holding: SceneParts.Holding.Mug, facingLeft: true);
        SceneParts.Orc(c, 850, 500, 0.7f, holding: SceneParts.Holding.Spear, facingLeft: true);
        SceneParts.Vignette(c, Width, Height);
    }

    private static void BannersOnTheHorizon(SKCanvas c)
    {
        Backdrop(c, eveningSky, duskCloud, Tone.Of(0x8A7A9A, 0x6A5C7E, 0x4A3E5E), 270, 21);
        // The far ridge bristling with invader standards.
        var dice = new Dice(22);
        // Standards are spaced 52 pixels from x 380 to 900, with up to 10 pixels of jitter either
        // way so that the row does not look ruled.
        for (var i = 0; i < 11; i++)
        {
            var x = 380 + i * 52 + dice.Range(-10, 10);
            SceneParts.InvaderBanner(c, x, 170 + dice.Range(-10, 10), 280, 30);
        }
        // Every third figure is a paladin, which makes 6 paladins and 12 grinders. Front frames
        // walk down and to the right, so flipping turns the host left, towards the lookout. The
        // grass painted next overlaps whatever reaches below its edge.
        for (var i = 0; i < 18; i++)
        {
            Stamps.Draw(c, i % 3 == 0 ? "enemy.paladin.front.walk0" : "enemy.grinder.front.walk1", 370 + i * 30 + dice.Range(-6, 6), 290, 0.32f, flip: true);
        }
        SceneParts.Land(c, Width, Height, 330, 10, 600, 23, Palette.Grass);
        // The lookout on the watchtower, pointing at them.
        Stamps.Draw(c, "tower.arrow.1", 170, 520, 2.0f);
        SceneParts.Orc(c, 330, 530, 1.1f, armUp: true, facingLeft: false);
        SceneParts.Hut(c, 520, 470, 0.9f, lit: true);
        // With four byte arguments SKColor takes red, green, blue and then alpha, unlike the
        // hexadecimal literals, where alpha comes first. Here alpha is 0x30, or 48 of 255, a light
        // tint over everything painted so far.
        SceneParts.Wash(c, Width, Height, new SKColor(0x50, 0x28, 0x40, 0x30));
        SceneParts.Vignette(c, Width, Height);
    }

    /// <summary>
    /// The flag changes the backdrop at the start and adds the wash and fire glows near the end;
    /// what lies between is painted alike for both pictures, from the same seeds.
    /// </summary>
    private static void ChiefCalls(SKCanvas c, bool night)
    {
        if (night)
        {
            Backdrop(c, nightSky, nightCloud, nightHill, 280, 31);
            Stars(c, 32, 250);
        }
        else
        {
            Backdrop(c, eveningSky, duskCloud, farHill, 280, 31);
        }
        SceneParts.Land(c, Width, Height, 330, 8, 600, 33, Palette.Grass);
        TowerParts.Banner(c, 380, 140, 330, 40, 90);
        TowerParts.Banner(c, 580, 140, 330, 40, 90);
        // The chief on the speaking stone, horn raised.
        using var stone = Shapes.Rounded(16f, 390, 330, 420, 290, 540, 290, 570, 330, 560, 360, 400, 360);
        Style.Body(c, stone, Palette.Stone, band: 8f);
        SceneParts.Orc(c, 480, 300, 1.45f, armUp: true, holding: SceneParts.Holding.Horn, chief: true);
        // The tribe gathering, weapons raised, in rows.
        var dice = new Dice(34);
        // Rows run from far to near, with larger figures lower down, so nearer orcs overlap those
        // behind. A row's count must be at least 2, because the spacing divides by count - 1: 9
        // orcs stand 105 pixels apart, 8 stand 120 and 7 stand 140.
        foreach (var (y, k, count) in new[] { (400f, 0.75f, 9), (460f, 0.9f, 8), (535f, 1.05f, 7) })
        {
            for (var i = 0; i < count; i++)
            {
                var x = 60 + i * (840f / (count - 1)) + dice.Range(-18, 18);
                // Adding the row's count shifts the spears from row to row: they fall on indices
                // 0, 3 and 6 in the row of nine, 1, 4 and 7 in the row of eight, and 2 and 5 in
                // the row of seven.
                var holding = (i + count) % 3 == 0 ? SceneParts.Holding.Spear : SceneParts.Holding.Axe;
                // Orcs on either side of the middle face inwards to the chief. The dice are used
                // for x, then y, then the raised arm, and that sequence decides how the crowd
                // looks.
                SceneParts.Orc(c, x, y + dice.Range(-6, 6), k, armUp: dice.Next() < 0.6f, holding: holding, facingLeft: x > 480);
            }
        }
        // The wash tints all that is already on the canvas, so the glows have to follow it to keep
        // their full warmth.
        if (night)
        {
            SceneParts.Wash(c, Width, Height, new SKColor(0x10, 0x18, 0x40, 0x50));
            foreach (var x in new[] { 120f, 840f })
            {
                Style.Glow(c, x, 330, 90, new SKColor(0x70FFA040));
            }
        }
        SceneParts.Vignette(c, Width, Height);
    }

    private static void BuildingTowers(SKCanvas c)
    {
        Backdrop(c, daySky, dayCloud, farHill, 250, 41);
        SceneParts.Land(c, Width, Height, 290, 10, 500, 42, Palette.Grass);
        // The road from the far hills, and the new towers beside it.
        using var road = new SKPath();
        // The curve starts at x 980 and ends at -20, both outside the 960 wide picture, so neither
        // end of the road can be seen.
        road.MoveTo(980, 300);
        road.CubicTo(700, 330, 760, 420, 480, 440);
        road.CubicTo(300, 450, 200, 500, -20, 520);
        // Turns the centre line into a closed band 70 pixels wide, so that the road can be filled
        // and shaded by Style.Body like any other shape.
        using var bed = Shapes.Stroked(road, 70f);
        Style.Body(c, bed, Palette.Dirt, 2.5f, 5f);
        // A pad and its tower share position and scale, and the pad goes first so that the tower
        // stands on it. The third pad, at (760, 480), is left without a tower as the building
        // site.
        Stamps.Draw(c, "tile.pad", 600, 340, 0.9f);
        Stamps.Draw(c, "tower.arrow.2", 600, 340, 0.9f);
        Stamps.Draw(c, "tile.pad", 300, 400, 1f);
        Stamps.Draw(c, "tower.cannon.1", 300, 400, 1f);
        Stamps.Draw(c, "tile.pad", 760, 480, 1.1f);
        // An orc hauling planks to a half-built footing.
        TowerParts.PlankBox(c, 720, 440, 80, 26, Palette.Wood);
        SceneParts.Orc(c, 840, 520, 1f, armUp: true, holding: SceneParts.Holding.Axe, facingLeft: true);
        SceneParts.Orc(c, 660, 525, 0.95f, holding: SceneParts.Holding.Spear);
        // The remainder is taken before the string is joined, so i = 4 gives walk0 again. Each elf
        // is 34 pixels further left and 4 lower than the last, and so overlaps the one behind.
        for (var i = 0; i < 5; i++)
        {
            Stamps.Draw(c, "enemy.elf.front.walk" + i % 4, 930 - i * 34, 305 + i * 4, 0.45f, flip: true);
        }
        SceneParts.Vignette(c, Width, Height);
    }

    private static void EndlessColumns(SKCanvas c)
    {
        Backdrop(c, nightSky, nightCloud, nightHill, 230, 51);
        Stars(c, 52, 200);
        SceneParts.Orb(c, 180, 90, 30, new SKColor(0xFFF4F0DC), new SKColor(0x40C0D0FF));
        SceneParts.Land(c, Width, Height, 270, 14, 400, 53, Tone.Of(0x4A5A60, 0x36444A, 0x222C30));
        // A road winding out of the dark; the columns fill it as far as the eye goes.
        var points = new[] { new Vector2(980, 262), new Vector2(720, 290), new Vector2(820, 340), new Vector2(420, 380), new Vector2(560, 450), new Vector2(-40, 560) };
        using var road = new SKPath();
        road.MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++)
        {
            road.LineTo(points[i].X, points[i].Y);
        }
        // The effect rounds the corners as the stroke is drawn and leaves the road path itself as
        // straight segments. The measure below reads that path, so marchers, banners and torches
        // are placed along the straight lines.
        using var smooth = SKPathEffect.CreateCorner(80f);
        using var roadPaint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 60f, Color = new SKColor(0xFF5A5040), PathEffect = smooth };
        c.DrawPath(road, roadPaint);
        using var bent = new SKPath();
        roadPaint.GetFillPath(road, bent);
        using var measure = new SKPathMeasure(road);
        var kinds = new[] { "grinder", "elf", "paladin", "grinder", "elf" };
        var count = 0;
        // Walks the road from its far end with growing gaps, to match figures that grow as they
        // come closer. The step is 14 pixels plus 4 percent of the distance covered: 0, 14, 28.56,
        // about 43.7 and so on.
        for (var d = 0f; d < measure.Length; d += 14f + d * 0.04f, count++)
        {
            measure.GetPosition(d, out var p);
            // Size follows height in the picture, standing in for perspective: y 262 at the far
            // end gives about 0.45 and y 540 at the bottom edge gives 0.73.
            var k = 0.18f + p.Y / Height * 0.55f;
            foreach (var side in new[] { -1f, 1f })
            {
                // Two marchers share each stop, 30 * k pixels to either side of the line, so the
                // column widens as it nears. Five kinds against four walk frames means a pairing
                // of kind and frame returns only after 20 stops.
                Stamps.Draw(c, $"enemy.{kinds[count % kinds.Length]}.front.walk{count % 4}", p.X + side * 12 * k * 2.5f, p.Y + side * 4 * k, k, flip: true);
            }
            if (count % 6 == 0)
            {
                SceneParts.InvaderBanner(c, p.X + 10, p.Y - 110 * k, p.Y, 40 * k);
            }
        }
        SceneParts.Wash(c, Width, Height, new SKColor(0x10, 0x18, 0x48, 0x60));
        var dice = new Dice(54);
        // The torches come after the night wash so that it does not dull them. They sit at random
        // distances along the road, 30 pixels above it, and are not tied to particular marchers.
        for (var i = 0; i < 14; i++)
        {
            measure.GetPosition(dice.Range(0, measure.Length), out var p);
            Style.Glow(c, p.X, p.Y - 30, 26, new SKColor(0x80FFB050));
        }
        SceneParts.Vignette(c, Width, Height, 140);
    }

    private static void SiegeTrain(SKCanvas c)
    {
        Backdrop(c, nightSky, nightCloud, nightHill, 250, 61);
        Stars(c, 62, 220);
        SceneParts.Land(c, Width, Height, 320, 8, 500, 63, Tone.Of(0x4A5A60, 0x36444A, 0x222C30));
        for (var i = 0; i < 7; i++)
        {
            SceneParts.InvaderBanner(c, 80 + i * 130, 150, 330, 44);
        }
        Stamps.Draw(c, "enemy.ram.front.walk0", 300, 470, 1.6f, flip: true);
        Stamps.Draw(c, "enemy.ram.front.walk2", 700, 420, 1.2f, flip: true);
        foreach (var (x, y, k) in new[] { (520f, 520f, 1.3f), (600f, 530f, 1.4f), (130f, 530f, 1.3f), (860f, 470f, 1f), (460f, 420f, 0.9f) })
        {
            // The cast applies to x alone, and the remainder then picks the walk frame: 130 gives
            // walk2, while 520, 600, 860 and 460 all divide by 4 and give walk0.
            Stamps.Draw(c, "enemy.paladin.front.walk" + (int)x % 4, x, y, k, flip: true);
        }
        SceneParts.Wash(c, Width, Height, new SKColor(0x10, 0x18, 0x48, 0x58));
        foreach (var (x, y) in new[] { (240f, 300f), (760f, 280f), (470f, 330f) })
        {
            Style.Glow(c, x, y, 60, new SKColor(0x70FFB050));
        }
        SceneParts.Vignette(c, Width, Height, 140);
    }

    private static void WatchOnThePalisade(SKCanvas c)
    {
        Backdrop(c, nightSky, nightCloud, nightHill, 240, 71);
        Stars(c, 72, 210);
        // Campfires of the host on every hill, as far as the horizon.
        var dice = new Dice(73);
        // The fires are laid down before the nearer ground at 380, which then covers the part of
        // any glow that spills below its edge.
        for (var i = 0; i < 60; i++)
        {
            var x = dice.Range(0, Width);
            var y = dice.Range(250, 340);
            Style.Glow(c, x, y, dice.Range(6, 12), new SKColor(0xC0FFB060));
        }
        SceneParts.Land(c, Width, Height, 380, 6, 500, 74, Tone.Of(0x3E4A4E, 0x2E383C, 0x1E2628));
        // The fence starts at -10 and ends at 970, so it runs past both sides of the picture.
        SceneParts.Palisade(c, -10, 970, 520, 130, 1.4f);
        // Orcs on the walk behind the stakes, torches up.
        foreach (var (x, k, holding) in new[] { (200f, 1.2f, SceneParts.Holding.Torch), (470f, 1.35f, SceneParts.Holding.Spear), (740f, 1.2f, SceneParts.Holding.Torch) })
        {
            // The exact comparison works because x is the same literal from the table above;
            // moving the middle orc without changing it here would lose the chief. An arm is
            // raised just for those holding a torch.
            SceneParts.Orc(c, x, 470, k, armUp: holding == SceneParts.Holding.Torch, holding: holding, chief: x == 470f);
        }
        // Painted after the orcs, whose feet are at 470, so the boards from 466 to 490 hide their
        // soles and they seem to stand behind the edge.
        using var walk = Shapes.Rect(-10, 466, 980, 24, 3f);
        Style.Body(c, walk, Palette.DarkWood, band: 5f);
        SceneParts.Wash(c, Width, Height, new SKColor(0x10, 0x18, 0x48, 0x48));
        // The glow positions repeat the torch bearers' x, ground line and scale of 1.2: 200 + 30 *
        // 1.2 is 236, and 470 - 150 * 1.2 is 290. If a bearer in the table above is moved or
        // resized, these have to follow.
        foreach (var x in new[] { 200f + 30 * 1.2f, 740f + 30 * 1.2f })
        {
            Style.Glow(c, x, 470 - 150 * 1.2f, 120, new SKColor(0x70FFA040));
        }
        SceneParts.Vignette(c, Width, Height, 140);
    }

    /// <summary>
    /// One arena serves three pictures: a lone challenger, the mage with his portals, and the
    /// finale. It sets its own sky and clouds instead of calling Backdrop, since the stands fill
    /// the place of the hills.
    /// </summary>
    private static void Arena(SKCanvas c, bool mage, bool finale = false)
    {
        SceneParts.Sky(c, Width, Height, eveningSky);
        SceneParts.Cloud(c, 200, 90, 60, duskCloud, 81);
        SceneParts.Cloud(c, 760, 70, 70, duskCloud, 82);
        // The ring of stone seats, far side then near side, round a sand floor.
        var cx = Width / 2f;
        // Nearly all the ring is derived from these three numbers. The far stands are centred at y
        // 350 and reach from 130 to 570, while the floor is centred 40 lower and reaches from 260
        // to 520.
        var (rx, ry, top) = (460f, 130f, 350f);
        using var far = Shapes.Ellipse(cx, top, rx + 40, ry + 90);
        Style.Body(c, far, Palette.Stone, band: 10f);
        // The clip keeps seat lines and crowd within the stands. Its Restore has to come before
        // the floor, or the floor, the banners and the near stands would be cut to the same
        // ellipse.
        c.Save();
        c.ClipPath(far, antialias: true);
        for (var i = 1; i < 6; i++)
        {
            // Each line's centre drops by 8 while its height radius shrinks by 14, so the visible
            // upper edges step down evenly by 22 pixels: 152 for i = 1 and 240 for i = 5.
            using var row = Shapes.Ellipse(cx, top + i * 8, rx + 40 - i * 8, ry + 90 - i * 14);
            Style.Stroke(c, row, Palette.Stone.Dark, 2f);
        }
        // The crowd: dots of blue, white and gold on the far stands.
        var dice = new Dice(83);
        for (var i = 0; i < 260; i++)
        {
            // With y growing downwards, angles between pi and two pi lie on the upper half, so the
            // crowd sits on the far side. The radius factor holds the heads in the outer part of
            // the stands, inside the rim.
            var a = dice.Range(MathF.PI * 1.05f, MathF.PI * 1.95f);
            var r = dice.Range(0.78f, 0.98f);
            var x = cx + MathF.Cos(a) * (rx + 40) * r;
            var y = top + MathF.Sin(a) * (ry + 90) * r;
            using var head = Shapes.Circle(x, y, 3.2f);
            var colour = (i % 4) switch { 0 => Palette.BlueCloth.Base, 1 => Palette.WhiteCloth.Base, 2 => Palette.Gold.Base, _ => Palette.OrcSkin.Base };
            Style.Fill(c, head, colour);
        }
        c.Restore();
        using var floor = Shapes.Ellipse(cx, top + 40, rx, ry);
        Style.Body(c, floor, sand, band: 8f);
        // Eight banners stand 45 degrees apart around the floor. Those on the near side are partly
        // hidden by the stands painted later: for i = 2 the pole's foot is at y 550, below the
        // opening, which ends at 520.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            SceneParts.InvaderBanner(c, cx + MathF.Cos(a) * (rx + 20), top + 40 + MathF.Sin(a) * (ry + 30) - 60, top + 40 + MathF.Sin(a) * (ry + 30), 26);
        }
        // Chalk circles of the challenge on the sand.
        using var circle = Shapes.Ellipse(cx, top + 50, rx * 0.45f, ry * 0.45f);
        Style.Stroke(c, circle, new SKColor(0xC0FFFFFF), 3f);
        using var inner = Shapes.Ellipse(cx, top + 50, rx * 0.25f, ry * 0.25f);
        Style.Stroke(c, inner, new SKColor(0x90FFFFFF), 2f);
        // The finale is tested first and wins over the mage flag. All three branches paint before
        // the near stands, so those can overlap the figures.
        if (finale)
        {
            // The trickster beaten: his portals shut, he runs for the gate.
            Stamps.Draw(c, "fx.puff", cx - 230, top + 40, 2f);
            Stamps.Draw(c, "fx.puff", cx + 230, top + 40, 2f);
            Mage(c, cx + 300, top + 30, 0.6f);
        }
        else if (mage)
        {
            // Portals opening, little and giant invaders stepping out.
            foreach (var (x, y) in new[] { (cx - 230f, top + 40f), (cx + 230f, top + 40f) })
            {
                Portal(c, x, y, 46);
            }
            Stamps.Draw(c, "enemy.elf.front.walk1", cx - 200, top + 90, 0.45f);
            Stamps.Draw(c, "enemy.grinder.front.walk2", cx + 200, top + 110, 1.3f, flip: true);
            Mage(c, cx, top + 70, 1.0f);
        }
        else
        {
            SceneParts.Orc(c, cx, top + 120, 1.3f, armUp: true, holding: SceneParts.Holding.Axe);
        }
        // The near stands close the ring at the bottom.
        using var near = new SKPath();
        // The near stands are a block from y 390 to beyond the bottom edge, with an ellipse
        // slightly larger than the floor cut out of it, so the sand stays visible.
        near.AddRect(new SKRect(-10, top + 40, Width + 10, Height + 10));
        using var hole = Shapes.Ellipse(cx, top + 30, rx + 10, ry + 10);
        using var stands = near.Op(hole, SKPathOp.Difference);
        // Op returns null when the path operation fails; the scene is then painted without the
        // near stands instead of throwing.
        if (stands is not null)
        {
            Style.Body(c, stands, Palette.Stone, band: 8f);
        }
        // The champion comes after the near stands so that he stands in front of them, close to
        // the viewer, with his feet 14 pixels above the bottom edge.
        if (mage || finale)
        {
            // The orc champion in front, watching the trick or cheering the win.
            SceneParts.Orc(c, cx - 170, Height - 14, 1.5f, armUp: true, holding: SceneParts.Holding.Axe);
        }
        SceneParts.Vignette(c, Width, Height);
    }

    private static void Portal(SKCanvas c, float x, float y, float r)
    {
        Style.Glow(c, x, y, r * 1.8f, new SKColor(0x909E7BD8));
        using var ring = Shapes.Ellipse(x, y, r, r * 1.4f);
        Style.Fill(c, ring, robe.Dark);
        // Two strokes on the same line make a bordered rim: the 2 pixel ink covers the middle of
        // the 6 pixel light stroke and leaves 2 pixels of light on each side.
        Style.Stroke(c, ring, robe.Light, 6f);
        Style.Stroke(c, ring, Palette.Ink, 2f);
        using var swirl = new SKPath();
        // The arc starts at the right and sweeps 270 degrees clockwise, leaving the upper right
        // quarter open so that it reads as a swirl and not as a second ring.
        swirl.AddArc(new SKRect(x - r * 0.6f, y - r * 0.8f, x + r * 0.6f, y + r * 0.8f), 0, 270);
        Style.Stroke(c, swirl, Palette.Electric.Light.WithAlpha(200), 3f);
    }

    /// <summary>The trickster mage: tall hat with stars, blue-and-purple robe, gold-tipped staff with a glow.</summary>
    private static void Mage(SKCanvas c, float x, float y, float k)
    {
        // The shadow is painted before the canvas is moved and scaled, so its place and size are
        // given in scene pixels with k multiplied in by hand. After the transform the feet are at
        // (0, 0), up is negative, and k must not be applied again. At k 2.4 with y 470 the hat
        // tip, at -160, lands at y 86.
        Style.GroundShadow(c, x, y, 30 * k, 8 * k);
        c.Save();
        c.Translate(x, y);
        c.Scale(k);
        Style.Glow(c, 36, -130, 46, new SKColor(0xA07FD8FF));
        using var staff = Shapes.Limb(34, 0, 36, -124, 5f);
        Style.Body(c, staff, Palette.DarkWood, 2f, 1.5f);
        using var orb = Shapes.Circle(36, -130, 9);
        Style.Rounded(c, orb, Palette.Electric, 2.5f);
        using var gown = Shapes.Rounded(6f, -14, -90, 14, -90, 30, 0, -30, 0);
        Style.Body(c, gown, robe, band: 6f);
        using var trim = Shapes.Rect(-30, -8, 60, 8, 2f);
        Style.Body(c, trim, Palette.Gold, 2f, 2f);
        using var sleeve = Shapes.Limb(10, -80, 34, -60, 12f);
        Style.Body(c, sleeve, robe, 2.5f, 3f);
        using var hand = Shapes.Circle(34, -60, 6);
        Style.Body(c, hand, Palette.HumanSkin, 2f, 1.5f);
        using var face = Shapes.Circle(0, -100, 13);
        Style.Body(c, face, Palette.HumanSkin, 2.5f, 3f);
        using var beard = Shapes.Rounded(4f, -12, -98, 12, -98, 4, -66, 0, -60, -4, -66);
        Style.Body(c, beard, Palette.WhiteCloth, 2.5f, 3f);
        // Eyes follow the face, and the hat follows both, so its brim at -108 covers the top of
        // the head. Moving a part earlier would let the others paint over it.
        foreach (var ex in new[] { -5f, 5f })
        {
            using var eye = Shapes.Circle(ex, -103, 1.8f);
            Style.Fill(c, eye, Palette.Ink);
        }
        using var hat = Shapes.Rounded(3f, -24, -108, 24, -108, 10, -118, 18, -160, -8, -116);
        Style.Body(c, hat, robe, band: 4f);
        using var star = Shapes.Star(4, -128, 6, 2.5f);
        Style.Fill(c, star, Palette.Gold.Base);
        c.Restore();
    }

    private static void TricksterMage(SKCanvas c)
    {
        SceneParts.Sky(c, Width, Height, [new SKColor(0xFF2A1E4A), new SKColor(0xFF4A3A7A), new SKColor(0xFF7A5AA0)]);
        Stars(c, 91, 300);
        SceneParts.Land(c, Width, Height, 430, 8, 500, 92, Tone.Of(0x7A6A9A, 0x5A4C7A, 0x3C3058));
        // Sparks of his tricks circling round him.
        var dice = new Dice(93);
        // The sparks form an opening spiral: 0.55 radians and 4 pixels more radius per step, from
        // 140 to 240, making a little over two turns. Heights are multiplied by 0.55 so that it
        // looks tilted. The mage is painted next and stays in front.
        for (var i = 0; i < 26; i++)
        {
            var a = i * 0.55f;
            var r = 140 + i * 4f;
            using var spark = Shapes.Star(480 + MathF.Cos(a) * r, 260 + MathF.Sin(a) * r * 0.55f, dice.Range(5, 10), 2.5f, 4);
            Style.Fill(c, spark, i % 2 == 0 ? Palette.Electric.Light : Palette.Gold.Light);
        }
        Mage(c, 480, 470, 2.4f);
        // What he does to invaders: one shrunk, one grown, one half vanished.
        Stamps.Draw(c, "enemy.grinder.front.walk0", 180, 480, 0.5f);
        Stamps.Draw(c, "enemy.paladin.front.walk0", 780, 500, 2.1f, flip: true);
        using var ghost = new SKPaint { Color = new SKColor(255, 255, 255, 90) };
        // The elf is painted whole into a layer, which Restore then blends at alpha 90 of 255,
        // about 35 percent. Fading its shapes one by one would let overlapping parts show through
        // each other. Stamps.Draw balances its own Save and Restore, so the Restore here closes
        // this layer.
        c.SaveLayer(ghost);
        Stamps.Draw(c, "enemy.elf.front.walk1", 300, 500, 1.6f);
        c.Restore();
        SceneParts.Vignette(c, Width, Height, 130);
    }

    private static void Retreat(SKCanvas c)
    {
        Backdrop(c, dawnSky, dayCloud, farHill, 250, 101);
        SceneParts.Land(c, Width, Height, 330, 20, 700, 102, Palette.Grass);
        // The invaders running back over the hill, dropped banners behind them.
        var dice = new Dice(103);
        for (var i = 0; i < 9; i++)
        {
            var x = 420 + i * 55 + dice.Range(-10, 10);
            var y = 340 + dice.Range(-10, 16) - i * 4;
            // The switch picks the kind and the walk frame is joined to it, so i = 5 gives
            // enemy.paladin.back.walk1. Back frames walk up and to the right, which needs no flip
            // to send them away from the tower at the left.
            Stamps.Draw(c, (i % 3) switch { 0 => "enemy.elf.back.walk", 1 => "enemy.grinder.back.walk", _ => "enemy.paladin.back.walk" } + i % 4, x, y, 0.6f);
        }
        foreach (var (x, y, a) in new[] { (300f, 440f, 70f), (520f, 480f, -60f) })
        {
            c.Save();
            // Turns the canvas about (x, y), a point on the pole 60 pixels below its top. Positive
            // degrees turn clockwise, so 70 tips the first banner to the right and -60 the second
            // to the left. Save and Restore keep the turn from reaching what follows.
            c.RotateDegrees(a, x, y);
            SceneParts.InvaderBanner(c, x, y - 60, y + 40, 34);
            c.Restore();
        }
        Stamps.Draw(c, "tower.arrow.3", 130, 500, 1.1f);
        SceneParts.Orc(c, 250, 520, 1.2f, armUp: true, holding: SceneParts.Holding.Axe);
        SceneParts.Orc(c, 360, 530, 1.1f, armUp: true, holding: SceneParts.Holding.Spear);
        SceneParts.Vignette(c, Width, Height);
    }

    private static void FortressAtDawn(SKCanvas c)
    {
        Backdrop(c, dawnSky, duskCloud, farHill, 330, 111);
        SceneParts.Orb(c, 760, 300, 46, new SKColor(0xFFFFF0B8), new SKColor(0x60FFD080));
        SceneParts.Mountain(c, 150, 360, 200, 220, SceneParts.Rock, snow: true);
        using var crag = Shapes.Rounded(30f, 200, 460, 280, 330, 420, 300, 640, 310, 760, 380, 760, 470);
        Style.Body(c, crag, SceneParts.Rock, band: 10f);
        Stamps.Draw(c, "tower.arrow.3", 300, 380, 1.1f);
        Stamps.Draw(c, "tower.tesla.3", 660, 380, 1.1f);
        TowerParts.Stakes(c, 340, 620, 380, 50, Palette.Wood);
        Stamps.Draw(c, "building.gate", 480, 420, 1.3f);
        foreach (var x in new[] { 380f, 590f })
        {
            TowerParts.Banner(c, x, 190, 330, 26, 60);
        }
        // Painted after the fortress so that the grass overlaps the foot of the crag, whose lower
        // corners are at y 460 and 470.
        SceneParts.Land(c, Width, Height, 470, 10, 500, 112, Palette.Grass);
        SceneParts.Vignette(c, Width, Height);
    }

    /// <summary>
    /// Both outro feasts share this scene with the same seeds, so the second picture is the first
    /// with the chief and his medallion added before the vignette.
    /// </summary>
    private static void Feast(SKCanvas c, bool chief)
    {
        Backdrop(c, nightSky, nightCloud, nightHill, 260, 121);
        Stars(c, 122, 230);
        SceneParts.Land(c, Width, Height, 320, 8, 600, 123, Palette.Grass);
        SceneParts.Hut(c, 120, 360, 0.9f, lit: true);
        SceneParts.Hut(c, 820, 360, 0.95f, lit: true);
        // Strings of red banners over the square.
        using var garland = new SKPath();
        garland.MoveTo(120, 250);
        garland.QuadTo(480, 330, 840, 250);
        Style.Stroke(c, garland, Palette.Ink, 3f);
        using var measure = new SKPathMeasure(garland);
        // Flags hang every 46 pixels of garland, measured along the curve. The colour test uses a
        // period of 92, twice the step, so the tones alternate: 30 gives the banner tone, 76 gold,
        // 122 the banner tone again. A new step needs the 46 and 92 changed with it.
        for (var d = 30f; d < measure.Length; d += 46f)
        {
            measure.GetPosition(d, out var p);
            using var flag = Shapes.Poly(p.X - 10, p.Y, p.X + 10, p.Y, p.X, p.Y + 22);
            Style.Body(c, flag, d % 92 < 46 ? Palette.Banner : Palette.Gold, 2f, 2f);
        }
        SceneParts.Wash(c, Width, Height, new SKColor(0x10, 0x18, 0x48, 0x40));
        // The bonfire and everyone round it.
        Style.Glow(c, 480, 400, 260, new SKColor(0x90FFA040));
        // Joining the crossed logs into one shape gives them a single outline, without a seam
        // where they meet.
        using var logs = Shapes.Union(Shapes.Limb(430, 430, 530, 410, 16), Shapes.Limb(430, 410, 530, 430, 16));
        Style.Body(c, logs, Palette.DarkWood, 2.5f, 3f);
        using var flame = Shapes.Rounded(8f, 480, 300, 520, 370, 510, 420, 450, 420, 440, 370);
        Style.Body(c, flame, Palette.Fire, 2.5f, 7f);
        using var core = Shapes.Rounded(5f, 480, 350, 498, 385, 492, 418, 468, 418, 462, 385);
        Style.Fill(c, core, new SKColor(0xFFFFF0B0));
        using var table = Shapes.Rect(560, 440, 260, 24, 4f);
        Style.Body(c, table, Palette.Wood, band: 4f);
        foreach (var x in new[] { 600f, 680f, 760f })
        {
            using var roast = Shapes.Ellipse(x, 432, 24, 12);
            Style.Body(c, roast, Palette.Copper, 2.5f, 3f);
        }
        var dice = new Dice(124);
        foreach (var (x, y, k) in new[] { (250f, 470f, 1f), (340f, 500f, 1.1f), (640f, 520f, 1.1f), (760f, 505f, 1f), (160f, 520f, 1.15f), (860f, 525f, 1.15f) })
        {
            SceneParts.Orc(c, x, y, k, armUp: dice.Next() < 0.7f, holding: SceneParts.Holding.Mug, facingLeft: x > 480);
        }
        if (chief)
        {
            // The chief holds up the medallion of victory.
            SceneParts.Orc(c, 480, 530, 1.6f, armUp: true, chief: true);
            // The point (30, -108) in the orc's own size, multiplied by the chief's scale of 1.6,
            // puts the medallion above his raised arm: x 528 and y about 323, with the glow 4
            // pixels lower and behind it. Change the chief's place or scale and these sums must
            // change too.
            Style.Glow(c, 480 + 30 * 1.6f, 530 - 108 * 1.6f - 30, 60, new SKColor(0xA0FFE080));
            ButtonIcons.Medal(c, 480 + 30 * 1.6f, 530 - 108 * 1.6f - 34, 26, Palette.Gold);
        }
        SceneParts.Vignette(c, Width, Height, 130);
    }

    private static void Totem(SKCanvas c)
    {
        Backdrop(c, dawnSky, dayCloud, farHill, 280, 131);
        SceneParts.Land(c, Width, Height, 330, 10, 500, 132, Palette.Grass);
        foreach (var (x, y) in new[] { (120f, 330f), (200f, 350f), (780f, 340f), (860f, 330f) })
        {
            SceneParts.PineTree(c, x, y, 0.8f, SceneParts.Pine);
        }
        // The first totem of Tarnwick: carved wood crowned with tusks.
        using var pole = Shapes.Rect(450, 150, 60, 330, 6f);
        Style.Body(c, pole, Palette.Wood, band: 7f);
        // Three faces are stacked on the pole, 66 pixels tall at 100 pixel steps, so bare wood
        // shows between them. They are slightly wider at the bottom than at the top.
        foreach (var y in new[] { 200f, 300f, 400f })
        {
            using var face = Shapes.Rounded(6f, 440, y - 36, 520, y - 36, 524, y + 30, 436, y + 30);
            Style.Body(c, face, Palette.Wood, band: 5f);
            foreach (var ex in new[] { 466f, 494f })
            {
                using var eye = Shapes.Rect(ex - 7, y - 14, 14, 8, 2f);
                Style.Fill(c, eye, Palette.Ink);
            }
            TowerParts.Tusks(c, 480, y + 12, 11);
        }
        TowerParts.Tusks(c, 480, 130, 30);
        TowerParts.Banner(c, 540, 170, 480, 34, 80);
        SceneParts.Hut(c, 250, 460, 0.9f);
        SceneParts.Hut(c, 720, 470, 1f);
        SceneParts.Orc(c, 360, 520, 1.05f, holding: SceneParts.Holding.Spear);
        SceneParts.Orc(c, 600, 520, 1.05f, armUp: true, facingLeft: true);
        SceneParts.Vignette(c, Width, Height);
    }

    private static void InvaderKingdom(SKCanvas c)
    {
        Backdrop(c, daySky, dayCloud, Tone.Of(0xB4C8DC, 0x94AAC4, 0x6E84A0), 300, 141);
        // White walls, blue roofs and gold: the kingdom beyond the mountains.
        var whiteStone = Tone.Of(0xFFFFFF, 0xDCE3EB, 0xA5B0BD);
        // The entries are centre, width and height, and the walls rise from y 400. The middle keep
        // therefore spans y 140 to 400, and its roof, 1.1 times as tall as the keep is wide, peaks
        // at y 30.
        foreach (var (x, w, h) in new[] { (300f, 70f, 190f), (480f, 100f, 260f), (660f, 70f, 190f) })
        {
            using var keep = Shapes.Rect(x - w / 2, 400 - h, w, h, 3f);
            Style.Body(c, keep, whiteStone, band: 6f);
            using var roof = Shapes.Rounded(3f, x - w / 2 - 10, 400 - h, x, 400 - h - w * 1.1f, x + w / 2 + 10, 400 - h);
            Style.Body(c, roof, Palette.BlueCloth, band: 5f);
            using var tip = Shapes.Circle(x, 400 - h - w * 1.1f, 6);
            Style.Rounded(c, tip, Palette.Gold, 2f);
            TowerParts.Slit(c, x, 400 - h + 40, 10, 22);
        }
        TowerParts.Battlements(c, 200, 760, 330, 80, whiteStone, 9);
        using var gate = Shapes.Rounded(8f, 440, 410, 440, 350, 480, 320, 520, 350, 520, 410);
        Style.Fill(c, gate, Palette.DarkWood.Dark);
        Style.Stroke(c, gate, Palette.Gold.Base, 6f);
        Style.Outline(c, gate);
        // The grass follows the walls and gate so that it covers their lower edges; the gate's
        // outline goes down to 410, past the nominal ground line at 400.
        SceneParts.Land(c, Width, Height, 400, 6, 500, 142, Palette.Grass);
        // Their army drilling before the walls.
        for (var row = 0; row < 3; row++)
        {
            // Rows advance towards the viewer at y 440, 482 and 524 with scales of about 0.55,
            // 0.67 and 0.79, each shifted 20 pixels to the right. Adding the row to the frame
            // number keeps soldiers in one file out of step.
            for (var i = 0; i < 10; i++)
            {
                var kind = row == 0 ? "paladin" : row == 1 ? "grinder" : "elf";
                Stamps.Draw(c, $"enemy.{kind}.front.walk{(i + row) % 4}", 120 + i * 80 + row * 20, 440 + row * 42, 0.55f + row * 0.12f);
            }
        }
        SceneParts.InvaderBanner(c, 80, 300, 520, 60);
        SceneParts.InvaderBanner(c, 880, 300, 520, 60);
        SceneParts.Vignette(c, Width, Height);
    }

    private static void Battle(SKCanvas c)
    {
        Backdrop(c, eveningSky, duskCloud, farHill, 220, 151);
        SceneParts.Land(c, Width, Height, 250, 6, 500, 152, Palette.Grass);
        using var road = new SKPath();
        road.MoveTo(980, 300);
        road.CubicTo(600, 300, 700, 460, 300, 420);
        road.LineTo(-20, 430);
        using var bed = Shapes.Stroked(road, 64f);
        Style.Body(c, bed, Palette.Dirt, 2.5f, 5f);
        Stamps.Draw(c, "tower.cannon.3", 240, 360, 1f);
        Stamps.Draw(c, "tower.tesla.2", 560, 300, 0.9f);
        Stamps.Draw(c, "tower.poison.3", 700, 520, 1.05f);
        Stamps.Draw(c, "tower.arrow.2", 420, 540, 1f);
        using var measure = new SKPathMeasure(road);
        var kinds = new[] { "elf", "grinder", "paladin", "elf" };
        // Distances run from the road's start at the right edge, so larger ones are further along
        // the attack: the nine walkers stand at 80 to 720 and the ram leads at 760. The road is
        // more than 1000 pixels long, so none of them runs off its end.
        for (var i = 0; i < 9; i++)
        {
            measure.GetPosition(80 + i * 80, out var p);
            Stamps.Draw(c, $"enemy.{kinds[i % 4]}.front.walk{i % 4}", p.X, p.Y + 6, 0.7f, flip: true);
        }
        measure.GetPosition(760, out var ram);
        Stamps.Draw(c, "enemy.ram.front.walk1", ram.X, ram.Y + 10, 0.8f, flip: true);
        // Shots and effects come after towers and invaders so that they lie on top of the fighters
        // they strike.
        Stamps.Draw(c, "fx.blast", 400, 410, 1f);
        Stamps.Draw(c, "fx.cloud", 640, 420, 1f);
        Stamps.Draw(c, "shot.bolt", 560, 250, 1.4f);
        Stamps.Draw(c, "fx.spark", 650, 330, 1.2f);
        SceneParts.Vignette(c, Width, Height);
    }

    private static void Victory(SKCanvas c)
    {
        Backdrop(c, dawnSky, dayCloud, farHill, 300, 161);
        SceneParts.Orb(c, 480, 250, 60, new SKColor(0xFFFFF0B8), new SKColor(0x70FFD080));
        SceneParts.Land(c, Width, Height, 360, 12, 600, 162, Palette.Grass);
        SceneParts.Hut(c, 160, 430, 1f);
        SceneParts.Hut(c, 800, 430, 1.05f);
        TowerParts.Banner(c, 470, 120, 400, 44, 110);
        // The chief and the tribe, the medallion held high.
        SceneParts.Orc(c, 480, 500, 1.7f, armUp: true, chief: true);
        // Placed from the chief's position like the medallion in Feast, with his scale of 1.7
        // here: x 531 and y about 280. It must move with him.
        ButtonIcons.Medal(c, 480 + 30 * 1.7f, 500 - 108 * 1.7f - 36, 28, Palette.Gold);
        foreach (var (x, y, k) in new[] { (290f, 500f, 1.1f), (670f, 500f, 1.1f), (200f, 530f, 1.2f), (760f, 530f, 1.2f) })
        {
            // The halves mirror each other around x 480: those on the left hold axes and face
            // right, those on the right hold spears and face left, so all look towards the chief.
            SceneParts.Orc(c, x, y, k, armUp: true, holding: x < 480 ? SceneParts.Holding.Axe : SceneParts.Holding.Spear, facingLeft: x > 480);
        }
        SceneParts.Vignette(c, Width, Height);
    }
}
