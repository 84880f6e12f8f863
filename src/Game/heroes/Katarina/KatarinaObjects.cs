using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The templates of Katarina's knives for the hero-object pool: the thrown knife (Q and the W
/// up-knife) with its mark and three sensors, and the falling knife of the rain; the sparks where
/// a falling knife strikes the ground; and her pictures.
/// </summary>
public static class KatarinaObjects
{
    public const string KnifeRig = "rigs/kata_knife";
    public const string MarkRig = "rigs/kata_knife_mark";
    public const string RainKnife = "kata-knife-fall";
    public const int SortingOrder = 15;
    /// <summary>A knife's time in the air on Q, and on the ground as a pickup.</summary>
    public const float KnifeTime = 3f;
    /// <summary>The up-knife's launch speed: about 3.3 units up and back in 1.6 s under gravity 1.</summary>
    public const float UpSpeed = 8f;
    public const float HitGroundLife = 0.4f;

    static readonly Color Crimson = Color.Hex("#FF4D5E");
    static readonly Color Steel = Color.Hex("#E4E9F0");

    /// <summary>The pool's rows, their templates made when a battle first asks for them; the icons are registered at once, for the menus.</summary>
    public static List<PlayerCompositeData> Rows(TextResources? resources)
    {
        RegisterIcons();
        return
        [
            new() { type = PlayerCompositeType.Kata_Q_Missle, template = LazyTemplate.Later(() => Knife(Rig(resources, KnifeRig), Rig(resources, MarkRig))) },
            new() { type = PlayerCompositeType.Kata_Knife, template = LazyTemplate.Later(Rain) },
        ];
    }

    public static List<EffectData> EffectRows() => [new() { template = LazyTemplate.Later(HitGround), type = EffectType.Kata_knifeHitGround }];

    /// <summary>The falling knife's picture (point down) and her skill icons.</summary>
    public static void RegisterIcons()
    {
        IconLibrary.Register(RainKnife, new IconDrawing { OutlineWidth = 0.02f }
            .Box(0f, 0.36f, 0.22f, 0.26f, Color.Hex("#3A2A1E"), radius: 0.05f, outlined: true)
            .Box(0f, 0.2f, 0.6f, 0.08f, Color.Hex("#E5A23B"), radius: 0.03f, outlined: true)
            .Polygon(Steel, true, -0.16f, 0.16f, 0.16f, 0.16f, 0.1f, -0.3f, 0f, -0.5f, -0.1f, -0.3f));
        KatarinaIcons.Register();
    }

    /// <summary>
    /// The thrown knife: a kinematic body with the knife's skeleton, the mark beneath it (hidden
    /// until it lies) and three trigger sensors, each on a layer of its own.
    /// </summary>
    static GameObject Knife(SkeletonData knifeRig, SkeletonData markRig)
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Kata_Q_Missle));
        t.AddComponent(new Body { IsKinematic = true, GravityScale = 0f });
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = knifeRig, SortingOrder = SortingOrder });
        var mark = Child(t, "Mark");
        var markSkeleton = (SkeletonAnimator)mark.AddComponent(new SkeletonAnimator { Data = markRig, SortingOrder = HeroBody.SortingOrder - 1 });
        mark.SetActive(false);
        var knife = t.AddComponent(new Katarina_Knife
        {
            anim = skeleton, effectAnim = markSkeleton,
            k1 = "k1", knife = "knife", k3 = "k3", k2 = "k2",
            col_HitEnemy = Sensor(t, "HitEnemy", BattleLayers.KnifeHitEnemy, new Vector2(0.5f, 0.3f)),
            col_HitPlayer = Sensor(t, "HitPlayer", BattleLayers.KnifeHitPlayer, new Vector2(0.7f, 0.5f)),
            col_HitGround = Sensor(t, "HitGround", BattleLayers.KnifeHitGround, new Vector2(0.3f, 0.12f)),
            timeOnPassive = KnifeTime,
            OnWSpeed = UpSpeed,
        });
        ItemPoolController.AddTo(t, knife);
        return t;
    }

    static Collider Sensor(GameObject t, string name, int layer, Vector2 size)
    {
        var obj = Child(t, name);
        obj.Layer = layer;
        return (Collider)obj.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
    }

    /// <summary>A knife of the rain: it falls at a steady speed (no gravity), its sensor at the point, a red streak behind.</summary>
    static GameObject Rain()
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Kata_Knife));
        t.AddComponent(new Body { GravityScale = 0f });
        t.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.2f, 0.2f), Offset = new Vector2(0f, -0.2f) });
        var missle = t.AddComponent(new Katarina_Missle());
        var art = Child(t, "Art");
        art.AddComponent(new SpriteRenderer { Icon = RainKnife, Size = new Vector2(0.26f, 0.6f), SortingOrder = SortingOrder });
        art.AddComponent(new ParticleEmitter
        {
            Burst = 0, Rate = 50f, Loop = true, Space = SimulationSpace.World, StartColor = Crimson.WithAlpha(0.7f), EndColor = Crimson.WithAlpha(0f),
            SpeedMin = 0f, SpeedMax = 0.3f, LifetimeMin = 0.08f, LifetimeMax = 0.18f, StartSize = 0.12f, EndSize = 0.03f,
            Additive = true, SortingOrder = SortingOrder - 1,
        });
        ItemPoolController.AddTo(t, missle);
        return t;
    }

    /// <summary>Sparks where a falling knife strikes the ground.</summary>
    static GameObject HitGround()
    {
        var t = GameObject.CreateTemplate(nameof(EffectType.Kata_knifeHitGround));
        var sparks = (ParticleEmitter)t.AddComponent(new ParticleEmitter
        {
            Burst = 8, StartColor = Color.Hex("#FFD0A0"), EndColor = Crimson.WithAlpha(0f), SpeedMin = 1.5f, SpeedMax = 3.5f,
            LifetimeMin = 0.15f, LifetimeMax = 0.35f, StartSize = 0.1f, EndSize = 0.02f, AngleMin = 20f, AngleMax = 160f,
            Gravity = new Vector2(0f, -9f), Shape = ParticleShape.Square, Additive = true, SortingOrder = SortingOrder,
        });
        t.AddComponent<ExistFx>().timeExist = HitGroundLife;
        ItemPoolController.AddTo(t, sparks);
        return t;
    }
}
