using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>
/// Boss B1 in a settled fight makes nothing of its own: its decisions pick skills from a kept list,
/// and the skill objects a level copies ahead while loading start their first life with the calls,
/// tweens and routines they readied then.
/// </summary>
[Collection("Game")]
public sealed class B1AllocationTests
{
    /// <summary>The tween and routine runners' lists grown, and a tween made anew once, as a busy fight has done.</summary>
    static void GrowRunners(Component owner)
    {
        var kept = Tweens.Delay(1f, static () => { });
        for (var i = 0; i < 64; i++)
        {
            kept.Kill();
            Tweens.Delay(1f, static () => { }, realTime: true, reuse: kept).Kill();
            Tweens.Delay(1f, static () => { }).Kill();
            owner.StartRoutine(Nothing());
        }
    }

    static System.Collections.IEnumerator Nothing()
    {
        yield break;
    }

    [Fact]
    public void Picking_a_skill_makes_no_list_and_still_passes_over_a_fourth_repeat()
    {
        using var b = BossArena.B1(seed: 5);
        var ai = b.Ai;
        var picks = new List<int>(256);
        ai.GetAttackKind();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            ai.isCanAttack = true;
            ai.isNextTurnCanUsingSkill = true;
            ai.nextAttackType = EnemyAttackType.None;
            ai.GetAttackKind();
            picks.Add(ai.skillIndex);
        }
        // a list made per pick would be dozens of bytes each
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, picks.Count - 1);
        Assert.Equal(new[] { 0, 1, 2 }, picks.Distinct().Order().ToArray());
        Assert.Equal(EnemyAttackType.SkillAttack, ai.nextAttackType);
        // the repeat count runs over the whole fight, so no skill comes up five times running
        for (var i = 4; i < picks.Count; i++)
            Assert.False(picks[i] == picks[i - 1] && picks[i] == picks[i - 2] && picks[i] == picks[i - 3] && picks[i] == picks[i - 4], $"pick {i}");
    }

    [Fact]
    public void A_sword_made_ahead_starts_its_first_drop_with_what_it_readied_and_the_crossing_sword_still_flies()
    {
        using var b = BossArena.B1(heroX: -8f);
        var pool = EnemyObjPooler.ins!;
        var steps = new List<Action>();
        pool.AddWarmSteps(new HashSet<string> { B1Template.BossId }, steps);
        foreach (var step in steps) step();
        Assert.NotEmpty(BossArena.Made(EnemyObjType.B1_Sword));
        Assert.NotEmpty(BossArena.Made(EnemyObjType.B1_YellowSword));

        GrowRunners(b.Driver);
        b.Step();
        var sword = (B1_Sword)pool.GetObject(EnemyObjType.B1_Sword, new Vector3(0f, 6f, 0f), 0f).controller!;
        var flying = (B1_YellowSword)pool.GetObject(EnemyObjType.B1_YellowSword, new Vector3(20f, 1f, 0f), 0f).controller!;
        var before = GC.GetAllocatedBytesForCurrentThread();
        sword.DropAfter(B1_Warning.DropDelay, b.Driver.Link);
        // a tween, its completion list and a call made now would come to a few hundred bytes
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 63);
        flying.OnInstance(b.Driver.Link, -1f);

        // they fly as ever: the sword falls after its wait, the crossing sword speeds up
        b.RunSeconds(0.5f);
        Assert.True(sword.r2.Velocity.Y < 0f);
        Assert.True(flying.speed > flying.baseSpeed);
        b.AssertNoErrors();
    }
}
