/*
 * Plays the E7 archer's attacks without its AI and samples the armour at chosen moments of the
 * animation. Two values describe the armour: decreaseDamage, the share of damage taken off, and
 * isOpenArmor, which marks the timed open state; a volley's shot clears the first before its end
 * sets the second. Ready prepares the enemy, Top and Duration read its animation tracks, and
 * Active lists the pooled projectiles and effects in use. Most tests keep the hero far off so that
 * nothing else disturbs the cycle.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>
/// The armoured archer E7: its armour's cycle through volleys, rockets, self-blasts, stuns and
/// re-enabling; the volley's arrows and their divisor; the rocket's mirrored path; and the
/// self-blast's reach and its price, with the armour closed or left open.
/// </summary>
[Collection("Game")]
public sealed class ArcherArmourTests
{
    /// <summary>
    /// The AI is off, so the archer acts only when a test tells it to. Damage is set to 50, which
    /// makes an arrow worth 5 and the self-blast 150 in the checks below. The sign of scaleX sets
    /// the facing: 1 looks towards -x.
    /// </summary>
    static (Enemy Enemy, E7_PlayAnimation Archer) Ready(Arena arena, float x, int index = 0, float scaleX = 1f)
    {
        // the self-blast is the second variant's skill
        var enemy = Foes.Spawn(arena, index == 1 ? EnemyType.E7_2 : EnemyType.E7_1, x, ai: false);
        enemy.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        enemy.status.damage = 50f;
        var archer = (E7_PlayAnimation)enemy.anim;
        archer.index = index;
        return (enemy, archer);
    }

    /// <summary>
    /// An empty string means that no overlay is playing on the top track.
    /// </summary>
    static string Top(Enemy e) => e.anim.skeleAnim.State.GetCurrent(e.anim.topTrack)?.Animation.Name ?? "";

    /// <summary>
    /// This reads the animation now on the main track, so call it straight after starting an
    /// attack.
    /// </summary>
    static float Duration(Enemy e) => e.anim.skeleAnim.State.GetCurrent(e.anim.mainTrack)!.Animation.Duration;

    [Fact]
    public void A_volley_drops_the_armour_at_its_shot_opens_it_for_three_seconds_after_and_the_overlay_closes_it()
    {
        using var arena = new Arena(heroX: -20f);
        var (enemy, archer) = Ready(arena, 4f);
        Assert.Equal(0.9f, enemy.decreaseDamage);
        Assert.False(archer.isOpenArmor);

        enemy.Driver.PlayNormalAttack();
        var duration = Duration(enemy);
        // The shot falls within the first 0.3 seconds; the next call then runs out the rest of the
        // animation, whose end opens the armour.
        arena.Host.StepPast(0.3f);
        Assert.Equal(0f, enemy.decreaseDamage);
        Assert.False(archer.isOpenArmor, "the shot drops the armour without marking it open");
        arena.Host.StepPast(duration - 0.3f);
        Assert.True(archer.isOpenArmor);
        Assert.Equal("mix_Idle", Top(enemy));
        Assert.False(enemy.status.isUsingSkill, "the AI acts while the armour is open");

        arena.RunSeconds(2.9f);
        Assert.True(archer.isOpenArmor);
        // 2.9 + 0.2 seconds crosses the three-second mark, where the closing overlay starts and
        // the protection returns at once.
        arena.RunSeconds(0.2f);
        Assert.False(archer.isOpenArmor);
        Assert.Equal(0.9f, enemy.decreaseDamage);
        Assert.Equal("mix_Close", Top(enemy));
        arena.RunSeconds(0.5f);
        Assert.Equal("", Top(enemy));
        Assert.Equal("idle", enemy.Playing());

        var before = enemy.status.curHealth;
        enemy.Hit(100f);
        // With 0.9 taken off, a hit of 100 costs 10 health.
        Assert.Equal(before - 10f, enemy.status.curHealth, 3);
        arena.AssertNoErrors();
    }

    [Fact]
    public void Rockets_open_the_armour_a_stun_while_open_cancels_its_close_and_re_enabling_resets_it()
    {
        using var arena = new Arena(heroX: -20f);
        var (enemy, archer) = Ready(arena, 4f);
        enemy.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(Duration(enemy));
        Assert.True(archer.isOpenArmor);

        enemy.Hit(1f, DamageState.Stun, 0.5f);
        // Four seconds is longer than the three the armour normally stays open, so a close still
        // pending would have shown by now.
        arena.RunSeconds(4f);
        Assert.True(archer.isOpenArmor, "the stun's clean-up cancelled the re-close");
        Assert.Equal(0f, enemy.decreaseDamage);

        // Switching the object off and on is the way back from an armour left open by a stun.
        enemy.GameObject.SetActive(false);
        enemy.GameObject.SetActive(true);
        Assert.False(archer.isOpenArmor);
        Assert.Equal(archer.descreaseValue, enemy.decreaseDamage);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_volley_looses_four_arrows_a_twentieth_apart_each_dealing_a_tenth_of_the_damage()
    {
        using var arena = new Arena(seed: 2, heroX: -20f);
        arena.World.Physics.Gravity = Vector2.Zero;
        var (enemy, archer) = Ready(arena, 4f);
        enemy.Driver.PlayNormalAttack();
        var counts = new List<int>();
        for (var i = 0; i < 40; i++)
        {
            arena.Step();
            counts.Add(Active(EnemyObjType.E7_Arrow).Count());
        }
        var first = counts.FindIndex(static c => c > 0);
        Assert.True(first > 0);
        Assert.Equal(4, counts.Max());
        // Four arrows have three gaps of 0.05 seconds, which is 9 frames, and one frame either way
        // is allowed.
        Assert.InRange(counts.FindIndex(static c => c == 4) - first, 8, 10); // 0.15 s at 60 frames a second

        // one arrow at the stand-in hero, from the chest, deals a tenth
        using var near = new Arena(heroX: 0f);
        var (_, shooter) = Ready(near, 3f);
        shooter.InstanceNormalBullet(shooter.p[2]);
        near.RunSeconds(0.6f);
        Assert.Equal([new Hit(5f, 1f, EffectType.None, false, DamageState.None, 0f, 0f)], near.Hero.Hits);
        Assert.Contains(Active(EnemyObjType.B4_NormalImpact), static _ => true);
        arena.AssertNoErrors();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_rocket_flies_its_path_mirrored_to_the_facing_and_bursts_below_the_start_while_the_archer_recoils(float scaleX)
    {
        // The hero stands behind the archer, at 20 against 3 on the same side, and so out of the
        // rocket's way.
        using var arena = new Arena(heroX: 20f * scaleX);
        var (enemy, archer) = Ready(arena, 3f * scaleX, scaleX: scaleX);
        var x0 = enemy.Transform.Position.X;
        enemy.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(0.45f);
        // Single also proves that just one rocket has left by 0.45 seconds.
        var rocket = Active(EnemyObjType.E7_TenLua).Single();
        var start = rocket.m_Transform.Position;
        arena.RunSeconds(E7_PlayAnimation.RecoilTime + 0.02f);
        // The recoil pushes along +scaleX, against the rocket's flight, and is read just after
        // RecoilTime, when it is complete.
        Assert.Equal(x0 + scaleX * E7_PlayAnimation.RocketRecoil, enemy.Transform.Position.X, 2);

        arena.RunSeconds(0.35f);
        var p = rocket.m_Transform.Position;
        // Multiplying by -scaleX turns both facings into a positive distance: with scale 1 the
        // rocket must have moved more than 1 unit towards -x.
        Assert.True(-scaleX * (p.X - start.X) > 1f, "it flies the way the archer faces");
        Assert.True(p.Y > start.Y, "on a rising arc");
        arena.RunSeconds(1.5f);
        Assert.False(rocket.obj.ActiveSelf, "the path ends in the ground");
        Assert.Contains(Active(EnemyObjType.E7_TenLuaEXP), static _ => true);
        arena.AssertNoErrors();
    }

    /// <summary>hero distance, armour left open by a cut volley → the hero's hits, the archer's loss as a share of its maximum.</summary>
    [Theory]
    [InlineData(1.5f, false, 1, 0.09f)]
    [InlineData(6f, false, 0, 0.09f)]
    [InlineData(1.5f, true, 1, 0.9f)]
    public void The_self_blast_hits_a_near_hero_thrice_and_costs_the_archer_through_its_armour(float distance, bool cutVolley, int heroHits, float loss)
    {
        using var arena = new Arena();
        var (enemy, archer) = Ready(arena, distance, index: 1);
        enemy.ai.ChangeTarget(arena.Hero.Transform);
        if (cutVolley)
        {
            // The stun lands after the shot has dropped the armour but before the volley's end
            // would open it. That leaves protection at 0 with isOpenArmor false, so no timed close
            // is waiting to restore it.
            enemy.Driver.PlayNormalAttack();
            arena.Host.StepPast(0.32f);
            enemy.Hit(0f, DamageState.Stun, 0.2f);
            arena.RunSeconds(0.4f);
            // Arrows already loosed may have struck the hero, and those hits are not part of the
            // blast.
            arena.Hero.Hits.Clear();
            Assert.Equal(0f, enemy.decreaseDamage);
            Assert.False(archer.isOpenArmor);
        }
        var max = enemy.status.maxHealth;
        var health = enemy.status.curHealth;
        enemy.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(Duration(enemy));

        // The blast deals three times the damage of 50, so counting only hits of 150 leaves out
        // any stray arrow worth 5.
        Assert.Equal(heroHits, arena.Hero.Hits.Count(static h => h.Damage == 150f));
        // The price is 0.9 of maximum health before armour. Closed armour lets a tenth through,
        // 0.9 × 0.1 = 0.09, while dropped armour lets through all 0.9. It is paid even when the
        // hero is out of reach.
        Assert.Equal(loss * max, health - enemy.status.curHealth, 1);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_self_blast_chosen_with_the_armour_open_shuts_it_and_nothing_later_cuts_the_blast()
    {
        using var arena = new Arena(heroX: -20f);
        var (enemy, archer) = Ready(arena, 4f, index: 1);
        archer.OpenArmor();
        // the re-close would fall between the blast's push and its stop
        arena.RunSeconds(archer.timeOpenArmor - 0.25f);
        enemy.Driver.PlaySkillAnim(0);
        // No time passes between the call and this check, so choosing the skill itself shuts the
        // armour.
        Assert.False(archer.isOpenArmor);
        Assert.Equal(0.9f, enemy.decreaseDamage);
        // This runs well past the 0.25 seconds that the old timer had left, so a close that was
        // not cancelled would have fired.
        arena.RunSeconds(1.5f);
        Assert.Equal("idle", enemy.Playing());
        Assert.NotEqual("mix_Close", Top(enemy));
        var x = enemy.Transform.Position.X;
        arena.RunSeconds(1f);
        // The vertical part is zeroed so that only sideways drift is compared; the unchanged x
        // below confirms it over a whole second.
        Assert.Equal(Vector2.Zero, enemy.anim.rb.Velocity with { Y = 0f });
        Assert.Equal(x, enemy.Transform.Position.X, 3);
        arena.AssertNoErrors();
    }

    [Fact]
    public void An_arrow_that_met_the_ground_flies_its_next_launch_as_a_new_one()
    {
        using var arena = new Arena(heroX: -20f);
        var (enemy, _) = Ready(arena, 4f);
        // Turned by 90 degrees from a height of 0.4, the arrow reaches the ground within ten steps
        // and goes back to the pool.
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.E7_Arrow, new Vector3(2f, 0.4f, 0f), 90f);
        ((E7_Arrow)entry.controller!).OnInstance(enemy, false, 10f);
        arena.Step(10);
        Assert.False(entry.obj.ActiveSelf);

        var again = EnemyObjPooler.ins.GetObject(EnemyObjType.E7_Arrow, new Vector3(2f, 1.2f, 0f), 0f);
        // Getting the same entry back matters, since only a reused arrow could carry over state
        // from its landing.
        Assert.Same(entry, again);
        ((E7_Arrow)again.controller!).OnInstance(enemy, false, 10f);
        arena.RunSeconds(0.3f);
        // At angle 0 a fresh arrow flies level towards -x at 7 units a second, so neither its
        // speed nor its height may show traces of the first flight.
        Assert.Equal(new Vector2(-7f, 0f), again.obj.GetComponent<Body>()!.Velocity);
        Assert.Equal(1.2f, again.m_Transform.Position.Y, 3);
        arena.AssertNoErrors();
    }

    /// <summary>
    /// The lookup goes through the static pooler, not a given arena, and a key with no pool yet
    /// gives an empty sequence. The filter is lazy, so it sees the entries active when it is
    /// enumerated.
    /// </summary>
    static IEnumerable<ItemPoolController> Active(EnemyObjType key) =>
        EnemyObjPooler.ins!.compositePool.TryGetValue(key, out var list) ? list.Where(static e => e.obj.ActiveInHierarchy) : [];
}
