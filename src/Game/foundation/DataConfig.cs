using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The holder of the shared tuning tables. For now it carries what the progress store needs at
/// start (quest templates, other-item rows); the remaining tables, the experience table and the
/// free-reward state arrive with their users.
/// </summary>
public sealed class DataConfig : Component
{
    public static DataConfig? Ins;

    public QuestData questData = new();
    public OtherItemData otherItemData = new();

    /// <summary>Called by the progress store once the saved data is in memory.</summary>
    public void OnStart()
    {
        Ins = this;
    }
}
