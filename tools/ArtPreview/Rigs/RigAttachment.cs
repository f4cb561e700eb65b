/*
 * Carries the sprite name and local placement of one attachment.
 */
namespace Pawfathom.ArtPreview.Rigs;

public sealed record RigAttachment(string Sprite, float X, float Y, float Rotation, float ScaleX, float ScaleY);
