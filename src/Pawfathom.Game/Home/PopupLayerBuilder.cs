using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Shop;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Home;

/// <summary>
/// The popup layer that lives for the whole run: the daily gift's own layer at the bottom, the
/// backdrop group the open panel sits in (the home scene's panels first, then the shop over them),
/// and the counter bar over everything. The daily gift hangs outside the backdrop group, so a
/// shop opened over it and closed again leaves it up.
/// </summary>
public static class PopupLayerBuilder
{
    public const int SortOrder = 300;

    public static PopupManager Build(SceneObject holder)
    {
        var canvas = UiFactory.Canvas("PopupCanvas", SortOrder, holder);
        var popup = canvas.SceneObject.AddComponent<PopupManager>();
        popup.canvas = canvas;

        popup.dailyPanel = UiFactory.Fill(canvas.SceneObject, "DailyLayer").SceneObject;
        var group = UiFactory.Fill(canvas.SceneObject, "Group").SceneObject;
        UiFactory.Veil(group, "Backdrop");
        popup.group = group;
        popup.homePanels = UiFactory.Fill(group, "HomePanels").SceneObject;
        popup.Register(ShopPanelBuilder.Build(group), withHomeScene: false);
        group.SetActive(false);

        CounterBarBuilder.Build(canvas, popup);
        canvas.SceneObject.SetActive(false);
        return popup;
    }
}
