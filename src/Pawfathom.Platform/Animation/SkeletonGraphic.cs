using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.UI;

namespace Pawfathom.Platform.Animation;

/// <summary>
/// A rig in the interface (the cat and boat of the result screen, the guns of the weapon rack): it
/// plays its animations every frame and draws its slots in canvas pixels, its root bone on the
/// rectangle's pivot, in the widget's turn among its siblings and faded by the canvas groups above.
/// <see cref="Scale"/> is the pixels per rig unit. It lets the pointer through unless
/// <see cref="Graphic.RaycastTarget"/> is switched on, and masks cull it by its rectangle, so size
/// the rectangle around the drawing when it sits in a scroll view.
/// </summary>
public sealed class SkeletonGraphic : Graphic, IUiTicker
{
    private readonly RigSource _rig = new();

    public SkeletonGraphic()
    {
        RaycastTarget = false;
        _rig.Pose.UpdateLocal += _ => UpdateLocal?.Invoke(this);
    }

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

    /// <summary>Plays on real time, through the pause (the result screen's boat keeps rocking).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Canvas pixels per rig unit; 100 shows the art at its natural size.</summary>
    public float Scale { get; set; } = 100f;

    /// <summary>Raised each frame after the animation has posed the bones, before world transforms.</summary>
    public event Action<SkeletonGraphic>? UpdateLocal;

    /// <summary>
    /// Builds the skeleton and animation state from the rig and the initial skin. Without
    /// <paramref name="overwrite"/> a rig already built is kept. A rig that cannot be loaded leaves
    /// an empty skeleton that draws nothing (the loader has reported it).
    /// </summary>
    public void Initialize(bool overwrite) => _rig.Initialize(overwrite);

    void IUiTicker.Tick(float unscaledDeltaTime) =>
        _rig.Advance(UseUnscaledTime ? unscaledDeltaTime : World.Time.DeltaTime, TimeScale);

    internal override void Emit(DrawList list, in RectFrame frame, Color color) =>
        _rig.Pose.CollectQuads(list, frame.ToCanvas, Scale, color);

    protected override void Created()
    {
        base.Created();

        // A template sets the rig before creation runs: the widget is ready the moment it exists.
        _rig.InitializeIfGiven();
    }

    protected override void Live()
    {
        base.Live();
        World.Ui.RegisterTicker(this);
    }

    protected override void Dormant() => World.Ui.UnregisterTicker(this);
}
