using System.Collections;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Arena;

/// <summary>
/// The little invaders' power: every invader on the field grows back to full size (and health) for
/// <see cref="SpellDuration"/> seconds, shown on the slider; then all of them shrink, newcomers included.
/// </summary>
public class ArenaEnlargeEnemies : ArenaSpellModel
{
    public Image? durationSlider;
    public float SpellDuration = 10f;

    /// <summary>True while the power runs; enemies that appear meanwhile stay at full size.</summary>
    public bool IsNormalSizeNow { get; private set; }

    /// <summary>Whether the live battle's enlarge power is running.</summary>
    public static bool IsNormalSize(Engine engine) => engine.Scene.Get<ArenaEnlargeEnemies>()?.IsNormalSizeNow == true;

    protected override void Start()
    {
        SetArenaToggle();
        var view = GameViewInScene;
        durationSlider = view?.ArenaSlidebar;
        view?.ArenaSliderObject?.SetActive(true);
        if (durationSlider != null) durationSlider.FillAmount = 0;
        IsNormalSizeNow = false;
        ListenToToggle(on =>
        {
            if (on) EnlargeEnemies();
        });
    }

    public void EnlargeEnemies()
    {
        if (IsNormalSizeNow) return;
        ToggleSpell?.SetIsOnWithoutNotify(false);
        StartCoroutine(SpellCooldown());
        IsNormalSizeNow = true;
        ForEachSmall(1);
        StartCoroutine(RestoreToSmall());
    }

    public IEnumerator RestoreToSmall()
    {
        var timer = SpellDuration;
        while (timer > 0.05f)
        {
            timer -= 0.05f;
            if (durationSlider != null) durationSlider.FillAmount = SpellDuration > 0 ? timer / SpellDuration : 0;
            yield return new WaitForSeconds(0.05f);
        }

        if (durationSlider != null) durationSlider.FillAmount = 0;
        IsNormalSizeNow = false;
        ForEachSmall(-1);
    }

    private void ForEachSmall(int direction)
    {
        foreach (var modifier in Engine.FindObjectsOfType<ArenaEnemyModifications>())
            if (modifier.small != null) modifier.StartCoroutine(modifier.small.TurnSmall(direction));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var view = GameViewInScene;
        view?.ArenaSliderObject?.SetActive(false);
    }
}
