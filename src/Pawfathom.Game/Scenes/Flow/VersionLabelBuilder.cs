using System.Numerics;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>The game's name and version in small print, starting at the given point and reading rightwards.</summary>
public static class VersionLabelBuilder
{
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);

    public static Text Build(SceneObject parent, Vector2 leftEdge)
    {
        var label = UiFactory.Text(parent, "Version", GameInfo.TitleAndVersion, leftEdge, new Vector2(300f, 30f), 22f,
            UiFactory.Ink, FontFace.Body, TextAlign.Left);
        label.RectTransform.Pivot = LeftMiddle;
        label.Wrap = false;
        return label;
    }
}
