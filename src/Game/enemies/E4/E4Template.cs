using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the hammer E4: the heavy jumping strike (E4) and the light one (E4.2, in steel blue).</summary>
public static class E4Template
{
    public const string Rig = "rigs/e4";

    static readonly KindVariants Kind = new(new()
    {
        [EnemyType.E4_1] = (new(Rig, 1.1f, 6f, EffectType.None, EffectType.E_HitBig, Skill: "skill1"), 0),
        [EnemyType.E4_2] = (new(Rig, 1.1f, 6.5f, EffectType.None, EffectType.E_HitBig, Color.Hex("#A8C4FF"), "skill2"), 1),
    }, (index, p) => p.Add(Driver(new E4_PlayAnimation { index = index }, p)));

    public static IReadOnlyCollection<EnemyType> Types => Kind.Types;

    public static GameObject Build(TextResources? resources, EnemyInfor row) => Kind.Build(resources, row);

    /// <summary>The kind's boxes and its landing stop on a driver of the kind (or of its mini-boss).</summary>
    public static T Driver<T>(T driver, FighterParts p) where T : E4_PlayAnimation
    {
        driver.normalBox = p.NormalBox;
        driver.skillBox = p.SkillBox;
        driver.landing = p.Add(new LeapLanding());
        return driver;
    }
}
