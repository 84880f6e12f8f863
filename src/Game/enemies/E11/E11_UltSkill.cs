using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The laser mage's growing ball: it rolls forward along the ground, growing to twice its size
/// (2.5 times for a mini-boss) over <see cref="timeScaler"/> seconds, then blinks out. A hero it
/// touches is pushed along its way, further the larger it is, and burns for twice the owner's damage.
/// </summary>
public class E11_UltSkill : Component
{
    public const float Growth = 2f;
    public const float MiniBossGrowth = 2.5f;
    public const float Push = 0.45f;
    public const float PushTime = 0.5f;
    public const float DamageFactor = 2f;
    public const float Blink = 0.1f;

    public SpriteRenderer anim = null!;
    public float moveSpeed = 3f;
    public float timeScaler = 2f;
    Body r2 = null!;
    public Enemy? e;
    // kept from ball to ball, made with the copy
    [KeepOwn] Tween tween = Tweens.Spare(TweenKind.Transform);
    [KeepOwn] Routine? ct;
    [KeepOwn] readonly Action _blinkOut;
    // a hero the ball hurts frame after frame is pushed again while the last pushes still run beside
    // the new one: room for as many, each made anew once it has ended
    const int PushRoom = 16;
    [KeepOwn] readonly Tween[] _pushes;
    int _lastPush;

    [KeepOwn] readonly Blinks _blinks;

    public E11_UltSkill()
    {
        _blinkOut = BlinkOut;
        _blinks = new Blinks(this);
        ct = Routine.Spare(this);
        _pushes = new Tween[PushRoom];
        for (var i = 0; i < PushRoom; i++) _pushes[i] = Tweens.Spare(TweenKind.Transform);
    }

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    public void OnInstance(Enemy b, bool isMB)
    {
        tween.Kill();
        StopRoutine(ct);
        anim.Color = anim.Color.WithAlpha(1f);
        e = b;
        var t = Transform;
        r2.Velocity = -t.Right * moveSpeed * t.LocalScale.X;
        tween = Tweens.Scale(t, t.LocalScale * (isMB ? MiniBossGrowth : Growth), timeScaler, reuse: tween).SetOwner(GameObject)
            .OnComplete(_blinkOut);
    }

    void BlinkOut() => ct = StartRoutine(Blinking(), ct);

    IEnumerator Blinking() => (ct is { IsRunning: true } ? new Blinks(this) : _blinks).Again();

    /// <summary>Five blinks a short wait apart, then hidden: one body per ball, run again at every blink-out.</summary>
    sealed class Blinks(E11_UltSkill ball) : IEnumerator
    {
        const int Count = 5;
        int _done;

        public Blinks Again()
        {
            _done = 0;
            return this;
        }

        public object? Current => Wait.Seconds(Blink);

        public bool MoveNext()
        {
            if (_done == Count)
            {
                ball.GameObject.SetActive(false);
                return false;
            }
            ball.anim.Color = ball.anim.Color.WithAlpha(_done++ % 2 == 0 ? 0.5f : 1f);
            return true;
        }

        public void Reset() => throw new NotSupportedException();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (e == null || !other.CompareTag(Tags.PLAYER) || HeroTarget.Of(other) is not { } hero) return;
        if (hero.status.isAlpha || hero.status.isImmortal) return;
        var h = hero.Transform;
        var k = FreePush();
        _pushes[k] = Tweens.MoveX(h, h.Position.X - Push * Transform.LocalScale.X, PushTime, reuse: _pushes[k]).SetOwner(hero.GameObject);
        hero.TakenDamage(DamageFactor * e.status.damage, 1f, EffectType.None, false, DamageState.AlphaState, 0.5f, 0f);
    }

    /// <summary>The next room whose push has ended, or, all still running, the one after the last (its push runs on, a new one is made).</summary>
    int FreePush()
    {
        for (var i = 1; i <= PushRoom; i++)
        {
            var k = (_lastPush + i) % PushRoom;
            if (!_pushes[k].IsActive) return _lastPush = k;
        }
        return _lastPush = (_lastPush + 1) % PushRoom;
    }

    protected override void OnHide()
    {
        StopRoutine(ct);
        tween.Kill();
        r2.Velocity = Vector2.Zero;
    }
}
