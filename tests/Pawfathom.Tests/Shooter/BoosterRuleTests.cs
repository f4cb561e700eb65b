/*
 * Tests BoosterRules.Press by itself, without a scene. The call receives the button, whether the
 * dive is playing, the remaining cooldown and the stock, updates the enable flag and the selection
 * by reference, and returns what the press led to.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Boosters;

namespace Pawfathom.Tests.Shooter;

public class BoosterRuleTests
{
    [Fact]
    public void An_empty_stock_opens_the_shop_and_selects_nothing()
    {
        bool enable = false;
        var selected = BoosterId.None;
        // Everything else would allow the press, so the stock of 0 alone sends the player to the
        // shop, with both references left as they were.
        Assert.Equal(BoosterPress.OpenShop, BoosterRules.Press(BoosterId.Bait, true, 0f, 0, ref enable, ref selected));
        Assert.False(enable);
        Assert.Equal(BoosterId.None, selected);
    }

    [Fact]
    public void A_second_press_on_any_button_clears_the_selection()
    {
        bool enable = false;
        var selected = BoosterId.None;
        Assert.Equal(BoosterPress.Selected, BoosterRules.Press(BoosterId.Bait, true, 0f, 3, ref enable, ref selected));
        Assert.Equal(BoosterId.Bait, selected);

        // Pressing a different button while Bait is selected does not switch to FishNet; it only
        // clears, and a further press would be needed to select.
        Assert.Equal(BoosterPress.Cleared, BoosterRules.Press(BoosterId.FishNet, true, 0f, 3, ref enable, ref selected));
        Assert.Equal(BoosterId.None, selected);
        Assert.False(enable);
    }

    /// <summary>
    /// Each case breaks only one condition, a running cooldown or a dive not playing, which shows
    /// that either is enough to ignore the press.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void A_cooling_button_or_a_dive_not_playing_ignores_the_press_even_to_deselect(bool playing, float cooldown)
    {
        bool enable = true;
        var selected = BoosterId.Snow;
        Assert.Equal(BoosterPress.Ignored, BoosterRules.Press(BoosterId.Snow, playing, cooldown, 3, ref enable, ref selected));
        Assert.True(enable);
        Assert.Equal(BoosterId.Snow, selected);
    }
}
