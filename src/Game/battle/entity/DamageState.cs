namespace Wavebreak.Game;

/// <summary>The status effect a hit carries; what each value does differs by fighter.</summary>
public enum DamageState
{
    None = 0,
    Stun = 1,
    AbateDamage = 2,
    AbateSpeed = 3,
    KnockBack = 4,
    IceStun = 5,
    ThrownAway = 6,
    KeepThrown = 7,
    AlphaState = 8,
}

/// <summary>The side of a fighter; set on the template, never read in battle.</summary>
public enum CharacterType
{
    Player = 0,
    Enemy = 1,
}
