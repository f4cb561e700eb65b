namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>
/// A slow wobble: vibrato (depth in semitones) or tremolo (depth 0..1 of the loudness). With the
/// noise wave it jumps to a new random value every cycle, which turns a tone into crackle.
/// </summary>
public sealed record Modulation(float Rate, float Depth, Waveform Wave);
