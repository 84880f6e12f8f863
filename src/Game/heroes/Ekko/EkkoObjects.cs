using static Wavebreak.Game.EffectKit;
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The templates of Ekko's skill objects for the hero-object pool: the blade that is also the lob
/// (a kinematic trigger with an outward and a return collider, dynamic under gravity when lobbed),
/// the time zone, R's blast and the imprint mark; his ground and burst effects; and the pictures
/// they and his skill buttons wear.
/// </summary>
public static class EkkoObjects
{
    public const string ObjectsRig = "rigs/ekko_objects";
    public const int SortingOrder = 15;
    /// <summary>Game seconds the lob's ground puff and the imprint's burst stay.</summary>
    public const float HitGroundLife = 0.5f;
    public const float PassiveExpLife = 0.6f;
    /// <summary>Up and ahead, under gravity 1: the lob comes down about 4.7 units ahead.</summary>
    public const float LobSpeed = 4f;
    public static readonly string[] MarkPictures = ["ekko-mark-1", "ekko-mark-2", "ekko-mark-3"];

    static readonly Color Teal = Color.Hex("#3FF2D0");
    static readonly Color Gold = Color.Hex("#F2C14E");
    static readonly Color Ink = Color.Hex("#1E3A3A");

    /// <summary>The pool's rows, their templates made when a battle first asks for them; the icons are registered at once, for the menus.</summary>
    public static List<PlayerCompositeData> Rows(TextResources? resources)
    {
        RegisterIcons();
        return
        [
            Row(PlayerCompositeType.Ekko_Q, () => Blade(Rig(resources, ObjectsRig))),
            Row(PlayerCompositeType.Ekko_W, () => Zone(Rig(resources, ObjectsRig))),
            Row(PlayerCompositeType.Ekko_Skill4, () => Burst(Rig(resources, ObjectsRig))),
            Row(PlayerCompositeType.Ekko_DauAn, Mark),
        ];

        static PlayerCompositeData Row(PlayerCompositeType type, Func<GameObject> build) => new() { template = LazyTemplate.Later(build), type = type };
    }

    public static List<EffectData> EffectRows() =>
    [
        new() { template = LazyTemplate.Later(HitGround), type = EffectType.Ekko_HitGround },
        new() { template = LazyTemplate.Later(PassiveExp), type = EffectType.Ekko_PassiveEXP },
    ];

    /// <summary>The imprint's three stacks and his four skill icons.</summary>
    public static void RegisterIcons()
    {
        for (var i = 0; i < MarkPictures.Length; i++)
        {
            var mark = new IconDrawing().Ellipse(0f, 0f, 1f, 0.34f, Teal.WithAlpha(0.25f));
            for (var pip = 0; pip <= i; pip++)
                mark = mark.Ellipse(-0.3f + pip * 0.3f, 0f, 0.2f, 0.2f, pip == 2 ? Gold : Teal, outlined: true);
            IconLibrary.Register(MarkPictures[i], mark);
        }
        // Q: the thrown blade wheeling out and back
        IconLibrary.Register("skill-ekko-q", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#1E6F66"), outlined: true)
            .Ring(0f, 0f, 0.56f, 0.04f, Teal.WithAlpha(0.6f))
            .Polygon(Teal, true, -0.3f, 0f, 0f, 0.09f, 0.3f, 0f, 0f, -0.09f)
            .Polygon(Teal, true, 0f, -0.3f, 0.09f, 0f, 0f, 0.3f, -0.09f, 0f)
            .Ellipse(0f, 0f, 0.12f, 0.12f, Gold));
        // W: the time zone's dome on its ring
        IconLibrary.Register("skill-ekko-w", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#24544E"), outlined: true)
            .Ellipse(0f, -0.2f, 0.7f, 0.14f, Gold.WithAlpha(0.8f))
            .Ellipse(0f, -0.02f, 0.6f, 0.44f, Teal.WithAlpha(0.55f), outlined: true)
            .Segment(0f, -0.02f, 0f, 0.14f, 0.04f, Color.White)
            .Segment(0f, -0.02f, 0.1f, -0.02f, 0.04f, Color.White));
        // E: the dash's streaks and the strike
        IconLibrary.Register("skill-ekko-e", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#1E3A3A"), outlined: true)
            .Segment(-0.36f, 0.12f, 0.1f, 0.12f, 0.05f, Teal.WithAlpha(0.7f))
            .Segment(-0.3f, -0.04f, 0.16f, -0.04f, 0.05f, Teal)
            .Segment(-0.36f, -0.2f, 0.1f, -0.2f, 0.05f, Teal.WithAlpha(0.7f))
            .Polygon(Gold, true, 0.14f, 0.26f, 0.36f, -0.02f, 0.14f, -0.3f));
        // R: time wound back round an hourglass
        IconLibrary.Register("skill-ekko-r", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#5A3A1E"), outlined: true)
            .Ring(0f, 0f, 0.62f, 0.05f, Teal)
            .Polygon(Teal, true, -0.32f, 0.14f, -0.2f, 0.26f, -0.14f, 0.08f)
            .Polygon(Gold, true, -0.12f, 0.16f, 0.12f, 0.16f, 0f, 0f)
            .Polygon(Gold, true, 0f, 0f, 0.12f, -0.16f, -0.12f, -0.16f));
        // the passive: three stacks, the third bursting
        IconLibrary.Register("skill-ekko-passive", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Ink, outlined: true)
            .Ellipse(-0.22f, -0.05f, 0.18f, 0.18f, Teal)
            .Ellipse(0f, 0.1f, 0.18f, 0.18f, Teal)
            .Ellipse(0.22f, -0.05f, 0.22f, 0.22f, Gold, outlined: true));
    }

    /// <summary>A kinematic trigger: the small outward collider, the larger one for hover and return, gravity 1 when lobbed.</summary>
    static GameObject Blade(SkeletonData rig)
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Ekko_Q));
        t.AddComponent(new Body { IsKinematic = true, GravityScale = 1f });
        var outward = (Collider)t.AddComponent(new CircleCollider { IsTrigger = true, Radius = 0.35f });
        var back = (Collider)t.AddComponent(new CircleCollider { IsTrigger = true, Radius = 0.5f, Enabled = false });
        t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = SortingOrder });
        var blade = t.AddComponent(new Ekko_Skill1
        {
            q1 = "lob", q2 = "turn", q3 = "spin",
            col1 = outward, col2 = back, speedW = LobSpeed,
        });
        ItemPoolController.AddTo(t, blade);
        return t;
    }

    /// <summary>The zone's feet at its place on the ground; its trigger is the dome's size.</summary>
    static GameObject Zone(SkeletonData rig)
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Ekko_W));
        t.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(3f, 1.9f), Offset = new Vector2(0f, 0.95f), Enabled = false });
        t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = SortingOrder - 2 });
        var zone = t.AddComponent(new Ekko_Skill2
        {
            w1 = "zone_rise", w2 = "zone_arm", w3 = "zone_active", w4 = "zone_fade",
        });
        ItemPoolController.AddTo(t, zone);
        return t;
    }

    static GameObject Burst(SkeletonData rig)
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Ekko_Skill4));
        t.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(3.4f, 1.8f), Offset = new Vector2(0f, 0.9f), Enabled = false });
        t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = SortingOrder });
        var burst = t.AddComponent(new Ekko_Skill4 { skill = "burst" });
        ItemPoolController.AddTo(t, burst);
        return t;
    }

    /// <summary>The imprint: a flat picture at the enemy's feet, one per stack.</summary>
    static GameObject Mark()
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Ekko_DauAn));
        var art = Child(t, "Art", new Vector3(0f, 0.05f, 0f));
        art.AddComponent(new SpriteRenderer { Icon = MarkPictures[0], Size = new Vector2(0.9f, 0.3f), SortingOrder = HeroBody.SortingOrder - 3 });
        var mark = t.AddComponent(new Ekko_DauAn { im = [.. MarkPictures] });
        ItemPoolController.AddTo(t, mark);
        return t;
    }

    /// <summary>Teal dust thrown up where the lob lands.</summary>
    static GameObject HitGround()
    {
        var t = GameObject.CreateTemplate(nameof(EffectType.Ekko_HitGround));
        var dust = Emitter(t, 16, Teal, speed: (1.5f, 3.5f), life: (0.2f, 0.45f), size: (0.14f, 0.03f));
        dust.AngleMin = 20f;
        dust.AngleMax = 160f;
        dust.Gravity = new Vector2(0f, -8f);
        Flash(t, Gold.WithAlpha(0.7f), new Vector2(1.6f, 0.3f), SpriteShape.Ellipse, 0.3f, 0.5f, 1.3f);
        t.AddComponent<ExistFx>().timeExist = HitGroundLife;
        ItemPoolController.AddTo(t, dust);
        return t;
    }

    /// <summary>The third stack going off: a gold ring and sparks.</summary>
    static GameObject PassiveExp()
    {
        var t = GameObject.CreateTemplate(nameof(EffectType.Ekko_PassiveEXP));
        var sparks = Emitter(t, 22, Gold, speed: (2f, 5f), life: (0.2f, 0.45f), size: (0.18f, 0.03f));
        sparks.Shape = ParticleShape.Spark;
        Flash(t, Teal.WithAlpha(0.85f), new Vector2(1.3f, 1.3f), SpriteShape.Circle, 0.35f, 0.3f, 1.4f);
        t.AddComponent<ExistFx>().timeExist = PassiveExpLife;
        ItemPoolController.AddTo(t, sparks);
        return t;
    }
}
