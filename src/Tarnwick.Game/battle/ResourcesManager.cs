using System.Diagnostics.CodeAnalysis;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>
/// The player's stock in one battle: gold, ammunition, the Horde score and the village's health. Every change
/// is pushed to the HUD at once.
/// </summary>
public class ResourcesManager : Singleton<ResourcesManager>
{
    public int Gold;
    public int Ammo;

    /// <summary>The Horde score in its scrambled stored form.</summary>
    public double Points;

    public float VillageHealth;
    public float VillageHealthLost;
    public bool IsGoldOrAmmoUpdated;

    /// <summary>The battle's figures for the end views: gold in and out, invaders slain and let through, game time.</summary>
    public int GoldEarned;
    public int GoldSpent;
    public int Slain;
    public int Leaked;
    public float BattleTime;

    protected override void Awake()
    {
    }

    protected override void Start()
    {
        if (BattleMode.Of(Engine) is { } controller) controller.InitResources(this);
        else Log.LogError("Level controller couldn't be found");

        Hud?.AddGoNowListener();
    }

    [SuppressMessage("Style", "IDE0060", Justification = "The horde ranking is read from the mode; callers still pass the one they hold.")]
    public void SetResourcesManager(int gold, int ammo, float health, object? hordeModeRanking, double hordeModePoints)
    {
        // A negative score hides the points display, which is why the campaign passes -1.
        Hud?.ShowPoints(hordeModePoints >= 0);
        Gold = gold;
        Ammo = ammo;
        VillageHealth = health;
        Points = hordeModePoints;
    }

    public void AddResources(int gold, int ammo, double points)
    {
        if (gold > 0) GoldEarned += gold;
        Gold += gold;
        Ammo += ammo;
        Security.SetBijectiveValue(points, ref Points);
        IsGoldOrAmmoUpdated = true;
        UpdateView(0, 0);
    }

    public void RemoveResources(int gold, int ammo)
    {
        IsGoldOrAmmoUpdated = true;
        if (gold > 0) GoldSpent += gold;
        Gold -= gold;
        Ammo -= ammo;
        UpdateView(0, 0);
    }

    public void AddHealth(float heal)
    {
        VillageHealthLost -= heal;
        UpdateView(0, 0);
    }

    public void DecreaseHealth(float damage)
    {
        VillageHealthLost += damage;
        UpdateView(0, 0);
    }

    // Game time only: a paused or finished battle (the end views pause it) adds nothing.
    protected override void FixedUpdate()
    {
        if (!IsGameOver()) BattleTime += Time.FixedDeltaTime;
    }

    /// <summary>The village stands.</summary>
    public bool IsWin() => VillageHealthLost < VillageHealth;

    /// <summary>The village has fallen; losing exactly all its health counts.</summary>
    public bool IsGameOver() => VillageHealth <= VillageHealthLost;

    // Read-only getters for callers outside the battle; GetPoints gives the scrambled form.
    public int GetGold() => Gold;

    public int GetAmmo() => Ammo;

    public double GetPoints() => Points;

    public float GetVillageHealth() => VillageHealth;

    public float GetHealthLost() => VillageHealthLost;

    /// <summary>The points as the HUD shows them: the read-back of the stored form, truncated.</summary>
    public int ShownPoints
    {
        get
        {
            var value = Math.Truncate(Security.GetBijectiveValue(Points));
            // NaN fails no comparison in a clamp and has no integer value, so it is shown as 0;
            // the clamp below keeps huge scores within int before the cast.
            if (double.IsNaN(value)) return 0;
            return (int)Math.Clamp(value, int.MinValue, int.MaxValue);
        }
    }

    public void UpdateView(int wave, int wavesTotal)
    {
        var hud = Hud;
        if (hud == null) return;
        var points = ShownPoints;
        hud.SetGameDetails(Gold, Ammo, points, 0, 0);
        // The HUD gets the share lost, not the share left: 5 lost of 20 gives 0.25. Zero total
        // health counts as all lost, which avoids a division by zero.
        hud.SetVillageHealth(VillageHealth == 0 ? 1f : VillageHealthLost / VillageHealth);
        // The resource and health changes pass wave 0, so a wave number is sent just when the
        // caller has one.
        if (wave > 0) hud.SetGameDetails(Gold, Ammo, points, wave, wavesTotal);
    }

    // The HUD may be made after the level (or replaced); look again when the cached one is gone.
    private IBattleHud? Hud => Engine.Scene.Get<IBattleHud>();
}
