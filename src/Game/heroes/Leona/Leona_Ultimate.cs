using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// R's strike: a sun gathers over the spot ("u1"), its beam falls ("u2"), and while the blast
/// flares ("u3") its sensor marks, strikes and stuns for 3 s every enemy that enters it (R's
/// factor, its own critical roll), once per contact; then it goes back to the pool.
/// </summary>
public sealed class Leona_Ultimate : Component
{
    public const float StunTime = 3f;

    public SkeletonAnimator anim = null!;
    public Collider col = null!;
    public string u1 = "";
    public string u2 = "";
    public string u3 = "";
    public Player p = null!;

    /// <summary>Bound once; the binding stays for every later use from the pool.</summary>
    protected override void OnFirstFrame() => anim.State.Complete += OnComplete;

    public void PlayAnim(Player p)
    {
        this.p = p;
        col.Enabled = false;
        anim.Skeleton.SetToSetupPose();
        anim.State.ClearTracks();
        anim.State.SetAnimation(0, u1, false);
    }

    public void OnComplete(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == u1)
        {
            anim.State.ClearTracks();
            anim.State.SetAnimation(0, u2, false);
        }
        else if (n == u2)
        {
            col.Enabled = true;
            anim.State.ClearTracks();
            anim.State.SetAnimation(0, u3, false);
        }
        else if (n == u3) this.Spend();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(Tags.ENEMY) || other.GetComponentInParent<Enemy>() is not { } enemy) return;
        var status = p.status;
        var crit = GameHelper.IsCrit(status.crit);
        enemy.AddLeonaImprint();
        var d = status.damage * (crit ? status.critDamage + 1f : 1f) * p.infor.percentDamageSkill4;
        enemy.TakenDamage(d, 1f, EffectType.Leona_Impact, crit, DamageState.Stun, StunTime, 0f);
    }
}
