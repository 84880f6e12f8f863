using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the flow of a battle: the battle session, the hero manager
/// with the hero catalog's roster, the boss-mode controller and the
/// campaign controller (created in that order, so the hero manager's listeners come before the
/// boss-mode controller's), and the registry's mini-boss, boss and boss-mode tables with the catalogs' templates.
/// </summary>
public static class BattleFlowScene
{
    public static void Build(World world, GameObject battle, EnemyManager registry)
    {
        world.CreateObject(nameof(BattleSession), battle).AddComponent<BattleSession>();
        var heroes = world.CreateObject(nameof(PlayerManager), battle).AddComponent<PlayerManager>();
        heroes.playerHeros = HeroCatalog.Roster(world.Resources);
        world.CreateObject(nameof(BossModeController), battle).AddComponent<BossModeController>();
        world.CreateObject(nameof(CampaignController), battle).AddComponent<CampaignController>();

        EnemyCatalog.WireMiniBosses(world, registry);
        // a boss row names no template until its kind is built
        if (registry.bossData.data.Count == 0) registry.bossData = TuningData.Load<BossData>(world.Resources, TuningData.Bosses);
        BossCatalog.Wire(world, registry);
        registry.baseBossModeData = TuningData.Load<BaseBossModeData>(world.Resources, TuningData.BossMode);
    }
}
