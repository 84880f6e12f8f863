using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The pool of enemy and boss projectiles, warnings and impacts; everything is hidden when a battle is left or the next level starts.</summary>
public sealed class EnemyObjPooler : BattlePool<EnemyObjType, EnemyObjPool>
{
    public static EnemyObjPooler? ins;

    protected override void OnCreate()
    {
        ins = this;
        SetUp();
    }

    protected override void OnFirstFrame()
    {
        this.RegisterListener(EventID.OnShowMainMenu, _ => HideAll());
        this.RegisterListener(EventID.OnNextLevelCampaign, _ => HideAll());
    }

    protected override int AheadOf(EnemyObjType type) => PoolAhead.Of(type);

    protected override bool ShownBy(IReadOnlySet<string> kinds, EnemyObjType type) => PoolAhead.ShownBy(kinds, type);
}
