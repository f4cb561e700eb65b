/*
 * Drives the fish album, and in one test the gun rack as well, and checks both what the panels
 * display and what they write to GameData. Progress is stored under an island's name and a fish
 * id, so a test that needs progress seeds it before Enable opens the album. Scrolling and the coin
 * count take frames, so checks that depend on focus come after Settle, and checks on the count
 * after Host.Step. A position in fishItems is reused from island to island, which is why what a
 * card shows or pays depends on the current island.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Album;

namespace Pawfathom.Tests.Home;

public sealed class FishCollectionPanelTests
{
    [Fact]
    public void Every_species_of_the_island_has_a_card_showing_what_is_known_of_it()
    {
        // Four neighbouring fish cover the states: fish 0 is left without a record, 1 is Appear, 2
        // is Caught and 3 is BigCaught.
        var f = new RackAndAlbumFixture();
        var coral = f.Control.Islands[0];
        string island = coral.Name;
        GameData.SetStateFishCollection(island, coral.Fishes[1], CollectionState.Appear);
        // Three decimals are stored on purpose: the card has to round 21.456 to "21.46 cm".
        GameData.SetSizeFishCollection(island, coral.Fishes[1], 21.456f);
        GameData.SetStateFishCollection(island, coral.Fishes[2], CollectionState.Caught);
        GameData.SetStateFishCollection(island, coral.Fishes[3], CollectionState.BigCaught);
        GameData.SetCaughtFishCollection(island, coral.Fishes[3], 4);

        f.Album.Enable(null);
        f.Game.Host.Step(2);

        var cards = f.Album.fishItems;
        // Only active cards are counted, because the list can hold more cards than this island has
        // fish.
        Assert.Equal(coral.Fishes.Count, cards.Count(c => c.SceneObject.ActiveSelf));
        Assert.Equal(coral.Fishes, cards.Take(coral.Fishes.Count).Select(c => c.Id));
        // With no record the card gives nothing away: placeholder name, the species' HideAvatar
        // sprite, no size line, and the lock.
        var hidden = cards[0];
        Assert.Equal("???", hidden.nameText!.Value);
        Assert.Equal(f.Control.GetInfoFish(coral.Fishes[0]).HideAvatar, hidden.icon!.Sprite!.Name);
        Assert.False(hidden.sizeText!.SceneObject.ActiveSelf);
        Assert.True(hidden.locked!.ActiveSelf);
        // Appear reveals the name and the recorded size but keeps the lock; it takes a catch to
        // lift it.
        var seen = cards[1];
        Assert.Equal(f.Control.GetInfoFish(coral.Fishes[1]).Name, seen.nameText!.Value);
        Assert.Equal("21.46 cm", seen.sizeText!.Value);
        Assert.True(seen.locked!.ActiveSelf);
        // Caught lifts the lock without the light. Only the BigCaught card has both the light and
        // a reward to collect.
        Assert.False(cards[2].locked!.ActiveSelf);
        Assert.False(cards[2].fxLight!.ActiveSelf);
        Assert.True(cards[3].fxLight!.ActiveSelf);
        Assert.True(cards[3].reward!.ActiveSelf);

        // The details follow the focused card.
        Assert.True(f.Album.infoHide!.ActiveSelf);
        // Fish 0 was in focus and unknown, so infoHide was up. Moving to the big catch must swap
        // it for infoShow once the scroller has settled.
        f.Album.fishScroller!.JumpToItem(3);
        f.Settle(f.Album.fishScroller);
        Assert.True(f.Album.infoShow!.ActiveSelf);
        var fish = f.Control.GetInfoFish(coral.Fishes[3]);
        // The money is coins: the number beside the coin, no dollar sign.
        Assert.Equal(fish.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Album.priceText!.Value);
        // The pattern also fails when the PriceCoin child is missing, not just when it is
        // inactive.
        Assert.True(f.Album.priceText.SceneObject.Parent!.FindChild("PriceCoin") is { ActiveSelf: true });
        Assert.Equal("4", f.Album.caughtText!.Value);
        // No size was stored for this fish, so the expected text comes from the species' own Size.
        Assert.Equal(FishAlbum.SizeText(fish.Size), f.Album.sizeText!.Value);
        Assert.Equal(fish.NoteEng, f.Album.note!.Value);
    }

    [Fact]
    public void A_big_catchs_reward_counts_up_a_fifth_at_a_time_to_the_true_total_and_pays_once()
    {
        var f = new RackAndAlbumFixture();
        var coral = f.Control.Islands[0];
        var tang = coral.Fishes[1];
        // 233 does not divide by five: a fifth cut to a whole number is 46, and five such steps
        // reach only 230. The count therefore has to make up the last 3 to end on 733.
        f.Control.GetInfoFish(tang).CoinReward = 233;
        GameData.SetStateFishCollection(coral.Name, tang, CollectionState.BigCaught);
        GameData.Coin = 500;
        f.Album.Enable(null);
        f.Game.Host.Step(2);
        var card = f.Album.fishItems[1];

        card.ButtonCollectReward();
        // The purse holds the full 500 + 233 before any frame is stepped. Only the displayed
        // number counts up afterwards, so GameData.Coin must not be read as what the player sees.
        Assert.Equal(733, GameData.Coin);
        Assert.True(GameData.GetStateFishCollectionReward(coral.Name, tang));
        Assert.False(card.reward!.ActiveSelf);
        // The stored reward flag is already set, so a second press must leave the purse alone.
        card.ButtonCollectReward();
        Assert.Equal(733, GameData.Coin);

        // Records the displayed number each time it changes over 240 frames, leaving out repeats,
        // so the list is the sequence of steps a player would see.
        var shown = new List<int>();
        for (int i = 0; i < 60 * 4; i++)
        {
            f.Game.Host.Step();
            if (shown.Count == 0 || shown[^1] != f.ShownCoins)
            {
                shown.Add(f.ShownCoins);
            }
        }

        Assert.All(shown, v => Assert.InRange(v, 500, 733));
        Assert.Equal(733, shown[^1]);
        // The fourth step, 500 + 184 = 684, proves the step size; the range check above rules out
        // overshoot and the sorted comparison below rules out counting back down.
        Assert.Contains(500 + 46 * 4, shown);
        Assert.Equal(shown.Order(), shown);
    }

    [Fact]
    public void The_album_opens_with_its_first_card_at_the_left_while_the_rack_centres_its_gun()
    {
        var f = new RackAndAlbumFixture();
        f.Album.Enable(null);
        var cards = f.Album.fishScroller!;
        f.Settle(cards);
        var window = cards.SceneObject.GetComponent<Pawfathom.Platform.UI.RectTransform>()!;
        // Centred, the first card would sit in the middle; at the left it stands off the middle by
        // more than half the step to the next card.
        var first = f.Album.fishItems[0].SceneObject.GetComponent<Pawfathom.Platform.UI.RectTransform>()!;
        var second = f.Album.fishItems[1].SceneObject.GetComponent<Pawfathom.Platform.UI.RectTransform>()!;
        Assert.Equal(0, cards.FocusItem);
        // The distance between two neighbouring cards serves as the yardstick, so the check holds
        // whatever the card width. A centred first card would give a difference near zero.
        float step = second.WorldPosition.X - first.WorldPosition.X;
        Assert.True(window.WorldPosition.X - first.WorldPosition.X > step / 2f, "the first card is not at the left");

        f.Album.ButtonClose();
        f.Rack.Enable(null);
        var guns = f.Rack.scrollerSnap!;
        f.Settle(guns);
        var rackWindow = guns.SceneObject.GetComponent<Pawfathom.Platform.UI.RectTransform>()!;
        var focused = guns.snapItems[guns.FocusItem].Rect;
        // Compared to one decimal place, and only along X, the direction in which the carousel
        // scrolls.
        Assert.Equal(rackWindow.WorldPosition.X, focused.WorldPosition.X, 1);
    }

    [Fact]
    public void The_carousels_arrows_step_a_card_on_and_back_and_stop_at_the_ends()
    {
        var f = new RackAndAlbumFixture();
        f.Album.Enable(null);
        var cards = f.Album.fishScroller!;
        f.Settle(cards);
        Assert.Equal(0, cards.FocusItem);

        // Focus is already on the first card, so stepping back must neither wrap round nor go
        // below zero.
        f.Album.ButtonPreviousCard();
        f.Settle(cards);
        Assert.Equal(0, cards.FocusItem);

        // Each press is settled before the next, so the second step starts from card 1 and not
        // from a scroll still under way.
        f.Album.ButtonNextCard();
        f.Settle(cards);
        f.Album.ButtonNextCard();
        f.Settle(cards);
        Assert.Equal(2, cards.FocusItem);

        f.Album.ButtonPreviousCard();
        f.Settle(cards);
        Assert.Equal(1, cards.FocusItem);
    }

    [Fact]
    public void An_island_with_fewer_fish_hides_the_card_left_over_from_the_last_and_it_never_pays_there()
    {
        var f = new RackAndAlbumFixture();
        var coral = f.Control.Islands[0];
        var kelp = f.Control.Islands[1];
        // The test rests on these counts: index 7 is a real fish on the second island and a
        // leftover card on the first.
        Assert.Equal(7, coral.Fishes.Count);
        Assert.Equal(8, kelp.Fishes.Count);
        var eighth = kelp.Fishes[7];
        GameData.SetStateFishCollection(kelp.Name, eighth, CollectionState.BigCaught);
        // Starting from an empty purse makes a wrong payment show up as any number other than
        // zero.
        GameData.Coin = 0;
        f.Album.Enable(null);
        f.Game.Host.Step(2);
        // The eighth card object exists but is inactive, and the scroller must leave it out of its
        // count, or it could be scrolled to.
        Assert.False(f.Album.fishItems[7].SceneObject.ActiveSelf);
        Assert.Equal(7, f.Album.fishScroller!.ItemCount);

        f.Album.ButtonListIsland();
        f.Album.ButtonChangeIsland(1);
        f.Settle(f.Album.fishScroller);
        Assert.True(f.Album.fishItems[7].SceneObject.ActiveSelf);
        Assert.Equal(8, f.Album.fishScroller.ItemCount);
        Assert.Equal(0, f.Album.fishScroller.FocusItem);
        // Focus is put on the last card so that going back to seven fish would leave it out of
        // range unless the change of island resets it to 0.
        f.Album.fishScroller.JumpToItem(7);
        f.Settle(f.Album.fishScroller);
        Assert.Equal(7, f.Album.fishScroller.FocusItem);

        f.Album.ButtonChangeIsland(0);
        f.Settle(f.Album.fishScroller);
        Assert.False(f.Album.fishItems[7].SceneObject.ActiveSelf);
        Assert.Equal(0, f.Album.fishScroller.FocusItem);

        // Even pressed directly, the leftover card pays nothing under this island's name.
        f.Album.fishItems[7].ButtonCollectReward();
        f.Album.ClaimFishReward(eighth, default);
        Assert.Equal(0, GameData.Coin);
        // The claimed flag must stay unset too; writing it under the wrong island would record a
        // reward that was never paid.
        Assert.False(GameData.GetStateFishCollectionReward(coral.Name, eighth));

        // The refused claims must not have used up the reward: on its own island the same card
        // still pays in full.
        f.Album.ButtonChangeIsland(1);
        f.Album.fishItems[7].ButtonCollectReward();
        Assert.Equal(f.Control.GetCoinRewardFish(eighth), GameData.Coin);
    }

    [Fact]
    public void The_island_list_shows_completion_a_closed_island_at_nought_and_reopening_shows_the_first_island()
    {
        var f = new RackAndAlbumFixture();
        var islands = f.Control.Islands;
        foreach (var fish in islands[0].Fishes)
        {
            GameData.SetStateFishCollection(islands[0].Name, fish, CollectionState.Caught);
        }

        // A catch is stored for a closed island, so its 0% below comes from being closed and not
        // from having no fish.
        GameData.SetStateFishCollection(islands[2].Name, islands[2].Fishes[0], CollectionState.Caught);
        Assert.False(islands[2].IsOpen);
        f.Album.Enable(null);
        f.Album.ButtonListIsland();

        Assert.True(f.Album.islandGroup!.ActiveSelf);
        Assert.Equal("100%", f.Album.islandItems[0].percentText!.Value);
        Assert.Equal("0%", f.Album.islandItems[1].percentText!.Value);
        Assert.Equal("0%", f.Album.islandItems[2].percentText!.Value);
        Assert.False(f.Album.islandItems[0].locked!.ActiveSelf);
        Assert.True(f.Album.islandItems[2].locked!.ActiveSelf);

        // The first card is in focus already: the details still change with the island.
        f.Settle(f.Album.fishScroller!);
        Assert.True(f.Album.infoShow!.ActiveSelf);
        // The second island's first fish has no record, so the details must go from shown to
        // hidden while focus stays at 0.
        f.Album.ButtonChangeIsland(1);
        f.Game.Host.Step();
        Assert.True(f.Album.infoHide!.ActiveSelf);
        Assert.False(f.Album.infoShow.ActiveSelf);

        // A pick closes the list.
        Assert.False(f.Album.islandGroup.ActiveSelf);
        f.Album.ButtonListIsland();
        f.Album.ButtonChangeIsland(2);
        Assert.False(f.Album.islandGroup.ActiveSelf);
        Assert.Equal("places/map_island_2", f.Album.islandIcon!.Sprite!.Name);
        // The picked island's lock mark is down although it was closed at the start, and the
        // second island's is up. A lowered mark therefore does not prove that an island is open.
        Assert.True(f.Album.islandItems[1].locked!.ActiveSelf);
        Assert.False(f.Album.islandItems[2].locked!.ActiveSelf);
        Assert.True(f.Album.infoShow.ActiveSelf);
        f.Album.ButtonListIsland();
        f.Game.Host.Step();

        // Esc closes the list first, then the album.
        f.Game.PressKey(Pawfathom.Platform.Input.Key.Escape);
        Assert.False(f.Album.islandGroup.ActiveSelf);
        Assert.True(f.Album.SceneObject.ActiveSelf);

        f.Album.ButtonClose();
        f.Album.Enable(null);
        // The album was closed on the third island, so this shows that Enable goes back to the
        // first instead of keeping the last pick.
        Assert.Equal(0, f.Album.CurrentIsland);
        Assert.Equal("places/map_island_0", f.Album.islandIcon.Sprite!.Name);
        Assert.True(f.Album.infoShow.ActiveSelf);
        Assert.Equal(f.Control.GetInfoFish(islands[0].Fishes[0]).NoteEng, f.Album.note!.Value);
    }

    [Fact]
    public void The_album_cat_plays_its_intro_then_idles_and_closing_during_the_intro_ends_it()
    {
        var f = new RackAndAlbumFixture();
        f.Album.Enable(null);
        var cat = f.Album.character!;
        Assert.Equal("animation2", cat.AnimationState.CurrentAnimationName);
        Assert.True(f.Album.InIntro);
        Assert.True(f.Game.Host.StepUntil(() => cat.AnimationState.CurrentAnimationName == "animation", 60 * 3));
        Assert.False(f.Album.InIntro);
        Assert.Equal(1f, f.Album.infoCanvasGroup!.Alpha);

        f.Album.ButtonClose();
        int closes = 0;
        f.Album.Enable(() => closes++);
        // Five frames leave the intro still running, so the close below interrupts it.
        f.Game.Host.Step(5);
        Assert.True(f.Album.InIntro);
        f.Album.ButtonClose();
        // No frame is stepped after ButtonClose: the intro flag, the panel and the callback must
        // all be dealt with inside the call, and the callback must run just once.
        Assert.False(f.Album.InIntro);
        Assert.False(f.Album.SceneObject.ActiveSelf);
        Assert.Equal(1, closes);
    }
}
