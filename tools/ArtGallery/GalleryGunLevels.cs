using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.ArtGallery;

/// <summary>
/// Does what the game does for a cat's gun: puts the gun and bullet of the current level in the
/// cat's hands, stepping through the five levels, and the landing net through its three stages.
/// </summary>
public sealed class GalleryGunLevels : Behaviour
{
    public const int Levels = 5;
    private const int NetStages = 3;

    private static readonly string[] Guns = { "gun_lv1", "gun_lv2", "gun_lv3", "gun_lv4", "gun_lv5" };
    private static readonly string[] Bullets = { "bullet_lv1", "bullet_lv2", "bullet_lv3", "bullet_lv4", "bullet_lv5" };
    private static readonly string[] Nets = { "luoidanhca1", "luoidanhca2", "luoidanhca3" };
    private static readonly string[] Captions = { "level 1", "level 2", "level 3", "level 4", "level 5" };

    private SkeletonAnimation? _rig;
    private float _elapsed;
    private int _level = -1;

    /// <summary>How long each level shows; zero keeps the first level.</summary>
    public float SecondsPerLevel { get; set; } = 1f;

    /// <summary>The Predator's second barrel shows in its own slot.</summary>
    public bool TwinBarrel { get; set; }

    /// <summary>Names the level shown, when set.</summary>
    public GalleryLabel? Caption { get; set; }

    protected override void Start()
    {
        _rig = SceneObject.GetComponent<SkeletonAnimation>();
        Show(0);
    }

    protected override void LateUpdate()
    {
        _elapsed += World.Time.DeltaTime;
        int level = SecondsPerLevel > 0f ? (int)(_elapsed / SecondsPerLevel) % Levels : 0;
        if (level != _level)
        {
            Show(level);
        }
    }

    private void Show(int level)
    {
        _level = level;
        var skeleton = _rig?.Skeleton;
        if (skeleton is null)
        {
            return;
        }

        skeleton.SetAttachment("gun", Guns[level]);
        skeleton.SetAttachment("bullet", Bullets[level]);
        skeleton.SetAttachment("luoidanhca", Nets[level % NetStages]);
        if (TwinBarrel)
        {
            skeleton.SetAttachment("gun/predator_1", Guns[level]);
        }

        if (Caption is not null)
        {
            Caption.Text = Captions[level];
        }
    }
}
