/*
 * Drives the world map through a MapFixture that holds the map panel, the home control with its
 * islands, an analytics recorder and a stepped game host. Tests set stored progress through
 * GameData first, then open the map, act by click, key or direct call, and step the host so that
 * timed effects can run. The checks read the panel's texts and objects, the chosen island, the
 * count of back presses and the scenes activated. Time moves only when the host is stepped, so a
 * step left out leaves an animation half done.
 */
using Pawfathom.Game;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.WorldMap;
using Pawfathom.Game.Toolkit.Effects;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.Home;

public sealed class WorldMapTests
{
    /// <summary>
    /// Refresh recomputes IsOpen from the stored flags and overwrites what was there. The first
    /// island ignores its flag, so a new player has somewhere to dive.
    /// </summary>
    [Fact]
    public void The_first_island_is_open_with_no_stored_flags_and_the_others_open_with_theirs()
    {
        var map = new MapFixture();
        var islands = map.Control.Islands;
        // Both values are the opposite of the expected result, so Refresh has to open the first
        // island and close the third to pass.
        islands[0].IsOpen = false;
        islands[2].IsOpen = true;

        IslandAccess.Refresh(islands);
        Assert.Equal(new[] { true, false, false }, islands.Select(i => i.IsOpen));

        GameData.SetStateIsland(islands[1].Name, true);
        IslandAccess.Refresh(islands);
        Assert.Equal(new[] { true, true, false }, islands.Select(i => i.IsOpen));

        // Kelp Forest was just opened: its lock breaks as the map first shows it.
        map.Map.Enable();
        // The extra tenth of a second carries the clock past the end of the break, after which the
        // lock object is switched off. Only the third island keeps its lock.
        map.Game.Host.StepSeconds(WorldMapItem.BreakSeconds + 0.1f);
        Assert.Equal(new[] { false, false, true }, map.Map.items.Select(m => m.locked!.ActiveSelf));
    }

    /// <summary>
    /// The stored celebrated flag separates the two showings: the first one plays the break and
    /// sets it, the second goes straight to the open marker.
    /// </summary>
    [Fact]
    public void An_island_the_boat_opened_is_celebrated_the_first_time_the_map_shows_it_and_never_again()
    {
        var map = new MapFixture();
        var kelp = map.Control.Islands[1];
        GameData.SetStateIsland(kelp.Name, true);
        map.Open(lastOpen: 1);
        var item = map.Map.items[1];
        var burst = item.openingBurst!;

        // The lock is up and breaking; then the marker stands and the sparkles fly.
        Assert.True(item.locked!.ActiveSelf);
        map.Game.Host.StepSeconds(WorldMapItem.BreakSeconds + 0.1f);
        Assert.False(item.locked.ActiveSelf);
        Assert.True(item.openMark!.ActiveSelf);
        Assert.True(burst.SceneObject.ActiveSelf);
        // The flag is already stored once the burst flies, so a map closed right after this does
        // not celebrate the island again.
        Assert.True(MyPref.GetBool(PrefKeys.IslandCelebrated(kelp.Name), false));

        // Coral Bay, open from the start, is never celebrated; the next showing celebrates nothing.
        Assert.False(map.Map.items[0].openingBurst!.SceneObject.ActiveSelf);
        map.Map.Disable();
        map.Game.Host.StepSeconds(2f);
        map.Open(lastOpen: 1);
        // No step follows the reopening, so the open marker must be right at once, without a
        // second break.
        Assert.False(item.locked.ActiveSelf);
        Assert.True(item.openMark.ActiveSelf);
    }

    [Theory]
    [InlineData("English", "My boat can't go there. Too far!", "Coral Bay")]
    [InlineData("Vietnamese", "Thuyền của ta không thể đi tới đó. Xa quá!", "Vịnh San Hô")]
    public void A_locked_island_floats_its_message_in_the_players_language_and_keeps_the_selection(string language, string message, string bay)
    {
        // The language is fixed when the fixture is built, so the title and the floating message
        // are both produced in it.
        var map = new MapFixture(language);
        map.Open(lastOpen: 0);
        map.ClickIsland(0);
        map.Game.Host.StepSeconds(1.2f);
        Assert.Equal(0, map.Control.CurrentIsland);
        Assert.Equal(bay, map.Map.titleNameText!.Value);

        map.ClickIsland(2);

        Assert.Equal(0, map.Control.CurrentIsland);
        Assert.Equal(bay, map.Map.titleNameText.Value);
        Assert.True(map.Map.IsCardShown);
        // Only active texts are counted, since the manager's list can also hold inactive ones.
        // Single fails on a missing message as well as on a doubled one.
        var floating = Assert.Single(TextEffectManager.Instance!.Texts, t => t.IsActive);
        Assert.Equal(message, floating.text!.Value);
    }

    /// <summary>
    /// Coral Bay has seven fish. Three caught make 42.86 percent, shown as 43%, while none and all
    /// seven give the two ends of the bar.
    /// </summary>
    [Theory]
    [InlineData(0, "0%", 0f)]
    [InlineData(3, "43%", 0.428f)]
    [InlineData(7, "100%", 1f)]
    public void The_card_counts_its_bar_and_percentage_up_from_zero_over_one_second(int caught, string percent, float fill)
    {
        var map = new MapFixture();
        var bay = map.Control.Islands[0];
        for (int i = 0; i < caught; i++)
        {
            // Even indexes become Caught and odd ones BigCaught, so the expected share holds only
            // if both states count as caught.
            GameData.SetStateFishCollection(bay.Name, bay.Fishes[i], i % 2 == 0 ? CollectionState.Caught : CollectionState.BigCaught);
        }

        // A fish only seen does not count.
        if (caught < bay.Fishes.Count)
        {
            GameData.SetStateFishCollection(bay.Name, bay.Fishes[caught], CollectionState.Appear);
        }

        map.Open(lastOpen: 0);
        map.Map.ChooseIsland(0);
        Assert.Equal("0%", map.Map.percentText!.Value);
        Assert.Equal(0f, map.Map.fill!.FillAmount);

        map.Game.Host.StepSeconds(0.5f);
        // With nothing caught the bar stays at zero throughout, so there is no value between start
        // and end to look for.
        if (caught > 0)
        {
            // The margins of 0.01 shut out both ends. For three fish the bar must lie between 0.01
            // and 0.418 at half time.
            Assert.InRange(map.Map.fill.FillAmount, 0.01f, fill - 0.01f);
            Assert.NotEqual(percent, map.Map.percentText.Value);
        }

        // Together with the first half second this makes 1.05 seconds, just past the end of the
        // count.
        map.Game.Host.StepSeconds(0.55f);
        Assert.Equal(percent, map.Map.percentText.Value);
        Assert.Equal(fill, map.Map.fill.FillAmount, 3);
    }

    /// <summary>
    /// Each blank becomes its own underscore, with no trimming or merging: two blanks give two
    /// underscores, and the leading blank of " Reef " adds one after the prefix, giving
    /// PLAY__REEF_.
    /// </summary>
    [Theory]
    [InlineData("Coral Bay", "PLAY_CORAL_BAY")]
    [InlineData("Stormy Trench", "PLAY_STORMY_TRENCH")]
    [InlineData("deep  blue", "PLAY_DEEP__BLUE")]
    [InlineData(" Reef ", "PLAY__REEF_")]
    [InlineData("Lagoon", "PLAY_LAGOON")]
    public void A_dive_is_named_after_its_island_with_blanks_as_underscores_then_upper_case(string island, string expected) =>
        Assert.Equal(expected, WorldMapPanel.PlayEventName(island));

    /// <summary>
    /// The first Start locks the panel. Later clicks, Esc and direct calls must leave the chosen
    /// island, the back count and the number of dives as they were.
    /// </summary>
    [Fact]
    public void Start_acts_once_and_the_map_takes_no_input_until_the_dive_has_replaced_it()
    {
        var map = new MapFixture();
        map.Open(lastOpen: 2);
        map.ClickIsland(0);
        int activations = 0;
        // The handler counts activations of the dive scene alone, so two loads would show as 2
        // even though the same scene ends up in view.
        map.Game.World.Scenes.SceneActivated += s => activations += s.Name == "PlayGame" ? 1 : 0;

        map.Click("Start");
        map.Click("Start");
        map.ClickIsland(1);
        map.Click("Close");
        map.Click("Back");
        map.Game.PressKey(Key.Escape);
        // Direct calls go round the buttons, so the methods themselves have to refuse while the
        // dive loads.
        map.Map.ButtonStart();
        map.Map.ChooseIsland(2);
        map.Game.StepUntilLoaded("PlayGame");

        Assert.Equal(1, activations);
        Assert.Equal(0, map.Control.CurrentIsland);
        Assert.Equal(0, map.BackPresses);
        Assert.Equal(new[] { "PLAY_CORAL_BAY" }, map.Analytics.Events.Where(e => e.StartsWith("PLAY_", StringComparison.Ordinal)));
        // One start writes this text to the log twice, although the analytics recorder holds the
        // event once.
        Assert.Equal(2, map.Game.Lines.Lines.Count(l => l.Message == "GAME_PLAY: PLAY_CORAL_BAY"));
        Assert.Equal("places/dive_bg_0", map.Control.BackgroundInGame);
    }

    /// <summary>
    /// Back locks the panel in the same way as Start, but this lock ends when the map is opened
    /// again.
    /// </summary>
    [Fact]
    public void After_the_way_back_home_is_pressed_the_map_starts_no_dive_until_it_is_shown_again()
    {
        var map = new MapFixture();
        map.Open(lastOpen: 2);
        map.ClickIsland(0);
        int activations = 0;
        map.Game.World.Scenes.SceneActivated += s => activations += s.Name == "PlayGame" ? 1 : 0;

        // The map is still in view while the boat sails back: a Start then would dive from the home.
        map.Click("Back");
        map.Click("Start");
        map.Map.ButtonStart();
        map.Map.ChooseIsland(2);
        map.Map.ButtonBack();
        map.Game.PressKey(Key.Escape);
        // Three seconds give a wrongly started dive time to load and be counted before the checks.
        map.Game.Host.StepSeconds(3f);

        Assert.Equal(0, activations);
        Assert.Equal(1, map.BackPresses);
        Assert.Equal(0, map.Control.CurrentIsland);

        // A second opening must clear the lock, or the player could never dive after going back
        // once.
        map.Open(lastOpen: 2);
        map.ClickIsland(1);
        map.Click("Start");
        map.Game.StepUntilLoaded("PlayGame");
        Assert.Equal(1, activations);
        Assert.Equal(1, map.Control.CurrentIsland);
    }

    [Fact]
    public void Esc_closes_the_card_and_then_asks_the_home_to_go_back()
    {
        var map = new MapFixture();
        map.Open(lastOpen: 0);
        map.ClickIsland(0);
        map.Game.Click("MapCanvas", "FishButton");
        Assert.True(map.Map.ScrollFish!.SceneObject.ActiveSelf);

        // The first Esc takes down the card and the open fish list together and is used up by
        // that, so the home hears nothing yet.
        map.Game.PressKey(Key.Escape);
        Assert.False(map.Map.IsCardShown);
        Assert.False(map.Map.ScrollFish.SceneObject.ActiveSelf);
        Assert.Equal(0, map.BackPresses);

        map.Game.PressKey(Key.Escape);
        Assert.Equal(1, map.BackPresses);
    }

    [Fact]
    public void The_fish_list_shows_seen_fish_in_colour_the_others_as_silhouettes_and_no_cell_of_another_island()
    {
        var map = new MapFixture();
        var islands = map.Control.Islands;
        var forest = islands[1];
        // One forest fish is merely seen and one bay fish is caught. Both states earn the coloured
        // picture; a fish with no stored state gets the hidden one.
        GameData.SetStateFishCollection(forest.Name, forest.Fishes[7], CollectionState.Appear);
        var bay = islands[0];
        GameData.SetStateFishCollection(bay.Name, bay.Fishes[1], CollectionState.Caught);
        map.Open(lastOpen: 1);

        map.ClickIsland(1);
        map.Game.Click("MapCanvas", "FishButton");
        var cells = map.Map.ScrollFish!.worldFishItem;
        Assert.All(cells, c => Assert.True(c.SceneObject.ActiveSelf));
        // Cells follow the order of the island's fish list, which is why cell 7 can be matched
        // with fish 7 below.
        Assert.Equal(forest.Fishes, cells.Select(c => c.Id));
        Assert.Equal(map.Control.GetInfoFish(forest.Fishes[7]).Avatar, cells[7].icon!.Sprite!.Name);
        Assert.Equal(map.Control.GetInfoFish(forest.Fishes[0]).HideAvatar, cells[0].icon!.Sprite!.Name);

        // Coral Bay has one fish fewer: its list ends there instead of keeping the forest's last one,
        // and a list left open follows the choice at once.
        map.ClickIsland(0);
        Assert.Equal(bay.Fishes, cells.Where(c => c.SceneObject.ActiveSelf).Select(c => c.Id));
        // Pressing the button afterwards must not bring back the eighth cell that the forest used.
        map.Game.Click("MapCanvas", "FishButton");
        Assert.Equal(bay.Fishes.Count, cells.Count(c => c.SceneObject.ActiveSelf));
        Assert.False(cells[7].SceneObject.ActiveSelf);
        Assert.Equal(map.Control.GetInfoFish(bay.Fishes[1]).Avatar, cells[1].icon!.Sprite!.Name);
        Assert.Equal("3", map.Map.baitText!.Value);
    }
}
