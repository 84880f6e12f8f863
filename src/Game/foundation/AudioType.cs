namespace Wavebreak.Game;

// The identifiers the audio manager plays. The numbers are fixed: other code and the tables rely on them.

/// <summary>Sound effects, numbered 0 to 120 in this order.</summary>
public enum AudioType
{
    // general
    BtnClick = 0, JumpSFX = 1,

    // Ashe
    Ashe_AT1 = 2, Ashe_AT2 = 3, Ashe_AT3 = 4, Ashe_Skill31 = 5, Ashe_Skill32 = 6, Ashe_skill4 = 7, Ashe_Skill2 = 8,

    // Fiora
    fio_atk1 = 9, fio_atk2 = 10, fio_atk3 = 11, fio_skill31 = 12, fio_skill32 = 13, fio_skill41 = 14, fio_skill42 = 15,
    fio_skill43 = 16, fio_skill2tungra = 17, fio_skill2cash = 18, fio_Skill1 = 19,

    // Ekko
    eko_atk1 = 20, eko_atk2 = 21, eko_atk3 = 22, eko_skill3_novungchoang = 23, eko_skill3_taovungchoang = 24,
    eko_skill11 = 25, eko_skill12 = 26, dash = 27, eko_skill3 = 28, eko_skill41 = 29, eko_skill42 = 30,

    // Yi
    yi_atk1 = 31, yi_atk2 = 32, yi_atk3 = 33, yi_skill4 = 34, yi_skill2 = 35, yi_skill3 = 36, yi_skill1 = 37,

    // Zed
    zed_atk1 = 38, zed_atk2 = 39, zed_atk3 = 40, zed_skill1 = 41, zed_tao_doibong = 42, zed_skill3 = 43, zed_skill4 = 44,
    zed_nodameskill4 = 45,

    // Lucian
    luci_atk1 = 46, luci_atk2 = 47, luci_atk3 = 48, luci_skill1 = 49, luci_skill2 = 50,

    // Leona
    leo_atk1 = 51, leo_atk2 = 52, leo_atk3 = 53, leo_skill1 = 54, leo_skill21 = 55, leo_skill22 = 56, leo_skill3 = 57,
    leo_skill4 = 58,

    // Katarina
    kata_atk1 = 59, kata_atk2 = 60, kata_atk3 = 61, kata_skill1 = 62, kata_skill2 = 63, kata_skill3 = 64, kata_skill4 = 65,
    kata_xoaydao = 66,

    // Yasuo
    ya_atk1 = 67, ya_atk3 = 68, ya_skill1 = 69, ya_skill2 = 70, ya_skill31 = 71, ya_skill32 = 72, ya_skill4 = 73,
    ya_skill121 = 74, ya_skill122 = 75, ya_1skill4 = 76,

    // enemies
    e1_dam1 = 77, e1_dam2 = 78, e_da1 = 79, e_da2 = 80, e_nhaydamda1 = 81, e_nhaydamda2 = 82, e_skillluot1 = 83,
    e_skillluot2 = 84, e1_nhaydap = 85, phunlua = 86,

    // bosses
    b_goiskill = 87, b_die = 88, b1_atk1 = 89, b1_atk2 = 90, b1_skill12 = 91, b1_skill21 = 92, b1_skill22 = 93,
    b1_skill31 = 94, b1_skill32 = 95, b2_atk = 96, b2_skill11 = 97, b2_skill12 = 98, b2_skill2 = 99, b2_skill3 = 100,
    b2_skill4 = 101, b3_atk = 102, b3_skill11 = 103, b3_skill3 = 104, b3_skill41 = 105, b3_skill42 = 106,
    b4_skill1 = 107, b4_skill2 = 108, b4_skill31 = 109, b4_skill32 = 110, b4_skill4 = 111, b3_skill12 = 112,
    canhbao_boss = 113,

    // menus and results
    Chest_Opening = 114, upgrade_completed = 115, Battle_Defeat = 116, Battle_Victory = 117, Equip_Item = 118,
    Heal_1 = 119, claim = 120,
}

/// <summary>Music tracks. BossModeMusic has a loop but nothing asks for it.</summary>
public enum MusicType
{
    HomeMusic = 0,
    CampaignMusic = 1,
    BossModeMusic = 2,
}
