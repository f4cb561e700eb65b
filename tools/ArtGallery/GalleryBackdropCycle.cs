/*
 * Steps a sprite renderer through a list of picture names on a timer. Start finds the renderer on
 * the same object and shows the first picture; Update turns summed frame time into an index and
 * calls Show when that index changes.
 */
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.ArtGallery;

/// <summary>Shows a set of full-screen pictures one after another behind a gallery page.</summary>
public sealed class GalleryBackdropCycle : Behaviour
{
    private SpriteRenderer? _renderer;
    private float _elapsed;
    /// <summary>
    /// Stays -1 until Show gets past its guard, so pictures assigned after Start still appear on
    /// the next Update.
    /// </summary>
    private int _shown = -1;

    public string[] Pictures { get; set; } = Array.Empty<string>();

    public float Seconds { get; set; } = 3f;

    /// <summary>Names the picture shown, when set.</summary>
    public GalleryLabel? Caption { get; set; }

    public string CaptionPrefix { get; set; } = "";

    protected override void Start()
    {
        _renderer = SceneObject.GetComponent<SpriteRenderer>();
        Show(0);
    }

    protected override void Update()
    {
        if (Pictures.Length == 0)
        {
            return;
        }

        _elapsed += World.Time.DeltaTime;
        // With three pictures at 3 s, 10 s gives 3, and 3 % 3 wraps to 0.
        int index = (int)(_elapsed / MathF.Max(0.1f, Seconds)) % Pictures.Length;
        if (index != _shown)
        {
            Show(index);
        }
    }

    private void Show(int index)
    {
        if (Pictures.Length == 0 || _renderer is null)
        {
            return;
        }

        _shown = index;
        _renderer.Sprite = World.Assets.GetSprite(Pictures[index]);
        if (Caption is not null)
        {
            Caption.Text = CaptionPrefix + Pictures[index];
        }
    }
}
