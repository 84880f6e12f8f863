using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The templates of Vayne's skill objects for the hero-object pool: her bolt (a kinematic trigger
/// with a picture) and her decoy (her own rig, faded, running, with a trigger that meets enemy
/// bullets); and the pictures they and her skill buttons wear.
/// </summary>
public static class VayneObjects
{
    public const string Bolt = "vayne-bolt";
    public const int SortingOrder = 15;

    static readonly Color Gold = Color.Hex("#E8C547");
    static readonly Color Silver = Color.Hex("#E4E9F2");
    static readonly Color Navy = Color.Hex("#2C3E66");
    /// <summary>The decoy's tint: her colours washed out toward a cold blue.</summary>
    static readonly Color Faded = Color.Hex("#9DB0D8");

    /// <summary>The pool's rows, their templates made when a battle first asks for them; the icons are registered at once, for the menus.</summary>
    public static List<PlayerCompositeData> Rows(TextResources? resources)
    {
        RegisterIcons();
        return
        [
            new() { type = PlayerCompositeType.Vayne_Arrow, template = LazyTemplate.Later(Arrow) },
            new() { type = PlayerCompositeType.Vayne_ShadowClone, template = LazyTemplate.Later(() => ShadowClone(Rig(resources, VayneTemplate.RigName))) },
        ];
    }

    /// <summary>The bolt's picture (pointing +x) and her four skill icons and passive.</summary>
    public static void RegisterIcons()
    {
        IconLibrary.Register(Bolt, new IconDrawing { OutlineWidth = 0.02f }
            .Box(-0.08f, 0f, 0.8f, 0.09f, Silver, radius: 0.04f, outlined: true)
            .Polygon(Navy, true, -0.5f, 0.14f, -0.34f, 0.04f, -0.34f, -0.04f, -0.5f, -0.14f)
            .Polygon(Gold, true, 0.26f, 0.16f, 0.5f, 0f, 0.26f, -0.16f));
        // Q, the roll: a turning arc and the bolt it looses
        IconLibrary.Register("skill-valkyrie-q", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#34508A"), outlined: true)
            .Ring(-0.08f, -0.02f, 0.5f, 0.06f, Silver)
            .Segment(-0.1f, 0.1f, 0.38f, 0.1f, 0.06f, Gold)
            .Polygon(Gold, false, 0.3f, 0.2f, 0.42f, 0.1f, 0.3f, 0f));
        // W, the decoy: her faded double running ahead of her
        IconLibrary.Register("skill-valkyrie-w", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#4A5F8F"), outlined: true)
            .Ellipse(0.12f, 0.02f, 0.22f, 0.5f, Faded with { A = 0.6f })
            .Ellipse(0.12f, 0.3f, 0.16f, 0.16f, Faded with { A = 0.6f })
            .Ellipse(-0.14f, -0.02f, 0.22f, 0.5f, Silver)
            .Ellipse(-0.14f, 0.28f, 0.16f, 0.16f, Silver));
        // E, the glare: an eye under the circlet, rays from it
        IconLibrary.Register("skill-valkyrie-e", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#22345C"), outlined: true)
            .Ellipse(0f, 0f, 0.56f, 0.26f, Silver, outlined: true)
            .Ellipse(0f, 0f, 0.18f, 0.18f, Gold)
            .Box(0f, 0.22f, 0.5f, 0.06f, Gold, radius: 0.02f)
            .Segment(0.3f, -0.12f, 0.4f, -0.22f, 0.04f, Gold)
            .Segment(-0.3f, -0.12f, -0.4f, -0.22f, 0.04f, Gold));
        // R, the hunt: wings of light spread over the crossbow
        IconLibrary.Register("skill-valkyrie-r", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#6A4A16"), outlined: true)
            .Polygon(Gold, true, -0.04f, 0.02f, -0.2f, 0.36f, -0.4f, 0.3f, -0.36f, 0.06f)
            .Polygon(Gold, true, 0.04f, 0.02f, 0.2f, 0.36f, 0.4f, 0.3f, 0.36f, 0.06f)
            .Box(0f, -0.12f, 0.5f, 0.07f, Silver, radius: 0.03f, outlined: true)
            .Segment(0f, 0.02f, 0f, -0.32f, 0.05f, Silver));
        // the passive: marks of the hunt, three bolts in one spot
        IconLibrary.Register("skill-valkyrie-passive", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#3A2E4E"), outlined: true)
            .Ring(0f, 0f, 0.5f, 0.05f, Silver)
            .Ellipse(0f, 0.12f, 0.1f, 0.1f, Gold)
            .Ellipse(-0.11f, -0.08f, 0.1f, 0.1f, Gold)
            .Ellipse(0.11f, -0.08f, 0.1f, 0.1f, Gold));
    }

    /// <summary>A kinematic trigger that flies by velocity, its picture on a child.</summary>
    static GameObject Arrow()
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Vayne_Arrow));
        t.AddComponent(new Body { IsKinematic = true, GravityScale = 0f });
        t.AddComponent(new CircleCollider { IsTrigger = true, Radius = 0.15f });
        // about 10 units of flight
        var arrow = t.AddComponent(new Vayne_Arrow { speed = 16f, timeExist = 0.6f });
        Child(t, "Art").AddComponent(new SpriteRenderer { Icon = Bolt, Size = new Vector2(0.8f, 0.16f), SortingOrder = SortingOrder });
        ItemPoolController.AddTo(t, arrow);
        return t;
    }

    /// <summary>Her rig in a faded tint under her own, running; a body-sized trigger for the bullets.</summary>
    static GameObject ShadowClone(SkeletonData rig)
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Vayne_ShadowClone));
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = HeroBody.SortingOrder - 1, Color = Faded });
        t.AddComponent(new Body { IsKinematic = true, GravityScale = 0f });
        t.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.8f, 1.7f), Offset = new Vector2(0f, 0.85f) });
        // about 7 units at her run
        var clone = t.AddComponent(new Vayne_ShadowClone { skeleAnim = skeleton, timeExist = 1.1f, loopAnim = "run" });
        ItemPoolController.AddTo(t, clone);
        return t;
    }
}
