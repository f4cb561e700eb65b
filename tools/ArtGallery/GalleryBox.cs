using System.Numerics;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.ArtGallery;

/// <summary>An axis-aligned box in world units: what a picture or a posed rig covers.</summary>
public readonly record struct GalleryBox(Vector2 Min, Vector2 Max)
{
    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public Vector2 Center => (Min + Max) * 0.5f;

    /// <summary>A picture drawn at its natural size on its pivot.</summary>
    public static GalleryBox OfSprite(Sprite? sprite)
    {
        if (sprite is null)
        {
            return new GalleryBox(new Vector2(-0.25f), new Vector2(0.25f));
        }

        var size = sprite.WorldSize;
        var min = -sprite.Pivot * size;
        return new GalleryBox(min, min + size);
    }

    /// <summary>Everything the rig shows in its current pose, relative to its own origin.</summary>
    public static GalleryBox OfRig(SkeletonPose pose)
    {
        var list = new DrawList();
        pose.CollectQuads(list, Matrix3x2.Identity, 1f, Pawfathom.Platform.Mathematics.Color.White);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (ref readonly var quad in list.Items)
        {
            var low = -quad.Pivot * quad.Size;
            var high = low + quad.Size;
            corners[0] = low;
            corners[1] = new Vector2(high.X, low.Y);
            corners[2] = high;
            corners[3] = new Vector2(low.X, high.Y);
            foreach (var corner in corners)
            {
                var point = Vector2.Transform(corner, quad.Transform);
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }

        // A rig that shows nothing still gets a small place, so its label says it is missing.
        return min.X <= max.X ? new GalleryBox(min, max) : new GalleryBox(new Vector2(-0.25f), new Vector2(0.25f));
    }

    public GalleryBox Grow(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));
}
