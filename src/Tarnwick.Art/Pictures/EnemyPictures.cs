/*
 * Builds the walk and death pictures of four enemy kinds: elf, grinder, paladin and ram. Recipes
 * pairs names, sizes and foot anchors with lambdas that call Elf, Soldier or Ram, and those
 * assemble a figure from small part painters, back to front, so the order of calls decides what
 * hides what. The walkers share the stride and bob tables, indexed by pose, while a pose of -1
 * means a still figure and skips them. The death pictures of elf and soldiers reuse the standing
 * figure, turned on its side by canvas transforms; the ram has a broken variant of its own
 * painter.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>
/// The invaders: per kind a front (walking down-right) and back (walking up-right) facing with four walk poses,
/// and a death pose. The renderer mirrors them for the left-hand diagonals.
/// </summary>
public static class EnemyPictures
{
    /// <summary>
    /// Pose indexes stride and bob directly, so both tables need at least this many entries.
    /// Raising it to 5 alone would still list the recipes, but drawing walk4 would throw on
    /// stride[4].
    /// </summary>
    public const int WalkPoses = 4;

    // Foot offsets per pose: stride forward/back and lift; the body bobs up on the passing poses.
    private static readonly float[] stride = [7f, 0f, -7f, 0f];
    /// <summary>
    /// Negative values move up, because canvas y grows downwards. Only the body takes this offset;
    /// the feet stay on the ground line and the legs stretch to meet the hip.
    /// </summary>
    private static readonly float[] bob = [0f, -2.5f, 0f, -2.5f];

    /// <summary>
    /// Yields nine recipes per kind: two facings of four poses and one death. The anchor repeats
    /// the ground line handed to the painter as a fraction of the height, such as 92/100 for an elf
    /// drawn with its feet at y = 92, so the two must be edited together.
    /// </summary>
    public static IEnumerable<PictureRecipe> Recipes()
    {
        foreach (var back in new[] { false, true })
        {
            for (var pose = 0; pose < WalkPoses; pose++)
            {
                // A for loop has a single pose variable that its lambdas would share. A lambda run
                // after the loop would then read 4, outside the tables, so each recipe captures
                // its own copy.
                var p = pose;
                var b = back;
                yield return new PictureRecipe($"enemy.elf.{(back ? "back" : "front")}.walk{pose}", 72, 100, new Vector2(0.5f, 92f / 100f), c => Elf(c, 36, 92, b, p));
            }
        }
        yield return new PictureRecipe("enemy.elf.death", 120, 64, new Vector2(0.5f, 50f / 64f), ElfDeath);

        foreach (var (kind, paladin, w, h) in new[] { ("grinder", false, 84, 104), ("paladin", true, 96, 120) })
        {
            var k = paladin ? 1.2f : 1.05f;
            // Leaves 8 units under the feet for the shadow: the grinder stands at 96 of 104, the
            // paladin at 112 of 120.
            var feet = h - 8f;
            foreach (var back in new[] { false, true })
            {
                for (var pose = 0; pose < WalkPoses; pose++)
                {
                    var p = pose;
                    var b = back;
                    var pal = paladin;
                    yield return new PictureRecipe($"enemy.{kind}.{(back ? "back" : "front")}.walk{pose}", w, h, new Vector2(0.5f, feet / h), c => Soldier(c, w / 2f, feet, k, b, p, pal));
                }
            }
            var dead = paladin;
            // The width grows with the scale and is cut to a whole number, 130 for the grinder and
            // 148 for the paladin. SoldierDeath computes 124 * k again to place the body, so the
            // 124 has to match there.
            yield return new PictureRecipe($"enemy.{kind}.death", (int)(124 * k), 100, new Vector2(0.5f, 62f / 100f), c => SoldierDeath(c, k, dead));
        }

        foreach (var back in new[] { false, true })
        {
            for (var pose = 0; pose < WalkPoses; pose++)
            {
                var p = pose;
                var b = back;
                yield return new PictureRecipe($"enemy.ram.{(back ? "back" : "front")}.walk{pose}", 168, 128, new Vector2(0.5f, 112f / 128f), c => Ram(c, b, p, broken: false));
            }
        }
        yield return new PictureRecipe("enemy.ram.death", 168, 128, new Vector2(0.5f, 112f / 128f), c => Ram(c, false, 0, broken: true));
    }

    /// <summary>The grinder (line infantry with sword and round shield) or the paladin (plate, gold, mace and kite shield).</summary>
    private static void Soldier(SKCanvas c, float fx, float fy, float k, bool back, int pose, bool paladin, bool shadow = true)
    {
        // Drawn before the transform below, hence the sizes multiplied by k by hand. A fallen
        // soldier passes false, since this shadow would be turned along with the body.
        if (shadow)
        {
            Style.GroundShadow(c, fx, fy, 20 * k, 6 * k);
        }
        c.Save();
        // Puts the origin at the feet and scales around them, so the rest of the method works in
        // unscaled units with the ground at 0 and the body at negative y. The figure grows upwards
        // without leaving the ground.
        c.Translate(fx, fy);
        c.Scale(k);
        // Heavier kinds take shorter steps.
        var s = pose < 0 ? 0f : stride[pose] * (paladin ? 0.7f : 0.85f);
        // Lowers the bob for the paladin as well: 2.5 * 0.8 = 2 before scaling.
        var y = pose < 0 ? 0f : bob[pose] * (paladin ? 0.8f : 1f);
        // The hip rides on the bob while the feet below are given 0, so on a passing pose the
        // grinder's hip is at -28.5 and its feet have not moved.
        var hip = y - 26;
        var legs = paladin ? Palette.Steel : Palette.BlueCloth;
        var boots = paladin ? Palette.Steel : Palette.Iron;
        // The far leg comes first and in darker tones so the near one overlaps it. It moves
        // opposite to the near leg: at pose 0 the feet spread by s each, at pose 2 they cross. In
        // C# -1 % 2 is -1, so the still pose does not lift the foot.
        SoldierLeg(c, -5, hip, -5 - s, 0, new Tone(legs.Dark, legs.Dark, Palette.Ink), boots, pose % 2 == 1 && pose >= 0);
        SoldierLeg(c, 5, hip, 5 + s, 0, legs, boots, false);

        // Opposes the legs at half their reach. For the grinder at pose 0, s is 5.95 and swing
        // about -3, so the hands draw in to about 15 from the centre while the feet spread; at
        // pose 2 they move out to about 21.
        var swing = -s * 0.5f;
        if (back)
        {
            // Weapon arm first: it is on the far side seen from behind.
            SoldierArm(c, 14, y - 50, 18 + swing, y - 33, paladin);
            Weapon(c, 18 + swing, y - 33, paladin);
        }

        using var torso = Shapes.Rounded(5f, -14, y - 56, 14, y - 56, 16, y - 24, -16, y - 24);
        // From behind, the paladin's cape stands in for torso, breastplate and belt, so that
        // branch draws none of them.
        if (paladin && back)
        {
            using var cape = Shapes.Rounded(5f, -15, y - 56, 15, y - 56, 19, y - 16, 0, y - 13, -19, y - 16);
            Style.Body(c, cape, Palette.BlueCloth, 2.5f, 4f);
            // The last three points repeat the cape's hem, so a change to the cape's lower edge
            // must be made here too. The outline is drawn again afterwards because the trim is
            // painted over it.
            using var trim = Shapes.Poly(-19, y - 19, 0, y - 16, 19, y - 19, 19, y - 16, 0, y - 13, -19, y - 16);
            Style.Fill(c, trim, Palette.Gold.Base);
            Style.Outline(c, cape, 2.5f);
        }
        else
        {
            Style.Body(c, torso, paladin ? Palette.Steel : Palette.Iron.Lifted(0.3f), 2.5f, 4f);
            if (!paladin)
            {
                // Chain mail rings, then the tabard over it.
                c.Save();
                // A clip stays in force until the matching Restore, so the Save and Restore pair
                // confines it to the rings. Without it the tabard and everything after would be
                // cut to the torso as well.
                c.ClipPath(torso, antialias: true);
                // Gives seven lines, from y - 52 down to y - 28; the belt later covers the lowest.
                for (var ry = y - 52; ry < y - 24; ry += 4)
                {
                    Style.Line(c, -16, ry, 16, ry, Palette.Iron.Dark.WithAlpha(120), 1f);
                }
                c.Restore();
                using var tabard = Shapes.Rounded(2f, -8, y - 54, 8, y - 54, 9, y - 20, -9, y - 20);
                Style.Body(c, tabard, Palette.WhiteCloth, 2f, 3f);
                using var stripe = Shapes.Rect(-3, y - 54, 6, 34);
                Style.Fill(c, stripe, Palette.BlueCloth.Base);
                // The stripe is as tall as the tabard and paints over its edge at top and bottom,
                // so the outline is renewed.
                Style.Outline(c, tabard, 2f);
            }
            else
            {
                using var plate = Shapes.Rounded(3f, -10, y - 52, 10, y - 52, 8, y - 36, -8, y - 36);
                Style.Stroke(c, plate, Palette.Gold.Base, 2.5f);
                if (!back)
                {
                    Sun(c, 0, y - 45, 4.5f);
                }
            }
            using var belt = Shapes.Rect(-16, y - 30, 32, 5, 1.5f);
            Style.Body(c, belt, paladin ? Palette.Gold : Palette.Leather, 2f, 1.5f);
        }
        if (paladin)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                using var pauldron = Shapes.Ellipse(side * 14, y - 53, 8, 6);
                Style.Body(c, pauldron, Palette.Steel, 2.5f, 2f);
                using var rim = Shapes.Ellipse(side * 14, y - 51, 8, 2);
                Style.Fill(c, rim, Palette.Gold.Base);
            }
        }

        // Seen from the front, the shield overlaps the head and the weapon goes on top of all.
        // Seen from behind, the weapon is already under the torso, the shield lies over the back,
        // and the head comes last.
        if (!back)
        {
            // Shield arm on the near side, weapon arm across.
            SoldierArm(c, -14, y - 50, -18 - swing, y - 34, paladin);
            SoldierHead(c, 0, y - 66, back, paladin);
            Shield(c, -17 - swing, y - 36, paladin, front: true);
            SoldierArm(c, 14, y - 50, 18 + swing, y - 33, paladin);
            Weapon(c, 18 + swing, y - 33, paladin);
        }
        else
        {
            SoldierArm(c, -14, y - 50, -18 - swing, y - 34, paladin);
            Shield(c, -18 - swing, y - 36, paladin, front: false);
            SoldierHead(c, 0, y - 66, back, paladin);
        }
        c.Restore();
    }

    /// <summary>
    /// Draws one leg from hip (hx, hy) to a foot on the ground line fy. Lifting raises foot and
    /// shin end by 3: with fy = 0 the limb ends at -7 and the boot centres on -6, which hides the
    /// joint. The boot sits 1.5 to the right, the way the figure walks.
    /// </summary>
    private static void SoldierLeg(SKCanvas c, float hx, float hy, float fx, float fy, Tone cloth, Tone boot, bool lifted)
    {
        var footY = lifted ? fy - 3 : fy;
        using var leg = Shapes.Limb(hx, hy, fx, footY - 4, 8f);
        Style.Body(c, leg, cloth, 2.5f, 2f);
        using var foot = Shapes.Ellipse(fx + 1.5f, footY - 3, 6.5f, 4f);
        Style.Body(c, foot, boot, 2.5f, 1.5f);
    }

    /// <summary>
    /// The hand is centred on (hx, hy), the point Soldier also gives to Weapon, so arm and weapon
    /// meet only while both calls use the same numbers.
    /// </summary>
    private static void SoldierArm(SKCanvas c, float sx, float sy, float hx, float hy, bool paladin)
    {
        using var arm = Shapes.Limb(sx, sy, hx, hy, 7.5f);
        Style.Body(c, arm, paladin ? Palette.Steel : Palette.Iron.Lifted(0.3f), 2.5f, 2f);
        using var hand = Shapes.Circle(hx, hy, 4f);
        Style.Body(c, hand, paladin ? Palette.Steel : Palette.Leather, 2f, 1f);
    }

    private static void Weapon(SKCanvas c, float hx, float hy, bool paladin)
    {
        // Both weapons are laid out from the hand at (hx, hy) and lean to the right; the mace haft
        // runs from 8 below the hand to 26 above it, shifting 4 sideways.
        if (paladin)
        {
            // A gold-headed mace held upright.
            using var haft = Shapes.Limb(hx, hy + 8, hx + 4, hy - 26, 4f);
            Style.Body(c, haft, Palette.DarkWood, 2f, 1.5f);
            using var head = Shapes.Rounded(2f, hx - 3, hy - 24, hx + 11, hy - 26, hx + 12, hy - 38, hx - 2, hy - 36);
            Style.Body(c, head, Palette.Gold, 2.5f, 2f);
            using var spike = Shapes.Poly(hx + 2, hy - 37, hx + 6, hy - 45, hx + 8, hy - 37);
            Style.Body(c, spike, Palette.Gold, 2f, 1f);
        }
        else
        {
            using var blade = Shapes.Poly(hx - 2, hy - 4, hx + 6, hy - 32, hx + 9, hy - 36, hx + 9, hy - 30, hx + 2, hy - 2);
            Style.Body(c, blade, Palette.Steel, 2.5f, 1.5f);
            using var guard = Shapes.Limb(hx - 5, hy - 5, hx + 6, hy - 1, 3.5f);
            Style.Body(c, guard, Palette.Gold, 2f, 1f);
        }
        // Repeats the hand from SoldierArm over the haft or blade, so the fist appears closed
        // around the weapon.
        using var grip = Shapes.Circle(hx, hy, 4f);
        Style.Body(c, grip, paladin ? Palette.Steel : Palette.Leather, 2f, 1f);
    }

    /// <summary>
    /// The front flag picks the painted face or the plain wooden inside; the sun appears only on
    /// the paladin's painted face.
    /// </summary>
    private static void Shield(SKCanvas c, float cx, float cy, bool paladin, bool front)
    {
        if (paladin)
        {
            using var kite = Shapes.Rounded(3f, cx - 11, cy - 16, cx + 11, cy - 16, cx + 10, cy + 2, cx, cy + 18, cx - 10, cy + 2);
            Style.Body(c, kite, front ? Palette.WhiteCloth : Palette.Wood, 2.5f, 3f);
            Style.Stroke(c, kite, Palette.Gold.Base, 2f);
            Style.Outline(c, kite, 2.5f);
            if (front)
            {
                Sun(c, cx, cy - 3, 6f);
            }
        }
        else
        {
            using var round = Shapes.Circle(cx, cy, 12f);
            Style.Body(c, round, front ? Palette.BlueCloth : Palette.Wood, 2.5f, 3f);
            // A stroke of 2.5 on radius 10.5 covers 9.25 to 11.75, which keeps the metal band just
            // within the shield's radius of 12.
            using var rim = Shapes.Circle(cx, cy, 10.5f);
            Style.Stroke(c, rim, Palette.Steel.Base, 2.5f);
            using var boss = Shapes.Circle(cx, cy, 4f);
            Style.Rounded(c, boss, Palette.Steel, 2f);
        }
    }

    // The invaders' gold sun.
    private static void Sun(SKCanvas c, float cx, float cy, float r)
    {
        // The inner radius is a share of the outer one, so the star keeps its shape at 4.5 on the
        // breastplate, 6 on the shield and 7 on the ram's roof.
        using var star = Shapes.Star(cx, cy, r, r * 0.55f, 8);
        Style.Body(c, star, Palette.Gold, 1.5f, 1f);
    }

    /// <summary>
    /// The paladin's helm is complete in itself and returns early; the rest draws the grinder's
    /// open face and then the helmet over it.
    /// </summary>
    private static void SoldierHead(SKCanvas c, float cx, float cy, bool back, bool paladin)
    {
        if (paladin)
        {
            // A great helm with a visor slit and a white plume.
            using var plume = Shapes.Rounded(3f, cx - 2, cy - 12, cx - 14, cy - 22, cx - 6, cy - 26, cx + 4, cy - 14);
            Style.Body(c, plume, Palette.WhiteCloth, 2f, 2f);
            using var helm = Shapes.Rounded(4f, cx - 11, cy - 13, cx + 11, cy - 13, cx + 12, cy + 9, cx - 12, cy + 9);
            Style.Body(c, helm, Palette.Steel, 2.5f, 3.5f);
            // Runs the full height of the helm, from cy - 13 to cy + 9, and so crosses its edge;
            // that is why the helm is outlined again at the end. The visor goes on after it so the
            // slit stays unbroken.
            using var crest = Shapes.Rect(cx - 1.5f, cy - 13, 3, 22);
            Style.Fill(c, crest, Palette.Gold.Base);
            if (!back)
            {
                using var visor = Shapes.Rect(cx - 8, cy - 2, 16, 3.5f, 1.5f);
                Style.Fill(c, visor, Palette.Ink);
            }
            Style.Outline(c, helm, 2.5f);
            return;
        }
        using var face = Shapes.Ellipse(cx, cy + 1, 10f, 11f);
        // From behind, the same ellipse is filled with hair colour and the features are skipped.
        Style.Body(c, face, back ? Palette.Hair.Dimmed() : Palette.HumanSkin, 2.5f, 3f);
        if (!back)
        {
            // The eyes centre on cx + 2, not cx, which turns the face towards the right, the
            // walking direction.
            using var eyeL = Shapes.Ellipse(cx - 1, cy + 2, 1.6f, 2f);
            using var eyeR = Shapes.Ellipse(cx + 5, cy + 2, 1.6f, 2f);
            Style.Fill(c, eyeL, Palette.Ink);
            Style.Fill(c, eyeR, Palette.Ink);
            using var moustache = Shapes.Rounded(2f, cx - 4, cy + 6, cx + 8, cy + 6, cx + 9, cy + 9, cx + 2, cy + 8, cx - 5, cy + 9);
            Style.Body(c, moustache, Palette.Leather, 1.5f, 1f);
        }
        // A steel kettle helmet with a wide brim.
        using var dome = Shapes.Rounded(4f, cx - 10, cy - 3, cx - 7, cy - 13, cx + 7, cy - 13, cx + 10, cy - 3);
        Style.Body(c, dome, Palette.Steel, 2.5f, 2.5f);
        using var brim = Shapes.Ellipse(cx, cy - 3, 15, 3.5f);
        Style.Body(c, brim, Palette.Steel, 2.5f, 1.5f);
    }

    private static void SoldierDeath(SKCanvas c, float k, bool paladin)
    {
        var w = 124 * k;
        // Drawn before the rotation so that it stays level. Its y of 62 is also the recipe's
        // anchor, 62/100.
        Style.GroundShadow(c, w / 2, 62, 46 * k, 8);
        c.Save();
        c.Translate(w - 16, 58);
        // A turn of -84 degrees is counterclockwise, so the head points left and, 6 degrees short
        // of flat, slightly up. The soldier's right-hand side on the canvas ends up on top, with
        // the weapon. Feet at y = 6 put the pivot just above the soles.
        c.RotateDegrees(-84);
        Soldier(c, 0, 6, k, back: false, pose: -1, paladin, shadow: false);
        c.Restore();
    }

    /// <summary>The ram: a wheeled, roofed siege engine with an iron-capped log; wheels turn through the poses.</summary>
    private static void Ram(SKCanvas c, bool back, int pose, bool broken)
    {
        // Ground line of the ram, matched by the anchor 112/128 in Recipes.
        const float gy = 112f;
        var y = broken ? 0f : bob[pose] * 0.4f;
        // The wheels have eight spokes 45 degrees apart, so they look alike after each 45 degrees.
        // Steps of 22.5 put pose 1 halfway between spokes and make pose 3 run on into pose 0
        // without a jump.
        var spin = pose * 22.5f;
        // Moves the log by 4.9, 0, -4.9 and 0 over the poses. The wreck keeps it still and skips
        // both tables.
        var swing = broken ? 0f : stride[pose] * 0.7f;
        Style.GroundShadow(c, 84, gy, 72, 13);
        c.Save();
        if (broken)
        {
            // Tilts clockwise around the middle of the ground line, which sinks the right end,
            // where the wheel is missing. The shadow is already drawn and stays level.
            c.RotateDegrees(8, 84, gy);
        }

        // Far wheels peek out behind the chassis.
        Wheel(c, 54, gy - 14 + y - 10, 14, spin, Palette.DarkWood);
        Wheel(c, 124, gy - 14 + y - 10, 14, spin, Palette.DarkWood);

        // Frame, roof and the hanging log.
        using var postL = Shapes.Rect(40, gy - 86 + y, 8, 62, 2f);
        using var postR = Shapes.Rect(120, gy - 86 + y, 8, 62, 2f);
        Style.Body(c, postL, Palette.DarkWood, 2.5f, 2f);
        Style.Body(c, postR, Palette.DarkWood, 2.5f, 2f);
        var headX = back ? 150f : 158f;
        var logY = gy - 50 + y;
        // The log's head end sits 4 higher from behind and 2 lower from the front, to follow the
        // diagonal being walked. The cap starts 6 before the log's end and hides it. Its tip
        // reaches 158 + 4 + 4.9 = 166.9 of a 168 canvas, so a wider swing would be cut off.
        using var log = Shapes.Limb(22 + swing, logY, headX - 14 + swing, logY + (back ? -4 : 2), 16f);
        Style.Body(c, log, Palette.Wood, 3f, 4f);
        using var cap = Shapes.Rounded(4f, headX - 20 + swing, logY - 11, headX - 4 + swing, logY - 10 + (back ? -4 : 2), headX + 4 + swing, logY + (back ? -4 : 2), headX - 4 + swing, logY + 10 + (back ? -4 : 2), headX - 20 + swing, logY + 11);
        Style.Body(c, cap, Palette.Steel, 3f, 3f);
        foreach (var rx in new[] { 60f, 108f })
        {
            // The upper end moves by only 0.3 of the swing and the lower end by all of it, so the
            // ropes slant as the log moves. Their tops disappear under the roof.
            Style.Line(c, rx + swing * 0.3f, gy - 84 + y, rx + swing, logY - 6, Palette.Ink, 2.5f);
        }

        using var roof = broken
            ? Shapes.Rounded(4f, 24, gy - 70, 84, gy - 104, 150, gy - 64, 140, gy - 56, 30, gy - 60)
            : Shapes.Rounded(4f, 26, gy - 80 + y, 84, gy - 112 + y, 142, gy - 80 + y, 136, gy - 72 + y, 32, gy - 72 + y);
        Style.Body(c, roof, Palette.BlueCloth, 3f, 6f);
        c.Save();
        c.ClipPath(roof, antialias: true);
        // Six stripes, starting at 32 and ending at 142. At the top, their distance from x = 84
        // shrinks to a fifth, so the first leans from 32 to 73.6 and they gather towards the
        // ridge. They overshoot the ridge and rely on the clip to trim them.
        for (var sx = 32f; sx < 150f; sx += 22f)
        {
            using var stripe = Shapes.Poly(sx, gy - 60, sx + 10, gy - 60, 94 + (sx - 84) * 0.2f, gy - 120, 84 + (sx - 84) * 0.2f, gy - 120);
            Style.Fill(c, stripe, Palette.WhiteCloth.Base.WithAlpha(230));
        }
        c.Restore();
        Style.Outline(c, roof, 3f);
        if (!back)
        {
            Sun(c, 84, gy - 88 + y, 7f);
        }

        // Chassis beam and near wheels.
        using var beam = Shapes.Rect(28, gy - 34 + y, 112, 14, 3f);
        Style.Body(c, beam, Palette.Wood, 3f, 4f);
        // The rivets at 44 and 124 lie within the near wheels, which are drawn over them, so the
        // one at 124 is exposed when the front wheel is gone.
        foreach (var bx in new[] { 44f, 84f, 124f })
        {
            InterfacePictures.Rivet(c, bx, gy - 27 + y, 2.6f, Palette.Iron);
        }
        Wheel(c, 48, gy - 16 + y, 17, spin, Palette.Wood);
        if (broken)
        {
            // The front wheel has come off and lies flat.
            using var lost = Shapes.Ellipse(140, gy - 4, 18, 6);
            Style.Body(c, lost, Palette.Wood, 2.5f, 2f);
            // Ends the tilt before the dust is drawn so the puffs keep upright positions. This
            // branch returns early and therefore needs its own Restore to balance the Save.
            c.Restore();
            foreach (var (px, py, r) in new[] { (70f, 36f, 12f), (88f, 24f, 9f), (104f, 34f, 11f) })
            {
                using var puff = Shapes.Circle(px, py, r);
                Style.Soft(c, puff, new SKColor(0xC0E8E4DC), 4f);
            }
            return;
        }
        Wheel(c, 120, gy - 16 + y, 17, spin, Palette.Wood);
        c.Restore();
    }

    /// <summary>
    /// Draws a wheel turned by spin degrees. Each of the four lines passes through the hub and
    /// makes two spokes; they stop at r - 4, just inside the tyre, whose stroke spans r - 3 to r.
    /// The hub goes on last to cover the crossing, and r has to stay above 4.
    /// </summary>
    private static void Wheel(SKCanvas c, float cx, float cy, float r, float spin, Tone wood)
    {
        using var rim = Shapes.Circle(cx, cy, r);
        Style.Body(c, rim, wood, 3f, 3f);
        using var tyre = Shapes.Circle(cx, cy, r - 1.5f);
        Style.Stroke(c, tyre, Palette.Iron.Base, 3f);
        for (var i = 0; i < 4; i++)
        {
            var a = (spin + i * 45f) * MathF.PI / 180f;
            Style.Line(c, cx - MathF.Cos(a) * (r - 4), cy - MathF.Sin(a) * (r - 4), cx + MathF.Cos(a) * (r - 4), cy + MathF.Sin(a) * (r - 4), wood.Dark, 2.5f);
        }
        using var hub = Shapes.Circle(cx, cy, r * 0.25f);
        Style.Body(c, hub, Palette.Iron, 2f, 1f);
    }

    /// <summary>Draws the elf standing with its feet at (fx, fy).</summary>
    private static void Elf(SKCanvas c, float fx, float fy, bool back, int pose, bool shadow = true)
    {
        if (shadow)
        {
            Style.GroundShadow(c, fx, fy, 17, 5);
        }
        var s = pose < 0 ? 0f : stride[pose];
        // Body parts hang from y, which includes the bob, while the feet use the fixed fy. Unlike
        // Soldier, this method works in canvas coordinates without a transform, so fx must be
        // added to each x.
        var y = fy + (pose < 0 ? 0f : bob[pose]);
        var hip = y - 26;

        // Legs: the far leg first, drawn darker.
        Leg(c, fx - 4, hip, fx - 4 - s, fy, Palette.BlueCloth.Dark, pose % 2 == 1 && pose >= 0);
        Leg(c, fx + 4, hip, fx + 4 + s, fy, Palette.BlueCloth.Base, false);

        if (back)
        {
            // Quiver across the back, under the cloak's edge.
            using var quiver = Shapes.Rounded(3f, fx + 2, y - 62, fx + 14, y - 66, fx + 18, y - 36, fx + 8, y - 32);
            Style.Body(c, quiver, Palette.Leather, 2.5f, 2.5f);
            for (var i = 0; i < 3; i++)
            {
                // Each fletching is 4 further right and 1 higher than the last, following the
                // slope of the quiver's mouth.
                var ax = fx + 5 + i * 4;
                using var fletch = Shapes.Poly(ax - 2, y - 64 - i, ax, y - 72 - i, ax + 2, y - 64 - i);
                Style.Body(c, fletch, Palette.WhiteCloth, 1.5f, 1f);
            }
        }

        // Tunic and cloak.
        using var cloak = Shapes.Rounded(4f, fx - 12, y - 56, fx + 12, y - 56, fx + 15, y - 22, fx, y - 19, fx - 15, y - 22);
        Style.Body(c, cloak, back ? Palette.BlueCloth : Palette.WhiteCloth, 2.5f, 4f);
        if (!back)
        {
            using var sash = Shapes.Poly(fx - 13, y - 34, fx + 13, y - 38, fx + 13, y - 33, fx - 13, y - 29);
            Style.Body(c, sash, Palette.BlueCloth, 2f, 2f);
            using var buckle = Shapes.Circle(fx + 2, y - 33, 2.5f);
            Style.Body(c, buckle, Palette.Gold, 1.5f, 1f);
        }
        else
        {
            using var trim = Shapes.Poly(fx - 15, y - 24, fx, y - 21, fx + 15, y - 24, fx + 15, y - 20, fx, y - 17, fx - 15, y - 20);
            Style.Fill(c, trim, Palette.WhiteCloth.Base);
            // Redraws the cloak's edge, which the trim along the hem has painted over.
            Style.Outline(c, cloak, 2.5f);
        }

        // Arms swing against the legs.
        var swing = -s * 0.6f;
        if (back)
        {
            Arm(c, fx - 12, y - 52, fx - 16 - swing, y - 34, Palette.BlueCloth);
            Arm(c, fx + 12, y - 52, fx + 17 + swing, y - 36, Palette.BlueCloth);
            Bow(c, fx + 19 + swing, y - 38, true);
        }
        else
        {
            Arm(c, fx - 12, y - 52, fx - 16 - swing, y - 34, Palette.WhiteCloth);
            // From the front the bow goes before the arm, so the hand closes over it; from behind
            // it goes after the arm and lies on top.
            Bow(c, fx + 19 + swing, y - 38, false);
            Arm(c, fx + 12, y - 52, fx + 18 + swing, y - 38, Palette.WhiteCloth);
        }

        Head(c, fx + 1, y - 66, back);
    }

    private static void Leg(SKCanvas c, float hx, float hy, float fx, float fy, SKColor cloth, bool lifted)
    {
        var footY = lifted ? fy - 3 : fy;
        using var leg = Shapes.Limb(hx, hy, fx, footY - 4, 6.5f);
        // For the far leg the cloth is already the dark blue, so all three tones are equal and the
        // leg looks flat, which sets it back.
        Style.Body(c, leg, new Tone(cloth, cloth, Palette.BlueCloth.Dark), 2.5f, 1.5f);
        using var boot = Shapes.Ellipse(fx + 1.5f, footY - 2.5f, 5f, 3.5f);
        Style.Body(c, boot, Palette.Leather, 2.5f, 1.5f);
    }

    private static void Arm(SKCanvas c, float sx, float sy, float hx, float hy, Tone sleeve)
    {
        using var arm = Shapes.Limb(sx, sy, hx, hy, 6f);
        Style.Body(c, arm, sleeve, 2.5f, 1.5f);
        using var hand = Shapes.Circle(hx, hy, 3.2f);
        Style.Body(c, hand, Palette.HumanSkin, 2f, 1f);
    }

    private static void Bow(SKCanvas c, float hx, float hy, bool back)
    {
        using var bow = new SKPath();
        bow.MoveTo(hx - 3, hy - 17);
        // The curve passes halfway to its control point, so the wood bulges to hx + 3 while the
        // string runs straight at hx - 3, with the hand between them.
        bow.QuadTo(hx + 9, hy, hx - 3, hy + 17);
        Style.Stroke(c, bow, Palette.Ink, 5.5f);
        Style.Stroke(c, bow, back ? Palette.Wood.Base : Palette.Wood.Light, 2.5f);
        Style.Line(c, hx - 3, hy - 17, hx - 3, hy + 17, new SKColor(0xFFEFF4F8), 1.2f);
    }

    private static void Head(SKCanvas c, float cx, float cy, bool back)
    {
        // Long pointed ears.
        using var earL = Shapes.Poly(cx - 8, cy - 1, cx - 19, cy - 8, cx - 8, cy + 4);
        using var earR = Shapes.Poly(cx + 8, cy - 1, cx + 19, cy - 8, cx + 8, cy + 4);
        Style.Body(c, earL, Palette.HumanSkin, 2.5f, 1.5f);
        Style.Body(c, earR, Palette.HumanSkin, 2.5f, 1.5f);
        using var face = Shapes.Ellipse(cx, cy, 10f, 11f);
        Style.Body(c, face, back ? Palette.Hair : Palette.HumanSkin, 2.5f, 3f);
        if (!back)
        {
            using var fringe = Shapes.Rounded(3f, cx - 11, cy - 2, cx - 9, cy - 10, cx, cy - 13, cx + 9, cy - 10, cx + 11, cy - 3, cx + 4, cy - 6, cx - 4, cy - 5);
            Style.Body(c, fringe, Palette.Hair, 2f, 2f);
            using var eyeL = Shapes.Ellipse(cx - 1, cy + 1, 1.6f, 2.2f);
            using var eyeR = Shapes.Ellipse(cx + 5.5f, cy + 1, 1.6f, 2.2f);
            Style.Fill(c, eyeL, new SKColor(0xFF1D3A6E));
            Style.Fill(c, eyeR, new SKColor(0xFF1D3A6E));
        }
        else
        {
            using var collar = Shapes.Rounded(3f, cx - 12, cy + 7, cx + 12, cy + 7, cx + 9, cy + 13, cx - 9, cy + 13);
            Style.Body(c, collar, Palette.WhiteCloth, 2f, 1.5f);
        }
        // A pointed blue cap with a white feather.
        using var cap = Shapes.Rounded(2f, cx - 11, cy - 6, cx - 2, cy - 16, cx + 14, cy - 20, cx + 11, cy - 6);
        Style.Body(c, cap, Palette.BlueCloth, 2.5f, 2.5f);
        using var feather = Shapes.Rounded(2f, cx - 6, cy - 11, cx - 16, cy - 20, cx - 11, cy - 22, cx - 3, cy - 13);
        Style.Body(c, feather, Palette.WhiteCloth, 2f, 1.5f);
    }

    private static void ElfDeath(SKCanvas c)
    {
        Style.GroundShadow(c, 60, 50, 46, 7);
        // Fallen backwards along the ground, bow dropped beside.
        c.Save();
        c.Translate(108, 48);
        c.RotateDegrees(-84);
        // Canvas transforms act on points in reverse order, so this shift comes first: the spot 6
        // above the elf's soles, (36, 82), becomes the pivot, is turned, and lands on (108, 48).
        // The head then falls near (48, 41), to the left.
        c.Translate(-36, -88 + 6);
        Elf(c, 36, 88, back: false, pose: -1, shadow: false);
        c.Restore();
        // A fresh Save keeps the bow's placement independent of the body's transform. Drawn at the
        // origin, it is turned by 100 degrees, which leaves its string 10 degrees off level.
        c.Save();
        c.Translate(52, 56);
        c.RotateDegrees(100);
        Bow(c, 0, 0, false);
        c.Restore();
    }
}
