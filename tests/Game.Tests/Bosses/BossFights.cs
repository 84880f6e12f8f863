using Wavebreak.Game.Tests.Battle;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>The stretches of a boss's battle in the game that every boss's fight tests walk through.</summary>
public static class BossFights
{
    /// <summary>
    /// Starts a campaign level, kills what comes until the boss with a driver of
    /// <typeparamref name="TDriver"/> appears, sees it fight after its entrance, and kills on to the win.
    /// </summary>
    public static void PlayLevelToItsBoss<TDriver>(Battlefield field, int level, CampaignLevelData data) where TDriver : BossFramePlayAnimation
    {
        var spawns = field.Record(EventID.OnEnemySpawn);
        var deaths = field.Record(EventID.OnEnemyDie);
        var wins = field.Record(EventID.OnWinCampaignMode);
        field.StartLevel(level, data);
        field.ShieldHeroes();

        Boss? boss = null;
        field.KillUntil(() => (boss ??= Live.FirstOrDefault(static e => e is Boss { anim: TDriver }) as Boss) != null, 240f);
        Assert.Contains(boss, spawns.Select(static s => s.Payload));
        // it fights: the entrance, then its decisions
        field.RunSeconds(2.5f);
        Assert.True(boss!.ai.Enabled);
        Assert.False(boss.status.isImmortal);

        field.KillUntil(() => wins.Count > 0, 240f);
        Assert.Contains(boss, deaths.Select(static d => d.Payload));
        Assert.False(boss.Exists);
        field.AssertNoErrors();
    }

    /// <summary>The heroes shielded, kills until the boss-mode win; the death show ends soon after.</summary>
    public static void WinByKilling(Battlefield field, Boss boss)
    {
        var wins = field.Record(EventID.OnWinBossMode);
        field.ShieldHeroes();
        field.KillUntil(() => wins.Count > 0, 30f);
        // the win comes 2 s after the death; the death show ends a little later
        field.RunSeconds(2.5f);
        Assert.False(boss.Exists);
        field.AssertNoErrors();
    }

    /// <summary>The boss loses a quarter of its health, the hero falls, and the boss takes its win pose before the loss.</summary>
    public static void LoseWithWinPose(Battlefield field, Boss boss, string winAnimation)
    {
        var losses = field.Record(EventID.OnLoseBossMode);
        boss.TakenDamage(boss.status.maxHealth * 0.25f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        Fell(Hero);
        var pose = false;
        for (var i = 0; i < 60 * 6 && losses.Count == 0; i++)
        {
            field.Step();
            pose |= boss.Exists && boss.anim.skeleAnim.State.GetCurrent(2)?.Animation.Name == winAnimation && !boss.ai.Enabled;
        }
        Assert.True(pose, "the boss took its win pose");
        Assert.Single(losses);
    }
}
