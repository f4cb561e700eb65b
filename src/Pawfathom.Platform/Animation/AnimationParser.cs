/*
 * Turns the animation section of a rig's JSON into clips whose timelines refer to bones and slots
 * by index, so the bone and slot dictionaries must be filled before it runs. ParseAll hands each
 * animation to Parse, which walks its bones and slots through ParseSection; that calls the channel
 * parser for the part, and both channel parsers rely on Keys for the times and curves. A
 * description of the current place is extended at each level and ends up in the error text.
 * Nothing is kept between calls, and an exception in one animation abandons the whole result.
 */
using System.Text.Json;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Platform.Animation;

/// <summary>Reads the "animations" section of a rig file.</summary>
internal static class AnimationParser
{
    public static Dictionary<string, AnimationClip> ParseAll(JsonElement root, Dictionary<string, BoneData> bones, Dictionary<string, SlotData> slots)
    {
        // Names are case-sensitive, so "Walk" and "walk" are two clips. If the file repeats a name
        // exactly, the later body replaces the earlier one.
        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        var section = RigJson.Object(root, "animations", "the file");
        if (section.ValueKind != JsonValueKind.Object)
        {
            return clips;
        }

        foreach (var property in section.EnumerateObject())
        {
            clips[property.Name] = Parse(property.Name, property.Value, bones, slots);
        }

        return clips;
    }

    private static AnimationClip Parse(string name, JsonElement body, Dictionary<string, BoneData> bones, Dictionary<string, SlotData> slots)
    {
        string where = $"animation \"{name}\"";
        RigJson.RequireObject(body, where);
        var timelines = new List<Timeline>();

        // Bones go first, and the clip applies its timelines in list order, so bone channels are
        // applied before slot channels.
        ParseSection(body, "bones", "bone", where, bones, timelines, static (bone, channel, at) => ParseBoneChannel(bone.Index, channel, at));
        ParseSection(body, "slots", "slot", where, slots, timelines, static (slot, channel, at) => ParseSlotChannel(slot.Index, channel, at));

        // Without a "duration" the clip ends at its latest key: a bone keyed up to 0.8 and a slot
        // up to 1.2 give 1.2. A written duration wins even when it is shorter than that, and a
        // clip with no timelines falls back to 0.
        float lastKey = 0f;
        foreach (var timeline in timelines)
        {
            lastKey = MathF.Max(lastKey, timeline.LastTime);
        }

        float duration = RigJson.Float(body, "duration", lastKey, where);
        // Checked here because the AnimationClip constructor would quietly turn a negative length
        // into 0.
        if (duration < 0f)
        {
            throw new RigFormatException($"{where}: \"duration\" must not be negative.");
        }

        return new AnimationClip(name, duration, timelines.ToArray());
    }

    /// <summary>
    /// Reads one section of an animation ("bones" or "slots"): an object per named part, each
    /// holding its channels. A part the rig does not have is an error, not something to skip.
    /// </summary>
    private static void ParseSection<TPart>(
        JsonElement body,
        string section,
        string kind,
        string where,
        Dictionary<string, TPart> parts,
        List<Timeline> timelines,
        Func<TPart, JsonProperty, string, Timeline> parseChannel)
    {
        var sectionBody = RigJson.Object(body, section, where);
        if (sectionBody.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        foreach (var property in sectionBody.EnumerateObject())
        {
            if (!parts.TryGetValue(property.Name, out var part))
            {
                throw new RigFormatException($"{where}: {kind} \"{property.Name}\" does not exist.");
            }

            string partWhere = $"{where}, {kind} \"{property.Name}\"";
            RigJson.RequireObject(property.Value, partWhere);
            foreach (var channel in property.Value.EnumerateObject())
            {
                // The text grows with the nesting, for example: animation "walk", bone "leg",
                // "rotate". The channel parsers then add the key number.
                timelines.Add(parseChannel(part, channel, $"{partWhere}, \"{channel.Name}\""));
            }
        }
    }

    private static Timeline ParseBoneChannel(int boneIndex, JsonProperty channel, string where)
    {
        // Index i means the same key in the times, the curves and the value arrays filled below.
        // Keys runs before the channel name is looked at, so an empty list is reported ahead of an
        // unknown channel.
        var keys = Keys(channel.Value, where, out var times, out var curves);
        switch (channel.Name)
        {
            case "rotate":
            {
                var angles = new float[keys.Length];
                for (int i = 0; i < keys.Length; i++)
                {
                    angles[i] = RigJson.Float(keys[i], "angle", 0f, $"{where} key {i + 1}");
                }

                return new RotateTimeline(boneIndex, times, curves, angles);
            }

            case "translate":
            case "scale":
            {
                // A left-out axis must leave the bone unchanged: a scale key with only x = 2
                // becomes (2, 1), a translate key with only x = 2 becomes (2, 0).
                float fallback = channel.Name == "scale" ? 1f : 0f;
                var x = new float[keys.Length];
                var y = new float[keys.Length];
                for (int i = 0; i < keys.Length; i++)
                {
                    x[i] = RigJson.Float(keys[i], "x", fallback, $"{where} key {i + 1}");
                    y[i] = RigJson.Float(keys[i], "y", fallback, $"{where} key {i + 1}");
                }

                return channel.Name == "scale"
                    ? new ScaleTimeline(boneIndex, times, curves, x, y)
                    : new TranslateTimeline(boneIndex, times, curves, x, y);
            }

            default:
                throw new RigFormatException($"{where}: a bone can be keyed only by \"rotate\", \"translate\" or \"scale\".");
        }
    }

    private static Timeline ParseSlotChannel(int slotIndex, JsonProperty channel, string where)
    {
        var keys = Keys(channel.Value, where, out var times, out var curves);
        switch (channel.Name)
        {
            case "color":
            {
                var colors = new Color[keys.Length];
                for (int i = 0; i < keys.Length; i++)
                {
                    colors[i] = RigJson.Color(keys[i], "color", Color.White, $"{where} key {i + 1}");
                }

                return new ColorTimeline(slotIndex, times, curves, colors);
            }

            case "attachment":
            {
                var names = new string?[keys.Length];
                for (int i = 0; i < keys.Length; i++)
                {
                    // A null name is a valid key: it hides the slot's attachment from that time
                    // on.
                    names[i] = RigJson.OptionalString(keys[i], "name", $"{where} key {i + 1}");
                }

                // Curves are still read and checked by Keys, but not passed on, since an
                // attachment switches at its key and holds until the next.
                return new AttachmentTimeline(slotIndex, times, names);
            }

            default:
                throw new RigFormatException($"{where}: a slot can be keyed only by \"color\" or \"attachment\".");
        }
    }

    private static JsonElement[] Keys(JsonElement list, string where, out float[] times, out CurveType[] curves)
    {
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
        {
            throw new RigFormatException($"{where} must be a non-empty list of keys.");
        }

        var keys = new JsonElement[list.GetArrayLength()];
        times = new float[keys.Length];
        curves = new CurveType[keys.Length];
        int i = 0;
        foreach (var key in list.EnumerateArray())
        {
            string keyWhere = $"{where} key {i + 1}";
            RigJson.RequireObject(key, keyWhere);
            keys[i] = key;
            // A key without a time counts as 0, so after a key at 0.5 it fails the order check
            // below.
            times[i] = RigJson.Float(key, "time", 0f, keyWhere);
            curves[i] = RigJson.Curve(key, keyWhere);
            if (times[i] < 0f)
            {
                throw new RigFormatException($"{keyWhere}: \"time\" must not be negative.");
            }

            // Equal times pass, so 0, 0.5, 0.5 is accepted while 0, 0.5, 0.4 is not.
            if (i > 0 && times[i] < times[i - 1])
            {
                throw new RigFormatException($"{keyWhere}: keys must be in time order.");
            }

            i++;
        }

        return keys;
    }
}
