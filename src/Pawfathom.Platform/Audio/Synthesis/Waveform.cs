/*
 * The wave shapes that oscillators and Wobbler modulation choose from.
 */
namespace Pawfathom.Platform.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}
