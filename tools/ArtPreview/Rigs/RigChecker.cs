using Pawfathom.Platform.Animation;

namespace Pawfathom.ArtPreview.Rigs;

/// <summary>
/// Finds broken rigs: whatever the engine's reader refuses (unknown parents, bones, slots, keys on
/// unknown bones or slots), missing pictures, a slot showing an attachment no skin has, and pictures
/// one move switches that another move would leave stuck on.
/// </summary>
public static class RigChecker
{
    public static List<string> CheckAll(string assets)
    {
        var problems = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(assets, SkeletonDataCache.Folder), "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            var pictures = new PictureRecorder(assets);
            try
            {
                Check(name, RigFile.Load(assets, name, pictures), problems);
            }
            catch (Exception e) when (e is IOException or InvalidDataException)
            {
                problems.Add(e.Message);
            }
            problems.AddRange(pictures.Missing.Select(sprite => $"{name}: missing picture {sprite}"));
        }
        return problems;
    }

    private static void Check(string name, SkeletonData rig, List<string> problems)
    {
        foreach (var slot in rig.Slots)
        {
            if (slot.AttachmentName is { } shown && !rig.Skins.Any(skin => skin.GetAttachment(slot.Index, shown) != null))
                problems.Add($"{name}: slot {slot.Name} shows unknown attachment {shown}");
        }
        if (rig.DefaultSkin.Count == 0) problems.Add($"{name}: no default skin");
        CheckSwitchedPictures(name, rig, problems);
    }

    /// <summary>
    /// A picture a move switches stays until another move switches it: so a slot any move switches
    /// must be set at the start of every move, or a fish keeps its ice after thawing.
    /// </summary>
    private static void CheckSwitchedPictures(string name, SkeletonData rig, List<string> problems)
    {
        var switched = rig.Animations
            .SelectMany(a => a.Timelines.OfType<AttachmentTimeline>())
            .Select(line => line.SlotIndex)
            .ToHashSet();
        var slotNames = switched.Select(index => rig.Slots[index].Name).Order(StringComparer.Ordinal).ToList();
        foreach (var anim in rig.Animations.OrderBy(a => a.Name, StringComparer.Ordinal))
        {
            foreach (var slot in slotNames)
            {
                int index = rig.FindSlot(slot)!.Index;
                var line = anim.Timelines.OfType<AttachmentTimeline>().FirstOrDefault(l => l.SlotIndex == index);
                if (line is null || line.Times[0] > 0)
                    problems.Add($"{name}: {anim.Name} does not set slot {slot} at its start, which other moves switch");
            }
        }
    }
}
