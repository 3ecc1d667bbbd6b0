/*
 * Runs the spell bar of a battle. Start clears the per-spell arrays and SpellsAvailable fills in
 * ranks and buttons from the battle mode. A toggle change reaches Spell, which marks the spell as
 * being aimed; LateUpdate counts cooldowns, moves the aim ring and turns a click on the map into
 * ActivateSpell. The spell object made there reads its rank from spellRanks and reports its
 * cooldown through SetSpellCooldowns. The arrays share one index, the integer value of SpellName.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Spells;

/// <summary>The battle's spell bar: offered spells and ranks, aiming, casting, cooldowns and the frost overlay.</summary>
public class SpellManager : Singleton<SpellManager>
{
    public const float RefreshTime = 0.1f;
    public static readonly Color PausedTint = new(0.6f, 0.6f, 0.6f, 1f);

    public GameObject?[] spellTemplates = new GameObject?[Kinds.SpellCount];
    public SpellSpriteArray[] spellRankSprites = Kinds.Spells.Select(_ => new SpellSpriteArray()).ToArray();
    public Image?[] FrostnovaScreenEffect = [];
    public SpellRank[] spellRanks = new SpellRank[Kinds.SpellCount];
    /// <summary>
    /// Full cooldown in seconds per spell; it stays 0 until the first cast reports it, and timer
    /// holds the seconds still to wait.
    /// </summary>
    public float[] cooldown = new float[Kinds.SpellCount];
    public float[] timer = new float[Kinds.SpellCount];
    public bool[] casting = new bool[Kinds.SpellCount];
    private ISpellBarView? gameView;

    /// <summary>While a spell is aimed: its circle under the pointer, as large as the area it will catch.</summary>
    public GameObject? AimRing;
    public Transform? thisLevel;

    protected override void Start()
    {
        // The arrays are renewed before SpellsAvailable runs, because that call writes the ranks
        // into them.
        spellRanks = new SpellRank[Kinds.SpellCount];
        cooldown = new float[Kinds.SpellCount];
        timer = new float[Kinds.SpellCount];
        casting = new bool[Kinds.SpellCount];
        SpellsAvailable();
        thisLevel = GameManager.Instance?.currentLevel?.Transform;
    }

    /// <summary>Decides which spells this battle offers and at which rank, and dresses their buttons.</summary>
    public void SpellsAvailable()
    {
        gameView = Engine.Scene.Get<ISpellBarView>();
        gameView?.AddSpellListeners();
        var game = GameManager.Instance;
        var player = game?.UserGame?.ProgressCampain.Spells;
        var mode = BattleMode.Of(Engine);
        for (var i = 0; i < Kinds.SpellCount; i++)
        {
            // Without a battle mode every spell falls back to a locked offer.
            var (spell, offered, rank) = mode?.OfferSpell(i, player) ?? SpellOffer.Locked(i);
            var index = (int)spell;
            if (index < 0 || index >= Kinds.SpellCount) continue;
            spellRanks[index] = rank;
            var toggle = gameView?.GetSpellToggle(spell);
            var reload = gameView?.GetSpellReload(spell);
            toggle?.GameObject.SetActive(offered);
            // Rank 3 shows entry 2; a spell not on offer shows the first picture, with its overlay
            // switched on below.
            var picture = RankSprite(index, offered ? (int)rank - 1 : 0);
            if (toggle?.Image is { } toggleImage) toggleImage.Sprite = picture;
            if (reload != null)
            {
                reload.Sprite = picture;
                reload.Enabled = !offered;
            }
        }
    }

    private Platform.Rendering.Sprite? RankSprite(int spell, int entry)
    {
        var levels = spell < spellRankSprites.Length ? spellRankSprites[spell]?.spellLevels : null;
        if (levels == null || levels.Length == 0) return null;
        // Clamping lets a short sprite list serve higher ranks with its last picture, and turns an
        // entry of -1 into 0.
        return levels[Math.Clamp(entry, 0, levels.Length - 1)];
    }

    /// <summary>An area spell's toggle changed: start or stop aiming it.</summary>
    public void Spell(SpellName spell)
    {
        if (Time.TimeScale == 0f) return;
        // Clearing the other flags first keeps at most one spell aimed.
        DeactivateSpells(spell);
        var index = (int)spell;
        // The toggle's own state decides, so switching it off comes through here too and ends the
        // aiming.
        casting[index] = gameView?.GetSpellToggle(spell)?.IsOn ?? false;
        if (casting[index]) gameView?.DeactivateSpeedsUI();
        else gameView?.ActivateSpeedsUI();
        SetCastingSpell(casting[index]);
    }

    protected override void LateUpdate()
    {
        // Cooldowns and the ring are updated ahead of the click checks, since those return early
        // on most frames.
        for (var i = 0; i < Kinds.SpellCount; i++) CountCooldown((SpellName)i);
        ShowAim();

        var input = Engine.Input;
        if (!input.GetMouseButtonDown(0)) return;
        // Clicks on the interface or while the battle is covered must not cast, and the aimed
        // spell stays aimed.
        if (EventSystem.Instance?.IsPointerOverGameObject() ?? false) return;
        if (BattleCover.IsCovered(Engine)) return;
        foreach (var spell in Kinds.AimedSpells)
        {
            if (!casting[(int)spell]) continue;
            ActivateSpell(spell);
            break;
        }
    }

    /// <summary>The aimed spell, if any.</summary>
    public SpellName? Aimed()
    {
        foreach (var spell in Kinds.AimedSpells)
            if (casting[(int)spell]) return spell;
        return null;
    }

    /// <summary>The radius the spell catches at its rank in this battle.</summary>
    public float AimRadius(SpellName spell)
    {
        var rank = (int)spell < spellRanks.Length ? spellRanks[(int)spell] : SpellRank.Locked;
        // A missing record, or one that is not an area spell, gives a radius of 0.
        return GameManager.Instance?.Spells?.GetSpell(spell, rank) is SpellArea area ? area.Splash : 0f;
    }

    /// <summary>
    /// Shows the ring only while a spell is aimed, a camera exists and nothing covers the battle,
    /// then moves and resizes it to the current pointer and rank.
    /// </summary>
    private void ShowAim()
    {
        if (AimRing == null) return;
        var aimed = Aimed();
        var camera = Engine.MainCamera;
        var show = aimed != null && camera != null && !BattleCover.IsCovered(Engine);
        if (AimRing.ActiveSelf != show) AimRing.SetActive(show);
        if (!show) return;
        AimRing.Transform.Position = camera!.ScreenToWorldPoint(Engine.Input.MousePosition);
        TowerController.FitRangeMarker(AimRing, AimRadius(aimed!.Value));
    }

    private void CountCooldown(SpellName spell)
    {
        var toggle = gameView?.GetSpellToggle(spell);
        // Pausing disables the toggles, so a spell's cooldown stands still while its button is
        // locked.
        if (!toggle.IsAlive() || !toggle!.Enabled) return;
        var reload = gameView?.GetSpellReload(spell);
        var i = (int)spell;
        // Readiness comes in steps over several frames. With 0.01 left and a frame of 0.016 the
        // timer falls to -0.006, the next frame sets it to 0, and the one after that makes the
        // button usable and hides the overlay.
        if (timer[i] > 0f)
        {
            timer[i] -= Time.DeltaTime;
            toggle.Interactable = false;
            if (reload != null)
            {
                reload.Enabled = true;
                // A spell refreshed before its first cast has no cooldown yet: its overlay shows full.
                reload.FillAmount = cooldown[i] > 0f ? timer[i] / cooldown[i] : 1f;
            }
        }
        else if (timer[i] < 0f)
        {
            timer[i] = 0f;
        }
        else if (!toggle.Interactable)
        {
            toggle.Interactable = true;
            if (reload != null)
            {
                reload.Enabled = false;
                reload.FillAmount = 1f;
            }
        }
    }

    /// <summary>Casts a spell at the pointer: its object is made there and the cooldown starts.</summary>
    public void ActivateSpell(SpellName spell)
    {
        var i = (int)spell;
        var template = i >= 0 && i < spellTemplates.Length ? spellTemplates[i] : null;
        if (template != null)
        {
            var camera = Engine.MainCamera;
            var point = camera != null ? camera.ScreenToWorldPoint(Engine.Input.MousePosition) : default;
            // The cast is placed under the level while that still exists, otherwise under no
            // parent.
            var parent = thisLevel != null && !thisLevel.GameObject.IsDestroyed ? thisLevel.GameObject : null;
            var cast = Engine.Instantiate(template, point, parent);
            cast.SetActive(true);
        }
        // On the first cast cooldown is still 0, and the real wait is set when the new spell
        // object calls SetSpellCooldowns; on later casts this line starts the wait by itself.
        timer[i] = cooldown[i];
        casting[i] = false;
        var toggle = gameView?.GetSpellToggle(spell);
        if (toggle.IsAlive()) toggle!.IsOn = false;
        SetCastingSpell(false);
        if (spell == SpellName.FrostNova) FrostnovaEffect();
    }

    /// <summary>The first cast of a spell in a battle fixes its cooldown for the rest of the battle.</summary>
    public void SetSpellCooldowns(SpellName spell, float cooldownTime)
    {
        var i = (int)spell;
        // Later casts report their cooldown as well, but a value already above 0 is kept and the
        // running timer is left alone.
        if (cooldown[i] > 0f) return;
        cooldown[i] = cooldownTime;
        timer[i] = cooldownTime;
    }

    /// <summary>Every spell becomes ready a moment later, whatever remained of its cooldown.</summary>
    public void SpellRefresh()
    {
        // Uses the normal countdown to free the buttons, so spells that were already ready are
        // also locked for this 0.1 seconds. The stored cooldowns do not change.
        for (var i = 0; i < Kinds.SpellCount; i++) timer[i] = RefreshTime;
    }

    /// <summary>Stops aiming every spell but one.</summary>
    public void DeactivateSpells(SpellName exception)
    {
        // Only the flags change; toggles and the tower manager are left to the caller.
        for (var i = 0; i < Kinds.SpellCount; i++)
            if (i != (int)exception) casting[i] = false;
    }

    /// <summary>Pausing greys and locks every spell button and cancels aiming; resuming frees them again.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "Pausing and resuming treat every spell alike; the exception counts only without a pause value.")]
    public void DeactivateSpells(SpellName exception, bool isGamePaused)
    {
        var tint = isGamePaused ? PausedTint : Color.White;
        for (var i = 0; i < Kinds.SpellCount; i++)
        {
            // No spell is spared here, whatever exception holds.
            casting[i] = false;
            LockToggle(gameView?.GetSpellToggle((SpellName)i), isGamePaused, tint);
        }
        // The arena toggle is not reached by the loop over spells, so it is locked separately.
        LockToggle(gameView?.ArenaToggle, isGamePaused, tint);
        SetCastingSpell(false);
    }

    private static void LockToggle(Toggle? toggle, bool isGamePaused, Color tint)
    {
        if (!toggle.IsAlive()) return;
        toggle!.IsOn = false;
        toggle.Enabled = !isGamePaused;
        if (toggle.Image is { } picture) picture.Color = tint;
    }

    /// <summary>
    /// Passes the aiming state on to the tower manager, if there is one.
    /// </summary>
    private void SetCastingSpell(bool value)
    {
        var manager = TowerManager.Instance;
        if (manager != null) manager.CastingSpell = value;
    }

    /// <summary>At the top rank the Frost Nova also frosts the screen over for its duration.</summary>
    public void FrostnovaEffect()
    {
        if (spellRanks[(int)SpellName.FrostNova] != SpellRank.Rank4) return;
        // Missing spell data gives 0, which makes FadeOut skip its loop and clear the overlay at
        // once.
        var duration = GameManager.Instance?.Spells?.Frostnova.rank4.Duration ?? 0f;
        foreach (var overlay in FrostnovaScreenEffect)
        {
            if (overlay == null) continue;
            overlay.Enabled = false;
            overlay.Color = Color.White;
            overlay.Enabled = true;
            StartCoroutine(FadeOut(overlay, duration));
        }
    }

    private IEnumerator FadeOut(Image overlay, float duration)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            if (!overlay.IsAlive()) yield break;
            // Opacity falls in a straight line: 1 second into a 4 second fade it is 0.75. The loop
            // condition rules out a duration of 0, so the division is always defined.
            overlay.Color = overlay.Color with { A = 1f - elapsed / duration };
            yield return null;
            elapsed += Time.DeltaTime;
        }
        // The last frame rarely lands exactly on the duration, so the overlay is set fully
        // transparent here.
        if (overlay.IsAlive()) overlay.Color = overlay.Color with { A = 0f };
    }
}
