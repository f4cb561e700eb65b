namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>A note or chord: start and gate length (seconds once rendered), pitches in hertz, loudness.</summary>
public readonly record struct NoteEvent(double Start, double Duration, float[] Frequencies, float Velocity);
