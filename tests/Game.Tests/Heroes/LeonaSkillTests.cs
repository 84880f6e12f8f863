/*
 * Presses Leona's skill buttons in a simulated arena and checks the hits that spawned enemies
 * record, the marks they carry, and her animations, position and cooldowns. Each test builds its
 * own arena, places enemies by x, presses a button and steps the game until a condition holds or a
 * time limit runs out. Expected hits are built from her damage and the factors below, then
 * compared after rounding. Cooldowns and the object pool are reached through statics, and the
 * shared "Game" collection makes xUnit run these tests one at a time.
 */
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Leona's mark, her Q, E and R, and her combo, through the touch buttons.</summary>
[Collection("Game")]
public sealed class LeonaSkillTests
{
    /// <summary>
    /// Multiples of her damage. W's belongs to the burst that ends the stance; combo steps use 1,
    /// or 1.2 on a marked enemy.
    /// </summary>
    const float Q = 1.6f, W = 2.0f, E = 2.4f, R = 4.0f;

    /// <summary>
    /// Counts mark objects on show, which is separate from an enemy's isHasImprint flag: the Fiora
    /// test sets the flag with no object shown.
    /// </summary>
    static int Marks(HeroArena<Leona_PlayAnimation> a) => a.Shown(PlayerCompositeType.Leona_DauAn);

    /// <summary>Runs W's stance to its burst, quickly.</summary>
    static void Burst(HeroArena<Leona_PlayAnimation> a)
    {
        // Shortened before the press, so the burst lands well inside the 3 s the caller waits for
        // a hit.
        a.Driver.timeW = 0.2f;
        a.Press("W");
    }

    /// <summary>Source, its factor of her damage, its status effect and length, and whether the hit is critical.</summary>
    public static TheoryData<string, float, DamageState, float, float> Markers => new()
    {
        { "Q", Q, DamageState.Stun, 2f, 0f },
        { "Q", Q, DamageState.Stun, 2f, 1.01f },
        { "E", E, DamageState.None, 0f, 0f },
        { "E", E, DamageState.None, 0f, 1.01f },
        { "W", W, DamageState.None, 0f, 0f },
        { "R", R, DamageState.Stun, 3f, 1.01f },
    };

    [Theory, MemberData(nameof(Markers))]
    public void Q_E_the_burst_and_the_strike_mark_an_unmarked_enemy_with_their_factor_and_effect(string source, float factor, DamageState state, float time, float crit)
    {
        using var a = HeroArena.Leona(crit);
        // Q's dash carries her 1.8 on before its blow
        var foe = a.SpawnEnemy(a.Position.X + (source == "Q" ? 2.5f : 1.5f));
        if (source == "W") Burst(a);
        else a.Press(source);
        // This wait also guarantees a first hit, without which the Assert.All below would pass on
        // an empty list.
        Assert.True(a.RunUntil(() => foe.Hits.Count > 0, 3f), $"{source} never struck");
        Assert.True(foe.isHasImprint);
        Assert.Equal(1, Marks(a));
        // Runs on so that later hits of the same skill are recorded before all of them are
        // compared.
        a.RunSeconds(2.5f);

        var critical = crit > 1f;
        // A crit value above 1 makes the hit critical and multiplies it by 1.5: Q at 1.01 deals
        // 1.6 × 1.5 = 2.4 times her damage.
        var hit = new Hit(a.Status.damage * factor * (critical ? 1.5f : 1f), 1f, EffectType.Leona_Impact, critical, state, time, 0f);
        // E's strike and its dash both cut: still one mark
        Assert.All(foe.Hits, h => Assert.Equal(Round(hit), Round(h)));
        Assert.Equal(1, Marks(a));
        a.AssertNoErrors();
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0f)]
    [InlineData(true, 1.01f)]
    public void Each_combo_step_takes_the_mark_for_1_2_and_deals_plain_damage_without_one(bool marked, float crit)
    {
        using var a = HeroArena.Leona(crit);
        var foe = a.SpawnEnemy(a.Position.X + 1.2f);
        var hits = new List<bool>();
        for (var step = 0; step < 3; step++)
        {
            // The step before took the mark, so the marked case needs a new one each time round.
            if (marked) foe.AddLeonaImprint();
            hits.Add(foe.isHasImprint);
            a.Press("A");
            Assert.True(a.RunUntil(() => foe.Hits.Count > step, 1f), $"step {step + 1} never struck");
            Assert.False(foe.isHasImprint);
            Assert.Equal(0, Marks(a));
        }
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1.5f));
        // With no "idle" between the attacks, a press made just after a strike is shown to
        // continue the combo.
        Assert.Equal(["attack1", "attack2", "attack3", "idle"], a.MainStarts);

        var critical = crit > 1f;
        // Mark and critical multiply: together they give 1.2 × 1.5 = 1.8 times her damage.
        var hit = new Hit(a.Status.damage * (marked ? 1.2f : 1f) * (critical ? 1.5f : 1f), 1f, EffectType.Leona_Impact, critical, DamageState.None, 0f, 0f);
        Assert.Equal([Round(hit), Round(hit), Round(hit)], foe.Hits.Select(Round));
        a.AssertNoErrors();
    }

    [Fact]
    public void The_third_step_consumes_even_after_E_set_its_box_to_mark()
    {
        using var a = HeroArena.Leona();
        var foe = a.SpawnEnemy(a.Position.X + 1.5f);
        a.Press("E");
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 2f));
        Assert.True(foe.isHasImprint);
        // back in reach of the combo, facing the foe
        a.Hero.Transform.Position = a.Position with { X = foe.Transform.Position.X - 1.2f };
        // E may have struck more than once, so the combo's hits are counted from here.
        var before = foe.Hits.Count;
        // All three presses come before any game step, so the later two must be remembered while
        // the first attack plays. Only the first finds a mark, hence 1.2, 1, 1 below.
        a.Press("A");
        a.Press("A");
        a.Press("A");
        Assert.True(a.RunUntil(() => foe.Hits.Count == before + 3, 2f));
        var d = a.Status.damage;
        Assert.Equal([Round(d * 1.2f), Round(d), Round(d)], foe.Hits.Skip(before).Select(h => Round(h.Damage)));
        Assert.False(foe.isHasImprint);
        a.AssertNoErrors();
    }

    [Fact]
    public void An_enemy_already_marked_by_Fiora_is_not_marked_again_and_her_normal_hit_takes_that_mark()
    {
        using var a = HeroArena.Leona();
        var foe = a.SpawnEnemy(a.Position.X + 1.5f);
        // the flag the two heroes share
        foe.isHasImprint = true;
        a.Press("Q");
        Assert.True(a.RunUntil(() => foe.Hits.Count == 1, 1f));
        // The flag alone blocks Leona's mark: Q has struck, yet no mark object appears.
        Assert.Equal(0, Marks(a));
        Assert.True(foe.isHasImprint);

        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1f));
        a.Press("A");
        Assert.True(a.RunUntil(() => foe.Hits.Count == 2, 1f));
        Assert.Equal(a.Status.damage * 1.2f, foe.Hits[1].Damage, 2);
        Assert.False(foe.isHasImprint);
        a.AssertNoErrors();
    }

    [Fact]
    public void Q_dashes_her_in_and_its_cooldown_starts_at_the_cast()
    {
        using var a = HeroArena.Leona();
        var x = a.Position.X;
        a.Press("Q");
        Assert.Equal("skill_q", a.MainAnimation);
        // No step has run since the press, so the cooldown can only have started with the cast.
        Assert.False(HeroArena.Cooldowns.isCanUseSkill1);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1.5f));
        // 10 a second between "move" and "move-end", 0.18 s apart
        Assert.InRange(a.Position.X, x + 1.6f, x + 2f);
        a.AssertNoErrors();
    }

    [Fact]
    public void E_runs_its_four_stages_and_dashes_only_in_the_third()
    {
        using var a = HeroArena.Leona();
        a.Press("E");
        Assert.False(HeroArena.Cooldowns.isCanUseSkill3);
        var x = a.Position.X;
        var flags = new List<(string?, bool)>();
        var xs = new Dictionary<string, float>();
        // The condition doubles as a sampler. Each check stores the flag with the current
        // animation and overwrites that animation's position, so xs ends up holding the last place
        // seen in each stage.
        Assert.True(a.RunUntil(() =>
        {
            var n = a.MainAnimation!;
            flags.Add((n, a.Driver.isUsingSkill3_3));
            xs[n] = a.Position.X;
            return n == "idle";
        }, 3f));
        Assert.Equal(["skill_e_strike", "skill_e_gather", "skill_e_dash", "skill_e_land", "idle"], a.MainStarts);
        // set from the strike's "call" to the end of the landing
        Assert.DoesNotContain(("skill_e_gather", false), flags);
        Assert.DoesNotContain(("skill_e_dash", false), flags);
        Assert.DoesNotContain(("skill_e_land", false), flags);
        Assert.Contains(("skill_e_strike", false), flags);
        Assert.False(a.Driver.isUsingSkill3_3);
        // Her last place in the gather is still her start, so neither of the first two stages
        // moved her.
        Assert.Equal(x, xs["skill_e_gather"], 2);
        Assert.InRange(xs["skill_e_land"], x + 2.7f, x + 3.3f);
        // Standing where the landing was last seen, she gained nothing after it; the 3 or so units
        // came earlier.
        Assert.Equal(xs["skill_e_land"], a.Position.X, 2);
        a.AssertNoErrors();
    }

    /// <summary>Enemy places (her at −4), and where the strike must fall; none: at x 0.</summary>
    public static TheoryData<float[], float> Strikes => new()
    {
        { [], 0f },
        { [9f], 9f },
        // nearest by horizontal distance, however far
        { [5f, -9f, 20f], -9f },
        { [-3f, 2f], -3f },
    };

    /// <summary>
    /// Distances are measured from her, not from x 0: at −4, the enemy at −9 is 5 away and beats
    /// the one at 5, which is 9 away.
    /// </summary>
    [Theory, MemberData(nameof(Strikes))]
    public void R_strikes_the_ground_under_the_nearest_enemy_or_at_x_0(float[] foes, float x)
    {
        using var a = HeroArena.Leona();
        foreach (var f in foes) a.SpawnEnemy(f);
        a.Press("R");
        Assert.False(HeroArena.Cooldowns.isCanUseSkill4);
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Leona_Ult) == 1, 1f));
        // Pooled strikes that are inactive stay in the list, so the active one is picked out;
        // Single also fails if two are active.
        var strike = PlayerObjPooler.ins!.compositePool[PlayerCompositeType.Leona_Ult].Single(e => e.obj.ActiveInHierarchy);
        Assert.Equal(x, strike.m_Transform.Position.X, 3);
        Assert.Equal(Resolution.Ins!.groundY, strike.m_Transform.Position.Y, 3);
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Leona_Ult) == 0, 2f), "the strike never went back to the pool");
        a.AssertNoErrors();
    }

    [Fact]
    public void R_strikes_only_in_its_blast_every_enemy_that_enters_it_once_per_contact()
    {
        // The strike falls at x 2, under the nearest enemy. The one at 2.5 is inside the blast,
        // the one at 4 is outside, and the one at 6 is out of reach until it is moved.
        using var a = HeroArena.Leona(crit: 1.01f);
        var target = a.SpawnEnemy(2f);
        var beside = a.SpawnEnemy(2.5f);
        var late = a.SpawnEnemy(6f);
        var far = a.SpawnEnemy(4f);
        a.Press("R");
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Leona_Ult) == 1, 1f));
        // The second cast is checked through this same skeleton, which relies on the pool handing
        // the same object out again.
        var skeleton = PlayerObjPooler.ins!.compositePool[PlayerCompositeType.Leona_Ult][0].controller!.Cast<Leona_Ultimate>()!.anim;
        Assert.True(a.RunUntil(() => target.Hits.Count > 0, 1.5f));
        Assert.Equal("u3", skeleton.State.GetCurrent(0)!.Animation.Name);
        // walks in while the blast flares
        late.Transform.Position = late.Transform.Position with { X = 1.8f };
        // Long enough for a repeated hit on an enemy still in contact to show up in the single-hit
        // check.
        a.RunSeconds(1.5f);

        var hit = new Hit(a.Status.damage * R * 1.5f, 1f, EffectType.Leona_Impact, true, DamageState.Stun, 3f, 0f);
        Assert.All(new[] { target, beside, late }, e =>
        {
            Assert.Equal([Round(hit)], e.Hits.Select(Round));
            Assert.True(e.isHasImprint);
        });
        Assert.Empty(far.Hits);

        // a strike from the pool keeps its sensor off until its blast again
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Leona_Ult) == 0, 1f));
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1f));
        // Makes R ready at once instead of waiting out its cooldown.
        HeroArena.Cooldowns.isCanUseSkill4 = true;
        a.Press("R");
        // The enemy moved to 1.8 is now the nearest, so this strike falls there, and the target at
        // 2 is still within it.
        Assert.True(a.RunUntil(() => target.Hits.Count == 2, 2f));
        Assert.Equal("u3", skeleton.State.GetCurrent(0)!.Animation.Name);
        a.AssertNoErrors();
    }

    [Fact]
    public void Her_skill_objects_play_animations_their_rig_has()
    {
        using var a = HeroArena.Leona();
        var burst = PlayerObjPooler.ins!.GetPrefab(PlayerCompositeType.Leona_Exp)!.GetComponent<Leona_Exp>()!;
        Assert.True(burst.anim.Data!.HasAnimation(burst.exp));
        var strike = PlayerObjPooler.ins!.GetPrefab(PlayerCompositeType.Leona_Ult)!.GetComponent<Leona_Ultimate>()!;
        Assert.All(new[] { strike.u1, strike.u2, strike.u3 }, n => Assert.True(strike.anim.Data!.HasAnimation(n), n));
        // The sensor is off on the prefab too, so a newly made strike starts unable to hit, like a
        // reused one.
        Assert.False(strike.col.Enabled);
    }

    /// <summary>
    /// Only the damage is rounded, to absorb float error from the multiplied factors; the other
    /// fields must match exactly.
    /// </summary>
    static Hit Round(Hit h) => h with { Damage = MathF.Round(h.Damage, 2) };

    static float Round(float d) => MathF.Round(d, 2);
}
