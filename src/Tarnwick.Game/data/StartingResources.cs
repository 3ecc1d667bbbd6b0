namespace Tarnwick.Game.Data;

/// <summary>What a campaign level starts with on one difficulty.</summary>
public class StartingResources
{
    /// <summary>Percentage added to every enemy's maximum health.</summary>
    public float EnemyHealth;
    public int Gold;
    public int Ammo;
    public float VillageHealth;

    /// <summary>
    /// Percent of its ammunition a new tower, and an upgrade's added capacity, arrives with; the rest is the
    /// player's to reload from the village. A file without it keeps full loads.
    /// </summary>
    public int TowerLoad = 100;

    /// <summary><see cref="TowerLoad"/> as a share from 0 to 1.</summary>
    public float TowerLoadShare => Math.Clamp(TowerLoad, 0, 100) / 100f;
}
