using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Album;

/// <summary>One island of the album's island list: its completion bar and figure, covered unless it is the island shown.</summary>
public sealed class IslandCollectionItem : Behaviour
{
    // Authored
    public SceneObject? locked;
    public Image? fill;
    public Text? percentText;

    /// <summary>The island's name under its picture.</summary>
    public Text? nameText;

    public void SetData(float percent)
    {
        if (fill is not null)
        {
            fill.FillAmount = percent;
        }

        if (percentText is not null)
        {
            percentText.Value = FishAlbum.PercentText(percent);
        }
    }

    public void Select(bool isSelect) => locked?.SetActive(!isSelect);
}
