/*
 * Builds the battle window's object tree in code and hands the pieces to the components that run
 * it. Build makes the top bar first, because Hud then looks its texts up by child name and stores
 * them in GameView; the views over the battle follow, and the level notice comes last so it lies
 * on top. Framed views built here share Board for dimming, frame, chains, title and close button.
 * Positions assume a 1920 by 1080 canvas, while Anchored ties groups to a screen edge or corner.
 * Panels that wait for an event are built whole and left inactive.
 */
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// The battle window: the top bar (drawn under every view, so the pause menu still shows the stock), the HUD
/// with spells bottom left, speeds bottom right and go-now by the road's entry, then the pause menu, options
/// and the end views in the order of <see cref="GameViewsEnums"/>, and the level notice on top.
/// </summary>
public static class GameWindowViews
{
    /// <summary>
    /// With SpellGap this makes a step of 156, so four slots start at 0, 156, 312 and 468 and the
    /// row is 608 wide. Spells and Arena derive their places from both constants, so a change moves
    /// the row, the arena slot and its slider together.
    /// </summary>
    public const float SpellSlot = 140;
    public const float SpellGap = 16;
    public const float SpeedSize = 112;
    public static readonly Color Dim = new(0.04f, 0.03f, 0.02f, 0.55f);
    /// <summary>
    /// Partly transparent, so the spell's picture stays visible under the cooldown sweep.
    /// </summary>
    public static readonly Color CooldownVeil = new(0.05f, 0.04f, 0.03f, 0.72f);
    public static readonly Color KeyHint = new(1f, 0.93f, 0.75f, 0.95f);

    public static GameObject Build(UiBuilder ui, GameObject window, GameMenuWindowViewController controller)
    {
        // Has to run before Hud, which searches this object for its texts and also looks for the
        // CornerButtons that TopBar adds to the window.
        var top = TopBar(ui, window, controller);
        var hud = Hud(ui, window, top);

        // View numbers travel as plain ints from here on; this one tells the pause menu's close
        // button which view to go back to.
        var resume = (int)GameViewsEnums.GameView;
        PauseMenu(ui, window, resume);
        OptionViewBuilder.Build(ui, window, OptionViewBuilder.Context.Game, (int)GameViewsEnums.MenuGameView);
        // The calls follow the order of GameViewsEnums. Keep the two in step when adding or moving
        // a view.
        WinView(ui, window);
        IntermediateView(ui, window);
        Scenes.Arena.ArenaViews.BuildEndViews(ui, window);
        LoseView(ui, window);
        HordeViews.BuildLoseHordeView(ui, window, top);
        Scenes.Arena.ArenaViews.BuildLoseView(ui, window);
        ReplayButtons.Add(ui, window);
        InsightHud.Build(ui, window, hud.GameObject);

        LevelNotice(ui, window, controller);
        return hud.GameObject;
    }

    /// <summary>A box whose top-left sits at (x, y) from an anchor point of the parent (0,0 top-left … 1,1 bottom-right).</summary>
    public static GameObject Anchored(UiBuilder ui, GameObject parent, string name, Vector2 anchor, float x, float y, float w, float h)
    {
        // Both anchors sit on one point, so the size is w by h whatever the parent measures.
        // Negative offsets reach back from a right or bottom anchor: the spell panel uses anchor
        // (0, 1) and y = -164 with a height of 140, which leaves 24 pixels under it.
        var o = ui.Engine.CreateObject(name, parent);
        var rt = o.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        return o;
    }

    /// <summary>
    /// The name matters as much as the place, since Hud finds these texts by it. Y and height are
    /// fixed so the figures line up in the bar.
    /// </summary>
    private static Text Number(UiBuilder ui, GameObject parent, string name, float x, float w, string content = "0") =>
        ui.Text(parent, name, content, x, 18, w, 74, 36, UiBuilder.TextLight, TextAnchor.MiddleLeft, bold: true).WithOutline();

    private static Text Hint(UiBuilder ui, GameObject parent, string key, float x, float y, float w, float h) =>
        ui.Text(parent, "Key", key, x, y, w, h, 22, KeyHint, TextAnchor.MiddleCenter, bold: true).WithOutline(2f);

    // --- Top bar ---

    private static GameObject TopBar(UiBuilder ui, GameObject window, GameMenuWindowViewController c)
    {
        const float width = 1240;
        // Anchored to the middle of the top edge and shifted left by half its width: on a 1920
        // wide canvas the bar runs from 340 to 1580.
        var top = Anchored(ui, window, "TopPanel", new Vector2(0.5f, 0f), -width / 2, 0, width, 110);
        var bar = top.AddComponent<Image>();
        bar.Sprite = ui.Sprite("hud.bar");
        bar.Type = ImageType.Sliced;
        bar.SliceBorder = new Borders(48, 48, 48, 48);

        ui.Image(top, "GoldIcon", 40, 25, 60, 60, "icon.coin");
        Number(ui, top, "GameGold", 108, 150);
        ui.Image(top, "AmmoIcon", 270, 25, 60, 60, "icon.ammo");
        Number(ui, top, "GameAmmo", 338, 150);
        ui.Image(top, "WaveIcon", 500, 25, 60, 60, "icon.wave");
        Number(ui, top, "GameWave", 568, 150, "1");

        ui.Image(top, "VillageIcon", 730, 25, 60, 60, "icon.heart");
        var frame = ui.Sliced(top, "VillageFrame", 800, 27, 300, 56, "hud.village.bar.frame", 24, raycast: false).GameObject;
        // The full life bar, which keeps its size; damage is shown by the overlay that follows.
        // Aspect is released so that the sprite stretches to 272 by 32.
        var life = ui.Image(frame, "Life", 14, 12, 272, 32, "ui.healthbar.fill");
        life.PreserveAspect = false;
        // Despite its name this is the lost part, lying over Life. A FillAmount of 0 covers
        // nothing and 0.25 covers 68 of the 272 pixels, so it must rise as the village's health
        // falls.
        var lost = ui.Image(frame, "VillageHealth", 14, 12, 272, 32, "hud.village.bar.fill");
        lost.PreserveAspect = false;
        lost.Type = ImageType.Filled;
        lost.FillMethod = FillMethod.Horizontal;
        lost.FillOrigin = 1;
        lost.FillAmount = 0;
        ui.Text(frame, "VillageText", "", 14, 8, 272, 40, 28, UiBuilder.TextLight, bold: true).WithOutline(3f);
        var loss = ui.Text(top, "VillageLoss", "", 1100, 18, 120, 74, 36, UiBuilder.Unaffordable, TextAnchor.MiddleLeft, bold: true).WithOutline(3f);
        loss.GameObject.SetActive(false);

        // Grouped in a box of its own so icon and number appear together; hidden until a battle
        // uses points.
        var points = ui.Box(top, "PointsObject", 1110, 0, 130, 110);
        ui.Image(points, "PointsIcon", 0, 30, 50, 50, "icon.trophy");
        Number(ui, points, "GamePoints", 54, 80);
        points.SetActive(false);

        // The menu and tutorial buttons sit at the screen's top-right corner, clear of the bar.
        var corner = Anchored(ui, window, "CornerButtons", new Vector2(1f, 0f), -236, 8, 228, 104);
        // The corner box is 228 wide and starts 236 from the right edge, leaving 8 pixels. Two
        // toggles of 104 with 20 between them fill it exactly.
        c.tutorialToggle = IconToggle(ui, corner, "tutorialToggle", "icon.question", 0, 0, 104);
        c.menuToggle = IconToggle(ui, corner, "menuToggle", "icon.gear", 124, 0, 104);
        Hint(ui, c.menuToggle.GameObject, "Esc", 0, 70, 104, 34);
        return top;
    }

    /// <summary>
    /// A square plaque toggle with an icon. On, it is pressed in and lit; a speed that is on cannot be pressed
    /// again, so its unpressable face is the pressed one rather than the greyed one.
    /// </summary>
    public static Toggle IconToggle(UiBuilder ui, GameObject parent, string name, string icon, float x, float y, float size, bool onIsUnpressable = false)
    {
        var t = ui.Toggle(parent, name, "", x, y, size, size);
        // The type test lets a toggle without an Image checkmark pass untinted instead of
        // throwing.
        if (t.Checkmark is Image lit) lit.Color = new Color(1f, 0.78f, 0.3f, 0.85f);
        // Scales with the button: at size 104 the icon is about 67 wide. It is centred across
        // (0.18 on both sides) but sits high, with 0.14 above and 0.22 below.
        ui.Image(t.GameObject, "Icon", size * 0.18f, size * 0.14f, size * 0.64f, size * 0.64f, icon);
        t.Transition = Transition.SpriteSwap;
        var pressed = ui.Sprite("ui.button.pressed");
        // The hovered sprite is given twice, for pointing and for being selected, so keyboard
        // focus looks the same as the pointer.
        t.SpriteState = new SpriteState(ui.Sprite("ui.button.hovered"), pressed, ui.Sprite("ui.button.hovered"),
            onIsUnpressable ? pressed : ui.Sprite("ui.button.disabled"));
        return t;
    }

    // --- The HUD view ---

    private static GameView Hud(UiBuilder ui, GameObject window, GameObject top)
    {
        var viewObject = ui.Fill(window, nameof(GameView));
        // Collects the battle's widgets in one GameView. Parts from the top bar are looked up, the
        // rest are filled in by the helpers below.
        var view = viewObject.AddComponent<GameView>();
        view.TopPanel = top;
        // These paths are a contract with TopBar: rename a child there and Find returns null,
        // which fails at GetComponent while the window is being built.
        view.GameGold = top.Find("GameGold")!.GetComponent<Text>();
        view.GameAmmo = top.Find("GameAmmo")!.GetComponent<Text>();
        view.GameWave = top.Find("GameWave")!.GetComponent<Text>();
        view.VillageHealth = top.Find("VillageFrame/VillageHealth")!.GetComponent<Image>();
        view.PointsObject = top.Find("PointsObject");
        view.VillageText = top.Find("VillageFrame/VillageText")!.GetComponent<Text>();
        view.VillageLoss = top.Find("VillageLoss")!.GetComponent<Text>();
        view.VillageFrame = top.Find("VillageFrame")!.GetComponent<Image>();
        view.GamePoints = top.Find("PointsObject/GamePoints")!.GetComponent<Text>();

        // Behind every HUD control: the field dims while the game is paused by the speed buttons.
        var shade = ui.Shade(viewObject, "PausedShade", new Color(0.05f, 0.04f, 0.08f, 0.45f), blocks: false);
        // Being the first child, it is drawn under the controls added later, and blocks: false
        // lets clicks through to the field.
        ui.Title(shade.GameObject, "PausedText", "Paused", 660, 930, 600, 110, 80);
        shade.GameObject.SetActive(false);
        view.PausedShade = shade.GameObject;

        view.GoldPopups = ui.Fill(viewObject, "GoldPopups");
        // Twelve labels are made in advance and hidden, so showing a gold gain needs no new
        // object. More than twelve at once would have to share.
        for (var i = 0; i < 12; i++)
            ui.Text(view.GoldPopups, "Gold" + i, "", 0, 0, 140, 48, 32, UiBuilder.Gold, bold: true).WithOutline(3f).GameObject.SetActive(false);

        Spells(ui, viewObject, view);
        Speeds(ui, viewObject, view);
        GoNow(ui, viewObject, view);
        Arena(ui, viewObject, view);
        MedallionsBanner(ui, viewObject, view);
        view.EnemyCard = TowerTemplates.Card(ui, viewObject, "EnemyCard", 390);
        view.NoticeText = ui.Title(viewObject, "NoticeText", "", 360, 560, 1200, 70, 40);
        view.NoticeText.GameObject.SetActive(false);
        // Filled in once MedallionsBanner has run, since the field is empty before that.
        view.AnnouncementBlocks = [view.MedallionsBanner];
        // Gathers the screen areas the HUD takes up. It must stay after the helpers, because it
        // reads fields they set and finds SpellPanel and ArenaRule by name; listed earlier, these
        // entries would be null.
        view.HudBlocks = [top, window.Find("CornerButtons"), viewObject.Find("SpellPanel"), view.SpeedPanel, view.ArenaHolder, view.ArenaSliderObject,
            viewObject.Find("ArenaRule")];
        return view;
    }

    /// <summary>
    /// Pairs a spell with its picture and key label. The row's order does not place the button; the
    /// enum value does, so the labels read 1 to 4 from left to right as long as SpellName numbers
    /// the spells in this order.
    /// </summary>
    private static readonly (SpellName Spell, string Icon, string Key)[] spellButtons =
    {
        (SpellName.HailOfArrows, "icon.spell.hail", "1"),
        (SpellName.Fireball, "icon.spell.fireball", "2"),
        (SpellName.PoisonBottles, "icon.spell.poison", "3"),
        (SpellName.FrostNova, "icon.spell.frost", "4"),
    };

    private static void Spells(UiBuilder ui, GameObject hud, GameView view)
    {
        // Hangs from the bottom-left corner, 20 pixels in and 24 up, and is exactly as wide as
        // four slots with three gaps.
        var panel = Anchored(ui, hud, "SpellPanel", new Vector2(0f, 1f), 20, -SpellSlot - 24, 4 * SpellSlot + 3 * SpellGap, SpellSlot);
        // Slot 0 holds rank.1, so a rank's picture is found at rank minus one.
        for (var r = 0; r < view.RankPictures.Length; r++) view.RankPictures[r] = ui.Sprite($"rank.{r + 1}");
        foreach (var (spell, icon, key) in spellButtons)
        {
            // The enum value serves as both array index and position: value 2 puts the slot at 312
            // and its picture and badge at index 2.
            var i = (int)spell;
            var (toggle, glow, reload, badge) = SpellButton(ui, panel, spell + "Toggle", icon, key, i * (SpellSlot + SpellGap), 0);
            view.SpellPictures[i] = ui.Sprite(icon);
            view.SpellRankBadges[i] = badge;
            // The view keeps a named field per spell beside the indexed arrays. A spell missing
            // from this switch would still get a visible button, but the view would hold no
            // toggle, glow or veil for it.
            switch (spell)
            {
                case SpellName.HailOfArrows: (view.HailOfArrowsToggle, view.HailOfArrowsGlow, view.HailOfArrowsReload) = (toggle, glow, reload); break;
                case SpellName.Fireball: (view.FireballToggle, view.FireballGlow, view.FireballReload) = (toggle, glow, reload); break;
                case SpellName.PoisonBottles: (view.PoisonBottlesToggle, view.PoisonBottlesGlow, view.PoisonBottlesReload) = (toggle, glow, reload); break;
                case SpellName.FrostNova: (view.FrostnovaToggle, view.FrostnovaGlow, view.FrostnovaReload) = (toggle, glow, reload); break;
            }
        }
    }

    /// <summary>
    /// A round slot holding the spell's picture (the toggle's own graphic, which the spell bar dresses and greys),
    /// a glow while aimed, the cooldown veil sweeping over it, the rank plaque and the key.
    /// </summary>
    public static (Toggle Toggle, Image Glow, Image Reload, Image Badge) SpellButton(UiBuilder ui, GameObject parent, string name, string icon, string key, float x, float y)
    {
        var holder = ui.Box(parent, name, x, y, SpellSlot, SpellSlot);
        // First child, so the slot drawn over it leaves a 10 pixel golden rim. It becomes the
        // toggle's checkmark below, which ties it to the on state.
        var glow = ui.Image(holder, "Glow", -10, -10, SpellSlot + 20, SpellSlot + 20, "hud.spell.slot", new Color(1f, 0.82f, 0.3f, 0.9f));
        // Takes the pointer hits for the whole round slot, while the picture above it is smaller,
        // 96 of 140 pixels.
        ui.Image(holder, "Slot", 0, 0, SpellSlot, SpellSlot, "hud.spell.slot", raycast: true);
        var picture = ui.Image(holder, "Picture", 22, 22, SpellSlot - 44, SpellSlot - 44, icon);
        var toggle = holder.AddComponent<Toggle>();
        toggle.TargetGraphic = picture;
        toggle.Checkmark = glow;
        toggle.Transition = Transition.ColorTint;
        // Sets the starting state without calling listeners, so building the HUD cannot count as
        // aiming a spell.
        toggle.SetIsOnWithoutNotify(false);
        ui.AddFocusRim(toggle, SpellSlot, SpellSlot);
        // Created after the picture so that it covers it: 108 pixels against 96, a margin of 6 all
        // round.
        var reload = ui.Image(holder, "Reload", 16, 16, SpellSlot - 32, SpellSlot - 32, "hud.cooldown", CooldownVeil);
        reload.Type = ImageType.Filled;
        reload.FillMethod = FillMethod.Radial360;
        reload.FillOrigin = 2;
        reload.FillClockwise = false;
        // The component is disabled, not the object, so the owner shows the veil through Enabled.
        // The rank badge below works the same way.
        reload.Enabled = false;
        var badge = ui.Image(holder, "Rank", SpellSlot - 58, -6, 64, 64, "rank.1");
        badge.Enabled = false;
        Hint(ui, holder, key, 0, SpellSlot - 40, 40, 40);
        return (toggle, glow, reload, badge);
    }

    private static void Speeds(UiBuilder ui, GameObject hud, GameView view)
    {
        const float gap = 12;
        var width = 3 * SpeedSize + 2 * gap;
        // Three buttons and two gaps make 360, and the x offset of -380 keeps 20 pixels from the
        // right edge. The height adds 24 for the key hints, which hang below the buttons.
        var panel = Anchored(ui, hud, "SpeedPanel", new Vector2(1f, 1f), -width - 20, -SpeedSize - 38, width, SpeedSize + 24);
        view.SpeedPanel = panel;
        view.StopToggle = IconToggle(ui, panel, "StopToggle", "icon.pause", 0, 0, SpeedSize, onIsUnpressable: true);
        view.PlayToggle = IconToggle(ui, panel, "PlayToggle", "icon.play", SpeedSize + gap, 0, SpeedSize, onIsUnpressable: true);
        view.FastToggle = IconToggle(ui, panel, "FastToggle", "icon.fast", 2 * (SpeedSize + gap), 0, SpeedSize, onIsUnpressable: true);
        // Starts 6 pixels above the button's lower edge and ends at the panel's: 106 + 30 = 136.
        Hint(ui, panel, "Space", 0, SpeedSize - 6, SpeedSize, 30);
        Hint(ui, panel, "F", 2 * (SpeedSize + gap), SpeedSize - 6, SpeedSize, 30);
    }

    private static void GoNow(UiBuilder ui, GameObject hud, GameView view)
    {
        const float w = 220, h = 120;
        // The button, then the countdown and the coming wave under it: placed together, clear of the map.
        const float infoWidth = 264;
        // The height adds up the button (120), a gap of 4 and the wave panel (102), so the holder
        // can be moved as one piece of 264 by 226.
        var holder = ui.Box(hud, "GoNowHolder", 40, 470, infoWidth, h + 4 + 102);
        view.GoNowHolder = holder.GetComponent<RectTransform>();
        // Made before the toggle so it lies behind it, reaching 16 pixels past each side. The
        // group's alpha starts at 0, so no glow shows until the animation raises it.
        var glowObject = ui.Box(holder, "Glow", -16, -16, w + 32, h + 32);
        glowObject.AddComponent<CanvasGroup>().Alpha = 0;
        var glow = glowObject.AddComponent<Image>();
        glow.Sprite = ui.Sprite("ui.button.hovered");
        glow.Type = ImageType.Sliced;
        glow.SliceBorder = new Borders(30, 30, 30, 30);
        glow.Color = new Color(1f, 0.8f, 0.3f, 1f);
        glow.RaycastTarget = false;

        var toggle = ui.Toggle(holder, "GoNowToggle", "", 0, 0, w, h);
        toggle.Transition = Transition.SpriteSwap;
        toggle.SpriteState = new SpriteState(ui.Sprite("ui.button.hovered"), ui.Sprite("ui.button.pressed"), ui.Sprite("ui.button.hovered"), ui.Sprite("ui.button.disabled"));
        ui.Image(toggle.GameObject, "Horn", 14, 18, 78, 78, "icon.horn");
        ui.Text(toggle.GameObject, "Label", "Go now", 92, 12, 118, 60, 32, UiBuilder.TextLight, bold: true).WithOutline();
        Hint(ui, toggle.GameObject, "G", 92, 68, 118, 36);
        view.GoNowToggle = toggle;

        var info = ui.Sliced(holder, "WaveInfo", 0, h + 4, infoWidth, 102, "ui.panel.parchment", 40, raycast: false).GameObject;
        view.WaveInfo = info;
        view.GoNowCountdown = ui.Text(info, "Countdown", "", 8, 4, infoWidth - 16, 36, 24, UiBuilder.TextDark, bold: true);
        var preview = ui.Box(info, "WavePreview", 10, 42, infoWidth - 20, 56);
        view.WavePreview = preview;
        // Makes one icon and one count per invader kind, at a step of 61: kind 2 has its icon at
        // 122 and its count at 150. Icons start without a sprite, to be dressed for the coming
        // wave.
        for (var i = 0; i < Kinds.InvaderCount; i++)
        {
            view.WavePreviewIcons[i] = ui.Image(preview, "Kind" + i, i * 61, 0, 30, 50, null);
            view.WavePreviewCounts[i] = ui.Text(preview, "Count" + i, "", i * 61 + 28, 14, 34, 36, 22, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
        }
        // Pictures are stored at the kind's own index, apart from the preview icons, so a preview
        // place can show any kind.
        for (var k = 0; k < Kinds.InvaderCount; k++) view.EnemyPictures[k] = ui.Sprite($"enemy.{Kinds.InvaderKeys[k]}.front.walk0");
        // Hides the countdown and preview but leaves the button, whose holder stays active.
        info.SetActive(false);

        var anim = hud.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        // Unscaled time keeps the pulse at its own pace when the battle is paused or sped up.
        anim.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        const string glowPath = "GoNowHolder/Glow";
        // A loop of 1.2 seconds from faint (0.15) to full and back; equal first and last values
        // hide the seam. The path is resolved from the HUD object, so renaming GoNowHolder or Glow
        // would leave the clip without a target.
        anim.AddClip(new AnimationClip(GameView.GoNowAnimation, 1.2f, WrapMode.Loop)
            .SetCurve(glowPath, AnimatedProperty.UIAlpha, new Keyframe(0, 0.15f), new Keyframe(0.6f, 1f), new Keyframe(1.2f, 0.15f)));
        // Holds alpha at 0 for 0.2 seconds, which clears whatever brightness the pulse had reached
        // when it was interrupted.
        anim.AddClip(new AnimationClip(GameView.GoNowDisable, 0.2f)
            .SetCurve(glowPath, AnimatedProperty.UIAlpha, new Keyframe(0, 0f), new Keyframe(0.2f, 0f)));
        view.Anim = anim;
    }

    /// <summary>The horde's reward-tier banner under the top bar, hidden until a tier's wave starts.</summary>
    private static void MedallionsBanner(UiBuilder ui, GameObject hud, GameView view)
    {
        const float w = 900, h = 100;
        // Centred on the 1920 wide canvas, from 510 to 1410, and 20 pixels below the 110 high top
        // bar.
        var banner = ui.Sliced(hud, "MedallionsText", (1920 - w) / 2, 130, w, h, "ui.frame.wood", 40, raycast: false).GameObject;
        ui.Image(banner, "Medallion", 30, 14, 72, 72, "icon.medallion");
        view.MedallionsBannerText = ui.Text(banner, "Announcement", "", 110, 10, w - 140, h - 20, 34, UiBuilder.Gold, TextAnchor.MiddleLeft, bold: true).WithOutline();
        view.MedallionsBanner = banner;
        banner.SetActive(false);
    }


    private static void Arena(UiBuilder ui, GameObject hud, GameView view)
    {
        // The left margin, four slot steps and a gap: 20 + 624 + 24 = 668, just right of the
        // spells. Slot, slider and rule plate are all hidden at the end, leaving an ordinary
        // battle's HUD without them.
        var x = 20 + 4 * (SpellSlot + SpellGap) + 24;
        var holder = Anchored(ui, hud, "ArenaHolder", new Vector2(0f, 1f), x, -SpellSlot - 24, SpellSlot, SpellSlot);
        var (toggle, glow, reload, badge) = SpellButton(ui, holder, "ArenaToggle", "icon.target", "5", 0, 0);
        // The arena power has no rank. Switching off the object, not just the component, keeps the
        // badge hidden even if something enables its image.
        badge.GameObject.SetActive(false);
        view.ArenaHolder = holder;
        view.ArenaToggle = toggle;
        view.ArenaGlow = glow;
        view.ArenaReload = reload;

        // Lies over the spell row with the same left edge and width. It runs from 210 to 178
        // pixels above the bottom, 14 clear of the slots, whose top is at 164.
        var slider = Anchored(ui, hud, "ArenaSliderObject", new Vector2(0f, 1f), 20, -SpellSlot - 70, 4 * SpellSlot + 3 * SpellGap, 32);
        var frame = slider.AddComponent<Image>();
        frame.Sprite = ui.Sprite("hud.village.bar.frame");
        frame.Type = ImageType.Sliced;
        frame.SliceBorder = new Borders(24, 24, 24, 24);
        var fill = ui.Image(slider, "ArenaSlidebar", 10, 6, 4 * SpellSlot + 3 * SpellGap - 20, 20, "ui.ammobar.fill");
        fill.PreserveAspect = false;
        fill.Type = ImageType.Filled;
        // Starts empty; the view raises it through ArenaSlidebar.
        fill.FillAmount = 0;
        view.ArenaSliderObject = slider;
        view.ArenaSlidebar = fill;
        slider.SetActive(false);

        // In the bottom row, between the arena power and the insight buttons as they stand on the narrowest
        // canvas (1920 wide; a wider screen only moves those buttons further right).
        var ruleLeft = x + SpellSlot + 16;
        // With ruleLeft at 824, the plate gets 1080 minus ButtonsFromRight, keeping 16 pixels free
        // on both sides. Widening the spells or the insight buttons narrows it, and the width must
        // stay positive.
        var ruleWidth = 1920 - InsightHud.ButtonsFromRight - 16 - ruleLeft;
        const float ruleHeight = 112;
        var rule = Anchored(ui, hud, "ArenaRule", new Vector2(0f, 1f), ruleLeft, -ruleHeight - 16, ruleWidth, ruleHeight);
        ui.Sliced(rule, "Plate", 0, 0, ruleWidth, ruleHeight, "ui.panel.parchment", 24, raycast: false).Color = new Color(1f, 1f, 1f, 0.9f);
        view.ArenaRuleText = ui.Text(rule, "Text", "", 14, 6, ruleWidth - 28, ruleHeight - 12, 20, UiBuilder.TextDark, TextAnchor.MiddleCenter, bold: true);
        rule.SetActive(false);
        holder.SetActive(false);
    }

    // --- Framed views over the battle ---

    /// <summary>A view that dims the battle behind a framed board with its title and an optional close button.</summary>
    public static (T View, GameObject Frame) Board<T>(UiBuilder ui, GameObject window, string title, int backTo, float width, float height)
        where T : GenericViews, new()
    {
        // Named after the view's type, so renaming the class renames the object too.
        var viewObject = ui.Fill(window, typeof(T).Name);
        ui.Shade(viewObject, "Dim", Dim);
        var view = viewObject.AddComponent<T>();
        // Centred, then lowered by 30: a board 780 high starts at 180 instead of 150.
        var frame = ui.Frame(viewObject, "Frame", (1920 - width) / 2, (1080 - height) / 2 + 30, width, height);
        // Runs from the screen's top edge to 30 pixels inside the board. For height 780 that is y
        // = -180 and a length of 210, so the board seems to hang whatever its height.
        ui.Image(frame, "ChainLeft", 120, -(1080 - height) / 2 - 30, 36, (1080 - height) / 2 + 60, "ui.chain").PreserveAspect = false;
        ui.Image(frame, "ChainRight", width - 156, -(1080 - height) / 2 - 30, 36, (1080 - height) / 2 + 60, "ui.chain").PreserveAspect = false;
        view.titleView = title;
        view.viewTextName = ui.Title(frame, "Title", title, 100, 34, width - 200, 90, 64);
        var close = ui.CloseButton(frame, width);
        view.closeButton = close;
        // A negative number means there is no view to return to: the close button is still made
        // and stored, but gets no handler here.
        if (backTo >= 0)
        {
            var back = viewObject.AddComponent<BackToView>();
            back.view = backTo;
            close.OnClick.AddListener(back.Go);
        }
        return (view, frame);
    }

    private static void PauseMenu(UiBuilder ui, GameObject window, int resume)
    {
        var (menu, frame) = Board<MenuGameView>(ui, window, "Paused", resume, 900, 780);
        // One array is shared by the three modes, so replacing a sprite in it changes the look of
        // all of them.
        var sprites = new[] { ui.Sprite("ui.button.normal"), ui.Sprite("ui.button.pressed") };
        menu.CampainToggleSprite = sprites;
        menu.HordeToggleSprite = sprites;
        menu.ArenaToggleSprite = sprites;
        // The buttons stand 140 apart and are 116 high, which leaves 24 between them; 190 on both
        // sides centres them in the 900 wide board.
        menu.restartButton = MenuButton(ui, frame, "restartButton", "Restart", "icon.restart", 150);
        menu.settingsButton = MenuButton(ui, frame, "settingsButton", "Options", "icon.gear", 290);
        menu.campaignButton = MenuButton(ui, frame, "campaignButton", "Campaign Map", "icon.book", 430);
        menu.mainMenuButton = MenuButton(ui, frame, "mainMenuButton", "Main Menu", "icon.home", 570);
        // Built last and under the view, not the board, so its dimming covers the menu's buttons
        // while the question is open.
        menu.Confirm = ConfirmPanels.Build(ui, menu.GameObject);
    }

    private static Button MenuButton(UiBuilder ui, GameObject frame, string name, string label, string icon, float y)
    {
        // The built-in label is left empty, since it could not make room for the icon; a separate
        // text starts to the right of it.
        var b = ui.Button(frame, name, "", 190, y, 520, 116);
        ui.Image(b.GameObject, "Icon", 30, 20, 76, 76, icon);
        ui.Text(b.GameObject, "Label", label, 110, 8, 390, 100, 38, UiBuilder.TextLight, bold: true).WithOutline();
        return b;
    }

    /// <summary>Stars for the difficulty, the mission number, and a picture of the result.</summary>
    private static void ResultPanel(UiBuilder ui, GameObject frame, CampaignResultView view, string picture, float width, bool withStars = true)
    {
        var panel = ui.Box(frame, "resultPanel", 0, 130, width, 420);
        view.resultPanel = panel;
        view.resultImage = ui.Image(panel, "resultImage", width / 2 - 90, 0, 180, 180, picture);
        view.missionNumber = ui.Text(panel, "missionNumber", "Mission 1", 0, 190, width, 60, 40, UiBuilder.TextDark, bold: true);
        view.starFull = ui.Sprite("icon.star.full");
        view.starEmpty = ui.Sprite("icon.star.empty");
        // Without stars the array is left as the view made it, so code that paints stars must not
        // expect images there.
        for (var i = 0; i < 3 && withStars; i++)
        {
            var big = i == 1;
            var size = big ? 130f : 104f;
            // The offsets make up for the two sizes, so the middles stand 150 apart. At width 1100
            // the left edges are 348, 485 and 648, and the centres 400, 550 and 700.
            view.stars[i] = ui.Image(panel, "Star" + i, width / 2 - 60 + (i - 1) * 150 + (big ? -5 : 8), big ? 250 : 268, size, size, "icon.star.empty");
        }
        // Moves up from 380 to 260 when there are no stars, filling the space they would have
        // taken.
        view.difficultyText = ui.Text(panel, "difficultyText", "", 0, withStars ? 380 : 260, width, 44, 30, UiBuilder.TextDark);
    }

    private static void EndButtons(UiBuilder ui, GameObject frame, CampaignEndView view, float width, float y)
    {
        // Three equal shares between margins of 100. At width 1100 a share is 300, so buttons of
        // 280 start at 100, 400 and 700.
        var w = (width - 200) / 3;
        view.restartButton = IconLabelButton(ui, frame, "restartButton", "Restart", "icon.restart", 100, y, w - 20);
        view.continueButton = IconLabelButton(ui, frame, "continueButton", "Map", "icon.book", 100 + w, y, w - 20);
        view.mainMenuButton = IconLabelButton(ui, frame, "mainMenuButton", "Menu", "icon.home", 100 + 2 * w, y, w - 20);
    }

    public static Button IconLabelButton(UiBuilder ui, GameObject frame, string name, string label, string icon, float x, float y, float w)
    {
        var b = ui.Button(frame, name, "", x, y, w, 110);
        ui.Image(b.GameObject, "Icon", 20, 18, 74, 74, icon);
        // The label ends 14 pixels before the button's right edge, so w must be well above 110 to
        // leave it any room.
        ui.Text(b.GameObject, "Label", label, 96, 8, w - 110, 94, 36, UiBuilder.TextLight, bold: true).WithOutline();
        return b;
    }

    private static void WinView(UiBuilder ui, GameObject window)
    {
        const float width = 1100;
        var (view, frame) = Board<WinCampaignView>(ui, window, "Victory!", -1, width, 940);
        ResultPanel(ui, frame, view, "icon.trophy", width);
        view.figuresText = FiguresText(ui, frame, width);
        EndButtons(ui, frame, view, width, 664);
        // Stands on a row of its own below the end buttons, which finish at 774, and is centred:
        // 420 wide, starting 210 left of the middle.
        view.nextLevelButton = IconLabelButton(ui, frame, "nextLevelButton", "Next level", "icon.play", width / 2 - 210, 790, 420);
    }

    /// <summary>Two lines of the battle's figures under the result.</summary>
    private static Text FiguresText(UiBuilder ui, GameObject frame, float width, float y = 560) =>
        ui.Text(frame, "figuresText", "", 90, y, width - 180, 90, 28, UiBuilder.TextDark, bold: true);

    private static void IntermediateView(UiBuilder ui, GameObject window)
    {
        const float width = 1100;
        var (view, frame) = Board<WinIntermediate>(ui, window, "Victory!", -1, width, 860);
        ResultPanel(ui, frame, view, "icon.trophy", width);
        var medal = ui.Box(frame, "Medallions", width / 2 - 170, 620, 340, 120);
        var medallion = ui.Sprite("icon.medallion");
        // The same picture fills the three slots, so the medallion looks alike whichever the view
        // picks.
        view.medallionSprites = [medallion, medallion, medallion];
        view.medallionImage = ui.Image(medal, "medallionImage", 0, 0, 120, 120, "icon.medallion");
        view.medallionText = ui.Text(medal, "medallionText", "+0", 130, 0, 210, 120, 64, UiBuilder.Gold, TextAnchor.MiddleLeft, bold: true).WithOutline();
    }

    private static void LoseView(UiBuilder ui, GameObject window)
    {
        const float width = 1100;
        var (view, frame) = Board<LoseCampaignView>(ui, window, "The Village Has Fallen", -1, width, 960);
        // Stars would read as earned; a loss names the difficulty only.
        ResultPanel(ui, frame, view, "icon.skull", width, withStars: false);
        view.loseSprite = ui.Sprite("icon.skull");
        // Raised from the default 560 to 450, because without stars the result ends higher: the
        // difficulty line finishes at 434 on the board.
        view.figuresText = FiguresText(ui, frame, width, 450);
        EndButtons(ui, frame, view, width, 664);
        view.HardAndYouTubeChannel = ui.Text(frame, "HardAndYouTubeChannel",
            "Hard is meant to be hard. Watch how this level is won, then try again.", 100, 664, width - 200, 110, 30, UiBuilder.TextDark);
        view.HardAndYouTubeChannel.GameObject.SetActive(false);
        view.youTubeButton = IconLabelButton(ui, frame, "youTubeButton", "Watch the level", "icon.play", width / 2 - 200, 794, 400);
    }

    // --- The level notice ---

    private static void LevelNotice(UiBuilder ui, GameObject window, GameMenuWindowViewController c)
    {
        // Belongs to the controller and not to a GenericViews, so it uses no Board and gets no
        // close button; Continue is its way out.
        var panel = ui.Fill(window, "NotificationPanel");
        ui.Shade(panel, "Dim", Dim);
        const float width = 1100, height = 640;
        var frame = ui.Frame(panel, "Frame", (1920 - width) / 2, (1080 - height) / 2, width, height);
        c.TitleLevel = ui.Title(frame, "TitleLevel", "", 90, 40, width - 180, 90, 60);
        c.DescriptionLevel = ui.Text(frame, "DescriptionLevel", "", 110, 150, width - 220, 300, 30, UiBuilder.TextDark, TextAnchor.UpperLeft);
        c.ContinuuDescription = ui.Button(frame, "ContinuuDescription", "Continue", width / 2 - 180, height - 170, 360, 110);
        c.NotificationPanel = panel;
        // Stays hidden, with empty title and description, until the controller fills and shows it.
        panel.SetActive(false);
    }
}
