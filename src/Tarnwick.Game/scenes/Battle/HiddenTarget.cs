/*
 * Hangs a holder with a ControllerKelb under the level and hands it two objects at the same spot,
 * the live lump and its squashed remains, together with the two times. CampaignLevels.Build calls
 * Add just for the map whose name equals Level. Both objects use the same rock sprite and differ
 * in tint, shape and physics.
 */
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.Online;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Scenes.Battle;

/// <summary>The hidden target: a small purple lump by the road in the wood, for a while, for the observant.</summary>
public static class HiddenTarget
{
    public const CampaignLevel Level = CampaignLevel.Level_3;
    public const float AppearAfter = 45f;
    public const float StaysFor = 25f;
    public static readonly Vector2 Position = new(0.9f, 0.6f);

    private static readonly Color lump = new(0.62f, 0.36f, 0.86f);
    private static readonly Color squashed = new(0.3f, 0.18f, 0.4f, 0.85f);

    public static ControllerKelb Add(Engine engine, GameObject level)
    {
        var holder = engine.CreateObject("ControllerKelb", level);
        var kelb = holder.AddComponent<ControllerKelb>();
        kelb.TimeToAppear = AppearAfter;
        kelb.TimeToDissapear = StaysFor;

        var potato = engine.CreateObject("PotatoObj", holder);
        potato.Tag = Tags.Potato;
        // Local to the holder, which is given no position of its own here.
        potato.Transform.LocalPosition = Position;
        potato.Transform.LocalScale = new Vector2(0.45f, 0.45f);
        Picture(engine, potato, lump);
        // The live lump alone gets a body and a collider; the remains are just a picture.
        potato.AddComponent<Rigidbody2D>();
        potato.AddComponent<CircleCollider2D>().Radius = 0.5f;
        kelb.PotatoObj = potato;

        var dead = engine.CreateObject("DeathPotatoObj", holder);
        dead.Transform.LocalPosition = Position;
        // Wider and flatter than the live lump's 0.45 by 0.45, which makes the same sprite look
        // squashed.
        dead.Transform.LocalScale = new Vector2(0.5f, 0.3f);
        Picture(engine, dead, squashed);
        kelb.DeathPotatoObj = dead;
        return kelb;
    }

    private static void Picture(Engine engine, GameObject o, Color color)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = engine.Sprite("deco.rock");
        r.Color = color;
        r.SortingLayer = 1;
        // A fixed order, not one taken from the height. On the factory's layer, where the order is
        // -100 times y, 40 ranks like something standing at y = -0.4.
        r.SortingOrder = 40;
    }
}
