/*
 * Boots the game to its home and exposes the weapon rack and album that the home itself built, for
 * tests to drive directly. Construction opens the popup layer, but each test still enables the
 * panel it wants and calls Settle before reading what the carousel focuses.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Album;
using Pawfathom.Game.Home.Rack;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Home;

/// <summary>The real game booted to home, with the weapon rack and the album the home built.</summary>
internal sealed class RackAndAlbumFixture
{
    public RackAndAlbumFixture()
    {
        Game.BootToHome();
        var popup = PopupManager.Instance!;
        popup.ShowInfo(true, true);
        // The panels sit in this layer, so tests that check ActiveInHierarchy need it on.
        popup.group!.SetActive(true);
        Rack = popup.weapon!;
        Album = popup.collection!;
    }

    public GameFixture Game { get; } = new();

    public WeaponPanel Rack { get; }

    public FishCollectionPanel Album { get; }

    public GameControl Control => GameControl.Instance!;

    /// <summary>
    /// Reads the counter's text, which can trail the wallet while it counts.
    /// </summary>
    public int ShownCoins => int.Parse(PopupManager.Instance!.Info!.coinText!.Value, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Steps until the carousel rests.</summary>
    public void Settle(Pawfathom.Game.Toolkit.Scrolling.ScrollerSnap snap) =>
        Assert.True(Game.Host.StepUntil(() => snap.IsSetUp && snap.State == Pawfathom.Game.Toolkit.Scrolling.ScrollState.Static, 60 * 10), "the carousel never settled");
}
