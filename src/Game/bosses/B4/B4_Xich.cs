using System.Collections;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A chain of boss B4's skill 2. It falls along its tilt, stuns a hero it strikes for 2 s with
/// skill 2's factor of the boss's damage at that moment, flashes its strike where it hits or
/// lands, lies its life, blinks and fades out.
/// </summary>
public class B4_Xich : Component
{
    public const float StunTime = 2f;
    public const float BlinkAlpha = 0.6f;
    public const float FadeTime = 0.2f;

    public SpriteRenderer sr = null!;
    public float speed = 14f;
    /// <summary>Seconds it lies after landing: its base life and the extra of this drop.</summary>
    public float timeExist = 1f;
    public float baseTimeExist = 1f;
    public BossLink? b;
    public Collider colObj = null!;
    public Body r2 = null!;
    /// <summary>The strike's flash.</summary>
    public ParticleEmitter hitLine = null!;

    Routine? _end;
    // the lying and the blink each rerun a routine of their own, and the fade its tween, made with the copy
    [KeepOwn] readonly Routine _lie, _blink;
    [KeepOwn] Tween _fade = Tweens.Spare(TweenKind.Number);
    [KeepOwn] readonly Action<float> _alpha;

    public B4_Xich()
    {
        _lie = Routine.Spare(this);
        _blink = Routine.Spare(this);
        _alpha = ChangeAlpha;
    }

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    public void OnInstance(BossLink owner, float timeAddExist)
    {
        hitLine.GameObject.SetActive(false);
        hitLine.StartRotation = (90f - Transform.Rotation) * Num.Deg2Rad;
        timeExist = baseTimeExist + timeAddExist;
        ChangeAlpha(1f);
        colObj.Enabled = true;
        b = owner;
        r2.Velocity = -Transform.Up * speed;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(Tags.PLAYER))
        {
            if (!colObj.Enabled || b == null || HeroTarget.Of(other) is not { } hero) return;
            hero.TakenDamage(b.SkillDamage(1), 1f, EffectType.None, false, DamageState.Stun, StunTime, 0f);
            ShowHitLine();
        }
        else if (other.CompareTag(Tags.GROUND) && colObj.Enabled)
        {
            colObj.Enabled = false;
            r2.Velocity = System.Numerics.Vector2.Zero;
            ShowHitLine();
            StopRoutine(_end);
            _end = StartRoutine(LieThenEnd(), _lie);
        }
    }

    IEnumerator LieThenEnd()
    {
        if (timeExist > 0f) yield return Wait.Seconds(timeExist);
        _end = null;
        Alpha();
    }

    /// <summary>The end: collider off, the blink and the fade.</summary>
    public void Alpha()
    {
        colObj.Enabled = false;
        StopRoutine(_end);
        _end = StartRoutine(NhayNhay(), _blink);
    }

    public IEnumerator NhayNhay()
    {
        ChangeAlpha(BlinkAlpha);
        yield return Wait.Seconds(0.02f);
        ChangeAlpha(1f);
        yield return Wait.Seconds(0.02f);
        ChangeAlpha(BlinkAlpha);
        yield return Wait.Seconds(0.02f);
        ChangeAlpha(1f);
        yield return Wait.Seconds(0.05f);
        _fade = Tweens.Number(1f, 0f, FadeTime, _alpha, reuse: _fade).SetOwner(GameObject);
        yield return Wait.Seconds(FadeTime);
        _end = null;
        GameObject.SetActive(false);
    }

    public void ChangeAlpha(float f) => sr.Alpha = f;

    void ShowHitLine()
    {
        // shown again from its start, also when it still plays from the hit before
        hitLine.GameObject.SetActive(false);
        hitLine.GameObject.SetActive(true);
    }

    protected override void OnHide()
    {
        StopRoutine(_end);
        _end = null;
        _fade?.Kill();
    }
}
