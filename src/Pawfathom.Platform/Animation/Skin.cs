namespace Pawfathom.Platform.Animation;

/// <summary>
/// A named set of attachments keyed by (slot, attachment name). Any skin other than "default"
/// only adds to or overrides default entries; the skeleton looks in the active skin first.
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), AttachmentData> _attachments = new();

    public Skin(string name) => Name = name;

    public string Name { get; }

    public int Count => _attachments.Count;

    /// <summary>Every attachment of the skin, in no particular order.</summary>
    public IEnumerable<AttachmentData> Attachments => _attachments.Values;

    public void SetAttachment(int slotIndex, AttachmentData attachment) => _attachments[(slotIndex, attachment.Name)] = attachment;

    public AttachmentData? GetAttachment(int slotIndex, string name) =>
        _attachments.TryGetValue((slotIndex, name), out var attachment) ? attachment : null;

    public override string ToString() => Name;
}
