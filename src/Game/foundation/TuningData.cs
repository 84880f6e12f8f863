using System.Text.Json;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The shipped tuning tables, read by resource name ("tuning/heroEvolve" is
/// <c>data/tuning/heroEvolve.json</c>). Every table must exist and read: a missing or damaged one
/// stops with an error that names its file, rather than a table that silently reads as empty.
/// Each call reads the file anew, so nothing a run changes in a table outlives its world.
/// </summary>
public static class TuningData
{
    public const string HeroEvolve = "tuning/heroEvolve";
    public const string Items = "tuning/items";
    public const string Quests = "tuning/quests";
    public const string Paths = "tuning/paths";
    public const string Spells = "tuning/spells";
    public const string OtherItems = "tuning/otherItems";
    public const string FreeReward = "tuning/freeReward";
    public const string HubSettings = "tuning/dataConfig";
    public const string HeroRoster = "tuning/heroRoster";
    public const string Bosses = "tuning/bosses";
    public const string BossMode = "tuning/bossMode";
    public const string Currencies = "tuning/currencies";
    public const string Packs = "tuning/packs";
    public const string HeroPacks = "tuning/heroPacks";
    public const string Enemies = "tuning/enemies";
    public const string MiniBosses = "tuning/miniBosses";
    public const string BasePlayerFolder = "tuning/basePlayer";
    public const string Exp = "Exp/exp";

    /// <summary>The tables a boot of the main scene reads, with the record each reads as.</summary>
    public static IEnumerable<(string Name, Type Record)> BootTables() =>
    [
        (HeroEvolve, typeof(PlayerEvolveData)), (Items, typeof(InvenItemData)), (Quests, typeof(QuestData)),
        (Paths, typeof(PathData)), (Spells, typeof(SpellData)), (OtherItems, typeof(OtherItemData)),
        (FreeReward, typeof(FreeRewardropData)), (HubSettings, typeof(DataConfigSettings)), (HeroRoster, typeof(HeroRosterData)),
        (Enemies, typeof(EnemyData)), (MiniBosses, typeof(EnemyData)), (Bosses, typeof(BossData)), (BossMode, typeof(BaseBossModeData)),
        (Exp, typeof(ExpData)), (PopupRewardController.NormalTable, typeof(StageRewardData)), (PopupRewardController.EliteTable, typeof(StageRewardData)),
        (ManagerAds.SettingsResource, typeof(AdSettings)),
        .. HeroCatalog.All.Select(static e => (BasePlayer(e.Type), typeof(BasePlayerData))),
    ];

    /// <summary>
    /// Reads every boot table once and drops what it read, so their readers are made before the
    /// boot needs them; safe off the game thread (no world is touched). A table that does not read
    /// is left for the boot to report.
    /// </summary>
    public static void ReadAhead(TextResources resources)
    {
        foreach (var (name, record) in BootTables())
        {
            if (resources.Load(name) is not { } text) continue;
            try { JsonRecords.FromJson(text, record); }
            catch (JsonException) { }
        }
    }

    /// <summary>The base data of one hero type's template.</summary>
    public static string BasePlayer(HeroType type) => BasePlayerFolder + "/" + type;

    /// <summary>Reads a table through the live world's resources.</summary>
    public static T Load<T>(string name) where T : class =>
        Load<T>(World.Current?.Resources, name);

    /// <summary>The experience table: one positive amount per level, else an error naming its file.</summary>
    public static List<int> LoadExp(TextResources? resources)
    {
        var exps = Load<ExpData>(resources, Exp).expForLevels;
        if (exps is { Count: > 0 } && exps.TrueForAll(static e => e > 0)) return exps;
        throw new InvalidDataException($"tuning table '{Exp}' ({FileOf(resources!, Exp)}) holds no levels or a level that is not above 0");
    }

    static string FileOf(TextResources resources, string name) => resources.PathOf(name) ?? name + TextResources.Extension;

    public static T Load<T>(TextResources? resources, string name) where T : class
    {
        if (resources == null)
            throw new InvalidOperationException($"tuning table '{name}' needs the shipped resources, and the world has none");
        var file = FileOf(resources, name);
        var text = resources.Load(name)
            ?? throw new InvalidDataException($"tuning table '{name}' is missing: no file {file}");
        try
        {
            return JsonRecords.FromJson<T>(text);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"tuning table '{name}' ({file}) does not read as {typeof(T).Name}: {e.Message}", e);
        }
    }
}
