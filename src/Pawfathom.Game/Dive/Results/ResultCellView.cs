using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Results;

/// <summary>One row of the result list: the fish, how many, this dive's size and the coins.</summary>
public sealed class ResultCellView : Behaviour
{
    // Authored
    public RectTransform? rect;
    public Image? Fish;
    public Text? cout;
    public Text? size;
    public Text? coin;

    public void SetData(Score score)
    {
        if (Fish is not null)
        {
            Fish.Sprite = World.Assets.GetSprite(score.Avatar);
        }

        SetText(cout, "x" + score.cout.ToString(CultureInfo.InvariantCulture));
        SetText(size, score.size.ToString(CultureInfo.InvariantCulture) + " cm");
        SetText(coin, "+" + score.Coin.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The row's height in the list.</summary>
    public float Height => (rect ?? SceneObject.GetComponent<RectTransform>())?.SizeDelta.Y ?? 0f;

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
