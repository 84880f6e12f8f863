/*
 * Checks the registry that follows the living enemies through events. Field spawns three enemies
 * and posts their spawn events, since spawning alone does not register them, and each later test
 * posts one or more events or calls the registry and looks at what became of the three. Two
 * outcomes are told apart throughout: a hidden object still exists but is inactive, while a
 * destroyed one no longer exists. The list itself may be emptied in either case.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>The enemy registry: its variant map, the live list and what it does when a battle ends.</summary>
[Collection("Game")]
public sealed class EnemyManagerTests
{
    /// <summary>
    /// A name without a dot is its own group, so E1 leads the group that E1.2 and E1.3 join. The
    /// keys are sorted as text, which puts E10 to E17 before E2.
    /// </summary>
    [Fact]
    public void Variants_are_grouped_by_the_name_before_the_first_dot()
    {
        using var arena = new Arena();
        var map = EnemyManager.ins!.enemyTypeData;
        Assert.Equal(["E1", "E10", "E11", "E12", "E13", "E14", "E15", "E16", "E17", "E2", "E3", "E4", "E5", "E6", "E7", "E8", "E9"], map.Keys.Order());
        Assert.Equal(["E1", "E1.2", "E1.3"], map["E1"].Select(static r => r.name));
        Assert.Equal(["E2", "E2.2"], map["E2"].Select(static r => r.name));
        Assert.Equal(["E6", "E6.2"], map["E6"].Select(static r => r.name));
    }

    /// <summary>Three live entries: two regular enemies (one already hidden) and one of <paramref name="kind"/>.</summary>
    static (Arena, EnemyManager, Enemy Shown, Enemy Hidden, Enemy Other) Field(EnemyKind kind)
    {
        var arena = new Arena();
        var shown = Foes.Spawn(arena, EnemyType.E1_1, 3f, ai: false);
        var hidden = Foes.Spawn(arena, EnemyType.E1_2, 4f, ai: false);
        var other = Foes.Spawn(arena, EnemyType.E2_1, 5f, ai: false);
        other.kind = kind;
        foreach (var e in new[] { shown, hidden, other }) EventDispatcher.Instance.PostEvent(EventID.OnEnemySpawn, e);
        // A spawn event without an enemy must add nothing, so the list stays at three. The second
        // enemy is hidden only after joining, which leaves an inactive entry in the list for the
        // endings to cope with.
        EventDispatcher.Instance.PostEvent(EventID.OnEnemySpawn, null);
        hidden.GameObject.SetActive(false);
        return (arena, EnemyManager.ins!, shown, hidden, other);
    }

    /// <summary>
    /// A death takes out just its own entry and keeps the order of the others, and a death event
    /// without an enemy changes nothing. GetAllEnemy gives the same entries as game objects.
    /// </summary>
    [Fact]
    public void Spawns_join_the_live_list_in_order_and_deaths_leave_it()
    {
        var (arena, registry, shown, hidden, other) = Field(EnemyKind.Normal);
        using var _ = arena;
        Assert.Equal([shown, hidden, other], registry.enemies);
        EventDispatcher.Instance.PostEvent(EventID.OnEnemyDie, hidden);
        EventDispatcher.Instance.PostEvent(EventID.OnEnemyDie, null);
        Assert.Equal([shown, other], registry.enemies);
        Assert.Equal([shown.GameObject, other.GameObject], registry.GetAllEnemy());
    }

    /// <summary>event, kind of the third entry → is that entry destroyed; regular ones are always hidden.</summary>
    public static TheoryData<EventID, EnemyKind, bool> Endings => new()
    {
        { EventID.OnWinCampaignMode, EnemyKind.Normal, false },
        { EventID.OnShowMainMenu, EnemyKind.Boss, true },
        { EventID.OnShowMainMenu, EnemyKind.MiniBoss, false },
        { EventID.OnLoseCampaignMode, EnemyKind.MiniBoss, true },
        { EventID.OnLoseCampaignMode, EnemyKind.Boss, true },
    };

    /// <summary>
    /// What happens to the third entry depends on the event as well as on its kind: showing the
    /// main menu destroys a boss but only hides a mini-boss, while losing the campaign destroys
    /// both. An entry that is not destroyed must at least be inactive.
    /// </summary>
    [Theory, MemberData(nameof(Endings))]
    public void A_battles_end_hides_regular_enemies_destroys_created_ones_and_empties_the_list(EventID id, EnemyKind kind, bool destroyed)
    {
        var (arena, registry, shown, hidden, other) = Field(kind);
        using var _ = arena;
        EventDispatcher.Instance.PostEvent(id);
        Assert.Empty(registry.enemies);
        Assert.False(shown.GameObject.ActiveSelf);
        Assert.False(hidden.GameObject.ActiveSelf);
        Assert.Equal(destroyed, !other.GameObject.Exists);
        if (!destroyed) Assert.False(other.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The mini-boss is destroyed here, although the main menu event only hides one. The regular
    /// enemy that was already hidden has to survive, because it belongs to the pool.
    /// </summary>
    [Fact]
    public void Leaving_from_the_pause_panel_destroys_every_entry_that_is_not_a_regular_enemy()
    {
        var (arena, registry, shown, hidden, other) = Field(EnemyKind.MiniBoss);
        using var _ = arena;
        registry.HideAllEnemy();
        Assert.Empty(registry.enemies);
        Assert.False(shown.GameObject.ActiveSelf);
        Assert.True(hidden.GameObject.Exists);
        Assert.False(other.GameObject.Exists);
    }

    /// <summary>
    /// The delay runs on real time, so it passes with the time scale at 0. After 0.25 s nothing has
    /// changed and all three entries are listed. After 0.35 s the first one is destroyed and the
    /// whole list is empty, not just its first place.
    /// </summary>
    [Fact]
    public void A_lost_boss_fight_removes_the_first_entry_after_a_real_three_tenths()
    {
        var (arena, registry, shown, _, _) = Field(EnemyKind.Normal);
        using var __ = arena;
        EventDispatcher.Instance.PostEvent(EventID.OnLoseBossMode);
        arena.World.Time.Scale = 0f;
        arena.RunSeconds(0.25f);
        Assert.True(shown.GameObject.Exists);
        Assert.Equal(3, registry.enemies.Count);
        arena.RunSeconds(0.1f);
        Assert.False(shown.GameObject.Exists);
        Assert.Empty(registry.enemies);
    }

    [Fact]
    public void A_lost_battle_stops_the_enemies_and_a_swap_starts_them_again_without_marks()
    {
        var (arena, registry, shown, _, other) = Field(EnemyKind.Normal);
        using var _ = arena;
        // Field spawns the enemies with their AI off, so it is switched on here to give the lost
        // battle something to stop.
        shown.ai.Enabled = other.ai.Enabled = true;
        EventDispatcher.Instance.PostEvent(EventID.OnDisableOnLose);
        Assert.False(shown.ai.Enabled || other.ai.Enabled);

        shown.isHasImprint = true;
        shown.imprint = 2;
        EventDispatcher.Instance.PostEvent(EventID.OnSwapHero);
        Assert.True(shown.ai.Enabled && other.ai.Enabled);
        Assert.False(shown.isHasImprint);
        Assert.Equal(0, shown.imprint);

        EventDispatcher.Instance.PostEvent(EventID.OnStopEnemy);
        Assert.False(shown.ai.Enabled || other.ai.Enabled);
        // Stopping switches the decisions off but removes nobody, so the list still holds three.
        Assert.Equal(3, registry.enemies.Count);
        arena.AssertNoErrors();
    }
}
