namespace Wavebreak.Game;

/// <summary>
/// How many copies of a pool key a battle that meets it makes while it loads: the most its fights
/// show at once (counted over the campaign's bot runs, every level in both modes), two for the
/// rest. A fight that needs more still copies one then.
/// </summary>
public static class PoolAhead
{
    public const int Default = 2;

    static readonly Dictionary<EffectType, int> Effects = new()
    {
        [EffectType.DamageTxt] = 35, [EffectType.Yi_Impact] = 12, [EffectType.E_HitBig] = 7,
        [EffectType.E_Slash3_Small] = 6, [EffectType.E16_FlameHit] = 6, [EffectType.E_NormalExp] = 9,
        [EffectType.E_Exp] = 5, [EffectType.E_SpawnFx] = 6, [EffectType.DashFX] = 3, [EffectType.E_Slash] = 3,
        [EffectType.E_Slash2] = 3, [EffectType.E_SmallHammerFX] = 4, [EffectType.B2_Skill1Impact] = 3,
    };

    static readonly Dictionary<EnemyObjType, int> EnemyObjects = new()
    {
        [EnemyObjType.B1_CollisionGround] = 5, [EnemyObjType.B1_Sword] = 5, [EnemyObjType.B1_Warning] = 5,
        [EnemyObjType.B2_Bullet] = 4, [EnemyObjType.B2_BulletImpact] = 3,
        [EnemyObjType.B3_SecondBullet] = 4, [EnemyObjType.B3_Skill3Impact] = 4,
        [EnemyObjType.B4_Skill4Impact] = 21, [EnemyObjType.B4_NormalImpact] = 18, [EnemyObjType.B4_Skill4Bullet] = 20,
        [EnemyObjType.B4_Bullet] = 10, [EnemyObjType.B4_Boom] = 6, [EnemyObjType.B4_Xich] = 4,
        [EnemyObjType.B5_Raven] = 3,
        [EnemyObjType.E5_Spear] = 6, [EnemyObjType.E6_Knife] = 10,
        [EnemyObjType.E7_Arrow] = 13, [EnemyObjType.E7_TenLua] = 6, [EnemyObjType.E7_TenLuaEXP] = 6,
        [EnemyObjType.E8_Normalbullet] = 8, [EnemyObjType.E9_RingExp] = 9, [EnemyObjType.E9_Bullet] = 4, [EnemyObjType.E9_NormalExp] = 4,
        [EnemyObjType.E10_Exp] = 5, [EnemyObjType.E10_Boom] = 4, [EnemyObjType.E15_Exp] = 3, [EnemyObjType.E16_BlastFlame] = 3,
        [EnemyObjType.E17_Bullet] = 6, [EnemyObjType.E17_Rocket] = 6,
    };

    // keys a kind shows from another kind's row: the first row of a key wins and marks it with its own kind
    static readonly (string Kind, EffectType Key)[] BorrowedEffects =
    [
        ("E14", EffectType.B2_Skill1Impact),
    ];

    static readonly (string Kind, EnemyObjType Key)[] BorrowedObjects =
    [
        ("E15", EnemyObjType.E7_Arrow), ("E15", EnemyObjType.B4_NormalImpact),
        ("E17", EnemyObjType.E7_TenLua), ("E17", EnemyObjType.E9_RingExp), ("E17", EnemyObjType.E10_Exp),
        ("B4", EnemyObjType.B4_NormalImpact), ("B3", EnemyObjType.B3_Skill3Impact),
    ];

    public static int Of(EffectType type) => Effects.GetValueOrDefault(type, Default);

    public static int Of(EnemyObjType type) => EnemyObjects.GetValueOrDefault(type, Default);

    /// <summary>Whether a battle of <paramref name="kinds"/> shows the key, though another kind's row brings it.</summary>
    public static bool ShownBy(IReadOnlySet<string> kinds, EffectType type) => Borrows(kinds, BorrowedEffects, type);

    public static bool ShownBy(IReadOnlySet<string> kinds, EnemyObjType type) => Borrows(kinds, BorrowedObjects, type);

    static bool Borrows<TKey>(IReadOnlySet<string> kinds, (string Kind, TKey Key)[] borrowed, TKey type) where TKey : struct, Enum
    {
        foreach (var (kind, key) in borrowed)
            if (EqualityComparer<TKey>.Default.Equals(key, type) && kinds.Contains(kind)) return true;
        return false;
    }
}
