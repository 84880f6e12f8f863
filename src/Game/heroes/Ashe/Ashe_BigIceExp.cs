using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// R's big ice, where the great arrow struck: while it shows, every enemy that enters it is frozen
/// for 3 s and takes its damage (never critical, no hit effect); it hides when its animation ends.
/// </summary>
public sealed class Ashe_BigIceExp : Component
{
    public const float FreezeTime = 3f;

    public SkeletonAnimator anim = null!;
    public string m = "";
    public float damage;

    protected override void OnFirstFrame() => anim.State.Complete += OnComplete;

    public void OnInstance(float d)
    {
        damage = d;
        anim.State.ClearTracks();
        anim.State.SetAnimation(0, m, false);
    }

    public void OnComplete(TrackEntry trackEntry) => this.Spend();

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(Tags.ENEMY) || other.GetComponentInParent<Enemy>() is not { } enemy) return;
        enemy.TakenDamage(damage, 1f, EffectType.None, false, DamageState.IceStun, FreezeTime, 0f);
    }
}
