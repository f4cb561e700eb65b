/*
 * Checks the fish album's rules: what a card shows in each collection state, how an island's
 * completion is worked out, and when a big catch pays. The card test uses a made-up fish, while
 * the others load the shipped catalog and write collection states through GameData. Those states
 * are kept per island name and fish, so the same species can stand differently on two islands.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Album;
using Pawfathom.Game.Home.WorldMap;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Home;

public sealed class FishAlbumTests
{
    private static Catalog Shipped()
    {
        var assets = FileAssetSource.BesideProgram();
        // The world is built only for what its construction sets up. The reference is dropped, and
        // the loader needs just the assets.
        _ = new World(new WorldOptions { Assets = assets });
        return CatalogLoader.Load(assets).Catalog;
    }

    private static readonly Fish Tang = new() { Name = "Blue Tang", Avatar = "fish/Tang", HideAvatar = "fish/Tang_hide" };

    /// <summary>
    /// A hidden fish masks its name, picture and size. The lock stays until the fish is caught, and
    /// claiming a big catch removes the reward but keeps the glow.
    /// </summary>
    [Theory]
    [InlineData(CollectionState.Hide, false, "???", "fish/Tang_hide", true, false, false, false)]
    [InlineData(CollectionState.Appear, false, "Blue Tang", "fish/Tang", true, false, false, true)]
    [InlineData(CollectionState.Caught, false, "Blue Tang", "fish/Tang", false, false, false, true)]
    [InlineData(CollectionState.BigCaught, false, "Blue Tang", "fish/Tang", false, true, true, true)]
    [InlineData(CollectionState.BigCaught, true, "Blue Tang", "fish/Tang", false, true, false, true)]
    public void A_card_shows_what_its_state_allows(CollectionState state, bool claimed, string name, string picture,
        bool locked, bool glow, bool reward, bool sizeShown)
    {
        var card = FishAlbum.Card(state, Tang, claimed, 24.349f);

        // The size text is filled in for every state, rounded from 24.349 to 24.35. Only the last
        // flag tells whether it is shown.
        Assert.Equal(new FishCard(name, picture, "24.35 cm", locked, glow, reward, sizeShown), card);
    }

    [Fact]
    public void Completion_counts_caught_species_whole_percent_down_and_a_closed_island_shows_none()
    {
        var catalog = Shipped();
        var coral = catalog.Island.Islands[0];
        var kelp = catalog.Island.Islands[1];
        GameData.SetStateIsland(kelp.Name, false);
        // The stored island state reaches IsOpen only through Refresh, so it has to follow each
        // SetStateIsland.
        IslandAccess.Refresh(catalog.Island.Islands);
        Assert.True(coral.IsOpen);
        Assert.False(kelp.IsOpen);

        GameData.SetStateFishCollection(coral.Name, coral.Fishes[0], CollectionState.Caught);
        GameData.SetStateFishCollection(coral.Name, coral.Fishes[1], CollectionState.BigCaught);
        GameData.SetStateFishCollection(coral.Name, coral.Fishes[2], CollectionState.Caught);
        GameData.SetStateFishCollection(coral.Name, coral.Fishes[3], CollectionState.Appear);
        // Caught and BigCaught count, Appear does not. Three of seven species is 42.86 percent,
        // cut down to 42.
        Assert.Equal("42%", FishAlbum.PercentText(FishAlbum.Percent(coral)));

        foreach (var f in coral.Fishes)
        {
            GameData.SetStateFishCollection(coral.Name, f, CollectionState.Caught);
        }

        Assert.Equal("100%", FishAlbum.PercentText(FishAlbum.Percent(coral)));

        foreach (var f in kelp.Fishes)
        {
            GameData.SetStateFishCollection(kelp.Name, f, CollectionState.BigCaught);
        }

        // All of the closed island's fish are caught, yet it reports 0 until it is opened.
        Assert.Equal(0f, FishAlbum.Percent(kelp));
        GameData.SetStateIsland(kelp.Name, true);
        IslandAccess.Refresh(catalog.Island.Islands);
        Assert.Equal(1f, FishAlbum.Percent(kelp));
    }

    [Fact]
    public void A_big_catchs_reward_is_paid_once_on_its_own_island_only()
    {
        var catalog = Shipped();
        var coral = catalog.Island.Islands[0];
        var kelp = catalog.Island.Islands[1];
        var sunfish = FishId.Sunfish;
        Assert.DoesNotContain(sunfish, coral.Fishes);
        GameData.SetStateFishCollection(kelp.Name, sunfish, CollectionState.BigCaught);
        GameData.SetStateFishCollection(kelp.Name, FishId.Zippy, CollectionState.Caught);
        GameData.Coin = 100;

        // A card left over from another island must not pay under this island's name.
        Assert.Equal(0, FishAlbum.Claim(coral, sunfish, 233));
        // Zippy is caught but not as a big catch, so there is no reward to pay.
        Assert.Equal(0, FishAlbum.Claim(kelp, FishId.Zippy, 233));
        Assert.Equal(100, GameData.Coin);

        // Claim returns the amount paid and records the claim for this island, so a second call
        // returns 0 and leaves the coins at 333.
        Assert.Equal(233, FishAlbum.Claim(kelp, sunfish, 233));
        Assert.Equal(333, GameData.Coin);
        Assert.True(GameData.GetStateFishCollectionReward(kelp.Name, sunfish));
        Assert.Equal(0, FishAlbum.Claim(kelp, sunfish, 233));
        Assert.Equal(333, GameData.Coin);
        Assert.False(GameData.GetStateFishCollectionReward(coral.Name, sunfish));
    }
}
