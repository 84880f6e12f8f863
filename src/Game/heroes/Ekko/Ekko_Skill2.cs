using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// W's time zone: it rises, arms, stays active and fades. Armed, it gives Ekko his shield the first
/// time he stands in it, stuns the enemies that enter while he has stood inside since then (straight
/// through their drivers, so bosses too) and otherwise only slows them. Only Ekko's own body counts
/// as him: the partner hero or the stand-in walking through it does nothing.
/// </summary>
public sealed class Ekko_Skill2 : Component
{
    public const float StunTime = 2f;
    public const float SlowTime = 3f;
    public const float Slow = 0.7f;

    public SkeletonAnimator anim = null!;
    public Collider col = null!;
    public Ekko_PlayAnimation ekko = null!;
    public string w1 = "";
    public string w2 = "";
    public string w3 = "";
    public string w4 = "";
    public bool isTakeYet;
    public bool isPlayerOnThere;

    protected override void OnCreate()
    {
        anim = GetComponentInChildren<SkeletonAnimator>(includeInactive: true)!;
        col = GetComponent<Collider>()!;
        anim.State.Complete += OnComplete;
    }

    public void OnInstance(Ekko_PlayAnimation ekk)
    {
        ekko = ekk;
        col.Enabled = false;
        isTakeYet = false;
        isPlayerOnThere = false;
        anim.Skeleton.SetToSetupPose();
        anim.State.ClearTracks();
        anim.State.SetAnimation(0, w1, false);
    }

    /// <summary>The chain: rise, arm (the trigger comes on), active, fade, gone.</summary>
    public void OnComplete(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == w1) Next(w2);
        else if (n == w2)
        {
            col.Enabled = true;
            Next(w3);
        }
        else if (n == w3)
        {
            AudioManager.instance?.PlayAudio(AudioType.eko_skill3_novungchoang);
            Next(w4);
        }
        else if (n == w4) this.Spend();
    }

    void Next(string name)
    {
        anim.State.ClearTracks();
        anim.State.SetAnimation(0, name, false);
    }

    bool IsEkko(Collider c) => c.CompareTag(Tags.PLAYER) && ekko != null && c.GameObject == ekko.GameObject;

    protected override void OnTriggerBegin(Collider c)
    {
        if (IsEkko(c))
        {
            if (isTakeYet) return;
            isTakeYet = true;
            isPlayerOnThere = true;
            ekko.PlaySkill2_Shield();
            return;
        }
        if (!c.CompareTag(Tags.ENEMY) || c.GetComponentInParent<Enemy>() is not { } enemy) return;
        if (isPlayerOnThere) enemy.anim.PlayStun(StunTime, true);
        else enemy.TakenDamage(0f, 1f, EffectType.None, false, DamageState.AbateSpeed, SlowTime, Slow);
    }

    protected override void OnTriggerEnd(Collider c)
    {
        if (IsEkko(c)) isPlayerOnThere = false;
    }
}
