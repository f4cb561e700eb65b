namespace Pawfathom.Platform.Animation;

/// <summary>
/// A loaded rig: bones (parents first), slots in draw order, skins and animations. Shared by every
/// skeleton made from it; nothing in it changes while the game runs.
/// </summary>
public sealed class SkeletonData
{
    private readonly BoneData[] _bones;
    private readonly SlotData[] _slots;
    private readonly Dictionary<string, BoneData> _bonesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SlotData> _slotsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Skin> _skins;
    private readonly Dictionary<string, AnimationClip> _animations;
    private HashSet<(string Kind, string Name, string Detail)>? _warned;

    public const string DefaultSkinName = "default";

    public SkeletonData(string name, BoneData[] bones, SlotData[] slots, Dictionary<string, Skin> skins, Dictionary<string, AnimationClip> animations)
    {
        Name = name;
        _bones = bones;
        _slots = slots;
        _skins = skins;
        _animations = animations;
        foreach (var bone in bones)
        {
            _bonesByName[bone.Name] = bone;
        }

        foreach (var slot in slots)
        {
            _slotsByName[slot.Name] = slot;
        }

        if (!_skins.TryGetValue(DefaultSkinName, out var defaultSkin))
        {
            defaultSkin = new Skin(DefaultSkinName);
            _skins[DefaultSkinName] = defaultSkin;
        }

        DefaultSkin = defaultSkin;
    }

    /// <summary>The rig's name (its file is rigs/&lt;name&gt;.json).</summary>
    public string Name { get; }

    public IReadOnlyList<BoneData> Bones => _bones;

    public IReadOnlyList<SlotData> Slots => _slots;

    public Skin DefaultSkin { get; }

    public IReadOnlyCollection<Skin> Skins => _skins.Values;

    public IReadOnlyCollection<AnimationClip> Animations => _animations.Values;

    /// <summary>True for the stand-in of a rig that could not be loaded: it shows nothing and stays quiet.</summary>
    public bool IsPlaceholder { get; private init; }

    public BoneData? FindBone(string? name) => name is not null && _bonesByName.TryGetValue(name, out var bone) ? bone : null;

    public SlotData? FindSlot(string? name) => name is not null && _slotsByName.TryGetValue(name, out var slot) ? slot : null;

    public Skin? FindSkin(string? name) => name is not null && _skins.TryGetValue(name, out var skin) ? skin : null;

    public AnimationClip? FindAnimation(string? name) => name is not null && _animations.TryGetValue(name, out var clip) ? clip : null;

    /// <summary>An empty rig standing in for one that failed to load, so its users draw nothing instead of failing.</summary>
    public static SkeletonData CreatePlaceholder(string name) =>
        new(name, Array.Empty<BoneData>(), Array.Empty<SlotData>(), new Dictionary<string, Skin>(), new Dictionary<string, AnimationClip>())
        {
            IsPlaceholder = true,
        };

    /// <summary>
    /// True the first time a mistake about <paramref name="name"/> is reported for this rig: a game
    /// that asks for a missing attachment every frame writes one line, not thousands.
    /// </summary>
    internal bool ShouldReport(string kind, string? name, string? detail = null)
    {
        if (IsPlaceholder)
        {
            return false;
        }

        _warned ??= new HashSet<(string, string, string)>();
        return _warned.Add((kind, name ?? "(none)", detail ?? string.Empty));
    }

    public override string ToString() => Name;
}
