using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The reaper's thrown scythe: out to a far point just above the ground ahead of the thrower, a
/// wait there, and back to where the thrower's shoot point is by then (its last known place once
/// the thrower is gone). Its first hero hit ends it; the thrower's reactions do not touch it.
/// </summary>
public class E14_Scrythe : Component
{
    public const float FarHeight = 0.6f;

    SkeletonAnimator skeleton = null!;
    public string spin = "";
    public string idle = "";
    public float timeFly = 0.6f;
    public float distance = 6f;
    public bool isRevive;
    public float speedReceive = 10f;
    public Transform? target;
    Transform t = null!;
    public float damage;
    public float mbScaler = 1.2f;
    public float timeInMaxRange = 0.8f;
    /// <summary>The step now running: a leg of the flight or the wait between them.</summary>
    public Tween? tween;
    Vector3 _lastTarget;
    // made with the copy and kept from throw to throw: a spare of each kind the flight takes in turn
    [KeepOwn] Tween _fly = Tweens.Spare(TweenKind.Transform), _hold = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _arrived, _return, _hide;

    public E14_Scrythe()
    {
        _arrived = Arrived;
        _return = Return;
        _hide = Hide;
    }

    protected override void OnCreate()
    {
        skeleton = GetComponent<SkeletonAnimator>()!;
        t = Transform;
    }

    public void OnInstance(Transform target, float d, bool isMB)
    {
        damage = d;
        isRevive = false;
        this.target = target;
        _lastTarget = target.Position;
        Play(spin);
        var groundY = Resolution.Ins?.groundY ?? 0f;
        var far = new Vector3(target.Position.X - t.LocalScale.X * (4.5f + World.Random.Value), groundY + FarHeight, t.Position.Z);
        if (isMB) t.LocalScale *= mbScaler;
        Face(far);
        tween?.Kill();
        tween = _fly = Tweens.Move(t, far, timeFly, reuse: _fly).OnComplete(_arrived);
    }

    protected override void OnFrame()
    {
        if (target != null && target.GameObject.Exists) _lastTarget = target.Position;
    }

    void Arrived()
    {
        Play(idle);
        tween = _hold = Tweens.Delay(timeInMaxRange, _return, realTime: true, reuse: _hold).SetOwner(GameObject);
    }

    void Return()
    {
        Play(spin);
        if (target != null && target.GameObject.Exists) _lastTarget = target.Position;
        Face(_lastTarget);
        tween = _fly = Tweens.Move(t, _lastTarget, timeFly, reuse: _fly).OnComplete(_hide);
    }

    /// <summary>Turned so its right axis points away from where it flies, times its x scale.</summary>
    void Face(Vector3 to)
    {
        var d = to - t.Position;
        if (d.X == 0f && d.Y == 0f) return;
        var s = t.LocalScale.X < 0f ? -1f : 1f;
        t.Rotation = MathF.Atan2(-d.Y * s, -d.X * s) * Num.Rad2Deg;
    }

    void Play(string name)
    {
        var state = skeleton.State;
        state.ClearTracks();
        skeleton.Skeleton.SetBonesToSetupPose();
        skeleton.Skeleton.SetSlotsToSetupPose();
        state.SetAnimation(0, name, true);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(Tags.PLAYER) || HeroTarget.Of(other) is not { } hero) return;
        hero.TakenDamage(damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        tween?.Kill();
        Hide();
        EffectPooler.ins!.GetObject(EffectType.B2_Skill1Impact, t.Position, 0f);
    }

    void Hide() => GameObject.SetActive(false);

    /// <summary>A hidden scythe flies no further, whatever hid it.</summary>
    protected override void OnHide() => tween?.Kill();
}
