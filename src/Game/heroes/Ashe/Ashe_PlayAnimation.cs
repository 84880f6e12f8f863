using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Ashe, the archer. Everything she does is an arrow or something that looses arrows: her normal
/// arrows slow, Q opens a window in which they pierce, W is a back-flip that fires three fan-shaped
/// volleys from the air, E sends a bird that bursts into ice and rains seven arrows, and R shoots a
/// great arrow that freezes the first enemy it meets in a big block of ice. She uses the base input
/// unchanged and has no hit box of her own.
/// </summary>
public sealed class Ashe_PlayAnimation : PlayerPlayAnimation
{
    /// <summary>Normal arrows leave this far below the bow point; the first of attack3's pair this far above.</summary>
    public const float ArrowOffset = 0.1f;
    /// <summary>How far toward negative x the second arrow of attack3 starts.</summary>
    public const float Attack3Spread = 1f;
    public const int Volleys = 3;
    public const float VolleyInterval = 0.3f;
    /// <summary>Degrees between the arrows of a volley, and how far apart they start.</summary>
    public const float VolleyFan = 7f;
    public const float VolleySpacing = 0.45f;
    /// <summary>The leap's rise per unit of backward step, and what the drop's speed is divided by.</summary>
    public const float LeapRise = 6f;
    public const float DropDivisor = 1.225f;
    /// <summary>The great arrow starts this far behind the bow point.</summary>
    public const float UltBehind = 1.5f;
    public const float Skill4TimeScale = 1.3f;
    public const float LandTimeScale = 3f;

    static readonly int[] VolleySides = [1, -1, 2, -2];

    public string skill1 = "";
    public string skill2 = "";
    public string skill3 = "";
    public string skill4 = "";
    /// <summary>The bow point: where arrows, the bird and the great arrow start, and its aim.</summary>
    public Transform normalPoint = null!;
    public string normalMissle = "";
    public string skillMissle1 = "";
    public string skillMissle2 = "";
    public bool isUsingQ;
    public float moveOnW = 8f;
    /// <summary>Which W "move" comes next: 0 the leap, 1 the drop.</summary>
    public int moveWCount;
    /// <summary>Seconds the pierce window stays open.</summary>
    public float timeOnQ;
    public Routine? skill2Coroutine;
    public Routine? qCoroutine;

    float Facing => Transform.LocalScale.X;

    // --- overrides, in slot order ----------------------------------------------------------------

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case "move":
                if (n == skill2) MoveW();
                else MoveForward();
                break;
            case "move-end":
                MoveEnd();
                // she hangs in the air for the volleys
                if (n == skill2 && moveWCount == 1) rb.GravityScale = 0f;
                break;
            case "call":
                ComboCall(n);
                break;
            case "attack":
                OnAttack(n);
                break;
        }
    }

    /// <summary>Q's glow never locks the controls; the attacks and Q let a held side queue a turn, W, E and R do not.</summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (ApplyGate(n, skill1)) return;
        if (n == attack1 || n == attack2 || n == attack3 || n == skill1) playerInfor.isCanMoveOnSkill = true;
        else if (n == skill2 || n == skill3 || n == skill4) playerInfor.isCanMoveOnSkill = false;
        MarkComboStep(n);
    }

    /// <summary>Q: a glow on the top track and a window of <see cref="timeOnQ"/> game seconds in which normal arrows pierce; a new Q starts it over.</summary>
    public override void PlaySkill1()
    {
        ClearTopTrackAnimation();
        skeleAnim.State.SetAnimation(topTrack, skill1, true).TimeScale = speed;
        StopRoutine(qCoroutine);
        qCoroutine = StartRoutine(OnQ(), qCoroutine);
    }

    /// <summary>W: the back-flip, driven by its events.</summary>
    public override void PlaySkill2()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill2, false).TimeScale = speed;
    }

    /// <summary>E: the bird leaves at "attack".</summary>
    public override void PlaySkill3()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill3, false).TimeScale = speed;
    }

    /// <summary>R: the great arrow leaves at "attack".</summary>
    public override void PlaySkill4()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill4, false).TimeScale = Skill4TimeScale;
    }

    /// <summary>A plain landing from a walk off a W needs no landing animation; a real fall gets one, unless stunned or dead.</summary>
    public override void ChangeStateOnGrounded()
    {
        var plain = status.isGrounded && !status.isEndOfAttackJump;
        base.ChangeStateOnGrounded();
        if (plain || isStun || playerInfor.isDeath) return;
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, jump3, false).TimeScale = LandTimeScale;
    }

    public override void OnCompleteskill(string animName)
    {
        if (animName == skill2 || animName == skill3 || animName == skill4) PlayIdle();
    }

    /// <summary>
    /// Cut off mid-skill: the pierce window closes with its glow, a running volley stops, and the
    /// next W starts with its leap again. A W cut off ends there, idle with gravity back, so a
    /// hero hidden mid-W does not resume it (its drop would leap again and leave her hanging).
    /// Nothing is fired and no cooldown changes.
    /// </summary>
    public override void OnSkillsInterrupted()
    {
        StopRoutine(qCoroutine);
        qCoroutine = null;
        if (isUsingQ)
        {
            isUsingQ = false;
            ClearTopTrackAnimation();
        }
        StopRoutine(skill2Coroutine);
        skill2Coroutine = null;
        moveWCount = 0;
        if (skeleAnim.State.GetCurrent(mainTrack)?.Animation.Name == skill2)
        {
            rb.GravityScale = HeroGravity;
            PlayIdle();
        }
    }

    // --- the hit frames ------------------------------------------------------------------------------

    void OnAttack(string n)
    {
        var bow = normalPoint.Position;
        if (n == attack1)
        {
            Sound(AudioType.Ashe_AT1);
            InstanceNormalMissle(bow - new Vector3(0f, ArrowOffset, 0f));
        }
        else if (n == attack2)
        {
            Sound(AudioType.Ashe_AT2);
            InstanceNormalMissle(bow - new Vector3(0f, ArrowOffset, 0f));
        }
        else if (n == attack3)
        {
            Sound(AudioType.Ashe_AT3);
            InstanceNormalMissle(bow + new Vector3(0f, ArrowOffset, 0f));
            InstanceNormalMissle(bow - new Vector3(Attack3Spread, ArrowOffset, 0f));
        }
        else if (n == skill2)
        {
            StopRoutine(skill2Coroutine);
            skill2Coroutine = StartRoutine(OnAttaclSkill2(), skill2Coroutine);
        }
        else if (n == skill3) SendBird();
        else if (n == skill4) ShootUlt();
    }

    /// <summary>One normal arrow, or a pierce arrow while the Q window is open, facing her way.</summary>
    public void InstanceNormalMissle(Vector3 position)
    {
        var arrow = HeroSkillObjects.Take<Ashe_Missle>(PlayerCompositeType.Ashe_NormalMissle, position, 0f);
        arrow.Transform.LocalScale = Transform.LocalScale;
        if (isUsingQ) arrow.OnInstanceSkill1(skillMissle2, playerInfor);
        else arrow.OnInstanceNormal(normalMissle, playerInfor);
    }

    /// <summary>The middle arrow of a volley, along the bow's aim.</summary>
    public void InstanceMiddleMissle()
    {
        var arrow = HeroSkillObjects.Take<Ashe_Missle>(PlayerCompositeType.Ashe_NormalMissle, normalPoint.Position, BowRotation);
        arrow.Transform.LocalScale = Transform.LocalScale;
        arrow.OnInstanceSkill2(skillMissle2, 1f, playerInfor);
    }

    /// <summary>Side arrow <paramref name="count"/> of a volley (±1, ±2): fanned 7° a step and set apart along its own up.</summary>
    public void InstanceSkillMissle(int count)
    {
        var rotation = BowRotation + VolleyFan * count * Facing;
        var arrow = HeroSkillObjects.Take<Ashe_Missle>(PlayerCompositeType.Ashe_NormalMissle, normalPoint.Position, rotation);
        var up = arrow.Transform.Up;
        arrow.Transform.Position += new Vector3(up * (VolleySpacing * count), 0f);
        arrow.Transform.LocalScale = Transform.LocalScale;
        arrow.OnInstanceSkill2(skillMissle1, -count / (float)Math.Abs(count), playerInfor);
    }

    /// <summary>The Q window: open now, closed <see cref="timeOnQ"/> game seconds later with its glow.</summary>
    IEnumerator OnQ()
    {
        isUsingQ = true;
        yield return Wait.Seconds(timeOnQ);
        isUsingQ = false;
        ClearTopTrackAnimation();
    }

    /// <summary>Three volleys 0.3 s apart: the middle arrow, then ±1 and ±2.</summary>
    IEnumerator OnAttaclSkill2()
    {
        for (var v = 0; v < Volleys; v++)
        {
            if (v > 0) yield return Wait.Seconds(VolleyInterval);
            Sound(AudioType.Ashe_Skill2);
            InstanceMiddleMissle();
            foreach (var n in VolleySides) InstanceSkillMissle(n);
        }
    }

    /// <summary>W's two "move" events: the leap up and back, then the drop.</summary>
    void MoveW()
    {
        Sound(AudioType.JumpSFX);
        if (moveWCount == 0)
        {
            moveWCount = 1;
            rb.Velocity = Vector2.Normalize(new Vector2(-Facing, LeapRise)) * moveOnW;
        }
        else
        {
            moveWCount = 0;
            rb.GravityScale = HeroGravity;
            rb.Velocity = new Vector2(0f, -moveOnW / DropDivisor);
        }
    }

    void SendBird()
    {
        Sound(AudioType.Ashe_Skill31);
        var bird = HeroSkillObjects.Take<Ashe_BlueBird>(PlayerCompositeType.Ashe_BuleBird);
        var t = bird.Transform;
        t.Position = normalPoint.Position;
        var before = t.LocalScale.X;
        t.LocalScale = Transform.LocalScale;
        // the pooled bird keeps its tilt; it mirrors with the facing relative to its last flight
        t.LocalRotation *= Math.Sign(before) * Math.Sign(Facing);
        bird.SetUp(new Vector3(Right(BowRotation), 0f), playerInfor);
    }

    void ShootUlt()
    {
        Sound(AudioType.Ashe_skill4);
        var ult = HeroSkillObjects.Take<Ashe_Missle>(PlayerCompositeType.Ashe_Ult);
        ult.Transform.Position = normalPoint.Position - new Vector3(UltBehind * Facing, 0f, 0f);
        ult.Transform.LocalScale = Transform.LocalScale;
        ult.OnInstanceSkill4(playerInfor);
    }

    /// <summary>
    /// The bow point's aim for an object whose x scale carries her facing. The follower reports the
    /// mirrored world angle (180 − a) when she faces left; an arrow given her negative x scale
    /// already mirrors, so it takes −a, and every launch's "right × x scale" then flies true.
    /// </summary>
    float BowRotation => Facing < 0f ? normalPoint.Rotation - 180f : normalPoint.Rotation;

    static Vector2 Right(float degrees)
    {
        var r = degrees * Num.Deg2Rad;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    static void Sound(AudioType type) => AudioManager.instance?.PlayAudio(type);
}
