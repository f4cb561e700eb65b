/*
 * Tests the shipped gift calendar and reminder plan, first the calendar as loaded and then both
 * with a deliberate edit. The edits are made on the JSON text of an in-memory copy of the shipped
 * assets, which Check runs through ContentValidator and turns into printed lines. An expected line
 * must match in full, so rewording a validator message breaks these tests.
 */
using Pawfathom.Game.Data;

namespace Pawfathom.Tests.Data;

/// <summary>The gift calendar and the reminder plan as the content check reads them.</summary>
public sealed class ComingBackContentTests
{
    private static List<string> Check(MemoryAssetSource assets) =>
        ContentValidator.Validate(assets, ValidationOptions.CatalogOnly).Select(p => p.ToString()).ToList();

    [Fact]
    public void The_shipped_calendar_gives_chens_and_the_saw_gun_and_ends_with_the_gun()
    {
        var gifts = CatalogLoader.Load(MemoryAssetSource.FromShipped()).Catalog.Daily.gifts;

        Assert.Single(gifts, g => g.GiftType == GiftType.SkinCat && g.Value == (int)CatSkinId.Chens);
        Assert.Equal((GiftType.SkinGun, (int)GunSkinId.Saw), (gifts[^1].GiftType, gifts[^1].Value));
    }

    [Theory]
    [InlineData("{ \"GiftType\": \"SkinCat\", \"Value\": 9 }", "{ \"GiftType\": \"Coin\", \"Value\": 50 }",
        "catalog/daily.json: gifts: cat Chens is priced as a daily gift and must be given by exactly one day (is given by 0)")]
    [InlineData("{ \"GiftType\": \"SkinGun\", \"Value\": 5 }", "{ \"GiftType\": \"SkinGun\", \"Value\": 12 }",
        "catalog/daily.json: gifts[13]: gives gun 12, which the catalog does not have")]
    [InlineData("{ \"GiftType\": \"Coin\", \"Value\": 300 }", "{ \"GiftType\": \"Coin\", \"Value\": 0 }",
        "catalog/daily.json: gifts[0]: Value must be above 0 (is 0)")]
    public void A_calendar_that_loses_a_daily_only_item_or_gives_nothing_is_refused(string day, string replacement, string problem)
    {
        var assets = MemoryAssetSource.FromShipped();
        // Replace leaves the text as it is when the day is not found, so reformatting daily.json
        // would make the expected problem fail to appear. Swapping out the Chens day, for example,
        // leaves 0 days giving that cat.
        assets[CatalogFiles.Daily] = assets[CatalogFiles.Daily].Replace(day, replacement);

        Assert.Contains(problem, Check(assets));
    }

    [Fact]
    public void A_reminder_plan_whose_vietnamese_slots_differ_from_the_english_ones_is_refused()
    {
        var assets = MemoryAssetSource.FromShipped();
        int vietnamese = assets[CatalogFiles.Notifications].IndexOf("\"V_VIETNAM\"", StringComparison.Ordinal);
        string json = assets[CatalogFiles.Notifications];
        // Searching from the Vietnamese marker skips everything before it. Only the first match
        // after it goes from 2 to 3, so that slot no longer agrees with the English one.
        int at = json.IndexOf("\"timePush\": 2,", vietnamese, StringComparison.Ordinal);
        assets[CatalogFiles.Notifications] = json[..at] + "\"timePush\": 3," + json[(at + "\"timePush\": 2,".Length)..];

        Assert.Contains("catalog/notifications.json: list_NotificationDays[0].list_LanguageTimes[7].list_Times[0]: is at another time than the English slot",
            Check(assets));
    }
}
