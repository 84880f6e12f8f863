namespace Wavebreak.Engine;

/// <summary>One preference held unboxed (an int, a float or a text), so that setting a number makes nothing.</summary>
readonly struct PreferenceValue(PreferenceValue.Kinds kind, int i, float f, string text)
{
    public enum Kinds : byte { Int, Float, Text }

    public Kinds Kind { get; } = kind;
    public int Int { get; } = i;
    public float Float { get; } = f;
    public string Text { get; } = text;

    public static PreferenceValue Of(int i) => new(Kinds.Int, i, 0f, "");
    public static PreferenceValue Of(float f) => new(Kinds.Float, 0, f, "");
    public static PreferenceValue Of(string s) => new(Kinds.Text, 0, 0f, s);

    /// <summary>Same kind and value; floats bitwise, so 0 and -0 differ and NaN equals NaN.</summary>
    public bool Same(PreferenceValue other) => Kind == other.Kind && Kind switch
    {
        Kinds.Int => Int == other.Int,
        Kinds.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
    };
}
