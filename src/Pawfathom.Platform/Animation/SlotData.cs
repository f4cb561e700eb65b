using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Platform.Animation;

/// <summary>A place on a bone where one attachment is shown; slots draw in their index order, back to front.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    /// <summary>The attachment shown in the set-up pose, or null for none.</summary>
    public string? AttachmentName { get; init; }

    public Color Color { get; init; } = Color.White;

    public override string ToString() => Name;
}
