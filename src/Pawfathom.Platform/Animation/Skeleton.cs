using System.Numerics;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Platform.Animation;

/// <summary>
/// One posed instance of a rig: bones with local and world transforms, slots with the attachment
/// and colour they show, the active skin, a skeleton-wide colour and a flip through the sign of
/// its scale.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new Bone[data.Bones.Count];
        for (int i = 0; i < _bones.Length; i++)
        {
            var boneData = data.Bones[i];
            _bones[i] = new Bone(boneData, boneData.Parent is null ? null : _bones[boneData.Parent.Index]);
        }

        _slots = new Slot[data.Slots.Count];
        for (int i = 0; i < _slots.Length; i++)
        {
            var slotData = data.Slots[i];
            _slots[i] = new Slot(slotData, _bones[slotData.Bone.Index]);
        }

        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    internal Bone[] BoneArray => _bones;

    internal Slot[] SlotArray => _slots;

    public Bone? RootBone => _bones.Length > 0 ? _bones[0] : null;

    /// <summary>The skin looked in before "default"; null shows the default skin alone.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Multiplies every slot's colour when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    /// <summary>Mirrors the whole skeleton left to right.</summary>
    public bool FlipX
    {
        get => ScaleX < 0f;
        set => ScaleX = MathF.Abs(ScaleX) * (value ? -1f : 1f);
    }

    public bool FlipY
    {
        get => ScaleY < 0f;
        set => ScaleY = MathF.Abs(ScaleY) * (value ? -1f : 1f);
    }

    /// <summary>The transform applied above the root bone (the flip).</summary>
    public Matrix3x2 RootMatrix => Matrix3x2.CreateScale(ScaleX, ScaleY);

    /// <summary>Back to how a new skeleton of the same rig starts: default skin, white, unflipped, set-up pose.</summary>
    internal void ResetToFresh()
    {
        Skin = null;
        Color = Color.White;
        ScaleX = 1f;
        ScaleY = 1f;
        SetToSetupPose();
    }

    /// <summary>Computes every bone's world transform from the local ones, parents first.</summary>
    public void UpdateWorldTransform()
    {
        var root = RootMatrix;
        var bones = _bones;
        for (int i = 0; i < bones.Length; i++)
        {
            bones[i].UpdateWorldTransform(root);
        }
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        var bones = _bones;
        for (int i = 0; i < bones.Length; i++)
        {
            bones[i].SetToSetupPose();
        }
    }

    /// <summary>Every slot back to its set-up colour and set-up attachment (looked up in the active skin, then default).</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var slot in _slots)
        {
            slot.Color = slot.Data.Color;
            string? name = slot.Data.AttachmentName;
            slot.Show(name, name is null ? null : GetAttachment(slot.Data.Index, name));
        }
    }

    internal void ResetSlotColors()
    {
        var slots = _slots;
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i].Color = slots[i].Data.Color;
        }
    }

    /// <summary>
    /// Makes the named skin the active one; every slot then shows its attachment of the same name
    /// from the new skin (or default). Null or an unknown name is reported and leaves the default
    /// skin alone in use.
    /// </summary>
    public bool SetSkin(string? name)
    {
        var skin = Data.FindSkin(name);
        if (skin is null)
        {
            if (Data.ShouldReport("skin", name))
            {
                Log.Warning($"Rig \"{Data.Name}\" has no skin \"{name ?? "(none)"}\"; the default skin is shown.");
            }

            SetSkin(skin: null);
            return false;
        }

        SetSkin(skin);
        return true;
    }

    public void SetSkin(Skin? skin)
    {
        Skin = ReferenceEquals(skin, Data.DefaultSkin) ? null : skin;
        foreach (var slot in _slots)
        {
            var name = slot.AttachmentName;
            slot.Show(name, name is null ? null : GetAttachment(slot.Data.Index, name));
        }
    }

    /// <summary>The attachment called <paramref name="name"/> for a slot, from the active skin, else default.</summary>
    public AttachmentData? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);

    /// <summary>
    /// Puts an attachment into a slot; null empties it. An unknown slot or attachment is reported
    /// once and changes nothing.
    /// </summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot is null)
        {
            if (Data.ShouldReport("slot", slotName))
            {
                Log.Warning($"Rig \"{Data.Name}\" has no slot \"{slotName}\"; attachment \"{attachmentName}\" is not shown.");
            }

            return false;
        }

        if (attachmentName is null)
        {
            slot.Show(null, null);
            return true;
        }

        var attachment = GetAttachment(slot.Data.Index, attachmentName);
        if (attachment is null)
        {
            if (Data.ShouldReport("attachment", slotName, attachmentName))
            {
                Log.Warning($"Rig \"{Data.Name}\" has no attachment \"{attachmentName}\" for slot \"{slotName}\" in skin \"{Skin?.Name ?? SkeletonData.DefaultSkinName}\".");
            }

            return false;
        }

        slot.Show(attachmentName, attachment);
        return true;
    }

    /// <summary>An animation key switches a slot; a name the skins lack shows nothing.</summary>
    internal void ShowAttachment(int slotIndex, string? name)
    {
        var slot = _slots[slotIndex];
        if (string.Equals(slot.AttachmentName, name, StringComparison.Ordinal))
        {
            return;
        }

        slot.Show(name, name is null ? null : GetAttachment(slotIndex, name));
    }

    public Bone? FindBone(string? name)
    {
        var data = Data.FindBone(name);
        return data is null ? null : _bones[data.Index];
    }

    public Slot? FindSlot(string? name)
    {
        var data = Data.FindSlot(name);
        return data is null ? null : _slots[data.Index];
    }
}
