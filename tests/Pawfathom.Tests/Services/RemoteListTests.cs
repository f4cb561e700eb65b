/*
 * Checks how the ads manager reads its remote settings and how the game then uses them. Each test
 * builds its own world, with a remote value where it needs one, then reads the parsed lists, plays
 * a round trip to the home screen, or searches the captured log.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Tests.Services;

/// <summary>The remote lists as the game uses them: the rating milestones, the level bands and a bad list's log line.</summary>
public sealed class RemoteListTests
{
    /// <summary>
    /// The dialog opens only when the count of returns is in the list: 2 and 5 ask, 1 and 4 do not.
    /// The spaces in the remote text must not matter.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_remote_rating_list_is_the_list_the_home_asks_at(int returns, bool asked)
    {
        var world = new AdsWorld(remote: new Dictionary<string, string> { [AdsManager.KeyShowRate] = " 2 , 5" });
        Assert.Equal([2, 5], world.Ads.SettingShowRate);
        // Set one short, because coming home adds one.
        GameData.DayStart = returns - 1;

        RootManager.Instance!.PlayGame(true);
        world.Game.StepUntilLoaded(LoadingManager.SCENE_GAME);
        RootManager.Instance.BackHome();
        world.Game.StepUntilLoaded(LoadingManager.SCENE_HOME);
        world.Frames(2);

        Assert.Equal(returns, GameData.DayStart);
        Assert.Equal(asked, DialogManager.Instance!.yesNoDialog!.ActiveSelf);
    }

    /// <summary>
    /// The index is that of the last listed level reached: 60 is the fourth entry, so 3, and 99
    /// stays there. Level 1, below the first entry, and 500, above the last, both give 0.
    /// </summary>
    [Theory]
    [InlineData(60, 3)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(15, 1)]
    [InlineData(99, 3)]
    [InlineData(500, 0)]
    public void A_levels_band_is_looked_up_in_the_level_list_not_in_the_per_band_values(int level, int index)
    {
        var world = new AdsWorld();

        Assert.Equal([2, 15, 35, 60, 100], world.Ads.SettingLevel);
        Assert.Equal(index, world.Ads.GetIndexData(level, [45, 45, 50, 55, 55]));
    }

    /// <summary>
    /// One warning names the rejected parts together; in "3,z" the valid 3 is not named.
    /// </summary>
    [Theory]
    [InlineData("x,y", "'x', 'y'")]
    [InlineData("3,z", "'z'")]
    public void A_bad_remote_list_is_logged_once(string text, string named)
    {
        var world = new AdsWorld(remote: new Dictionary<string, string> { [AdsManager.KeyShowRate] = text });

        var lines = world.Game.Lines.Lines.Where(l => l.Level == LogLevel.Warning && l.Message.Contains(AdsManager.KeyShowRate, StringComparison.Ordinal))
            .Select(l => l.Message).ToList();
        Assert.Single(lines);
        Assert.Contains(named, lines[0], StringComparison.Ordinal);
    }
}
