using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Bench;

/// <summary>
/// A campaign battle that keeps exactly N enemies alive and fighting: it is started on a level
/// made for the count (the field is topped up to N), the bot fights it, and everyone's health is
/// refilled before each frame so hits land as usual but nobody falls and the battle never ends.
/// </summary>
public sealed class CrowdBattle
{
    /// <summary>High enough that no hit ends anyone between two refills.</summary>
    const float Toughness = 1e7f;

    readonly GameHost _host;
    readonly BattleBot _bot;

    public int Count { get; }

    public CrowdBattle(GameHost host, int count)
    {
        _host = host;
        Count = count;
        host.Step();
        var level = new CampaignLevelData
        {
            levelIndex = 1,
            minInGame = count,
            maxInGame = count,
            enemies =
            [
                new EnemyInLevel { Id = "E1", count = count, exp = 1, levelEnemy = 1 },
                new EnemyInLevel { Id = "E2", count = count, exp = 1, levelEnemy = 1 },
            ],
        };
        if (!CampaignController.ins!.OnCacheCampaign(1, level)) throw new InvalidOperationException("the crowd level was not accepted");
        EventDispatcher.Instance.PostEvent(EventID.OnLoadNewCampaign, 1);
        _bot = new BattleBot(host);
    }

    /// <summary>Steps until the whole wave is in and has faded in (it comes one enemy at a time).</summary>
    public void BringAllIn()
    {
        for (var i = 0; i < 120 * 60 && Alive() < Count; i++)
        {
            BeforeFrame();
            _host.Step();
        }
    }

    /// <summary>The refills and the bot's inputs for the next frame.</summary>
    public void BeforeFrame()
    {
        foreach (var e in EnemyManager.ins!.enemies) Refill(e);
        if (PlayerManager.ins!.curObj?.GetComponent<Player>() is { } hero) Refill(hero);
        _bot.Act();
    }

    public void Release() => _bot.Release();

    static void Refill(Entity e)
    {
        e.status.maxHealth = Toughness;
        e.status.curHealth = Toughness;
    }

    /// <summary>Enemies shown, alive and past their fade-in.</summary>
    public static int Alive()
    {
        var n = 0;
        foreach (var e in EnemyManager.ins!.enemies)
            if (e.GameObject.ActiveInHierarchy && !e.isDeath && !e.status.isImmortal) n++;
        return n;
    }
}
