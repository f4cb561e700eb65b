/*
 * Draws four centred lines of text by adding commands to the draw list whenever
 * CollectDrawCommands is called. The component registers with the world's rendering while enabled
 * and unregisters when disabled. It keeps no state of its own: the dots follow from the world
 * time.
 */
using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Desktop.Scenes;

/// <summary>The title and the loading line in both languages, with dots that count up.</summary>
public sealed class TestCaption : Behaviour, IWorldDrawable
{
    // Built once: the dots change by picking another string, never by making one.
    private static readonly string[] English = { "Loading", "Loading.", "Loading..", "Loading..." };
    /// <summary>
    /// Must have as many entries as English, since one index picks from both.
    /// </summary>
    private static readonly string[] Vietnamese = { "Đang tải", "Đang tải.", "Đang tải..", "Đang tải..." };
    private static readonly Color Outline = new(0.05f, 0.15f, 0.3f);

    public int SortingLayer => 0;

    public int SortingOrder => 30;

    protected override void OnEnable() => World.Rendering.Register(this);

    protected override void OnDisable() => World.Rendering.Unregister(this);

    public void CollectDrawCommands(DrawList list)
    {
        // Each step lasts two thirds of a second: at 2 s the value is 3, giving three dots, and at
        // 3 s it is 4.5, cut to 4, which wraps to 0.
        int dots = (int)(World.Time.Time * 1.5f) % 4;
        AddText(list, "Pawfathom", FontFace.Display, 1.15f, new Vector2(0f, 3.7f), new Color(1f, 0.96f, 0.8f), 0.06f);
        AddText(list, English[dots], FontFace.Display, 0.5f, new Vector2(0f, -2.3f), Color.White, 0.035f);
        AddText(list, Vietnamese[dots], FontFace.Display, 0.5f, new Vector2(0f, -2.9f), Color.White, 0.035f);
        AddText(list, "Đang tải dữ liệu — Loading the sea", FontFace.Body, 0.3f, new Vector2(0f, -4.5f), new Color(0.85f, 0.95f, 1f), 0f);
    }

    private void AddText(DrawList list, string text, FontFace font, float size, Vector2 position, Color color, float outline)
    {
        ref var command = ref list.Add(DrawKind.Text);
        command.Text = text;
        command.Font = font;
        command.FontSize = size;
        // The offset applies before the object's matrix, so the lines move, turn and scale with
        // the object.
        command.Transform = Matrix3x2.CreateTranslation(position) * SceneObject.WorldMatrix;
        command.Size = new Vector2(16f, size * 1.4f);
        command.Align = TextAlign.Center;
        command.Color = color;
        command.OutlineColor = Outline;
        command.OutlineWidth = outline;
    }
}
