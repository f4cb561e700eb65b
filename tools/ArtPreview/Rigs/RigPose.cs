using SkiaSharp;

namespace Pawfathom.ArtPreview.Rigs;

/// <summary>One slot as it is drawn at a moment: its attachment, colour and bone matrix (world units).</summary>
public sealed record RigPose(RigSlot Slot, RigAttachment? Attachment, RigColor Color, SKMatrix BoneMatrix);
