using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What the editor would have set on the configuration hub: its tables, read from the shipped
/// data files, its own values, and the free-reward badge.
/// </summary>
public static class TuningScene
{
    public const string BadgeName = "FreeRewardNoti";

    /// <summary>Sets every table and value of the hub; a missing or damaged table stops the build naming its file.</summary>
    public static void Wire(World world, DataConfig config)
    {
        var data = world.Resources;
        config.evolveData = TuningData.Load<PlayerEvolveData>(data, TuningData.HeroEvolve);
        config.itemData = TuningData.Load<InvenItemData>(data, TuningData.Items);
        config.questData = TuningData.Load<QuestData>(data, TuningData.Quests);
        config.pathData = TuningData.Load<PathData>(data, TuningData.Paths);
        config.SpellData = TuningData.Load<SpellData>(data, TuningData.Spells);
        config.otherItemData = TuningData.Load<OtherItemData>(data, TuningData.OtherItems);
        config.rewardropData = TuningData.Load<FreeRewardropData>(data, TuningData.FreeReward);
        config.exps = TuningData.LoadExp(data);

        var settings = TuningData.Load<DataConfigSettings>(data, TuningData.HubSettings);
        config.expCardValue = settings.expCardValue;
        config.secondToRewards = settings.secondToRewards;
        config.sprites = [.. settings.sprites];
    }

    /// <summary>The small dot that announces a claimable free reward, hidden until the hub decides.</summary>
    public static GameObject BuildBadge(World world, GameObject canvas)
    {
        var badge = world.CreateObject(BadgeName, canvas, active: false);
        badge.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(0.5f), new Vector2(-60, 150), new Vector2(36, 36));
        var dot = badge.AddComponent<UiImage>();
        dot.Shape = ImageShape.Circle;
        dot.Color = Color.Hex("#E5484D");
        return badge;
    }
}
