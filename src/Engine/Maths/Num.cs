using System.Globalization;

namespace Wavebreak.Engine;

/// <summary>
/// Numbers the way the game expects them: invariant-culture texts, floats as "G7",
/// clamps that never throw (min wins when the bounds cross), truncation toward zero.
/// </summary>
public static class Num
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Relative tolerance of <see cref="Approximately"/>, scaled by the larger magnitude.</summary>
    public const float RelativeEpsilon = 1e-6f;

    /// <summary>Absolute tolerance of <see cref="Approximately"/>, for values near zero.</summary>
    public const float AbsoluteEpsilon = 1e-6f;

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Never throws; min wins when min &gt; max. A NaN value stays NaN, NaN bounds are ignored.</summary>
    public static float Clamp(float v, float min, float max)
    {
        if (v > max) v = max;
        if (v < min) v = min;
        return v;
    }

    /// <summary>Never throws; min wins when min &gt; max.</summary>
    public static int Clamp(int v, int min, int max)
    {
        if (v > max) v = max;
        if (v < min) v = min;
        return v;
    }

    public static float Clamp01(float v) => Clamp(v, 0f, 1f);

    /// <summary>Whole part, toward zero. Out-of-range values saturate and NaN gives 0 (the runtime's conversion since .NET 9).</summary>
    public static int Trunc(float v) => (int)v;

    /// <summary>A float's default text: 7 significant digits ("G7"), invariant culture. -0 reads "0".</summary>
    public static string Text(float v) => (v == 0f ? 0f : v).ToString("G7", Invariant);

    public static string Text(int v) => v.ToString(Invariant);

    /// <summary>One decimal ("0.0"), invariant culture; a value that rounds to zero reads "0.0", never "-0.0".</summary>
    public static string OneDecimal(float v)
    {
        var text = v.ToString("0.0", Invariant);
        return text == "-0.0" ? "0.0" : text;
    }

    /// <summary>From a to b by t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where v lies between a and b, clamped to [0, 1]; 0 when a == b.</summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));

    /// <summary>current moved toward target by at most maxDelta, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        float diff = target - current;
        if (MathF.Abs(diff) <= maxDelta) return target;
        return current + MathF.Sign(diff) * maxDelta;
    }

    /// <summary>Equal within a relative tolerance of the larger magnitude, or an absolute one near zero. NaN equals nothing.</summary>
    public static bool Approximately(float a, float b)
    {
        if (a == b) return true; // also equal infinities
        if (!float.IsFinite(a) || !float.IsFinite(b)) return false;
        float diff = MathF.Abs(a - b);
        float scale = MathF.Max(MathF.Abs(a), MathF.Abs(b));
        return diff <= MathF.Max(RelativeEpsilon * scale, AbsoluteEpsilon);
    }

    /// <summary>1 for zero and positive values, -1 for negative ones (NaN gives -1).</summary>
    public static float Sign(float v) => v >= 0f ? 1f : -1f;

    /// <summary>1 for zero and positive values, -1 for negative ones.</summary>
    public static int Sign(int v) => v >= 0 ? 1 : -1;
}
