using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The pool of regular enemies. Set up by the start-up sequence; everything is hidden when a battle
/// is left or the next level starts, and a hero swap retargets every pooled enemy.
/// </summary>
public sealed class EnemyPooler : BattlePool<EnemyType, EnemyPool>
{
    public static EnemyPooler? ins;

    /// <summary>Called by the start-up sequence.</summary>
    public void OnStart()
    {
        ins = this;
        SetUp();
    }

    protected override void OnFirstFrame()
    {
        this.RegisterListener(EventID.OnShowMainMenu, _ => HideAll());
        this.RegisterListener(EventID.OnNextLevelCampaign, _ => HideAll());
        this.RegisterListener(EventID.OnSwapHero, OnSwapHero);
    }

    /// <summary>Authoring: one row per entry of the enemy data asset, its template and key, in list order.</summary>
    public void Add(EnemyData enemies) => data = enemies.infors.Select(static i => new EnemyPool { template = i.template, type = i.type }).ToList();

    /// <summary>Does nothing.</summary>
    public void Set(Transform t) { }

    /// <summary>A reused enemy comes back deciding, even if it died with its AI off.</summary>
    protected override void OnReuse(ItemPoolController entry)
    {
        if (entry.controller.Cast<Enemy>() is { } enemy) enemy.ai.Enabled = true;
    }

    void OnSwapHero(object? payload)
    {
        if (PlayerManager.ins?.curObj is { Exists: true } hero) Retarget(hero.Transform);
    }

    /// <summary>Aims every pooled enemy, shown or not, at <paramref name="target"/>, so enemies reused later chase the hero now in play.</summary>
    public void Retarget(Transform target)
    {
        foreach (var list in compositePool.Values)
            foreach (var entry in list)
                if (GameObject.IsAlive(entry.obj) && entry.controller.Cast<Enemy>() is { } enemy) enemy.ai.ChangeTarget(target);
    }
}
