using SkiaSharp;

namespace Pawfathom.ArtPreview.Rigs;

/// <summary>Poses a rig at a time of one animation: keys are added to (or multiply) the setup pose.</summary>
public static class RigPoser
{
    public static List<RigPose> Pose(RigData rig, RigAnimation? anim, float time, string skin)
    {
        var world = new Dictionary<string, SKMatrix>();
        foreach (var bone in rig.Bones)
        {
            float x = bone.X, y = bone.Y, rot = bone.Rotation, sx = bone.ScaleX, sy = bone.ScaleY;
            if (anim?.Get(bone.Name, "rotate") is { } r) rot += r.Sample(time).A;
            if (anim?.Get(bone.Name, "translate") is { } tr)
            {
                var (dx, dy) = tr.Sample(time);
                x += dx;
                y += dy;
            }
            if (anim?.Get(bone.Name, "scale") is { } sc)
            {
                var (mx, my) = sc.Sample(time);
                sx *= mx;
                sy *= my;
            }
            var local = Local(x, y, rot, sx, sy);
            world[bone.Name] = bone.Parent != null && world.TryGetValue(bone.Parent, out var parent)
                ? parent.PreConcat(local)
                : local;
        }
        var poses = new List<RigPose>();
        foreach (var slot in rig.Slots)
        {
            string? attName = slot.Attachment;
            if (anim?.Get(slot.Name, "attachment") is { } at) attName = at.Locate(time).From.Name;
            var color = slot.Color;
            if (anim?.Get(slot.Name, "color") is { } col) color = color.Times(col.SampleColor(time));
            var att = attName == null ? null : rig.FindAttachment(skin, slot.Name, attName);
            poses.Add(new RigPose(slot, att, color, world.GetValueOrDefault(slot.Bone, SKMatrix.Identity)));
        }
        return poses;
    }

    public static SKMatrix Local(float x, float y, float rotation, float sx, float sy) =>
        SKMatrix.CreateTranslation(x, y)
            .PreConcat(SKMatrix.CreateRotationDegrees(rotation))
            .PreConcat(SKMatrix.CreateScale(sx, sy));
}
