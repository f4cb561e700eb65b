using Pawfathom.Platform.Services;

namespace Pawfathom.Game.Services;

/// <summary>
/// The consent framework's checks over the stored strings: which purposes the player agreed to,
/// or allowed by legitimate interest, for the sponsor network the game uses (vendor 755).
/// </summary>
public static class ConsentRules
{
    public const string PURPOSE_CONSENT_KEY = "IABTCF_PurposeConsents";
    public const string VENDOR_CONSENT_KEY = "IABTCF_VendorConsents";
    public const string VENDOR_LI_KEY = "IABTCF_VendorLegitimateInterests";
    public const string PURPOSE_LI_KEY = "IABTCF_PurposeLegitimateInterests";

    public const int Vendor = 755;

    private static readonly int[] BasicAds = { 1 };
    private static readonly int[] PersonalisedAds = { 1, 3, 4 };
    private static readonly int[] MeasuredPurposes = { 2, 7, 9, 10 };

    /// <summary>Position <paramref name="index"/> (the first is 1) of <paramref name="input"/> is '1'.</summary>
    public static bool HasAttribute(string input, int index) => index >= 1 && input.Length >= index && input[index - 1] == '1';

    public static bool HasConsentFor(IReadOnlyList<int> purposes, string purposeConsent, bool hasVendorConsent)
    {
        if (!hasVendorConsent)
        {
            return false;
        }

        foreach (int p in purposes)
        {
            if (!HasAttribute(purposeConsent, p))
            {
                return false;
            }
        }

        return true;
    }

    public static bool HasConsentOrLegitimateInterestFor(IReadOnlyList<int> purposes, string purposeConsent, string purposeLI,
        bool hasVendorConsent, bool hasVendorLI)
    {
        foreach (int p in purposes)
        {
            bool byInterest = HasAttribute(purposeLI, p) && hasVendorLI;
            bool byConsent = HasAttribute(purposeConsent, p) && hasVendorConsent;
            if (!byInterest && !byConsent)
            {
                return false;
            }
        }

        return true;
    }

    public static bool CanShowAds(ConsentRecord r)
    {
        bool vendor = HasAttribute(r.VendorConsents, Vendor);
        bool vendorLI = HasAttribute(r.VendorLegitimateInterests, Vendor);
        return HasConsentFor(BasicAds, r.PurposeConsents, vendor)
            && HasConsentOrLegitimateInterestFor(MeasuredPurposes, r.PurposeConsents, r.PurposeLegitimateInterests, vendor, vendorLI);
    }

    public static bool CanShowPersonalizedAds(ConsentRecord r)
    {
        bool vendor = HasAttribute(r.VendorConsents, Vendor);
        bool vendorLI = HasAttribute(r.VendorLegitimateInterests, Vendor);
        return HasConsentFor(PersonalisedAds, r.PurposeConsents, vendor)
            && HasConsentOrLegitimateInterestFor(MeasuredPurposes, r.PurposeConsents, r.PurposeLegitimateInterests, vendor, vendorLI);
    }

    /// <summary>What the player's "Accept" stores: every purpose and the vendor's bit.</summary>
    public static ConsentRecord Accepted()
    {
        string vendors = new string('0', Vendor - 1) + "1";
        return new ConsentRecord("1111111111", vendors, vendors, "1111111111", true);
    }

    /// <summary>What "Decline" stores: nothing agreed, but the question answered.</summary>
    public static ConsentRecord Declined() => new("0000000000", string.Empty, string.Empty, "0000000000", true);
}
