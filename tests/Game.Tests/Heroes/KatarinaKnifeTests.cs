using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Katarina's Q knife in flight and on the ground, her W up-knife and rain, and who may pick a knife up.</summary>
[Collection("Game")]
public sealed class KatarinaKnifeTests
{
    const float Q = 1.6f, W = 2.0f;

    /// <summary>
    /// Enemies along her throw (she dashes to about −2.2 first, the knife leaves there), the hits
    /// each takes, and the critical chance. After a hit the knife flies on only while the nearest
    /// enemy not yet struck is ahead and within 3.5; it falls after three.
    /// </summary>
    public static TheoryData<float[], int[], float> Throws => new()
    {
        { [0.5f, 2.5f, 4.5f, 6.5f], [1, 1, 1, 0], 0f },
        { [0.5f, 4.5f], [1, 0], 1.01f },
        // the nearest one left stands behind the knife
        { [0.5f, -2.9f, 3.2f], [1, 0, 0], 0f },
    };

    [Theory, MemberData(nameof(Throws))]
    public void The_Q_knife_strikes_up_to_three_enemies_ahead_and_near_then_falls_into_a_pickup(float[] xs, int[] hits, float crit)
    {
        using var a = HeroArena.Katarina(crit);
        var enemies = xs.Select(x => a.SpawnEnemy(x)).ToArray();
        a.Press("Q");
        Assert.True(a.RunUntil(() => a.Driver.knifes.Count == 1, 3f), "the knife never came to lie");

        Assert.Equal(hits, enemies.Select(e => e.Hits.Count));
        var critical = crit > 1f;
        var hit = new Hit(a.Status.damage * Q * (critical ? 1.5f : 1f), 1f, EffectType.Kata_Impact, critical, DamageState.None, 0f, 0f);
        Assert.All(enemies.SelectMany(e => e.Hits), h => Assert.Equal(Round(hit), Round(h)));
        var knife = Knife(a);
        Assert.Equal(Resolution.Ins!.groundY - Katarina_Knife.LyingDrop, knife.Transform.Position.Y, 3);
        Assert.False(knife.col_HitEnemy.Enabled);
        Assert.True(knife.col_HitPlayer.Enabled);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_pickup_left_alone_warns_from_four_fifths_of_its_time_and_goes_at_its_time()
    {
        using var a = HeroArena.Katarina();
        // two hits: the timeout the first hit gave back must not outlive the second
        a.SpawnEnemy(0.5f);
        a.SpawnEnemy(2.5f);
        a.Press("Q");
        Assert.True(a.RunUntil(() => a.Driver.knifes.Count == 1, 3f));
        var knife = Knife(a);
        var time = knife.timeOnPassive;
        Assert.Equal("k3", knife.effectAnim.State.GetCurrent(0)?.Animation.Name);
        a.RunSeconds(time * Katarina_Knife.WarningShare - 0.05f);
        Assert.Equal("k3", knife.effectAnim.State.GetCurrent(0)?.Animation.Name);
        a.RunSeconds(0.1f);
        Assert.Equal("k2", knife.effectAnim.State.GetCurrent(0)?.Animation.Name);
        a.RunSeconds(time * (1f - Katarina_Knife.WarningShare) - 0.15f);
        Assert.Equal(1, a.Shown(PlayerCompositeType.Kata_Q_Missle));
        a.RunSeconds(0.1f);
        Assert.Equal(0, a.Shown(PlayerCompositeType.Kata_Q_Missle));
        Assert.Empty(a.Driver.knifes);
        a.AssertNoErrors();
    }

    /// <summary>
    /// The knife is put away its time after its last hit (or its throw) and leaves no pickup: into
    /// empty air; past a second enemy that vanished after the first hit; past things tagged "Enemy"
    /// with no enemy behind them, which neither count nor stop its time.
    /// </summary>
    [Theory]
    [InlineData("empty air")]
    [InlineData("next enemy gone")]
    [InlineData("decoys")]
    public void A_knife_that_flies_on_with_no_enemy_to_meet_is_put_away_after_its_time(string path)
    {
        using var a = HeroArena.Katarina();
        TrainingEnemy? first = null;
        if (path == "next enemy gone")
        {
            first = a.SpawnEnemy(0.5f);
            var second = a.SpawnEnemy(2.5f);
            first.OnHit = () => second.GameObject.SetActive(false);
        }
        if (path == "decoys")
            foreach (var x in new[] { 0.5f, 1.5f, 2.5f }) Decoy(a, x);
        a.Press("Q");
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Kata_Q_Missle) == 1, 1f));
        if (first != null) Assert.True(a.RunUntil(() => first.Hits.Count == 1, 1f));
        var time = Knife(a).timeOnPassive;
        a.RunSeconds(time - 0.1f);
        Assert.Equal(1, a.Shown(PlayerCompositeType.Kata_Q_Missle));
        Assert.Equal(first == null ? 0 : 1, Knife(a).checkCount);
        a.RunSeconds(0.2f);
        Assert.Equal(0, a.Shown(PlayerCompositeType.Kata_Q_Missle));
        a.RunSeconds(1.5f);
        Assert.Empty(a.Driver.knifes);
        a.AssertNoErrors();
    }

    [Fact]
    public void Decoys_on_the_way_leave_all_three_hits_for_the_enemies_behind_them()
    {
        using var a = HeroArena.Katarina();
        foreach (var x in new[] { -0.5f, 0.3f, 1.1f }) Decoy(a, x);
        var enemies = new[] { a.SpawnEnemy(2.5f), a.SpawnEnemy(4.5f), a.SpawnEnemy(6.5f) };
        a.Press("Q");
        Assert.True(a.RunUntil(() => a.Driver.knifes.Count == 1, 3f));
        Assert.All(enemies, e => Assert.Single(e.Hits));
        a.AssertNoErrors();
    }

    [Fact]
    public void Only_her_own_body_picks_her_knife_up()
    {
        using var a = HeroArena.Katarina();
        a.SpawnEnemy(0.5f);
        a.Press("Q");
        Assert.True(a.RunUntil(() => a.Driver.knifes.Count == 1, 3f));
        var knife = Knife(a);
        var x = knife.Transform.Position.X;

        // the partner in play, as after a swap, stands on it
        var partner = a.Arena.Hero;
        partner.Transform.Position = new Vector3(x, 0.9f, 0f);
        partner.GameObject.SetActive(true);
        a.RunSeconds(0.3f);
        Assert.Single(a.Driver.knifes);
        Assert.Null(a.Track(a.Driver.topTrack));

        a.Hero.Transform.Position = a.Position with { X = x };
        Assert.True(a.RunUntil(() => a.Track(a.Driver.topTrack) == a.Driver.passive, 0.5f), "she did not pick it up");
        Assert.Empty(a.Driver.knifes);
        Assert.Equal(0, a.Shown(PlayerCompositeType.Kata_Q_Missle));
        a.AssertNoErrors();
    }

    [Fact]
    public void A_fallen_Katarina_picks_up_nothing()
    {
        using var a = HeroArena.Katarina();
        var enemy = a.SpawnEnemy(a.Position.X + 1f);
        a.Status.curHealth = 0f;
        a.Hero.Dead();
        KatarinaPickupTests.DropKnife(a, a.Position.X, onHer: false);
        a.RunSeconds(0.3f);
        Assert.Single(a.Driver.knifes);
        Assert.Null(a.Track(a.Driver.topTrack));
        Assert.Empty(enemy.Hits);
        a.AssertNoErrors();
    }

    /// <summary>
    /// W: the up-knife rises from over her head with its enemy sensor off and lies where it lands;
    /// seven knives fall 0.65 apart round the rain point, each striking every enemy it falls
    /// through, and go back to the pool half a second after they stop in the ground.
    /// </summary>
    [Fact]
    public void W_throws_the_up_knife_and_rains_seven_knives_down_ahead_of_her()
    {
        using var a = HeroArena.Katarina();
        var rainX = a.Driver.missle_Point.Position.X;
        var underUpKnife = a.SpawnEnemy(a.Driver.spawnWKinfe.Position.X);
        var underRain = new[] { a.SpawnEnemy(rainX), a.SpawnEnemy(rainX), a.SpawnEnemy(rainX - 3 * 0.65f) };
        var beside = a.SpawnEnemy(rainX + 3 * 0.65f + 0.6f);
        a.Press("W");
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Kata_Knife) == 7, 1f), "the rain never fell");
        var xs = PlayerObjPooler.ins!.compositePool[PlayerCompositeType.Kata_Knife]
            .Where(static e => e.obj.ActiveInHierarchy).Select(static e => e.obj.Transform.Position.X).Order().ToArray();
        Assert.Equal(Enumerable.Range(-3, 7).Select(c => rainX + 0.65f * c), xs, (p, q) => MathF.Abs(p - q) < 0.01f);
        // she steps aside, so the up-knife comes down on the ground and not on her
        a.Hero.Transform.Position = a.Position with { X = a.Position.X - 3f };

        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Kata_Knife) == 0, 2f), "the rain stayed");
        var hit = new Hit(a.Status.damage * W, 1f, EffectType.Kata_Impact, false, DamageState.None, 0f, 0f);
        Assert.All(underRain, e => Assert.Equal([Round(hit)], e.Hits.Select(Round)));
        Assert.Empty(beside.Hits);

        Assert.True(a.RunUntil(() => a.Driver.knifes.Count == 1, 3f), "the up-knife never came to lie");
        Assert.Empty(underUpKnife.Hits);
        a.AssertNoErrors();
    }

    public static TheoryData<EventID> Sweeps => new(EventID.OnShowMainMenu, EventID.OnNextLevelCampaign, EventID.OnLoadNewCampaign);

    /// <summary>A battle's end hides her knives in flight and on the ground, and a hidden knife is off her list: E then finds nothing.</summary>
    [Theory, MemberData(nameof(Sweeps))]
    public void Her_knives_are_hidden_when_a_battle_ends_or_starts_and_leave_her_list(EventID id)
    {
        using var a = HeroArena.Katarina();
        KatarinaPickupTests.DropKnife(a, a.Position.X + 2f);
        a.Press("W");
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Kata_Knife) == 7, 1f));
        HeroArena.Post(id, id == EventID.OnLoadNewCampaign ? 1 : null);
        Assert.Equal(0, a.Shown(PlayerCompositeType.Kata_Q_Missle));
        Assert.Equal(0, a.Shown(PlayerCompositeType.Kata_Knife));
        Assert.Empty(a.Driver.knifes);

        a.RunSeconds(1f);
        HeroArena.Cooldowns.OnSwaphero(null);
        a.Press("E");
        a.Step(2);
        Assert.DoesNotContain("skill_e_1", a.MainStarts);
        a.AssertNoErrors();
    }

    /// <summary>The knife of her list (or the one flying); there is one.</summary>
    internal static Katarina_Knife Knife(HeroArena<Katarina_PlayAnimation> a) =>
        PlayerObjPooler.ins!.compositePool[PlayerCompositeType.Kata_Q_Missle]
            .Single(static e => e.obj.ActiveInHierarchy).obj.GetComponent<Katarina_Knife>()!;

    /// <summary>A trigger tagged "Enemy" on the enemies' layer with no enemy behind it.</summary>
    static void Decoy(HeroArena<Katarina_PlayAnimation> a, float x)
    {
        var obj = a.World.CreateObject("Decoy" + x);
        obj.Tag = Tags.ENEMY;
        obj.Layer = BattleLayers.EnemyHit;
        obj.Transform.Position = new Vector3(x, 0.02f, 0f);
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.8f, 1.8f), Offset = new Vector2(0f, 0.9f) });
    }

    internal static Hit Round(Hit h) => h with { Damage = MathF.Round(h.Damage, 2) };
}
