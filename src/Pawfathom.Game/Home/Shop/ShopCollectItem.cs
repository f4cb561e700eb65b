using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Shop;

/// <summary>One line of the collect popup: an item's picture and how many arrived.</summary>
public sealed class ShopCollectItem : Behaviour
{
    // Authored
    public Text? valueText;

    public void Show(string value)
    {
        SceneObject.SetActive(true);
        if (valueText is not null)
        {
            valueText.Value = value;
        }
    }

    public void Disable()
    {
        if (SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(false);
        }
    }
}
