/*
 * Turns a rig's JSON text into RigData in one pass. Load opens the document and reports JSON
 * errors and absent fields as InvalidDataException, Read builds bones, slots and skins, and
 * ReadAnimation builds the timelines. Key, Num and Str supply defaults for optional values.
 * References between bones, slots and attachments are not checked here.
 */
using System.Text.Json;

namespace Pawfathom.ArtPreview.Rigs;

/// <summary>Reads the rig JSON format into <see cref="RigData"/>.</summary>
public static class RigReader
{
    public static RigData Load(string path)
    {
        if (!File.Exists(path)) throw new IOException("missing rig " + path);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // Read must finish while the document is open, because its elements cannot be used
            // after disposal. The ToList and ToDictionary calls inside run the lazy queries in
            // time.
            return Read(doc.RootElement);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"rig {path} is not valid JSON: {e.Message}");
        }
        catch (KeyNotFoundException e)
        {
            throw new InvalidDataException($"rig {path} lacks a field: {e.Message}");
        }
    }

    private static RigData Read(JsonElement root)
    {
        // Fields read with GetProperty are required and throw KeyNotFoundException when absent,
        // which Load converts. Those read with Num or Str are optional: position and rotation
        // default to 0, scale to 1.
        var bones = root.GetProperty("bones").EnumerateArray().Select(b => new RigBone(
            b.GetProperty("name").GetString()!, Str(b, "parent"), Num(b, "x", 0), Num(b, "y", 0),
            Num(b, "rotation", 0), Num(b, "scaleX", 1), Num(b, "scaleY", 1))).ToList();
        var slots = root.GetProperty("slots").EnumerateArray().Select(s => new RigSlot(
            s.GetProperty("name").GetString()!, s.GetProperty("bone").GetString()!, Str(s, "attachment"),
            Str(s, "color") is { } c ? RigColor.Parse(c) : RigColor.White)).ToList();
        var skins = new Dictionary<string, Dictionary<string, Dictionary<string, RigAttachment>>>();
        foreach (var skin in root.GetProperty("skins").EnumerateObject())
        {
            var perSlot = new Dictionary<string, Dictionary<string, RigAttachment>>();
            foreach (var slot in skin.Value.EnumerateObject())
            {
                perSlot[slot.Name] = slot.Value.EnumerateObject().ToDictionary(a => a.Name, a => new RigAttachment(
                    a.Value.GetProperty("sprite").GetString()!, Num(a.Value, "x", 0), Num(a.Value, "y", 0),
                    Num(a.Value, "rotation", 0), Num(a.Value, "scaleX", 1), Num(a.Value, "scaleY", 1)));
            }
            skins[skin.Name] = perSlot;
        }
        var animations = new Dictionary<string, RigAnimation>();
        // A rig without animations is accepted and gets an empty dictionary.
        if (root.TryGetProperty("animations", out var anims))
        {
            foreach (var anim in anims.EnumerateObject()) animations[anim.Name] = ReadAnimation(anim.Name, anim.Value);
        }
        return new RigData { Bones = bones, Slots = slots, Skins = skins, Animations = animations };
    }

    private static RigAnimation ReadAnimation(string name, JsonElement e)
    {
        var lines = new Dictionary<string, RigTimeline>();
        if (e.TryGetProperty("bones", out var bones))
        {
            foreach (var bone in bones.EnumerateObject())
            {
                foreach (var prop in bone.Value.EnumerateObject())
                {
                    // Rotation keeps its angle in A and leaves B at 0, while other properties use
                    // A and B for x and y. A scale key that omits an axis gets 1, because 0 would
                    // flatten the bone. Keys are sorted by time, and those with equal times keep
                    // their file order.
                    lines[bone.Name + ":" + prop.Name] = new RigTimeline(prop.Value.EnumerateArray().Select(k => prop.Name switch
                    {
                        "rotate" => Key(k, Num(k, "angle", 0), 0),
                        "scale" => Key(k, Num(k, "x", 1), Num(k, "y", 1)),
                        _ => Key(k, Num(k, "x", 0), Num(k, "y", 0)),
                    }).OrderBy(k => k.Time).ToList());
                }
            }
        }
        if (e.TryGetProperty("slots", out var slots))
        {
            foreach (var slot in slots.EnumerateObject())
            {
                foreach (var prop in slot.Value.EnumerateObject())
                {
                    // Slot keys carry their value in Color or Name, so A and B stay 0.
                    lines[slot.Name + ":" + prop.Name] = new RigTimeline(prop.Value.EnumerateArray()
                        .Select(k => Key(k, 0, 0)).OrderBy(k => k.Time).ToList());
                }
            }
        }
        // A null duration tells RigAnimation to work it out from the timelines.
        float? duration = e.TryGetProperty("duration", out var d) ? d.GetSingle() : null;
        return new RigAnimation(name, duration, lines);
    }

    /// <summary>
    /// A key without a time sits at 0, and one without a curve is "linear".
    /// </summary>
    private static RigKey Key(JsonElement k, float a, float b) => new(
        Num(k, "time", 0), a, b, Str(k, "color") is { } c ? RigColor.Parse(c) : RigColor.White,
        Str(k, "name"), Str(k, "curve") ?? "linear");

    /// <summary>
    /// A value of another JSON kind counts as absent: "x": "5" is a string, so the fallback is used
    /// and no error is raised.
    /// </summary>
    private static float Num(JsonElement e, string name, float fallback) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

    /// <summary>
    /// An explicit JSON null also gives null here, so "parent": null reads the same as no parent at
    /// all.
    /// </summary>
    private static string? Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
