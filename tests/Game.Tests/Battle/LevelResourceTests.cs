using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>
/// The shipped level resources of stage 1: each reads, keeps the level flow's rules, names only
/// enemies the registry knows, and either prepares or, where a boss kind is not built yet, is
/// turned away with the notice.
/// </summary>
[Collection("Game")]
public sealed class LevelResourceTests
{
    public static TheoryData<int> StageOne => new(Enumerable.Range(1, 10));

    [Theory, MemberData(nameof(StageOne))]
    public void Every_level_of_stage_one_keeps_the_rules_and_prepares_unless_its_boss_is_not_built(int level)
    {
        using var field = new Battlefield();
        var text = field.World.Resources!.Load(CampaignController.ResourcePrefix + level);
        Assert.NotNull(text);
        var data = JsonRecords.FromJson<CampaignLevelData>(text!);
        Assert.Equal(level, data.levelIndex);
        Assert.Empty(LevelCheck.ShapeProblems(data));

        var missing = data.enemies.Select(r => LevelCheck.Missing(r.Id, EnemyManager.ins!)).Where(static m => m != null).ToList();
        // only a boss whose kind comes later may be missing
        Assert.All(missing, static m => Assert.Matches("^boss B[0-9]+ has no template yet$", m));
        Assert.Equal(missing.Count == 0, Campaign.OnCacheCampaign(level));
        Assert.Equal(missing.Count != 0, Notice.ins!.GameObject.ActiveSelf);
        field.AssertNoErrors();
    }

    [Fact]
    public void Stage_one_starts_gently_and_brings_its_mini_bosses_in_the_second_half_and_a_boss_at_its_end()
    {
        var levels = Enumerable.Range(1, 10).Select(static l =>
            JsonRecords.FromJson<CampaignLevelData>(new TextResources(GameHost.ResourceRoot).Load(CampaignController.ResourcePrefix + l)!)).ToList();
        string[] Ids(CampaignLevelData d) => [.. d.enemies.Select(static r => r.Id)];
        Assert.Equal(["E1"], Ids(levels[0]));
        Assert.Contains(levels.Take(5), l => Ids(l).Contains("E2"));
        Assert.All(levels.Take(5), l => Assert.DoesNotContain(Ids(l), static id => LevelCheck.IsMiniBoss(id) || LevelCheck.IsBoss(id)));
        Assert.Contains(levels.Skip(5), l => Ids(l).Contains("MB1"));
        Assert.Contains(levels.Skip(5), l => Ids(l).Contains("MB2"));
        Assert.Equal([10], levels.Where(l => Ids(l).Any(LevelCheck.IsBoss)).Select(static l => l.levelIndex));
    }
}
