namespace Pawfathom.ArtPreview.Rigs;

/// <summary>One key of a timeline; the curve says how to go on to the next key.</summary>
public sealed record RigKey(float Time, float A, float B, RigColor Color, string? Name, string Curve);
