/*
 * Blends the colours of the two keys that Locate picks around a time and writes the result, times
 * the set-up colour, to one slot.
 */
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Platform.Animation;

/// <summary>Tints the slot: the keyed colour multiplies the slot's set-up colour.</summary>
public sealed class ColorTimeline : SlotTimeline
{
    private readonly Color[] _colors;

    public ColorTimeline(int slotIndex, float[] times, CurveType[] curves, Color[] colors)
        : base(slotIndex, times, curves)
    {
        if (colors.Length != times.Length)
        {
            throw new ArgumentException("One colour per key.", nameof(colors));
        }

        _colors = colors;
    }

    public override void Apply(Skeleton skeleton, float time)
    {
        Locate(time, out int from, out int to, out float t);
        var slot = skeleton.SlotArray[SlotIndex];
        // Starts from the set-up colour, not the slot's current one, so applying it every frame
        // does not compound the tint.
        slot.Color = slot.Data.Color * Color.Lerp(_colors[from], _colors[to], t);
    }
}
