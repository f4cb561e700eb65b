/*
 * Carries a bone's placement; Parent is null when none is named.
 */
namespace Pawfathom.ArtPreview.Rigs;

public sealed record RigBone(string Name, string? Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);
