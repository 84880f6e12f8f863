using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the flow of a battle: the battle session, the hero manager
/// with one template per hero type that has a kind built, the boss-mode controller and the
/// campaign controller (created in that order, so the hero manager's listeners come before the
/// boss-mode controller's), and the registry's mini-boss, boss and boss-mode tables.
/// </summary>
public static class BattleFlowScene
{
    public static void Build(World world, GameObject battle, EnemyManager registry)
    {
        world.CreateObject(nameof(BattleSession), battle).AddComponent<BattleSession>();
        var heroes = world.CreateObject(nameof(PlayerManager), battle).AddComponent<PlayerManager>();
        heroes.playerHeros = Roster(world.Resources);
        world.CreateObject(nameof(BossModeController), battle).AddComponent<BossModeController>();
        world.CreateObject(nameof(CampaignController), battle).AddComponent<CampaignController>();

        MiniBossTemplates.Wire(world, registry);
        // a boss row names no template until its kind is built
        if (registry.bossData.data.Count == 0) registry.bossData = TuningData.Load<BossData>(world.Resources, TuningData.Bosses);
        BossTemplates.Wire(world, registry);
        BossB2Template.Wire(world, registry);
        registry.baseBossModeData = TuningData.Load<BaseBossModeData>(world.Resources, TuningData.BossMode);
    }

    /// <summary>The hero types with a kind built, each with its template and its base data.</summary>
    static List<PlayerPrefab> Roster(TextResources? resources)
    {
        var roster = new List<PlayerPrefab>();
        Add(roster, resources, HeroType.MasterYin, YiTemplate.Yi(resources));
        Add(roster, resources, HeroType.Ashen, HeroTemplates.Ashe(resources));
        return roster;
    }

    static void Add(List<PlayerPrefab> roster, TextResources? resources, HeroType type, GameObject template)
    {
        var player = template.GetComponent<Player>()!;
        // a template without its base data gets its type's table
        player.baseData ??= TuningData.Load<BasePlayerData>(resources, TuningData.BasePlayer(type));
        roster.Add(new PlayerPrefab { heroType = type, prefab = template, data = player.baseData });
    }
}
