/*
 * Holds one slot's values, compared by value; only Attachment may be null.
 */
namespace Pawfathom.ArtPreview.Rigs;

public sealed record RigSlot(string Name, string Bone, string? Attachment, RigColor Color);
