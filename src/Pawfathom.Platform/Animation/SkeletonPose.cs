using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Platform.Animation;

/// <summary>
/// The part shared by the world and the interface rig components: rig data, the posed skeleton,
/// its animation state, the per-frame update and turning the slots into quads under any root
/// transform. Missing data gives an empty, silent skeleton so callers need no checks.
/// </summary>
public sealed class SkeletonPose
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public SkeletonPose()
    {
        var empty = SkeletonData.CreatePlaceholder("(none)");
        Data = empty;
        Skeleton = new Skeleton(empty);
        State = new AnimationState(empty);
    }

    public SkeletonData Data { get; private set; }

    public Skeleton Skeleton { get; private set; }

    public AnimationState State { get; private set; }

    /// <summary>True when built from a rig that loaded.</summary>
    public bool IsValid => !Data.IsPlaceholder;

    /// <summary>
    /// Raised each update after the animation has posed the bones and before world transforms are
    /// worked out: the place to steer a bone from the game (aiming, looking at something).
    /// </summary>
    public event Action<SkeletonPose>? UpdateLocal;

    /// <summary>
    /// Builds a fresh skeleton and animation state from <paramref name="data"/> in its set-up pose,
    /// dressed in <paramref name="skinName"/> (none or empty: the default skin). Null data leaves an
    /// empty skeleton that draws nothing.
    /// </summary>
    public void Initialize(SkeletonData? data, string? skinName)
    {
        data ??= Data.IsPlaceholder ? Data : SkeletonData.CreatePlaceholder(Data.Name);
        // A rebuild from the same rig (a change of skin) starts the objects it has over instead
        // of making new ones: the cat changes skin after every booster shot.
        bool reuse = ReferenceEquals(data, Data) && State.TryReset();
        Data = data;
        var skeleton = reuse ? Skeleton : new Skeleton(data);
        if (reuse)
        {
            skeleton.ResetToFresh();
        }

        if (!string.IsNullOrEmpty(skinName))
        {
            skeleton.SetSkin(skinName);
        }

        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        Skeleton = skeleton;
        if (!reuse)
        {
            State = new AnimationState(data);
        }
    }

    /// <summary>One frame: time, pose, the local hook, world transforms, then completion and end events.</summary>
    public void Update(float deltaTime)
    {
        State.Update(deltaTime);
        State.ApplyPose(Skeleton);
        UpdateLocal?.Invoke(this);
        Skeleton.UpdateWorldTransform();
        State.RaisePendingEvents();
    }

    /// <summary>
    /// Adds one quad per slot showing a picture, back to front. Each quad is the attachment's
    /// centred picture mapped by its local matrix, its bone's world matrix, a scale of
    /// <paramref name="unitScale"/> (list units per rig unit: 1 in the world, pixels on a canvas)
    /// and <paramref name="root"/>. Colour is the skeleton's × the slot's × <paramref name="tint"/>.
    /// </summary>
    public void CollectQuads(DrawList list, in Matrix3x2 root, float unitScale, Color tint)
    {
        var skeleton = Skeleton;
        var baseColor = skeleton.Color * tint;
        if (baseColor.A <= 0f)
        {
            return;
        }

        var toList = unitScale == 1f ? root : Matrix3x2.CreateScale(unitScale) * root;
        var slots = skeleton.SlotArray;
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            var attachment = slot.Attachment;
            if (attachment?.Sprite is null)
            {
                continue;
            }

            var color = baseColor * slot.Color;
            if (color.A <= 0f)
            {
                continue;
            }

            var transform = attachment.LocalMatrix * slot.Bone.WorldMatrix * toList;
            list.AddQuad(attachment.Sprite, transform, attachment.Size, Centre, color);
        }
    }
}
