using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 12, the charger. Its normal attack is a three-stage charge: the wind-up (<see cref="at1"/>),
/// the charging pose (<see cref="at2"/>) with its box armed, then a 0.2 s dash along the ground
/// (<see cref="index"/> 0) or, risen during the wind-up, a dive until it meets the ground and a
/// 3-unit slide (index 1), and the recovery (<see cref="at3"/>). Its skill is a flame run of random
/// moves inside the play area, burning a hero within <see cref="rangeFire"/> (index 0), or a bolt
/// for twice its damage with a knock-back (index 1). The pipe overlay puffs with the idle.
/// </summary>
public class E12_PlayAnimation : EnemyPlayAnimation
{
    public const float DashTime = 0.2f;
    public const float HoldTime = 0.5f;
    public const float SlideLength = 3f;
    public const float SlideTime = 0.3f;
    public const float ChargeStun = 0.2f;
    public const float BoltStun = 0.4f;
    public const float RunStartDelay = 0.5f;
    public const float EdgeMargin = 2f;

    public string mix_Pipe = "";
    public string at1 = "";
    public string at2 = "";
    public string at3 = "";
    public string skill1_2 = "";
    /// <summary>Variant of both the charge and the skill: 0 dash and flame run, 1 dive and bolt.</summary>
    public float index;
    public float speedUp = 4f;
    public float flySpeed = 10f;
    public bool isOnNormalAttack;
    public Transform hucDirection = null!;
    public GameObject trail = null!;
    public GameObject flame = null!;
    public GameObject bolt = null!;
    public float flameShowTime = 4f;
    public float rangeFire = 1f;
    public Entity? p;
    public float timeDelay = 0.2f;
    public EnemyAttack at = null!;
    public EnemyAttack boltAT = null!;
    public Sequence? s;
    public Tween? truotTween;
    // what truotTween last held of each kind, kept to be made anew
    Tween? _pause, _slide;
    public Collider boltCollider = null!;

    /// <summary>Risen for a dive that has not met the ground yet.</summary>
    bool _aloft;
    Action? _huc;
    Action? _flameShow;
    Action? _endDash;
    Action? _runDone;
    Action? _burnCheck;
    Action? _cleanUp;

    /// <summary>The bolt's collider starts off: it is on only while the bolt is out. The calls and the timer it reuses are made with the copy.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        boltCollider.Enabled = false;
        _pause = Tweens.Spare(TweenKind.Delay);
        _slide = Tweens.Spare(TweenKind.Transform);
        _huc = Huc;
        _flameShow = OnFlameShow;
        _endDash = EndDash;
        _runDone = RunDone;
        _burnCheck = CheckDamagePlayer;
        _cleanUp = FreezeCleanUp;
        _landing = LandingHeight;
        _faceMinus = FaceMinus;
        _facePlus = FacePlus;
        s = Tweens.SpareSequence(2 * MaxRunLegs);
        _runSteps = new Tween?[2 * MaxRunLegs];
        for (var i = 0; i < _runSteps.Length; i++) _runSteps[i] = Tweens.Spare(TweenKind.Transform);
    }

    protected override void OnComplete(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == at1)
        {
            ClearMainTrackAnimation();
            skeleAnim.State.SetAnimation(mainTrack, at2, true);
            at.GameObject.SetActive(true);
            at.SetDamage(enemyInfor.status.damage, false, index == 0 ? DamageState.KnockBack : DamageState.None, ChargeStun, -Transform.LocalScale.X,
                EffectType.None, 1f);
            truotTween = _pause = Tweens.Delay(HoldTime, _huc ??= Huc, reuse: _pause).SetOwner(GameObject);
        }
        else if (n == at3)
        {
            truotTween?.Kill();
            PlayIdle();
            return;
        }
        else if (n == skill)
        {
            if (index == 0)
            {
                ClearMainTrackAnimation();
                skeleAnim.State.SetAnimation(mainTrack, skill1_2, true);
                truotTween = _pause = Tweens.Delay(RunStartDelay, _flameShow ??= OnFlameShow, reuse: _pause).SetOwner(GameObject);
                return;
            }
            boltCollider.Enabled = false;
        }
        base.OnComplete(trackEntry);
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case EventNames.ATK when n == skill:
                if (index != 0)
                {
                    boltCollider.Enabled = true;
                    boltAT.SetDamage(2f * enemyInfor.status.damage, false, DamageState.KnockBack, BoltStun, -Transform.LocalScale.X, EffectType.None, 1f);
                    bolt.SetActive(true);
                }
                else flame.SetActive(true);
                break;
            case EventNames.MOVE when n == at1 && index == 1:
                SetKinematic(true);
                _aloft = true;
                rb.Velocity = new Vector2(0f, Range(speedUp - 0.5f, speedUp + 0.5f));
                break;
            case EventNames.MOVE_END2:
                rb.Velocity = Vector2.Zero;
                break;
        }
    }

    /// <summary>The charge's wind-up counts as a skill, so a flinch cannot cut it.</summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == mix_Pipe) return;
        if (n == at1) isSkill = true;
        base.OnStart(trackEntry);
    }

    /// <summary>
    /// The freeze cuts every phase: the stun timer, the next step and the run. It also ends the
    /// charge and brings a charger risen for a dive down, or it would hang in the air.
    /// </summary>
    public override void Silent(float time) => FreezeInPlace(time, _cleanUp ??= FreezeCleanUp);

    void FreezeCleanUp()
    {
        t?.Kill();
        truotTween?.Kill();
        s?.Kill();
        trail.SetActive(false);
        HideSkillObjects();
        isOnNormalAttack = false;
        Land();
    }

    public override void PlayIdle()
    {
        base.PlayIdle();
        if (isDeath) return;
        ClearTopTrackAnimation();
        skeleAnim.State.SetAnimation(topTrack, mix_Pipe, true);
    }

    /// <summary>Its own clean-up in place of the base's, the dash's trail hidden too; a charger risen for a dive is brought down to the ground.</summary>
    public override void PlayStun(float second, bool isLoop)
    {
        isOnNormalAttack = false;
        trail.SetActive(false);
        HideSkillObjects();
        truotTween?.Kill();
        s?.Kill();
        Land();
        Stunned(second, isLoop);
    }

    /// <summary>Stops the charge, the run and the skill objects; the bones keep their pose.</summary>
    public override void ClearOnThrowAway()
    {
        SetAI(false);
        ClearSlot();
        PlayIdle();
        rb.Velocity = Vector2.Zero;
        isOnNormalAttack = false;
        truotTween?.Kill();
        s?.Kill();
        trail.SetActive(false);
        HideSkillObjects();
    }

    /// <summary>A charger thrown while risen for a dive lands on the ground, not back in the air.</summary>
    public override void ThrowAway(float time) => ThrowArc(time, 3f, kinematicAfter: true, landing: _landing ??= LandingHeight);

    Func<float, float>? _landing;

    float LandingHeight(float y0) => _aloft || y0 > GroundY ? Math.Min(y0, GroundY) : y0;

    public override void KeepAway(float time) => base.KeepAway(time);

    public override void PlayNormalAttack()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, at1, false);
    }

    public override void PlayMove()
    {
        if (enemyInfor.status.isUsingSkill) return;
        base.PlayMove();
    }

    /// <summary>The dash along the ground for 0.2 s, or the dive along <see cref="hucDirection"/> until the ground.</summary>
    public void Huc()
    {
        trail.SetActive(true);
        isOnNormalAttack = true;
        var sx = Transform.LocalScale.X;
        if (index != 0)
        {
            // the point follows the mirrored rig, which turns its right half round: the dive goes the other way
            rb.Velocity = -hucDirection.Right * MathF.Abs(sx) * flySpeed;
            return;
        }
        rb.Velocity = -Transform.Right * sx * flySpeed;
        truotTween = _pause = Tweens.Delay(DashTime, _endDash ??= EndDash, reuse: _pause).SetOwner(GameObject);
    }

    void EndDash()
    {
        trail.SetActive(false);
        rb.Velocity = Vector2.Zero;
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, at3, false);
        isOnNormalAttack = false;
        at.GameObject.SetActive(false);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(Tags.GROUND) || !isOnNormalAttack || index != 1) return;
        _aloft = false;
        trail.SetActive(false);
        rb.Velocity = Vector2.Zero;
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, at3, false);
        truotTween = _slide = Tweens.MoveX(Transform, Transform.Position.X - Transform.LocalScale.X * SlideLength, SlideTime, reuse: _slide).SetOwner(GameObject);
        isOnNormalAttack = false;
        at.GameObject.SetActive(false);
    }

    /// <summary>
    /// The flame run: 12 to 16 moves of 1.5 to 2.5 units, each turning the charger its way as it
    /// starts and followed by a pause, never past the play area's edge and always inwards near it;
    /// every step of it burns a hero close by.
    /// </summary>
    public void OnFlameShow()
    {
        var n = 12 + Math.Min(4, (int)(Value() * 5f));
        var move = flameShowTime / n;
        var x = Transform.Position.X;
        var m = Resolution.Ins?.maxSizeX ?? 10f;
        s?.Kill();
        s = Tweens.Sequence(reuse: s);
        s.Pause();
        for (var i = 0; i < n; i++)
        {
            var v = Value() < 0.5f ? -1 : 1;
            if (x <= EdgeMargin - m) v = -1;
            else if (x >= m - EdgeMargin) v = 1;
            var step = Range(1.5f, 2.5f);
            x = v == -1 ? Math.Min(x + step, m) : Math.Max(x - step, -m);
            var run = _runSteps[2 * i] = Tweens.MoveX(Transform, x, move, reuse: _runSteps[2 * i]);
            s.Append(run.OnStart(v == 1 ? _faceMinus ??= FaceMinus : _facePlus ??= FacePlus));
            s.Append(_runSteps[2 * i + 1] = Tweens.MoveX(Transform, x, timeDelay, reuse: _runSteps[2 * i + 1]));
        }
        s.OnStep(_burnCheck ??= CheckDamagePlayer);
        s.OnComplete(_runDone ??= RunDone);
        s.SetOwner(GameObject);
        s.Resume();
    }

    Action? _faceMinus;
    Action? _facePlus;
    // the flame run's legs, each a move and a pause, kept from run to run
    const int MaxRunLegs = 16;
    Tween?[] _runSteps = [];

    /// <summary>A move towards −x: a charger marked facing right turns (x scale +1 faces −x).</summary>
    void FaceMinus()
    {
        if (!enemyInfor.ai.isFaceRight) return;
        Transform.LocalScale = new Vector3(1f, 1f, 1f);
        enemyInfor.ai.isFaceRight = false;
    }

    void FacePlus()
    {
        if (enemyInfor.ai.isFaceRight) return;
        Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        enemyInfor.ai.isFaceRight = true;
    }

    void RunDone()
    {
        flame.SetActive(false);
        PlayIdle();
    }

    /// <summary>The burn of the flame run: the hero the AI aims at now (the one in play), within reach and not shielded by its last burn.</summary>
    public void CheckDamagePlayer()
    {
        var target = enemyInfor.ai.GetTarget();
        if (target == null) return;
        var d = target.Position - Transform.Position;
        if (new Vector2(d.X, d.Y).Length() > rangeFire) return;
        p = target.GameObject.GetComponent<Entity>();
        if (p == null || p.status.isAlpha) return;
        p.TakenDamage(2f * enemyInfor.status.damage, 1f, EffectType.None, false, DamageState.AlphaState, 0.5f, 0f);
    }

    void HideSkillObjects()
    {
        if (index != 0)
        {
            boltCollider.Enabled = false;
            bolt.SetActive(false);
        }
        else flame.SetActive(false);
    }

    /// <summary>A charger risen for a dive back on the ground line.</summary>
    void Land()
    {
        if (!_aloft) return;
        _aloft = false;
        var p0 = Transform.Position;
        Transform.Position = new Vector3(p0.X, GroundY, p0.Z);
    }

    float Range(float min, float max) => random is { } r ? min + r() * (max - min) : World.Random.Range(min, max);
}
