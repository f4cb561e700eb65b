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
/// Pictures come from the atlas, text from the font service. A window of any size is drawn into
/// straight, the design picture fitted into its letterbox; the design-size render target is only
/// made for screenshots (and comparisons). Steady frames reuse every buffer.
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
    private readonly BackdropBars _bars;
    private readonly QuadShader _shader = new();
    private RenderTexture2D? _target;
    private double _area = 1.0;
    private int _framesSinceIdleCheck;

    /// <summary>Frames (half a minute at 60 a second) a page of pictures may go undrawn before it is dropped.</summary>
    public const long IdlePageFrames = 1800;

    public const int IdleCheckFrames = 300;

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
        _bars = new BackdropBars(_batch);
        if (Fonts is not null)
        {
            _text = new TextPainter(_batch, Fonts, Atlas, _shader.IsReady);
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

    /// <summary>Pixels the last frame's quads covered, in whole pictures (1 is one layer over the letterbox).</summary>
    public double LastOverdraw => _batch.CoveredPixels / _area;

    /// <summary>The last frame began with an opaque full-frame picture, drawn without blending and without a clear.</summary>
    public bool LastFrameHadBackdrop { get; private set; }

    /// <summary>That backdrop's texels fell one on one on the pixels, so it was drawn unfiltered: a copy.</summary>
    public bool LastBackdropCopied { get; private set; }

    /// <summary>
    /// Draw into the window's own frame (between the caller's begin and end of drawing), fitted
    /// into <see cref="WindowBox"/>, instead of the render target.
    /// </summary>
    public bool ToWindow { get; set; }

    /// <summary>Where the design picture lies in the window when drawn straight into it; the bars around it are filled.</summary>
    public Letterbox WindowBox { get; set; }

    /// <summary>Off sends every frame through the render target and a scaled copy (for comparisons and screenshots).</summary>
    public bool StraightToWindow { get; set; } = true;

    /// <summary>
    /// Draws this frame of the world into <see cref="Target"/>, or into the window when
    /// <see cref="ToWindow"/>: there the letterbox's scale and offset are part of every transform,
    /// the frame is scissored to the box and the bars carry the scene on.
    /// </summary>
    public void Render(World world)
    {
        DropIdlePictures();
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

        var box = ToWindow ? WindowBox : new Letterbox(0, 0, Width, Height, Width, Height);
        int windowWidth = ToWindow ? Raylib.GetScreenWidth() : Width;
        int windowHeight = ToWindow ? Raylib.GetScreenHeight() : Height;
        bool bars = box.X > 0 || box.Y > 0 || box.Width < windowWidth || box.Height < windowHeight;
        _area = Math.Max(1.0, (double)box.Width * box.Height);
        _batch.BeginFrame(windowWidth, windowHeight);
        if (!ToWindow)
        {
            Raylib.BeginTextureMode(Target);
        }

        // Design pixels (y down) to the target's pixels.
        var view = new Matrix3x2(box.Width / (float)Width, 0f, 0f, box.Height / (float)Height, box.X, box.Y);
        var toPixels = (camera is not null ? WorldToPixels(camera) : Matrix3x2.Identity) * view;
        // An opaque picture over the whole frame hides the clear colour: it is drawn without
        // blending and the clear is left out.
        bool backdrop = camera is not null && _worldList.Count > 0 && IsOpaqueBackdrop(_worldList[0], toPixels, box);
        LastFrameHadBackdrop = backdrop;
        LastBackdropCopied = false;
        if (!backdrop)
        {
            // Without a backdrop the scene's own colour fills the bars as well.
            var background = camera?.Background ?? Pawfathom.Platform.Mathematics.Color.Black;
            Raylib.ClearBackground(ToRaylib(background));
        }

        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _shader.Begin();
        if (backdrop && bars)
        {
            DrawBars(_worldList[0], toPixels, box, windowWidth, windowHeight);
        }

        if (bars)
        {
            _clips.BeginFrame(box.X, box.Y, box.Width, box.Height);
            _batch.CullOutside(box.X, box.Y, box.X + box.Width, box.Y + box.Height);
        }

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
        Draw(_screenList.Items, new Matrix3x2(1f, 0f, 0f, -1f, 0f, Height) * view, worldSpace: false);

        _clips.Reset();
        _shader.End();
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

    /// <summary>
    /// Frees the pages of pictures not drawn for <see cref="IdlePageFrames"/> frames (a place or
    /// screen left behind), looked for every <see cref="IdleCheckFrames"/> frames, before anything
    /// of this frame is sent.
    /// </summary>
    private void DropIdlePictures()
    {
        Atlas.NextFrame();
        if (++_framesSinceIdleCheck < IdleCheckFrames)
        {
            return;
        }

        _framesSinceIdleCheck = 0;
        int dropped = Atlas.DropIdlePages(IdlePageFrames);
        if (dropped > 0)
        {
            Log.Info($"Dropped {dropped} atlas pages of pictures not drawn for {IdlePageFrames} frames; {Atlas.Pages.Count} pages held.");
        }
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

    /// <summary>A plain quad of a fully opaque picture, unturned and untinted, covering the whole picture box.</summary>
    private bool IsOpaqueBackdrop(in DrawCommand command, in Matrix3x2 toPixels, Letterbox box)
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
        return low.X <= box.X && low.Y <= box.Y && high.X >= box.X + box.Width && high.Y >= box.Y + box.Height;
    }

    /// <summary>The bars carry the backdrop on, drawn without blending like the backdrop itself.</summary>
    private void DrawBars(in DrawCommand backdrop, in Matrix3x2 toPixels, Letterbox box, int windowWidth, int windowHeight)
    {
        if (RegionOf(backdrop.Sprite, out var region))
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            _bars.Paint(backdrop, backdrop.Transform * toPixels, region, Atlas.EdgeColours(backdrop.Sprite!), box, windowWidth, windowHeight);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    /// <summary>
    /// The backdrop without blending; where its texels land one on one on the pixels (the window
    /// as large as the pictures were baked for) also without filtering: a plain copy.
    /// </summary>
    private void DrawUnblended(in DrawCommand command, in Matrix3x2 toPixels)
    {
        if (!RegionOf(command.Sprite, out var region))
        {
            return;
        }

        var sprite = command.Sprite!;
        var page = Atlas.Page(sprite.AtlasPage).Texture;
        bool copy = TexelForPixel(command, toPixels, sprite.AtlasRect);
        LastBackdropCopied = copy;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (copy)
        {
            Raylib.SetTextureFilter(page, TextureFilter.Point);
        }

        _quads.Paint(command, toPixels, region, 1f / sprite.PixelsPerUnit);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (copy)
        {
            Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        }
    }

    /// <summary>The quad covers exactly as many whole pixels as its picture has texels, starting on a pixel's corner.</summary>
    private static bool TexelForPixel(in DrawCommand command, in Matrix3x2 toPixels, System.Drawing.RectangleF texels)
    {
        var matrix = command.Transform * toPixels;
        var min = -command.Pivot * command.Size;
        var a = Vector2.Transform(min, matrix);
        var b = Vector2.Transform(min + command.Size, matrix);
        var low = Vector2.Min(a, b);
        var size = Vector2.Abs(b - a);
        return MathF.Abs(size.X - texels.Width) < 0.01f && MathF.Abs(size.Y - texels.Height) < 0.01f
            && MathF.Abs(low.X - MathF.Round(low.X)) < 0.01f && MathF.Abs(low.Y - MathF.Round(low.Y)) < 0.01f;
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
        region = new TextureRegion(page.Texture.Id, rect.X, rect.Y, rect.Width, rect.Height, page.Width, page.Height);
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
        _shader.Dispose();
    }
}
