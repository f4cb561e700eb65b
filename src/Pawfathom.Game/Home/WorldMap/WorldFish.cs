using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.WorldMap;

/// <summary>A cell of the map's fish list: one fish picture, or its silhouette.</summary>
public sealed class WorldFish : Behaviour
{
    // Authored
    public Image? icon;

    /// <summary>The largest picture the cell holds; a bigger fish is shrunk to fit, keeping its shape.</summary>
    public Vector2 maxSize = new(150f, 110f);

    private FishId _id;
    private WorldFishPanel? _worldFishPanel;

    public FishId Id => _id;

    public WorldFishPanel? Owner => _worldFishPanel;

    /// <summary>Shows <paramref name="avatar"/> at its own size (shrunk only when it would not fit). <paramref name="state"/> is not used.</summary>
    public void SetData(WorldFishPanel manager, FishId id, CollectionState state, Sprite? avatar)
    {
        _worldFishPanel = manager;
        _id = id;
        SceneObject.SetActive(true);
        if (icon is null)
        {
            return;
        }

        icon.Sprite = avatar;
        icon.SetNativeSize();
        var size = icon.RectTransform.SizeDelta;
        if (size.X > 0f && size.Y > 0f)
        {
            float shrink = MathF.Min(1f, MathF.Min(maxSize.X / size.X, maxSize.Y / size.Y));
            icon.RectTransform.SizeDelta = size * shrink;
        }
    }
}
