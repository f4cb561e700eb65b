using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Platform.Animation;

/// <summary>
/// A posed slot: the attachment it shows and its colour. The slot remembers the attachment's
/// name, so a skin change can find the same-named picture in the new skin.
/// </summary>
public sealed class Slot
{
    public Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        Color = data.Color;
        AttachmentName = data.AttachmentName;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public string Name => Data.Name;

    public Color Color { get; set; }

    /// <summary>The name asked for, even when the active skins have no such attachment.</summary>
    public string? AttachmentName { get; private set; }

    /// <summary>What is drawn, or null for nothing.</summary>
    public AttachmentData? Attachment { get; private set; }

    internal void Show(string? name, AttachmentData? attachment)
    {
        AttachmentName = name;
        Attachment = attachment;
    }

    public override string ToString() => Name;
}
