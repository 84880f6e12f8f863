namespace Wavebreak.TuningBuilder.Tables;

/// <summary>Tables hold round numbers: a designer reads them, and floats print as typed.</summary>
static class Rounding
{
    public static float To(double value, int decimals) => (float)Math.Round(value, decimals, MidpointRounding.AwayFromZero);

    /// <summary>Rounded to a multiple of <paramref name="step"/>, never below one step.</summary>
    public static float Step(double value, double step) => (float)Math.Max(step, Math.Round(value / step, MidpointRounding.AwayFromZero) * step);
}
