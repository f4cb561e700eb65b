using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.ArtGallery;

/// <summary>
/// Plays a rig's animations one after another, each for the same number of seconds, round and
/// round. Every cycle of a page starts on the same frame, so they change step together and one
/// caption can name what all of them play.
/// </summary>
public sealed class GalleryCycle : Behaviour
{
    private SkeletonAnimation? _rig;
    private float _elapsed;
    private int _step = -1;

    public GalleryStep[] Steps { get; set; } = Array.Empty<GalleryStep>();

    public float StepSeconds { get; set; } = 2f;

    /// <summary>Put before each step's name in <see cref="Caption"/>.</summary>
    public string CaptionPrefix { get; set; } = "";

    /// <summary>Shows the name of the step playing, when set.</summary>
    public GalleryLabel? Caption { get; set; }

    protected override void Start()
    {
        _rig = SceneObject.GetComponent<SkeletonAnimation>();
        Show(0);
    }

    protected override void Update()
    {
        if (Steps.Length == 0)
        {
            return;
        }

        _elapsed += World.Time.DeltaTime;
        int step = (int)(_elapsed / MathF.Max(0.1f, StepSeconds)) % Steps.Length;
        if (step != _step)
        {
            Show(step);
        }
    }

    private void Show(int step)
    {
        if (Steps.Length == 0)
        {
            return;
        }

        _step = step;
        var current = Steps[step];
        _rig?.AnimationState.SetAnimation(0, current.Animation, current.Loop);
        if (Caption is not null)
        {
            Caption.Text = CaptionPrefix + current.Animation;
        }
    }
}
