/*
 * Plays Ashe in a small arena, pressing her keys and reading back the hits that training enemies
 * record, the animation tracks and the number of pooled objects on show. A test builds its own
 * arena, acts through Press or a posted event, lets frames run, then asserts. Waits come in two
 * kinds: a fixed RunSeconds that brackets a known duration, and RunUntil, which stops at the frame
 * a condition comes true. RunSeconds steps frames even when Time.Scale is 0, and this is how the
 * tests tell game time from real time.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Ashe's five attacks, her timers, and the faults her skill objects must not have.</summary>
[Collection("Game")]
public sealed class AsheTests
{
    /// <summary>
    /// Attack, critical chance, facing left: every hit of the attack then carries its factor of her
    /// damage (× 1.5 when critical), the slow, its length and value. Each attack faces both ways once.
    /// </summary>
    public static TheoryData<string, float, bool> Attacks => new()
    {
        { "normal", 0f, false }, { "normal", 1.01f, true },
        { "pierce", 0f, true }, { "pierce", 1.01f, false },
        { "volley", 0f, false }, { "volley", 1.01f, true },
        { "rain", 0f, true }, { "rain", 1.01f, false },
        { "great", 0f, false }, { "great", 1.01f, true },
    };

    /// <summary>
    /// A critical chance of 0 rules a critical out and 1.01 makes it certain, so the random roll
    /// cannot change the expected hit.
    /// </summary>
    [Theory, MemberData(nameof(Attacks))]
    public void Each_attack_hits_with_its_factor_slow_and_critical_roll(string attack, float crit, bool left)
    {
        // Both set-ups leave 3.5 units between her and the enemy: from -4 to -0.5, or from 4 to
        // 0.5 with her input flipped to face left.
        using var a = HeroArena.Ashe(crit, x: left ? 4f : -4f);
        if (left) a.Hero.input.Flip();
        var enemy = a.SpawnEnemy(left ? 0.5f : -0.5f);
        var infor = a.Hero.infor;
        // Pierce needs two keys because Q merely opens its window and A shoots. The normal arrow
        // slows by 0.5 for 2 s, the skills by 0.1 for 0.4 s, so a hit's slow tells which kind of
        // arrow made it.
        var (buttons, factor, slowTime, slow) = attack switch
        {
            "normal" => (new[] { "A" }, 1f, 2f, 0.5f),
            "pierce" => (["Q", "A"], infor.percentDamageSkill1, 0.4f, 0.1f),
            "volley" => (["W"], infor.percentDamageSkill2, 0.4f, 0.1f),
            "rain" => (["E"], infor.percentDamageSkill3, 0.4f, 0.1f),
            _ => (["R"], infor.percentDamageSkill4, 0.4f, 0.1f),
        };
        foreach (var b in buttons)
        {
            a.Press(b);
            a.Step(2);
        }
        a.RunSeconds(3f);

        var critical = crit > 1f;
        var arrow = new Hit(a.Status.damage * factor * (critical ? 1.5f : 1f), 1f, EffectType.Ashe_Impact, critical, DamageState.AbateSpeed, slowTime, slow);
        var hits = enemy.Hits;
        if (attack == "great")
        {
            // the arrow, then its big ice at its factor squared: never critical, no effect, a 3 s freeze
            var ice = new Hit(a.Status.damage * factor * factor, 1f, EffectType.None, false, DamageState.IceStun, 3f, 0f);
            // The order is part of the check: the arrow's hit must be recorded before the ice's.
            // With damage 100 and a factor of 2, the arrow gives 200, or 300 when critical, and
            // the ice 400 either way.
            Assert.Equal([Round(arrow), Round(ice)], hits.Select(Round));
        }
        else
        {
            // Assert.All passes on an empty list, so a missed shot has to be caught first. The
            // number of hits is left open.
            Assert.NotEmpty(hits);
            Assert.All(hits, h => Assert.Equal(Round(arrow), Round(h)));
        }
        a.AssertNoErrors();
    }

    /// <summary>
    /// Hits are compared by value, floats included, so damage is cut to two decimals to keep a
    /// different order of multiplication from failing the test.
    /// </summary>
    static Hit Round(Hit h) => h with { Damage = MathF.Round(h.Damage, 2) };

    [Fact]
    public void The_pierce_window_and_the_arrows_life_count_game_time()
    {
        using var a = HeroArena.Ashe();
        a.Press("Q");
        Assert.True(a.Driver.isUsingQ);
        Assert.Equal("skill_q", a.Track(a.Driver.topTrack));
        // The 3 s pause is longer than the 2.5 s window, so a timer on real time would have closed
        // it by the next assert.
        a.World.Time.Scale = 0f;
        a.RunSeconds(3f);
        Assert.True(a.Driver.isUsingQ);
        a.World.Time.Scale = 1f;
        // the window lasts 2.5 s of game time
        a.RunSeconds(2.4f);
        Assert.True(a.Driver.isUsingQ);
        // 2.4 + 0.2 = 2.6 s of game time, just past the end of the window.
        a.RunSeconds(0.2f);
        Assert.False(a.Driver.isUsingQ);
        Assert.Null(a.Track(a.Driver.topTrack));

        // an arrow into empty air goes back to the pool after its life, which a pause holds
        a.Press("A");
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Ashe_NormalMissle) == 1, 1f));
        a.World.Time.Scale = 0f;
        // The arrow's life is under 0.7 s, as the end of the test shows, so a 2 s pause would
        // outlast it if it ran on real time.
        a.RunSeconds(2f);
        Assert.Equal(1, a.Shown(PlayerCompositeType.Ashe_NormalMissle));
        a.World.Time.Scale = 1f;
        a.RunSeconds(0.7f);
        Assert.Equal(0, a.Shown(PlayerCompositeType.Ashe_NormalMissle));
        a.AssertNoErrors();
    }

    [Fact]
    public void A_pierce_arrow_passes_through_every_enemy_and_takes_no_one_else()
    {
        using var a = HeroArena.Ashe();
        var first = a.SpawnEnemy(-1.5f);
        var second = a.SpawnEnemy(0.5f);
        // a fighter tagged "Player" in the way, as her own body would be
        var friend = a.Arena.Hero;
        // At -2.5 he is met before the first enemy at -1.5, so an arrow that struck him or was
        // spent on him would show in the asserts.
        friend.Transform.Position = new Vector3(-2.5f, 0.9f, 0f);
        friend.GameObject.SetActive(true);
        a.Press("Q");
        a.Press("A");
        a.RunSeconds(1.5f);
        Assert.Single(first.Hits);
        Assert.Single(second.Hits);
        Assert.Empty(friend.Hits);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_normal_arrow_is_spent_on_the_first_enemy_it_meets()
    {
        using var a = HeroArena.Ashe();
        var first = a.SpawnEnemy(-1.5f);
        var second = a.SpawnEnemy(-1f);
        a.Press("A");
        a.RunSeconds(1.5f);
        // The enemies stand half a unit apart; the sum allows either to be the one hit, but not
        // both.
        Assert.Equal(1, first.Hits.Count + second.Hits.Count);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_swap_in_the_pierce_window_closes_it_so_later_arrows_are_normal()
    {
        using var a = HeroArena.Ashe();
        var enemy = a.SpawnEnemy(-0.5f);
        a.Press("Q");
        // a swap hides the hero in play and later shows it again
        a.Hero.GameObject.SetActive(false);
        a.Step();
        a.Hero.GameObject.SetActive(true);
        Assert.False(a.Driver.isUsingQ);
        Assert.Null(a.Track(a.Driver.topTrack));
        // The cooldown of Q is still running because the hero was hidden directly. It is the
        // OnSwapHero event that resets cooldowns, and it is not posted here.
        Assert.False(HeroArena.Cooldowns.isCanUseSkill1);
        a.Press("A");
        a.RunSeconds(1f);
        var hit = Assert.Single(enemy.Hits);
        // A slow of 0.5 for 2 s marks a normal arrow; a piercing one would carry 0.4 s and 0.1.
        Assert.Equal((2f, 0.5f), (hit.Time, hit.Value));
        a.AssertNoErrors();
    }

    [Fact]
    public void A_stun_in_the_middle_of_W_leaves_the_next_W_to_start_with_its_leap()
    {
        using var a = HeroArena.Ashe();
        a.Press("W");
        a.RunSeconds(0.4f);
        Assert.Equal(1, a.Driver.moveWCount);
        a.Hero.TakenDamage(1f, 1f, EffectType.None, false, DamageState.Stun, 0.5f, 0f);
        // The stun has to clear the count in the same call. Left at 1, the next W would carry on
        // from the middle of the old one.
        Assert.Equal(0, a.Driver.moveWCount);
        a.RunSeconds(1.5f);
        var y0 = a.Position.Y;
        // W's cooldown is 7 s and about 2 s have passed, so the swap event is posted to make it
        // ready again.
        HeroArena.Post(EventID.OnSwapHero);
        a.Press("W");
        a.RunSeconds(0.3f);
        Assert.True(a.Position.Y > y0 + 1f, "the second W must leap, not drop");
        a.AssertNoErrors();
    }

    // a boss-mode start runs the same listener as a campaign start
    public static TheoryData<EventID> Sweeps => new(EventID.OnShowMainMenu, EventID.OnNextLevelCampaign, EventID.OnLoadNewCampaign);

    [Theory, MemberData(nameof(Sweeps))]
    public void Her_skill_objects_are_hidden_when_a_battle_ends_or_starts(EventID id)
    {
        using var a = HeroArena.Ashe();
        a.Press("E");
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Ashe_BuleBird) == 1, 1f));
        // The arrow is ordered just before the sweep, so an attack already under way is covered
        // too. The asserts a second later would catch an arrow or small ice that came out after
        // the sweep.
        a.Press("A");
        HeroArena.Post(id, id == EventID.OnLoadNewCampaign ? 1 : null);
        Assert.Equal(0, a.Shown(PlayerCompositeType.Ashe_BuleBird));
        a.RunSeconds(1f);
        Assert.Equal(0, a.Shown(PlayerCompositeType.Ashe_SmallIce));
        Assert.Equal(0, a.Shown(PlayerCompositeType.Ashe_NormalMissle));
    }

    [Fact]
    public void Her_ice_plays_animations_its_rig_has()
    {
        using var a = HeroArena.Ashe();
        foreach (var type in new[] { PlayerCompositeType.Ashe_SmallIce, PlayerCompositeType.Ashe_BigIce })
        {
            var template = PlayerObjPooler.ins!.GetPrefab(type)!;
            var skeleton = template.GetComponentInChildren<SkeletonAnimator>(includeInactive: true)!;
            // A template carries one of the two scripts, and the second lookup is made when the
            // first finds none.
            var name = template.GetComponent<Ashe_IceExp>()?.m ?? template.GetComponent<Ashe_BigIceExp>()!.m;
            Assert.True(skeleton.Data!.HasAnimation(name), $"{type}: no animation {name}");
        }
    }
}
