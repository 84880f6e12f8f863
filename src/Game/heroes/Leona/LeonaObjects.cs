using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The templates of Leona's skill objects for the hero-object pool: W's burst (a ring of light
/// with a round trigger), R's strike (the falling sun with its sensor, off until the blast) and
/// the mark she leaves on enemies (a sun disc at their feet). Her hit effect is the battle's own.
/// </summary>
public static class LeonaObjects
{
    public const string SunRig = "rigs/leona_sun";
    public const int SortingOrder = 15;
    /// <summary>Reach of the burst from her middle.</summary>
    public const float BurstRadius = 2f;
    /// <summary>The blast's sensor, standing on the ground.</summary>
    public static readonly Vector2 StrikeSize = new(1.6f, 2.4f);

    static readonly Color Sun = Color.Hex("#FFD45C");

    /// <summary>The pool's rows, their templates made when a battle first asks for them; the icons are registered at once, for the menus.</summary>
    public static List<PlayerCompositeData> Rows(TextResources? resources)
    {
        LeonaIcons.Register();
        return
        [
            Row(PlayerCompositeType.Leona_Exp, () => Burst(Rig(resources, SunRig))),
            Row(PlayerCompositeType.Leona_Ult, () => Strike(Rig(resources, SunRig))),
            Row(PlayerCompositeType.Leona_DauAn, Mark),
        ];

        static PlayerCompositeData Row(PlayerCompositeType type, Func<GameObject> build) => new() { template = LazyTemplate.Later(build), type = type };
    }

    static GameObject Burst(SkeletonData rig)
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Leona_Exp));
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = SortingOrder });
        t.AddComponent(new CircleCollider { IsTrigger = true, Radius = BurstRadius });
        var burst = t.AddComponent(new Leona_Exp { anim = skeleton, exp = "exp" });
        ItemPoolController.AddTo(t, burst);
        return t;
    }

    static GameObject Strike(SkeletonData rig)
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Leona_Ult));
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = SortingOrder });
        var col = (Collider)t.AddComponent(new BoxCollider { IsTrigger = true, Size = StrikeSize, Offset = new Vector2(0f, StrikeSize.Y / 2f), Enabled = false });
        var strike = t.AddComponent(new Leona_Ultimate { anim = skeleton, col = col, u1 = "u1", u2 = "u2", u3 = "u3" });
        ItemPoolController.AddTo(t, strike);
        return t;
    }

    /// <summary>The enemy places the mark 0.2 below its feet; the disc sits on the ground line above that.</summary>
    static GameObject Mark()
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Leona_DauAn));
        var disc = Child(t, "Disc", new Vector3(0f, 0.24f, 0f));
        var sprite = disc.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Ellipse, Size = new Vector2(1.1f, 0.26f), Color = Sun.WithAlpha(0.55f),
            OutlineColor = Color.Hex("#FFF6D0"), OutlineWidth = 0.04f, SortingOrder = HeroBody.SortingOrder - 3,
        });
        ItemPoolController.AddTo(t, sprite);
        return t;
    }
}
