namespace Wavebreak.Engine;

/// <summary>How a key's value moves toward the next key.</summary>
public enum CurveKind
{
    Linear = 0,
    Stepped = 1,
}

/// <summary>
/// Keys of one property over time. Before the first key the first key holds; after the
/// last the last holds.
/// </summary>
public abstract class Timeline
{
    readonly float[] _times;

    protected Timeline(float[] times) => _times = times;

    public int KeyCount => _times.Length;

    /// <summary>Writes this timeline's value at <paramref name="time"/> into the skeleton.</summary>
    internal abstract void Apply(Skeleton skeleton, float time);

    /// <summary>The last key at or before <paramref name="time"/>; -1 before the first key.</summary>
    protected int KeyAt(float time)
    {
        int lo = 0, hi = _times.Length - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            if (_times[mid] <= time) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }

    /// <summary>Where <paramref name="time"/> lies between key <paramref name="i"/> and the next, 0 to 1.</summary>
    protected float Fraction(int i, float time)
    {
        var span = _times[i + 1] - _times[i];
        return span <= 0f ? 1f : Num.Clamp01((time - _times[i]) / span);
    }
}
