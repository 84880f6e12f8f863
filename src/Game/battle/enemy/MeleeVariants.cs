using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A melee kind's templates: one look and skill variant per enemy type, and the kind's driver
/// given the variant's index and the body's parts. The catalog line reads <see cref="Types"/> and <see cref="Build"/>.
/// </summary>
public sealed class MeleeVariants(Dictionary<EnemyType, (EnemyBody.Look Look, int Index)> variants, Func<int, FighterParts, EnemyPlayAnimation> driver)
{
    public IReadOnlyCollection<EnemyType> Types => variants.Keys;

    public GameObject Build(TextResources? resources, EnemyInfor row)
    {
        var (look, index) = variants[row.type];
        return EnemyBody.Melee(resources, row, look, p => driver(index, p));
    }
}
