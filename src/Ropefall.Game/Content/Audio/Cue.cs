namespace Ropefall.Game.Content;

/// <summary>Every moment the game makes a sound for.</summary>
public enum Cue
{
    // Interface
    ButtonClick,
    PageSwipe,
    CardPickUp,
    CardDrop,
    ChestOpen,
    CardReveal,
    CoinGain,
    GemGain,
    Upgrade,

    // Troops
    UnitLand,
    UnitDeath,
    ServantSpawn,
    KnightSwing,
    KnightHit,
    DancerSwing,
    DancerHit,
    GiantSwing,
    GiantHit,
    GoblinSwing,
    GoblinHit,
    ShadowSwing,
    ShadowHit,

    // Shots and blasts
    ArrowRelease,
    ArrowHit,
    BoltRelease,
    BoltHit,
    FireShot,
    FireBlast,
    IceShot,
    IceBlast,
    BomberBlast,
    CatapultThrow,
    WallCrumble,

    // Spells
    FrostSpell,
    InfernoSpell,
    StunSpell,
    ThunderSpell,

    // The round
    RopeCreak,
    KingFall,
    RoundStart,
    SpeedUp,
    TimeUp,
    WinStinger,
    LossStinger,
}
