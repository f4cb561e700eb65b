/*
 * Tests the hit combo of the dive HUD: its text and style, its timeout, the coins it earns with
 * one cat and its wording in two languages. Each call to Combo is one hit, and stepping the
 * fixture runs down the time left for the next. The running count, the best count and the bonus
 * step are separate values that end at different moments, which the reset and timeout tests tell
 * apart.
 */
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Tests.Hud;

public sealed class ComboTests
{
    /// <summary>
    /// Sizes change at 7 and at 15 hits. The rows hold the first and last length of the two lower
    /// bands and the first of the top one.
    /// </summary>
    public static TheoryData<int, float, string> Styles => new()
    {
        { 2, 70f, "#E55AE2" },
        { 6, 70f, "#E55AE2" },
        { 7, 80f, "#F88C01" },
        { 14, 80f, "#F88C01" },
        { 15, 90f, "#FF0000" },
    };

    [Fact]
    public void The_first_hit_shows_nothing_and_the_second_shows_two_hits()
    {
        var hud = new HudFixture().Hud;

        hud.Combo();
        Assert.False(hud.Combos.TextCombo!.SceneObject.ActiveSelf);
        // The first hit is counted although no text appears, otherwise the second could not read
        // 2.
        Assert.Equal(1, hud.Combos.combo);

        hud.Combo();
        Assert.True(hud.Combos.TextCombo.SceneObject.ActiveSelf);
        Assert.Equal("2Hit!", hud.Combos.TextCombo.Value);
        Assert.Equal(ComboCounter.ComboOutline1, hud.Combos.TextCombo.OutlineColor);
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void Each_combo_length_takes_its_style(int hits, float fontSize, string outline)
    {
        var hud = new HudFixture().Hud;
        for (int i = 0; i < hits; i++)
        {
            hud.Combo();
        }

        Assert.True(Color.TryParseHex(outline, out var expected));
        Assert.Equal(fontSize, hud.Combos.TextCombo!.FontSize);
        Assert.Equal(expected, hud.Combos.TextCombo.OutlineColor);
        Assert.Equal(hits + "Hit!", hud.Combos.TextCombo.Value);
    }

    /// <summary>
    /// The gap allowed lies between 1.4 and 1.6 seconds, and every hit starts it afresh: twelve
    /// hits span over 16 seconds without a break. When it runs out the count drops to zero but the
    /// best count stays.
    /// </summary>
    [Fact]
    public void A_hit_every_1_4_seconds_keeps_the_combo_going_and_a_longer_gap_ends_it()
    {
        var fixture = new HudFixture();
        var hud = fixture.Hud;
        for (int i = 0; i < 12; i++)
        {
            hud.Combo();
            fixture.Seconds(1.4f);
        }

        Assert.Equal(12, hud.Combos.combo);
        Assert.True(hud.Combos.TextCombo!.SceneObject.ActiveSelf);

        fixture.Seconds(0.2f);
        Assert.Equal(0, hud.Combos.combo);
        Assert.False(hud.Combos.TextCombo.SceneObject.ActiveSelf);
        Assert.Equal(12, hud.Combos.maxcombo);
    }

    /// <summary>
    /// The bonus step grows by 50 from the fifth hit on: hit five pays 50 and hit six 100, so 150
    /// in all. After the reset the next fifth hit pays 150, for a total of 300.
    /// </summary>
    [Fact]
    public void The_gyroki_bonus_pays_from_the_fifth_hit_and_a_reset_keeps_its_step_until_the_clock_runs_out()
    {
        var fixture = new HudFixture();
        var hud = fixture.Hud;
        Equip.Cat(CatSkinId.Gyroki);
        int before = GameData.Coin;

        for (int i = 0; i < 6; i++)
        {
            hud.Combo();
        }

        Assert.Equal(100, hud.Earnings.bonusCoin);
        Assert.Equal(before + 50 + 100, GameData.Coin);

        // ResetCombo clears the count and its clock at once but not the bonus step. Only the
        // timeout at the end of the test does that.
        hud.ResetCombo();
        Assert.Equal(0, hud.Combos.combo);
        Assert.Equal(0f, hud.Combos.timecombo);
        Assert.Equal(100, hud.Earnings.bonusCoin);

        for (int i = 0; i < 5; i++)
        {
            hud.Combo();
        }

        // The fifth hit of the new combo continues the kept step.
        Assert.Equal(150, hud.Earnings.bonusCoin);
        Assert.Equal(before + 300, GameData.Coin);
        Assert.Equal(300, hud.Earnings.bonusCombo);

        fixture.Seconds(1.6f);
        Assert.Equal(0, hud.Earnings.bonusCoin);
    }

    /// <summary>
    /// Nine hits go well past the fifth, where the bonus would have begun.
    /// </summary>
    [Fact]
    public void Other_cats_get_no_combo_coins()
    {
        var hud = new HudFixture().Hud;
        Equip.Cat(CatSkinId.Default);
        int before = GameData.Coin;
        for (int i = 0; i < 9; i++)
        {
            hud.Combo();
        }

        Assert.Equal(before, GameData.Coin);
        Assert.Equal(0, hud.Earnings.bonusCombo);
    }

    [Theory]
    [InlineData(false, "WAVE 3", "2Hit!", "Combo x4")]
    [InlineData(true, "ĐỢT 3", "2 Trúng!", "x4")]
    public void The_wave_the_combo_and_the_best_combo_read_in_the_players_language(bool vietnamese, string wave, string combo, string best)
    {
        var hud = new HudFixture().Hud;
        if (vietnamese)
        {
            LanguageManager.Instance!.SetLanguage_Vietnamese();
        }

        // The wave number passed in counts from zero, so 2 is shown as wave 3.
        hud.UpdateTextDay(2);
        hud.Combo();
        hud.Combo();

        Assert.Equal(wave, hud.Gauges.TextDay!.Value);
        Assert.Equal(combo, hud.Combos.TextCombo!.Value);
        Assert.Equal(best, HudTexts.BestCombo(4));
    }
}
