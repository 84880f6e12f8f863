/*
 * Reads the campaign's level resources as JSON and checks them against LevelCheck, the enemy
 * registry and the campaign's pacing. Tests that look only at the data go through Read and Ids and
 * need no running world; those that ask the registry or the campaign controller build a
 * Battlefield first. Level numbers start at 1 but lists at 0, and a stage is ten levels, so the
 * stage with index 1 begins at list index 10, which is level 11.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>
/// The shipped level resources of the four stages: each reads, keeps the level flow's rules,
/// names only enemies the registry can build and prepares; the stages bring their kinds and
/// bosses in where the campaign wants them.
/// </summary>
[Collection("Game")]
public sealed class LevelResourceTests
{
    const int LevelCount = CampaignWinUI.LastLevel;

    public static TheoryData<int> AllLevels => new(Enumerable.Range(1, LevelCount));

    static readonly TextResources Shipped = new(GameHost.ResourceRoot);

    static CampaignLevelData Read(int level) =>
        JsonRecords.FromJson<CampaignLevelData>(Shipped.Load(CampaignController.ResourcePrefix + level)!);

    static string[] Ids(CampaignLevelData d) => [.. d.enemies.Select(static r => r.Id)];

    [Theory, MemberData(nameof(AllLevels))]
    public void Every_level_keeps_the_rules_and_prepares(int level)
    {
        using var field = new Battlefield();
        var text = field.World.Resources!.Load(CampaignController.ResourcePrefix + level);
        Assert.NotNull(text);
        var data = JsonRecords.FromJson<CampaignLevelData>(text!);
        Assert.Equal(level, data.levelIndex);
        Assert.Empty(LevelCheck.Problems(data, EnemyManager.ins!));
        // A true result is not enough on its own: the notice must also stay hidden, so the level
        // prepares without a message to the player.
        Assert.True(Battlefield.Campaign.OnCacheCampaign(level));
        Assert.False(Notice.ins!.GameObject.ActiveSelf);
        field.AssertNoErrors();
    }

    [Fact]
    public void Stage_one_starts_gently_and_brings_its_mini_bosses_in_the_second_half_and_a_boss_at_its_end()
    {
        var levels = Enumerable.Range(1, 10).Select(Read).ToList();
        Assert.Equal(["E1"], Ids(levels[0]));
        Assert.Contains(levels.Take(5), l => Ids(l).Contains("E2"));
        // Take(5) is levels 1 to 5 and Skip(5) is levels 6 to 10, so mini bosses are kept out of
        // the first half and looked for in the second.
        Assert.All(levels.Take(5), l => Assert.DoesNotContain(Ids(l), static id => LevelCheck.IsMiniBoss(id) || LevelCheck.IsBoss(id)));
        Assert.Contains(levels.Skip(5), l => Ids(l).Contains("MB1"));
        Assert.Contains(levels.Skip(5), l => Ids(l).Contains("MB2"));
        // Compares the whole list of levels with a boss, so one placed earlier in the stage fails
        // as surely as one missing from level 10.
        Assert.Equal([10], levels.Where(l => Ids(l).Any(LevelCheck.IsBoss)).Select(static l => l.levelIndex));
    }

    [Fact]
    public void The_bosses_close_their_stages_and_most_second_halves_call_a_mini_boss()
    {
        var levels = Enumerable.Range(1, LevelCount).Select(Read).ToList();
        // Gives one pair per boss row in level order, so a boss listed twice in a level or put in
        // the wrong level breaks the comparison.
        var bosses = levels.SelectMany(static l => l.enemies.Where(static r => LevelCheck.IsBoss(r.Id)).Select(r => (l.levelIndex, r.Id)));
        Assert.Equal([(10, "B1"), (20, "B2"), (30, "B3"), (35, "B4"), (40, "B5")], bosses);
        for (var stage = 0; stage < 4; stage++)
        {
            // For stage index 1 this skips 15 and takes 5, which is levels 16 to 20. Four of the
            // five need a mini boss, so one may go without.
            var secondHalf = levels.Skip(stage * 10 + 5).Take(5);
            Assert.True(secondHalf.Count(l => Ids(l).Any(LevelCheck.IsMiniBoss)) >= 4, $"stage {stage + 1}");
        }
    }

    [Fact]
    public void Each_stage_grows_harder_and_pays_more_from_its_first_level_to_its_last()
    {
        var levels = Enumerable.Range(1, LevelCount).Select(Read).ToList();
        // Only regular enemies count, so a boss row cannot distort the mean. Average throws on an
        // empty sequence, so each level needs at least one regular enemy.
        static double Mean(CampaignLevelData l, Func<EnemyInLevel, int> of) =>
            l.enemies.Where(static r => LevelCheck.IsRegular(r.Id)).Average(r => of(r));
        for (var stage = 0; stage < 4; stage++)
        {
            var s = levels.Skip(stage * 10).Take(10).ToList();
            // Neighbours are compared inside one stage only: level 11 is not held against level
            // 10, so a new stage may begin lower than the last one ended.
            for (var i = 1; i < s.Count; i++)
            {
                var (a, b) = (s[i - 1], s[i]);
                Assert.True(Mean(b, static r => r.levelEnemy) >= Mean(a, static r => r.levelEnemy), $"enemy level at {b.levelIndex}");
                Assert.True(Mean(b, static r => r.exp) >= Mean(a, static r => r.exp), $"exp at {b.levelIndex}");
                Assert.True(b.minInGame >= a.minInGame && b.maxInGame >= a.maxInGame, $"field at {b.levelIndex}");
            }
            // The steps above accept equal values, so a flat stage would pass them; this asks for
            // a real rise from first level to last.
            Assert.True(Mean(s[^1], static r => r.levelEnemy) > Mean(s[0], static r => r.levelEnemy), $"stage {stage + 1}");
        }
    }

    [Fact]
    public void Every_kind_the_registry_can_build_fights_somewhere_in_the_campaign()
    {
        using var field = new Battlefield();
        var registry = EnemyManager.ins!;
        var used = Enumerable.Range(1, LevelCount).SelectMany(l => Ids(Read(l))).ToHashSet();
        // Gathers regular, mini boss and boss ids and keeps those the level check can build. A
        // kind without a template is therefore not required to appear in a level.
        var built = registry.enemyTypeData.Keys
            .Concat(registry.miniBossData.infors.Select(static r => r.name))
            .Concat(registry.bossData.data.Select(static r => r.bossID))
            .Where(id => LevelCheck.Missing(id, registry) == null);
        Assert.DoesNotContain(built, id => !used.Contains(id));
    }
}
