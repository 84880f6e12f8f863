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

    /// <summary>
    /// The small dot that announces a claimable free reward, hidden until the hub decides. It sits
    /// on the control that opens the free reward (the store button's corner, built by the menus),
    /// so it shows only with that control and draws under every veil that covers it.
    /// </summary>
    public static GameObject BuildBadge(World world, GameObject canvas)
    {
        var slot = canvas.Find(MenuScene.FreeRewardSlot)
            ?? throw new InvalidOperationException($"the menus have no '{MenuScene.FreeRewardSlot}' for the free-reward badge");
        var badge = world.CreateObject(BadgeName, slot, active: false);
        badge.AddComponent<UiRect>().Stretch();
        var dot = badge.AddComponent<UiImage>();
        dot.Shape = ImageShape.Circle;
        dot.Color = Color.Hex("#E5484D");
        dot.OutlineWidth = 3f;
        dot.OutlineColor = MenuKit.PanelEdge;
        dot.RaycastTarget = false;
        return badge;
    }
}
