namespace Tarnwick.Game.Audio;

// Indexes into the sound packs; the names are also the clip names the sound library serves.

public enum InterfaceSoundCollection
{
    Buttons = 0,
    Chains = 1,
    WaveStart = 2,
    WinGame = 3,
    LoseGame = 4,
    ButtonExit = 5,
    ChangePageBook = 6,
    ErrorMessage = 7,
    PickUpBooks = 8,
    AcceptButtonOrc = 9,
    CancelButton = 10,
}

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

public enum SpellSoundCollection
{
    HailOfArrows = 0,
    Fireball = 1,
    PoisonBottles = 2,
    Frostnova = 3,
}

public enum OtherSoundCollection
{
    RiverFlow = 0,
}
