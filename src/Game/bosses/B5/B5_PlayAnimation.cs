using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Boss B5, the walking summoner: a shield that comes up for 3 s in every 8 (nothing hurts her
/// meanwhile), a clawing blow mirrored to the hero's side, and four skills, each a chain of
/// animations on the main track that ends in idle. Skill 1 drops a wave of night from over her
/// head; skill 2 sends a hand of shadow along the ground that drags the hero to her and chains
/// into the wave; skill 3 gathers a thunder ball aimed where the hero stood and hurls it, leaving
/// a burning zone; skill 4 calls three ravens that dive one after another and darken the view.
/// A summon whose chain is cut (by the death, the win pose or the follow-up wave) goes with it.
/// </summary>
public partial class B5_PlayAnimation : BossFramePlayAnimation
{
    /// <summary>Game seconds of the shield cycle: down, then up.</summary>
    public const float ShieldDown = 5f;
    public const float ShieldUp = 3f;
    /// <summary>Seconds the shield's visual takes to grow or shrink.</summary>
    public const float ShieldScaleTime = 0.2f;
    /// <summary>Time scale of skill 3's hold.</summary>
    public const float Skill3HoldTimeScale = 2f;
    /// <summary>Where the hand starts, in view half-widths from the world's origin, and how high.</summary>
    public const float HandReach = 2f;
    public const float HandHeight = 0.8f;
    /// <summary>The raven row: spacing along x and the drop under the launch point.</summary>
    public const float RavenSpacing = 2f;
    public const float RavenDrop = 1.5f;
    public const int RavenCount = 3;
    /// <summary>Real seconds before the follow-up wave may come again.</summary>
    public const float FollowUpGuard = 0.2f;

    /// <summary>The blow (the same animation as <see cref="EnemyPlayAnimation.attack"/>), drawn toward a hero on her left; mirrored for one on her right.</summary>
    public string attackLeft = "";
    /// <summary>A second blow that only <see cref="PlayAttack2"/> plays (nothing calls it).</summary>
    public string attackRight = "";
    public string moveLeft = "";
    public string moveRight = "";
    /// <summary>The shield's glow, looped on the top track while the shield is up.</summary>
    public string mix_Shield = "";
    public string skill1 = "";
    public string skill2 = "";
    public string skill3_1 = "";
    public string skill3_2 = "";
    public string skill3_3 = "";
    public string skill4_Left = "";
    public string skill4_Right = "";
    public string startAnim = "";
    public string winAnim = "";
    public bool isHasShield;
    public EnemyAttack at1 = null!;
    /// <summary>The running shield cycle (a boss is never stunned, so the base's stun timer of this name is unused).</summary>
    public new Routine? t;
    /// <summary>The shield's visual, scaled in and out.</summary>
    public GameObject shield = null!;
    /// <summary>Where the thunder ball gathers and the raven row is measured from.</summary>
    public Transform shootPoint = null!;
    /// <summary>The ravens of the current skill 4.</summary>
    public List<B5_Raven> ravens = [];
    /// <summary>Where the energy wave starts its fall.</summary>
    public Transform skill1Point = null!;
    /// <summary>Game seconds between the ravens' dives.</summary>
    public float timeBWRavenAT = 0.5f;
    /// <summary>The follow-up wave of a grab may come.</summary>
    public bool isCanUse = true;
    /// <summary>The thunder ball of the last skill 3.</summary>
    public B5_ThunderBall? ball;

    Routine? _ravenAttack;
    // the shield's and the dives' routines and bodies, the tweens and calls, made with the boss (while its level loads)
    Routine _shieldRun = null!, _divesRun = null!;
    ShieldCycle _shieldBody = null!;
    Dives _divesBody = null!;
    Tween _shieldScale = null!;
    Tween _guard = null!;
    Action _hideShield = null!;
    Action _allowFollowUp = null!;
    Action[] _skills = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        _shieldRun = Routine.Spare(this);
        _divesRun = Routine.Spare(this);
        _shieldBody = new ShieldCycle(this);
        _divesBody = new Dives(this);
        _shieldScale = Tweens.Spare(TweenKind.Transform);
        _guard = Tweens.Spare(TweenKind.Delay);
        _hideShield = HideShield;
        _allowFollowUp = AllowFollowUp;
        _skills = [PlaySkill1, PlaySkill2, PlaySkill3, PlaySkill4];
        ravens = new List<B5_Raven>(RavenCount);
    }

    protected override string StartAnimation => startAnim;
    protected override string WinAnimation => winAnim;
    protected override string MoveLeftAnimation => moveLeft;
    protected override string MoveRightAnimation => moveRight;
    protected override bool HasEntranceSound => false;

    /// <summary>The shield cycle runs from every showing (the boss's creation) until she is gone.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        StopRoutine(t);
        if (_shieldBody.Stepping) _shieldBody = new ShieldCycle(this);
        t = StartRoutine(_shieldBody.Anew(), _shieldRun);
    }

    protected override void OnHide()
    {
        StopRoutine(t);
        t = null;
        base.OnHide();
    }

    // --- overridden slots, in order ------------------------------------------------------------

    /// <summary>Each step of a chain starts the next; anything else goes to the base.</summary>
    protected override void OnComplete(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == attackLeft || n == attackRight)
        {
            Transform.LocalScale = Vector3.One;
            PlayIdle();
        }
        else if (n == skill1)
        {
            ClearSlot();
            PlayIdle();
        }
        else if (n == skill2) PlayIdle();
        else if (n == skill3_1)
        {
            PlayOnMain(skill3_2).TimeScale = Skill3HoldTimeScale;
            OnAttackSkill3();
        }
        else if (n == skill3_2)
        {
            ClearSlot();
            PlayOnMain(skill3_3);
        }
        else if (n == skill3_3 || n == skill4_Left || n == skill4_Right) PlayIdle();
        else base.OnComplete(trackEntry);
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case EventNames.ATTACK when n == skill3_3:
                ball?.OnAttack();
                break;
            case EventNames.ATTACK when n == attack:
                at1.SetDamage(enemyInfor.status.damage, Transform.LocalScale.X < 0f, DamageState.None, 0f, 0f, EffectType.None, 1f);
                break;
            case EventNames.ATTACK when n == skill1:
                InstanceSongNangLuong();
                break;
            case EventNames.ATTACK when n == skill4_Left || n == skill4_Right:
                StopRoutine(_ravenAttack);
                if (_divesBody.Stepping) _divesBody = new Dives(this);
                _ravenAttack = StartRoutine(_divesBody.Anew(), _divesRun);
                break;
            case EventNames.CALL when n == skill2:
                OnCallSkill2();
                break;
            case EventNames.CALL when n == skill4_Left:
                CallSkill4Left();
                break;
            case EventNames.CALL when n == skill4_Right:
                CallSkill4Right();
                break;
        }
    }

    /// <summary>
    /// The shield's glow never reaches the gate. Whatever else starts on the main track and is not
    /// the next step of a chain cuts that chain: its summons still waiting go with it.
    /// </summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == mix_Shield) return;
        base.OnStart(trackEntry);
        if (trackEntry.TrackIndex == mainTrack) CutSummons(n);
    }

    /// <summary>Back to her own facing, then the base idle.</summary>
    public override void PlayIdle()
    {
        Transform.LocalScale = Vector3.One;
        base.PlayIdle();
    }

    /// <summary>The blow toward the hero's side: drawn as it is for a hero on her left, mirrored for one on her right.</summary>
    public override void PlayNormalAttack()
    {
        ClearMainTrackAnimation();
        var target = enemyInfor.ai.GetTarget();
        var heroOnLeft = target != null && Transform.Position.X - target.Position.X > 0f;
        Transform.LocalScale = new Vector3(heroOnLeft ? 1f : -1f, 1f, 1f);
        PlayAttack1();
    }

    /// <summary>0 the wave, 1 the hand, 2 the thunder ball, 3 the ravens; anything else plays nothing.</summary>
    public override void PlaySkillAnim(int i) => PlaySkillOf(i, _skills);

    // --- own operations ------------------------------------------------------------------------

    void RaiseShield()
    {
        enemyInfor.status.isImmortal = true;
        ClearTopTrackAnimation();
        skeleAnim.State.SetAnimation(topTrack, mix_Shield, true);
        var s = shield.Transform;
        s.LocalScale = Vector3.Zero;
        shield.SetActive(true);
        _shieldScale.Kill();
        _shieldScale = Tweens.Scale(s, 1f, ShieldScaleTime, reuse: _shieldScale);
        isHasShield = true;
    }

    void DropShield()
    {
        enemyInfor.status.isImmortal = false;
        ClearTopTrackAnimation();
        ClearSlot();
        _shieldScale.Kill();
        _shieldScale = Tweens.Scale(shield.Transform, 0f, ShieldScaleTime, reuse: _shieldScale).OnComplete(_hideShield);
        isHasShield = false;
    }

    void HideShield()
    {
        if (!isHasShield) shield.SetActive(false);
    }

    public void PlayAttack1() => skeleAnim.State.SetAnimation(mainTrack, attackLeft, false);

    public void PlayAttack2() => skeleAnim.State.SetAnimation(mainTrack, attackRight, false);

    public void PlaySkill1() => PlayOnMain(skill1);

    public void PlaySkill2() => PlayOnMain(skill2);

    public void PlaySkill3() => PlayOnMain(skill3_1);

    /// <summary>The ravens go toward the hero: the right-hand call for a hero on her left, the left-hand one otherwise.</summary>
    public void PlaySkill4() => PlayOnMain(HeroOnLeft ? skill4_Right : skill4_Left);

    /// <summary>One wave of night from over her head, falling.</summary>
    public void InstanceSongNangLuong()
    {
        var wave = EnemyObjPooler.ins!.GetObject(EnemyObjType.B5_SongNangLuong, skill1Point.Position, 0f);
        ((B5_SongNangLuong)wave.controller!).OnInstance(Link);
    }

    /// <summary>The hand from far off the hero's side of the world, fixed in the world and not in the view, reaching toward her.</summary>
    public void OnCallSkill2()
    {
        var d = Transform.Position.X > TargetX ? 1f : -1f;
        var area = Resolution.Ins!;
        var at = new Vector3(-HandReach * area.camSize.X * d, area.groundY + HandHeight, 0f);
        var hand = EnemyObjPooler.ins!.GetObject(EnemyObjType.B5_Hand, at, 0f);
        hand.m_Transform.LocalScale = new Vector3(d > 0f ? -1f : 1f, 1f, 1f);
        ((B5_Hand)hand.controller!).OnInstance(Link, d);
    }

    /// <summary>
    /// The wave that follows a grab, once within 0.2 s; not once she is out of the fight. It cuts
    /// whatever plays, and she faces her own way for it.
    /// </summary>
    public void PlayAfterSkill2()
    {
        if (IsOutOfFight || !isCanUse) return;
        isCanUse = false;
        _guard = Tweens.Delay(FollowUpGuard, _allowFollowUp, realTime: true, reuse: _guard).SetOwner(GameObject);
        Transform.LocalScale = Vector3.One;
        ClearMainTrackAnimation();
        ClearSlot();
        PlayOnMain(skill1);
    }

    void AllowFollowUp() => isCanUse = true;

    /// <summary>The thunder ball at the raised hand, aimed at the ground under the hero where the hero stands now.</summary>
    public void OnAttackSkill3()
    {
        var from = shootPoint.Position;
        var aim = new Vector2(TargetX, GroundY) - new Vector2(from.X, from.Y);
        var direc = aim.LengthSquared() > 0f ? Vector2.Normalize(aim) : -Vector2.UnitY;
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B5_ThunderBall, from, 0f);
        ball = (B5_ThunderBall)entry.controller!;
        ball.OnInstance(Link, direc);
    }

    public void CallSkill4Left() => CallRavens(-1f);

    public void CallSkill4Right() => CallRavens(1f);

    void CallRavens(float direction)
    {
        // the dives under way have their own copy of the row
        ravens.Clear();
        for (var count = 0; count < RavenCount; count++) InstanceRaven(direction, count);
    }

    /// <summary>One raven of the row, facing the hero's side, hovering.</summary>
    public void InstanceRaven(float direction, int count)
    {
        var p = shootPoint.Position;
        var at = new Vector3(p.X - direction + RavenSpacing * direction * count, p.Y - RavenDrop, 0f);
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B5_Raven, at, 0f);
        entry.m_Transform.LocalScale = new Vector3(direction, 1f, 1f);
        var raven = (B5_Raven)entry.controller!;
        raven.Appear(Link);
        ravens.Add(raven);
    }

    /// <summary>
    /// A cut chain's summons: a ball never launched goes, and so do ravens still hovering before
    /// their dives were started. Out of the fight, the dives still to come are called off too.
    /// </summary>
    void CutSummons(string started)
    {
        if (ball != null && started != skill3_2 && started != skill3_3)
        {
            if (!ball.IsLaunched && ball.GameObject.ActiveSelf) ball.GameObject.SetActive(false);
            ball = null;
        }
        if (IsOutOfFight)
        {
            StopRoutine(_ravenAttack);
            _ravenAttack = null;
        }
        if (_ravenAttack != null || started == skill4_Left || started == skill4_Right) return;
        foreach (var raven in ravens)
            if (raven.IsHovering) raven.GameObject.SetActive(false);
        ravens.Clear();
    }

    /// <summary>The hero's x, or her own where she has no hero to aim at.</summary>
    float TargetX => enemyInfor.ai.GetTarget()?.Position.X ?? Transform.Position.X;
}
