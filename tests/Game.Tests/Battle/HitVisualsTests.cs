using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>The hit effect and the damage number every fighter shows, and the effects that hide themselves.</summary>
[Collection("Game")]
public sealed class HitVisualsTests
{
    /// <summary>
    /// Hidden copies stay in the pool's list, so only active ones are returned. A type that was
    /// never shown has no list and gives an empty result.
    /// </summary>
    static List<ItemPoolController> Shown(EffectType type) =>
        EffectPooler.ins!.compositePool.TryGetValue(type, out var list) ? list.Where(e => e.obj.ActiveSelf).ToList() : [];

    [Fact]
    public void A_hit_effect_appears_near_the_hit_point_mirrored_and_goes_after_0_6_s_of_real_time()
    {
        using var arena = new Arena();
        var f = arena.Hero;
        f.CreateHitVfx(EffectType.None, 1f);
        // The None effect must not even create a list in the pool, which is stricter than showing
        // nothing.
        Assert.Empty(EffectPooler.ins!.compositePool);

        f.CreateHitVfx(EffectType.E_Slash, -1f);
        var fx = Assert.Single(Shown(EffectType.E_Slash));
        var offset = fx.m_Transform.Position - f.hitPoint.Position;
        Assert.InRange(offset.X, -0.2f, 0.2f);
        Assert.InRange(offset.Y, -0.2f, 0.2f);
        // The direction of -1 goes into the x scale alone, which mirrors the effect without
        // changing its size.
        Assert.Equal(new Vector3(-1f, 1f, 1f), fx.m_Transform.LocalScale);

        arena.Paused = true;
        arena.RunSeconds(0.55f);
        Assert.True(fx.obj.ActiveSelf);
        arena.RunSeconds(0.1f);
        Assert.False(fx.obj.ActiveSelf);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_hit_effect_reused_after_an_early_hide_stays_its_full_time()
    {
        using var arena = new Arena();
        var f = arena.Hero;
        f.CreateHitVfx(EffectType.E_Punch, 1f);
        var fx = Assert.Single(Shown(EffectType.E_Punch));
        arena.RunSeconds(0.3f);
        // The menu event hides the effect at 0.3 s, before its own timer fires. At 0.4 s the pool
        // hands out the same copy again.
        EventDispatcher.Instance.PostEvent(EventID.OnShowMainMenu, null);
        arena.RunSeconds(0.1f);
        f.CreateHitVfx(EffectType.E_Punch, 1f);
        Assert.Same(fx, Assert.Single(Shown(EffectType.E_Punch)));

        // At 0.85 s a timer left from the first showing would already have hidden the copy. The
        // second showing began at 0.4 s, so its 0.6 s end at 1.0 s and the check at 1.05 s finds
        // it gone.
        arena.RunSeconds(0.45f); // past the first hit's 0.6 s
        Assert.True(fx.obj.ActiveSelf);
        arena.RunSeconds(0.2f);
        Assert.False(fx.obj.ActiveSelf);
        arena.AssertNoErrors();
    }

    [Theory]
    [InlineData(EffectType.DamageTxt)]
    [InlineData(EffectType.E_Slash)]
    [InlineData(EffectType.Yi_Impact)]
    public void A_copy_made_ahead_shows_its_first_number_or_hit_without_allocating(EffectType type)
    {
        using var arena = new Arena();
        var f = arena.Hero;
        void Show()
        {
            if (type == EffectType.DamageTxt) f.CreateDamageTxt(7f, false);
            else f.CreateHitVfx(type, 1f);
        }
        // the first copy grows the world's lists and makes the number's text, hides, and is shown
        // again: it stays shown while a copy made ahead comes out
        Show();
        arena.RunSeconds(2f);
        Assert.Empty(Shown(type));
        Show();
        var first = Assert.Single(Shown(type)).obj;
        // its timed hide let go, as an earlier fight's would be, so the engine has a call entry to hand out
        first.GetComponent<ExistFx>()?.CancelCall(nameof(ExistFx.InActive));
        arena.Step(2);
        // the rest copied ahead as a battle's loading screen does
        var steps = new List<Action>();
        EffectPooler.ins!.AddWarmSteps(new HashSet<string> { "Yi" }, steps);
        // Each step does its share of the copying when called, so all of them run before the byte
        // count is taken.
        foreach (var step in steps) step();

        // Only the Show call lies between the two readings, because Shown builds a list and the
        // asserts may allocate too. The first copy is still active, so this call has to bring out
        // one made ahead.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Show();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, Shown(type).Count);
        // More than two copies prove that the warm steps really added some. Without this, the zero
        // could come from a path that the test does not mean to measure.
        Assert.True(EffectPooler.ins.CountOf(type) > 2);
        Assert.Equal(0, bytes);
        arena.AssertNoErrors();
    }

    /// <summary>
    /// The fraction is cut off, not rounded, so 12.9 reads -12. A hit of 0.9 still shows, as -0,
    /// because only a damage of exactly zero is left out.
    /// </summary>
    public static TheoryData<float, bool, string, bool> Numbers => new()
    {
        { 12.9f, false, "-12", false },
        { 0.9f, false, "-0", false },
        { 250.7f, true, "-250", true },
    };

    [Theory, MemberData(nameof(Numbers))]
    public void A_damage_number_shows_the_whole_part_white_or_larger_in_the_critical_colour(float damage, bool isCrit, string text, bool critLook)
    {
        using var arena = new Arena();
        var f = arena.Hero;
        f.CreateDamageTxt(damage, isCrit);
        var entry = Assert.Single(Shown(EffectType.DamageTxt));
        var number = entry.controller.Cast<DamageText>()!;
        Assert.Equal(text, number.dmgTxt.Text);
        Assert.Equal(critLook ? number.critColor : Color.White, number.dmgTxt.Color);
        Assert.Equal(critLook ? 0.42f * number.critScale : 0.42f, number.dmgTxt.Size, 4);

        var offset = entry.m_Transform.Position - f.hitPoint.Position;
        Assert.InRange(offset.X, -0.2f, 0.2f);
        // Numbers start 0.2 to 0.5 above the hit point, higher than the hit effect, which stays
        // within 0.2 of it in both directions.
        Assert.InRange(offset.Y, 0.2f, 0.5f);
        arena.AssertNoErrors();
    }

    [Fact]
    public void No_number_for_a_hit_of_exactly_zero_and_a_number_rises_fades_and_hides()
    {
        using var arena = new Arena();
        var f = arena.Hero;
        f.CreateDamageTxt(0f, false);
        Assert.Empty(Shown(EffectType.DamageTxt));

        f.CreateDamageTxt(7f, false);
        var entry = Assert.Single(Shown(EffectType.DamageTxt));
        var text = entry.controller.Cast<DamageText>()!.dmgTxt;
        var y = entry.m_Transform.Position.Y;
        arena.RunSeconds(0.6f);
        Assert.True(entry.m_Transform.Position.Y > y + 0.3f);
        // After 0.6 s the number has risen by more than 0.3 and lost at least 0.4 of its alpha. By
        // 0.85 s it is hidden.
        Assert.InRange(text.Alpha, 0f, 0.6f);
        arena.RunSeconds(0.25f);
        Assert.False(entry.obj.ActiveSelf);

        f.CreateDamageTxt(8f, true); // reused: solid again, from its new place
        Assert.Same(entry, Assert.Single(Shown(EffectType.DamageTxt)));
        // The copy was last seen faded, so its alpha has to be set back to one on reuse or the
        // next number would start out nearly invisible.
        Assert.Equal(1f, text.Alpha);
        arena.AssertNoErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hero_s_damage_shows_in_the_taken_colour_solid_at_first_and_fades_with_its_outline(bool isCrit)
    {
        using var field = new Battlefield();
        field.StartLevel(1, Battlefield.Level(1, 1, ("E1", 1)));
        Battlefield.Hero.CreateDamageTxt(40f, isCrit);
        var number = Assert.Single(Shown(EffectType.DamageTxt)).controller.Cast<DamageText>()!;
        var text = number.dmgTxt;
        Assert.Equal(isCrit ? number.takenCritColor : number.takenColor, text.Color);
        Assert.Equal(number.outlineColor, text.OutlineColor);
        // The first wait ends 0.05 s before the hold is over, with text and outline still at full
        // strength. The second brings the total to riseTime - 0.05, just before the end, when both
        // must be almost gone.
        field.RunSeconds(number.holdTime - 0.05f);
        Assert.Equal((1f, number.outlineColor.A), (text.Alpha, text.OutlineColor.A));
        field.RunSeconds(number.riseTime - number.holdTime);
        Assert.True(text.Alpha < 0.05f && text.OutlineColor.A < 0.05f, $"{text.Alpha}, {text.OutlineColor.A}");
        field.AssertNoErrors();
    }

    [Fact]
    public void The_hero_draws_in_front_of_every_enemy_mini_boss_and_boss_and_their_marks()
    {
        using var field = new Battlefield();
        var registry = EnemyManager.ins!;
        var fighters = registry.enemyData.infors.Select(static i => i.prefab)
            .Concat(registry.miniBossData.infors.Select(static i => i.prefab))
            .Concat(registry.bossData.data.Select(static b => b.prefab))
            .OfType<GameObject>().ToList();
        // Prefabs that are null were dropped by OfType, so this guards against an empty list, with
        // which the loop below would pass without checking anything.
        Assert.NotEmpty(fighters);
        var heroes = HeroCatalog.All.Select(e => HeroCatalog.Template(e, field.World.Resources)).ToList();
        // The lowest order among all heroes is the limit, so an enemy part has to lie behind the
        // rearmost hero and not just behind one of them. Equal orders fail as well.
        var front = heroes.Min(static h => h.GetComponent<SkeletonAnimator>()!.SortingOrder);
        foreach (var fighter in fighters)
            foreach (var part in fighter.SelfAndDescendants())
            {
                if (part.GetComponent<SkeletonAnimator>() is { } s) Assert.True(s.SortingOrder < front, $"{part.Path} at {s.SortingOrder}");
                // glows and flashes (drawn additive) are effects, which may light him up
                if (part.GetComponent<SpriteRenderer>() is { Additive: false } r) Assert.True(r.SortingOrder < front, $"{part.Path} at {r.SortingOrder}");
            }
    }

    public static TheoryData<EffectType, float> SelfHiding => new()
    {
        { EffectType.DamageTxt, BattleObjects.NumberLife },
        { EffectType.E_SpawnFx, BattleObjects.SpawnFxLife },
        { EffectType.DashFX, BattleObjects.DashFxLife },
        { EffectType.E_HitBig, BattleObjects.HitBigLife },
        { EffectType.Ashe_FreezeIce, BattleObjects.FreezeIceLife },
    };

    /// <summary>
    /// The lifetimes come from the same constants that BattleObjects exposes, so the waits follow
    /// if one of them is changed.
    /// </summary>
    [Theory, MemberData(nameof(SelfHiding))]
    public void Effects_nobody_hides_hide_themselves_in_game_time_and_a_reshow_restarts_the_clock(EffectType type, float life)
    {
        using var arena = new Arena();
        var fx = EffectPooler.ins!.GetObject(type, new Vector3(1f, 1f, 0f), 0f);
        arena.RunSeconds(life / 2f);
        fx.obj.SetActive(false);
        // The copy is hidden halfway through its life and shown again at once, so the first
        // deadline lies only half a life ahead while the new one is a whole life away.
        Assert.Same(fx, EffectPooler.ins.GetObject(type, new Vector3(1f, 1f, 0f), 0f));

        arena.Paused = true;
        // Two lifetimes of real time pass while paused and the effect must stay. This is the
        // opposite of the effects from CreateHitVfx, which run out during a pause.
        arena.RunSeconds(life * 2f);
        Assert.True(fx.obj.ActiveSelf);
        arena.Paused = false;
        arena.RunSeconds(life - 0.05f); // the first showing's deadline has long passed
        Assert.True(fx.obj.ActiveSelf);
        arena.RunSeconds(0.1f);
        Assert.False(fx.obj.ActiveSelf);
        arena.AssertNoErrors();
    }

    [Fact]
    public void Every_enemy_hit_effect_key_has_a_template()
    {
        using var arena = new Arena();
        // The names are read from the enum itself, so a new value that starts with E_ fails here
        // until it has a template.
        foreach (var name in Enum.GetNames<EffectType>().Where(n => n.StartsWith("E_", StringComparison.Ordinal)))
            if (name is not ("E_Exp" or "E_NormalExp"))
                Assert.NotNull(EffectPooler.ins!.GetPrefab(Enum.Parse<EffectType>(name)));
    }

    [Fact]
    public void The_health_bar_is_the_second_sprite_under_the_enemy_and_fills_from_its_left_end()
    {
        var enemy = GameObject.CreateTemplate("Enemy");
        var fill = BattleObjects.BuildHealthBar(enemy, new Vector3(0f, 2f, 0f), 0.6f, 0.05f);
        var sprites = enemy.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        Assert.Equal(2, sprites.Count);
        // The position in the child order is part of the contract: the backing comes first and the
        // returned fill second, so adding another sprite before them would break it.
        Assert.Same(fill, sprites[1]);
        Assert.Equal((1, 2), (sprites[0].SortingOrder, fill.SortingOrder));
        Assert.Equal(new Vector2(0.6f, 0.05f), fill.Size);
        // The fill is 0.6 wide and its pivot is on its left edge, so it sits at -0.3 to line up
        // with a centred bar. Shrinking its width then empties it from the right while the left
        // end stays put.
        Assert.Equal(-0.3f, fill.Transform.LocalPosition.X, 5);
        Assert.Equal(new Vector2(0f, 0.5f), fill.Pivot);
    }
}
