using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Katarina, the knife dancer. Q throws a knife through up to three enemies, W throws one knife
/// straight up and rains seven down ahead of her, E blinks to the nearest knife on the ground (or
/// else the nearest enemy) and spins, and R spins on the spot for a few seconds, striking all
/// round her and shrugging off stuns. Knives that reach the ground lie there: walking over one
/// picks it up with a spin that takes a second off E.
///
/// Time bases: R's ticks, the rain and the wait of a pickup are game time; the stun is the base's.
/// </summary>
public sealed class Katarina_PlayAnimation : PlayerPlayAnimation
{
    /// <summary>The pickup spin deals this many times her damage.</summary>
    public const float PassiveFactor = 1.5f;
    /// <summary>Seconds taken off E's cooldown by a pickup or a blink to a knife.</summary>
    public const float SkillThreeCut = 1f;
    public const float UltTick = 0.2f;
    public const float RainSpacing = 0.65f;
    public const float RainInterval = 0.02f;
    public const int RainSteps = 3;
    public const float LandTimeScale = 3f;

    public string skill1 = "";
    public string skill2 = "";
    /// <summary>E: the wind-up, the spin after a blink to an enemy, the spin after a blink to a knife.</summary>
    public string skill3_1 = "";
    public string skill3_2 = "";
    public string skill3_3 = "";
    public string skill4 = "";
    /// <summary>The pickup spin, on the top track.</summary>
    public string passive = "";
    public float timeUlt = 3.5f;
    public float ultRange = 3.5f;
    public float passiveRange = 3f;
    public float skill3_1Range = 2.5f;
    public float skill3_2Range = 4f;
    /// <summary>Knives lying on the ground, in landing order.</summary>
    public List<GameObject> knifes = [];
    public bool isUlt;
    public bool isPlayPassive;
    public bool isNextSkillIs2;
    public bool isUsingPassiveAfter;
    public Transform shootPoint = null!;
    public Transform missle_Point = null!;
    public Transform spawnWKinfe = null!;
    public Routine? ultCoroutine;
    public Routine? passiveCoroutine;
    Routine? rainCoroutine;
    readonly List<Enemy> _targets = [];

    float Facing => Transform.LocalScale.X;

    // --- overrides, in slot order ----------------------------------------------------------------

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case "move":
                rb.Velocity = new Vector2((n == skill1 ? status.moveOnSkill : status.moveSpeed) * Facing, 0f);
                break;
            case "move-end":
                MoveEnd();
                break;
            case "call":
                if (n == skill2) ThrowUpKnife();
                else ComboCall(n);
                break;
            case "attack":
                OnAttack(n);
                break;
        }
    }

    /// <summary>The pickup spin leaves the gate alone and strikes as it starts; every spin marks <see cref="isPlayPassive"/>.</summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (ApplyGate(n, passive)) return;
        if (n == passive)
        {
            isPlayPassive = true;
            PassiveAttack(passiveRange, PassiveFactor);
        }
        else if (n == skill3_2 || n == skill3_3) isPlayPassive = true;
        if (n == attack1 || n == attack2 || n == attack3) playerInfor.isCanMoveOnSkill = true;
        else if (n == skill1 || n == skill2 || n == skill3_1 || n == skill4) playerInfor.isCanMoveOnSkill = false;
        MarkComboStep(n);
    }

    /// <summary>Letting go of the pad does not cut a spin.</summary>
    public override void PlayIdleAfterMove()
    {
        if (isPlayPassive) return;
        base.PlayIdleAfterMove();
    }

    /// <summary>Ignored while R ticks; otherwise the base stun, never looped.</summary>
    public override void PlayStun(float second, bool isLoop)
    {
        if (isUlt) return;
        base.PlayStun(second, false);
    }

    public override void StunComplete()
    {
        if (isUlt) return;
        base.StunComplete();
    }

    public override void ClearOnThrowAway()
    {
        base.ClearOnThrowAway();
        StopSkillState();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        knifes = [];
    }

    /// <summary>Q: the dash and the throw are its events.</summary>
    public override void PlaySkill1()
    {
        ClearMainTrackAnimation();
        Play(mainTrack, skill1);
    }

    /// <summary>W: the up-knife and the rain leave at "call".</summary>
    public override void PlaySkill2()
    {
        ClearMainTrackAnimation();
        Play(mainTrack, skill2);
    }

    /// <summary>E: every track cleared (a pickup spin too), then the wind-up; its end blinks.</summary>
    public override void PlaySkill3()
    {
        skeleAnim.State.ClearTracks();
        Play(mainTrack, skill3_1);
        Sound(AudioType.kata_skill3);
    }

    /// <summary>R: the spin loops while its routine ticks; a running one starts over.</summary>
    public override void PlaySkill4()
    {
        ClearMainTrackAnimation();
        Play(mainTrack, skill4, true);
        StopRoutine(ultCoroutine);
        ultCoroutine = StartRoutine(Ultimate(), ultCoroutine);
    }

    /// <summary>The base landing, then the landing animation unless stunned or dead.</summary>
    public override void ChangeStateOnGrounded()
    {
        base.ChangeStateOnGrounded();
        if (isStun || playerInfor.isDeath) return;
        skeleAnim.State.SetAnimation(mainTrack, jump3, false).TimeScale = LandTimeScale;
    }

    public override void OnCompleteskill(string animName)
    {
        if (animName == skill1 || animName == skill2) PlayIdle();
        else if (animName == skill3_1) BlinkAfterWindUp();
        else if (animName == skill3_2 || animName == skill3_3)
        {
            isPlayPassive = false;
            NextAfterSpin();
        }
        else if (animName == passive)
        {
            // the spin rode over whatever the main track does; an action started meanwhile runs to
            // its end, and a run let go during the spin (which kept it from idling) stops now
            ClearTopTrackAnimation();
            isPlayPassive = false;
            var main = skeleAnim.State.GetCurrent(mainTrack)?.Animation.Name;
            if (isNextSkillIs2) NextAfterSpin();
            else if (main == null || (main == moveName && !status.isMoving)) PlayIdle();
        }
    }

    /// <summary>
    /// A stun, a throw, a death or a hiding: what a throw clears, and with it the deferred pickup,
    /// the spin's sound and R's loop, so a hero swapped out mid-R comes back with no R state.
    /// No cooldown starts.
    /// </summary>
    public override void OnSkillsInterrupted()
    {
        StopSkillState();
        isUsingPassiveAfter = false;
        AudioManager.instance?.StopAudio(AudioType.kata_xoaydao);
        if (skeleAnim.State.GetCurrent(topTrack)?.Animation.Name == passive) ClearTopTrackAnimation();
        if (skeleAnim.State.GetCurrent(mainTrack)?.Animation.Name != skill4) return;
        ClearSlot();
        PlayIdle();
    }

    // --- her own operations --------------------------------------------------------------------------

    public void AddKinfes(GameObject knife)
    {
        if (!knifes.Contains(knife)) knifes.Add(knife);
    }

    public void SubKnife(GameObject knife) => knifes.Remove(knife);

    /// <summary>A knife she touched, already put away: the pickup spin, or later when R or a jump holds her.</summary>
    public void ShowPassive(GameObject other)
    {
        if (isUlt)
        {
            isUsingPassiveAfter = true;
            SubKnife(other);
            return;
        }
        if (!status.isJump || !status.isUsingSkill)
        {
            CountDownSkill.Ins!.AbateTimeSkill3(SkillThreeCut);
            SubKnife(other);
            ClearMainTrackAnimation();
            ClearSlot();
            Play(topTrack, passive);
            return;
        }
        StopRoutine(passiveCoroutine);
        passiveCoroutine = StartRoutine(PlayPassive(other), passiveCoroutine);
    }

    /// <summary>One strike on every enemy closer than <paramref name="range"/> horizontally, at <paramref name="heSo"/> times her damage.</summary>
    public void PassiveAttack(float range, float heSo) => StrikeAround(range, inclusive: false, heSo);

    /// <summary>One R tick: every enemy within <see cref="ultRange"/>.</summary>
    public void UltAttack() => StrikeAround(ultRange, inclusive: true, playerInfor.infor.percentDamageSkill4);

    /// <summary>E needs a knife on the ground or an enemy anywhere.</summary>
    public bool CheckCanUseSkill3() =>
        knifes.Count > 0 || GameHelper.GetNearestEnemy(EnemyManager.ins!.enemies, null, Transform.Position) != null;

    public void TurnOffUltimate()
    {
        StopRoutine(ultCoroutine);
        ultCoroutine = null;
        OnEndUltimate();
    }

    public Katarina_Knife InstanceKnife()
    {
        var knife = HeroSkillObjects.Take<Katarina_Knife>(PlayerCompositeType.Kata_Q_Missle, shootPoint.Position, 0f);
        knife.Transform.LocalScale = Transform.LocalScale;
        return knife;
    }

    public void InstanceMissle(float rot, int count)
    {
        var position = missle_Point.Position + new Vector3(RainSpacing * count, 0f, 0f);
        HeroSkillObjects.Take<Katarina_Missle>(PlayerCompositeType.Kata_Knife, position, 0f).OnInstance(Facing, rot, playerInfor);
    }

    /// <summary>R: a tick at once and every 0.2 s while the tick time has not passed its length; the gate against stuns from the second tick.</summary>
    public IEnumerator Ultimate()
    {
        Sound(AudioType.kata_skill4);
        var i = 0f;
        while (i <= timeUlt)
        {
            i += UltTick;
            UltAttack();
            yield return Wait.Seconds(UltTick);
            isUlt = true;
        }
        ultCoroutine = null;
        CountDownSkill.Ins!.SetUseSkill4();
        isUlt = false;
        OnEndUltimate();
    }

    /// <summary>W's rain: the middle knife, then the pairs beside it outwards, 0.02 s apart.</summary>
    public IEnumerator ThrowKnife()
    {
        InstanceMissle(0f, 0);
        for (var c = 1; c <= RainSteps; c++)
        {
            yield return Wait.Seconds(RainInterval);
            InstanceMissle(0f, c);
            InstanceMissle(0f, -c);
        }
        rainCoroutine = null;
    }

    /// <summary>A pickup while jumping with the gate set waits for her to be free.</summary>
    public IEnumerator PlayPassive(GameObject other)
    {
        while (status.isJump || status.isUsingSkill) yield return Wait.Frame;
        passiveCoroutine = null;
        ShowPassive(other);
    }

    // --- the hit frames and the ends of her skills ----------------------------------------------------

    void OnAttack(string n)
    {
        if (n == skill1)
        {
            Sound(AudioType.kata_skill1);
            InstanceKnife().OnPlayQ(Facing, playerInfor);
        }
        else if (n == skill3_2)
        {
            Sound(AudioType.kata_xoaydao);
            PassiveAttack(skill3_1Range, playerInfor.infor.percentDamageSkill3);
        }
        else if (n == skill3_3)
        {
            Sound(AudioType.kata_xoaydao);
            PassiveAttack(skill3_2Range, playerInfor.infor.percentDamageSkill3);
        }
        else if (n == attack1) Sound(AudioType.kata_atk1);
        else if (n == attack2) Sound(AudioType.kata_atk2);
        else if (n == attack3) Sound(AudioType.kata_atk3);
    }

    void ThrowUpKnife()
    {
        var knife = HeroSkillObjects.Take<Katarina_Knife>(PlayerCompositeType.Kata_Q_Missle, spawnWKinfe.Position, 0f);
        knife.Transform.LocalScale = Transform.LocalScale;
        knife.OnThrowNewKnife(Transform.Position.X, playerInfor);
        StopRoutine(rainCoroutine);
        rainCoroutine = StartRoutine(ThrowKnife(), rainCoroutine);
    }

    /// <summary>
    /// The wind-up's end: to the nearest knife by straight-line distance (a second off E, the wide
    /// spin), else to the nearest enemy by horizontal distance (the narrow spin).
    /// </summary>
    void BlinkAfterWindUp()
    {
        ClearSlot();
        var next = skill3_2;
        var target = knifes.Count > 0 ? GameHelper.GetNearestGameObject(GameObject, knifes) : null;
        if (target != null)
        {
            CountDownSkill.Ins!.AbateTimeSkill3(SkillThreeCut);
            target.SetActive(false);
            Transform.Position = new Vector3(target.Transform.Position.X, Transform.Position.Y, 0f);
            SubKnife(target);
            next = skill3_3;
        }
        else if (GameHelper.GetNearestEnemy(EnemyManager.ins!.enemies, null, Transform.Position) is { } enemy)
        {
            Transform.Position = new Vector3(enemy.Transform.Position.X, Transform.Position.Y, 0f);
        }
        ClearMainTrackAnimation();
        Play(mainTrack, next);
    }

    /// <summary>After a spin: the W queued during it (its cooldown already runs), else idle.</summary>
    void NextAfterSpin()
    {
        if (!isNextSkillIs2)
        {
            PlayIdle();
            return;
        }
        isNextSkillIs2 = false;
        PlaySkill2();
    }

    /// <summary>R's end: the spin's sound stops; the pickup it held back spins now (no E cut), else idle.</summary>
    void OnEndUltimate()
    {
        AudioManager.instance?.StopAudio(AudioType.kata_xoaydao);
        isUlt = false;
        if (isUsingPassiveAfter)
        {
            isUsingPassiveAfter = false;
            ClearMainTrackAnimation();
            ClearSlot();
            Play(topTrack, passive);
            return;
        }
        ClearSlot();
        PlayIdle();
    }

    /// <summary>Her routines (R, the rain, a waiting pickup) stop and their flags go.</summary>
    void StopSkillState()
    {
        StopRoutine(ultCoroutine);
        StopRoutine(rainCoroutine);
        StopRoutine(passiveCoroutine);
        ultCoroutine = rainCoroutine = passiveCoroutine = null;
        isUlt = false;
        isPlayPassive = false;
        isNextSkillIs2 = false;
    }

    /// <summary>A strike round her, each enemy with its own critical roll; a copy is walked, since a kill takes its enemy off the live list.</summary>
    void StrikeAround(float range, bool inclusive, float factor)
    {
        var damage = status.damage;
        var critDamage = status.critDamage;
        var x = Transform.Position.X;
        _targets.Clear();
        _targets.AddRange(EnemyManager.ins!.enemies);
        foreach (var enemy in _targets)
        {
            var dx = MathF.Abs(enemy.Transform.Position.X - x);
            if (inclusive ? dx > range : dx >= range) continue;
            var crit = GameHelper.IsCrit(status.crit);
            enemy.TakenDamage(damage * factor * (crit ? critDamage + 1f : 1f), 1f, EffectType.Kata_Impact, crit, DamageState.None, 0f, 0f);
        }
        _targets.Clear();
    }

    void Play(int track, string name, bool loop = false) => skeleAnim.State.SetAnimation(track, name, loop).TimeScale = speed;

    static void Sound(AudioType type) => AudioManager.instance?.PlayAudio(type);
}
