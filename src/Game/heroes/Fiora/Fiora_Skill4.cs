using System.Collections;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The healing zone Fiora leaves at the end of her R: while a hero's body stands in it, the
/// caster heals 1 % of her full health at most every 0.5 s (the caster, whoever stands in it).
/// After 3.5 s it fades for 0.5 s and goes back to its pool.
/// </summary>
public sealed class Fiora_Skill4 : Component
{
    public const float Life = 3.5f;
    public const float HealInterval = 0.5f;
    public const float Heal = 0.01f;
    public const float FadeTime = 0.5f;
    public const float FadeRate = 8f;

    /// <summary>The loop its skeleton plays.</summary>
    public string loop = "";
    public Player p = null!;
    public bool isCanAddHealth;
    public Routine? t;
    SkeletonAnimator anim = null!;

    protected override void OnCreate() => anim = GetComponentInChildren<SkeletonAnimator>(includeInactive: true)!;

    public void OnInstance(Player p)
    {
        this.p = p;
        anim.Alpha = 1f;
        anim.State.SetAnimation(0, loop, true);
        // a zone taken back from a sweep must not fade on its last cast's timer
        CancelCall(nameof(OnAlpha));
        CallLater(nameof(OnAlpha), Life);
        StopRoutine(t);
        t = StartRoutine(CheckAddHealth(), t);
    }

    /// <summary>Opens the next heal every 0.5 s while the zone stands.</summary>
    public IEnumerator CheckAddHealth()
    {
        while (true)
        {
            isCanAddHealth = true;
            yield return Wait.Seconds(HealInterval);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(Tags.PLAYER) || !isCanAddHealth) return;
        isCanAddHealth = false;
        p.AddHealth(Heal * p.status.maxHealth);
    }

    public void OnAlpha() => StartRoutine(Alpha());

    public IEnumerator Alpha()
    {
        for (var spent = 0f; spent < FadeTime;)
        {
            var dt = World.Time.Delta;
            spent += dt;
            anim.Alpha = Num.Lerp(anim.Alpha, 0f, FadeRate * dt);
            yield return Wait.Frame;
        }
        GameObject.SetActive(false);
        anim.Alpha = 1f;
    }

    protected override void OnHide() => StopRoutine(t);
}
