using System.Globalization;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Boosters;

/// <summary>The dive's booster bar: the stock of each booster and the frame round the selected one.</summary>
public sealed class BoosterPanel : Singleton<BoosterPanel>
{
    public Text? boosterBaitText { get; set; }
    public Text? boosterFishNetText { get; set; }
    public Text? boosterSnowText { get; set; }

    /// <summary>Button frames: bait, fish net, snow.</summary>
    public List<SceneObject> listBtn { get; } = new();

    /// <summary>The selection frame.</summary>
    public SceneObject? select { get; set; }

    /// <summary>Each button's ring, shown on the selected one: the choice told by a shape, not only the glow.</summary>
    public List<SceneObject> rings { get; } = new();

    protected override void Awake()
    {
        base.Awake();
        ShowValue();
        Hide();
    }

    /// <summary>Shows the stock of the three boosters as the progress store has it.</summary>
    public void ShowValue()
    {
        SetCount(boosterBaitText, GameData.BoosterBait);
        SetCount(boosterFishNetText, GameData.BoosterFishNet);
        SetCount(boosterSnowText, GameData.BoosterSnow);
    }

    /// <summary>Frames button <paramref name="index"/> as selected.</summary>
    public void ShowSelect(int index)
    {
        if (select is null || (uint)index >= (uint)listBtn.Count)
        {
            return;
        }

        select.SetParent(listBtn[index]);
        select.LocalPosition = Vector2.Zero;
        select.LocalScale = Vector2.One;
        select.SetActive(true);
        for (int i = 0; i < rings.Count; i++)
        {
            rings[i].SetActive(i == index);
        }
    }

    public void Hide()
    {
        select?.SetActive(false);
        foreach (var ring in rings)
        {
            ring.SetActive(false);
        }
    }

    private static void SetCount(Text? text, int count)
    {
        if (text is not null)
        {
            text.Value = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
