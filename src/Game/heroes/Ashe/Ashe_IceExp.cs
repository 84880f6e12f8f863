using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// E's small ice: it forms where the bird burst, and when its animation ends it rains seven arrows
/// from 2 above it, straight down and fanning 5° a step, the same whichever way she faces.
/// </summary>
public sealed class Ashe_IceExp : Component
{
    public const float RainHeight = 2f;
    public const float RainFan = 5f;

    public SkeletonAnimator anim = null!;
    public string m = "";
    /// <summary>Set on the small ice's template: its end starts the rain.</summary>
    public bool isSmall;
    public string skillMissle1 = "";
    public string skillMissle2 = "";
    public Player ashe = null!;

    protected override void OnCreate() => anim.State.Complete += State_Complete;

    public void OnInstance(Player a)
    {
        ashe = a;
        anim.State.ClearTracks();
        anim.State.SetAnimation(0, m, false);
    }

    public void State_Complete(TrackEntry trackEntry)
    {
        if (isSmall) StartRoutine(Spawn());
    }

    public IEnumerator Spawn()
    {
        InstanceMiddleMissle();
        yield return Wait.Seconds(0.005f);
        InstanceSkillMissle(1);
        InstanceSkillMissle(-1);
        yield return Wait.Seconds(0.015f);
        InstanceSkillMissle(2);
        InstanceSkillMissle(-2);
        yield return Wait.Seconds(0.02f);
        InstanceSkillMissle(3);
        InstanceSkillMissle(-3);
        this.Spend();
    }

    public void InstanceMiddleMissle() => Rain(0, skillMissle2, 1f);

    public void InstanceSkillMissle(int count) => Rain(count, skillMissle1, count / (float)Math.Abs(count));

    void Rain(int n, string picture, float scaleY)
    {
        var at = Transform.Position + new Vector3(0f, RainHeight, 0f);
        var arrow = HeroSkillObjects.Take<Ashe_Missle>(PlayerCompositeType.Ashe_NormalMissle, at, -90f - RainFan * n);
        arrow.Transform.LocalScale = Vector3.One;
        arrow.OnInstanceSkill3(picture, scaleY, ashe);
    }
}
