using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The templates of Ashe's skill objects for the hero-object pool: her arrows and great arrow
/// (kinematic triggers with a picture and a frost trail), the bird, the small ice that rains
/// arrows and the big ice that freezes; her ground effect; and the pictures they wear.
/// </summary>
public static class AsheObjects
{
    public const string IceRig = "rigs/ashe_ice";
    public const string NormalArrow = "ashe-arrow";
    public const string FrostArrow = "ashe-arrow-frost";
    public const string ShardArrow = "ashe-arrow-shard";
    public const int SortingOrder = 15;
    /// <summary>Game seconds the ground effect of an arrow stays.</summary>
    public const float HitGroundLife = 0.5f;

    static readonly Color Frost = Color.Hex("#9FE3FF");

    /// <summary>The pool's rows, their templates made when a battle first asks for them; the icons are registered at once, for the menus.</summary>
    public static List<PlayerCompositeData> Rows(TextResources? resources)
    {
        RegisterIcons();
        return
        [
            Row(PlayerCompositeType.Ashe_NormalMissle, () => Arrow("Ashe_NormalMissle", NormalArrow, new Vector2(0.9f, 0.18f), 0.15f, isUlt: false)),
            Row(PlayerCompositeType.Ashe_Ult, () => Arrow("Ashe_Ult", FrostArrow, new Vector2(1.9f, 0.42f), 0.3f, isUlt: true)),
            Row(PlayerCompositeType.Ashe_BuleBird, Bird),
            Row(PlayerCompositeType.Ashe_SmallIce, () => SmallIce(Rig(resources, IceRig))),
            Row(PlayerCompositeType.Ashe_BigIce, () => BigIce(Rig(resources, IceRig))),
        ];

        static PlayerCompositeData Row(PlayerCompositeType type, Func<GameObject> build) => new() { template = LazyTemplate.Later(build), type = type };
    }

    public static List<EffectData> EffectRows() => [new() { template = LazyTemplate.Later(HitGround), type = EffectType.Ashe_HitGround }];

    /// <summary>The arrow pictures (pointing +x) and her four skill icons.</summary>
    public static void RegisterIcons()
    {
        IconLibrary.Register(NormalArrow, ArrowIcon(Color.Hex("#E9EEF5"), Color.Hex("#8C6A3F"), Color.Hex("#3A7BD5")));
        IconLibrary.Register(FrostArrow, ArrowIcon(Color.Hex("#BDF1FF"), Color.Hex("#7FD4FF"), Color.Hex("#E8FAFF")));
        IconLibrary.Register(ShardArrow, ArrowIcon(Color.Hex("#9FDCFF"), Color.Hex("#5AB4F0"), Color.Hex("#CFEFFF")));
        IconLibrary.Register("skill-ashe-q", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#2F6FC9"), outlined: true)
            .Segment(-0.34f, -0.1f, 0.36f, 0.1f, 0.07f, Color.Hex("#E8FAFF"))
            .Segment(-0.34f, 0.12f, 0.36f, 0.32f, 0.05f, Frost)
            .Segment(-0.34f, -0.32f, 0.36f, -0.12f, 0.05f, Frost));
        IconLibrary.Register("skill-ashe-w", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#3A7BD5"), outlined: true)
            .Ring(0f, 0.08f, 0.46f, 0.07f, Color.Hex("#E8F1FF"))
            .Segment(-0.1f, -0.05f, -0.3f, -0.38f, 0.05f, Frost)
            .Segment(0.05f, -0.05f, 0.05f, -0.4f, 0.05f, Frost)
            .Segment(0.2f, -0.05f, 0.38f, -0.36f, 0.05f, Frost));
        IconLibrary.Register("skill-ashe-e", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#245AA8"), outlined: true)
            .Polygon(Color.Hex("#9FE3FF"), true, -0.36f, 0.02f, -0.02f, 0.3f, 0.1f, 0.02f)
            .Polygon(Color.Hex("#E8FAFF"), true, -0.1f, -0.04f, 0.34f, 0.08f, 0.1f, -0.18f)
            .Polygon(Color.Hex("#F2C14E"), false, 0.34f, 0.08f, 0.44f, 0.02f, 0.32f, 0f));
        IconLibrary.Register("skill-ashe-r", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#1B4C8F"), outlined: true)
            .Segment(-0.38f, -0.18f, 0.26f, 0.14f, 0.1f, Color.Hex("#BDF1FF"), outlined: true)
            .Polygon(Color.Hex("#E8FAFF"), true, 0.2f, 0.24f, 0.42f, 0.22f, 0.3f, 0.04f));
        // the passive: frost, a six-armed flake
        IconLibrary.Register("skill-ashe-passive", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#16386B"), outlined: true)
            .Segment(0f, -0.32f, 0f, 0.32f, 0.06f, Frost)
            .Segment(-0.28f, -0.16f, 0.28f, 0.16f, 0.06f, Frost)
            .Segment(-0.28f, 0.16f, 0.28f, -0.16f, 0.06f, Frost)
            .Ellipse(0f, 0f, 0.14f, 0.14f, Color.Hex("#E8FAFF")));
    }

    static IconDrawing ArrowIcon(Color shaft, Color fletching, Color head) => new IconDrawing { OutlineWidth = 0.02f }
        .Polygon(fletching, true, -0.5f, 0.2f, -0.3f, 0.06f, -0.3f, -0.06f, -0.5f, -0.2f)
        .Box(-0.02f, 0f, 0.74f, 0.1f, shaft, radius: 0.04f, outlined: true)
        .Polygon(head, true, 0.22f, 0.24f, 0.5f, 0f, 0.22f, -0.24f);

    /// <summary>A kinematic trigger that flies by velocity, its picture on a child, leaving frost behind.</summary>
    static GameObject Arrow(string name, string picture, Vector2 size, float radius, bool isUlt)
    {
        var t = GameObject.CreateTemplate(name);
        t.AddComponent(new Body { IsKinematic = true, GravityScale = 0f });
        t.AddComponent(new CircleCollider { IsTrigger = true, Radius = radius });
        var missle = t.AddComponent(new Ashe_Missle
        {
            // a normal arrow reaches about 9 units, the great arrow about 13
            normalSpeed = 15f,
            normalTimeExist = isUlt ? 1.2f : 0.6f,
            skill2Speed = 14f,
            ultSpeed = 11f,
            isUlt = isUlt,
        });
        var art = Child(t, "Art");
        art.AddComponent(new SpriteRenderer { Icon = picture, Size = size, SortingOrder = SortingOrder });
        Emitter(art, isUlt ? 80f : 40f, isUlt ? 0.22f : 0.1f);
        ItemPoolController.AddTo(t, missle);
        return t;
    }

    /// <summary>A small frost bird, nose tilted up; the facing mirrors its tilt.</summary>
    static GameObject Bird()
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Ashe_BuleBird));
        t.Transform.LocalRotation = 15f;
        var bird = t.AddComponent(new Ashe_BlueBird { speed = 9f, timeExist = 0.45f });
        var body = Child(t, "Body");
        var ink = Color.Hex("#1B4C8F");
        Sprite(body, SpriteShape.Ellipse, new Vector2(0.7f, 0.3f), Color.Hex("#5BB8F5"), ink, 0);
        Sprite(Child(body, "Head", new Vector3(0.32f, 0.08f, 0f)), SpriteShape.Circle, new Vector2(0.24f, 0.24f), Color.Hex("#7FD0FF"), ink, 1);
        Sprite(Child(body, "Beak", new Vector3(0.5f, 0.06f, 0f)), SpriteShape.Triangle, new Vector2(0.14f, 0.1f), Color.Hex("#F2C14E"), ink, 2, rotation: -90f);
        Sprite(Child(body, "Wing", new Vector3(-0.05f, 0.16f, 0f)), SpriteShape.Ellipse, new Vector2(0.5f, 0.2f), Color.Hex("#E8FAFF"), ink, 3, rotation: 25f);
        Sprite(Child(body, "Tail", new Vector3(-0.4f, 0f, 0f)), SpriteShape.Triangle, new Vector2(0.2f, 0.24f), Color.Hex("#3A7BD5"), ink, -1, rotation: 90f);
        Emitter(body, 60f, 0.12f);
        ItemPoolController.AddTo(t, bird);
        return t;
    }

    /// <summary>
    /// The crystal the bird bursts into. The bird gives the root a fifth of its own size, so the
    /// skeleton sits on a child scaled up again, centred on the burst.
    /// </summary>
    static GameObject SmallIce(SkeletonData rig)
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Ashe_SmallIce));
        var art = Child(t, "Art", new Vector3(0f, -2.6f, 0f));
        art.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        var skeleton = (SkeletonAnimator)art.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = SortingOrder });
        var ice = t.AddComponent(new Ashe_IceExp
        {
            anim = skeleton, m = "ice_small", isSmall = true, skillMissle1 = ShardArrow, skillMissle2 = FrostArrow,
        });
        ItemPoolController.AddTo(t, ice);
        return t;
    }

    /// <summary>The block round an enemy's feet; its trigger is as big as the block.</summary>
    static GameObject BigIce(SkeletonData rig)
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Ashe_BigIce));
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = SortingOrder });
        t.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(1.5f, 1.9f), Offset = new Vector2(0f, 0.95f) });
        var ice = t.AddComponent(new Ashe_BigIceExp { anim = skeleton, m = "ice_big" });
        ItemPoolController.AddTo(t, ice);
        return t;
    }

    /// <summary>Ice chips where an arrow meets the ground.</summary>
    static GameObject HitGround()
    {
        var t = GameObject.CreateTemplate(nameof(EffectType.Ashe_HitGround));
        var chips = (ParticleEmitter)t.AddComponent(new ParticleEmitter
        {
            Burst = 10, StartColor = Frost, EndColor = Frost.WithAlpha(0f), SpeedMin = 1.5f, SpeedMax = 3.5f,
            LifetimeMin = 0.2f, LifetimeMax = 0.45f, StartSize = 0.12f, EndSize = 0.03f, AngleMin = 30f, AngleMax = 150f,
            Gravity = new Vector2(0f, -9f), Shape = ParticleShape.Square, Additive = true, SortingOrder = SortingOrder,
        });
        t.AddComponent<ExistFx>().timeExist = HitGroundLife;
        ItemPoolController.AddTo(t, chips);
        return t;
    }

    static void Emitter(GameObject obj, float rate, float size) => obj.AddComponent(new ParticleEmitter
    {
        Burst = 0, Rate = rate, Loop = true, Space = SimulationSpace.World, StartColor = Frost.WithAlpha(0.8f), EndColor = Frost.WithAlpha(0f),
        SpeedMin = 0f, SpeedMax = 0.4f, LifetimeMin = 0.12f, LifetimeMax = 0.28f, StartSize = size, EndSize = size * 0.2f,
        Additive = true, SortingOrder = SortingOrder - 1,
    });

    static void Sprite(GameObject obj, SpriteShape shape, Vector2 size, Color colour, Color ink, int order, float rotation = 0f)
    {
        obj.Transform.LocalRotation = rotation;
        obj.AddComponent(new SpriteRenderer
        {
            Shape = shape, Size = size, Color = colour, OutlineColor = ink, OutlineWidth = 0.03f, SortingOrder = SortingOrder + order,
        });
    }
}
