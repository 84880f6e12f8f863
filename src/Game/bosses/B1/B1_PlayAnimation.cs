using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Boss B1, the walking swordsman: a blow to each side and three skills, each a chain of
/// animations on the main track that ends in idle. Skill 1 rains five swords behind ground
/// warnings; skill 2 holds while a golden sword crosses the arena; skill 3 sweeps an aim point
/// to the hero and throws a magic ball along the aimed arm, which later calls the boss in for a
/// dash and a blow. The aim (the frame's) turns the far arm toward the aim point while the aim overlay plays.
/// </summary>
public class B1_PlayAnimation : BossFramePlayAnimation
{
    /// <summary>How many swords the rain drops, and how far apart their warnings stand.</summary>
    public const int RainCount = 5;
    public const float RainSpacing = 3f;
    public const float RainEdgeJitter = 0.4f;
    public const float RainDepth = 0.2f;
    /// <summary>The crossing sword starts this far beyond twice the view's half-width, at this height.</summary>
    public const float CrossMargin = 5f;
    public const float CrossHeight = 0.8f;
    public const float CrossWarningInset = 0.2f;
    public const float CrossWarningHeight = 0.6f;
    /// <summary>The dash that follows the ball: its time and how far past the point it ends.</summary>
    public const float DashTime = 0.3f;
    public const float DashOvershoot = 0.15f;

    /// <summary>The blow used while the hero is level with or right of the boss (<see cref="EnemyPlayAnimation.attack"/> is the one to the left).</summary>
    public string attack2 = "";
    public string skill2_1 = "";
    public string skill2_2 = "";
    public string skill2_3 = "";
    public string skill3_1 = "";
    public string skill3_2 = "";
    public string skill3_3 = "";
    /// <summary>The aiming overlay on the sub track; while it plays the arm follows the aim point.</summary>
    public string targetAnim = "";
    public string start = "";
    public string win = "";
    /// <summary>The flames, looped on the top track from every idle on.</summary>
    public string mix_fire = "";
    public string moveLeft = "";
    public string moveRight = "";
    public Vector3 baseTargetPos;
    /// <summary>Where the ball leaves, following the far hand; the ball flies along its local down.</summary>
    public Transform shootPoint = null!;
    public float timeBWSkill1 = 0.05f;
    public float timeMoveSkill3 = 1f;
    public EnemyAttack at1 = null!;
    public EnemyAttack at2 = null!;
    /// <summary>The aim sweep of skill 3.</summary>
    public Tween? skill3Tween;
    /// <summary>The dash that follows skill 3.</summary>
    public Tween? moveTween;

    protected override string StartAnimation => start;
    protected override string WinAnimation => win;
    protected override string MoveLeftAnimation => moveLeft;
    protected override string MoveRightAnimation => moveRight;
    protected override string AimOverlay => targetAnim;
    protected override string IdleOverlay => mix_fire;
    /// <summary>Two or three death bursts beyond one per anchor.</summary>
    protected override int ExtraBursts => World.Random.Range(2, 4);

    // --- overridden slots, in order ------------------------------------------------------------

    /// <summary>The dash's, the sweep's and the rain's kept objects, made while the level loads.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        _dashed = PlayNormalAttack;
        _swept = Swept;
        _aimAt = AimAt;
        _dash = Tweens.Spare(TweenKind.Transform);
        _sweep = Tweens.Spare(TweenKind.Number);
        _rain = new SwordRain(this);
    }

    /// <summary>After the entrance starts and the aim is set up: the aim point as it began.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        baseTargetPos = targetPosition;
    }

    /// <summary>Each step of a chain starts the next; the base's completions are not used.</summary>
    protected override void OnComplete(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == attack || n == attack2) PlayIdle();
        else if (n == skill)
        {
            ClearSlot();
            PlayIdle();
        }
        else if (n == skill2_1)
        {
            AudioManager.instance?.PlayAudio(AudioType.b1_skill21);
            CallSword2();
            ClearMainTrackAnimation();
            skeleAnim.State.SetAnimation(mainTrack, skill2_2, true);
        }
        else if (n == skill2_3) PlayIdle();
        else if (n == skill3_1)
        {
            ClearMainTrackAnimation();
            skeleAnim.State.SetAnimation(mainTrack, skill3_2, true);
            SweepAim();
        }
        else if (n == skill3_3)
        {
            ClearSubTrackAnimation();
            ClearBones();
            PlayIdle();
        }
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        var damage = enemyInfor.status.damage;
        switch (e.Name)
        {
            case EventNames.ATTACK when n == skill3_3:
                OnAttackSkill3();
                break;
            case EventNames.ATTACK when n == attack:
                at1.SetDamage(damage, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
                AudioManager.instance?.PlayAudio(AudioType.b1_atk2);
                break;
            case EventNames.ATTACK when n == attack2:
                AudioManager.instance?.PlayAudio(AudioType.b1_atk1);
                at2.SetDamage(damage, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
                break;
            case EventNames.CALL:
                AudioManager.instance?.PlayAudio(AudioType.b_goiskill);
                if (n == skill) _raining = StartRoutine(OnInstanceSkill1(), _raining);
                break;
        }
    }

    /// <summary>
    /// As the frame has it (the flames never reach the gate); a move outside skill 3 ends the aim unless an
    /// aim sweep is still due to throw, so a skill 3 cut short for good (by the dash of an earlier
    /// ball, or the win pose) leaves no arm aiming.
    /// </summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        base.OnStart(trackEntry);
        var n = trackEntry.Animation.Name;
        if (trackEntry.TrackIndex == mainTrack && skill3Tween == null && n != skill3_1 && n != skill3_2 && n != skill3_3)
            ClearSubTrackAnimation();
    }

    /// <summary>The pose back to setup, and the pending dash and aim sweep end with it.</summary>
    public override void ClearOnThrowAway()
    {
        base.ClearOnThrowAway();
        moveTween?.Kill();
        moveTween = null;
        skill3Tween?.Kill();
        skill3Tween = null;
    }

    /// <summary>The blow toward the side the hero is on.</summary>
    public override void PlayNormalAttack()
    {
        ClearMainTrackAnimation();
        var target = enemyInfor.ai.GetTarget();
        if (target != null && Transform.Position.X - target.Position.X > 0f) PlayAttack1();
        else PlayAttack2();
    }

    /// <summary>0 the sword rain, 1 the crossing sword, 2 the magic ball; anything else plays nothing.</summary>
    public override void PlaySkillAnim(int i)
    {
        d = i;
        switch (i)
        {
            case 0: PlaySkill1(); break;
            case 1: PlaySkill2(); break;
            case 2: PlaySkill3(); break;
        }
    }

    // --- own operations ------------------------------------------------------------------------

    public void PlayAttack1() => skeleAnim.State.SetAnimation(mainTrack, attack, false);

    public void PlayAttack2() => skeleAnim.State.SetAnimation(mainTrack, attack2, false);

    public void PlaySkill1()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill, false);
    }

    public void PlaySkill2()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill2_1, false);
    }

    /// <summary>The end of skill 2, called by the crossing sword when its flight is over.</summary>
    public void PlaySkill2_3()
    {
        if (IsOutOfFight) return;
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill2_3, false);
    }

    public void PlaySkill3()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill3_1, false);
        ClearSubTrackAnimation();
        skeleAnim.State.SetAnimation(subTrack, targetAnim, false);
    }

    /// <summary>The ball leaves the far hand along the aimed arm.</summary>
    public void OnAttackSkill3()
    {
        AudioManager.instance?.PlayAudio(AudioType.b1_skill32);
        var ball = EnemyObjPooler.ins!.GetObject(EnemyObjType.B1_MagicBall, shootPoint.Position, 0f);
        ((B1_MagicBall)ball.controller!).OnInstance(Link, -shootPoint.Up);
    }

    /// <summary>Five warnings from near the right edge of the view leftward, a short wait apart (the kept rain, unless it still falls).</summary>
    public IEnumerator OnInstanceSkill1() =>
        (_rain is { } kept && _raining is not { IsRunning: true } ? kept : _rain = new SwordRain(this)).Again();

    SwordRain? _rain;
    Routine? _raining;

    public void InstanceSword1(int index, Vector3 basePos)
    {
        var warning = EnemyObjPooler.ins!.GetObject(EnemyObjType.B1_Warning, basePos - new Vector3(RainSpacing * index, 0f, 0f), 0f);
        ((B1_Warning)warning.controller!).OnInstance(Link);
    }

    /// <summary>The golden sword from far off one side (a coin toss) along the ground, with a warning at that edge of the view.</summary>
    public void CallSword2()
    {
        var area = Resolution.Ins!;
        var fromRight = World.Random.Value < 0.5f;
        var far = 2f * area.camSize.X + CrossMargin;
        var spawn = new Vector3(fromRight ? far : -far, area.groundY + CrossHeight, 0f);
        var pool = EnemyObjPooler.ins!;
        var sword = pool.GetObject(EnemyObjType.B1_YellowSword, spawn, 0f);
        var warning = pool.GetObject(EnemyObjType.B1_WarningSkill2, spawn, 0f);
        var camX = area.cam.Transform.Position.X;
        var edge = fromRight ? camX + area.camSize.X - CrossWarningInset : camX - area.camSize.X + CrossWarningInset;
        warning.m_Transform.Position = new Vector3(edge, area.groundY + CrossWarningHeight, 0f);
        sword.m_Transform.LocalScale = new Vector3(fromRight ? 1f : -1f, 1f, 1f);
        ((B1_YellowSword)sword.controller!).OnInstance(Link, fromRight ? -1f : 1f);
    }

    /// <summary>Called by the ball after its burst: a dash to the point and a blow, whatever the boss was doing; not once it is out of the fight.</summary>
    public void MoveToTarget(Vector3 position)
    {
        if (IsOutOfFight) return;
        moveTween?.Kill();
        moveTween = _dash = Tweens.MoveX(Transform, position.X + DashOvershoot, DashTime, reuse: _dash).OnComplete(_dashed ??= PlayNormalAttack);
    }

    // the dash's and the sweep's tweens and calls, kept from use to use
    Tween? _dash, _sweep;
    Action? _dashed, _swept;
    Action<float>? _aimAt;

    /// <summary>The aim point's x runs to the hero's x of this moment; at its end the throw plays.</summary>
    void SweepAim()
    {
        var to = enemyInfor.ai.GetTarget()?.Position.X ?? targetPosition.X;
        skill3Tween?.Kill();
        skill3Tween = _sweep = Tweens.Number(targetPosition.X, to, timeMoveSkill3, _aimAt ??= AimAt, reuse: _sweep)
            .SetOwner(GameObject).OnComplete(_swept ??= Swept);
    }

    void AimAt(float x) => targetPosition.X = x;

    void Swept()
    {
        skill3Tween = null;
        if (IsOutOfFight) return;
        ClearSlot();
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill3_3, false);
    }
}
