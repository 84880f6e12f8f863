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
    // and the bodies those routines run again
    [KeepOwn] KeptWait _lying = new();
    [KeepOwn] Blink _blinking;
    [KeepOwn] readonly Action _lain;

    public B4_Xich()
    {
        _lie = Routine.Spare(this);
        _blink = Routine.Spare(this);
        _alpha = ChangeAlpha;
        _blinking = new Blink(this);
        _lain = Lain;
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
            _end = StartRoutine(KeptWait.Ready(ref _lying).Of(timeExist, _lain, skipNone: true), _lie);
        }
    }

    void Lain()
    {
        _end = null;
        Alpha();
    }

    /// <summary>The end: collider off, the blink and the fade.</summary>
    public void Alpha()
    {
        colObj.Enabled = false;
        StopRoutine(_end);
        if (_blinking.Stepping) _blinking = new Blink(this);
        _end = StartRoutine(_blinking.Anew(), _blink);
    }

    /// <summary>Two blinks, the fade, and the chain put away.</summary>
    sealed class Blink(B4_Xich chain) : KeptSteps
    {
        protected override bool Step()
        {
            switch (At++)
            {
                case 0: return Show(BlinkAlpha, 0.02f);
                case 1: return Show(1f, 0.02f);
                case 2: return Show(BlinkAlpha, 0.02f);
                case 3: return Show(1f, 0.05f);
                case 4:
                    chain._fade = Tweens.Number(1f, 0f, FadeTime, chain._alpha, reuse: chain._fade).SetOwner(chain.GameObject);
                    return WaitFor(FadeTime);
                default:
                    chain._end = null;
                    chain.GameObject.SetActive(false);
                    return Over();
            }
        }

        bool Show(float alpha, float seconds)
        {
            chain.ChangeAlpha(alpha);
            return WaitFor(seconds);
        }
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
