/*
 * Gives the battle's pooled objects their integer identities, one enum per pool. PlayerObjPooler
 * and EnemyPooler use the first two enums as dictionary keys, each leading to a list of pool
 * controllers. Every enum counts from 0 without gaps or repeats, so a member's number can also
 * serve as a position in a table. The numbers are unique only within their own enum: 3 is Ekko_Q
 * among hero objects but E2_1 among enemies, so a number means nothing without its type.
 */
namespace Wavebreak.Game;

// Keys of the four battle pools. The numbers are fixed: tables and templates rely on them.

/// <summary>Hero skill objects.</summary>
public enum PlayerCompositeType
{
    /// <summary>
    /// Zero is a real key here, so a field left unset reads as this member and not as "nothing
    /// chosen".
    /// </summary>
    Ashe_NormalMissle = 0,
    Ashe_Ult = 1,
    Ashe_BuleBird = 2,
    Ekko_Q = 3,
    Ekko_W = 4,
    Fiora_Ult = 5,
    Kata_Q_Missle = 6,
    Kata_Knife = 7,
    Leona_Ult = 8,
    Lucian_Missle = 9,
    Lucian_W = 10,
    ys_WinWall = 11,
    ys_Tornado = 12,
    Zed_Shadow = 13,
    Zed_PhiTieu = 14,
    /// <summary>
    /// From here the numbers stop following the name prefixes: Ashe has 0 to 2 and then 15 and 16.
    /// A range test cannot pick out one hero's objects.
    /// </summary>
    Ashe_SmallIce = 15,
    Ashe_BigIce = 16,
    Ekko_DauAn = 17,
    Fiora_DauAn = 18,
    Leona_DauAn = 19,
    Leona_Exp = 20,
    Zed_Mark = 21,
    Fiora_Slash = 22,
    Ekko_Skill4 = 23,
    LevelUpTxt = 24,
    Vayne_Arrow = 25,
    Vayne_ShadowClone = 26,
}

/// <summary>Regular-enemy variants: three of the first kind, then two of each of kinds 2 to 17.</summary>
public enum EnemyType
{
    E1_1 = 0, E1_2 = 1, E1_3 = 2,
    /// <summary>
    /// From this row on, kind k has the numbers 2k - 1 and 2k, so E10 gives 19 and 20. The formula
    /// fails for kind 1, whose third variant shifts the rest by one.
    /// </summary>
    E2_1 = 3, E2_2 = 4,
    E3_1 = 5, E3_2 = 6,
    E4_1 = 7, E4_2 = 8,
    E5_1 = 9, E5_2 = 10,
    E6_1 = 11, E6_2 = 12,
    E7_1 = 13, E7_2 = 14,
    E8_1 = 15, E8_2 = 16,
    E9_1 = 17, E9_2 = 18,
    E10_1 = 19, E10_2 = 20,
    E11_1 = 21, E11_2 = 22,
    E12_1 = 23, E12_2 = 24,
    E13_1 = 25, E13_2 = 26,
    E14_1 = 27, E14_2 = 28,
    E15_1 = 29, E15_2 = 30,
    E16_1 = 31, E16_2 = 32,
    E17_1 = 33, E17_2 = 34,
}

/// <summary>Hit and skill effects and the damage numbers. <c>None</c> means "no effect" and is never requested.</summary>
public enum EffectType
{
    Ashe_Impact = 0, Ekko_Impact = 1, Fiora_Impact = 2, Kata_Impact = 3, Leona_Impact = 4,
    Lucian_Impact = 5, Yasuo_Impact = 6, Yi_Impact = 7, Zed_Impact = 8,
    /// <summary>
    /// The empty choice is 9 and not 0, so default(EffectType) is Ashe_Impact; a row without an
    /// effect has to name None explicitly.
    /// </summary>
    None = 9,
    FlashFx = 10, HealthFx = 11, CleanseFx = 12, SmiteFx = 13, IgniteFx = 14,
    B4_SawImpact = 15, B5_Smoke = 16, B5_Skill1Impact = 17, B2_Skill1Impact = 18, B2_Skill4Impact = 19,
    DashFX = 20,
    E_Punch = 21, E_Slash = 22, E_SlashSkill = 23, E_StoneBreak = 24, E_SmallHammerFX = 25, E_Slash2 = 26,
    E_HitBig = 27, E_Slash3_Big = 28, E_Slash3_Small = 29, E_Exp = 30, E_NormalExp = 31,
    E11_NormalImpact = 32, SmokeGround = 33, E16_FlameHit = 34,
    Ashe_HitGround = 35, Ashe_FreezeIce = 36, Ekko_HitGround = 37, Ekko_PassiveEXP = 38, Fiora_SkillEImpact = 39,
    DamageTxt = 40, E_SpawnFx = 41, E_RingExpOrange = 42, Kata_knifeHitGround = 43, Zed_HitGround = 44,
}

/// <summary>Enemy and boss projectiles, warnings and impacts.</summary>
public enum EnemyObjType
{
    E5_Spear = 0, E6_Knife = 1, E7_Arrow = 2, E8_Normalbullet = 3, E8_UltBullet = 4, E9_Bullet = 5,
    E10_Boom = 6, E10_Exp = 7, E11_Bullet = 8, E13_Nomarl = 9, E13_ThunderBall = 10, E14_Scrythe = 11,
    E15_Beam = 12, E15_LightBeam = 13, E17_Bullet = 14, E17_Rocket = 15, E17_Bi = 16,
    B1_Sword = 17, B1_MagicBall = 18, B1_YellowSword = 19, B1_Warning = 20, B2_Bullet = 21, B2_Rear = 22,
    B3_BeamEnd = 23, B3_Bullet = 24, B4_Boom = 25, B4_Bullet = 26, B4_Saw = 27, B4_Xich = 28,
    WarningVfx = 29, B5_Hand = 30, B5_ThunderBall = 31, B5_Raven = 32, E15_Exp = 33,
    /// <summary>
    /// The B1 names resume here after 17 to 20; the span 17 to 38 also holds others, such as
    /// WarningVfx at 29.
    /// </summary>
    B1_WarningSkill2 = 34, B1_CollisionGround = 35, B1_Skill2Impact = 36, B1_NormalImpact = 37, B1_Skill3Impact = 38,
    B2_Skill2Collision = 39, B2_Warning = 40, B2_BulletImpact = 41, B2_NormalBullet = 42, B2_NormalImpact = 43,
    B3_NormalImpact = 44, B3_Explosion = 45, B3_FirstBullet = 46, B3_SecondBullet = 47, B3_Skill3Impact = 48,
    B4_NormalImpact = 49, B4_Exp = 50, B4_Skill4Bullet = 51, B4_Skill4Impact = 52,
    B5_SongNangLuong = 53, B5_NormalImpact = 54, B5_NormalImpactLeft = 55, B5_Thunder = 56,
    E_BreakStone = 57, E9_SkillBullet = 58, E9_RingExp = 59, E9_NormalExp = 60,
    GiamDamageGround = 61, ThieuDotGround = 62, E11_UltBall = 63, E7_TenLua = 64, E7_TenLuaEXP = 65,
    E13_Thunder = 66, E13_MagicBall = 67, E16_BlastFlame = 68,
}
