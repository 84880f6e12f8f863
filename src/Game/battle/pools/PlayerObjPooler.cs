using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The pool of hero skill objects. Set up by the start-up sequence; it listens to nothing and is
/// never hidden all at once: each object hides itself when it is spent.
/// </summary>
public sealed class PlayerObjPooler : BattlePool<PlayerCompositeType, PlayerCompositeData>
{
    public static PlayerObjPooler? ins;

    /// <summary>Called by the start-up sequence.</summary>
    public void OnStart()
    {
        ins = this;
        SetUp();
    }

    protected override int AheadOf(PlayerCompositeType type) => PoolAhead.Default;
}
