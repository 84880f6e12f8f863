using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// W's decoy: a faded Vayne running on ahead of where she cast it for <see cref="timeExist"/> game
/// seconds, then fading out over <see cref="FadeTime"/> and gone. Every enemy bullet it touches is
/// hidden at once.
/// </summary>
public sealed class Vayne_ShadowClone : Component
{
    public const float FadeTime = 0.2f;

    public SkeletonAnimator skeleAnim = null!;
    Body r2 = null!;
    Action hide = null!;
    public float timeExist;
    public Tween? hideTween;
    /// <summary>The loop its rig plays from the start.</summary>
    public string loopAnim = "";

    protected override void OnCreate()
    {
        r2 = GetComponent<Body>()!;
        hide = Hide;
        skeleAnim.State.SetAnimation(0, loopAnim, true);
    }

    public void OnInstance(float speed)
    {
        GameHelper.SkeletonSetAlpha(skeleAnim, 1f);
        hideTween?.Kill();
        r2.Velocity = new Vector2(Transform.LocalScale.X * speed, 0f);
        hideTween = GameHelper.SkeletonAlpha(skeleAnim, 1f, 0f, FadeTime, onComplete: hide, reuse: hideTween).SetDelay(timeExist);
    }

    protected override void OnTriggerBegin(Collider c)
    {
        if (c.CompareTag(Tags.ENEMY_BULLET)) c.GameObject.SetActive(false);
    }

    void Hide() => this.Spend();
}
