using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A raven of boss B5's skill 4. It hovers where it was placed until it is sent, then dives
/// along its flight line; on the ground it swoops up again and goes 1.5 s later. A hero it
/// touches is hurt by skill 4's factor of her damage and has the view narrowed for a while (if
/// no narrowing runs already); the raven goes with the hit.
/// </summary>
public class B5_Raven : Component
{
    /// <summary>Real seconds from touching the ground to the swoop, and from the swoop to hidden.</summary>
    public const float TurnDelay = 0.1f;
    public const float GoneDelay = 1.5f;

    public SkeletonAnimator skeleAnim = null!;
    public string appear = "";
    public string attack = "";
    public Body r2 = null!;
    public BossLink? b;
    /// <summary>Its right axis, as drawn (mirrored with the raven), points back along the flight line.</summary>
    public Transform direcPoint = null!;
    public float speed = 9f;
    public float timeDecreaseVision = 2f;
    public float sizeDescreaseVision = 2f;

    bool _hovering;
    // made with the copy and kept from flight to flight
    [KeepOwn] Tween _step = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] Tween _gone = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _turn;
    [KeepOwn] readonly Action _hide;

    public B5_Raven()
    {
        _turn = Swoop;
        _hide = HideSelf;
    }

    /// <summary>Placed and not sent yet.</summary>
    public bool IsHovering => _hovering;

    protected override void OnCreate()
    {
        skeleAnim = GetComponent<SkeletonAnimator>()!;
        r2 = GetComponent<Body>()!;
    }

    public void Appear(BossLink owner)
    {
        b = owner;
        _hovering = true;
        _step.Kill();
        _gone.Kill();
        r2.Velocity = Vector2.Zero;
        Transform.Rotation = 0f;
        var state = skeleAnim.State;
        state.ClearTracks();
        skeleAnim.Skeleton.SetToSetupPose();
        state.SetAnimation(0, appear, true);
    }

    public void Attack()
    {
        _hovering = false;
        var state = skeleAnim.State;
        state.ClearTracks();
        state.SetAnimation(0, attack, true);
        r2.Velocity = -FlightAxis() * speed;
    }

    /// <summary>The anchor's right axis as it is drawn: its own turn mirrored by the raven's x scale, then the raven's turn.</summary>
    Vector2 FlightAxis()
    {
        var a = direcPoint.LocalRotation * Num.Deg2Rad;
        var local = new Vector2(Transform.LocalScale.X * MathF.Cos(a), MathF.Sin(a));
        var r = Transform.Rotation * Num.Deg2Rad;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2(cos * local.X - sin * local.Y, sin * local.X + cos * local.Y);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(Tags.GROUND))
        {
            if (!_hovering && _step is not { IsActive: true })
                _step = Tweens.Delay(TurnDelay, _turn, realTime: true, reuse: _step).SetOwner(GameObject);
            return;
        }
        if (!other.CompareTag(Tags.PLAYER) || b == null || HeroTarget.Of(other) is not { } hero) return;
        hero.TakenDamage(b.SkillDamage(3), 1f, EffectType.B5_Smoke, false, DamageState.None, 0f, 0f);
        (hero as Player)?.DecreaseVision(timeDecreaseVision, sizeDescreaseVision);
        GameObject.SetActive(false);
    }

    /// <summary>Turned a quarter toward the ground's side, off along the turned line, and gone a little later.</summary>
    void Swoop()
    {
        Transform.Rotation = Transform.LocalScale.X * -90f;
        r2.Velocity = -FlightAxis() * speed;
        _gone = Tweens.Delay(GoneDelay, _hide, realTime: true, reuse: _gone).SetOwner(GameObject);
    }

    void HideSelf() => GameObject.SetActive(false);

    protected override void OnHide()
    {
        _step.Kill();
        _gone.Kill();
        _hovering = false;
        r2.Velocity = Vector2.Zero;
        Transform.Rotation = 0f;
    }
}
