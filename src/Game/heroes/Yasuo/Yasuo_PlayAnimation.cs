using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Yasuo, the swordsman of the wind. His Q thrust gains a stack on each cast that hits, up to two,
/// and then the next Q throws a tornado that flies through enemies and knocks them into the air;
/// W raises a wall of wind that swallows enemy projectiles; E is a short dash that turns into a
/// spinning slash when Q is pressed during it (with two stacks the spin throws enemies up); and R,
/// only while some enemy is airborne, lifts every airborne enemy under the top of the view, cuts
/// each twice and brings him under them. His hits are critical more often and harder than others'.
///
/// Time bases: the dash advances by game time, frame by frame; the wall's hold and the tornado's
/// life are game time.
/// </summary>
public sealed class Yasuo_PlayAnimation : PlayerPlayAnimation
{
    public const float LandTimeScale = 3f;
    /// <summary>The wall stands this far behind the shoot point.</summary>
    public const float WallBehind = 0.6f;
    /// <summary>The dash never ends closer than this to the play area's edge.</summary>
    public const float EdgeMargin = 0.5f;
    public const float TrailOn = 0.2f;
    public const float TrailOff = 0.8f;
    public const float KeepThrownTime = 1.5f;
    /// <summary>Gathered enemies hang this far below the top of the view, a random value in the range.</summary>
    public const float GatherDropMin = 1f;
    public const float GatherDropMax = 1.5f;

    public string skill1_1 = "";
    public string skill1_2 = "";
    public string skill2 = "";
    public string skill3_1 = "";
    public string skill3_2 = "";
    public string skill4 = "";
    public string skill1_mix_Loc = "";
    /// <summary>Where the wall and the tornado start.</summary>
    public Transform shootPoint = null!;
    public int qCount;
    /// <summary>The next box hit adds a stack.</summary>
    public bool isHitOnQ;
    /// <summary>Two stacks held: the spin throws enemies up.</summary>
    public bool isThrown;
    public bool isE;
    public bool isEQ;
    public float distanceE = 3f;
    /// <summary>Dash progress per second: the dash takes 1 / moveSpeed s.</summary>
    public float moveSpeed = 5f;
    public SkeletonGhostTrail? trail;
    public Yasuo_Attack normalBox = null!;
    public Yasuo_Attack skill3_1Box = null!;
    public Yasuo_Attack skill3_2Box = null!;

    Routine? moveOnE;
    readonly List<Enemy> _airborne = new();

    void Play(string name, bool loop = false) => skeleAnim.State.SetAnimation(mainTrack, name, loop).TimeScale = speed;

    // --- overrides, in slot order ----------------------------------------------------------------

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case "move":
                if (IsAttack(n)) MoveForward();
                break;
            case "move-end":
                MoveEnd();
                break;
            case "call":
                if (n == skill2) InstanceWindWall();
                else ComboCall(n);
                break;
            case "attack":
                OnAttack(n);
                break;
        }
    }

    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (ApplyGate(n, skill1_mix_Loc)) return;
        if (IsAttack(n)) playerInfor.isCanMoveOnSkill = true;
        else if (n == skill1_1 || n == skill1_2 || n == skill2 || n == skill3_1 || n == skill4) playerInfor.isCanMoveOnSkill = false;
        MarkComboStep(n);
        if (n == skill3_2) skill3_2Box.SetUp(PlayerAttack.AttackType.None, 0, isThrown);
    }

    /// <summary>Before a throw, a stun's or the death: the base clearing, then the dash and the stack state as below.</summary>
    public override void ClearOnThrowAway()
    {
        base.ClearOnThrowAway();
        EndSkills();
    }

    /// <summary>Q: the thrust, or with two stacks the tornado; during the dash it only marks the spin to come.</summary>
    public override void PlaySkill1()
    {
        ClearMainTrackAnimation();
        if (qCount > 1)
        {
            isHitOnQ = false;
            if (isE) isEQ = true;
            else
            {
                qCount = 0;
                Play(skill1_2);
            }
        }
        else if (isE)
        {
            isHitOnQ = true;
            isEQ = true;
        }
        else
        {
            Play(skill1_1);
            isHitOnQ = true;
        }
    }

    /// <summary>W: the wall rises at "call".</summary>
    public override void PlaySkill2()
    {
        ClearMainTrackAnimation();
        Play(skill2);
        Sound(AudioType.ya_skill2);
    }

    /// <summary>E: the dash, carried by <see cref="MoveOnE"/>; a dash already running starts over from here.</summary>
    public override void PlaySkill3()
    {
        ClearMainTrackAnimation();
        ClearSlot();
        Play(skill3_1, loop: true);
        isE = true;
        SetUsingSkill(true);
        StopRoutine(moveOnE);
        moveOnE = StartRoutine(MoveOnE(), moveOnE);
    }

    /// <summary>R: the strikes come at "attack". The input lets it start only while some enemy is airborne.</summary>
    public override void PlaySkill4()
    {
        ClearMainTrackAnimation();
        Play(skill4);
        Sound(AudioType.ya_skill4);
        Sound(AudioType.ya_1skill4);
    }

    /// <summary>The base landing, then the landing animation, unless stunned or dead.</summary>
    public override void ChangeStateOnGrounded()
    {
        base.ChangeStateOnGrounded();
        if (isStun || playerInfor.isDeath) return;
        skeleAnim.State.SetAnimation(mainTrack, jump3, false).TimeScale = LandTimeScale;
    }

    public override void OnCompleteskill(string animName)
    {
        if (animName == skill1_1)
        {
            isHitOnQ = false;
            if (qCount == 2) HoldStacks();
            PlayIdle();
        }
        else if (animName == skill1_2)
        {
            isThrown = false;
            isHitOnQ = false;
            ClearSubTrackAnimation();
            ClearSlot();
            PlayIdle();
        }
        else if (animName == skill3_2)
        {
            isE = false;
            isEQ = false;
            // a spin that hit nothing adds no stack, not even through the next normal hit
            isHitOnQ = false;
            ShowStackState();
            PlayIdle();
        }
        else if (animName == skill2 || animName == skill4) PlayIdle();
    }

    /// <summary>A stun, a throw, a death or a hiding cut the skill off: the same end as <see cref="EndSkills"/>.</summary>
    public override void OnSkillsInterrupted() => EndSkills();

    // --- his own operations ------------------------------------------------------------------------

    /// <summary>Some enemy of the live list is in the air.</summary>
    public bool CheckCanUlt()
    {
        foreach (var e in EnemyManager.ins!.enemies)
            if (e.isThrownAway) return true;
        return false;
    }

    /// <summary>A box hit while a stacking cast waits for its first hit: one stack.</summary>
    public void SetHitOnQ()
    {
        if (!isHitOnQ) return;
        isHitOnQ = false;
        qCount++;
    }

    public void InstanceWindWall()
    {
        var at = shootPoint.Position - new Vector3(WallBehind * Transform.LocalScale.X, 0f, 0f);
        var wall = HeroSkillObjects.Take<Yasuo_WinWall>(PlayerCompositeType.ys_WinWall, at, 0f);
        wall.Transform.LocalScale = Transform.LocalScale;
        wall.OnInstance();
    }

    public void InstanceTornado()
    {
        var tornado = HeroSkillObjects.Take<Yasuo_Tornado>(PlayerCompositeType.ys_Tornado, shootPoint.Position, 0f);
        tornado.Transform.LocalScale = Transform.LocalScale;
        tornado.OnInstance(Transform.LocalScale.X, playerInfor);
    }

    /// <summary>
    /// The dash: <see cref="distanceE"/> along the facing over 1 / <see cref="moveSpeed"/> s, kept
    /// inside the play area, its box shown and the trail on for the middle of it; then idle, or the
    /// spin when Q was pressed meanwhile.
    /// </summary>
    public IEnumerator MoveOnE()
    {
        skill3_1Box.Show();
        if (qCount > 1)
        {
            ClearSubTrackAnimation();
            ClearSlot();
        }
        Sound(AudioType.dash);
        var d = Transform.LocalScale.X;
        var x0 = Transform.Position.X;
        var edge = Resolution.Ins!.maxSizeX - EdgeMargin;
        var target = Num.Clamp(x0 + d * distanceE, -edge, edge);
        var i = 0f;
        var trailShown = false;
        while (true)
        {
            i += World.Time.Delta * moveSpeed;
            var p = Transform.Position;
            Transform.Position = p with { X = x0 + (target - x0) * MathF.Min(i, 1f) };
            if (!trailShown && i >= TrailOn)
            {
                trailShown = true;
                SetTrail(true);
            }
            if (i >= TrailOff) SetTrail(false);
            yield return Wait.Frame;
            if (i > 1f) break;
        }
        if (qCount > 1) skeleAnim.State.SetAnimation(subTrack, skill1_mix_Loc, true);
        skill3_1Box.Hide();
        isE = false;
        if (!isEQ)
        {
            PlayIdle();
            yield break;
        }
        ClearSubTrackAnimation();
        if (qCount < 2)
        {
            Sound(AudioType.ya_skill31);
            isHitOnQ = true;
        }
        else
        {
            Sound(AudioType.ya_skill32);
            qCount = 0;
            isHitOnQ = false;
        }
        Play(skill3_2);
    }

    // --- the hit frames --------------------------------------------------------------------------------

    void OnAttack(string n)
    {
        if (n == attack1 || n == attack2 || n == attack3)
        {
            Sound(n == attack3 ? AudioType.ya_atk3 : AudioType.ya_atk1);
            normalBox.SetUp(PlayerAttack.AttackType.Q, 0, false);
        }
        else if (n == skill1_1)
        {
            Sound(AudioType.ya_skill1);
            Sound(AudioType.ya_skill121);
            // the thrust's box must be a Q box even before any normal attack retyped it
            normalBox.SetUp(PlayerAttack.AttackType.Q, 0, false);
        }
        else if (n == skill1_2)
        {
            Sound(AudioType.ya_skill1);
            Sound(AudioType.ya_skill122);
            normalBox.SetUp(PlayerAttack.AttackType.Q, 1, false);
            InstanceTornado();
        }
        else if (n == skill4) Ult();
    }

    /// <summary>
    /// R's strikes: every airborne enemy, taken first into a list of its own (a kill takes its enemy
    /// off the live list), is held in the air and cut; they gather round the centre of a box grown
    /// from the world origin over their positions, hang under the top of the view and are cut again;
    /// he comes to stand under them.
    /// </summary>
    void Ult()
    {
        var targets = _airborne;
        targets.Clear();
        foreach (var e in EnemyManager.ins!.enemies)
            if (e.isThrownAway) targets.Add(e);
        var min = Vector2.Zero;
        var max = Vector2.Zero;
        foreach (var e in targets)
        {
            var p = e.Transform.Position;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
            e.isKeepAway = true;
            UltStrike(e);
        }
        var c = (min.X + max.X) / 2f;
        var top = Resolution.Ins!.camSize.Y;
        var random = World.Random;
        foreach (var e in targets)
        {
            var k = random.Range(-1, 1);
            var r = random.Range(GatherDropMin, GatherDropMax);
            e.Transform.Position = new Vector3(c + k, top - r, 0f);
            UltStrike(e);
        }
        targets.Clear();
        Transform.Position = new Vector3(c, Transform.Position.Y, 0f);
    }

    void UltStrike(Enemy e)
    {
        var d = Yasuo_Attack.Critical(status, status.damage, out var isCrit);
        e.TakenDamage(d, 1f, EffectType.Yasuo_Impact, isCrit, DamageState.KeepThrown, KeepThrownTime, 0f);
    }

    /// <summary>
    /// Whatever cut the dash, the spin or a Q: the dash ends (its box hidden, the trail off), no
    /// spin or stack is pending, and the stack state follows the stacks held.
    /// </summary>
    void EndSkills()
    {
        StopRoutine(moveOnE);
        moveOnE = null;
        isE = false;
        isEQ = false;
        isHitOnQ = false;
        skill3_1Box.Hide();
        SetTrail(false);
        ShowStackState();
    }

    /// <summary>Two stacks: the spin throws and the overlay loops; fewer: neither.</summary>
    void ShowStackState()
    {
        if (qCount == 2)
        {
            HoldStacks();
            return;
        }
        isThrown = false;
        ClearSubTrackAnimation();
        ClearSlot();
    }

    void HoldStacks()
    {
        isThrown = true;
        if (skeleAnim.State.GetCurrent(subTrack)?.Animation.Name != skill1_mix_Loc)
            skeleAnim.State.SetAnimation(subTrack, skill1_mix_Loc, true);
    }

    void SetTrail(bool on)
    {
        if (trail != null) trail.On = on;
    }

    bool IsAttack(string n) => n == attack1 || n == attack2 || n == attack3;

    static void Sound(AudioType type) => AudioManager.instance?.PlayAudio(type);
}
