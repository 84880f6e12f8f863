using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The pool of hero skill objects. For now only its start operation; requests come with the heroes.</summary>
public sealed class PlayerObjPooler : Component
{
    public static PlayerObjPooler? ins;

    public Dictionary<PlayerCompositeType, List<ItemPoolController>> compositePool = new();

    /// <summary>Called by the start-up sequence.</summary>
    public void OnStart()
    {
        ins = this;
        compositePool = new Dictionary<PlayerCompositeType, List<ItemPoolController>>();
    }
}
