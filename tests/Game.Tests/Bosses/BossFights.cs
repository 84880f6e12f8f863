using Wavebreak.Game.Tests.Battle;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>The stretches of a boss's battle in the game that the bosses' fight tests walk through: a campaign level to its boss, a boss-mode start, a win by killing it, a loss with its win pose.</summary>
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

    /// <summary>The boss fights for <paramref name="seconds"/>, hurting the hero, and is killed for the win; the death show then ends.</summary>
    public static void WonByKilling(Battlefield field, Boss boss, float seconds)
    {
        var full = Hero.status.curHealth;
        field.RunSeconds(seconds);
        Assert.True(boss.Exists && !boss.isDeath, "the boss still fights");
        Assert.True(Hero.status.curHealth < full, "the boss's attacks reached the hero");
        WinByKilling(field, boss);
    }

    /// <summary>The fight of <paramref name="record"/> in a slot: the boss of the driver's kind, in its entrance.</summary>
    public static Boss Start<TDriver>(Battlefield field, BossModeInfor record, bool left) where TDriver : BossFramePlayAnimation
    {
        field.StartBoss(record, left);
        var boss = BossModeController.ins!.boss!;
        Assert.IsType<TDriver>(boss.anim);
        Assert.Equal("start", boss.anim.skeleAnim.State.GetCurrent(2)!.Animation.Name);
        return boss;
    }

    /// <summary>Steps until the loss, at most <paramref name="seconds"/>: the boss took its win pose, with its decisions off, on the way.</summary>
    static void StepToLossInWinPose(Battlefield field, Boss boss, List<(double Game, double Real, object? Payload)> losses, float seconds,
        string winAnimation = "win")
    {
        var pose = false;
        for (var i = 0; i < 60 * seconds && losses.Count == 0; i++)
        {
            field.Step();
            pose |= boss.Exists && boss.anim.skeleAnim.State.GetCurrent(2)?.Animation.Name == winAnimation && !boss.ai.Enabled;
        }
        Assert.True(pose, "the boss took its win pose");
        Assert.Single(losses);
    }

    /// <summary>The boss loses a quarter of its health, the hero falls, and the boss takes its win pose before the loss.</summary>
    public static void LoseWithWinPose(Battlefield field, Boss boss, string winAnimation)
    {
        var losses = field.Record(EventID.OnLoseBossMode);
        boss.TakenDamage(boss.status.maxHealth * 0.25f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        Fell(Hero);
        StepToLossInWinPose(field, boss, losses, 6f, winAnimation);
    }

    /// <summary>After <paramref name="settle"/> s the boss loses <paramref name="share"/> of its health, then its attacks bring the hero down: its win pose, the loss.</summary>
    public static void LostToItsAttacks(Battlefield field, Boss boss, float settle, float share)
    {
        var losses = field.Record(EventID.OnLoseBossMode);
        field.RunSeconds(settle);
        boss.TakenDamage(boss.status.maxHealth * share, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        StepToLossInWinPose(field, boss, losses, 120f);
    }

    /// <summary>Steps until the recorded loss (at most <paramref name="seconds"/>) with the boss in its win pose on the way; then <paramref name="afterLoss"/>, and the boss is gone soon after.</summary>
    public static void LostInWinPose(Battlefield field, Boss boss, List<(double Game, double Real, object? Payload)> losses, float seconds, Action? afterLoss = null)
    {
        StepToLossInWinPose(field, boss, losses, seconds);
        afterLoss?.Invoke();
        GoneAfterTheLoss(field, boss);
    }

    /// <summary>The boss is gone a moment after the loss.</summary>
    public static void GoneAfterTheLoss(Battlefield field, Boss boss)
    {
        field.RunSeconds(0.5f);
        Assert.False(boss.Exists);
        field.AssertNoErrors();
    }
}
