using System.Collections;
using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Arena;

/// <summary>
/// The shields' power: armed on the arena button, a tap on the field swings the mallet there and breaks the
/// shield of every invader under it. Five charges, each coming back <see cref="ArenaSpellModel.Cooldown"/>
/// seconds after the one before.
/// </summary>
public class ArenaMallet : ArenaSpellModel
{

    public GameObject? Mallet;
    public GameObject? ChargeCounter;
    public ParticleEffect? MalletParticle;
    public GameObject? RadiusAnimation;
    public CircleCollider2D? MalletCollider;
    public int Charges = 5;
    // The template's full charge; the mallet only counts Charges down.
    public int ChargesMax = 5;
    public bool IsRunning;
    public Image? MalletGlow;
    public Text? ChargesText;

    /// <summary>Seconds one swing lasts when no particle effect gives it.</summary>
    public float HitLength = 0.4f;

    [NonSerialized] private GameObject? counterInstance;
    [NonSerialized] private bool swinging;
    [NonSerialized] private int rechargesQueued;

    protected override void Start()
    {
        SetArenaToggle();
        MalletGlow = GameViewInScene?.ArenaGlow;
        if (ChargeCounter != null && ToggleSpell != null)
        {
            counterInstance = Engine.Instantiate(ChargeCounter, ToggleSpell.GameObject);
            counterInstance.SetActive(true);
            // The recharge shows on the button's own veil, as the spells' do; the counter holds the charges.
            ChargesText = counterInstance.GetComponentInChildren<Text>(true);
        }

        AddListeners();
        TurnMalletOnOff(false);
        if (MalletCollider != null) MalletCollider.Enabled = false;
        Mallet?.SetActive(false);
        RadiusAnimation?.SetActive(false);
    }

    public void AddListeners()
    {
        ListenToToggle(value =>
        {
            TurnMalletOnOff(value);
            if (TowerManager.Instance is { } towers) towers.CastingSpell = value;
        });
    }

    public void TurnMalletOnOff(bool lis)
    {
        ToggleSpell?.SetIsOnWithoutNotify(lis);
        MalletGlow?.GameObject.SetActive(lis);
        if (MalletGlow != null) MalletGlow.Enabled = lis;
        UpdateChargesText(0);
    }

    public void MoveMallet(Vector2 newPosition) => Transform.Position = newPosition;

    public void UpdateChargesText(int newCharge)
    {
        Charges += newCharge;
        if (ChargesText != null) ChargesText.Content = Charges + "x";
    }

    protected override void Update()
    {
        if (swinging || TowerManager.Instance is not { CastingSpell: true } || ToggleSpell is not { IsOn: true }) return;
        var input = Engine.Input;
        if (input.TouchCount != 1 || input.GetTouch(0).Phase != TouchPhase.Began) return;
        if (EventSystem.Instance?.IsPointerOverGameObject() ?? false) return;
        StartCoroutine(HitWithMallet());
    }

    public IEnumerator HitWithMallet()
    {
        if (Engine.MainCamera is { } camera) MoveMallet(camera.ScreenToWorldPoint(Engine.Input.MousePosition));
        if (ToggleSpell is not { IsOn: true } || Charges <= 0)
        {
            SetToggleOnOff(false);
            yield break;
        }

        swinging = true;
        Mallet?.SetActive(true);
        MalletParticle?.Play();
        RadiusAnimation?.SetActive(true);
        if (MalletCollider != null) MalletCollider.Enabled = true;
        yield return new WaitForSeconds(MalletParticle?.Duration ?? HitLength);
        if (MalletCollider != null) MalletCollider.Enabled = false;
        Mallet?.SetActive(false);
        RadiusAnimation?.SetActive(false);
        if (Charges > 0) Charges--;
        swinging = false;
        // The mallet stays raised while charges remain, so the player can whack the next shield at once.
        TurnMalletOnOff(ToggleSpell?.IsOn ?? false);
        StartCoroutine(SpellCooldown());
    }

    public void SetToggleOnOff(bool reactivate)
    {
        if (ToggleSpell == null) return;
        ToggleSpell.Interactable = reactivate;
        if (ToggleSpell.Image is { } picture)
            picture.Color = reactivate ? Color.White : new Color(0.784f, 0.784f, 0.784f, 1f);
        // Out of charges: the mallet is put down, so taps select tiles again.
        if (!reactivate && ToggleSpell.IsOn) PutDown();
    }

    /// <summary>The mallet is laid down: taps select tiles again.</summary>
    private void PutDown()
    {
        TurnMalletOnOff(false);
        if (TowerManager.Instance is { } towers) towers.CastingSpell = false;
    }

    /// <summary>Charges come back one after the other, each after a full recharge.</summary>
    public override IEnumerator SpellCooldown()
    {
        SetToggleOnOff(Charges > 0);
        rechargesQueued++;
        while (IsRunning) yield return null;
        IsRunning = true;
        var seconds = Cooldown;
        if (ToggleReload != null) ToggleReload.Enabled = true;
        while (seconds > 0)
        {
            seconds -= 0.1f;
            // The veil empties as the charge comes back.
            if (ToggleReload != null) ToggleReload.FillAmount = Cooldown > 0 ? Math.Max(0, seconds / Cooldown) : 0;
            yield return new WaitForSeconds(0.1f);
            if (Charges == 0 && ToggleSpell is { IsOn: true }) SetToggleOnOff(false);
        }

        UpdateChargesText(1);
        SetToggleOnOff(Charges > 0);
        IsRunning = false;
        rechargesQueued--;
        if (ToggleReload != null && rechargesQueued == 0) ToggleReload.Enabled = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (MalletCollider is not { Enabled: true }) return;
        var tag = other.GameObject.Tag;
        if (tag is not (Tags.EnemyShield or Tags.Enemy)) return;
        other.GameObject.GetComponent<ArenaEnemyModifications>()?.shield?.ShieldBroken();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (counterInstance == null) return;
        if (counterInstance.IsDestroyed) Log.LogError("Mallet charge counter couldn't be destroyed");
        else Engine.Destroy(counterInstance);
    }
}
