using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// Built geometry by the object it was built from (by reference, never by value) and a level
/// of detail (curve segments), so a zoom that changes the detail builds once per level. The
/// objects are held weakly: an icon drawn anew every frame (a live preview) leaves nothing behind.
/// </summary>
public sealed class GeometryCache<T> where T : class
{
    readonly ConditionalWeakTable<object, T?[]> _levels = new();

    /// <summary>How many geometries were put in so far.</summary>
    public int Added { get; private set; }

    public bool TryGet(object key, int detail, [NotNullWhen(true)] out T? value)
    {
        value = _levels.TryGetValue(key, out var levels) && detail < levels.Length ? levels[detail] : null;
        return value != null;
    }

    public void Add(object key, int detail, T value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(detail);
        if (!_levels.TryGetValue(key, out var levels) || levels.Length <= detail)
        {
            Array.Resize(ref levels, detail + 1);
            _levels.AddOrUpdate(key, levels);
        }
        levels[detail] = value;
        Added++;
    }

    /// <summary>The kept geometry, or what <paramref name="build"/> makes of the key (pass a static method: no closure per call).</summary>
    public T GetOrBuild<TKey>(TKey key, int detail, List<Vector2> scratch, Func<TKey, int, List<Vector2>, T> build) where TKey : class
    {
        if (TryGet(key, detail, out var kept)) return kept;
        var built = build(key, detail, scratch);
        Add(key, detail, built);
        return built;
    }

    public void Clear() => _levels.Clear();
}
