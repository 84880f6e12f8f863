using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The hand of shadow of boss B5's skill 2. It reaches along the ground toward her; the first
/// hero it touches is hurt by skill 2's factor of her damage, stunned for a moment, gripped and
/// dragged to her in 0.5 s, after which she follows up with her wave and the hand sinks away.
/// A hand that passes her without a grab drops and vanishes; one that finds nothing hides at
/// the end of its lifetime.
/// </summary>
public class B5_Hand : Component
{
    /// <summary>The grab: the stun, the hold's height on the hero, the drag and the sink after it.</summary>
    public const float StunTime = 0.2f;
    public const float HoldHeight = 0.6f;
    public const float DragTime = 0.5f;
    public const float SinkDepth = 2f;
    public const float SinkTime = 0.2f;
    /// <summary>The miss: how fast it drops back, and when it is gone.</summary>
    public const float FallSpeed = 2f;
    public const float FallLife = 1f;
    public const string Reach = "1";
    public const string Hold = "2";

    public SkeletonAnimator skeleAnim = null!;
    public Body r2 = null!;
    public Collider col = null!;
    public float speed = 12f;
    /// <summary>Game seconds it reaches before it hides.</summary>
    public float timeExist = 3.5f;
    public BossLink? b;
    /// <summary>+1 reaching toward +x, −1 toward −x.</summary>
    public float direction;
    /// <summary>The miss test runs.</summary>
    public bool isCheck;
    /// <summary>The hand may still grab.</summary>
    public bool isCanAt;

    float _bossX;
    Entity? _held;
    // the drag, the sink, the lifetime's and the fall's routines and their calls, made with the copy and kept from use to use
    [KeepOwn] Tween _drag = Tweens.Spare(TweenKind.Transform), _sink = Tweens.Spare(TweenKind.Transform);
    [KeepOwn] readonly Routine _lifeRun, _fallRun;
    [KeepOwn] KeptWait _life = new(), _fall = new();
    [KeepOwn] readonly Action _endDrag, _hide;

    public B5_Hand()
    {
        _lifeRun = Routine.Spare(this);
        _fallRun = Routine.Spare(this);
        _endDrag = EndDrag;
        _hide = HideSelf;
    }

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    public void OnInstance(BossLink owner, float direc)
    {
        // a hand last hidden while gripping a hero comes back to the scene's root
        if (GameObject.Parent != null) GameObject.SetParent(null);
        b = owner;
        col.Enabled = true;
        r2.IsKinematic = true;
        isCheck = isCanAt = true;
        _held = null;
        _bossX = BossX(Transform.Position.X);
        var state = skeleAnim.State;
        state.ClearTracks();
        state.SetAnimation(0, Reach, true);
        direction = direc;
        r2.Velocity = Vector2.UnitX * direc * speed;
        StopAllRoutines();
        StartRoutine(KeptWait.Ready(ref _life).Of(timeExist, _hide), _lifeRun);
    }

    protected override void OnFrame()
    {
        if (!isCheck) return;
        _bossX = BossX(_bossX);
        var x = Transform.Position.X;
        if ((direction > 0f && x > _bossX) || (direction < 0f && x < _bossX)) OnFall();
    }

    /// <summary>The miss: it lets go and drops back the way it came, gone a second later.</summary>
    public void OnFall()
    {
        isCheck = false;
        col.Enabled = false;
        r2.Velocity = Vector2.Zero;
        r2.IsKinematic = false;
        r2.Velocity = Vector2.UnitX * FallSpeed * Transform.LocalScale.X;
        StartRoutine(KeptWait.Ready(ref _fall).Of(FallLife, _hide), _fallRun);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!isCanAt || !other.CompareTag(Tags.PLAYER) || b == null || HeroTarget.Of(other) is not { } hero) return;
        isCanAt = false;
        hero.TakenDamage(b.SkillDamage(1), 1f, EffectType.None, false, DamageState.Stun, StunTime, 0f);
        var groundY = Resolution.Ins!.groundY;
        var h = hero.Transform;
        h.Position = new Vector3(h.Position.X, groundY, h.Position.Z);

        // gripping the hero on the side it came from, whichever way the hero faces
        var side = Transform.LocalScale.X;
        r2.Velocity = Vector2.Zero;
        GameObject.SetParent(hero.GameObject);
        Transform.Position = h.Position + new Vector3(side, HoldHeight, 0f);
        var state = skeleAnim.State;
        state.ClearTracks();
        state.SetAnimation(0, Hold, true);

        _held = hero;
        _drag.Kill();
        _drag = Tweens.Move(h, new Vector3(_bossX, groundY, h.Position.Z), DragTime, reuse: _drag).OnComplete(_endDrag);
    }

    /// <summary>Let go by the boss: its lifetime ends here, the boss follows up, and it sinks out of sight.</summary>
    void EndDrag()
    {
        _held = null;
        GameObject.SetParent(null);
        StopAllRoutines();
        b?.Driver<B5_PlayAnimation>()?.PlayAfterSkill2();
        _sink.Kill();
        _sink = Tweens.MoveY(Transform, Transform.Position.Y - SinkDepth, SinkTime, reuse: _sink).OnComplete(_hide);
    }

    void HideSelf() => GameObject.SetActive(false);

    /// <summary>The boss's x while she is there; where she was last once she is gone.</summary>
    float BossX(float last) => b?.Driver<B5_PlayAnimation>() is { } driver ? driver.Transform.Position.X : last;

    protected override void OnHide()
    {
        // a drag still running ends with the hand: the hero is let go where it is
        if (_held != null) _drag.Kill();
        _held = null;
        _sink.Kill();
        r2.Velocity = Vector2.Zero;
    }
}
