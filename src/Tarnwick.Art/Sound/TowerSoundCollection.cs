namespace Tarnwick.Art.Sound;

/// <summary>Indexes of the tower effect pack.</summary>
public enum TowerSoundCollection
{
    ArrowFire = 0,
    CannonFire = 1,
    CannonExplosion = 2,
    PoisonJet = 3,
    TeslaBolt = 4,
    Construction = 5,
    Sell = 6,
}
