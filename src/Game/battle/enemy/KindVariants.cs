using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A kind's templates: one look and skill variant per enemy type, and the kind's driver given the
/// variant's index and the body's parts, on a melee body unless a shooter's is asked for. The
/// catalog line reads <see cref="Types"/> and <see cref="Build"/>.
/// </summary>
public sealed class KindVariants(Dictionary<EnemyType, (EnemyBody.Look Look, int Index)> variants, Func<int, FighterParts, EnemyPlayAnimation> driver,
    bool shooter = false)
{
    public IReadOnlyCollection<EnemyType> Types => variants.Keys;

    public GameObject Build(TextResources? resources, EnemyInfor row)
    {
        var (look, index) = variants[row.type];
        return shooter ? EnemyBody.Shooter(resources, row, look, p => driver(index, p)) : EnemyBody.Melee(resources, row, look, p => driver(index, p));
    }
}
