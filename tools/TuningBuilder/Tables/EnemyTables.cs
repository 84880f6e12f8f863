using Wavebreak.Game;

namespace Wavebreak.TuningBuilder.Tables;

/// <summary>
/// The regular enemies, one row per variant, and the mini-bosses, one per kind they grow from.
/// A regular enemy grows with its level; a mini-boss is already tough and does not.
/// </summary>
public static class EnemyTables
{
    /// <summary>The look these files had when written by hand: a row on three lines, who and body, blows, skill.</summary>
    public static TextLayout Layout { get; } = new()
    {
        Spaced = true,
        Padded = true,
        BreakBefore = new HashSet<string> { nameof(EnemyInfor.attackCountDownMin), nameof(EnemyInfor.rangeSkill) },
        Decimals = new HashSet<string>
        {
            nameof(EnemyInfor.speed), nameof(EnemyInfor.attackCountDownMin), nameof(EnemyInfor.attackCountDownMax),
            nameof(EnemyInfor.minRangeNormalAttack), nameof(EnemyInfor.maxRangeNormalAttack), nameof(EnemyInfor.rangeSkill),
        },
    };

    public static EnemyData Enemies() => new()
    {
        addHP = 0.25f,
        addDamage = 0.2f,
        infors =
        [
            // name, variant, health, damage, speed, seconds between blows, reach, then the skill's range and
            // cooldown, the distance past which the hero counts as far, and the chance a blow is the skill
            Row("E1", EnemyType.E1_1, 320, 34, 1.1f, (0.9f, 1.6f), (0.9f, 1.3f), 2.6f, 5, 6, 0.3f),
            Row("E1.2", EnemyType.E1_2, 420, 30, 1.0f, (1.0f, 1.8f), (1.0f, 1.5f), 2.8f, 6, 6, 0.25f),
            Row("E1.3", EnemyType.E1_3, 600, 48, 0.85f, (1.2f, 2.0f), (1.1f, 1.7f), 3.0f, 5, 5.5f, 0.35f),
            Row("E2", EnemyType.E2_1, 360, 38, 1.2f, (1.0f, 1.7f), (1.2f, 1.7f), 3.2f, 5, 6.5f, 0.35f),
            Row("E2.2", EnemyType.E2_2, 400, 40, 1.15f, (1.0f, 1.8f), (1.2f, 1.7f), 3.6f, 6, 6.5f, 0.4f),
            Row("E3", EnemyType.E3_1, 460, 36, 1.0f, (1.0f, 1.8f), (1.0f, 1.5f), 1.6f, 5, 6, 0.3f),
            Row("E3.2", EnemyType.E3_2, 480, 30, 1.0f, (1.0f, 1.8f), (1.0f, 1.5f), 2.2f, 5.5f, 6, 0.3f),
            Row("E4", EnemyType.E4_1, 560, 40, 0.85f, (1.2f, 2.0f), (1.1f, 1.6f), 3.2f, 6, 6, 0.3f),
            Row("E4.2", EnemyType.E4_2, 520, 36, 0.9f, (1.1f, 1.9f), (1.1f, 1.6f), 3.4f, 5, 6, 0.35f),
            Row("E5", EnemyType.E5_1, 380, 34, 1.1f, (1.0f, 1.7f), (1.3f, 2.0f), 1.7f, 5, 6.5f, 0.3f),
            Row("E5.2", EnemyType.E5_2, 360, 30, 1.1f, (1.0f, 1.7f), (1.3f, 2.0f), 3.0f, 6, 7, 0.35f),
            Row("E6", EnemyType.E6_1, 340, 32, 1.3f, (0.8f, 1.4f), (1.0f, 1.6f), 3.4f, 5, 6.5f, 0.3f),
            Row("E6.2", EnemyType.E6_2, 340, 28, 1.3f, (0.8f, 1.4f), (1.0f, 1.6f), 3.0f, 5.5f, 7, 0.35f),
            // the shooters keep their distance: their reach is the shot's
            Row("E7", EnemyType.E7_1, 520, 40, 0.8f, (1.4f, 2.2f), (3.5f, 5.5f), 5.5f, 6, 8, 0.3f),
            Row("E7.2", EnemyType.E7_2, 540, 42, 0.8f, (1.4f, 2.2f), (3.5f, 5.5f), 2.2f, 6, 8, 0.3f),
            // every bullet of the gunner's burst hits for a full shot: light shots, a rarer burst
            Row("E8", EnemyType.E8_1, 340, 17, 1.0f, (1.2f, 2.0f), (3.5f, 6.5f), 6.0f, 7, 8.5f, 0.3f),
            Row("E8.2", EnemyType.E8_2, 360, 19, 1.0f, (1.2f, 2.0f), (3.5f, 6.5f), 6.0f, 8, 8.5f, 0.3f),
            Row("E9", EnemyType.E9_1, 420, 36, 0.8f, (1.4f, 2.4f), (2.0f, 3.6f), 6.0f, 6, 8, 0.3f),
            Row("E9.2", EnemyType.E9_2, 420, 36, 0.8f, (1.4f, 2.4f), (2.0f, 3.6f), 3.6f, 6, 8, 0.3f),
            Row("E10", EnemyType.E10_1, 400, 32, 0.9f, (1.4f, 2.4f), (2.5f, 4.5f), 6.0f, 6, 8, 0.3f),
            Row("E10.2", EnemyType.E10_2, 400, 32, 0.9f, (1.4f, 2.4f), (2.5f, 4.5f), 5.0f, 6, 8, 0.3f),
            Row("E11", EnemyType.E11_1, 360, 30, 0.9f, (1.6f, 2.6f), (3.0f, 6.0f), 6.0f, 6, 8.5f, 0.3f),
            Row("E11.2", EnemyType.E11_2, 360, 30, 0.9f, (1.6f, 2.6f), (3.0f, 6.0f), 5.0f, 6, 8.5f, 0.3f),
            // the charger rushes in from a few units off
            Row("E12", EnemyType.E12_1, 500, 38, 1.1f, (1.4f, 2.4f), (2.0f, 3.5f), 3.0f, 6, 7, 0.3f),
            Row("E12.2", EnemyType.E12_2, 500, 38, 1.1f, (1.4f, 2.4f), (2.5f, 4.0f), 3.0f, 6, 7, 0.3f),
            Row("E13", EnemyType.E13_1, 360, 34, 0.9f, (1.3f, 2.2f), (1.2f, 1.8f), 6.5f, 5, 8, 0.35f),
            Row("E13.2", EnemyType.E13_2, 360, 34, 0.9f, (1.3f, 2.2f), (1.2f, 1.8f), 6.0f, 5.5f, 8, 0.35f),
            // the reaper hovers this high over the ground line; its swoop reaches far
            Hovering(Row("E14", EnemyType.E14_1, 400, 36, 1.1f, (1.4f, 2.4f), (2.5f, 4.5f), 3.5f, 6, 8, 0.3f)),
            Hovering(Row("E14.2", EnemyType.E14_2, 400, 36, 1.1f, (1.4f, 2.4f), (2.5f, 4.5f), 5.0f, 6, 8, 0.3f)),
            // the drone hovers at its row's height; the robot closes in to cut, the mech stands off
            Hovering(Row("E15", EnemyType.E15_1, 300, 36, 1.1f, (1.2f, 2.0f), (2.5f, 5.0f), 3.0f, 6, 8, 0.3f), E15Hover),
            Hovering(Row("E15.2", EnemyType.E15_2, 300, 36, 1.1f, (1.2f, 2.0f), (2.5f, 5.0f), 5.0f, 6, 8, 0.3f), E15Hover),
            Row("E16", EnemyType.E16_1, 520, 38, 1.0f, (1.1f, 1.8f), (1.0f, 1.6f), 2.5f, 6, 7, 0.3f),
            Row("E16.2", EnemyType.E16_2, 520, 38, 1.0f, (1.1f, 1.8f), (1.0f, 1.6f), 4.5f, 6, 7, 0.3f),
            Row("E17", EnemyType.E17_1, 560, 28, 0.75f, (1.4f, 2.2f), (3.5f, 6.0f), 7.0f, 6, 9, 0.3f),
            Row("E17.2", EnemyType.E17_2, 560, 28, 0.75f, (1.4f, 2.2f), (3.5f, 6.0f), 6.0f, 6, 9, 0.3f),
        ],
    };

    public static EnemyData MiniBosses() => new()
    {
        addHP = 0,
        addDamage = 0,
        infors =
        [
            // each is its kind's first variant, far tougher and quicker to its skill
            Row("MB1", EnemyType.E1_1, 2600, 62, 0.95f, (0.9f, 1.5f), (1.2f, 1.8f), 3.6f, 4, 7, 0.4f),
            Row("MB2", EnemyType.E2_1, 3000, 70, 1.05f, (1.0f, 1.6f), (1.3f, 2.0f), 3.8f, 4.5f, 7, 0.4f),
            // the heavy kinds' boxes grow with the rig, so their reach does too
            Row("MB3", EnemyType.E3_1, 3200, 64, 0.95f, (1.0f, 1.7f), (1.4f, 2.2f), 2.4f, 4.5f, 7, 0.4f),
            Row("MB4", EnemyType.E4_1, 3400, 60, 0.85f, (1.1f, 1.8f), (1.5f, 2.3f), 4.2f, 4.5f, 7, 0.4f),
            Row("MB5", EnemyType.E5_1, 3000, 62, 1.0f, (1.0f, 1.6f), (1.8f, 2.8f), 2.5f, 4, 7.5f, 0.4f),
            Row("MB6", EnemyType.E6_1, 2800, 58, 1.2f, (0.8f, 1.3f), (1.4f, 2.2f), 4.2f, 4, 7.5f, 0.45f),
            Row("MB7", EnemyType.E7_1, 3400, 60, 0.8f, (1.3f, 2.0f), (3.5f, 5.5f), 4.0f, 4.5f, 8.5f, 0.4f),
            Row("MB8", EnemyType.E8_1, 3000, 56, 0.95f, (1.1f, 1.8f), (3.5f, 6.5f), 6.0f, 4, 9, 0.4f),
            Row("MB9", EnemyType.E9_1, 3200, 60, 0.8f, (1.3f, 2.2f), (2.0f, 3.6f), 5.0f, 4.5f, 8.5f, 0.4f),
            Row("MB10", EnemyType.E10_1, 3200, 58, 0.85f, (1.3f, 2.2f), (2.5f, 4.5f), 5.5f, 4.5f, 8.5f, 0.4f),
            Row("MB11", EnemyType.E11_1, 3000, 56, 0.85f, (1.4f, 2.4f), (3.0f, 6.0f), 5.5f, 4.5f, 9, 0.4f),
            Row("MB12", EnemyType.E12_1, 3400, 62, 1.05f, (1.3f, 2.2f), (2.5f, 4.0f), 3.5f, 4.5f, 7.5f, 0.4f),
            Row("MB13", EnemyType.E13_1, 3000, 58, 0.9f, (1.2f, 2.0f), (1.4f, 2.2f), 6.0f, 4.5f, 8.5f, 0.4f),
            Hovering(Row("MB14", EnemyType.E14_1, 3200, 60, 1.05f, (1.3f, 2.2f), (3.0f, 5.0f), 4.5f, 4.5f, 8.5f, 0.4f)),
            Hovering(Row("MB15", EnemyType.E15_1, 2800, 58, 1.0f, (1.1f, 1.8f), (2.5f, 5.0f), 5.0f, 4.5f, 8.5f, 0.4f), E15Hover),
            Row("MB16", EnemyType.E16_1, 3400, 60, 0.95f, (1.0f, 1.7f), (1.4f, 2.2f), 4.5f, 4.5f, 7.5f, 0.4f),
            Row("MB17", EnemyType.E17_1, 3600, 62, 0.75f, (1.3f, 2.0f), (3.5f, 6.0f), 6.5f, 4.5f, 9, 0.4f),
        ],
    };

    /// <summary>How high over the ground line the drone hovers.</summary>
    const float E15Hover = 0.5f;

    /// <summary>A flyer's row: it starts <paramref name="height"/> above the ground line.</summary>
    static EnemyInfor Hovering(EnemyInfor row, float height = 2.2f)
    {
        row.startPosY = height;
        return row;
    }

    static EnemyInfor Row(string name, EnemyType type, float hp, float damage, float speed, (float Min, float Max) attackCd,
        (float Min, float Max) reach, float skillRange, float skillCd, float sight, float skillChance) => new()
    {
        name = name,
        type = type,
        isShowDetail = true,
        hp = hp,
        damage = damage,
        speed = speed,
        attackCountDownMin = attackCd.Min,
        attackCountDownMax = attackCd.Max,
        minRangeNormalAttack = reach.Min,
        maxRangeNormalAttack = reach.Max,
        rangeSkill = skillRange,
        skillTimeCountDown = skillCd,
        rangePlusSpeed = sight,
        percentSkill = skillChance,
        startPosY = 0,
    };
}
