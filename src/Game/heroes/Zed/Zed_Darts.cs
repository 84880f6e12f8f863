using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Zed's dart, thrown by him, his W shadow and the R shadows: it flies through every enemy it
/// passes, hitting each once per contact, until the ground stops it (it fades and goes) or its
/// time in the pool runs out.
/// </summary>
public sealed class Zed_Darts : Component
{
    /// <summary>Game seconds a dart stays after it meets the ground, and its fade.</summary>
    public const float GroundLife = 0.3f;
    public const float FadeTime = 0.2f;
    public const float DiagonalTilt = 45f;

    public float speed;
    public float timeToDisable;
    /// <summary>The spin, looped on track 0.</summary>
    public string flyAnim = "";
    public bool isCanAttack = true;
    public Player p = null!;

    Body r2 = null!;
    SkeletonAnimator anim = null!;
    Tween? fade;

    float XScale => Transform.LocalScale.X;

    protected override void OnCreate()
    {
        r2 = GetComponent<Body>()!;
        anim = GetComponentInChildren<SkeletonAnimator>(includeInactive: true)!;
    }

    /// <summary>Straight ahead, the way its x scale faces.</summary>
    public void OnInstance(Player p)
    {
        Launch(p, new Vector2(speed * XScale, 0f));
    }

    /// <summary>Diagonally down the way it faces (an R shadow's), tilted to its flight.</summary>
    public void OnInstance2(Player p)
    {
        Launch(p, new Vector2(XScale, -1f) * speed);
        Transform.LocalRotation = XScale >= 1f ? -DiagonalTilt : DiagonalTilt;
    }

    protected override void OnTriggerBegin(Collider c)
    {
        if (c.CompareTag(Tags.GROUND))
        {
            isCanAttack = false;
            r2.Velocity = Vector2.Zero;
            EffectPooler.ins!.GetObject(EffectType.Zed_HitGround, new Vector3(Transform.Position.X, Resolution.Ins!.groundY, 0f), 0f);
            fade = Tweens.Alpha(anim, 0f, FadeTime, fade);
            PlayerObjPooler.ins!.ReturnPool(GameObject, GroundLife);
            return;
        }
        if (!isCanAttack || !c.CompareTag(Tags.ENEMY) || c.GetComponentInParent<Enemy>() is not { } enemy) return;
        ZedHit.Deal(enemy, p, p.infor.percentDamageSkill1);
    }

    // a dart that faded out last time shows again, spinning
    void Launch(Player p, Vector2 velocity)
    {
        isCanAttack = true;
        this.p = p;
        fade?.Kill();
        anim.Alpha = 1f;
        anim.State.SetAnimation(0, flyAnim, true);
        r2.Velocity = velocity;
        PlayerObjPooler.ins!.ReturnPool(GameObject, timeToDisable);
    }
}
