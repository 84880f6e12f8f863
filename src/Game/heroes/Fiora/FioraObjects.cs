using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The templates of Fiora's skill objects for the hero-object pool: the slash wave (a kinematic
/// trigger wearing one of two crescents), the healing zone (its own looping skeleton over a
/// trigger the heroes' bodies meet), and the mark an enemy wears; her wave's impact; and their pictures.
/// </summary>
public static class FioraObjects
{
    public const string ZoneRig = "rigs/fiora_zone";
    public const string ZoneLoop = "zone";
    public const string SlowWave = "fiora-wave";
    public const string DoubleWave = "fiora-wave-double";
    public const string Mark = "fiora-mark";
    public const int SortingOrder = 15;
    /// <summary>Game seconds a wave flies: about 11 units.</summary>
    public const float WaveLife = 0.9f;
    public const float ImpactLife = 0.4f;

    static readonly Color Rose = Color.Hex("#FF8FC8");
    static readonly Color Gold = Color.Hex("#E6C36A");
    static readonly Color Pale = Color.Hex("#FFE3F1");

    /// <summary>The pool's rows, their templates made when a battle first asks for them; the pictures are registered at once, for the menus.</summary>
    public static List<PlayerCompositeData> Rows(TextResources? resources)
    {
        RegisterIcons();
        return
        [
            Row(PlayerCompositeType.Fiora_Slash, Wave),
            Row(PlayerCompositeType.Fiora_Ult, () => Zone(Rig(resources, ZoneRig))),
            Row(PlayerCompositeType.Fiora_DauAn, MarkObject),
        ];

        static PlayerCompositeData Row(PlayerCompositeType type, Func<GameObject> build) => new() { template = LazyTemplate.Later(build), type = type };
    }

    public static List<EffectData> EffectRows() => [new() { template = LazyTemplate.Later(WaveImpact), type = EffectType.Fiora_SkillEImpact }];

    /// <summary>The two crescents (opening +x), the mark, the parry's glint and her four skill icons.</summary>
    public static void RegisterIcons()
    {
        IconLibrary.Register(SlowWave, Crescent(Rose, Pale));
        IconLibrary.Register(DoubleWave, Crescent(Gold, Color.White)
            .Polygon(Gold.WithAlpha(0.7f), false, -0.3f, 0.4f, 0.05f, 0.2f, 0.12f, 0f, 0.05f, -0.2f, -0.3f, -0.4f, -0.05f, 0f));
        IconLibrary.Register(Mark, new IconDrawing()
            .Polygon(Rose.WithAlpha(0.85f), true, 0f, 0.5f, 0.32f, 0f, 0f, -0.5f, -0.32f, 0f)
            .Polygon(Pale, false, 0f, 0.26f, 0.15f, 0f, 0f, -0.26f, -0.15f, 0f));
        IconLibrary.Register(FioraTemplate.ParryGlint, new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Gold.WithAlpha(0.25f))
            .Polygon(Color.White.WithAlpha(0.9f), false, 0f, 0.5f, 0.08f, 0.08f, 0.5f, 0f, 0.08f, -0.08f, 0f, -0.5f, -0.08f, -0.08f, -0.5f, 0f, -0.08f, 0.08f));
        FioraIcons.RegisterSkills();
    }

    static IconDrawing Crescent(Color edge, Color core) => new IconDrawing { OutlineWidth = 0.02f }
        .Polygon(edge.WithAlpha(0.8f), true, -0.2f, 0.5f, 0.2f, 0.32f, 0.45f, 0f, 0.2f, -0.32f, -0.2f, -0.5f, 0.05f, -0.2f, 0.12f, 0f, 0.05f, 0.2f)
        .Polygon(core.WithAlpha(0.9f), false, 0f, 0.36f, 0.3f, 0f, 0f, -0.36f, 0.16f, 0f);

    /// <summary>A kinematic trigger that flies by velocity, its crescent on a child.</summary>
    static GameObject Wave()
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Fiora_Slash));
        t.AddComponent(new Body { IsKinematic = true, GravityScale = 0f });
        t.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.6f, 1.4f) });
        var wave = t.AddComponent(new Fiora_Skill3 { speed = 12f, sprites = [SlowWave, DoubleWave], timeExist = WaveLife });
        var art = Child(t, "Art");
        art.AddComponent(new SpriteRenderer { Icon = SlowWave, Size = new Vector2(0.9f, 1.6f), Additive = true, SortingOrder = SortingOrder });
        art.AddComponent(new ParticleEmitter
        {
            Burst = 0, Rate = 50f, Loop = true, Space = SimulationSpace.World, StartColor = Rose.WithAlpha(0.7f), EndColor = Rose.WithAlpha(0f),
            SpeedMin = 0f, SpeedMax = 0.3f, LifetimeMin = 0.1f, LifetimeMax = 0.25f, StartSize = 0.14f, EndSize = 0.03f,
            Additive = true, SortingOrder = SortingOrder - 1,
        });
        ItemPoolController.AddTo(t, wave);
        return t;
    }

    /// <summary>The zone's skeleton on the ground, its trigger as wide as the disc and a body high.</summary>
    static GameObject Zone(SkeletonData rig)
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Fiora_Ult));
        t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = HeroBody.SortingOrder - 2 });
        t.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(3f, 1.8f), Offset = new Vector2(0f, 0.9f) });
        var zone = t.AddComponent(new Fiora_Skill4 { loop = ZoneLoop });
        ItemPoolController.AddTo(t, zone);
        return t;
    }

    /// <summary>A rose diamond over the enemy's chest; the enemy puts its root at its feet.</summary>
    static GameObject MarkObject()
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Fiora_DauAn));
        var art = Child(t, "Art", new Vector3(0f, 1.3f, 0f));
        var sprite = art.AddComponent(new SpriteRenderer { Icon = Mark, Size = new Vector2(0.36f, 0.5f), SortingOrder = SortingOrder });
        ItemPoolController.AddTo(t, sprite);
        return t;
    }

    /// <summary>Rose sparks where a wave cuts through.</summary>
    static GameObject WaveImpact()
    {
        var t = GameObject.CreateTemplate(nameof(EffectType.Fiora_SkillEImpact));
        var sparks = EffectKit.Emitter(t, 12, Rose, (2f, 5f), (0.15f, 0.35f), (0.14f, 0.02f));
        sparks.Shape = ParticleShape.Spark;
        EffectKit.Flash(t, Pale.WithAlpha(0.8f), new Vector2(0.9f, 0.9f), SpriteShape.Circle, 0.2f, 0.4f, 1.4f);
        t.AddComponent<ExistFx>().timeExist = ImpactLife;
        ItemPoolController.AddTo(t, sparks);
        return t;
    }
}
