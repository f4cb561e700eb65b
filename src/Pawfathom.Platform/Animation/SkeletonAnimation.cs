using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Animation;

/// <summary>
/// A rig in the world: it plays its animations every frame and draws its slots in world units
/// under its object's transform. Give it <see cref="SkeletonDataName"/> (or <see cref="SkeletonData"/>)
/// and <see cref="InitialSkinName"/>; it builds itself when created, or call
/// <see cref="Initialize"/> with overwrite to rebuild after changing them.
/// </summary>
public sealed class SkeletonAnimation : Behaviour, IWorldDrawable, IFadable
{
    private readonly RigSource _rig = new();

    public SkeletonAnimation() => _rig.Pose.UpdateLocal += _ => UpdateLocal?.Invoke(this);

    /// <summary>The rig file's name (rigs/&lt;name&gt;.json). Setting it forgets a rig given directly.</summary>
    public string? SkeletonDataName
    {
        get => _rig.DataName;
        set => _rig.DataName = value;
    }

    /// <summary>The rig, given directly or as loaded from <see cref="SkeletonDataName"/>.</summary>
    public SkeletonData? SkeletonData
    {
        get => _rig.Data;
        set => _rig.Data = value;
    }

    /// <summary>The skin dressed at each (re-)initialisation; null or empty keeps the default skin.</summary>
    public string? InitialSkinName
    {
        get => _rig.InitialSkinName;
        set => _rig.InitialSkinName = value;
    }

    public Skeleton Skeleton => _rig.Pose.Skeleton;

    public AnimationState AnimationState => _rig.Pose.State;

    public SkeletonPose Pose => _rig.Pose;

    /// <summary>True when built from a rig that loaded.</summary>
    public bool IsValid => _rig.Pose.IsValid;

    /// <summary>Playback speed of this rig on top of the game's clock (1 is normal).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Plays on real time, through the pause.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Tint of the whole rig, opacity included.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Raised each frame after the animation has posed the bones, before world transforms.</summary>
    public event Action<SkeletonAnimation>? UpdateLocal;

    /// <summary>
    /// Builds the skeleton and animation state from the rig and the initial skin. Without
    /// <paramref name="overwrite"/> a rig already built is kept. A rig that cannot be loaded leaves
    /// an empty skeleton that draws nothing (the loader has reported it).
    /// </summary>
    public void Initialize(bool overwrite) => _rig.Initialize(overwrite);

    /// <summary>The world position of a point given in a bone's space.</summary>
    public Vector2 BoneToWorld(Bone bone, Vector2 local = default) =>
        Vector2.Transform(bone.LocalToWorld(local), SceneObject.WorldMatrix);

    /// <summary>A world point in the skeleton's space (for steering bones).</summary>
    public Vector2 WorldToSkeleton(Vector2 world) =>
        Matrix3x2.Invert(SceneObject.WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : world;

    public void CollectDrawCommands(DrawList list)
    {
        var root = SceneObject.WorldMatrix;
        _rig.Pose.CollectQuads(list, root, 1f, Color);
    }

    protected override void Awake() => _rig.InitializeIfGiven();

    protected override void OnEnable() => World.Rendering.Register(this);

    protected override void OnDisable() => World.Rendering.Unregister(this);

    protected internal override void Update()
    {
        var time = World.Time;
        _rig.Advance(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime, TimeScale);
    }
}
