using static Wavebreak.Game.EffectKit;
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The templates of Lucian's two skill objects for the hero-object pool: his shot (a kinematic
/// trigger with a picture facing left and a glowing trail) and his flare (its rig, a small trigger
/// for the flight and the burst's area trigger); and his pictures.
/// </summary>
public static class LucianObjects
{
    public const string FlareRig = "rigs/lucian_flare";
    public const string Shot = "lucian-shot";
    public const int SortingOrder = 15;
    /// <summary>The flight trigger's radius, and the burst's (the burst ring's size in the rig).</summary>
    public const float FlightRadius = 0.25f;
    public const float BurstRadius = 1.6f;

    static readonly Color Light = Color.Hex("#FFF2B8");
    static readonly Color Hot = Color.Hex("#FFB347");

    public static List<PlayerCompositeData> Rows(TextResources? resources)
    {
        RegisterIcons();
        return
        [
            new() { type = PlayerCompositeType.Lucian_Missle, template = LazyTemplate.Later(ShotTemplate) },
            new() { type = PlayerCompositeType.Lucian_W, template = LazyTemplate.Later(() => Flare(Rig(resources, FlareRig))) },
        ];
    }

    /// <summary>The shot's picture (its head at −x) and his four skill icons.</summary>
    public static void RegisterIcons()
    {
        IconLibrary.Register(Shot, new IconDrawing { OutlineWidth = 0.02f }
            .Polygon(Hot.WithAlpha(0.6f), false, -0.5f, 0f, -0.2f, 0.3f, 0.5f, 0.12f, 0.5f, -0.12f, -0.2f, -0.3f)
            .Polygon(Light, false, -0.5f, 0f, -0.25f, 0.16f, 0.3f, 0.05f, 0.3f, -0.05f, -0.25f, -0.16f));
        var ink = Color.Hex("#2E3440");
        IconLibrary.Register("skill-lucian-q", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#3B4252"), outlined: true)
            .Box(0.08f, 0.02f, 0.7f, 0.1f, Light, radius: 0.05f)
            .Box(-0.28f, -0.02f, 0.2f, 0.12f, Color.Hex("#88C0D0"), radius: 0.02f, outlined: true)
            .Segment(-0.34f, -0.06f, -0.38f, -0.24f, 0.07f, ink));
        IconLibrary.Register("skill-lucian-w", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#4C566A"), outlined: true)
            .Ring(0.05f, 0.02f, 0.56f, 0.06f, Hot)
            .Polygon(Light, false, 0.05f, 0.24f, 0.1f, 0.07f, 0.27f, 0.02f, 0.1f, -0.03f, 0.05f, -0.2f, 0f, -0.03f, -0.17f, 0.02f, 0f, 0.07f));
        IconLibrary.Register("skill-lucian-e", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#2E3440"), outlined: true)
            .Segment(-0.36f, 0.12f, 0.06f, 0.12f, 0.05f, Color.Hex("#88C0D0"))
            .Segment(-0.3f, -0.02f, 0.12f, -0.02f, 0.05f, Color.Hex("#88C0D0"))
            .Segment(-0.36f, -0.16f, 0.06f, -0.16f, 0.05f, Color.Hex("#88C0D0"))
            .Polygon(Light, true, 0.12f, 0.22f, 0.36f, -0.02f, 0.12f, -0.26f));
        IconLibrary.Register("skill-lucian-r", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#434C5E"), outlined: true)
            .Box(0.1f, 0.16f, 0.48f, 0.06f, Light, radius: 0.03f)
            .Box(0.02f, 0.04f, 0.5f, 0.06f, Light, radius: 0.03f)
            .Box(0.12f, -0.08f, 0.46f, 0.06f, Light, radius: 0.03f)
            .Box(0.04f, -0.2f, 0.5f, 0.06f, Light, radius: 0.03f)
            .Box(-0.3f, -0.02f, 0.14f, 0.3f, Color.Hex("#88C0D0"), radius: 0.03f, outlined: true));
        // the passive: the free shot after every skill, two rounds side by side
        IconLibrary.Register("skill-lucian-passive", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#3B4252"), outlined: true)
            .Box(-0.1f, 0.1f, 0.42f, 0.1f, Light, radius: 0.05f)
            .Box(0.06f, -0.1f, 0.42f, 0.1f, Hot, radius: 0.05f)
            .Ellipse(-0.3f, 0.1f, 0.1f, 0.1f, Color.Hex("#88C0D0"))
            .Ellipse(-0.14f, -0.1f, 0.1f, 0.1f, Color.Hex("#88C0D0")));
    }

    /// <summary>A kinematic trigger that flies by velocity; its picture faces −x and trails light.</summary>
    static GameObject ShotTemplate()
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Lucian_Missle));
        t.AddComponent(new Body { IsKinematic = true, GravityScale = 0f });
        t.AddComponent(new CircleCollider { IsTrigger = true, Radius = 0.12f });
        // a shot reaches about 7 units, his attack range; an R shot is drawn half as long again
        var shot = t.AddComponent(new LucianMissle { speed = 18f, timeExist = 0.4f, scalerUlt = 1.5f });
        var art = Child(t, "Art");
        art.AddComponent(new SpriteRenderer { Icon = Shot, Size = new Vector2(0.6f, 0.16f), SortingOrder = SortingOrder });
        Trail(art, Hot.WithAlpha(0.8f), 60f, 0.08f, (0.08f, 0.18f), SortingOrder - 1);
        ItemPoolController.AddTo(t, shot);
        return t;
    }

    /// <summary>The flare: its rig, the flight trigger on, the burst's area trigger off until it bursts.</summary>
    static GameObject Flare(SkeletonData rig)
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Lucian_W));
        t.AddComponent(new Body { IsKinematic = true, GravityScale = 0f });
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = SortingOrder });
        var flare = (Lucian_WMissle)t.AddComponent(new Lucian_WMissle { anim = skeleton, w1 = "w1", w2 = "w2" });
        flare.col_In = Trigger(t, flare, "col_In", FlightRadius, isArea: false);
        flare.col_Out = Trigger(t, flare, "col_Out", BurstRadius, isArea: true);
        flare.col_Out.Enabled = false;
        Trail(t, Hot.WithAlpha(0.7f), 40f, 0.12f, (0.1f, 0.25f), SortingOrder - 1);
        ItemPoolController.AddTo(t, flare);
        return t;
    }

    static Collider Trigger(GameObject t, Lucian_WMissle flare, string name, float radius, bool isArea)
    {
        var obj = Child(t, name);
        var collider = (Collider)obj.AddComponent(new CircleCollider { IsTrigger = true, Radius = radius });
        obj.AddComponent(new Lucian_WTrigger { flare = flare, isArea = isArea });
        return collider;
    }
}
