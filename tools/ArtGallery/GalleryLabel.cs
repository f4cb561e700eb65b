/*
 * Draws one line of outlined text through the world's renderer. The label is registered while
 * enabled and unregistered when disabled, and each CollectDrawCommands call reads the current
 * properties, so a changed Text needs no further step.
 */
using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.ArtGallery;

/// <summary>A line of outlined text in the world, centred on its object: names under the gallery's exhibits.</summary>
public sealed class GalleryLabel : Behaviour, IWorldDrawable
{
    private static readonly Color Outline = new(0.04f, 0.1f, 0.2f);

    public string Text { get; set; } = "";

    public float Size { get; set; } = 0.22f;

    public FontFace Font { get; set; } = FontFace.Display;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public Color Color { get; set; } = Color.White;

    public int SortingLayer => 10;

    public int SortingOrder => 0;

    protected override void OnEnable() => World.Rendering.Register(this);

    protected override void OnDisable() => World.Rendering.Unregister(this);

    public void CollectDrawCommands(DrawList list)
    {
        if (Text.Length == 0)
        {
            return;
        }

        // Held by ref so the writes below fill the command stored in the list, not a copy.
        ref var command = ref list.Add(DrawKind.Text);
        command.Text = Text;
        command.Font = Font;
        command.FontSize = Size;
        command.Transform = SceneObject.WorldMatrix;
        command.Size = new Vector2(18f, Size * 1.4f);
        // The pivot follows the alignment, so the object's position marks the text's left edge,
        // right edge or middle. Left-aligned, the 18-unit box starts at the object and runs right.
        command.Pivot = Align switch
        {
            TextAlign.Left or TextAlign.TopLeft or TextAlign.BottomLeft => new Vector2(0f, 0.5f),
            TextAlign.Right or TextAlign.TopRight or TextAlign.BottomRight => new Vector2(1f, 0.5f),
            _ => new Vector2(0.5f, 0.5f),
        };
        command.Align = Align;
        command.Color = Color;
        command.OutlineColor = Outline;
        // Scales with the font: size 0.3 gives an outline of 0.036.
        command.OutlineWidth = Size * 0.12f;
    }
}
