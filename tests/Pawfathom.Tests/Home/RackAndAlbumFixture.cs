using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Scenes.Home;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Home;

/// <summary>The real game booted to home with the weapon rack and the album built on the popup layer, as the home builds them.</summary>
internal sealed class RackAndAlbumFixture
{
    public RackAndAlbumFixture()
    {
        Game.BootToHome();
        var popup = PopupManager.Instance!;
        popup.ShowInfo(true, true);
        Rack = WeaponPanelBuilder.Build(popup.canvas!.SceneObject);
        Album = FishCollectionPanelBuilder.Build(popup.canvas!.SceneObject);
        Rack.Initialize();
        Album.Initialize();
    }

    public GameFixture Game { get; } = new();

    public WeaponPanel Rack { get; }

    public FishCollectionPanel Album { get; }

    public GameControl Control => GameControl.Instance!;

    public int ShownCoins => int.Parse(PopupManager.Instance!.Info!.coinText!.Value, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Steps until the carousel rests.</summary>
    public void Settle(Pawfathom.Game.Toolkit.Scrolling.ScrollerSnap snap) =>
        Assert.True(Game.Host.StepUntil(() => snap.IsSetUp && snap.State == Pawfathom.Game.Toolkit.Scrolling.ScrollState.Static, 60 * 10), "the carousel never settled");
}
