/*
 * Requests skills from MB7, MB8 and MB9 with their AI off and their draws scripted, and calls
 * their launching methods directly to measure the pooled projectiles. Ready prepares each
 * mini-boss; a test then reads the animation, the variant index, the health or the hero's hits.
 * The hero stands far off at x -20 except in the knock-back test, which needs the bullet to reach
 * it.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>
/// The mini-bosses of the shooting kinds E7 to E9: each request draws one of the two skills and
/// runs the kind's matching variant; their arrows, bullets and shells fly larger; and MB7 shuts an
/// open armour before its self-blast, as the archer itself does.
/// </summary>
[Collection("Game")]
public sealed class ShooterMiniBossTests
{
    /// <summary>
    /// Damage is set to 40, the value the heavy bullet's hit is compared with; the draws are used
    /// up in the order of the requests.
    /// </summary>
    static Enemy Ready(Arena arena, string id, float x, params float[] draws)
    {
        var enemy = Foes.SpawnMiniBoss(arena, id, x, ai: false);
        enemy.status.damage = 40f;
        enemy.Driver.random = Foes.Script(0.9f, draws);
        return enemy;
    }

    static int Index(Enemy enemy) => Foes.Field<int>(enemy.anim, "index");

    [Theory]
    [InlineData("MB7")]
    [InlineData("MB8")]
    [InlineData("MB9")]
    public void Each_skill_request_draws_a_skill_and_runs_the_kinds_matching_variant(string id)
    {
        using var arena = new Arena(heroX: -20f);
        var enemy = Ready(arena, id, 6f, 0.2f, 0.7f, 0.4f);
        (string Skill, int Index)[] expected = [("skill1", 0), ("skill2", 1), ("skill1", 0)];
        foreach (var (skill, index) in expected)
        {
            // The argument stays 0 for all three requests, so only the draw can change the skill:
            // 0.2 and 0.4 give skill1, 0.7 gives skill2.
            enemy.Driver.PlaySkillAnim(0);
            Assert.Equal(skill, enemy.Playing());
            Assert.Equal(index, Index(enemy));
            enemy.Driver.PlayIdle();
        }
        arena.AssertNoErrors();
    }

    [Fact]
    public void MB7_shuts_an_open_armour_before_its_self_blast_so_the_blast_costs_a_tenth_of_its_price()
    {
        using var arena = new Arena(heroX: -20f);
        // A draw of 0.7 selects skill2, the self-blast.
        var enemy = Ready(arena, "MB7", 4f, 0.7f);
        var archer = (E7_PlayAnimation)enemy.anim;
        archer.OpenArmor();
        // Read after opening the armour and before the request, so that the difference is the cost
        // of the blast alone.
        var health = enemy.status.curHealth;
        enemy.Driver.PlaySkillAnim(0);
        // Checked before any step: the armour is shut within the request, ahead of the blast that
        // takes the health.
        Assert.False(archer.isOpenArmor);
        arena.RunSeconds(1.5f);
        // The full price is 0.9 of the maximum health, and the shut armour lets a tenth of it
        // through, which makes 0.09.
        Assert.Equal(0.09f * enemy.status.maxHealth, health - enemy.status.curHealth, 1);
        arena.AssertNoErrors();
    }

    /// <summary>mini-boss, what it launches, the key → the launched object's scale.</summary>
    public static TheoryData<string, string, EnemyObjType, Vector3> Weapons => new()
    {
        { "MB7", "arrow", EnemyObjType.E7_Arrow, Vector3.One * 1.3f },
        { "MB8", "bullet", EnemyObjType.E8_Normalbullet, new Vector3(1f, 0.6f, 1f) * 1.3f },
        { "MB8", "heavy", EnemyObjType.E8_UltBullet, Vector3.One * 1.3f },
        { "MB9", "shell", EnemyObjType.E9_Bullet, Vector3.One * 1.2f },
    };

    [Theory, MemberData(nameof(Weapons))]
    public void Their_projectiles_fly_larger(string id, string what, EnemyObjType key, Vector3 scale)
    {
        using var arena = new Arena(heroX: -20f);
        var enemy = Ready(arena, id, 6f);
        switch (enemy.anim)
        {
            case E7_PlayAnimation archer: archer.InstanceNormalBullet(archer.p[1]); break;
            // MB8 has two weapons, so the guarded case stands before the general one, which would
            // otherwise take both.
            case E8_PlayAnimation gunner when what == "heavy": gunner.OnInstanceUlt2Missile(); break;
            case E8_PlayAnimation gunner: gunner.OnInstanceNormalMissile(); break;
            case E9_PlayAnimation cannon: cannon.InstanceNormalBullet(); break;
        }
        var shot = EnemyObjPooler.ins!.compositePool[key].Single(static e => e.obj.ActiveInHierarchy);
        // The sign of x only tells which way the shot faces, so its size is compared; the bullet
        // of MB8 comes to 1.3 by 0.78.
        Assert.Equal(scale.X, MathF.Abs(shot.m_Transform.LocalScale.X), 3);
        Assert.Equal(scale.Y, shot.m_Transform.LocalScale.Y, 3);
        arena.AssertNoErrors();
    }

    [Fact]
    public void MB8s_heavy_bullet_pushes_the_hero_by_its_larger_scale()
    {
        using var arena = new Arena();
        // Keeps the bullet level on its way from x 5 to the hero at 0.
        arena.World.Physics.Gravity = Vector2.Zero;
        var enemy = Ready(arena, "MB8", 5f);
        ((E8_PlayAnimation)enemy.anim).OnInstanceUlt2Missile();
        arena.RunSeconds(1f);
        // The last value is the push: its size is the bullet's scale of 1.3, and it is negative
        // because the shot comes from the right and drives the hero left.
        Assert.Equal([new Hit(40f, 1f, EffectType.None, false, DamageState.KnockBack, 0.5f, -1.3f)], arena.Hero.Hits);
        arena.AssertNoErrors();
    }
}
