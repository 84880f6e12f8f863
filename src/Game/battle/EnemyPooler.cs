using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The pool of regular enemies. For now only its start operation; waves and listeners come with the level flow.</summary>
public sealed class EnemyPooler : Component
{
    public static EnemyPooler? ins;

    public Dictionary<EnemyType, List<ItemPoolController>> compositePool = new();

    /// <summary>Called by the start-up sequence.</summary>
    public void OnStart()
    {
        ins = this;
        compositePool = new Dictionary<EnemyType, List<ItemPoolController>>();
    }
}
