namespace Pawfathom.Platform.Animation;

/// <summary>A bone of a rig in its set-up pose, relative to its parent.</summary>
public sealed class BoneData
{
    public BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }

    public string Name { get; }

    /// <summary>Null only for the root.</summary>
    public BoneData? Parent { get; }

    public float X { get; init; }

    public float Y { get; init; }

    /// <summary>Degrees, counterclockwise.</summary>
    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;

    public override string ToString() => Name;
}
