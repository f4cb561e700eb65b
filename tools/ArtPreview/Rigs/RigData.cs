namespace Pawfathom.ArtPreview.Rigs;

/// <summary>A whole rig file: bones parents first, slots back to front, skins and animations.</summary>
public sealed class RigData
{
    public required IReadOnlyList<RigBone> Bones { get; init; }

    public required IReadOnlyList<RigSlot> Slots { get; init; }

    /// <summary>skin name -> slot name -> attachment name -> attachment.</summary>
    public required Dictionary<string, Dictionary<string, Dictionary<string, RigAttachment>>> Skins { get; init; }

    public required Dictionary<string, RigAnimation> Animations { get; init; }

    public RigAttachment? FindAttachment(string skin, string slot, string name)
    {
        foreach (var s in new[] { skin, "default" })
        {
            if (Skins.TryGetValue(s, out var slots) && slots.TryGetValue(slot, out var atts) && atts.TryGetValue(name, out var att))
                return att;
        }
        return null;
    }
}
