/*
 * Picks the branch taken in Oscillator.Next, where Sine is the default case.
 */
namespace Wavebreak.Engine;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
