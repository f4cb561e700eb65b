using System.Numerics;
using Pawfathom.Game.Scenes.Ui;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>The game's name and version in small print, right-aligned to end at the given point's right.</summary>
public static class VersionLabelBuilder
{
    public static Text Build(SceneObject parent, Vector2 position)
    {
        var label = UiFactory.Text(parent, "Version", GameInfo.TitleAndVersion, position, new Vector2(300f, 30f), 22f,
            UiFactory.Ink, FontFace.Body, TextAlign.Right);
        label.Wrap = false;
        return label;
    }
}
