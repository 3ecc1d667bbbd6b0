using System.Collections;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Arena;

/// <summary>What the three arena powers share: the arena button of the battle screen and its recharge.</summary>
public abstract class ArenaSpellModel : Component
{
    public Sprite? ToggleNormal;
    public Sprite? TogglePressed;
    public float Cooldown = 20f;
    public Toggle? ToggleSpell;
    public Image? ToggleReload;

    protected GameView? GameViewInScene => Engine.Scene.Get<GameView>();

    // The arena button outlives a restarted level's power, so the power must take its listener back.
    private Action<bool>? toggleListener;

    /// <summary>Hears the arena button; the listener is removed when this power is destroyed.</summary>
    protected void ListenToToggle(Action<bool> listener)
    {
        StopListening();
        toggleListener = listener;
        ToggleSpell?.OnValueChanged.AddListener(listener);
    }

    private void StopListening()
    {
        if (toggleListener != null) ToggleSpell?.OnValueChanged.RemoveListener(toggleListener);
        toggleListener = null;
    }

    protected override void OnDestroy() => StopListening();

    public void SetArenaToggle()
    {
        var view = GameViewInScene;
        ToggleSpell = view?.ArenaToggle;
        ToggleReload = view?.ArenaReload;
        if (ToggleSpell == null) return;
        ToggleSpell.SetIsOnWithoutNotify(false);
        if (ToggleSpell.Image is { } picture && ToggleNormal != null) picture.Sprite = ToggleNormal;
        ToggleSpell.SpriteState = new SpriteState(null, TogglePressed, null, null);
        ToggleSpell.Interactable = true;
        if (ToggleReload != null)
        {
            ToggleReload.Enabled = false;
            ToggleReload.FillAmount = 1;
        }
    }

    /// <summary>The button rests for <see cref="Cooldown"/> seconds while the overlay empties.</summary>
    public virtual IEnumerator SpellCooldown()
    {
        if (ToggleSpell != null) ToggleSpell.Interactable = false;
        if (ToggleReload != null) ToggleReload.Enabled = true;
        var seconds = Cooldown;
        while (seconds > 0)
        {
            seconds -= 0.1f;
            if (ToggleReload != null) ToggleReload.FillAmount = Cooldown > 0 ? Math.Max(0, seconds / Cooldown) : 0;
            yield return new WaitForSeconds(0.1f);
        }

        if (ToggleReload != null) ToggleReload.Enabled = false;
        if (ToggleSpell != null) ToggleSpell.Interactable = true;
    }
}
