using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Fiora, the duellist. Every 3 s she may mark each enemy near her; a box hit on a marked enemy
/// takes the mark for more damage and a small heal. Q is a lunge whose cooldown starts at its end
/// (a third back when it hit), W a parry that makes her immune while it plays, E a slowing slash
/// wave with a 3 s window for a second wave of double damage, and R a dash through every enemy in
/// view (a shuffled pass, then one in list order) that ends where it began with a healing zone.
///
/// A cut skill leaves nothing behind: a parry replaced or cut ends her immunity; hiding or death
/// ends the dash (camera, ghost trail, mirror), her pending E window and the parry's glint, with no
/// cooldown started; the imprint scan starts again each time she is shown.
///
/// Time bases: the E window and the parry's glint are real-time delayed calls; the scan, the
/// visits and everything else are game time.
/// </summary>
public sealed class Fiora_PlayAnimation : PlayerPlayAnimation
{
    public const float ImprintReach = 5f;
    public const float ImprintInterval = 3f;
    public const float ImprintFactor = 1.2f;
    /// <summary>Share of full health a consumed mark heals.</summary>
    public const float ImprintHeal = 0.005f;
    public const float QRefund = 1f / 3f;
    public const float FxSkill2Delay = 0.4f;
    public const float Skill3Window = 3f;
    /// <summary>How far past a visited enemy she drifts, and how quickly.</summary>
    public const float VisitOffset = 0.4f;
    public const float VisitDrift = 5f;
    public const float LandTimeScale = 3f;

    public string skill1 = "";
    public string skill2_1 = "";
    public string skill3_1 = "";
    public string skill3_2 = "";
    public string skill4_1 = "";
    public string skill4_2 = "";
    public string skill4_3 = "";
    public string skill4_4 = "";
    public string skill4_5 = "";
    public string skill4_6 = "";
    public List<Enemy> enemyInUlts = [];
    public float timeInOneULT = 0.2f;
    public bool isUtl;
    public PlayerAttack normalBox = null!;
    public PlayerAttack skill1Box = null!;
    public PlayerAttack skill2Box = null!;
    public bool isHitOnQ;
    public SkeletonGhostTrail ghost = null!;
    public Transform shootPoint = null!;
    public Tween? skill3Tween;
    public bool isOnFirst;
    public GameObject fxSkill2 = null!;
    public bool isCanUsingSkill3_2;
    public bool isCanUseDoubleSkill3;

    Routine? imprintScan;
    Routine? ultimate;
    Tween? fxSkill2Call;
    /// <summary>skill2_1 holds the main track: her immunity is its.</summary>
    bool isParrying;
    /// <summary>skill4_6 holds the main track, mirrored by the dash's end.</summary>
    bool isClosingUlt;
    bool isMirroredByUlt;
    Action? _showFx;
    Action? _closeWindow;

    float Facing => Transform.LocalScale.X;

    // --- overrides, in slot order ----------------------------------------------------------------

    /// <summary>The base start binds the skeleton; then the imprint scan begins.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        StartImprintScan();
    }

    /// <summary>Each showing wears the skin, and the scan (which died at the hiding) runs again.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        StartImprintScan();
    }

    /// <summary>The lunge's "move" goes at twice the skill distance; the others step at the run speed.</summary>
    protected override void OnMoveEvent(string animName)
    {
        if (animName == skill1) rb.Velocity = new Vector2(2f * status.moveOnSkill * Facing, 0f);
        else MoveForward();
    }

    /// <summary>The closing's "call" leaves the zone; the combo's steps go on.</summary>
    protected override void OnCallEvent(string animName)
    {
        if (animName == skill4_6) LeaveZone();
        else ComboCall(animName);
    }

    /// <summary>
    /// The gate, the side-step permission, the combo flags and the parry's immunity. A main-track
    /// start that replaces the parry ends the immunity; one that replaces the dash's closing ends the dash.
    /// </summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (trackEntry.TrackIndex == mainTrack)
        {
            if (isParrying && n != skill2_1) EndParry();
            if (isClosingUlt && n != skill4_6) EndUlt();
        }
        if (ApplyGate(n)) return;
        if (n == attack1 || n == attack2 || n == attack3 || n == skill3_1) playerInfor.isCanMoveOnSkill = true;
        else if (n == skill1 || n == skill2_1 || n == skill4_1) playerInfor.isCanMoveOnSkill = false;
        MarkComboStep(n);
        if (n == skill2_1)
        {
            isParrying = true;
            status.isImmortal = true;
        }
    }

    /// <summary>Q: the lunge; its cooldown starts when it ends.</summary>
    public override void PlaySkill1()
    {
        isHitOnQ = false;
        ClearMainTrackAnimation();
        Play(skill1);
    }

    /// <summary>W: the parry, its glint shown 0.4 real seconds in.</summary>
    public override void PlaySkill2()
    {
        ClearMainTrackAnimation();
        Sound(AudioType.fio_skill2cash);
        Play(skill2_1);
        fxSkill2Call = Tweens.Delay(FxSkill2Delay, _showFx ??= ShowFx, realTime: true, reuse: fxSkill2Call).SetOwner(GameObject);
    }

    /// <summary>E: the first slash, or within its window the second, which starts the cooldown.</summary>
    public override void PlaySkill3()
    {
        ClearMainTrackAnimation();
        if (isCanUsingSkill3_2)
        {
            isOnFirst = false;
            isCanUsingSkill3_2 = false;
            isCanUseDoubleSkill3 = false;
            CountDownSkill.Ins!.SetUseSkill3();
            Play(skill3_2);
            skill3Tween?.Kill();
            return;
        }
        isOnFirst = true;
        Play(skill3_1);
    }

    /// <summary>R: the opening; the visits start when it ends.</summary>
    public override void PlaySkill4()
    {
        ClearMainTrackAnimation();
        Play(skill4_1);
    }

    /// <summary>During the dash a landing keeps the gate shut; otherwise she lands with jump3, unless stunned or dead.</summary>
    public override void ChangeStateOnGrounded()
    {
        base.ChangeStateOnGrounded();
        if (isUtl)
        {
            SetUsingSkill(true);
            return;
        }
        if (isStun || playerInfor.isDeath) return;
        Play(jump3, false, LandTimeScale);
    }

    public override void OnCompleteskill(string animName)
    {
        if (animName == skill1)
        {
            var cd = CountDownSkill.Ins!;
            cd.SetUseSkill1();
            if (isHitOnQ) cd.AbateTimeSkill1(QRefund);
            isHitOnQ = false;
            PlayIdle();
        }
        else if (animName == skill2_1)
        {
            EndParry();
            PlayIdle();
        }
        else if (animName == skill3_1)
        {
            if (isOnFirst) OnFirstSkill3();
            PlayIdle();
        }
        else if (animName == skill3_2) PlayIdle();
        else if (animName == skill4_1)
        {
            ClearMainTrackAnimation();
            ClearSlot();
            enemyInUlts = GameHelper.GetEnemyInCamera(EnemyManager.ins!.enemies);
            StopRoutine(ultimate);
            ultimate = StartRoutine(Ultimate(), ultimate);
        }
        else if (animName == skill4_6)
        {
            isClosingUlt = false;
            isUtl = false;
            if (isMirroredByUlt) Mirror();
            isMirroredByUlt = false;
            PlayIdle();
        }
    }

    /// <summary>
    /// A stun, a throw, a death or a hiding: a parry ends with its immunity and glint. Hiding and
    /// death also end the dash and the E window and drop her pending calls; no cooldown starts. A
    /// stun or a throw leaves the dash running. Hidden in a parry or the dash, she comes back idle.
    /// </summary>
    public override void OnSkillsInterrupted()
    {
        var parrying = isParrying;
        if (parrying) EndParry();
        if (!playerInfor.isDeath && GameObject.ActiveInHierarchy) return;
        var dashing = isUtl || isClosingUlt;
        if (dashing) EndUlt();
        skill3Tween?.Kill();
        fxSkill2Call?.Kill();
        isCanUsingSkill3_2 = false;
        isCanUseDoubleSkill3 = false;
        if ((parrying || dashing) && !playerInfor.isDeath) PlayIdle();
    }

    // --- Fiora's own operations ----------------------------------------------------------------------

    /// <summary>True when an enemy stands in the camera's view.</summary>
    public bool CheckCanUlt() => GameHelper.GetEnemyInCamera(EnemyManager.ins!.enemies).Count > 0;

    /// <summary>The visits: <see cref="enemyInUlts"/> shuffled, then again in its own order.</summary>
    public List<Enemy> GetList()
    {
        var list = new List<Enemy>(enemyInUlts);
        GameHelper.Shuffle(list, World.Bytes);
        list.AddRange(enemyInUlts);
        return list;
    }

    /// <summary>Every 3 s each active enemy within 5 units may take a mark.</summary>
    public IEnumerator CheckImprint()
    {
        while (true)
        {
            if (EnemyManager.ins is { } manager)
            {
                var x = Transform.Position.X;
                foreach (var e in manager.enemies)
                    if (e.Exists && MathF.Abs(e.Transform.Position.X - x) < ImprintReach && e.GameObject.ActiveInHierarchy) e.CheckFioraImprint();
            }
            yield return Wait.Seconds(ImprintInterval);
        }
    }

    /// <summary>The dash: the camera is let go, every visit strikes once, then back home, mirrored, for the closing.</summary>
    public IEnumerator Ultimate()
    {
        this.PostEvent(EventID.OnChangeCameraFollow, false);
        isUtl = true;
        var home = Transform.Position;
        enemyInUlts = GetList();
        var k = 0;
        var dam = status.damage * playerInfor.infor.percentDamageSkill4;
        foreach (var enemy in enemyInUlts)
        {
            // a boss gone after its death sequence is passed over
            if (!enemy.Exists) continue;
            ghost.On = true;
            var pos = enemy.Transform.Position with { Z = 0f };
            Transform.Position = pos;
            ClearMainTrackAnimation();
            var (loop, sound) = (k % 4) switch
            {
                0 => (skill4_2, AudioType.fio_skill41),
                1 => (skill4_3, AudioType.fio_skill42),
                2 => (skill4_4, AudioType.fio_skill43),
                _ => (skill4_5, AudioType.fio_skill41),
            };
            Play(loop, true);
            Sound(sound);
            var crit = GameHelper.IsCrit(status.crit);
            enemy.TakenDamage(crit ? dam * (status.critDamage + 1f) : dam, 1f, EffectType.Fiora_Impact, crit, DamageState.None, 0f, 0f);
            k++;
            for (var spent = 0f; spent < timeInOneULT;)
            {
                var dt = World.Time.Delta;
                spent += dt;
                var x = Num.Lerp(Transform.Position.X, pos.X + VisitOffset * Facing, VisitDrift * dt);
                Transform.Position = new Vector3(x, pos.Y, 0f);
                yield return Wait.Frame;
            }
            ghost.On = false;
        }
        this.PostEvent(EventID.OnChangeCameraFollow, true);
        ghost.On = false;
        ClearSlot();
        Transform.Position = home;
        ClearMainTrackAnimation();
        Mirror();
        isMirroredByUlt = true;
        isClosingUlt = true;
        Play(skill4_6);
        ultimate = null;
    }

    /// <summary>The second-E window opens for 3 real seconds; left unused, the cooldown starts then.</summary>
    public void OnFirstSkill3()
    {
        isCanUseDoubleSkill3 = true;
        isCanUsingSkill3_2 = true;
        skill3Tween = Tweens.Delay(Skill3Window, _closeWindow ??= CloseSkill3Window, realTime: true, reuse: skill3Tween).SetOwner(GameObject);
    }

    void CloseSkill3Window()
    {
        isCanUseDoubleSkill3 = false;
        isCanUsingSkill3_2 = false;
        CountDownSkill.Ins!.SetUseSkill3();
    }

    // --- the hit frames and the dash's end ---------------------------------------------------------

    protected override void OnAttackEvent(string n)
    {
        if (n == attack1 || n == attack2 || n == attack3)
        {
            normalBox.type = PlayerAttack.AttackType.A;
            Sound(n == attack1 ? AudioType.fio_atk1 : n == attack2 ? AudioType.fio_atk2 : AudioType.fio_atk3);
        }
        else if (n == skill1) Sound(AudioType.fio_Skill1);
        else if (n == skill2_1)
        {
            Sound(AudioType.fio_skill2tungra);
            skill2Box.type = PlayerAttack.AttackType.W;
            fxSkill2.SetActive(false);
        }
        else if (n == skill3_1)
        {
            Sound(AudioType.fio_skill31);
            Slash(true);
        }
        else if (n == skill3_2)
        {
            Sound(AudioType.fio_skill32);
            Slash(false);
        }
    }

    void Slash(bool isSlowSkill)
    {
        var wave = HeroSkillObjects.Take<Fiora_Skill3>(PlayerCompositeType.Fiora_Slash, shootPoint.Position, 0f);
        wave.Transform.LocalScale = Transform.LocalScale;
        wave.OnInstance(playerInfor, isSlowSkill);
    }

    void LeaveZone()
    {
        var zone = HeroSkillObjects.Take<Fiora_Skill4>(PlayerCompositeType.Fiora_Ult, Transform.Position, 0f);
        zone.OnInstance(playerInfor);
    }

    void ShowFx() => fxSkill2.SetActive(true);

    /// <summary>The parry is over or cut: no more immunity, no glint to come.</summary>
    void EndParry()
    {
        isParrying = false;
        status.isImmortal = false;
        fxSkill2Call?.Kill();
        fxSkill2.SetActive(false);
    }

    /// <summary>
    /// The dash cut short (hiding, death, or its closing replaced): the visits stop, the camera
    /// follows again, the trail goes out and the closing's mirror is undone. No zone is left.
    /// </summary>
    void EndUlt()
    {
        StopRoutine(ultimate);
        ultimate = null;
        isUtl = false;
        isClosingUlt = false;
        ghost.On = false;
        this.PostEvent(EventID.OnChangeCameraFollow, true);
        if (isMirroredByUlt) Mirror();
        isMirroredByUlt = false;
    }

    void Mirror()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-s.X, 1f, 1f);
    }

    void StartImprintScan()
    {
        StopRoutine(imprintScan);
        imprintScan = StartRoutine(CheckImprint(), imprintScan);
    }

    void Play(string name, bool loop = false) => Play(name, loop, speed);

    void Play(string name, bool loop, float timeScale) => skeleAnim.State.SetAnimation(mainTrack, name, loop).TimeScale = timeScale;

    static void Sound(AudioType type) => AudioManager.instance?.PlayAudio(type);
}
