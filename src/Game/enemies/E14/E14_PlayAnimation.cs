using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 14, the flying reaper. Its normal attack is a swoop: a curved flight down to just
/// short of the hero, a strike, and a flight on past the hero back to hovering height. Its skill
/// strikes and dives along the ground (<see cref="index"/> 0) or throws its scythe (any other
/// index). It dies in two stages: a fall to the ground, then a second death before it is recycled.
/// </summary>
public class E14_PlayAnimation : EnemyPlayAnimation
{
    public const float SwoopHeight = 0.9f;
    public const float SwoopSecondsPerUnit = 0.5f;
    public const int PathResolution = 10;
    public const float FlyAwayTime = 1f;
    public const float DiveSink = 0.7f;
    public const float DiveRun = 0.5f;
    /// <summary>A mini-boss's dive runs this many times as deep.</summary>
    public const float MiniBossDepth = 2f;
    public const float LandingLift = 1.3f;

    public string die2 = "";
    public string mix_Fire = "";
    public string skill1_2 = "";
    public string skill1_3 = "";
    /// <summary>Skill variant: 0 the dive, any other value the scythe.</summary>
    public int index;
    public Collider col = null!;
    public Transform shootPoint = null!;
    public EnemyAttack normalBox = null!;
    public EnemyAttack skillBox = null!;
    public bool isMB;
    public bool isOnNormalAttack;
    public Vector3 lastPosition;
    public float minH = 1.6f;
    public float maxH = 2.8f;
    public GameObject fx = null!;
    public GameObject glow = null!;
    public Tween? moveTween;

    // the dive is below its hovering height, from its first step to its climb
    bool _sunk;
    readonly Vector3[] _path = new Vector3[2];
    Action _playAttack = null!, _flownAway = null!, _diveRun = null!, _diveDash = null!, _diveClimb = null!, _diveEnd = null!, _fallen = null!, _stopMoves = null!;
    Action<TrackEntry> _die2Done = null!;
    // the swoop's curve and the straight moves, one spare of each kind: the moves alternate between them
    Tween _swoop = null!, _slide = null!;
    // set by the second death's end and acted on once the state has delivered it: a reset from within
    // its own notifications would make the reaper a fresh skeleton and state
    bool _die2Ended;

    protected override void OnCreate()
    {
        base.OnCreate();
        _playAttack = PlayAttack;
        _flownAway = FlownAway;
        _diveRun = DiveRunLow;
        _diveDash = DiveDash;
        _diveClimb = DiveClimb;
        _diveEnd = DiveEnd;
        _fallen = OnCompleteDie;
        _stopMoves = StopMoves;
        _die2Done = Die2Complete;
        _swoop = Tweens.SparePath(_path.Length, PathResolution);
        _slide = Tweens.Spare(TweenKind.Transform);
        skeleAnim.AfterLocalPose += AfterDie2;
    }

    protected override void OnComplete(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == attack && isOnNormalAttack) FlyAway();
        // the swoop's flight loops its move: a loop's end is not the swoop's
        else if (n == move && isOnNormalAttack) return;
        else if (n == skill)
        {
            if (index == 0) StartDive();
            else PlayIdle();
        }
        else if (n == skill1_3) PlayIdle();
        else base.OnComplete(trackEntry);
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (e.Name != EventNames.ATK) return;
        var n = trackEntry.Animation.Name;
        var damage = enemyInfor.status.damage;
        if (n == skill && index == 0) skillBox.SetDamage(2f * damage, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
        else if (n == skill) InstanceScrythe();
        else if (n == attack) normalBox.SetDamage(damage, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
    }

    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == mix_Fire) return;
        if (n == move && isOnNormalAttack)
        {
            isSkill = true;
            SetUsingSkill(true);
            return;
        }
        base.OnStart(trackEntry);
    }

    public override void Silent(float time) => FreezeInPlace(time, _stopMoves, releaseClearsUsingSkill: true);

    public override void PlayIdle() => PlayIdleWith(topTrack, mix_Fire);

    /// <summary>
    /// The death: every status timer ends, as in the base, and the reaper falls to the ground with
    /// its collider off; the fall's end leads to the second stage.
    /// </summary>
    public override void PlayDie()
    {
        StartDeath();
        SetAI(false);
        skeleAnim.State.SetAnimation(mainTrack, dieAnim, false);
        SetKinematic(true);
        col.Enabled = false;
        moveTween = _slide = Tweens.MoveY(Transform, GroundY, DieSlideTime, reuse: _slide).OnComplete(_fallen);
    }

    /// <summary>Stops the swoop and the running move; a dive's glow and dash go out, and a sunk reaper rises to hovering height.</summary>
    public override void ClearOnThrowAway() => StopMoves();

    void StopMoves()
    {
        isOnNormalAttack = false;
        moveTween?.Kill();
        if (index == 0)
        {
            glow.SetActive(false);
            fx.SetActive(false);
        }
        // lifted at once: the reaction's own moves (a throw, a juggle's hops) start from here
        if (!_sunk) return;
        _sunk = false;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, HoverY(), p.Z);
    }

    /// <summary>The knock-up lands it no lower than 1.3 above the ground, kinematic.</summary>
    public override void ThrowAway(float time) => ThrowArc(time, kinematicAfter: true, landing: Landing);

    static float Landing(float y0)
    {
        if (Resolution.Ins is not { } area) return y0;
        return Num.Clamp(y0, area.groundY + LandingLift, area.camSize.Y - 1.5f);
    }

    public override void KeepAway(float time) => base.KeepAway(time);

    public override void PlayNormalAttack()
    {
        isOnNormalAttack = true;
        MoveToPlayer();
    }

    public override void PlaySkillAnim(int i)
    {
        d = i;
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill, false).TimeScale = index == 0 ? 1f : speed;
    }

    /// <summary>The second stage: <see cref="die2"/> once, and at its end the collider back and the recycling.</summary>
    public override void OnCompleteDie()
    {
        skeleAnim.State.ClearTracks();
        skeleAnim.State.SetAnimation(mainTrack, die2, false).Complete += _die2Done;
    }

    /// <summary>The swoop: facing the hero, a curve (one way, the other or straight) to 0.4 to 1.2 short of it, 0.9 above the ground.</summary>
    public void MoveToPlayer()
    {
        if (enemyInfor.ai.GetTarget() is not { } target)
        {
            isOnNormalAttack = false;
            return;
        }
        var dx = target.Position.X - Transform.Position.X;
        var s = Transform.LocalScale.X;
        if ((dx > 0f && s == 1f) || (dx < 0f && s == -1f))
        {
            Transform.LocalScale = new Vector3(-s, 1f, 1f);
            enemyInfor.ai.isFaceRight = s == 1f;
            enemyInfor.FlipHealthBar();
        }
        PlayMove();

        lastPosition = Transform.Position;
        var p2 = new Vector3(target.Position.X + Transform.LocalScale.X * Between(0.4f, 1.2f), GroundY + SwoopHeight, lastPosition.Z);
        var k = Math.Min((int)(Value() * 3f), 2) - 1;
        var length = Vector3.Distance(p2, lastPosition);
        var bulge = k * length / 3f;
        _path[0] = (lastPosition + p2) / 2f - new Vector3(bulge, bulge, 0f);
        _path[1] = p2;
        moveTween?.Kill();
        moveTween = _swoop = Tweens.MovePath(Transform, _path, SwoopSecondsPerUnit * length, resolution: PathResolution, reuse: _swoop)
            .OnComplete(_playAttack);
    }

    public void PlayAttack() => base.PlayNormalAttack();

    public void InstanceScrythe()
    {
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.E14_Scrythe, shootPoint.Position, 0f);
        entry.m_Transform.LocalScale = Transform.LocalScale;
        ((E14_Scrythe)entry.controller!).OnInstance(shootPoint, enemyInfor.status.damage, isMB);
    }

    public void Die2Complete(TrackEntry _) => _die2Ended = true;

    void AfterDie2(SkeletonAnimator _)
    {
        if (!_die2Ended) return;
        _die2Ended = false;
        col.Enabled = true;
        InActive();
    }

    /// <summary>After the strike, on past the hero (2 to 3 further forward) to a random hovering height.</summary>
    void FlyAway()
    {
        moveTween?.Kill();
        var p = Transform.Position;
        var to = new Vector3(p.X - Transform.LocalScale.X * Between(2f, 3f), HoverY(), p.Z);
        moveTween = _slide = Tweens.Move(Transform, to, FlyAwayTime, reuse: _slide).OnComplete(_flownAway);
    }

    void FlownAway()
    {
        isOnNormalAttack = false;
        PlayIdle();
    }

    void StartDive()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill1_2, true);
        skillBox.SetDamage(enemyInfor.status.damage, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
        glow.SetActive(true);
        moveTween?.Kill();
        _sunk = true;
        var p = Transform.Position;
        var to = new Vector3(p.X - 0.2f * Transform.LocalScale.X, GroundY - DiveSink * Depth, p.Z);
        moveTween = _slide = Tweens.Move(Transform, to, 0.4f, reuse: _slide).OnComplete(_diveRun);
    }

    void DiveRunLow() => moveTween = _slide = Tweens.MoveY(Transform, GroundY - DiveRun * Depth, 0.5f, reuse: _slide).OnComplete(_diveDash);

    void DiveDash()
    {
        fx.SetActive(true);
        var x = Transform.Position.X - Transform.LocalScale.X * Between(6f, 8f);
        moveTween = _slide = Tweens.MoveX(Transform, x, 1f, reuse: _slide).OnComplete(_diveClimb);
    }

    void DiveClimb()
    {
        fx.SetActive(false);
        _sunk = false;
        var p = Transform.Position;
        var to = new Vector3(p.X - Transform.LocalScale.X * Between(0.2f, 0.3f), HoverY(), p.Z);
        moveTween = _slide = Tweens.Move(Transform, to, 0.2f, reuse: _slide).OnComplete(_diveEnd);
    }

    void DiveEnd()
    {
        skeleAnim.State.ClearTracks();
        ClearBones();
        ClearSlot();
        skeleAnim.State.SetAnimation(mainTrack, skill1_3, false);
        glow.SetActive(false);
    }

    float Depth => isMB ? MiniBossDepth : 1f;

    float HoverY() => Between(GroundY + minH, GroundY + maxH);

    float Between(float a, float b) => a + (b - a) * Value();
}
