using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A sword of boss B1's rain: it falls along its own down, hurts a hero on every new contact on
/// the way (skill 1's factor of the boss's damage at that moment), sticks in the ground with an
/// impact, and fades out before it returns to the pool.
/// </summary>
public class B1_Sword : Component, IReadyAhead
{
    /// <summary>Where the landed sword's origin sits over the ground line.</summary>
    public const float StuckHeight = 0.2f;
    /// <summary>Share of the alpha taken off per second of the fade, as a lerp factor.</summary>
    public const float FadeRate = 8f;

    public SkeletonAnimator skeleAnim = null!;
    public Body r2 = null!;
    public Collider col = null!;
    public string s2 = "";
    public string s3 = "";
    public string s4 = "";
    /// <summary>Fall speed.</summary>
    public float speed = 16f;
    /// <summary>Seconds from landing to gone: two thirds stuck, a third fading.</summary>
    public float timeExist = 1.5f;
    /// <summary>The pending fade.</summary>
    public Tween? t;
    public BossLink? b;

    Tween? _fade;
    // the landing's tint and the fading alpha, and the fade's callbacks made once: a pooled sword lands again and again
    Color _landColor;
    float _alpha;
    Action? _startFade;
    Action<float>? _fadeStep;
    Action? _fadeDone;

    protected override void OnCreate()
    {
        skeleAnim = GetComponent<SkeletonAnimator>()!;
        r2 = GetComponent<Body>()!;
        col = GetComponent<Collider>()!;
    }

    public void ReadyAhead()
    {
        _dropNow = DropNow;
        _startFade = Fade;
        _fadeStep = FadeStep;
        _fadeDone = FadeDone;
        _drop = Tweens.Spare(TweenKind.Delay);
        t = Tweens.Spare(TweenKind.Delay);
        _fade = Tweens.Spare(TweenKind.Number);
    }

    /// <summary>Falls for <paramref name="owner"/> after <paramref name="delay"/> of real time, if it has one by then.</summary>
    public void DropAfter(float delay, BossLink? owner)
    {
        if (_drop is { IsActive: true })
        {
            // a drop still pending keeps its own owner
            Tweens.Delay(delay, () => { if (owner != null) OnInstance(owner); }, realTime: true).SetOwner(GameObject);
            return;
        }
        _dropOwner = owner;
        _drop = Tweens.Delay(delay, _dropNow ??= DropNow, realTime: true, reuse: _drop).SetOwner(GameObject);
    }

    Tween? _drop;
    BossLink? _dropOwner;
    Action? _dropNow;

    void DropNow()
    {
        if (_dropOwner != null) OnInstance(_dropOwner);
    }

    public void OnInstance(BossLink owner)
    {
        b = owner;
        r2.Velocity = -Transform.Up * speed;
        col.Enabled = true;
        var state = skeleAnim.State;
        state.ClearTracks();
        state.SetAnimation(1, s3, true);
        state.SetAnimation(0, s2, true);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(Tags.GROUND)) Land();
        if (other.CompareTag(Tags.PLAYER) && b != null && HeroTarget.Of(other) is { } hero)
            hero.TakenDamage(b.SkillDamage(0), 1f, EffectType.None, false, DamageState.None, 0f, 0f);
    }

    void Land()
    {
        AudioManager.instance?.PlayAudio(AudioType.b1_skill12);
        r2.Velocity = Vector2.Zero;
        col.Enabled = false;
        skeleAnim.State.ClearTracks();
        skeleAnim.State.SetAnimation(1, s4, true);

        _landColor = skeleAnim.Color;
        t?.Kill();
        t = Tweens.Delay(timeExist * 2f / 3f, _startFade ??= Fade, realTime: true, reuse: t).SetOwner(GameObject);

        // down the flight line onto the ground: the same height whatever the angle
        var groundY = Resolution.Ins!.groundY;
        var down = -Transform.Up;
        var p = Transform.Position;
        var x = p.X + down.X * ((groundY + StuckHeight - p.Y) / down.Y);
        Transform.Position = new Vector3(x, groundY + StuckHeight, p.Z);
        EnemyObjPooler.ins!.GetObject(EnemyObjType.B1_CollisionGround, new Vector3(x, groundY, 0f), 0f);
    }

    void Fade()
    {
        _alpha = _landColor.A;
        _fade = Tweens.Number(1f, 0f, timeExist / 3f, _fadeStep ??= FadeStep, reuse: _fade)
            .SetOwner(GameObject).OnComplete(_fadeDone ??= FadeDone);
    }

    void FadeStep(float _)
    {
        _alpha = Num.Lerp(_alpha, 0f, World.Time.Delta * FadeRate);
        skeleAnim.Color = _landColor with { A = _alpha };
    }

    void FadeDone()
    {
        skeleAnim.Color = _landColor with { A = 1f };
        GameObject.SetActive(false);
    }

    /// <summary>Back in the pool: nothing of this fall may reach the next one (its tweens are killed, to be made anew).</summary>
    protected override void OnHide()
    {
        t?.Kill();
        _fade?.Kill();
        skeleAnim.Color = skeleAnim.Color with { A = 1f };
    }
}
