namespace Pawfathom.ArtPreview.Rigs;

/// <summary>
/// Finds broken rigs: unknown parents or bones, missing pictures, keys on unknown bones or slots, and
/// pictures one move switches that another move would leave stuck on.
/// </summary>
public static class RigChecker
{
    public static List<string> CheckAll(string assets)
    {
        var problems = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(assets, "rigs"), "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            try
            {
                Check(assets, name, RigReader.Load(file), problems);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or FormatException or InvalidOperationException)
            {
                problems.Add($"{name}: {e.Message}");
            }
        }
        return problems;
    }

    private static void Check(string assets, string name, RigData rig, List<string> problems)
    {
        var bones = new HashSet<string>();
        foreach (var b in rig.Bones)
        {
            if (b.Parent != null && !bones.Contains(b.Parent)) problems.Add($"{name}: bone {b.Name} before its parent {b.Parent}");
            if (!bones.Add(b.Name)) problems.Add($"{name}: bone {b.Name} twice");
        }
        var slots = rig.Slots.Select(s => s.Name).ToHashSet();
        foreach (var s in rig.Slots)
        {
            if (!bones.Contains(s.Bone)) problems.Add($"{name}: slot {s.Name} on unknown bone {s.Bone}");
            if (s.Attachment != null && rig.FindAttachment("default", s.Name, s.Attachment) == null
                && !rig.Skins.Values.Any(k => k.TryGetValue(s.Name, out var a) && a.ContainsKey(s.Attachment)))
                problems.Add($"{name}: slot {s.Name} shows unknown attachment {s.Attachment}");
        }
        if (!rig.Skins.ContainsKey("default")) problems.Add($"{name}: no default skin");
        foreach (var (skin, perSlot) in rig.Skins)
        {
            foreach (var (slot, atts) in perSlot)
            {
                if (!slots.Contains(slot)) problems.Add($"{name}: skin {skin} uses unknown slot {slot}");
                foreach (var att in atts.Values)
                {
                    if (!File.Exists(AssetFolder.PicturePath(assets, att.Sprite)))
                        problems.Add($"{name}: missing picture {att.Sprite}");
                }
            }
        }
        foreach (var anim in rig.Animations.Values)
        {
            foreach (var key in anim.Timelines.Keys)
            {
                string owner = key[..key.LastIndexOf(':')];
                if (!bones.Contains(owner) && !slots.Contains(owner)) problems.Add($"{name}: {anim.Name} keys unknown {owner}");
            }
        }
        CheckSwitchedPictures(name, rig, problems);
    }

    /// <summary>
    /// A picture a move switches stays until another move switches it: so a slot any move switches
    /// must be set at the start of every move, or a fish keeps its ice after thawing.
    /// </summary>
    private static void CheckSwitchedPictures(string name, RigData rig, List<string> problems)
    {
        var switched = rig.Animations.Values
            .SelectMany(a => a.Timelines.Keys)
            .Where(k => k.EndsWith(":attachment", StringComparison.Ordinal))
            .Select(k => k[..k.LastIndexOf(':')])
            .ToHashSet();
        foreach (var anim in rig.Animations.Values.OrderBy(a => a.Name, StringComparer.Ordinal))
        {
            foreach (var slot in switched.Order(StringComparer.Ordinal))
            {
                var line = anim.Get(slot, "attachment");
                if (line is null || line.Keys.Count == 0 || line.Keys[0].Time > 0)
                    problems.Add($"{name}: {anim.Name} does not set slot {slot} at its start, which other moves switch");
            }
        }
    }
}
