using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the cleaver E3: the heavy strike (E3) and the three-box sweep (E3.2, in amber).</summary>
public static class E3Template
{
    public const string Rig = "rigs/e3";
    public static readonly string[] SweepBoxes = ["skill_box1", "skill_box2", "skill_box3"];
    public const string Skill1Box = "skill1_box";

    static readonly KindVariants Kind = new(new()
    {
        [EnemyType.E3_1] = (new(Rig, 1.05f, 0f, EffectType.E_Slash2, EffectType.E_Slash3_Big, Skill: "skill1", SkillSlot: Skill1Box), 0),
        [EnemyType.E3_2] = (new(Rig, 1.05f, 0f, EffectType.E_Slash2, EffectType.E_Slash3_Small, Color.Hex("#FFC27A"), "skill2", Skill1Box), 1),
    }, (index, p) => p.Add(Driver(new E3_PlayAnimation { index = index }, p, EffectType.E_Slash3_Small)));

    public static IReadOnlyCollection<EnemyType> Types => Kind.Types;

    public static GameObject Build(TextResources? resources, EnemyInfor row) => Kind.Build(resources, row);

    /// <summary>The kind's boxes on a driver of the kind (or of its mini-boss): the blow, the heavy strike (the body's skill box) and the sweep's three.</summary>
    public static T Driver<T>(T driver, FighterParts p, EffectType sweepFx) where T : E3_PlayAnimation
    {
        driver.normalBox = p.NormalBox;
        driver.skill1Box = p.SkillBox;
        driver.skillBox1 = p.Box(SweepBoxes[0], sweepFx);
        driver.skillBox2 = p.Box(SweepBoxes[1], sweepFx);
        driver.skillBox3 = p.Box(SweepBoxes[2], sweepFx);
        return driver;
    }
}
