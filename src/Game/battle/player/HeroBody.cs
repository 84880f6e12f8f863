using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What every hero's template is made of before its input and driver.</summary>
public static class HeroBody
{
    /// <summary>
    /// Heroes draw in front of every fighter and its marks (enemies 10, mini-bosses 11, their flame
    /// marks two above), under their own skill objects and the effects.
    /// </summary>
    public const int SortingOrder = 14;

    /// <summary>
    /// A light body under strong gravity (a short, snappy jump: about 2.5 units high and 5 a second
    /// sideways under gravity 5), the drawn rig and the fighter with its hit point.
    /// </summary>
    public static Player Build(string name, SkeletonData rig, out SkeletonAnimator skeleton)
    {
        var t = GameObject.CreateTemplate(name);
        t.Tag = Tags.PLAYER;
        t.Layer = BattleLayers.PlayerBody;
        skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = SortingOrder });
        t.AddComponent(new Body { GravityScale = PlayerPlayAnimation.HeroGravity });
        t.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 1.7f), Offset = new Vector2(0f, 0.85f) });

        var player = t.AddComponent<Player>();
        player.status.jumpForce = 790f;
        player.status.jumpMoveSpeed = 0.32f;
        player.hitPoint = Child(t, "HitPoint", new Vector3(0f, 1.05f, 0f)).Transform;
        return player;
    }
}
