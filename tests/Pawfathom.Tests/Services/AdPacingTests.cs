/*
 * Checks how remote settings shape the showing of sponsor cards: the wait before a resume card,
 * the fallback for unreadable values and the switch for house interstitials. Each test boots a
 * game through AdsWorld with its own settings, then moves time, focus or the provider's events by
 * hand and reads the manager's state.
 */
using Pawfathom.Game.Services;

namespace Pawfathom.Tests.Services;

public sealed class AdPacingTests
{
    [Theory]
    [InlineData("1", 8.5f, false)]
    [InlineData("1", 9.5f, true)]
    [InlineData("0", 12f, false)]
    public void After_a_card_closes_the_resume_card_waits_out_its_block_time(string resume, float after, bool shown)
    {
        var remote = new Dictionary<string, string> { ["AdSetting_ResumeGame"] = resume, ["Time_ResumeGame"] = "10" };
        var world = new AdsWorld(remote: remote);
        var provider = world.Scripted;
        provider.Ready.Add(AdFormat.Rewarded);
        provider.Raise(AdFormat.AppOpen, AdEvent.Ready);
        world.Ads.ShowVideoReward(_ => { });
        provider.Raise(AdFormat.Rewarded, AdEvent.Closed);

        world.Seconds(after);
        world.LeaveAndReturn();

        Assert.Equal(shown, provider.Shown.Contains(AdFormat.AppOpen));
        Assert.Equal(shown, world.Ads.isResumeShowAD);
    }

    [Fact]
    public void A_remote_file_with_bad_items_keeps_the_good_ones_and_the_defaults()
    {
        var remote = new Dictionary<string, string>
        {
            ["AdSetting_level"] = "2, x, 35",
            ["AdSetting_play"] = "one,two",
            ["Time_ResumeGame"] = "ten",
            ["AdSetting_ResumeGame"] = "",
            ["CMP_RESET_GAME"] = "4,;7, 9",
            ["level_show_rate"] = "5,9",
        };
        var world = new AdsWorld(remote: remote);
        var ads = world.Ads;

        // Bad items are dropped and not replaced, so the list gets shorter; the default stands
        // only when no item can be read, as with AdSetting_play.
        Assert.Equal(new[] { 2, 35 }, ads.SettingLevel);
        Assert.Equal(new[] { 2, 2, 2, 2, 2 }, ads.SettingPlay);
        Assert.Equal(new[] { 45, 45, 50, 55, 55 }, ads.SettingTimeNormal);
        Assert.Equal(new[] { 5, 9 }, ads.SettingShowRate);
        // Items are split at commas alone, so ;7 is one bad item and 7 is lost with it.
        Assert.Equal(new[] { 4, 9 }, ads.SettingShowCMP);
        Assert.Equal(10, ads.Timer_Resume);
        Assert.Equal(1, ads.AdSetting_Resume);
        Assert.True(world.Game.Lines.Contains("'Time_ResumeGame'"));
        Assert.True(world.Game.Lines.Contains("'AdSetting_play'"));
    }

    [Fact]
    public void Without_a_remote_file_the_defaults_stand_and_interstitials_stay_off()
    {
        var world = new AdsWorld(new HouseAdProvider());
        var ads = world.Ads;
        // Starts as null so that a callback that was never called fails the check below.
        bool? answer = null;

        ads.showIntertital(false, false, false, ok => answer = ok, "BACK");

        // The caller is told true though no card was shown, so the game goes on.
        Assert.True(answer);
        Assert.False(SponsorCard.Instance!.IsShowing);
        Assert.False(ads.IsAdAvailable());
        Assert.Equal(new[] { 2, 15, 35, 60, 100 }, ads.SettingLevel);
        Assert.Empty(ads.SettingShowCMP);
        Assert.Equal(10, ads.Timer_Resume);
    }

    [Fact]
    public void The_remote_file_can_turn_on_house_interstitials_which_close_at_once()
    {
        var world = new AdsWorld(new HouseAdProvider(), new Dictionary<string, string> { ["HouseInterstitial"] = "1" });
        var card = SponsorCard.Instance!;

        world.Ads.showIntertital(false, false, false, null, "BACK");

        Assert.True(card.IsShowing && card.CanClose);
        Assert.True(world.Ads.isShowingIntertitial);
        card.ButtonClose();
        // The showing flag is read only after frames have passed, not straight after the button.
        world.Frames(2);
        Assert.False(world.Ads.isShowingIntertitial);
        Assert.False(world.Ads.isCanshowADReumseCheck);
    }
}
