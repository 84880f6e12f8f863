using Wavebreak.Game;

namespace Wavebreak.MenuTables;

/// <summary>The star-chest sheets: one document folder, a sheet per campaign version.</summary>
public static class StageRewardSheets
{
    /// <summary>The document folder, from the repository's root.</summary>
    public const string Document = "tools/MenuTables/sheets/stage-rewards";

    public static readonly (string Table, string Sheet)[] All =
    [
        (PopupRewardController.NormalTable, "normal"),
        (PopupRewardController.EliteTable, "elite"),
    ];
}
