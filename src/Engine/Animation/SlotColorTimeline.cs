/*
 * Works out a slot's tint at a given time and writes it over the slot's Color; the base class
 * finds the key and the blend fraction, while this class holds the colours.
 */
namespace Wavebreak.Engine;

/// <summary>A key of a slot colour timeline.</summary>
public readonly record struct ColorKey(float Time, Color Color, CurveKind Curve);

/// <summary>A slot's tint over time (alpha included).</summary>
public sealed class SlotColorTimeline : Timeline
{
    readonly ColorKey[] _keys;

    public int SlotIndex { get; }
    public IReadOnlyList<ColorKey> Keys => _keys;

    public SlotColorTimeline(int slotIndex, ColorKey[] keys) : base(keys.Select(static k => k.Time).ToArray())
    {
        if (keys.Length == 0) throw new ArgumentException("a timeline needs at least one key", nameof(keys));
        SlotIndex = slotIndex;
        _keys = keys;
    }

    public Color Evaluate(float time)
    {
        var i = KeyAt(time);
        if (i < 0) return _keys[0].Color;
        var k = _keys[i];
        // The last key has no successor, so returning here keeps _keys[i + 1] and Fraction within
        // the array.
        if (i == _keys.Length - 1 || k.Curve == CurveKind.Stepped) return k.Color;
        // Between keys at 1 s and 3 s, time 1.5 gives a fraction of 0.25.
        return Color.Lerp(k.Color, _keys[i + 1].Color, Fraction(i, time));
    }

    internal override void Apply(Skeleton skeleton, float time) => skeleton.SlotAt(SlotIndex).Color = Evaluate(time);
}
