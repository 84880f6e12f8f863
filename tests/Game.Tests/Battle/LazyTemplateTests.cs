/*
 * Checks that battle templates are made lazily and that the moment they are made has no effect on
 * play. The first tests look at a single slot, at what a fresh boot leaves pending, and at whether
 * each row's template has the shape its catalog gives. The others run the same seeded setup twice,
 * with and without BattleTemplates.BuildAll up front, and compare pool keys, random draws or the
 * text traces written by Snapshot. Registry and the ins singletons belong to the booted host, so a
 * test boots its host before it reads them.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>
/// The battle's templates wait for the first battle: none is made by the boot, each comes out as
/// its catalog builds it, the first loading screen makes them all, and a battle plays the same
/// whether they were made at the start or on the way.
/// </summary>
[Collection("Game")]
public sealed class LazyTemplateTests
{
    const string Hub = "Main/Canvas/Hub";

    /// <summary>
    /// Looked up again on each use rather than stored, so it follows the host that the running test
    /// has booted.
    /// </summary>
    static EnemyManager Registry => EnemyManager.ins!;

    [Fact]
    public void A_slot_makes_its_template_once_on_first_read_and_a_failed_build_is_tried_again()
    {
        // Counts attempts, not successes: the build raises it before it may throw.
        var built = 0;
        var fail = true;
        var slot = LazyTemplate.Later(() =>
        {
            built++;
            if (fail) throw new InvalidDataException("rig missing");
            return GameObject.CreateTemplate("T");
        });
        // HasTemplate is already true here, so it says that the slot has something to build, not
        // that the build has run.
        Assert.True(slot.IsPending && slot.HasTemplate);
        Assert.Equal(0, built);
        Assert.Throws<InvalidDataException>(() => slot.Value);
        // The throw must leave the slot pending, or the read after it would have nothing to run
        // again.
        Assert.True(slot.IsPending);
        fail = false;
        var template = slot.Value;
        Assert.Same(template, slot.Value);
        // One failed attempt plus one good one; the repeated read in the check above adds none.
        Assert.Equal(2, built);
        Assert.False(slot.IsPending);
        // None is the empty slot: reading it gives null instead of throwing.
        Assert.False(LazyTemplate.None.HasTemplate);
        Assert.Null(LazyTemplate.None.Value);
    }

    [Fact]
    public void The_boot_leaves_every_battle_template_waiting_and_the_level_check_still_finds_them()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        host.Step();
        // Counted before a prefab is read, since reading one asks for the template itself and
        // would take it off the pending list.
        var pending = BattleTemplates.Pending(host.World);
        var rows = Registry.enemyData.infors.Count(static r => r.HasPrefab) + Registry.miniBossData.infors.Count(static r => r.HasPrefab)
            + Registry.bossData.data.Count(static r => r.HasPrefab) + PlayerManager.ins!.playerHeros.Count;
        // Strictly more than the enemy, mini boss, boss and hero rows, which means templates from
        // other places, such as pool rows, must be waiting too.
        Assert.True(pending.Count > rows, $"{pending.Count} waiting");
        Assert.All(Registry.enemyData.infors.Where(static r => r.HasPrefab), static r => Assert.True(r.template.IsPending, r.name));
        Assert.All(PlayerManager.ins.playerHeros, static h => Assert.True(h.template.IsPending, h.heroType.ToString()));
        Assert.True(Registry.bossData.data.Single(static r => r.bossID == "B1").IsPending);

        // Missing returns null for an id that can be built, so a null here means the level check
        // accepts a kind whose template is still unmade.
        foreach (var id in new[] { "E1", "E2", "MB1", "MB2" }.Concat(BossCatalog.All.Select(static e => e.Id))) Assert.Null(LevelCheck.Missing(id, Registry));
        // a boss row whose kind is not built yet, while there is one
        if (Registry.bossData.data.FirstOrDefault(static r => BossCatalog.Find(r.bossID) == null) is { } unbuilt)
            Assert.Equal($"boss {unbuilt.bossID} has no template yet", LevelCheck.Missing(unbuilt.bossID, Registry));
        // The same count as before shows that the level check answered without making a template.
        Assert.Equal(pending.Count, BattleTemplates.Pending(host.World).Count);

        // a pool row shares its variant's template
        var pool = EnemyPooler.ins!;
        Assert.Same(Registry.enemyData.infors[0].prefab, pool.GetPrefab(Registry.enemyData.infors[0].type));
        Assert.True(host.Errors.IsEmpty, host.Errors.ToString());
    }

    [Fact]
    public void Each_template_made_later_is_the_one_its_catalog_builds()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        var resources = host.World.Resources;

        // The catalog is asked for a second, separate template, so the two are compared by shape
        // and not by reference.
        foreach (var row in Registry.enemyData.infors.Where(static r => r.HasPrefab))
            Assert.Equal(TemplateShape.Of(EnemyCatalog.Find(row.type)!.Template(resources, row)), TemplateShape.Of(row.prefab!));
        foreach (var row in Registry.miniBossData.infors.Where(static r => r.HasPrefab))
            Assert.Equal(TemplateShape.Of(EnemyCatalog.FindMiniBoss(row.name)!.Template(resources, row)), TemplateShape.Of(row.prefab!));
        foreach (var row in Registry.bossData.data.Where(static r => r.HasPrefab))
            Assert.Equal(TemplateShape.Of(BossCatalog.Find(row.bossID)!.Template(resources, row.bossData)), TemplateShape.Of(row.prefab!));
        foreach (var hero in PlayerManager.ins!.playerHeros)
        {
            var made = hero.prefab;
            Assert.Equal(TemplateShape.Of(HeroCatalog.Template(HeroCatalog.Find(hero.heroType)!, resources)), TemplateShape.Of(made));
            // Here the instance matters, not just the shape: the template's player must hold the
            // very data object of its hero row.
            Assert.Same(hero.data, made.GetComponent<Player>()!.baseData);
        }

        var heroObjects = PlayerObjPooler.ins!;
        // ObjectRows is optional on a hero entry, so heroes without it are filtered out before the
        // call. Each row's template is compared with what the pool finds under the same key, and
        // the pool answers with the first row of a key.
        foreach (var row in HeroCatalog.All.Where(static e => e.ObjectRows != null).SelectMany(e => e.ObjectRows!(resources)))
            Assert.Equal(TemplateShape.Of(row.prefab!), TemplateShape.Of(heroObjects.GetPrefab(row.type)!));
        var enemyObjects = EnemyObjPooler.ins!;
        foreach (var row in BossObjects.Rows().Concat(BossCatalog.All.SelectMany(e => e.ObjectRows(resources))))
            Assert.Equal(TemplateShape.Of(row.prefab!), TemplateShape.Of(enemyObjects.GetPrefab(row.type)!));
        var effects = EffectPooler.ins!;
        // Boss and hero entries are joined as plain objects, and EffectRowsOf tells them apart
        // again.
        foreach (var row in SpellEffects.Rows().Concat(BossCatalog.All.Concat<object>(HeroCatalog.All).SelectMany(EffectRowsOf)))
            Assert.Equal(TemplateShape.Of(row.prefab!), TemplateShape.Of(effects.GetPrefab(row.type)!));
    }

    /// <summary>
    /// The property patterns match only when EffectRows is not null, so an entry without effect
    /// rows falls through to the empty list.
    /// </summary>
    static IEnumerable<EffectData> EffectRowsOf(object entry) => entry switch
    {
        BossEntry { EffectRows: { } rows } => rows(),
        HeroEntry { EffectRows: { } rows } => rows(),
        _ => [],
    };

    [Fact]
    public void Making_every_template_draws_no_random_number_and_changes_no_pool_row()
    {
        using var a = new TempDir();
        using var b = new TempDir();
        var eager = GameHost.Boot(a.Path, seed: 5);
        // Taken before BuildAll, so the comparison after it would show a row that building had
        // added, dropped or moved.
        var keys = PoolKeys(eager.World);
        BattleTemplates.BuildAll(eager.World);
        Assert.Empty(BattleTemplates.Pending(eager.World));
        Assert.Equal(keys, PoolKeys(eager.World));
        // Drawn after everything is built. Had a build used up even one number, these eight would
        // be shifted against those of the host that built nothing.
        var drawn = Enumerable.Range(0, 8).Select(_ => eager.World.Random.NextUInt32()).ToArray();

        var lazy = GameHost.Boot(b.Path, seed: 5);
        Assert.Equal(keys, PoolKeys(lazy.World));
        Assert.Equal(drawn, Enumerable.Range(0, 8).Select(_ => lazy.World.Random.NextUInt32()).ToArray());
    }

    /// <summary>
    /// The prefixes show which pool a key came from when a comparison fails. Row order counts as
    /// well, because the lists are compared item by item.
    /// </summary>
    static List<string> PoolKeys(World world) =>
    [
        .. world.FindFirst<PlayerObjPooler>(true)!.data.Select(static r => "hero " + r.type),
        .. world.FindFirst<EnemyPooler>(true)!.data.Select(static r => "enemy " + r.type),
        .. world.FindFirst<EffectPooler>(true)!.data.Select(static r => "effect " + r.type),
        .. world.FindFirst<EnemyObjPooler>(true)!.data.Select(static r => "object " + r.type),
    ];

    [Fact]
    public void Level_1_from_the_home_page_plays_the_same_whether_the_templates_were_made_at_the_start_or_by_its_loading_screen()
    {
        var eager = PlayLevel1(makeAtStart: true, out var eagerWaiting);
        var lazy = PlayLevel1(makeAtStart: false, out var lazyWaiting);
        Assert.Equal(0, eagerWaiting);
        Assert.Equal(0, lazyWaiting); // the loading screen made them all before the fight
        // Equal lengths are checked first so the loop can index both traces; it then stops at the
        // earliest line that differs, which tells when the fights parted.
        Assert.Equal(eager.Count, lazy.Count);
        for (var i = 0; i < eager.Count; i++) Assert.Equal(eager[i], lazy[i]);
    }

    /// <summary>A trace of the fight, a line a second: every shown object's place, the heroes' and enemies' health, then the next random draw.</summary>
    static List<string> PlayLevel1(bool makeAtStart, out int waitingAfterLoading)
    {
        using var dir = new TempDir();
        // Seed and clock are both fixed, so the moment the templates are made is the only
        // difference between the two runs.
        var host = GameHost.Boot(dir.Path, seed: 3, clock: new ManualClock(Saves.T0));
        if (makeAtStart) BattleTemplates.BuildAll(host.World);
        host.Step();
        host.Click(Hub + "/Center/CampaignButton");
        host.Step(30);
        host.Click(Hub + "/CampaignMap/Board/Levels/Level1/Button");
        host.RunSeconds(2.5f);
        // Read after the 2.5 seconds that cover the loading screen and before the first key press
        // of the fight.
        waitingAfterLoading = BattleTemplates.Pending(host.World).Count;
        var trace = new List<string>();
        string[] skills = ["Q", "W", "E", "R"];
        // 60 * 25 is 1500 frames with a snapshot each 60, so the trace holds 25 snapshots and the
        // random line, 26 entries.
        for (var frame = 1; frame <= 60 * 25; frame++)
        {
            if (frame % 18 == 0) host.Press("A");
            // Fires at frames 45, 135, 225, 315 and so on. Integer division gives 0, 1, 2, 3,
            // which picks Q, W, E, R; frame 405 gives 4, and 4 % 4 is Q again.
            if (frame % 90 == 45) host.Press(skills[frame / 90 % 4]);
            host.Step();
            if (frame % 60 == 0) trace.Add(Snapshot(host.World));
        }
        // The next draw reveals a run that used more or fewer random numbers even when positions
        // and health happen to agree.
        trace.Add("random " + host.World.Random.NextUInt32());
        Assert.True(host.Errors.IsEmpty, host.Errors.ToString());
        return trace;
    }

    [Fact]
    public void A_boss_fight_plays_the_same_whether_its_templates_were_made_at_the_start_or_when_it_asked()
    {
        Assert.Equal(FightB1(makeAtStart: true), FightB1(makeAtStart: false));
    }

    static List<string> FightB1(bool makeAtStart)
    {
        using var field = new Battlefield(seed: 4, support: HeroType.Ashen);
        // Has to come before StartBoss, which is where the other run first asks for the boss's
        // templates.
        if (makeAtStart) BattleTemplates.BuildAll(field.World);
        field.StartBoss(new BossModeInfor { bossID = "B1", bossLevel = 1, healthPercent = 1f });
        var trace = new List<string>();
        string[] skills = ["Q", "W", "E", "R"];
        for (var frame = 1; frame <= 60 * 20; frame++)
        {
            if (frame % 15 == 0) field.Host.Press("A");
            // Frame 40 gives 40 / 80 = 0, so Q; frame 120 gives 1, so W; after R at frame 280 the
            // round starts over.
            if (frame % 80 == 40) field.Host.Press(skills[frame / 80 % 4]);
            field.Step();
            if (frame % 60 == 0) trace.Add(Snapshot(field.World));
        }
        trace.Add("random " + field.World.Random.NextUInt32());
        field.AssertNoErrors();
        return trace;
    }

    static string Snapshot(World world)
    {
        // Keeps active objects that are either roots or carry an Entity, so child parts such as
        // limbs do not fill the trace while a parented fighter still appears.
        var shown = world.AllObjects().Where(static o => o.ActiveInHierarchy && (o.Parent == null || o.GetComponent<Entity>() != null));
        return string.Join("; ", shown.Select(static o =>
        {
            var p = o.Transform.Position;
            // Three decimals at most, so smaller differences in health do not show up in the
            // trace.
            var health = o.GetComponent<Entity>() is { } e ? $" hp {e.status.curHealth:0.###}" : "";
            return $"{o.Name} {Round(p)}{health}";
        }));
    }

    static string Round(Vector3 p) => $"({p.X:0.###}, {p.Y:0.###})";
}
