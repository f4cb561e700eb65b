namespace Pawfathom.Platform.Animation;

/// <summary>
/// Switches the slot's attachment at each key (null hides it). Before the first key the slot keeps
/// whatever it shows, so an attachment put in by the game stays until a key changes it.
/// </summary>
public sealed class AttachmentTimeline : SlotTimeline
{
    private readonly string?[] _names;

    public AttachmentTimeline(int slotIndex, float[] times, string?[] names)
        : base(slotIndex, times, new CurveType[times.Length]) // always held until the next key
    {
        if (names.Length != times.Length)
        {
            throw new ArgumentException("One name per key.", nameof(names));
        }

        _names = names;
    }

    public string? NameAt(int key) => _names[key];

    public override void Apply(Skeleton skeleton, float time)
    {
        int key = KeyAtOrBefore(time);
        if (key < 0)
        {
            return;
        }

        skeleton.ShowAttachment(SlotIndex, _names[key]);
    }
}
