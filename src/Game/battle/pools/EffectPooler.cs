using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The pool of hit and skill effects and damage numbers; everything is hidden when a battle is left or the next level starts.</summary>
public sealed class EffectPooler : BattlePool<EffectType, EffectData>
{
    public static EffectPooler? ins;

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

    /// <summary>A placed effect that had to be made anew is shown explicitly, whatever its template's state.</summary>
    protected override ItemPoolController Grow(EffectType type, (Vector3 Position, float Rotation)? placement)
    {
        var growing = compositePool.ContainsKey(type); // a list exists, none of it free
        if (placement == null || !growing) return base.Grow(type, placement);
        if (type == EffectType.IgniteFx) World.Log.Write("AAAA");
        var entry = base.Grow(type, placement);
        entry.obj.SetActive(true);
        return entry;
    }

    protected override int AheadOf(EffectType type) => PoolAhead.Of(type);

    protected override bool ShownBy(IReadOnlySet<string> kinds, EffectType type) => PoolAhead.ShownBy(kinds, type);
}
