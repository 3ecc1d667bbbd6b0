namespace Tarnwick.Game.Data;

/// <summary>What a campaign level starts with on one difficulty.</summary>
public class StartingResources
{
    /// <summary>Percentage added to every enemy's maximum health.</summary>
    public float EnemyHealth;
    public int Gold;
    public int Ammo;
    public float VillageHealth;
}
