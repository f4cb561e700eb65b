/*
 * Turns layout faults into readable lines; an empty list means that none were found. Problems
 * brings the layout up to date and passes each text to Problem, which checks it against its box
 * and its plate and records where it is drawn. Those records are then compared in pairs to find
 * texts that overlap on the same plate.
 */
using System.Numerics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.UI;

/// <summary>
/// Measures every text on screen through the world's own text measuring, as drawn (wrapped and at
/// its drawn size): it must fit its box, its box must stay on the plate under it (the nearest
/// picture behind it that the text's middle sits on), and two texts on one plate must not overlap.
/// </summary>
internal static class TextLayoutCheck
{
    /// <summary>Slack for rounding, in canvas pixels.</summary>
    private const float Slack = 2f;

    public static List<string> Problems(World world)
    {
        // Must come first: the boxes, the wrapped text and the drawn sizes read below are results
        // of layout.
        world.Ui.UpdateLayout();
        var texts = new List<Text>();
        var problems = new List<string>();
        var placed = new List<(Text Text, Rect Drawn, Image Plate)>();
        foreach (var scene in new[] { world.Scenes.ActiveScene, world.Scenes.Persistent })
        {
            foreach (var root in scene.Roots)
            {
                // The list is reused for each root, so it is emptied here to keep texts of an
                // earlier root from being checked twice.
                texts.Clear();
                root.GetComponentsInChildren(texts);
                foreach (var text in texts)
                {
                    if (Problem(world, text, placed) is { } problem)
                    {
                        problems.Add(problem);
                    }
                }
            }
        }

        for (int i = 0; i < placed.Count; i++)
        {
            // Starting after i visits each pair once and never compares a text with itself.
            for (int j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // Texts on different plates may cover each other, as when a dialog lies over a
                // page.
                if (ReferenceEquals(a.Plate, b.Plate) && Overlap(a.Drawn, b.Drawn))
                {
                    problems.Add($"{PathOf(a.Text.SceneObject)} \"{Short(a.Text.Value)}\" overlaps {PathOf(b.Text.SceneObject)} \"{Short(b.Text.Value)}\"");
                }
            }
        }

        return problems;
    }

    /// <summary>
    /// Counts only an overlap of more than Slack on both axes: if a ends at 102 and b starts at
    /// 100, 100 &lt; 102 - 2 is false and they pass.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.XMin < b.XMax - Slack && b.XMin < a.XMax - Slack && a.YMin < b.YMax - Slack && b.YMin < a.YMax - Slack;

    /// <summary>
    /// Returns the first fault found, or null. A text too large for its box returns before it is
    /// recorded and so takes no part in the overlap check; one that leaves its plate is recorded
    /// first and does.
    /// </summary>
    private static string? Problem(World world, Text text, List<(Text, Rect, Image)> placed)
    {
        // Texts that show nothing, or that stand under no canvas, are passed over.
        if (!text.SceneObject.ActiveInHierarchy || !text.Enabled || text.Color.A <= 0f || text.DisplayText.Length == 0 || text.RectTransform.FindCanvas() is null)
        {
            return null;
        }

        var box = text.RectTransform.LocalRect;
        var ink = world.Ui.TextMeasurer.Measure(text.DisplayText, text.Font, text.DisplayFontSize);
        if (ink.X > box.Width + Slack || ink.Y > box.Height + Slack)
        {
            return $"{PathOf(text.SceneObject)} \"{Short(text.Value)}\" needs {ink.X:0}x{ink.Y:0} at {text.DisplayFontSize:0} px in a box of {box.Width:0}x{box.Height:0}";
        }

        var drawn = Canvas(text.RectTransform, Placed(box, ink, text.Align));
        var plate = PlateOf(text, drawn);
        // With no picture behind it a text has no edge to cross, so only its box was checked.
        if (plate is null)
        {
            return null;
        }

        placed.Add((text, drawn, plate));
        var under = plate.RectTransform.ScreenRect;
        if (drawn.XMin < under.XMin - Slack || drawn.XMax > under.XMax + Slack || drawn.YMin < under.YMin - Slack || drawn.YMax > under.YMax + Slack)
        {
            return $"{PathOf(text.SceneObject)} \"{Short(text.Value)}\" at {text.DisplayFontSize:0} px leaves its plate {plate.SceneObject.Name}";
        }

        return null;
    }

    /// <summary>The nearest picture above the text in the tree whose rectangle holds the middle of the drawn text.</summary>
    private static Image? PlateOf(Text text, Rect drawn)
    {
        // Starts at the parent, so a picture on the text's own object or on a sibling is not
        // considered.
        for (var node = text.SceneObject.Parent; node is not null; node = node.Parent)
        {
            // Pictures that are disabled, have no sprite or are almost transparent are skipped,
            // and the search goes on upwards.
            if (node.GetComponent<Image>() is { Enabled: true, Sprite: not null } image && image.Color.A > 0.05f
                && image.RectTransform.ContainsScreenPoint(drawn.Center))
            {
                return image;
            }
        }

        return null;
    }

    /// <summary>
    /// Places the measured text inside its box, with y pointing up, so top alignment uses YMax. In
    /// a box from 0 to 120, text 80 wide starts at 0, 20 or 40 for left, centre and right.
    /// </summary>
    private static Rect Placed(Rect box, Vector2 ink, TextAlign align)
    {
        float x = align switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => box.XMin,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => box.XMax - ink.X,
            _ => box.Center.X - ink.X / 2f,
        };
        float y = align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => box.YMax - ink.Y,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => box.YMin,
            _ => box.Center.Y - ink.Y / 2f,
        };
        return new Rect(x, y, ink.X, ink.Y);
    }

    /// <summary>
    /// All four corners are needed once the matrix rotates: a square turned by 45 degrees has its
    /// Min and Max corners on one vertical line, and those two alone would give no width.
    /// </summary>
    private static Rect Canvas(RectTransform rect, Rect local)
    {
        var m = rect.CanvasMatrix;
        var a = Vector2.Transform(local.Min, m);
        var b = Vector2.Transform(local.Max, m);
        var c = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>
    /// Collects names from the node up to its root and reverses them, giving a path such as
    /// "hud/pause".
    /// </summary>
    private static string PathOf(SceneObject node)
    {
        var names = new List<string>();
        for (var at = node; at is not null; at = at.Parent)
        {
            names.Add(at.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }

    private static string Short(string value) => value.Length > 30 ? value[..30] + "…" : value.Replace('\n', ' ');
}
