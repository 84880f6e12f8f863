using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The templates of Yasuo's two skill objects for the hero-object pool: the wall of wind and the tornado.</summary>
public static class YasuoObjects
{
    public const string WallRig = "rigs/yasuo_wall";
    public const string TornadoRig = "rigs/yasuo_tornado";
    public const int SortingOrder = 15;

    public static List<PlayerCompositeData> Rows(TextResources? resources) =>
    [
        new() { type = PlayerCompositeType.ys_WinWall, template = LazyTemplate.Later(() => Wall(Rig(resources, WallRig))) },
        new() { type = PlayerCompositeType.ys_Tornado, template = LazyTemplate.Later(() => Tornado(Rig(resources, TornadoRig))) },
    ];

    /// <summary>A standing trigger as tall as the wall, on the layer every projectile meets.</summary>
    static GameObject Wall(SkeletonData rig)
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.ys_WinWall));
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = SortingOrder });
        t.AddComponent(new Body { IsKinematic = true, GravityScale = 0f });
        t.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.7f, 3.2f), Offset = new Vector2(0f, 1.6f) });
        // it holds about as long as an enemy volley takes to cross the field
        var wall = t.AddComponent(new Yasuo_WinWall { anim = skeleton, w1 = "rise", w2 = "hold", w3 = "fall", timeExist = 3f });
        ItemPoolController.AddTo(t, wall);
        return t;
    }

    /// <summary>A kinematic funnel that flies by velocity, its trigger the funnel's height.</summary>
    static GameObject Tornado(SkeletonData rig)
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.ys_Tornado));
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = SortingOrder });
        t.AddComponent(new Body { IsKinematic = true, GravityScale = 0f });
        t.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(1.2f, 2.4f), Offset = new Vector2(0f, 1.2f) });
        // about 8 units out: most of the field ahead of him
        var tornado = t.AddComponent(new Yasuo_Tornado { anim = skeleton, t1 = "spin", moveSpeed = 10f, timeExist = 0.8f });
        ItemPoolController.AddTo(t, tornado);
        return t;
    }
}
