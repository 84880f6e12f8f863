using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>
/// The shots and patches of the cannon, the bomber, the laser mage and the sorcerer, copied ahead
/// as a level's loading does, start their first life with the timers and calls made with the copy;
/// the ground mage's thunder shows for the first time with its animation's calls made so too.
/// </summary>
[Collection("Game")]
public sealed class StageThreeShotAllocationTests
{
    public static TheoryData<EnemyObjType> Keys => [EnemyObjType.E9_Bullet, EnemyObjType.E10_Boom, EnemyObjType.E13_Nomarl, EnemyObjType.ThieuDotGround];

    static void Arm(ItemPoolController entry)
    {
        switch (entry.controller)
        {
            case E9_Bullet shell: shell.OnInstance(false, 5f, false, false); break;
            case E10_Boom boom: boom.OnThrowBoom(false, 5f, false, false); break;
            case E13_NormalBullet bolt: bolt.OnInstanceNormal(5f, false); break;
            case E11_MagicGround patch: patch.Spread(entry.obj); break;
            default: throw new InvalidOperationException($"no arming for {entry.controller}");
        }
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_copy_made_ahead_is_armed_for_its_first_life_without_allocating(EnemyObjType key)
    {
        using var arena = new Arena(heroX: -30f);
        var pool = EnemyObjPooler.ins!;
        var steps = new List<Action>();
        pool.AddWarmSteps(new HashSet<string> { "E9", "E10", "E11", "E13" }, steps);
        foreach (var step in steps) step();
        var far = new Vector3(20f, 6f, 0f);
        // the first copy takes the runners' and the code's first costs, as an earlier fight has
        Arm(pool.GetObject(key, far, 0f));
        arena.Step();
        var second = pool.GetObject(key, far + Vector3.UnitX, 0f);
        Assert.True(pool.CountOf(key) >= 2, "copies were made ahead");

        var before = GC.GetAllocatedBytesForCurrentThread();
        Arm(second);
        // a tween, its completion list and a delegate would come to well over a hundred bytes
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // and it plays out: every such shot or patch hides itself in the end
        arena.RunSeconds(8f);
        Assert.False(second.obj.ActiveSelf);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_thunder_copied_ahead_shows_for_the_first_time_without_allocating_and_strikes_as_ever()
    {
        using var arena = new Arena(heroX: -30f);
        var pool = EnemyObjPooler.ins!;
        var steps = new List<Action>();
        pool.AddWarmSteps(new HashSet<string> { "E13" }, steps);
        foreach (var step in steps) step();
        var far = new Vector3(20f, 6f, 0f);
        pool.GetObject(EnemyObjType.E13_Thunder, far, 0f);
        arena.Step();
        Assert.True(pool.CountOf(EnemyObjType.E13_Thunder) >= 2, "copies were made ahead");

        var before = GC.GetAllocatedBytesForCurrentThread();
        var second = pool.GetObject(EnemyObjType.E13_Thunder, far + Vector3.UnitX, 0f);
        // its animation's event and end calls would be two delegates
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // the strike's own animation opens its window and hides it at its end
        var strike = (E13_LightRay)second.controller!;
        Assert.True(arena.Host.RunUntil(() => strike.isCanAttack, 2f), "the window opens");
        Assert.True(arena.Host.RunUntil(() => !second.obj.ActiveSelf, 3f), "it hides at its end");
        arena.AssertNoErrors();
    }
}
