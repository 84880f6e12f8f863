using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Lucian's flare. It flies level from the muzzle and bursts after <see cref="time"/> seconds of
/// real time where it is, or at once on the first enemy its small trigger meets (that contact
/// does no harm). The burst's area trigger then hits every enemy that enters it, each with its own
/// critical roll; the flare is gone when the burst's animation ends.
/// </summary>
public sealed class Lucian_WMissle : Component
{
    public string w1 = "";
    public string w2 = "";
    public float moveSpeed = 5f;
    /// <summary>Real seconds of flight before it bursts by itself.</summary>
    public float time = 1f;
    public Collider col_In = null!;
    public Collider col_Out = null!;
    /// <summary>Still in flight: the next enemy contact bursts it.</summary>
    public bool isFirstCollider;
    public Player p = null!;
    public SkeletonAnimator anim = null!;
    Body r2 = null!;
    Tween? boom;
    Action? _onBoom;

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    protected override void OnFirstFrame() => anim.State.Complete += e =>
    {
        if (e.Animation.Name == w2) GameObject.SetActive(false);
    };

    public void OnInstance(Vector2 direction, Player player)
    {
        p = player;
        anim.State.ClearTracks();
        anim.State.SetAnimation(0, w1, true);
        r2.Velocity = direction * moveSpeed;
        col_Out.Enabled = false;
        col_In.Enabled = true;
        isFirstCollider = true;
        // a flare swept away in flight and sent again must not burst on its old timer
        boom?.Kill();
        boom = Tweens.Delay(time, _onBoom ??= OnBoom, realTime: true, reuse: boom).SetOwner(GameObject);
    }

    /// <summary>Stops where it is and bursts: the area trigger takes over from the small one.</summary>
    public void OnBoom()
    {
        r2.Velocity = Vector2.Zero;
        anim.State.ClearTracks();
        anim.State.SetAnimation(0, w2, false);
        col_Out.Enabled = true;
        col_In.Enabled = false;
        isFirstCollider = false;
    }

    /// <summary>A contact through one of its triggers; only "Enemy" counts.</summary>
    public void OnTouch(Collider other, bool isArea)
    {
        if (!other.CompareTag(Tags.ENEMY)) return;
        if (!isArea)
        {
            // later contacts of the flight trigger in the same step burst nothing, and hurt no one
            if (!isFirstCollider) return;
            boom?.Kill();
            OnBoom();
            return;
        }
        if (isFirstCollider || other.GetComponentInParent<Enemy>() is not { } enemy) return;
        var d = p.status.damage * p.infor.percentDamageSkill2;
        var crit = GameHelper.IsCrit(p.status.crit);
        if (crit) d *= p.status.critDamage + 1f;
        enemy.TakenDamage(d, 1f, EffectType.Lucian_Impact, crit, DamageState.None, 0f, 0f);
    }
}
