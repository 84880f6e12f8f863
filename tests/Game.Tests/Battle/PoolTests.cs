/*
 * Checks the rules shared by the four battle pools and a few that belong to one pool. Case wraps a
 * pool in a PoolCase, so the same test body can run on each of them, and Use puts a ShowProbe
 * template in front of the key's own rows. An object counts as free when it is hidden, which is
 * why tests hide entries to make them reusable. The later tests cover timed returns, the sweep
 * when a battle ends and the copies made ahead of one.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>The four battle pools: their keys, growth in list order, reuse, timed returns and hiding between battles.</summary>
[Collection("Game")]
public sealed class PoolTests
{
    /// <summary>Remembers where its object stood each time it was shown.</summary>
    public sealed class ShowProbe : Component
    {
        public readonly List<Vector3> ShownAt = [];
        /// <summary>
        /// Stores the position at the moment of showing, which lets a test tell an object moved
        /// before it was shown from one moved afterwards.
        /// </summary>
        protected override void OnShow() => ShownAt.Add(Transform.Position);
    }

    static GameObject Template(string name, bool active = true)
    {
        var t = GameObject.CreateTemplate(name);
        var probe = t.AddComponent<ShowProbe>();
        // Makes the probe the entry's controller, which is what lets a test cast entry.controller
        // back to ShowProbe.
        ItemPoolController.AddTo(t, probe);
        if (!active) t.SetActive(false);
        return t;
    }

    /// <summary>One pool seen through the same few calls, so each rule is checked on all four.</summary>
    public sealed record PoolCase(string Name, Func<string, bool, ItemPoolController> Get, Func<ItemPoolController> GetPlaced, Action HideAll, Func<int> Count)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The calls of a case share one key. GetPlaced and Count go straight to the pool and do not
    /// add the probe row, so a test calls Get first. A name that matches none of the first three
    /// cases gives the EnemyPooler.
    /// </summary>
    static PoolCase Case(string pool, GameObject? template = null)
    {
        switch (pool)
        {
            case nameof(PlayerObjPooler):
            {
                var p = PlayerObjPooler.ins!;
                return new(pool, (n, a) => Use(p, PlayerCompositeType.Ekko_Q, n, a, p.data, static (t, k) => new PlayerCompositeData { prefab = t, type = k }),
                    () => p.GetObject(PlayerCompositeType.Ekko_Q, new Vector3(2, 3, 0), 30f), p.HideAll, () => Count(p.compositePool, PlayerCompositeType.Ekko_Q));
            }
            case nameof(EffectPooler):
            {
                var p = EffectPooler.ins!;
                return new(pool, (n, a) => Use(p, EffectType.FlashFx, n, a, p.data, static (t, k) => new EffectData { prefab = t, type = k }),
                    () => p.GetObject(EffectType.FlashFx, new Vector3(2, 3, 0), 30f), p.HideAll, () => Count(p.compositePool, EffectType.FlashFx));
            }
            case nameof(EnemyObjPooler):
            {
                var p = EnemyObjPooler.ins!;
                return new(pool, (n, a) => Use(p, EnemyObjType.B1_Sword, n, a, p.data, static (t, k) => new EnemyObjPool { prefab = t, type = k }),
                    () => p.GetObject(EnemyObjType.B1_Sword, new Vector3(2, 3, 0), 30f), p.HideAll, () => Count(p.compositePool, EnemyObjType.B1_Sword));
            }
            default:
            {
                var p = EnemyPooler.ins!;
                return new(pool, (n, a) => Use(p, EnemyType.E17_2, n, a, p.data, static (t, k) => new EnemyPool { prefab = t, type = k }),
                    () => p.GetObject(EnemyType.E17_2, new Vector3(2, 3, 0), 30f), p.HideAll, () => Count(p.compositePool, EnemyType.E17_2));
            }
        }
    }

    // Puts a probe template in front of the key's real row on first use (a key may have a real
    // template too), then takes an entry placed or not.
    static ItemPoolController Use<TKey, TRow>(BattlePool<TKey, TRow> pool, TKey key, string name, bool active, List<TRow> rows, Func<GameObject, TKey, TRow> row)
        where TKey : struct, Enum where TRow : PoolRow<TKey>
    {
        // A key without a row gives null here, which also leads to the insert. Once a probe row is
        // in front nothing more is added, so a second call with another name or active flag still
        // uses the first template. Index 0 matters because the pool takes the first row of a key.
        if (pool.GetPrefab(key)?.GetComponent<ShowProbe>() == null) rows.Insert(0, row(Template(name, active), key));
        return pool.GetObject(key);
    }

    /// <summary>
    /// A key that was never asked for has no list yet and counts as 0.
    /// </summary>
    static int Count<TKey>(Dictionary<TKey, List<ItemPoolController>> table, TKey key) where TKey : notnull =>
        table.TryGetValue(key, out var list) ? list.Count : 0;

    static readonly string[] PoolNames = [nameof(PlayerObjPooler), nameof(EffectPooler), nameof(EnemyObjPooler), nameof(EnemyPooler)];

    public static TheoryData<string> Pools => new(PoolNames);

    // --- keys ---------------------------------------------------------------------------------

    public static TheoryData<Type, int, string, int> Keys => new()
    {
        { typeof(PlayerCompositeType), 27, nameof(PlayerCompositeType.Vayne_ShadowClone), 26 },
        { typeof(PlayerCompositeType), 27, nameof(PlayerCompositeType.LevelUpTxt), 24 },
        { typeof(EffectType), 45, nameof(EffectType.None), 9 },
        { typeof(EffectType), 45, nameof(EffectType.DamageTxt), 40 },
        { typeof(EffectType), 45, nameof(EffectType.Zed_HitGround), 44 },
        { typeof(EnemyObjType), 69, nameof(EnemyObjType.WarningVfx), 29 },
        { typeof(EnemyObjType), 69, nameof(EnemyObjType.E_BreakStone), 57 },
        { typeof(EnemyObjType), 69, nameof(EnemyObjType.E16_BlastFlame), 68 },
        { typeof(EnemyType), 35, nameof(EnemyType.E2_1), 3 },
        { typeof(EnemyType), 35, nameof(EnemyType.E17_2), 34 },
    };

    [Theory, MemberData(nameof(Keys))]
    public void Keys_keep_their_numbers(Type keys, int count, string name, int value)
    {
        var values = Enum.GetValues(keys).Cast<int>().ToArray();
        Assert.Equal(count, values.Length);
        // Sorted values must equal 0 to count - 1, so a gap or a number used twice fails: 27 keys
        // have to be exactly 0 to 26.
        Assert.Equal(Enumerable.Range(0, count), values.Order());
        // The range check alone would pass if two names swapped numbers, so chosen names are
        // pinned to their values too.
        Assert.Equal(value, (int)Enum.Parse(keys, name));
    }

    // --- growth and reuse ------------------------------------------------------------------

    [Theory, MemberData(nameof(Pools))]
    public void A_key_grows_one_copy_per_object_in_use_and_hands_the_first_free_one_back(string pool)
    {
        using var arena = new Arena();
        var p = Case(pool);
        var first = p.Get("Probe", true);
        // The first entry is still shown and so in use, which forces a second copy.
        var second = p.Get("Probe", true);
        Assert.NotSame(first, second);
        Assert.Equal(2, p.Count());

        // Hidden in reverse order on purpose: first is freed last yet must come back first, which
        // shows that reuse follows list order and not the order of release.
        second.obj.SetActive(false);
        first.obj.SetActive(false);
        Assert.Same(first, p.Get("Probe", true));
        Assert.Same(second, p.Get("Probe", true));
        Assert.Equal(2, p.Count());

        // Frees both entries, so the second is available when the destroyed one ahead of it in the
        // list is skipped.
        p.HideAll();
        Assert.False(first.obj.ActiveSelf || second.obj.ActiveSelf);
        World.Current!.Destroy(first.obj);
        Assert.Same(second, p.Get("Probe", true)); // a destroyed entry is passed over
        arena.AssertNoErrors();
    }

    [Theory, MemberData(nameof(Pools))]
    public void A_placed_request_moves_and_turns_a_reused_object_before_showing_it(string pool)
    {
        using var arena = new Arena();
        var p = Case(pool);
        var entry = p.Get("Probe", true);
        // Frees the entry so that the placed request reuses it instead of growing a new copy.
        entry.obj.SetActive(false);
        Assert.Same(entry, p.GetPlaced());
        // The last recorded position must already be the requested one; showing before moving
        // would have recorded the old place.
        Assert.Equal(new Vector3(2, 3, 0), ((ShowProbe)entry.controller!).ShownAt[^1]);
        Assert.Equal(30f, entry.m_Transform.Rotation);
        arena.AssertNoErrors();
    }

    [Theory, MemberData(nameof(Pools))]
    public void A_first_copy_keeps_its_templates_hidden_state_but_a_reused_one_is_shown(string pool)
    {
        using var arena = new Arena();
        var p = Case(pool);
        var entry = p.Get("Hidden", false);
        // Handed out but still hidden, so the pool goes on seeing it as free. The next request
        // therefore returns the same entry, this time shown.
        Assert.False(entry.obj.ActiveSelf);
        Assert.Same(entry, p.Get("Hidden", false));
        Assert.True(entry.obj.ActiveSelf);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_grown_placed_effect_is_shown_whatever_its_template_and_ignite_leaves_a_log_line()
    {
        using var arena = new Arena();
        var pool = EffectPooler.ins!;
        // In front of the key's other rows, so the hidden template is the one that gets copied.
        pool.data.Insert(0, new EffectData { prefab = Template("Ignite", active: false), type = EffectType.IgniteFx });
        var first = pool.GetObject(EffectType.IgniteFx, Vector3.Zero, 0f);
        Assert.False(first.obj.ActiveSelf); // the first copy is the template's
        Assert.DoesNotContain("AAAA", arena.World.Log.Lines);

        Assert.Same(first, pool.GetObject(EffectType.IgniteFx, Vector3.Zero, 0f)); // free, so reused and shown
        Assert.DoesNotContain("AAAA", arena.World.Log.Lines);
        // The entry is now shown and in use, so this call has to grow the list. That is the path
        // that shows the copy despite its hidden template and writes the log line; the first copy
        // and the reuse wrote none.
        var grown = pool.GetObject(EffectType.IgniteFx, Vector3.Zero, 0f);
        Assert.True(grown.obj.ActiveSelf);
        Assert.Contains("AAAA", arena.World.Log.Lines);
        arena.AssertNoErrors();
    }

    [Fact]
    public void An_effect_under_a_hidden_enemy_counts_as_free()
    {
        using var arena = new Arena();
        var pool = EffectPooler.ins!;
        var enemy = arena.SpawnDummy("Enemy", new Vector3(4, 0.9f, 0));
        var fx = pool.GetObject(EffectType.E_Slash, Vector3.Zero, 0f);
        // Only the parent is hidden next, not the effect itself, so the pool has to judge by
        // whether the object is active in the hierarchy.
        fx.obj.SetParent(enemy.GameObject);
        enemy.GameObject.SetActive(false);
        Assert.Same(fx, pool.GetObject(EffectType.E_Slash, Vector3.Zero, 0f));
        arena.AssertNoErrors();
    }

    [Fact]
    public void Templates_are_found_by_the_first_row_of_their_key()
    {
        using var arena = new Arena();
        var pool = EnemyObjPooler.ins!;
        var a = Template("A");
        // put in front, since the key may have a real row of its own
        pool.data.Insert(0, new EnemyObjPool { prefab = Template("B"), type = EnemyObjType.B2_Rear });
        // Inserted after B and therefore in front of it, so A is the first row of the key.
        pool.data.Insert(0, new EnemyObjPool { prefab = a, type = EnemyObjType.B2_Rear });
        Assert.Same(a, pool.GetPrefab(EnemyObjType.B2_Rear));
        // a key no row fills (every named key has a row now)
        var empty = (EnemyObjType)999;
        // Makes sure that the number really has no row, or the two checks below would prove
        // nothing.
        Assert.DoesNotContain(pool.data, r => r.type == empty);
        Assert.Null(pool.GetPrefab(empty));
        // The two calls differ on a key without a row: GetPrefab answers null, GetObject throws.
        Assert.Throws<InvalidOperationException>(() => pool.GetObject(empty));
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_reused_enemy_comes_back_deciding_and_a_retarget_reaches_hidden_ones_too()
    {
        using var arena = new Arena();
        var pool = EnemyPooler.ins!;
        var first = pool.GetObject(EnemyType.E1_1, new Vector3(4f, 1f, 0f), 0f);
        var second = pool.GetObject(EnemyType.E1_1, new Vector3(5f, 1f, 0f), 0f);
        var enemy = first.controller.Cast<Enemy>()!;
        // Leaves the enemy with its AI switched off, so the check after reuse can show that the
        // pool switches it on again.
        enemy.ai.Enabled = false;
        first.obj.SetActive(false);

        // Called while the first enemy is hidden and the second is active, so the check covers
        // both states.
        pool.Retarget(arena.Hero.Transform);
        Assert.All(new[] { first, second }, e => Assert.Same(arena.Hero.Transform, e.controller.Cast<Enemy>()!.ai.GetTarget()));
        Assert.Same(first, pool.GetObject(EnemyType.E1_1, new Vector3(4f, 1f, 0f), 0f));
        Assert.True(enemy.ai.Enabled);
        arena.Step(5);
        arena.AssertNoErrors();
    }

    // --- timed return ------------------------------------------------------------------------

    [Fact]
    public void A_return_without_delay_hides_at_once_and_one_under_a_pause_waits_for_the_game()
    {
        using var arena = new Arena();
        var p = Case(nameof(EffectPooler));
        var now = p.Get("Probe", true);
        // With a delay of 0 the object is hidden inside the call; no step is needed.
        EffectPooler.ins!.ReturnPool(now.obj, 0f);
        Assert.False(now.obj.ActiveSelf);

        // The entry was just hidden, so this hands the same object out again, now for the delayed
        // return.
        var later = p.Get("Probe", true);
        arena.Paused = true;
        EffectPooler.ins.ReturnPool(later.obj, 1f);
        // Two paused seconds are longer than the one second delay, so the object would be gone if
        // the timer ran on during a pause.
        arena.RunSeconds(2f);
        Assert.True(later.obj.ActiveSelf);
        arena.Paused = false;
        // 0.95 seconds is just short of the delay, and the 0.1 after it brings the total to 1.05,
        // just past it.
        arena.RunSeconds(0.95f);
        Assert.True(later.obj.ActiveSelf);
        arena.RunSeconds(0.1f);
        Assert.False(later.obj.ActiveSelf);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_return_ends_on_an_object_hidden_meanwhile_but_not_on_one_reused_within_the_frame()
    {
        using var arena = new Arena();
        var p = Case(nameof(PlayerObjPooler));
        var pool = PlayerObjPooler.ins!;
        var entry = p.Get("Probe", true);

        pool.ReturnPool(entry.obj, 0.5f);
        arena.Step();
        entry.obj.SetActive(false);
        arena.Step(); // the timer sees it hidden and ends
        Assert.Same(entry, p.Get("Probe", true));
        // Well beyond the 0.5 second delay: the timer has already ended, so it does not hide the
        // object from its new user.
        arena.RunSeconds(1f);
        Assert.True(entry.obj.ActiveSelf);

        pool.ReturnPool(entry.obj, 0.5f);
        arena.Step();
        // No step runs between hiding and reuse, so the timer never sees the object hidden. It
        // keeps counting and hides the object for its new user too, once the 0.5 seconds are over.
        entry.obj.SetActive(false);
        Assert.Same(entry, p.Get("Probe", true)); // handed out again before the timer looks
        arena.RunSeconds(0.55f);
        Assert.False(entry.obj.ActiveSelf);
        arena.AssertNoErrors();
    }

    // --- between battles -----------------------------------------------------------------------

    public static TheoryData<EventID> BattleEnds => [EventID.OnShowMainMenu, EventID.OnNextLevelCampaign];

    [Theory, MemberData(nameof(BattleEnds))]
    public void Leaving_a_battle_hides_every_pooled_object_hero_objects_included(EventID id)
    {
        // hero skill objects are swept too, so none flies on into the next battle
        using var arena = new Arena();
        // ToArray makes the requests run now. Left lazy, they would run only in the check, after
        // the event, and find the objects shown.
        var shown = PoolNames.Select(name => Case(name).Get("Probe", true)).ToArray();
        EventDispatcher.Instance.PostEvent(id, null);
        Assert.Equal([false, false, false, false], shown.Select(e => e.obj.ActiveSelf));
        arena.AssertNoErrors();
    }

    // a key another kind's row brings is copied ahead for a kind that shows it too, and not for others
    public static TheoryData<string, EnemyObjType, int> Borrowed => new()
    {
        { "E17", EnemyObjType.E9_RingExp, PoolAhead.Of(EnemyObjType.E9_RingExp) },
        { "E17", EnemyObjType.E10_Exp, PoolAhead.Of(EnemyObjType.E10_Exp) },
        { "E15", EnemyObjType.B4_NormalImpact, PoolAhead.Of(EnemyObjType.B4_NormalImpact) },
        { "B4", EnemyObjType.B4_NormalImpact, PoolAhead.Of(EnemyObjType.B4_NormalImpact) },
        { "E16", EnemyObjType.E9_RingExp, 0 },
    };

    [Theory, MemberData(nameof(Borrowed))]
    public void A_battle_copies_ahead_the_keys_its_kinds_borrow_from_another_kinds_row(string kind, EnemyObjType type, int copies)
    {
        using var arena = new Arena();
        var pool = EnemyObjPooler.ins!;
        // Drops entries the arena may already have made, so the count below comes from the warm
        // steps alone.
        pool.compositePool.Clear();
        var steps = new List<Action>();
        // This only queues the work; the copies are made when the loop runs the steps. The single
        // kind in the set decides which keys are copied, and E16 gets 0 copies of a ring key that
        // E17 does borrow.
        pool.AddWarmSteps(new HashSet<string> { kind }, steps);
        foreach (var step in steps) step();
        Assert.Equal(copies, pool.CountOf(type));
        arena.AssertNoErrors();
    }

    [Fact]
    public void Hiding_a_pool_that_was_never_asked_does_nothing()
    {
        using var arena = new Arena();
        var pool = EnemyObjPooler.ins!;
        // With the table emptied, HideAll meets no keys at all, and it must not add any of its
        // own.
        pool.compositePool.Clear();
        pool.HideAll();
        Assert.Empty(pool.compositePool);
        arena.AssertNoErrors();
    }
}
