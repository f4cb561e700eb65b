/*
 * Checks the gift calendar in both directions: first that each day gives something valid, then
 * that each cat or gun priced as a daily gift is given by exactly one day. Ids are list positions
 * in the catalog, so reordering the cat or gun list changes what a gift's Value refers to.
 */
namespace Pawfathom.Game.Data;

/// <summary>
/// The gift calendar: at least one day, amounts above zero, cats and guns that exist, and every
/// cat and gun priced as a daily gift given by exactly one day (nothing else gives them).
/// </summary>
internal static class DailyChecks
{
    public static void Check(Catalog catalog, ProblemList problems)
    {
        const string file = CatalogFiles.Daily;
        var gifts = catalog.Daily.gifts;
        if (gifts.Count == 0)
        {
            problems.Add(file, "gifts", "holds no day");
            // Stopping here leaves an empty calendar as one problem; going on would add another
            // for each cat and gun priced as a daily gift.
            return;
        }

        for (int i = 0; i < gifts.Count; i++)
        {
            var gift = gifts[i];
            string record = $"gifts[{i}]";
            switch (gift.GiftType)
            {
                case GiftType.Coin:
                case GiftType.FishBone:
                case GiftType.Booster:
                    problems.Positive(file, record, "Value", gift.Value);
                    break;
                // The guard lets only bad ids into this case: with 5 cats, 0 to 4 match no case
                // and pass, while -1 and 5 are reported.
                case GiftType.SkinCat when gift.Value < 0 || gift.Value >= catalog.Cat.inputCatList.Count:
                    problems.Add(file, record, $"gives cat {gift.Value}, which the catalog does not have");
                    break;
                case GiftType.SkinGun when gift.Value < 0 || gift.Value >= catalog.Weapon.GunInfos.Count:
                    problems.Add(file, record, $"gives gun {gift.Value}, which the catalog does not have");
                    break;
            }
        }

        for (int id = 0; id < catalog.Cat.inputCatList.Count; id++)
        {
            if (catalog.Cat.inputCatList[id].Price.State == BuyState.Daily)
            {
                ExpectOnce(file, gifts, GiftType.SkinCat, id, $"cat {(CatSkinId)id}", problems);
            }
        }

        for (int id = 0; id < catalog.Weapon.GunInfos.Count; id++)
        {
            if (catalog.Weapon.GunInfos[id].Price.State == BuyState.Daily)
            {
                ExpectOnce(file, gifts, GiftType.SkinGun, id, $"gun {(GunSkinId)id}", problems);
            }
        }
    }

    private static void ExpectOnce(string file, List<Gift> gifts, GiftType type, int id, string what, ProblemList problems)
    {
        // Both 0 days and 2 or more days are reported, and the count goes into the message to tell
        // a missing gift from a repeated one.
        int days = gifts.Count(g => g.GiftType == type && g.Value == id);
        if (days != 1)
        {
            problems.Add(file, "gifts", $"{what} is priced as a daily gift and must be given by exactly one day (is given by {days})");
        }
    }
}
