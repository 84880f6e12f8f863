using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The large ball of boss B3's skill 4: it flies straight at 4.3 times its size, stuns the first
/// hero it touches and bursts there or on the ground, or vanishes after 6 s (its hum then plays
/// on). It also has a split mode that no skill uses: a ball that sinks to the ground and parts
/// into two that roll out and slow. It reads the boss's damage through its link when it hits.
/// </summary>
public class B3_Bullet : Component
{
    public const float UltScale = 4.3f;
    /// <summary>Real seconds the large ball flies before it vanishes.</summary>
    public const float UltLife = 6f;
    public const float StunTime = 2f;
    /// <summary>Split mode: the sinking ball's size and its stop over the ground, the halves' life (real seconds).</summary>
    public const float SplitScale = 1.5f;
    public const float SplitHeight = 0.4f;
    public const float HalfLife = 1f;
    public const float SlowTime = 2f;
    public const float SlowShare = 0.5f;
    /// <summary>The burst shows this far below the ball.</summary>
    public const float BurstDrop = 0.5f;
    /// <summary>The burst lies tilted back, about the x axis (drawn flattened).</summary>
    public const float BurstTilt = -70f;

    public SkeletonAnimator skeleAnim = null!;
    public Body r2 = null!;
    public string b1 = "";
    public BossLink? b;
    public float timeSpeedFirstBall = 1f;
    public float timeSpeedSecondBall = 4f;
    public float skill4Speed = 8f;
    public bool isSkill3;
    /// <summary>The pending fall (split mode) or hide.</summary>
    [KeepOwn] public Tween? t = Tweens.Spare(TweenKind.Delay);

    // the delegates are made once, with the copy
    [KeepOwn] Action? _hide;
    [KeepOwn] Action? _spawnTwo;

    public B3_Bullet()
    {
        _hide = Hide;
        _spawnTwo = SpawnTwoBall;
    }

    protected override void OnCreate()
    {
        skeleAnim = GetComponent<SkeletonAnimator>()!;
        r2 = GetComponent<Body>()!;
    }

    public void OnInstanceUlt(BossLink b, Vector2 direction)
    {
        AudioManager.instance?.PlayAudio(AudioType.b3_skill42);
        isSkill3 = false;
        Loop();
        Transform.LocalScale = new Vector3(UltScale, UltScale, UltScale);
        this.b = b;
        r2.Velocity = direction * skill4Speed;
        t?.Kill();
        t = Tweens.Delay(UltLife, _hide ??= Hide, realTime: true, reuse: t).SetOwner(GameObject);
    }

    /// <summary>Split mode: it sinks (y only) to just over the ground, where it parts in two.</summary>
    public void OnInstanceFirst(BossLink b)
    {
        isSkill3 = true;
        Loop();
        Transform.LocalScale = new Vector3(SplitScale, SplitScale, SplitScale);
        t?.Kill();
        this.b = b;
        r2.Velocity = Vector2.Zero;
        var ground = Resolution.Ins?.groundY ?? Transform.Position.Y;
        t = Tweens.MoveY(Transform, ground + SplitHeight, timeSpeedFirstBall, reuse: t).SetOwner(GameObject).OnComplete(_spawnTwo ??= SpawnTwoBall);
    }

    /// <summary>Two halves from where it stopped, rolling out either way; taken before it hides, so neither is this ball itself.</summary>
    public void SpawnTwoBall()
    {
        AudioManager.instance?.PlayAudio(AudioType.b3_skill3);
        var pool = EnemyObjPooler.ins!;
        var at = Transform.Position;
        var first = (B3_Bullet)pool.GetObject(EnemyObjType.B3_Bullet, at, 0f).controller!;
        var second = (B3_Bullet)pool.GetObject(EnemyObjType.B3_Bullet, at, 0f).controller!;
        Hide();
        first.OnInstanceSecond(b!, 1f);
        second.OnInstanceSecond(b!, -1f);
    }

    public void OnInstanceSecond(BossLink b, float direc)
    {
        isSkill3 = true;
        Loop();
        this.b = b;
        Transform.LocalScale = Vector3.One;
        t?.Kill();
        r2.Velocity = new Vector2(direc * timeSpeedSecondBall, 0f);
        t = Tweens.Delay(HalfLife, _hide ??= Hide, realTime: true, reuse: t).SetOwner(GameObject);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!GameObject.ActiveSelf || b == null) return;
        if (other.CompareTag(Tags.PLAYER) && HeroTarget.Of(other) is { } hero)
        {
            // a pending hide runs now; a sinking ball finishes its fall and parts
            t?.Kill(complete: true);
            Hide();
            if (isSkill3) hero.TakenDamage(b.SkillDamage(2), 1f, EffectType.None, false, DamageState.AbateSpeed, SlowTime, SlowShare);
            else hero.TakenDamage(b.SkillDamage(3), 1f, EffectType.None, false, DamageState.Stun, StunTime, 0.5f);
            Burst(Transform.Position - new Vector3(0f, BurstDrop, 0f));
        }
        else if (other.CompareTag(Tags.GROUND))
        {
            Hide();
            Burst(new Vector3(Transform.Position.X, Resolution.Ins?.groundY ?? Transform.Position.Y, 0f));
        }
    }

    void Loop()
    {
        var state = skeleAnim.State;
        state.ClearTracks();
        state.SetAnimation(0, b1, true);
    }

    void Hide() => GameObject.SetActive(false);

    /// <summary>The burst; a large ball's hum stops with it, a half's burst rings out.</summary>
    void Burst(Vector3 at)
    {
        EnemyObjPooler.ins!.GetObject(EnemyObjType.B3_Explosion, at, 0f);
        if (isSkill3) AudioManager.instance?.PlayAudio(AudioType.b3_skill3);
        else AudioManager.instance?.StopAudio(AudioType.b3_skill42);
    }
}
