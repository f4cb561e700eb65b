using System.Numerics;
using Pawfathom.Desktop.Text;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Raylib_cs;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// Draws a world: the world's drawables through the main camera, then the canvases on top.
/// Pictures come from the atlas, text from the font service. A window of exactly the design size
/// is drawn into straight; any other is drawn through the design-size render target, letterboxed.
/// Steady frames reuse every buffer.
/// </summary>
public sealed class DesktopRenderer : IDisposable
{
    private readonly DrawList _worldList = new();
    private readonly DrawList _screenList = new();
    private readonly QuadBatch _batch = new();
    private readonly QuadPainter _quads;
    private readonly LinePainter _lines;
    private readonly TextPainter? _text;
    private readonly ClipStack _clips = new();
    private RenderTexture2D? _target;

    /// <param name="crispness">Texels per design pixel the pictures are baked at (see <see cref="SpriteAtlas.Crispness"/>).</param>
    public DesktopRenderer(IAssetSource assets, RasterCache cache, int width, int height, float crispness = SpriteAtlas.DefaultCrispness)
    {
        Width = width;
        Height = height;
        Atlas = new SpriteAtlas(assets, cache, crispness);
        var baking = System.Diagnostics.Stopwatch.StartNew();
        Fonts = FontService.Load(assets, Atlas, cache);
        Log.Info($"Fonts baked in {baking.ElapsedMilliseconds} ms.");
        _quads = new QuadPainter(_batch);
        _lines = new LinePainter(_batch);
        if (Fonts is not null)
        {
            _text = new TextPainter(_batch, Fonts, Atlas);
        }
        else
        {
            Log.Error("Text cannot be drawn: the fonts did not load.");
        }
    }

    public int Width { get; }

    public int Height { get; }

    public SpriteAtlas Atlas { get; }

    /// <summary>Null when the font files are missing; text is then skipped.</summary>
    public FontService? Fonts { get; }

    /// <summary>
    /// The design-size target frames go through when the window is another size (and for
    /// screenshots); made the first time it is needed, so a window of the design size never holds one.
    /// </summary>
    public RenderTexture2D Target
    {
        get
        {
            if (_target is null)
            {
                var target = Raylib.LoadRenderTexture(Width, Height);
                Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
                _target = target;
            }

            return _target.Value;
        }
    }

    public int LastQuadCount => _batch.QuadCount;

    /// <summary>Texture changes in the last frame (each one a draw call of its own).</summary>
    public int LastTextureChanges => _batch.TextureChanges;

    /// <summary>Quads of the last frame left out for lying wholly off the target.</summary>
    public int LastCulledCount => _batch.CulledCount;

    /// <summary>Pixels the last frame's quads covered, in whole targets (1 is one full-screen layer).</summary>
    public double LastOverdraw => _batch.CoveredPixels / ((double)Width * Height);

    /// <summary>The last frame began with an opaque full-frame picture, drawn without blending and without a clear.</summary>
    public bool LastFrameHadBackdrop { get; private set; }

    /// <summary>
    /// Draw into the window's own frame (between the caller's begin and end of drawing) instead
    /// of the render target; only right when the window is exactly the design size.
    /// </summary>
    public bool ToWindow { get; set; }

    /// <summary>The letterbox is the whole window at the design size: nothing to scale, nothing to fill.</summary>
    public bool FitsWindowExactly(Letterbox box) =>
        StraightToWindow && box.X == 0 && box.Y == 0 && box.Width == Width && box.Height == Height;

    /// <summary>Off sends every frame through the render target, as a window of another size is (for comparisons).</summary>
    public bool StraightToWindow { get; set; } = true;

    /// <summary>Draws this frame of the world into <see cref="Target"/>, or into the window when <see cref="ToWindow"/>.</summary>
    public void Render(World world)
    {
        _worldList.Clear();
        _screenList.Clear();
        var camera = Camera.Main;
        if (camera is not null)
        {
            world.Rendering.CollectWorld(_worldList);
        }

        world.Ui.CollectScreen(_screenList);
        BakeNewSprites(_worldList);
        BakeNewSprites(_screenList);
        BakeAhead(world.Rendering);

        _batch.BeginFrame(Width, Height);
        if (!ToWindow)
        {
            Raylib.BeginTextureMode(Target);
        }

        var toPixels = camera is not null ? WorldToPixels(camera) : Matrix3x2.Identity;
        // An opaque picture over the whole frame hides the clear colour: it is drawn without
        // blending and the clear is left out.
        bool backdrop = camera is not null && _worldList.Count > 0 && IsOpaqueBackdrop(_worldList[0], toPixels);
        LastFrameHadBackdrop = backdrop;
        if (!backdrop)
        {
            var background = camera?.Background ?? Pawfathom.Platform.Mathematics.Color.Black;
            Raylib.ClearBackground(ToRaylib(background));
        }

        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

        if (camera is not null)
        {
            int from = 0;
            if (backdrop)
            {
                DrawUnblended(_worldList[0], toPixels);
                from = 1;
            }

            Draw(_worldList.Items[from..], toPixels, worldSpace: true);
        }

        // Canvases: design pixels with y up onto the target's y-down rows.
        Draw(_screenList.Items, new Matrix3x2(1f, 0f, 0f, -1f, 0f, Height), worldSpace: false);

        _clips.Reset();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        if (!ToWindow)
        {
            Raylib.EndTextureMode();
        }
    }

    /// <summary>Shows the target in the window, fitted into the letterbox; render textures come out upside down, hence the negative height.</summary>
    public void Present(Letterbox box)
    {
        Raylib.DrawTexturePro(Target.Texture, new Rectangle(0, 0, Width, -Height),
            new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    /// <summary>Writes the last rendered frame as a PNG.</summary>
    public bool SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        var image = Raylib.LoadImageFromTexture(Target.Texture);
        Raylib.ImageFlipVertical(ref image);
        bool saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return saved;
    }

    private Matrix3x2 WorldToPixels(Camera camera)
    {
        var centre = camera.SceneObject.Position;
        float halfHeight = MathF.Max(camera.OrthographicSize, 1e-4f);
        float halfWidth = halfHeight * Width / Height;
        float sx = Width / (2f * halfWidth);
        float sy = Height / (2f * halfHeight);
        return new Matrix3x2(sx, 0f, 0f, -sy, Width * 0.5f - centre.X * sx, Height * 0.5f + centre.Y * sy);
    }

    private void BakeNewSprites(DrawList list)
    {
        foreach (ref readonly var command in list.Items)
        {
            if (command.Sprite is { AtlasPage: -1 } sprite)
            {
                Atlas.Ensure(sprite);
            }
        }
    }

    /// <summary>Pictures asked for ahead are baked one a frame, so the transition they are asked under never stalls.</summary>
    private void BakeAhead(RenderRegistry rendering)
    {
        while (rendering.TryTakeBakeAhead(out var sprite))
        {
            if (sprite.AtlasPage == -1)
            {
                Atlas.Ensure(sprite);
                return;
            }
        }
    }

    /// <summary>A plain quad of a fully opaque picture, unturned and untinted, covering the whole frame.</summary>
    private bool IsOpaqueBackdrop(in DrawCommand command, in Matrix3x2 toPixels)
    {
        if (command.Kind != DrawKind.Quad || command.Sprite is not { } sprite || command.Fill != FillMethod.None
            || command.Slice != Vector4.Zero || command.Color.A < 1f || !Atlas.Ensure(sprite) || !Atlas.IsOpaque(sprite))
        {
            return false;
        }

        var matrix = command.Transform * toPixels;
        if (MathF.Abs(matrix.M12) > 1e-4f || MathF.Abs(matrix.M21) > 1e-4f)
        {
            return false;
        }

        var min = -command.Pivot * command.Size;
        var a = Vector2.Transform(min, matrix);
        var b = Vector2.Transform(min + command.Size, matrix);
        var low = Vector2.Min(a, b);
        var high = Vector2.Max(a, b);
        return low.X <= 0f && low.Y <= 0f && high.X >= Width && high.Y >= Height;
    }

    private void DrawUnblended(in DrawCommand command, in Matrix3x2 toPixels)
    {
        if (RegionOf(command.Sprite, out var region))
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            _quads.Paint(command, toPixels, region, 1f / command.Sprite!.PixelsPerUnit);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    private void Draw(ReadOnlySpan<DrawCommand> list, in Matrix3x2 toPixels, bool worldSpace)
    {
        foreach (ref readonly var command in list)
        {
            switch (command.Kind)
            {
                case DrawKind.Quad:
                    if (RegionOf(command.Sprite, out var region))
                    {
                        float unitsPerPixel = worldSpace && command.Sprite is { } s ? 1f / s.PixelsPerUnit : 1f;
                        _quads.Paint(command, toPixels, region, unitsPerPixel);
                    }

                    break;
                case DrawKind.Line:
                    if (RegionOf(command.Sprite, out var lineRegion))
                    {
                        _lines.Paint(command, toPixels, lineRegion);
                    }

                    break;
                case DrawKind.Text:
                    _text?.Paint(command, toPixels);
                    break;
                case DrawKind.PushClip:
                    PushClip(command, toPixels);
                    break;
                case DrawKind.PopClip:
                    _clips.Pop();
                    break;
            }
        }
    }

    private void PushClip(in DrawCommand command, in Matrix3x2 toPixels)
    {
        var matrix = command.Transform * toPixels;
        var min = -command.Pivot * command.Size;
        var max = min + command.Size;
        var a = Vector2.Transform(min, matrix);
        var b = Vector2.Transform(max, matrix);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), matrix);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), matrix);
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        _clips.Push(low.X, low.Y, high.X, high.Y);
    }

    private bool RegionOf(Sprite? sprite, out TextureRegion region)
    {
        if (sprite is null)
        {
            region = TextureRegion.Plain(_batch.White);
            return true;
        }

        if (!Atlas.Ensure(sprite))
        {
            region = default;
            return false;
        }

        var page = Atlas.Page(sprite.AtlasPage);
        var rect = sprite.AtlasRect;
        region = new TextureRegion(page.Texture.Id, rect.X, rect.Y, rect.Width, rect.Height, page.Size);
        return true;
    }

    private static Raylib_cs.Color ToRaylib(Pawfathom.Platform.Mathematics.Color color) => new(
        (byte)Math.Clamp((int)(color.R * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(color.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(color.B * 255f + 0.5f), 0, 255),
        (byte)255);

    public void Dispose()
    {
        if (_target is { } target)
        {
            Raylib.UnloadRenderTexture(target);
        }
        Fonts?.Dispose();
        Atlas.Dispose();
    }
}
