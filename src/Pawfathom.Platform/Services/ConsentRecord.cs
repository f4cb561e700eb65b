namespace Pawfathom.Platform.Services;

/// <summary>
/// The consent strings as the consent framework stores them ('0'/'1' per purpose or vendor, the
/// first character for number 1), and whether the player has answered the consent question.
/// </summary>
public sealed record ConsentRecord(
    string PurposeConsents,
    string VendorConsents,
    string VendorLegitimateInterests,
    string PurposeLegitimateInterests,
    bool Decided)
{
    public static ConsentRecord Empty { get; } = new(string.Empty, string.Empty, string.Empty, string.Empty, false);
}
