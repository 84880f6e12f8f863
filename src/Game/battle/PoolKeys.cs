namespace Wavebreak.Game;

// Keys of the two pools the start-up sequence sets up. The numbers are fixed.

/// <summary>Hero skill objects.</summary>
public enum PlayerCompositeType
{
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
