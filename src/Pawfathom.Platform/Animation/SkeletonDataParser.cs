/*
 * Turns a rig's JSON text into a SkeletonData in one pass, with each stage feeding the next. Bones
 * come first, then slots, which look their bone up by name, then skins, which look their slot up
 * by name, and last the animations, which get both name maps. The first record that breaks a rule
 * ends the parse with a RigFormatException, so a caller gets a whole rig or none. No state is kept
 * between calls; the name maps and the picture cache live only as long as one Parse.
 */
using System.Text.Json;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Platform.Animation;

/// <summary>
/// Reads a rig file (bones, slots, skins, animations). A mistake in the file raises a
/// <see cref="RigFormatException"/> naming the record; a missing picture only logs once and leaves
/// its attachment drawing nothing.
/// </summary>
public static class SkeletonDataParser
{
    /// <summary>
    /// Lets a rig file carry comments and a comma after the last item, so [1, 2,] parses.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <param name="name">The rig's name, used in messages.</param>
    /// <param name="json">The file's text.</param>
    /// <param name="assets">Where attachment pictures come from; null leaves every attachment without one.</param>
    public static SkeletonData Parse(string name, string json, IAssetSource? assets)
    {
        JsonDocument document;
        // Only the syntax check is wrapped here; errors from the stages below already are
        // RigFormatExceptions that name their record. The JsonException is kept as the inner
        // exception.
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException error)
        {
            throw new RigFormatException($"not valid JSON ({error.Message}).", error);
        }

        // Elements read from the document stop working once it is disposed, so all that the rig
        // keeps must be copied into its own objects before this block ends.
        using (document)
        {
            var root = document.RootElement;
            RigJson.RequireObject(root, "the file");
            var bones = ParseBones(root);
            // Duplicate names were already rejected in ParseBones, so no entry overwrites another.
            // Ordinal comparison makes "Arm" and "arm" two different bones.
            var boneByName = new Dictionary<string, BoneData>(StringComparer.Ordinal);
            foreach (var bone in bones)
            {
                boneByName[bone.Name] = bone;
            }

            var slots = ParseSlots(root, boneByName);
            var slotByName = new Dictionary<string, SlotData>(StringComparer.Ordinal);
            foreach (var slot in slots)
            {
                slotByName[slot.Name] = slot;
            }

            var skins = ParseSkins(name, root, slotByName, assets);
            var animations = AnimationParser.ParseAll(root, boneByName, slotByName);
            return new SkeletonData(name, bones, slots, skins, animations);
        }
    }

    /// <summary>
    /// Reads bones in file order, each parent before its children. The first bone can't name a
    /// parent, since none is known yet, and later ones must, so the root is at index 0 and there is
    /// only one.
    /// </summary>
    private static BoneData[] ParseBones(JsonElement root)
    {
        var list = RigJson.Array(root, "bones", "the file", required: true);
        var bones = new List<BoneData>();
        var byName = new Dictionary<string, BoneData>(StringComparer.Ordinal);
        int index = 0;
        foreach (var item in list.EnumerateArray())
        {
            // Until the name is read, messages can only give the position, counted from 1: a third
            // record without a name is reported as bone #3.
            string where = $"bone #{index + 1}";
            RigJson.RequireObject(item, where);
            string boneName = RigJson.RequiredString(item, "name", where);
            where = $"bone \"{boneName}\"";
            if (byName.ContainsKey(boneName))
            {
                throw new RigFormatException($"{where} is listed twice.");
            }

            string? parentName = RigJson.OptionalString(item, "parent", where);
            BoneData? parent = null;
            // The map holds only the bones read so far, so this one check catches an unknown
            // parent, a parent listed later and a bone naming itself, and thereby rules out
            // cycles.
            if (parentName is not null && !byName.TryGetValue(parentName, out parent))
            {
                throw new RigFormatException($"{where}: parent \"{parentName}\" is not listed before it.");
            }

            if (parent is null && bones.Count > 0)
            {
                throw new RigFormatException($"{where} has no parent; only the first bone (the root) may have none.");
            }

            // The index rises in step with the list, so a bone's index is also its place in the
            // returned array.
            var bone = new BoneData(index, boneName, parent)
            {
                X = RigJson.Float(item, "x", 0f, where),
                Y = RigJson.Float(item, "y", 0f, where),
                Rotation = RigJson.Float(item, "rotation", 0f, where),
                ScaleX = RigJson.Float(item, "scaleX", 1f, where),
                ScaleY = RigJson.Float(item, "scaleY", 1f, where),
            };
            bones.Add(bone);
            byName[boneName] = bone;
            index++;
        }

        if (bones.Count == 0)
        {
            throw new RigFormatException("\"bones\" is empty; a rig needs at least its root bone.");
        }

        return bones.ToArray();
    }

    /// <summary>
    /// Slots are optional: without an array here the rig has none, and any slot a skin names then
    /// fails as missing.
    /// </summary>
    private static SlotData[] ParseSlots(JsonElement root, Dictionary<string, BoneData> bones)
    {
        var list = RigJson.Array(root, "slots", "the file", required: false);
        if (list.ValueKind != JsonValueKind.Array)
        {
            return Array.Empty<SlotData>();
        }

        var slots = new List<SlotData>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in list.EnumerateArray())
        {
            string where = $"slot #{slots.Count + 1}";
            RigJson.RequireObject(item, where);
            string slotName = RigJson.RequiredString(item, "name", where);
            where = $"slot \"{slotName}\"";
            if (!names.Add(slotName))
            {
                throw new RigFormatException($"{where} is listed twice.");
            }

            string boneName = RigJson.RequiredString(item, "bone", where);
            if (!bones.TryGetValue(boneName, out var bone))
            {
                throw new RigFormatException($"{where}: bone \"{boneName}\" does not exist.");
            }

            // The count is read before the add, so the first slot gets index 0 and file order
            // becomes drawing order. The attachment name is not matched against the skins, which
            // are read later.
            slots.Add(new SlotData(slots.Count, slotName, bone)
            {
                AttachmentName = RigJson.OptionalString(item, "attachment", where),
                Color = RigJson.Color(item, "color", Mathematics.Color.White, where),
            });
        }

        return slots.ToArray();
    }

    /// <summary>
    /// Walks three nested levels: skin, slot, attachment. A skin name that occurs twice keeps only
    /// the later object, with no merging.
    /// </summary>
    private static Dictionary<string, Skin> ParseSkins(string rigName, JsonElement root, Dictionary<string, SlotData> slots, IAssetSource? assets)
    {
        var skins = new Dictionary<string, Skin>(StringComparer.Ordinal);
        var section = RigJson.Object(root, "skins", "the file");
        if (section.ValueKind != JsonValueKind.Object)
        {
            return skins;
        }

        // Shared by all skins of this rig, so a picture used in several of them is looked up once.
        var sprites = new Dictionary<string, Sprite?>(StringComparer.Ordinal);
        foreach (var skinProperty in section.EnumerateObject())
        {
            string skinWhere = $"skin \"{skinProperty.Name}\"";
            RigJson.RequireObject(skinProperty.Value, skinWhere);
            var skin = new Skin(skinProperty.Name);
            foreach (var slotProperty in skinProperty.Value.EnumerateObject())
            {
                if (!slots.TryGetValue(slotProperty.Name, out var slot))
                {
                    throw new RigFormatException($"{skinWhere}: slot \"{slotProperty.Name}\" does not exist.");
                }

                RigJson.RequireObject(slotProperty.Value, $"{skinWhere}, slot \"{slot.Name}\"");
                foreach (var entry in slotProperty.Value.EnumerateObject())
                {
                    string where = $"{skinWhere}, slot \"{slot.Name}\", attachment \"{entry.Name}\"";
                    RigJson.RequireObject(entry.Value, where);
                    string spriteName = RigJson.RequiredString(entry.Value, "sprite", where);
                    var sprite = ResolveSprite(rigName, spriteName, assets, sprites);
                    // Stored by slot index and attachment name, not by picture name. Two skins can
                    // thus both define "hat" for slot 2 with different pictures, and the slot
                    // finds the right one by the same name.
                    skin.SetAttachment(slot.Index, new AttachmentData(
                        entry.Name,
                        spriteName,
                        RigJson.Float(entry.Value, "x", 0f, where),
                        RigJson.Float(entry.Value, "y", 0f, where),
                        RigJson.Float(entry.Value, "rotation", 0f, where),
                        RigJson.Float(entry.Value, "scaleX", 1f, where),
                        RigJson.Float(entry.Value, "scaleY", 1f, where),
                        sprite));
                }
            }

            skins[skin.Name] = skin;
        }

        return skins;
    }

    private static Sprite? ResolveSprite(string rigName, string spriteName, IAssetSource? assets, Dictionary<string, Sprite?> seen)
    {
        // A hit may hold null, meaning the picture was already found missing; returning it here
        // keeps the warning to one per picture.
        if (seen.TryGetValue(spriteName, out var known))
        {
            return known;
        }

        var sprite = assets?.GetSprite(spriteName);
        // Without an asset source a null sprite is expected, so nothing is logged.
        if (sprite is null && assets is not null)
        {
            Log.Warning($"Rig \"{rigName}\": picture \"{spriteName}\" was not found; its attachments draw nothing.");
        }

        seen[spriteName] = sprite;
        return sprite;
    }
}
