/*
 * Requests attacks and skills straight from each mini-boss's driver, with its AI off, and checks
 * the animation, variant index, pooled objects or hits that follow. Most tests go through Ready,
 * which scripts the driver's random, so the draws must be listed in the order the requests consume
 * them. Time passes only when a test steps its arena, so what a request sets at once can be
 * asserted before any step. Weapons and dust are found through the static poolers by key, keeping
 * only the objects shown at that moment.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>
/// The mini-bosses of kinds E3 to E6: which skill (and which of the kind's variants) each request
/// plays, with a scripted random where they draw; their dash effect's size; their larger weapons;
/// and their end, destroyed rather than pooled.
/// </summary>
[Collection("Game")]
public sealed class MiniBossVariantTests
{
    /// <summary>
    /// Sets damage to a round 10 so that a hit's expected value can be read off directly, and
    /// replaces the random after spawning, so the first scripted draw goes to the first request the
    /// test makes.
    /// </summary>
    static Enemy Ready(Arena arena, string id, float x, params float[] draws)
    {
        var enemy = Foes.SpawnMiniBoss(arena, id, x, ai: false);
        enemy.status.damage = 10f;
        enemy.Driver.random = Foes.Script(0.9f, draws);
        return enemy;
    }

    /// <summary>
    /// Reads the variant from the animation component by the field's name in a string, so renaming
    /// that field breaks these tests at run time and not at compile time.
    /// </summary>
    static int Index(Enemy enemy) => Foes.Field<int>(enemy.anim, "index");

    /// <summary>mini-boss, the draws → the skill each of three requests plays and the kind's variant.</summary>
    public static TheoryData<string, float[], string[], int[]> Skills => new()
    {
        { "MB3", [0.9f, 0.1f, 0.9f], ["skill1", "skill1", "skill1"], [0, 0, 0] },
        { "MB4", [0.1f, 0.9f, 0.1f], ["skill2", "skill2", "skill2"], [1, 1, 1] },
        { "MB5", [0.9f, 0.1f, 0.9f], ["skill1", "skill1", "skill1"], [0, 0, 0] },
        { "MB6", [0.2f, 0.7f, 0.4f], ["skill1", "skill2", "skill1"], [0, 1, 0] },
        { "MB13", [0.7f, 0.2f, 0.9f], ["skill2", "skill1", "skill2"], [1, 0, 1] },
        { "MB14", [0.2f, 0.7f, 0.4f], ["skill1", "skill2", "skill1"], [0, 1, 0] },
        { "MB15", [0.2f, 0.7f, 0.4f], ["skill1", "skill2", "skill1"], [0, 1, 0] },
        { "MB16", [0.7f, 0.2f, 0.9f], ["skill2M_1", "skill1M_1", "skill2M_1"], [1, 0, 1] },
        { "MB17", [0.2f, 0.7f, 0.4f], ["skill1", "skill2", "skill1"], [0, 1, 0] },
    };

    [Theory, MemberData(nameof(Skills))]
    public void Each_skill_request_plays_the_chosen_skill_and_sets_the_kinds_variant(string id, float[] draws, string[] skills, int[] indexes)
    {
        using var arena = new Arena(heroX: -8f);
        var enemy = Ready(arena, id, 6f, draws);
        for (var i = 0; i < skills.Length; i++)
        {
            // The argument alternates 0, 1, 0 and is only remembered in d; it does not choose the
            // skill. MB13 shows it: its first request passes 0 but draws 0.7, and plays skill2
            // with index 1.
            enemy.Driver.PlaySkillAnim(i % 2);
            Assert.Equal(skills[i], enemy.Playing());
            Assert.Equal(indexes[i], Index(enemy));
            Assert.Equal(i % 2, enemy.Driver.d);
            // Goes back to idle so that the next request does not start from within the skill just
            // checked.
            enemy.Driver.PlayIdle();
        }
        arena.AssertNoErrors();
    }

    [Fact]
    public void MB6s_normal_attack_draws_a_slash_and_sets_the_variant_until_the_next_request()
    {
        using var arena = new Arena(heroX: -8f);
        // One draw for each request below: 0.8 gives attack2, 0.1 gives skill1 and 0.3 gives the
        // plain attack.
        var enemy = Ready(arena, "MB6", 6f, 0.8f, 0.1f, 0.3f);
        enemy.Driver.PlayNormalAttack();
        Assert.Equal("attack2", enemy.Playing());
        Assert.Equal(1, Index(enemy));
        arena.RunSeconds(1f);
        Assert.Equal("idle", enemy.Playing());
        // Returning to idle leaves the variant at 1; the skill request that follows is what sets
        // it to 0.
        Assert.Equal(1, Index(enemy));
        enemy.Driver.PlaySkillAnim(0);
        Assert.Equal(0, Index(enemy));
        Assert.Equal("skill1", enemy.Playing());
        enemy.Driver.PlayIdle();
        enemy.Driver.PlayNormalAttack();
        Assert.Equal("attack", enemy.Playing());
        arena.AssertNoErrors();
    }

    [Fact]
    public void Over_many_requests_MB6_plays_each_skill_about_half_of_the_time()
    {
        using var arena = new Arena(seed: 7, heroX: -8f);
        // Spawned without Ready, so the driver keeps its own random in place of a script.
        var enemy = Foes.SpawnMiniBoss(arena, "MB6", 6f, ai: false);
        var fans = 0;
        for (var i = 0; i < 400; i++)
        {
            enemy.Driver.PlaySkillAnim(0);
            if (enemy.Playing() == "skill2") fans++;
        }
        // 400 even draws average 200 with a standard deviation of 10, so the band allows four
        // deviations to either side.
        Assert.InRange(fans, 160, 240);
    }

    [Fact]
    public void MB4s_light_strike_stuns_on_a_draw_under_a_fifth_for_the_plain_damage()
    {
        using var arena = new Arena();
        // MB4 plays skill2 whatever it draws, as the Skills rows show, so the 0.15 decides the
        // stun: it lies under 0.2.
        var enemy = Ready(arena, "MB4", 2.5f, 0.15f);
        enemy.status.moveOnSkill = 0f;
        enemy.Driver.PlaySkillAnim(0);
        arena.RunSeconds(1.6f);
        // Comparing the whole list also proves that the strike lands just once: damage 10 at a
        // factor of 1, with a stun of 0.5 s.
        Assert.Equal([new Hit(10f, 1f, EffectType.E_HitBig, false, DamageState.Stun, 0.5f, 0f)], arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    /// <summary>mini-boss, "move" time of its skill → the dust's scale at x scale +1.</summary>
    public static TheoryData<string, float, Vector3> Dust => new()
    {
        { "MB4", 0.272f, new Vector3(-1f, 0.7f, 1f) * 1.4f },
        { "MB5", 0.3f, new Vector3(-1f, 0.7f, 1f) * 1.3f },
    };

    [Theory, MemberData(nameof(Dust))]
    public void The_dash_effect_is_larger_than_the_kinds(string id, float move, Vector3 scale)
    {
        using var arena = new Arena(heroX: -8f);
        var enemy = Ready(arena, id, 6f);
        enemy.Driver.PlaySkillAnim(0);
        // Stops just after the skill's move begins, while the dust is still shown.
        arena.Host.StepPast(move);
        // Single throws when no dust or more than one is shown, so this line also checks the
        // count.
        var dust = EffectPooler.ins!.compositePool[EffectType.DashFX].Single(e => e.obj.ActiveInHierarchy);
        // The x scale is negative because the dust is mirrored; for MB4 the expected value works
        // out at (-1.4, 0.98, 1.4).
        Assert.Equal(scale, dust.m_Transform.LocalScale);
        arena.AssertNoErrors();
    }

    [Fact]
    public void MB6s_knives_fly_half_again_as_large_at_the_kinds_angles_and_its_dust_stays_regular()
    {
        using var arena = new Arena(heroX: -8f);
        // Without gravity the knives keep the course they were launched on, and so the angles
        // compared below.
        arena.World.Physics.Gravity = Vector2.Zero;
        // A draw of 0.9 picks skill2, the one that throws the knives.
        var enemy = Ready(arena, "MB6", 6f, 0.9f);
        enemy.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(0.3f);
        var dust = EffectPooler.ins!.compositePool[EffectType.DashFX].Single(e => e.obj.ActiveInHierarchy);
        // A plain -1: MB6 enlarges its knives but not its dust, unlike MB4 and MB5 above.
        Assert.Equal(-1f, dust.m_Transform.LocalScale.X);
        // Brings the time to 0.44 s after the request, when the fan has just been thrown.
        arena.Host.StepPast(0.14f);
        var knives = EnemyObjPooler.ins!.compositePool[EnemyObjType.E6_Knife].Where(e => e.obj.ActiveInHierarchy).ToList();
        Assert.Equal(5, knives.Count);
        Assert.All(knives, k => Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), k.m_Transform.LocalScale));
        // Rotations are rounded to whole degrees to absorb float error and sorted because the
        // pool's order is not the fan's; FanAngles itself must therefore be in ascending order.
        Assert.Equal(E6_PlayAnimation.FanAngles, knives.Select(k => MathF.Round(k.m_Transform.Rotation)).Order());
        arena.AssertNoErrors();
    }

    [Theory]
    [InlineData("MB3")]
    [InlineData("MB6")]
    [InlineData("MB15")]
    public void A_dead_mini_boss_is_destroyed_at_the_end_of_its_death(string id)
    {
        using var arena = new Arena(heroX: -8f);
        var enemy = Ready(arena, id, 4f);
        // One more than the current health kills in a single blow.
        enemy.Hit(enemy.status.curHealth + 1f);
        Assert.True(enemy.isDeath);
        arena.RunSeconds(3f);
        // A pooled enemy would only be inactive and still alive here, so this tells destruction
        // from recycling.
        Assert.False(GameObject.IsAlive(enemy.GameObject));
        arena.AssertNoErrors();
    }

    /// <summary>draw → the blow's animation and variant, and the loop and end names of the skill set drawn after it.</summary>
    [Theory]
    [InlineData(0.2f, "attack", 0, "skill1M_2", "skill1M_3")]
    [InlineData(0.7f, "attack2", 1, "skill2M_2", "skill2M_3")]
    public void MB16_draws_its_blow_and_its_skill_set_each_with_the_kinds_variant(float draw, string blow, int index, string loop, string end)
    {
        using var arena = new Arena(heroX: -8f);
        // The same draw is given twice, once for the blow and once for the skill set, so both must
        // come out as the same variant.
        var enemy = Ready(arena, "MB16", 6f, draw, draw);
        var driver = (MB16_PlayAnimation)enemy.Driver;
        enemy.Driver.PlayNormalAttack();
        Assert.Equal(blow, enemy.Playing());
        Assert.Equal(index, Index(enemy));
        enemy.Driver.PlayIdle();
        enemy.Driver.PlaySkillAnim(1);
        // The index comes from the draw and d from the argument: a draw of 0.2 leaves index 0
        // although 1 was requested.
        Assert.Equal((loop, end, index, 1), (driver.skill1_2, driver.skill1_3, Index(enemy), driver.d));
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_machines_mini_bosses_shoot_larger_arrows_and_rockets()
    {
        using var arena = new Arena(heroX: -8f);
        var drone = Ready(arena, "MB15", 6f);
        ((E15_PlayAnimation)drone.Driver).InstanceNormalBeam();
        // The drone's beam comes out of the pool under the E7 arrow's key, so that is where it is
        // looked for.
        var arrow = EnemyObjPooler.ins!.compositePool[EnemyObjType.E7_Arrow].Single(static e => e.obj.ActiveInHierarchy);
        Assert.Equal(Vector3.One * E7_Arrow.MiniBossScale, arrow.m_Transform.LocalScale);
        // Shares the arena with the drone; the rocket has a key of its own, so the arrow does not
        // disturb the Single below.
        var mech = Ready(arena, "MB17", 3f);
        ((E17_PlayAnimation)mech.Driver).InstanceSkill2(2);
        var rocket = EnemyObjPooler.ins.compositePool[EnemyObjType.E17_Rocket].Single(static e => e.obj.ActiveInHierarchy);
        Assert.Equal(1.2f, rocket.m_Transform.LocalScale.X, 3);
        arena.AssertNoErrors();
    }
}
