using System.Numerics;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.ArtGallery;

/// <summary>
/// Lays out one gallery page under the dive camera (size 5 at the origin: ten units of height, the
/// zoom the game plays at, so everything shows at its in-game size): a title, then rows of
/// exhibits spread evenly across the screen, each with its name underneath.
/// </summary>
public sealed class GalleryBoard
{
    /// <summary>The dive camera's half height: world exhibits show at their in-game size.</summary>
    public const float WorldHalfHeight = 5f;

    /// <summary>Half the design screen's height at 100 pixels a unit: interface pictures show at their design size.</summary>
    public const float DesignHalfHeight = 5.4f;
    private const float SideMargin = 0.2f;
    private const float TitleBand = 0.55f;
    private const float LabelBand = 0.3f;
    private const float RigMargin = 0.06f;
    private const float LabelSize = 0.17f;

    // Roughly how wide the display face sets a character, in font sizes.
    private const float CharacterWidth = 0.62f;

    private readonly List<(GalleryItem[] Items, bool Labelled)> _rows = new();
    private readonly IAssetSource _assets;
    private readonly float _halfWidth;
    private readonly float _halfHeight;

    public GalleryBoard(string title, Color background, float halfHeight = WorldHalfHeight)
    {
        _assets = World.Current.Assets;
        _halfHeight = halfHeight;
        _halfWidth = halfHeight * World.Current.Screen.Aspect;
        var cameraObject = new SceneObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = halfHeight;
        camera.Background = background;
        Title = Label(title, new Vector2(-_halfWidth + 0.25f, halfHeight - 0.28f), 0.3f, TextAlign.Left);
    }

    public GalleryLabel Title { get; }

    /// <summary>A picture behind everything, centred on the screen.</summary>
    public SpriteRenderer Backdrop(string picture, Color tint)
    {
        var renderer = new SceneObject("Backdrop " + picture).AddComponent<SpriteRenderer>();
        renderer.Sprite = _assets.GetSprite(picture);
        renderer.Color = tint;
        renderer.SortingLayer = -10;
        return renderer;
    }

    public GalleryItem Picture(string picture, string? label = null, int order = 0)
    {
        var target = new SceneObject(picture);
        var renderer = target.AddComponent<SpriteRenderer>();
        renderer.Sprite = _assets.GetSprite(picture);
        renderer.SortingOrder = order;
        if (renderer.Sprite is null)
        {
            Log.Warning($"Gallery: picture {picture} is missing.");
        }

        return new GalleryItem(target, GalleryBox.OfSprite(renderer.Sprite), label ?? LastPart(picture));
    }

    /// <summary>A rig dressed in <paramref name="skin"/>, measured in its set-up pose.</summary>
    public GalleryItem Rig(string rig, string? skin, string label, int order = 0)
    {
        var target = new SceneObject(rig);
        var animation = target.AddComponent<SkeletonAnimation>();
        animation.SkeletonDataName = rig;
        animation.InitialSkinName = skin;
        animation.SortingOrder = order;
        animation.Initialize(true);
        if (!animation.IsValid)
        {
            Log.Warning($"Gallery: rig {rig} did not load.");
        }

        return new GalleryItem(target, GalleryBox.OfRig(animation.Pose).Grow(RigMargin), label, animation);
    }

    /// <summary>A rig that plays <paramref name="steps"/> in turn, <paramref name="seconds"/> each.</summary>
    public GalleryItem CyclingRig(string rig, string? skin, string label, float seconds, params GalleryStep[] steps)
    {
        var item = Rig(rig, skin, label);
        var cycle = item.Object.AddComponent<GalleryCycle>();
        cycle.Steps = steps;
        cycle.StepSeconds = seconds;
        return item;
    }

    /// <summary>
    /// Puts several exhibits under one name, top to bottom (or left to right), centred on each other,
    /// <paramref name="gap"/> units apart.
    /// </summary>
    public GalleryItem Stack(string label, bool vertical, float gap, params GalleryItem[] parts)
    {
        var group = new SceneObject("Stack " + label);
        float along = 0f;
        foreach (var part in parts)
        {
            along += (vertical ? part.Box.Height : part.Box.Width) + gap;
        }

        float cursor = (along - gap) * 0.5f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in parts)
        {
            var box = part.Box;
            var offset = vertical
                ? new Vector2(-box.Center.X, cursor - box.Max.Y)
                : new Vector2(-cursor - box.Min.X, -box.Center.Y);
            part.Object.SetParent(group);
            part.Object.LocalPosition = offset;
            min = Vector2.Min(min, box.Min + offset);
            max = Vector2.Max(max, box.Max + offset);
            cursor -= (vertical ? box.Height : box.Width) + gap;
        }

        return new GalleryItem(group, new GalleryBox(min, max), label);
    }

    /// <summary>True when the exhibits and their names fit side by side across the screen.</summary>
    public bool Fits(GalleryItem[] items)
    {
        float widths = 0f;
        foreach (var item in items)
        {
            widths += CellWidth(item);
        }

        return widths <= 2f * (_halfWidth - SideMargin);
    }

    public void Row(params GalleryItem[] items) => _rows.Add((items, true));

    public void UnlabelledRow(params GalleryItem[] items) => _rows.Add((items, false));

    public GalleryLabel Label(string text, Vector2 position, float size = 0.2f, TextAlign align = TextAlign.Center)
    {
        var target = new SceneObject("Label " + text) { LocalPosition = position };
        var label = target.AddComponent<GalleryLabel>();
        label.Text = text;
        label.Size = size;
        label.Align = align;
        return label;
    }

    /// <summary>Places every row from the top down, sharing the spare height between them.</summary>
    public void Layout()
    {
        float top = _halfHeight - TitleBand;
        float available = top + _halfHeight;
        float used = 0f;
        foreach (var (items, labelled) in _rows)
        {
            used += RowHeight(items) + (labelled ? LabelBand : 0f);
        }

        if (used > available)
        {
            Log.Warning($"Gallery page \"{Title.Text}\" is {used - available:F2} units too tall.");
        }

        float gap = _rows.Count > 0 ? MathF.Max(0f, available - used) / _rows.Count : 0f;
        float y = top - gap * 0.5f;
        foreach (var (items, labelled) in _rows)
        {
            float height = RowHeight(items);
            PlaceRow(items, y - height * 0.5f, labelled ? y - height - LabelBand * 0.5f : float.NaN);
            y -= height + (labelled ? LabelBand : 0f) + gap;
        }
    }

    private void PlaceRow(GalleryItem[] items, float centerY, float labelY)
    {
        float span = 2f * (_halfWidth - SideMargin);
        float widths = 0f;
        foreach (var item in items)
        {
            widths += CellWidth(item);
        }

        if (widths > span)
        {
            Log.Warning($"Gallery page \"{Title.Text}\": a row is {widths - span:F2} units too wide.");
        }

        // An overfull row overlaps its neighbours a little rather than run off the screen.
        float gap = items.Length > 0 ? (span - widths) / items.Length : 0f;
        float x = -_halfWidth + SideMargin + gap * 0.5f;
        foreach (var item in items)
        {
            var box = item.Box;
            float cell = CellWidth(item);
            item.Object.LocalPosition = new Vector2(x + cell * 0.5f - box.Center.X, centerY - box.Center.Y);
            if (!float.IsNaN(labelY))
            {
                Label(item.Label, new Vector2(x + cell * 0.5f, labelY), LabelSize);
            }

            x += cell + gap;
        }
    }

    /// <summary>An exhibit's share of its row: wide enough for the exhibit and for its name.</summary>
    private static float CellWidth(GalleryItem item) =>
        MathF.Max(item.Box.Width, item.Label.Length * LabelSize * CharacterWidth);

    private static float RowHeight(GalleryItem[] items)
    {
        float height = 0f;
        foreach (var item in items)
        {
            height = MathF.Max(height, item.Box.Height);
        }

        return height;
    }

    private static string LastPart(string picture)
    {
        int slash = picture.LastIndexOf('/');
        return slash >= 0 ? picture[(slash + 1)..] : picture;
    }
}
