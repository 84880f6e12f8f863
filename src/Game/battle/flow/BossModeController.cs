using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Starts a boss-mode fight from one of the player's two slots: it holds the fight's record and
/// the slot it came from, makes the boss, gives it health and damage from the boss-mode table for
/// the record's level, shortens its skill cooldowns on a copy of its data made for this fight, and
/// configures it at the slot's saved share of health. Everything else of the fight runs on the
/// shared battle parts.
/// </summary>
public sealed class BossModeController : Component
{
    public const string NotAvailableNotice = "This boss is not available yet";
    /// <summary>Boss places: a whole x from −3 to 2.</summary>
    public const int MinBossX = -3;
    public const int MaxBossX = 2;

    public static BossModeController? ins;

    /// <summary>Factor on the boss's skill cooldown bounds in boss mode.</summary>
    public float speedScaler = 0.3f;
    /// <summary>The record of the fight under way.</summary>
    public BossModeInfor infor;
    /// <summary>The fight's record came from the left slot; set by the boss card before the loading screen.</summary>
    public bool isLeft;
    /// <summary>The boss of the fight under way, while it exists.</summary>
    public Boss? boss;
    /// <summary>The boss of the fight the loading screen is preparing; set by the boss card, cleared when the fight starts.</summary>
    public string? comingBossID;

    protected override void OnCreate()
    {
        ins = this;
        this.RegisterListener(EventID.OnLoadNewBossMode, OnLoadNewBossMode);
    }

    public BossModeInfor GetBossModeInfor() => infor;

    /// <summary>The fight's set-up; the payload is a boxed <see cref="BossModeInfor"/>.</summary>
    public void OnLoadNewBossMode(object? payload)
    {
        infor = (BossModeInfor)payload!;
        comingBossID = null;
        var registry = EnemyManager.ins!;
        var row = registry.bossData.data.First(r => r.bossID == infor.bossID);
        if (row.prefab is not { } template)
        {
            World.Log.Write($"Boss {infor.bossID} has no template");
            Notice.ins?.Show(NotAvailableNotice);
            CallLater(nameof(ReturnHome), 0f);
            return;
        }
        var x = World.Random.Range(MinBossX, MaxBossX + 1);
        var y = (Resolution.Ins?.groundY ?? 0f) + template.Transform.Position.Y;
        boss = World.Instantiate(template, new Vector3(x, y, 0f)).GetComponent<Boss>()!;
        boss.Driver.PlayIdle();
        var copy = FightData(row.bossData, registry.baseBossModeData, infor.bossLevel, speedScaler);
        registry.enemies.Add(boss);
        BattleSession.ins?.Join(boss);
        boss.ConfigBoss(copy);
    }

    /// <summary>The copies the coming fight's boss and heroes show at once that the pools lack, one call each (none without a coming fight).</summary>
    public List<Action> WarmSteps()
    {
        var steps = new List<Action>();
        if (comingBossID is not { } id) return steps;
        var kinds = PoolWarmth.Heroes();
        kinds.Add(id);
        PoolWarmth.AddSteps(kinds, steps);
        return steps;
    }

    /// <summary>
    /// A copy of the authored boss data for one fight: health and damage from the boss-mode table
    /// for the level (whole numbers, as the table holds them) and the skill cooldown bounds scaled.
    /// The authored record is left as it is, so every fight and the campaign start from it.
    /// </summary>
    public static BaseBossData FightData(BaseBossData authored, BaseBossModeData table, int bossLevel, float speedScaler)
    {
        var a = authored.infor;
        var steps = bossLevel - 1;
        return new BaseBossData
        {
            infor = a with
            {
                baseHP = table.baseHP + table.plusHP * steps,
                baseDmg = table.baseDamage + table.plusDamage * steps,
                minCDSkill = a.minCDSkill * speedScaler,
                maxCDSkill = a.maxCDSkill * speedScaler,
                percentDmg = [.. a.percentDmg],
                skillRange = [.. a.skillRange],
            },
        };
    }

    /// <summary>A fight that cannot start goes back to the menus.</summary>
    public void ReturnHome() => this.PostEvent(EventID.OnShowMainMenu);
}
