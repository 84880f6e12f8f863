namespace Wavebreak.Game;

/// <summary>
/// What a battle about to load copies ahead in the effect, enemy-object and hero-object pools: the
/// rows of its kinds (its heroes, enemy kinds, mini-bosses and bosses) and of any battle.
/// </summary>
public static class PoolWarmth
{
    /// <summary>The kinds of the heroes the player takes into battle, main and support.</summary>
    public static HashSet<string> Heroes()
    {
        var kinds = new HashSet<string>();
        foreach (var hero in GameManager.ins?.PlayerHeroInfor ?? [])
            if (hero.state is HeroEquipState.MainHero or HeroEquipState.SupportHero && HeroCatalog.Find(hero.type) is { } entry)
                kinds.Add(entry.Kind);
        return kinds;
    }

    /// <summary>Hits the damage numbers' texts are made for while loading: well past what the early levels deal and take.</summary>
    public const int DamageTextsUpTo = 2000;

    /// <summary>Adds one step per copy the three pools lack for a battle of <paramref name="kinds"/>, and one for the damage numbers' texts.</summary>
    public static void AddSteps(IReadOnlySet<string> kinds, List<Action> steps)
    {
        if (!NumberTexts.IsWarm(DamageTextsUpTo)) steps.Add(static () => NumberTexts.Warm(DamageTextsUpTo));
        EffectPooler.ins?.AddWarmSteps(kinds, steps);
        EnemyObjPooler.ins?.AddWarmSteps(kinds, steps);
        PlayerObjPooler.ins?.AddWarmSteps(kinds, steps);
    }
}
