using Pawfathom.Game.Bots;
using Pawfathom.Game.Data;
using Pawfathom.Tests.Home;
using static Pawfathom.Game.Bots.HomeSpending;

namespace Pawfathom.Tests.Bots;

public sealed class HomeSpendingTests
{
    // Coins, fish bones, the default cat's two levels: the rule's pick (the cheapest affordable).
    public static TheoryData<int, int, int, Kind?> Picks => new()
    {
        { 799, 0, 0, null },
        { 900, 0, 0, Kind.CatOxygen },
        { 1000, 0, 4, Kind.OxyTank },
        { 1500, 0, 4, Kind.OxyTank },
        { 0, 25, 0, Kind.Cat },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void The_bot_picks_the_cheapest_thing_it_can_pay_for(int coins, int bones, int levels, Kind? expected)
    {
        _ = new HomePanelFixture(s =>
        {
            HomePanelFixture.Set(s, GameData.KeyCoin, coins);
            HomePanelFixture.Set(s, GameData.KeyFishBone, bones);
            // Both levels of the default cat are set alike. At 0, 900 coins go to the cat's
            // oxygen; at 4, the cat's levels are out of the running and 1000 coins go to the tank.
            HomePanelFixture.Set(s, GameData.KeyPropertyOxygenSkinCat(CatSkinId.Default), levels);
            HomePanelFixture.Set(s, GameData.KeyPropertySpeedSkinCat(CatSkinId.Default), levels);
        });
        // The rule returns null when nothing is affordable, as with 799 coins, and the expected
        // null stands for that.
        Assert.Equal(expected, Pick()?.Kind);
    }

    [Fact]
    public void The_bot_buys_through_the_panels_buttons_until_nothing_is_affordable()
    {
        var home = new HomePanelFixture(s =>
        {
            HomePanelFixture.Set(s, GameData.KeyCoin, 800 + 800 + 900 + 1400 + 1600 + 1600 + 2000 + 2400 + 100);
            HomePanelFixture.Set(s, GameData.KeyFishBone, 25);
        });

        var made = SpendAll(home.Game.Host);

        // The fish-bone cat first (it costs no coins), then the new cat's levels and the tank, twice over, the tank once more and the boat.
        Assert.Equal([Kind.Cat, Kind.CatOxygen, Kind.CatSpeed, Kind.OxyTank, Kind.OxyTank, Kind.CatOxygen, Kind.CatSpeed, Kind.OxyTank, Kind.Boat],
            made.Select(c => c.Kind));
        Assert.Equal((100, 0), (GameData.Coin, GameData.FishBone));
        Assert.Equal(CatSkinId.Axe, GameData.SkinCat);
        Assert.Equal((2, 2), (GameData.GetPropertyOxygenSkinCat(CatSkinId.Axe), GameData.GetPropertySpeedSkinCat(CatSkinId.Axe)));
        Assert.Equal(1, GameData.Boat);
        Assert.Equal(1, HighestOpenIsland());
        Assert.Equal("boat=1 home=0 tank=1:0 cat=Axe", Summary());
        // Every panel is closed again and the home is idle.
        Assert.True(home.Home.home!.ActiveSelf);
        Assert.False(home.Upgrades.SceneObject.ActiveSelf || home.Roster.SceneObject.ActiveSelf || home.Popups.group!.ActiveSelf);
    }
}
