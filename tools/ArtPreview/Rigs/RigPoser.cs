using System.Numerics;
using Pawfathom.Platform.Animation;
using SkiaSharp;

namespace Pawfathom.ArtPreview.Rigs;

/// <summary>Poses a rig at a time of one animation with the engine's skeleton, exactly as the game does.</summary>
public static class RigPoser
{
    public static List<RigPose> Pose(SkeletonData rig, AnimationClip? animation, float time, string skin)
    {
        var skeleton = new Skeleton(rig);
        skeleton.SetSkin(skin);
        skeleton.SetToSetupPose();
        animation?.Apply(skeleton, time);
        skeleton.UpdateWorldTransform();
        var poses = new List<RigPose>();
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Attachment is { } attachment)
            {
                poses.Add(new RigPose(attachment.SpriteName, skeleton.Color * slot.Color, ToSkia(attachment.LocalMatrix * slot.Bone.WorldMatrix)));
            }
        }
        return poses;
    }

    /// <summary>The engine's row-vector matrix as Skia's column-vector one.</summary>
    public static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
