/*
 * Sets up the two cannon enemies on one shared rig. Build passes the row to Kind, whose callback
 * creates an E9_PlayAnimation with the variant's index and has Driver wire it. The table's skill
 * animation and index must agree.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the cannon E9: the lobbed shell (E9) and the straight one (E9.2, in slate).</summary>
public static class E9Template
{
    public const string Rig = "rigs/e9";
    public const string ShootPoint = "shoot_point";
    public const float TimeKnockBack = 0.2f;

    /// <summary>
    /// The trailing number becomes the driver's index: 0 lobs the big shell, 1 fires it straight.
    /// </summary>
    static readonly KindVariants Kind = new(new()
    {
        [EnemyType.E9_1] = (new(Rig, 1.12f, 0f, EffectType.None, EffectType.None, Skill: "skill1"), 0),
        [EnemyType.E9_2] = (new(Rig, 1.12f, 0f, EffectType.None, EffectType.None, Color.Hex("#B8C8D8"), "skill2"), 1),
    }, (index, p) => p.Add(Driver(new E9_PlayAnimation { index = index }, p)), shooter: true);

    public static IReadOnlyCollection<EnemyType> Types => Kind.Types;

    public static GameObject Build(TextResources? resources, EnemyInfor row) => Kind.Build(resources, row);

    public static T Driver<T>(T driver, FighterParts p) where T : E9_PlayAnimation
    {
        // OnStart compares against this name to keep the barrel overlay from reaching the base
        // handler.
        driver.mix_Pipe = "mix_Pipe";
        driver.shootPoint = p.Point(ShootPoint);
        driver.timeKnockBack = TimeKnockBack;
        return driver;
    }
}
