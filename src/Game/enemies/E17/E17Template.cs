using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mech E17: the homing rockets (E17) and the straight rocket (E17.2, in sand).</summary>
public static class E17Template
{
    public const string Rig = "rigs/e17";
    public const string SungNho = "sung_nho";
    public const string SungTo = "sung_to";
    public const string RocketPoint = "rocket_point";
    public const float MoveSpeed = 1.5f;
    /// <summary>The big gun's aim: along the mech's forward.</summary>
    public const float Aim = 180f;

    static readonly KindVariants Kind = new(new()
    {
        [EnemyType.E17_1] = (new(Rig, 1.2f, 0f, EffectType.None, EffectType.None, Skill: "skill1"), 0),
        [EnemyType.E17_2] = (new(Rig, 1.2f, 0f, EffectType.None, EffectType.None, Color.Hex("#F0E0B0"), "skill2"), 1),
    }, (index, p) => p.Add(Driver(new E17_PlayAnimation { index = index }, p)), shooter: true);

    public static IReadOnlyCollection<EnemyType> Types => Kind.Types;

    public static GameObject Build(TextResources? resources, EnemyInfor row) => Kind.Build(resources, row);

    /// <summary>The three guns' points and the advance, on a driver of the kind (or of its mini-boss).</summary>
    public static T Driver<T>(T driver, FighterParts p) where T : E17_PlayAnimation
    {
        driver.sungNho = p.Point(SungNho);
        driver.sungTo = p.Point(SungTo);
        // the straight rocket flies along this aim times the facing
        driver.sungTo.GameObject.GetComponent<BoneFollower>()!.FollowRotation = false;
        driver.sungTo.LocalRotation = Aim;
        driver.RocketPoint = p.Point(RocketPoint);
        driver.moveSpeed = MoveSpeed;
        return driver;
    }
}
