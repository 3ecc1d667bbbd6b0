/*
 * Keeps the factory's level and turns it into village ammo income, gold charges, a sprite and an
 * income effect. Start and UpgradeAmmoFactory both end in ApplyLevel, which reads the cost and
 * income arrays at the current level. The menu calls the upgrade and heal methods, and they signal
 * it back through IsGoldOrAmmoUpdated on the shared ResourcesManager, which the open menu polls
 * and clears.
 */
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Battle;

/// <summary>
/// The village's ammo factory: decides how much each village delivery brings, sells upgrades and heals, and
/// plays the income and medallion effects.
/// </summary>
public class AmmoFactory : Singleton<AmmoFactory>
{
    public const string MedallionsTextObjectFromScene = "MedallionsText";
    public const string MedallionsRewardAnimation = "MedalionsReward";
    public const int NumbersPointsOfHeal = 1;

    public AmmoFactoryView? factoryMenu;
    public Sprite?[] FactoryLevelSprites = new Sprite?[3];
    public SpriteRenderer? FactoryCurrentSprite;
    public List<ParticleEffect> FactoryParticles = [];
    public ParticleEffect? medalionsIncomeParticle;
    public Text? MedallionsIncomeText;
    public FactoryLevel level = FactoryLevel.level1;
    /// <summary>
    /// Indexed by level value: an entry is the price of arriving at that level, not of leaving it.
    /// </summary>
    public int[] AmmoUpgradeCost = [0, 150, 300];
    public int[] AmmoIncomeUpgrade = [20, 30, 40];
    public int HealthUpgradeCost = 50;
    private Animation? anim;

    protected override void Start()
    {
        FactoryCurrentSprite = GetComponent<SpriteRenderer>();
        factoryMenu = GetComponentInChildren<AmmoFactoryView>(includeInactive: true);
        // Effects on the factory's own object are left out, because the list is indexed by level
        // and an extra entry would shift it.
        FactoryParticles = GetComponentsInChildren<ParticleEffect>(includeInactive: true)
            .Where(p => p.GameObject != GameObject).ToList();
        // Must come before ApplyLevel, which reads these arrays; without a mode controller, or
        // when it has no prices, the defaults stay.
        if (ModeController?.TryGetFactoryPrices(out var cost, out var income, out var heal) == true)
        {
            AmmoUpgradeCost = cost;
            AmmoIncomeUpgrade = income;
            HealthUpgradeCost = heal;
        }

        ApplyLevel(bought: false);
        CloseMenu();
        anim = Engine.Find(MedallionsTextObjectFromScene)?.GetComponent<Animation>();
        MedallionsIncomeText?.GameObject.SetActive(false);
    }

    public void OpenMenu() => factoryMenu?.GameObject.SetActive(true);

    public void CloseMenu() => factoryMenu?.GameObject.SetActive(false);

    public bool IsMenuOpen => factoryMenu is { GameObject.ActiveSelf: true };

    public void UpgradeAmmoFactory()
    {
        // Gold is not checked here; the menu enables its button only when the gold covers the next
        // price.
        if (level >= FactoryLevel.level3) return;
        // Raised first, since the sprite and ApplyLevel both index by the new level. With the
        // default arrays, arriving at index 1 takes 150 gold and sets the income to 30.
        level++;
        var sprite = (int)level < FactoryLevelSprites.Length ? FactoryLevelSprites[(int)level] : null;
        if (FactoryCurrentSprite != null && sprite != null) FactoryCurrentSprite.Sprite = sprite;
        ApplyLevel(bought: true);
    }

    public void UpgradeHealth()
    {
        var resources = ResourcesManager.Instance;
        if (resources == null)
        {
            Log.LogError("Resources don't exist");
            return;
        }

        var gold = resources.Gold;
        var lost = resources.VillageHealthLost;
        resources.Gold -= HealthUpgradeCost;
        resources.GoldSpent += HealthUpgradeCost;
        resources.IsGoldOrAmmoUpdated = true;
        resources.UpdateView(0, 0);
        resources.VillageHealthLost -= NumbersPointsOfHeal;
        resources.UpdateView(0, 0);
        // Doubled only after the old price was charged: from 50, successive heals cost 50, 100,
        // 200.
        HealthUpgradeCost *= 2;
        factoryMenu?.AfterHeal(gold >= HealthUpgradeCost && lost != 0, HealthUpgradeCost);
    }

    public void PlayAmmoIncomeParticles()
    {
        var index = (int)level;
        if (index < FactoryParticles.Count && FactoryParticles[index].IsAlive()) FactoryParticles[index].Play();
    }

    public void PlayMedallionsIncomeParticles()
    {
        MedallionsIncomeText?.GameObject.SetActive(true);
        anim?.Play(MedallionsRewardAnimation);
        medalionsIncomeParticle?.Play();
    }

    /// <summary>The current level's income goes to the village deliveries and its price is taken from the gold.</summary>
    // Only a bought level counts as gold the player spent (the end views show it).
    private void ApplyLevel(bool bought)
    {
        // An array too short for the level gives 0 income or a free level instead of an exception.
        var index = (int)level;
        var income = index < AmmoIncomeUpgrade.Length ? AmmoIncomeUpgrade[index] : 0;
        // Without a mode controller the income is not set, but the price is still charged below.
        if (ModeController is { } controller) controller.AmmoAddedVillage = income;

        var resources = ResourcesManager.Instance;
        if (resources == null)
        {
            Log.LogError("Resources don't exist");
            return;
        }

        var price = index < AmmoUpgradeCost.Length ? AmmoUpgradeCost[index] : 0;
        resources.Gold -= price;
        if (bought) resources.GoldSpent += price;
        resources.IsGoldOrAmmoUpdated = true;
        resources.UpdateView(0, 0);
    }

    private IBattleModeController? ModeController => BattleMode.Of(Engine);
}
