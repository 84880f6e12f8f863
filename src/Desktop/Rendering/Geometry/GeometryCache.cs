using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// Built geometry by the object it was built from (by reference, never by value) and a level
/// of detail (curve segments), so a zoom that changes the detail builds once per level.
/// </summary>
public sealed class GeometryCache<T> where T : class
{
    readonly Dictionary<object, T?[]> _levels = new(ReferenceEqualityComparer.Instance);

    public int Count { get; private set; }

    public bool TryGet(object key, int detail, [NotNullWhen(true)] out T? value)
    {
        value = _levels.TryGetValue(key, out var levels) && detail < levels.Length ? levels[detail] : null;
        return value != null;
    }

    public void Add(object key, int detail, T value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(detail);
        ref var levels = ref CollectionsMarshal.GetValueRefOrAddDefault(_levels, key, out _);
        if (levels == null || levels.Length <= detail) Array.Resize(ref levels, detail + 1);
        if (levels[detail] == null) Count++;
        levels[detail] = value;
    }

    public void Clear()
    {
        _levels.Clear();
        Count = 0;
    }
}
