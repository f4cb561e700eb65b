/*
 * Follows a rewarded video request from ShowVideoReward to its answer, which arrives through the
 * callback as true or false, or not at all if the player gives up waiting. The first class mostly
 * uses a scripted provider, where a test decides when a card is ready and which events it raises.
 * The house provider shows the game's own sponsor card instead, which has a five-second count
 * before it can be closed. Collecting the answers in a list lets the tests catch a missing or a
 * double payment.
 */
using Pawfathom.Game.Services;
using Pawfathom.Platform.Services;

namespace Pawfathom.Tests.Services;

public sealed class RewardedCardTests
{
    /// <summary>
    /// Zero means a card is ready beforehand, 2 that it arrives during the wait, and -1 that none
    /// comes.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(2f, true)]
    [InlineData(-1f, false)]
    public void A_request_waits_five_seconds_of_real_time_for_a_card(float readyAfter, bool shown)
    {
        var world = new AdsWorld();
        var provider = world.Scripted;
        if (readyAfter == 0f)
        {
            provider.Ready.Add(AdFormat.Rewarded);
        }

        var answers = new List<bool>();
        // The wait runs on real time: a held game clock does not stretch it.
        world.Game.World.Time.TimeScale = 0f;
        world.Ads.ShowVideoReward(answers.Add);
        // The waiting panel appears only when no card is ready at once.
        Assert.Equal(readyAfter != 0f, world.Ads._loadingAds!.ActiveSelf);

        if (readyAfter > 0f)
        {
            world.Seconds(readyAfter);
            Assert.Empty(provider.Shown);
            provider.Ready.Add(AdFormat.Rewarded);
        }

        // Brings the total to 4.8 seconds in each case: with a card after 2 seconds, 2.8 remain.
        // The 0.4 that follows crosses the five-second limit.
        world.Seconds(4.8f - Math.Max(readyAfter, 0f));
        Assert.Empty(answers);
        world.Seconds(0.4f);

        Assert.Equal(shown ? 1 : 0, provider.Shown.Count);
        Assert.False(world.Ads._loadingAds.ActiveSelf);
        // A shown card has not answered yet, since payment waits for its closing; without a card
        // the answer is no.
        Assert.Equal(shown ? Array.Empty<bool>() : new[] { false }, answers);
        if (shown)
        {
            provider.Raise(AdFormat.Rewarded, AdEvent.Closed);
            world.Frames(2);
            Assert.Equal(new[] { true }, answers);
        }
    }

    /// <summary>
    /// Closing is what pays, so a lone Closed report is enough, and a Rewarded report before or
    /// after it must not pay again.
    /// </summary>
    [Theory]
    [InlineData(new[] { AdEvent.Rewarded, AdEvent.Closed })]
    [InlineData(new[] { AdEvent.Closed, AdEvent.Rewarded })]
    [InlineData(new[] { AdEvent.Closed })]
    public void Closing_a_shown_card_pays_exactly_once_whatever_the_order_of_the_reports(AdEvent[] reports)
    {
        var world = new AdsWorld();
        world.Scripted.Ready.Add(AdFormat.Rewarded);
        var answers = new List<bool>();
        world.Ads.ShowVideoReward(answers.Add);

        foreach (var report in reports)
        {
            world.Scripted.Raise(AdFormat.Rewarded, report);
        }

        world.Frames(3);
        // A repeated Closed, after the request is settled, must be ignored.
        world.Scripted.Raise(AdFormat.Rewarded, AdEvent.Closed);
        world.Frames(3);

        Assert.Equal(new[] { true }, answers);
        Assert.False(world.Ads.isShowingVideoReweard);
    }

    [Fact]
    public void Offline_the_request_is_answered_no_and_nothing_is_shown()
    {
        var world = new AdsWorld();
        // A card is ready, so only the missing network can explain the refusal.
        world.Scripted.Ready.Add(AdFormat.Rewarded);
        ((FixedSystemEnvironment)world.Game.World.Environment).IsNetworkReachable = false;
        var answers = new List<bool>();

        world.Ads.ShowVideoReward(answers.Add);

        Assert.Equal(new[] { false }, answers);
        Assert.Empty(world.Scripted.Shown);
    }

    [Fact]
    public void Giving_up_on_the_wait_drops_the_request_unanswered_and_a_late_card_is_not_shown()
    {
        var world = new AdsWorld();
        var answers = new List<bool>();
        world.Ads.ShowVideoReward(answers.Add);

        world.Game.Click("AdsCanvas", "LoadingAds", "btn_X_ads");
        world.Scripted.Ready.Add(AdFormat.Rewarded);
        // Longer than the five-second wait, so neither its time limit nor the card that is now
        // ready may revive the dropped request.
        world.Seconds(6f);

        Assert.Empty(answers);
        Assert.Empty(world.Scripted.Shown);
        Assert.False(world.Ads._loadingAds!.ActiveSelf);

        // The next request is a request of its own and is answered.
        world.Ads.ShowVideoReward(answers.Add);
        // The card made ready earlier is still there, so this request shows it at once and closing
        // it pays.
        world.Scripted.Raise(AdFormat.Rewarded, AdEvent.Closed);
        world.Frames(3);
        Assert.Equal(new[] { true }, answers);
    }

    [Fact]
    public void A_house_card_holds_the_game_clock_counts_real_time_and_pays_once_when_closed()
    {
        var world = new AdsWorld(new HouseAdProvider());
        var card = SponsorCard.Instance!;
        var time = world.Game.World.Time;
        var answers = new List<bool>();

        world.Ads.ShowVideoReward(answers.Add);
        Assert.True(card.IsShowing);
        Assert.Equal(0f, time.TimeScale);
        Assert.False(string.IsNullOrWhiteSpace(card.titleText!.Value));

        // Something behind the card starting the clock again (a pause form resumed) is undone at once.
        time.TimeScale = 1f;
        world.Frames(1);
        Assert.Equal(0f, time.TimeScale);

        // The game clock is held at zero, so the count can only advance on real time. At 4.8
        // seconds closing must still do nothing.
        world.Seconds(4.8f);
        card.ButtonClose();
        Assert.True(card.IsShowing);
        Assert.False(card.closeButton!.ActiveSelf);
        Assert.Empty(answers);

        world.Seconds(0.4f);
        Assert.True(card.CanClose);
        world.Game.Click("AdsCanvas", "SponsorCard", "Card", "Panel", "Close");
        world.Frames(3);
        // Closing a card that is already closed must not pay a second time.
        card.ButtonClose();
        world.Frames(3);

        Assert.Equal(new[] { true }, answers);
        Assert.False(card.IsShowing);
        Assert.Equal(1f, time.TimeScale);
    }

    /// <summary>
    /// One request more than there are cards, so the last has to wrap round to the first.
    /// </summary>
    [Fact]
    public void The_next_request_shows_the_next_card()
    {
        var world = new AdsWorld(new HouseAdProvider());
        var card = SponsorCard.Instance!;
        var seen = new List<int>();
        for (int i = 0; i < card.cards.Count + 1; i++)
        {
            world.Ads.ShowVideoReward(_ => { });
            seen.Add(card.CurrentCard);
            // Past the five-second count, because the card cannot be closed earlier and has to be
            // gone before the next request.
            world.Seconds(5.1f);
            card.ButtonClose();
            world.Frames(2);
        }

        Assert.Equal(Enumerable.Range(0, card.cards.Count).Append(0), seen);
    }
}

public sealed class SponsorCardKeyTests
{
    [Fact]
    public void Esc_is_held_back_during_the_count_and_closes_the_card_after_it_paying_once()
    {
        var world = new AdsWorld(new HouseAdProvider());
        var card = SponsorCard.Instance!;
        var answers = new List<bool>();
        world.Ads.ShowVideoReward(answers.Add);

        // Within the count: Esc neither closes the card nor answers the request.
        world.Seconds(2f);
        world.Game.PressKey(Pawfathom.Platform.Input.Key.Escape);
        Assert.True(card.IsShowing);
        Assert.Empty(answers);

        // 5.5 seconds in all, so the count is over. The first Esc closes the card and the second
        // must not pay again.
        world.Seconds(3.5f);
        world.Game.PressKey(Pawfathom.Platform.Input.Key.Escape);
        world.Game.PressKey(Pawfathom.Platform.Input.Key.Escape);
        world.Frames(3);

        Assert.False(card.IsShowing);
        Assert.Equal(new[] { true }, answers);
        Assert.Equal(1f, world.Game.World.Time.TimeScale);
    }
}
