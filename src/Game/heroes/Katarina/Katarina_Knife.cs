using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Katarina's knife: the Q knife, flying straight ahead through up to three enemies before it
/// tumbles down, and the W up-knife, thrown straight up to fall back. On the ground it lies as a
/// pickup for <see cref="timeOnPassive"/> seconds, its mark flickering for the last fifth, until
/// its thrower walks over it (her pickup spin follows), her E takes it, or its time runs out.
///
/// Its three sensors sit on layers that meet only what each is for (the enemy sensor enemies,
/// the hero sensor hero bodies, the ground sensor the ground), so the contact rule can go by the
/// other collider's tag alone. Time base: game time.
/// </summary>
public sealed class Katarina_Knife : Component
{
    public const int MaxHits = 3;
    /// <summary>After a hit the knife flies on only if the next enemy is ahead and at most this far, horizontally.</summary>
    public const float NextReach = 3.5f;
    /// <summary>Share of the lying time after which the mark turns to its warning.</summary>
    public const float WarningShare = 0.8f;
    public const float LyingDrop = 0.05f;
    public const float FallGravity = 2f;
    public const float PopSpeed = 10f;

    /// <summary>The knife's own skeleton.</summary>
    public SkeletonAnimator anim = null!;
    /// <summary>The mark under a lying knife.</summary>
    public SkeletonAnimator effectAnim = null!;
    public string k1 = "";
    public string knife = "";
    public string k3 = "";
    public string k2 = "";
    public Collider col_HitEnemy = null!;
    public Collider col_HitPlayer = null!;
    public Collider col_HitGround = null!;
    /// <summary>The Q flight's time before it is put away, and the lying time.</summary>
    public float timeOnPassive;
    public float onQSpeed = 15f;
    public float OnWSpeed = 15f;
    public Player p = null!;
    public int checkCount;
    public float direction = 1f;
    public List<int> ignoreEnemies = [];
    /// <summary>The flight timeout.</summary>
    public Routine? t;
    Body rb = null!;
    Action? _hide;
    Action? _fall;
    Action? _warn;

    Katarina_PlayAnimation? Driver => p?.anim as Katarina_PlayAnimation;

    protected override void OnCreate() => rb = GetComponent<Body>()!;

    /// <summary>However it goes back to the pool (a battle's end hides every hero object), it leaves her list.</summary>
    protected override void OnHide() => Driver?.SubKnife(GameObject);

    /// <summary>A Q flight along <paramref name="direction"/> (her facing) for the hero <paramref name="p"/>.</summary>
    public void OnPlayQ(float direction, Player p)
    {
        this.p = p;
        this.direction = direction;
        col_HitEnemy.Enabled = true;
        col_HitPlayer.Enabled = false;
        col_HitGround.Enabled = true;
        ignoreEnemies.Clear();
        rb.GravityScale = 0f;
        rb.IsKinematic = true;
        rb.Velocity = new Vector2(onQSpeed * direction, 0f);
        Play(anim, k1);
        checkCount = 0;
        effectAnim.GameObject.SetActive(false);
        StopRoutine(t);
        t = StartRoutine(DelayCall(timeOnPassive, Hide, Fall), t);
    }

    /// <summary>The W up-knife: straight up under gravity, its enemy sensor off, no timeout.</summary>
    public void OnThrowNewKnife(float positionY, Player playerInfor)
    {
        p = playerInfor;
        col_HitGround.Enabled = true;
        col_HitEnemy.Enabled = false;
        col_HitPlayer.Enabled = false;
        ignoreEnemies.Clear();
        rb.IsKinematic = false;
        rb.GravityScale = 1f;
        rb.Velocity = new Vector2(0f, OnWSpeed);
        Play(anim, k1);
        checkCount = 0;
        effectAnim.GameObject.SetActive(false);
        StopRoutine(t);
        t = null;
    }

    /// <summary>The enemy sensor goes off and the knife pops up and a little forward, to fall onto the ground.</summary>
    public void FallOver()
    {
        col_HitEnemy.Enabled = false;
        rb.Velocity = Vector2.Zero;
        rb.GravityScale = FallGravity;
        rb.IsKinematic = false;
        var random = World.Random;
        var pop = new Vector2(random.Range(0.05f * direction, 0.15f * direction), random.Range(0.8f, 1f));
        rb.Velocity = Vector2.Normalize(pop) * PopSpeed;
    }

    /// <summary>Put away: sensors off, routines stopped, out of her list, back to the pool.</summary>
    public void HideKnife()
    {
        col_HitGround.Enabled = false;
        col_HitPlayer.Enabled = false;
        StopAllRoutines();
        t = null;
        Driver?.SubKnife(GameObject);
        effectAnim.GameObject.SetActive(false);
        this.Spend();
    }

    public void TakeDamage(Enemy e)
    {
        var crit = GameHelper.IsCrit(p.status.crit);
        var d = p.status.damage * p.infor.percentDamageSkill1 * (crit ? p.status.critDamage + 1f : 1f);
        e.TakenDamage(d, 1f, EffectType.Kata_Impact, crit, DamageState.None, 0f, 0f);
    }

    /// <summary>Waits <paramref name="time"/> game seconds, then runs <paramref name="callBack"/> and after it <paramref name="OnComplete"/>.</summary>
    public IEnumerator DelayCall(float time, Action? callBack, Action? OnComplete)
    {
        yield return Wait.Seconds(time);
        if (callBack == null) yield break;
        callBack();
        OnComplete?.Invoke();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(Tags.GROUND)) Land();
        else if (other.CompareTag(Tags.PLAYER)) PickUp(other);
        else if (other.CompareTag(Tags.ENEMY) && checkCount < MaxHits) Strike(other);
    }

    /// <summary>On the ground: a pickup for its lying time, its mark warning for the last fifth.</summary>
    void Land()
    {
        Play(anim, knife);
        effectAnim.GameObject.SetActive(true);
        effectAnim.State.ClearTracks();
        effectAnim.State.SetAnimation(0, k3, true);
        StartRoutine(DelayCall(timeOnPassive, Hide, null));
        StartRoutine(DelayCall(WarningShare * timeOnPassive, _warn ??= Warn, null));
        col_HitPlayer.Enabled = true;
        rb.Velocity = Vector2.Zero;
        rb.GravityScale = 0f;
        rb.IsKinematic = true;
        Transform.Position = new Vector3(Transform.Position.X, Resolution.Ins!.groundY - LyingDrop, 0f);
        Driver?.AddKinfes(GameObject);
    }

    /// <summary>Only its thrower's own body picks it up, and not once she has fallen: a partner in play walks over it.</summary>
    void PickUp(Collider other)
    {
        if (other.GetComponentInParent<Player>() != p || p.isDeath || Driver is not { } driver) return;
        HideKnife();
        driver.ShowPassive(GameObject);
    }

    /// <summary>
    /// An enemy in the Q flight: struck, and after the third, or when the nearest enemy not yet
    /// struck is behind or beyond reach, the knife falls. Flying on, it gets its timeout again,
    /// so a knife whose next enemy dies or hides does not fly on for ever. A contact with no enemy
    /// behind it counts for nothing.
    /// </summary>
    void Strike(Collider other)
    {
        if (other.GetComponentInParent<Enemy>() is not { } e) return;
        StopRoutine(t);
        t = null;
        checkCount++;
        AudioManager.instance?.PlayAudio(AudioType.kata_skill1);
        TakeDamage(e);
        if (checkCount == MaxHits)
        {
            FallOver();
            return;
        }
        ignoreEnemies.Add(e.GetInstanceID());
        var next = GameHelper.GetNearestEnemy(EnemyManager.ins!.enemies, ignoreEnemies, Transform.Position);
        if (next == null)
        {
            FallOver();
            return;
        }
        var dx = next.Transform.Position.X - Transform.Position.X;
        if ((direction < 0f && dx > 0f) || (direction > 0f && dx < 0f) || MathF.Abs(dx) > NextReach) FallOver();
        else t = StartRoutine(DelayCall(timeOnPassive, Hide, Fall), t);
    }

    void Warn()
    {
        if (!GameObject.ActiveSelf) return;
        effectAnim.State.ClearTracks();
        effectAnim.State.SetAnimation(0, k2, true);
    }

    Action Hide => _hide ??= HideKnife;

    Action Fall => _fall ??= FallOver;

    static void Play(SkeletonAnimator skeleton, string name)
    {
        skeleton.State.ClearTracks();
        skeleton.Skeleton.SetToSetupPose();
        skeleton.State.SetAnimation(0, name, true);
    }
}
