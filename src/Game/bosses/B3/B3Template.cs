using static Wavebreak.Game.EffectKit;
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for boss B3, the Prism Warden: its template on the boss
/// table's "B3" row; its skill objects are in <see cref="B3Objects"/>.
/// </summary>
public static class B3Template
{
    public const string BossId = "B3";
    public const string RigName = "rigs/b3";
    /// <summary>B3's rig is 2.4 times a hero's size.</summary>
    public const float Size = 2.4f;
    /// <summary>Names in B3's rig that the template wires to.</summary>
    public const string FrontBox = "box_front";
    public const string BackBox = "box_back";
    /// <summary>The beams: width, world length of one texture repeat and its scroll speed.</summary>
    public const float BeamWidth = 0.32f;
    public const float BeamRepeat = 1.2f;
    public const float BeamScroll = 3f;

    /// <summary>
    /// Boss B3: a heavy dynamic body, the boss fighter on its data, the driver with the rig's
    /// animation names, the prism's shoot point, the two beams, the flame under its feet, five
    /// burst anchors and a nova box to each side that leaves a crystal impact where it meets the
    /// ground. It walks on six decisions in ten.
    /// </summary>
    public static GameObject Build(TextResources? resources, BaseBossData data)
    {
        var p = BossBody.Build(BossId, Rig(resources, RigName), Size, data, isMelee: false,
            ["head", "torso", "hip", "upper_arm_near", "upper_arm_far"]);
        var t = p.Template;
        var driver = (B3_PlayAnimation)t.AddComponent(new B3_PlayAnimation
        {
            idleAnim = "idle", dieAnim = "die",
            attack_Left = "attack_left", attack_Right = "attack_right", move_Left = "walk_left", move_Right = "walk_right",
            skill1_1 = "skill1_1", skill1_2 = "skill1_2", skill1_3 = "skill1_3",
            skill2 = "skill2", skill3 = "skill3", skill4 = "skill4",
            startAnim = "start", winAnim = "win",
            line1 = Beam(t, "Line1"),
            line2 = Beam(t, "Line2"),
            textureLengthScale = BeamRepeat,
            textureScrollSpeed = BeamScroll,
            shootPoint = p.ShootPoint,
            at1 = BlowBox(p, FrontBox),
            at2 = BlowBox(p, BackBox),
            flame = Flame(t),
            expPos = p.ExpPos,
        });
        p.Boss.anim = driver;
        p.Boss.ai = (B3_AI)t.AddComponent(new B3_AI { percentMoveToP = 0.6f });
        return t;
    }

    /// <summary>A crystal shock on the hero, a crystal impact on the ground.</summary>
    static EnemyAttack BlowBox(BossBody.Parts p, string slot) => BossBody.GroundBlowBox(p, slot, EffectType.E_Slash3_Big, EnemyObjType.B3_NormalImpact);

    /// <summary>A glowing beam in world space; the driver keeps it off until the sweep turns it on.</summary>
    static LineRenderer Beam(GameObject t, string name)
    {
        var line = (LineRenderer)Child(t, name).AddComponent(new LineRenderer
        {
            Pattern = LinePattern.Glow, Width = BeamWidth, Color = B3Objects.Magenta, EndColor = B3Objects.Crystal,
            Additive = true, SortingOrder = BossBody.ObjectSortingOrder + 1,
        });
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, Vector3.Zero);
        return line;
    }

    /// <summary>The jets of violet fire under its feet while it hovers, stored hidden.</summary>
    static GameObject Flame(GameObject t)
    {
        var fx = Child(t, "Flame", new Vector3(0f, 0.2f, 0f));
        var jets = Emitter(fx, 0, B3Objects.Magenta, speed: (4f, 6.5f), life: (0.2f, 0.32f), size: (0.5f, 0.12f), BossBody.ObjectSortingOrder);
        jets.Rate = 70f;
        jets.Loop = true;
        jets.AngleMin = 255f;
        jets.AngleMax = 285f;
        jets.SpawnRadius = 0.3f;
        var core = Emitter(fx, 0, B3Objects.Hot, speed: (3f, 5f), life: (0.12f, 0.22f), size: (0.3f, 0.06f), BossBody.ObjectSortingOrder + 1);
        core.Rate = 40f;
        core.Loop = true;
        core.AngleMin = 260f;
        core.AngleMax = 280f;
        fx.SetActive(false);
        return fx;
    }
}
