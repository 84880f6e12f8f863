using Wavebreak.Game;

namespace Wavebreak.TuningBuilder.Tables;

/// <summary>One row per experience-card and shard kind, in kind order; a row's index is its position.</summary>
public static class OtherItemTable
{
    public static OtherItemData Build() => new()
    {
        data = Enum.GetValues<OtherItemType>().Select(static type => new OtherItemInfor
        {
            index = (int)type,
            type = type,
            icon = Icon(type),
            frameIcon = type == OtherItemType.Exp ? "frame-exp" : "frame-shard",
        }).ToList(),
    };

    static string Icon(OtherItemType type) => type switch
    {
        OtherItemType.Exp => "item-exp",
        OtherItemType.RandomShard => "item-shard-random",
        // a hero's shard wears the hero's name
        _ => "item-shard-" + HeroTables.RigOfShard(type),
    };
}
