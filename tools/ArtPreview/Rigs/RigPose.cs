using Pawfathom.Platform.Mathematics;
using SkiaSharp;

namespace Pawfathom.ArtPreview.Rigs;

/// <summary>One slot's picture as it is drawn at a moment: its colour and its matrix into world units (y up).</summary>
public sealed record RigPose(string Sprite, Color Color, SKMatrix Matrix);
