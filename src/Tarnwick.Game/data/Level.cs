namespace Tarnwick.Game.Data;

/// <summary>One tower level. In a tower's working copy <see cref="Ammo"/> and <see cref="AttackTimer"/> are live state.</summary>
public class Level
{
    public int BuyPrice;
    public int UpgradePrice;
    public int SellPrice;
    public int Ammo;
    public float AttackTimer;
    public int AmmoMax;
    public int AmmoConsumption;
    public float Damage;
    public float AttackCoolDown;
    public float Splash;
    public float Range;
}
