using System.Numerics;
using Pawfathom.Game.Scenes.Ui;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit;

/// <summary>A small bubble with a name and a line about it, shown over the widget the pointer rests on.</summary>
public sealed class HintBubble : Behaviour
{
    // Authored
    public LocalizedText? title;
    public LocalizedText? about;

    /// <summary>The hint that shows the bubble now, if any.</summary>
    public HoverHint? Owner { get; private set; }

    public void Show(HoverHint owner, Vector2 anchoredPosition)
    {
        Owner = owner;
        if (title is not null)
        {
            title.Key = owner.nameKey;
        }

        if (about is not null)
        {
            about.Key = owner.aboutKey;
        }

        if (SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = anchoredPosition;
        }

        SceneObject.SetActive(true);
    }

    /// <summary>Hides the bubble if <paramref name="owner"/> is the one showing it.</summary>
    public void Hide(HoverHint owner)
    {
        if (ReferenceEquals(Owner, owner))
        {
            Owner = null;
            SceneObject.SetActive(false);
        }
    }
}
