/*
 * Tests the offer to continue a dive that has run out of oxygen, with three kinds of ad provider:
 * house cards, a scripted one and none. Every test starts from OutOfOxygen, which opens the offer
 * and returns a list that grows when the offer reports that it closed. An empty list thus means
 * the dive was not given up, while the round's State and OxygenLeft show whether it was revived.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Services;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Services;
using Pawfathom.Tests.Services;

namespace Pawfathom.Tests.Hud;

public sealed class VideoContinueTests
{
    /// <summary>
    /// The provider has to be registered before the fixture boots the game with those services. No
    /// coins, the Continue state and a reserve of -300 are then set by hand, since the fake round
    /// spends no oxygen itself.
    /// </summary>
    private static HudFixture OutOfOxygen(IAdProvider provider, out List<int> closed)
    {
        var services = new ServiceRegistry();
        services.Register(provider);
        var fixture = new HudFixture(services: services);
        fixture.FlyDown();
        GameData.Coin = 0;
        fixture.Round.State = GameState.Continue;
        fixture.Round.OxygenLeft = -300f;
        var log = new List<int>();
        closed = log;
        fixture.Hud.ShowContinue(() => log.Add(1));
        return fixture;
    }

    [Fact]
    public void The_offer_never_closes_under_a_card_and_a_card_watched_to_its_end_brings_a_quarter_of_the_oxygen_back()
    {
        var fixture = OutOfOxygen(new HouseAdProvider(), out var closed);
        var offer = fixture.Hud.Results._continue!;
        // Lets the countdown run for a moment, so that the text kept here is one the card must
        // hold still for the next 20 seconds.
        fixture.Seconds(1.5f);
        string count = offer.CountDown!.Value;

        offer.Button_Watch_Video();
        var card = SponsorCard.Instance!;
        Assert.True(card.IsShowing);
        fixture.Seconds(20f);

        Assert.True(offer.IsOpen);
        Assert.Empty(closed);
        Assert.Equal(count, offer.CountDown.Value);
        Assert.Equal(GameState.Continue, fixture.Round.State);

        card.ButtonClose();
        fixture.Game.Host.Step(3);

        Assert.False(offer.IsOpen);
        Assert.Equal(GameState.Playing, fixture.Round.State);
        // The refill is added to the reserve and does not replace it: if the full value were 1000,
        // -300 would become -300 + 250 = -50.
        Assert.Equal(-300f + GameControl.Instance!.GetValueOxygen / 4f, fixture.Round.OxygenLeft, 3);
        // Waits on to show that a countdown left over from the offer does not report a close
        // later.
        fixture.Seconds(10f);
        Assert.Empty(closed);
    }

    [Fact]
    public void A_card_that_answers_after_the_offer_has_closed_does_not_revive_the_dive()
    {
        var provider = new ScriptedAdProvider();
        provider.Ready.Add(AdFormat.Rewarded);
        var fixture = OutOfOxygen(provider, out var closed);
        var offer = fixture.Hud.Results._continue!;

        offer.Button_Watch_Video();
        // The scripted provider reports nothing until the test raises an event, and here the
        // countdown is not held, so the offer runs out with the video still unanswered.
        fixture.Seconds(ContinuePanel.OfferTime + 0.5f);
        Assert.Single(closed);
        // Set by hand because the close callback only logs. The late Closed event must then change
        // neither this state nor the oxygen.
        fixture.Round.State = GameState.Over;
        provider.Raise(AdFormat.Rewarded, AdEvent.Closed);
        fixture.Game.Host.Step(3);

        Assert.Equal(GameState.Over, fixture.Round.State);
        Assert.Equal(-300f, fixture.Round.OxygenLeft);
    }

    [Fact]
    public void Short_of_coins_the_coin_button_is_grey_and_says_so_and_without_videos_so_is_the_video_button()
    {
        var fixture = OutOfOxygen(new NoAdProvider(), out var closed);
        var offer = fixture.Hud.Results._continue!;
        Assert.Equal(ContinuePanel.ShortOfCoins, offer.coinButton!.Color);
        Assert.Equal(ContinuePanel.ShortOfCoins, offer.videoButton!.Color);
        Assert.False(offer.shortOfCoins!.ActiveSelf);

        offer.Button_Coin();
        Assert.True(offer.shortOfCoins.ActiveSelf);
        offer.Button_Watch_Video();
        // Just long enough for the notice to go away, yet short enough for the offer to be still
        // open.
        fixture.Seconds(ContinuePanel.ShortOfCoinsTime + 0.1f);

        Assert.False(offer.shortOfCoins.ActiveSelf);
        Assert.True(offer.IsOpen);
        Assert.Empty(closed);
        // Passes both when no card object exists and when one exists but is not showing.
        Assert.Null(SponsorCard.Instance is { IsShowing: true } ? "a card" : null);
    }

    [Fact]
    public void With_sponsor_cards_the_video_button_is_lit()
    {
        var fixture = OutOfOxygen(new HouseAdProvider(), out _);

        Assert.Equal(Color.White, fixture.Hud.Results._continue!.videoButton!.Color);
    }
}
