/*
 * Fires the E8 gunner's and E9 cannon's pooled projectiles and compares the hits a dummy hero
 * records with exact values, including push direction. Some tests play a whole attack through the
 * driver; others call an E9 shot method or take a bullet from the pool, leaving out the
 * animation's timing. Ready sets up the shooter, and Active lists the projectiles and blasts now
 * on the field, from the static pooler that the arena must have set up first.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>
/// The gunner E8 and the cannon E9: the burst's alternating heights, the heavy bullet's push and
/// the recoil; the short reach of the straight shells, the lob with its ring and its third; and
/// the shell that meets a hero's tag with no hero behind it.
/// </summary>
[Collection("Game")]
public sealed class GunnerCannonTests
{
    /// <summary>
    /// Scale 1 shoots towards -x and -1 towards +x. Damage is 30, from which the expected hits
    /// follow: 30 for a normal shell, 60 for the big one and 20 for the lob.
    /// </summary>
    static Enemy Ready(Arena arena, EnemyType type, float x, float scaleX = 1f)
    {
        var enemy = Foes.Spawn(arena, type, x, ai: false);
        enemy.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        enemy.status.damage = 30f;
        return enemy;
    }

    /// <summary>
    /// Reads whatever is playing on the main track, so it must be called after the attack has
    /// started; with an empty track it throws.
    /// </summary>
    static float Duration(Enemy e) => e.anim.skeleAnim.State.GetCurrent(e.anim.mainTrack)!.Animation.Duration;

    /// <summary>
    /// A kind that has never been pooled has no list and gives an empty sequence, so callers can
    /// assert that nothing appeared.
    /// </summary>
    static IEnumerable<ItemPoolController> Active(EnemyObjType key) =>
        EnemyObjPooler.ins!.compositePool.TryGetValue(key, out var list) ? list.Where(static e => e.obj.ActiveInHierarchy) : [];

    /// <summary>Plays the burst and gives each new bullet's height under the shoot point as it appears.</summary>
    static List<float> Burst(Arena arena, Enemy gunner)
    {
        // a still point in place of the muzzle, which the shots' kick moves
        var driver = (E8_PlayAnimation)gunner.anim;
        var point = arena.World.CreateObject("StillPoint", gunner.GameObject).Transform;
        point.LocalPosition = new Vector3(0f, 1.3f, 0f);
        driver.shootPoint = point;
        // Bullets already in flight are entered first, so those left from an earlier burst are not
        // counted again.
        var seen = new HashSet<ItemPoolController>(Active(EnemyObjType.E8_Normalbullet));
        var drops = new List<float>();
        gunner.Driver.PlaySkillAnim(0);
        for (var i = 0; i < 80; i++)
        {
            arena.Step();
            // HashSet.Add returns true only for an entry not seen before, so each bullet is
            // measured in the step where it first appears. An entry reused within the same burst
            // would be skipped.
            foreach (var b in Active(EnemyObjType.E8_Normalbullet).Where(seen.Add))
                drops.Add(MathF.Round(point.Position.Y - b.m_Transform.Position.Y, 2));
        }
        return drops;
    }

    [Fact]
    public void Burst_shots_alternate_below_and_at_the_point_and_the_count_carries_into_the_next_burst()
    {
        using var arena = new Arena(heroX: 20f);
        var gunner = Ready(arena, EnemyType.E8_1, -6f, -1f);
        // The offset depends on a shot count that does not reset. Five shots is an odd number, so
        // a burst that starts at 0.1 also ends there, and the next one starts at 0.
        Assert.Equal([0.1f, 0f, 0.1f, 0f, 0.1f], Burst(arena, gunner));
        arena.RunSeconds(1.5f);
        Assert.Equal([0f, 0.1f, 0f, 0.1f, 0f], Burst(arena, gunner));
        Assert.All(Active(EnemyObjType.E8_Normalbullet), static b => Assert.Equal(new Vector3(-1f, 0.6f, 1f), b.m_Transform.LocalScale));
        arena.AssertNoErrors();
    }

    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    public void The_heavy_bullet_knocks_the_hero_along_its_flight_and_the_recoil_slides_the_gunner_back(float scaleX, float push)
    {
        using var arena = new Arena();
        // Without gravity the recoil speed is not disturbed by falling or by friction with the
        // floor.
        arena.World.Physics.Gravity = Vector2.Zero;
        var gunner = Ready(arena, EnemyType.E8_2, 4f * scaleX, scaleX);
        gunner.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(0.4f);
        // Recoil runs against the shot: with scaleX 1 the bullet flies towards -x and pushes the
        // hero by -1, while the gunner slides at +3.
        Assert.Equal(scaleX * 3f, gunner.anim.rb.Velocity.X, 3);
        arena.Host.StepPast(0.3f);
        // The slide is still running past 0.4 s and has ended 0.3 s later, with the velocity set
        // back to exactly zero.
        Assert.Equal(0f, gunner.anim.rb.Velocity.X);
        arena.RunSeconds(0.6f);
        Assert.Equal([new Hit(30f, 1f, EffectType.None, false, DamageState.KnockBack, 0.5f, push)], arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    [Fact]
    public void Bullets_pass_through_the_ground_and_go_after_their_lifetime()
    {
        using var arena = new Arena(heroX: 20f);
        var gunner = Ready(arena, EnemyType.E8_1, 0f);
        // Released just above the floor and angled down, the bullet must cross the ground almost
        // at once, so its survival half a second later shows that the ground does not stop it.
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.E8_Normalbullet, new Vector3(2f, 0.2f, 0f), 60f);
        entry.m_Transform.LocalScale = Vector3.One;
        ((E8_Missle)entry.controller!).OnInstance(10f, false);
        arena.RunSeconds(0.5f);
        Assert.True(entry.obj.ActiveSelf);
        Assert.True(entry.m_Transform.Position.Y < -0.5f, "it flew on through the floor");
        // 1.4 s have now passed since the launch, which is beyond the bullet's lifetime.
        arena.RunSeconds(0.9f);
        Assert.False(entry.obj.ActiveSelf);
        arena.AssertNoErrors();
    }

    [Theory]
    [InlineData(EnemyObjType.E8_Normalbullet, EffectType.E_NormalExp)]
    [InlineData(EnemyObjType.E8_UltBullet, EffectType.E_Exp)]
    public void A_bullet_blast_on_the_hero_goes_after_the_hit_effect_time(EnemyObjType bullet, EffectType blast)
    {
        using var arena = new Arena(heroX: 1.5f);
        arena.World.Physics.Gravity = Vector2.Zero;
        Ready(arena, EnemyType.E8_1, -6f);
        var entry = EnemyObjPooler.ins!.GetObject(bullet, new Vector3(0f, 0.9f, 0f), 0f);
        entry.m_Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        ((E8_Missle)entry.controller!).OnInstance(10f, false);
        arena.RunSeconds(0.3f);
        Assert.Single(arena.Hero.Hits);
        // ToList keeps hold of the blast's entry, so it can still be examined after it goes
        // inactive and would drop out of a fresh query.
        var shown = EffectPooler.ins!.compositePool[blast].Where(static e => e.obj.ActiveInHierarchy).ToList();
        Assert.Single(shown);
        arena.RunSeconds(Entity.HitVfxTime + 0.1f);
        Assert.False(shown[0].obj.ActiveInHierarchy, "the blast stays on the field for good");
        arena.AssertNoErrors();
    }

    /// <summary>variant, hero distance → the one hit it takes, if any.</summary>
    public static TheoryData<EnemyType, string, float, Hit?> Shells => new()
    {
        { EnemyType.E9_1, "attack", 3f, new Hit(30f, 1f, EffectType.None, false, DamageState.None, 0f, 0f) },
        { EnemyType.E9_1, "attack", 6f, null },
        { EnemyType.E9_2, "skill", 3f, new Hit(60f, 1f, EffectType.None, false, DamageState.KnockBack, 1f, 1f) },
        { EnemyType.E9_2, "skill", 6f, null },
    };

    [Theory, MemberData(nameof(Shells))]
    public void Straight_shells_reach_four_units_and_the_big_one_knocks_back(EnemyType type, string animation, float distance, Hit? hit)
    {
        using var arena = new Arena();
        var cannon = Ready(arena, type, -distance, -1f);
        if (animation == "attack") cannon.Driver.PlayNormalAttack();
        else cannon.Driver.PlaySkillAnim(0);
        // The wait covers the full animation and then the shell's flight, so an empty hit list
        // means the shell fell short and not that it is still on its way.
        arena.RunSeconds(Duration(cannon) + 0.6f);
        // A null row stands for no hit and becomes an empty list, so that a stray hit fails those
        // rows too.
        Assert.Equal(hit is { } h ? [h] : [], arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_lobbed_shell_deals_a_third_on_the_hero_and_bursts_only_once_or_rings_on_the_ground()
    {
        using var arena = new Arena(heroX: 1.4f);
        var cannon = Ready(arena, EnemyType.E9_1, 3f);
        var shooter = (E9_PlayAnimation)cannon.anim;
        shooter.InstanceUltParabol();
        arena.RunSeconds(0.3f);
        // The lob deals a third of the doubled damage: 30 * 2 / 3 = 20.
        Assert.Equal([new Hit(20f, 1f, EffectType.None, false, DamageState.None, 0f, 0f)], arena.Hero.Hits);
        Assert.Single(Active(EnemyObjType.E9_RingExp));
        arena.RunSeconds(2f);
        Assert.Empty(Active(EnemyObjType.E9_RingExp));

        // A second arena with the hero far away lets the shell reach the ground. Active reads the
        // pooler current at the call, so from here on it must be this arena's.
        using var far = new Arena(heroX: -30f);
        var lobber = (E9_PlayAnimation)Ready(far, EnemyType.E9_1, 3f).anim;
        lobber.InstanceUltParabol();
        Assert.True(far.Host.RunUntil(() => !Active(EnemyObjType.E9_SkillBullet).Any(), 3f), "the shell comes down");
        Assert.Empty(far.Hero.Hits);
        Assert.Single(Active(EnemyObjType.E9_RingExp));
        Assert.Empty(Active(EnemyObjType.E9_SkillBullet));
        far.AssertNoErrors();
    }

    [Fact]
    public void A_shell_meeting_a_hero_tag_with_no_hero_flies_on_to_its_lifetime()
    {
        using var arena = new Arena(heroX: -30f);
        var stand = arena.World.CreateObject("Stand");
        stand.Tag = Tags.PLAYER;
        stand.Transform.Position = new Vector3(1.2f, 1.2f, 0f);
        // The stand has the hero's tag and a collider but no hero component, so the shell finds
        // nothing to damage.
        stand.AddComponent(new BoxCollider { Size = new Vector2(0.4f, 2f) });
        var cannon = (E9_PlayAnimation)Ready(arena, EnemyType.E9_1, 3f).anim;
        cannon.InstanceNormalBullet();
        arena.RunSeconds(0.25f);
        var shell = Active(EnemyObjType.E9_Bullet).Single();
        // The stand spans x from 1 to 1.4 and the shell flies towards -x, so a position below 1
        // means it has gone right through.
        Assert.True(shell.m_Transform.Position.X < 1f, "it flew past the stand");
        arena.RunSeconds(0.3f);
        Assert.Empty(Active(EnemyObjType.E9_Bullet));
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_freeze_cuts_the_recoil_and_a_stunned_cannon_frozen_stays_stunned()
    {
        using var arena = new Arena(heroX: -30f);
        var cannon = Ready(arena, EnemyType.E9_1, 3f);
        cannon.Driver.PlayNormalAttack();
        arena.Host.StepPast(0.36f);
        var x = cannon.Transform.Position.X;
        cannon.Driver.Silent(1f);
        arena.RunSeconds(0.5f);
        // The position may drift by at most 0.2 after the freeze, which shows that the recoil was
        // cut and did not run to its end.
        Assert.InRange(cannon.Transform.Position.X, x, x + 0.2f);

        cannon.Hit(1f, DamageState.Stun, 0.5f);
        // The freeze lands inside the half-second stun and cancels its ending, so the cannon is
        // still stunned after two seconds, when both durations are long over.
        cannon.Driver.Silent(0.3f);
        arena.RunSeconds(2f);
        Assert.True(cannon.anim.isStun);
        arena.AssertNoErrors();
    }
}
