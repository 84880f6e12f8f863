/*
 * Pins how the Num helpers behave at their edges: crossed bounds, NaN, infinities, values too
 * large for an int, negative zero and rounding ties. The tests are independent and hold no state,
 * each passing literals to one helper or a small family. Results are compared exactly, except for
 * the angle constants, which are compared to a number of decimals.
 */
namespace Wavebreak.Engine.Tests.Maths;

public class NumTests
{
    /// <summary>
    /// Math.Clamp throws when min is above max. Here min is the answer whatever v is: 5, -5 and 50
    /// with bounds 10 and 0 all give 10.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    [InlineData(5f, 10f, 0f, 10f)] // crossed: min wins
    [InlineData(-5f, 10f, 0f, 10f)]
    [InlineData(50f, 10f, 0f, 10f)]
    [InlineData(3f, 3f, 3f, 3f)]
    public void ClampFloat(float v, float min, float max, float expected)
    {
        Assert.Equal(expected, Num.Clamp(v, min, max));
    }

    /// <summary>
    /// Same rule as for floats; the last row crosses the bounds at the ends of the int range, where
    /// subtracting one from the other would overflow.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 5)]
    [InlineData(-1, 0, 10, 0)]
    [InlineData(11, 0, 10, 10)]
    [InlineData(5, 10, 0, 10)] // crossed: min wins
    [InlineData(-5, 10, 0, 10)]
    [InlineData(50, 10, 0, 10)]
    [InlineData(int.MinValue, int.MaxValue, int.MinValue, int.MaxValue)]
    public void ClampInt(int v, int min, int max, int expected)
    {
        Assert.Equal(expected, Num.Clamp(v, min, max));
    }

    [Fact]
    public void ClampNeverThrows()
    {
        // Comparisons with NaN are false, so plain < and > tests let a NaN value through and make
        // NaN bounds no limit. A clamp built on MathF.Min and MathF.Max would return NaN for the
        // second case too.
        Assert.True(float.IsNaN(Num.Clamp(float.NaN, 0f, 1f)));
        Assert.Equal(0.5f, Num.Clamp(0.5f, float.NaN, float.NaN));
        Assert.Equal(1f, Num.Clamp(float.PositiveInfinity, 0f, 1f));
        Assert.Equal(0f, Num.Clamp01(-3f));
        Assert.Equal(1f, Num.Clamp01(3f));
        Assert.Equal(0.25f, Num.Clamp01(0.25f));
    }

    /// <summary>
    /// Negative values tell this from a floor, which would turn -2.7 into -3. Beyond the int range
    /// the result stops at the nearest limit and NaN gives 0, cases in which C# leaves the result
    /// of a plain unchecked cast unspecified.
    /// </summary>
    [Theory]
    [InlineData(2.7f, 2)]
    [InlineData(-2.7f, -2)]
    [InlineData(0.999f, 0)]
    [InlineData(-0.999f, 0)]
    [InlineData(5f, 5)]
    [InlineData(1e10f, int.MaxValue)]
    [InlineData(-1e10f, int.MinValue)]
    [InlineData(float.NaN, 0)]
    public void TruncGoesTowardZero(float v, int expected)
    {
        Assert.Equal(expected, Num.Trunc(v));
    }

    /// <summary>
    /// Seven significant digits: 1234567.8 rounds to 1234568, while 12345678 needs eight and
    /// switches to an exponent. On the small side 0.0001 is still written plainly and 0.00001 is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1234567.8f, "1234568")]
    [InlineData(1e-7f, "1E-07")]
    [InlineData(0f, "0")]
    [InlineData(1f, "1")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(100f, "100")]
    [InlineData(0.3333333f, "0.3333333")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(1e-5f, "1E-05")]
    [InlineData(float.NaN, "NaN")]
    [InlineData(float.PositiveInfinity, "Infinity")]
    [InlineData(float.NegativeInfinity, "-Infinity")]
    public void TextOfFloatIsInvariantG7(float v, string expected)
    {
        Assert.Equal(expected, Num.Text(v));
    }

    [Fact]
    public void TextIgnoresTheCurrentCulture()
    {
        // The build runs with invariant globalization; this guards the explicit culture all the same.
        Assert.Equal("1.5", Num.Text(1.5f));
        Assert.Equal("0", Num.Text(-0f)); // negative zero reads as plain zero
        Assert.Equal("-1234567", Num.Text(-1234567));
        Assert.Equal("1234567", Num.Text(1234567));
    }

    /// <summary>
    /// 1.25 is exact in binary, so 1.3 shows that ties round away from zero; rounding to even would
    /// give 1.2. A negative value that rounds to zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.0")]
    [InlineData(1.25f, "1.3")]
    [InlineData(2.04f, "2.0")]
    [InlineData(-3.66f, "-3.7")]
    [InlineData(-0.04f, "0.0")]
    [InlineData(1234.5f, "1234.5")]
    public void OneDecimalText(float v, string expected)
    {
        Assert.Equal(expected, Num.OneDecimal(v));
    }

    [Fact]
    public void LerpFamily()
    {
        // Lerp holds the factor within 0 and 1, so 2 stops at 10; LerpUnclamped carries on to 20.
        Assert.Equal(5f, Num.Lerp(0f, 10f, 0.5f));
        Assert.Equal(10f, Num.Lerp(0f, 10f, 2f));
        Assert.Equal(0f, Num.Lerp(0f, 10f, -1f));
        Assert.Equal(20f, Num.LerpUnclamped(0f, 10f, 2f));
        Assert.Equal(0.25f, Num.InverseLerp(0f, 8f, 2f));
        Assert.Equal(1f, Num.InverseLerp(0f, 8f, 20f));
        // Equal ends would mean dividing by zero; the answer is 0. Reversed ends work as they are:
        // (2 - 8) / (0 - 8) = 0.75.
        Assert.Equal(0f, Num.InverseLerp(3f, 3f, 5f));
        Assert.Equal(0.75f, Num.InverseLerp(8f, 0f, 2f));
    }

    [Fact]
    public void MoveTowardsNeverOvershoots()
    {
        Assert.Equal(1f, Num.MoveTowards(0f, 10f, 1f));
        Assert.Equal(-1f, Num.MoveTowards(0f, -10f, 1f));
        // Only 0.5 is left and the step is 1, so the result is the target itself and not 10.5.
        Assert.Equal(10f, Num.MoveTowards(9.5f, 10f, 1f));
        Assert.Equal(10f, Num.MoveTowards(10f, 10f, 0f));
    }

    [Fact]
    public void ApproximatelyUsesRelativeAndAbsoluteTolerance()
    {
        // The tolerance grows with the values: 0.5 apart passes at a million, 0.001 apart fails at
        // 1. Near zero a relative tolerance shrinks to nothing, so a small absolute one decides.
        // Infinity minus itself is NaN, so equal infinities cannot be judged by their difference.
        Assert.True(Num.Approximately(0.1f + 0.2f, 0.3f));
        Assert.True(Num.Approximately(1e-8f, 0f));
        Assert.True(Num.Approximately(1_000_000f, 1_000_000.5f));
        Assert.False(Num.Approximately(1f, 1.001f));
        Assert.False(Num.Approximately(1e-3f, 0f));
        Assert.True(Num.Approximately(float.PositiveInfinity, float.PositiveInfinity));
        Assert.False(Num.Approximately(float.PositiveInfinity, float.MaxValue));
        Assert.False(Num.Approximately(float.NaN, float.NaN));
    }

    [Fact]
    public void SignIsOneAtZero()
    {
        // Unlike Math.Sign, which gives 0 here. Negative zero compares equal to zero and so counts
        // as positive as well.
        Assert.Equal(1f, Num.Sign(0f));
        Assert.Equal(1f, Num.Sign(-0f));
        Assert.Equal(1f, Num.Sign(3f));
        Assert.Equal(-1f, Num.Sign(-0.001f));
        Assert.Equal(1, Num.Sign(0));
        Assert.Equal(-1, Num.Sign(-5));
        Assert.Equal(1, Num.Sign(5));
    }

    [Fact]
    public void AngleConstants()
    {
        Assert.Equal(MathF.PI, 180f * Num.Deg2Rad, 6);
        Assert.Equal(90f, MathF.PI / 2f * Num.Rad2Deg, 4);
    }
}
