using System.Numerics;
using Pawfathom.Game.Scenes.Ui;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>The game's name and version, small in the bottom right corner of a panel, following the panel as it grows.</summary>
public static class VersionLabelBuilder
{
    private static readonly Vector2 Corner = new(1f, 0f);

    public static Text Build(SceneObject panel)
    {
        var label = UiFactory.Text(panel, "Version", GameInfo.TitleAndVersion, new Vector2(-44f, 20f), new Vector2(300f, 30f), 22f,
            UiFactory.Ink, FontFace.Body, TextAlign.Right);
        label.RectTransform.AnchorMin = Corner;
        label.RectTransform.AnchorMax = Corner;
        label.RectTransform.Pivot = Corner;
        label.Wrap = false;
        return label;
    }
}
