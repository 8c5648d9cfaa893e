/*
 * Picks the arm of Oscillator.Sample; a value without its own arm, like NOISE, yields noise.
 */
namespace Mossgrove.SoundGen;

internal enum Waveform
{
    SINE,
    TRIANGLE,
    SQUARE,
    SAW,
    NOISE,
}
