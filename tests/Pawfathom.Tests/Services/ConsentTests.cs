/*
 * Checks how stored consent decides whether ads may show. The rules are tried alone on hand-made
 * ConsentRecord values, the file format on its own through ConsentFile, and the whole start-up
 * through an AdsWorld running over a MemoryConsentStore. In the start-up tests the answer travels
 * from the store or the question panel to world.Ads, whose flags are then read.
 * ConsentQuestion.Instance and LoadingManager.Instance are static, so they are read only after the
 * world has been built.
 */
using Pawfathom.Platform.Storage;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Services;
using Pawfathom.Platform.Services;

namespace Pawfathom.Tests.Services;

public sealed class ConsentTests
{
    /// <summary>
    /// Only the 755th character is '1', so a record passes only if exactly that position is read;
    /// an index off by one finds '0' or the end of the string.
    /// </summary>
    private static readonly string Vendor755 = new string('0', 754) + "1";

    /// <summary>
    /// Positions count from one. In the fourth row purpose 1 has consent and 2, 7, 9 and 10 come by
    /// interest, which is enough for ads but not for personalised ones; the fifth row adds consent
    /// for 3 and 4 and gets both. The sixth row drops the vendor interest, so the purpose interests
    /// no longer count.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "", false, false)]
    [InlineData("1111111111", "", "", "", false, false)]
    [InlineData("1111111111", "VENDOR", "", "", true, true)]
    [InlineData("1000000000", "VENDOR", "VENDOR", "0100001011", true, false)]
    [InlineData("1011000000", "VENDOR", "VENDOR", "0100001011", true, true)]
    [InlineData("1000000000", "VENDOR", "", "0100001011", false, false)]
    [InlineData("1111111111", "SHORT", "", "", false, false)]
    public void Consent_needs_purpose_one_and_the_vendor_and_each_measured_purpose_by_consent_or_interest(
        string purposes, string vendors, string vendorInterests, string purposeInterests, bool ads, bool personalised)
    {
        // Attribute arguments must be constants, which a built string is not, so the rows carry
        // short names that are expanded here. "SHORT" is all ones but ends one character before
        // position 755.
        string Expand(string s) => s switch
        {
            "VENDOR" => Vendor755,
            "SHORT" => new string('1', 754),
            _ => s,
        };
        var record = new ConsentRecord(purposes, Expand(vendors), Expand(vendorInterests), purposeInterests, true);

        Assert.Equal(ads, ConsentRules.CanShowAds(record));
        Assert.Equal(personalised, ConsentRules.CanShowPersonalizedAds(record));
    }

    [Fact]
    public void A_damaged_consent_file_means_no_consent_and_the_game_still_starts()
    {
        // The store holds a full acceptance, so the refusals below can only come from the damage.
        var consent = new MemoryConsentStore(ConsentRules.Accepted()) { Damaged = true };
        var world = new AdsWorld(consent: consent);

        Assert.False(world.Ads.isCMPConsent());
        Assert.False(world.Ads.ConsentFlag);
        Assert.False(world.Scripted.Consent);
        Assert.False(world.Ads.isShowAOAWithLoadingAds);
        // Damage counts as no consent, but it does not open the question at this start.
        Assert.False(ConsentQuestion.Instance!.IsAsking);
        Assert.True(world.Game.Lines.Contains("consentError"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_the_first_start_the_question_holds_the_loading_screen_and_the_answer_is_stored(bool accept)
    {
        var consent = new MemoryConsentStore();
        // The world is left unbooted so that the test can step through loading itself and catch
        // the question while it is open.
        var world = new AdsWorld(consent: consent, boot: false);
        var game = world.Game;
        game.Boot();
        Assert.True(game.Host.StepUntil(() => ConsentQuestion.Instance is { IsAsking: true }, 600));
        // Five more seconds with no answer show that loading waits for the click and not for a
        // timer.
        game.Host.StepSeconds(5f);
        Assert.NotEqual("UI", game.ActiveScene);
        Assert.True(world.Ads.isShowAOAWithLoadingAds);

        game.Click("AdsCanvas", "ConsentQuestion", "Question", "Panel", accept ? "Accept" : "Decline");

        Assert.True(game.Host.StepUntil(() => game.ActiveScene == "UI" && LoadingManager.Instance.root is { ActiveSelf: false }, 60 * 30));
        // Declining is written too, exactly once, and marks the record as decided.
        Assert.Equal(1, consent.Writes);
        Assert.True(consent.Record.Decided);
        Assert.Equal(accept, world.Ads.isCMPConsent());
        Assert.Equal(accept, world.Ads.ConsentFlag);
    }

    [Fact]
    public void A_player_who_declined_is_not_asked_again_until_a_re_ask()
    {
        var world = new AdsWorld();
        Assert.False(ConsentQuestion.Instance!.IsAsking);
        Assert.Equal(0, world.Consent.Writes);
        var asked = new List<bool>();

        // The level check answers false and the direct request answers true. Both callbacks must
        // have run by the assert, since no frame is stepped in between.
        world.Ads.CheckReloadCMP_With_Level(4, asked.Add);
        world.Ads.CheckShowCMPConsent(asked.Add);

        Assert.Equal(new[] { false, true }, asked);
        Assert.True(ConsentQuestion.Instance.IsAsking);
    }

    [Theory]
    [InlineData("{ \"IABTCF_PurposeConsents\": \"1111111111\", \"decided\": true }", true)]
    [InlineData("{}", false)]
    public void The_consent_file_reads_its_strings_and_whether_the_player_answered(string text, bool decided)
    {
        var record = ConsentFile.Parse(text, "consent.json");

        Assert.Equal(decided, record.Decided);
        // A key missing from the file reads as an empty string, not as null.
        Assert.Equal(decided ? "1111111111" : string.Empty, record.PurposeConsents);
        Assert.Equal(string.Empty, record.VendorConsents);
    }

    /// <summary>
    /// In order: text cut off, a root that is not an object, a number where a string belongs, and a
    /// character other than 0 or 1.
    /// </summary>
    [Theory]
    [InlineData("{ \"IABTCF_PurposeConsents\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"IABTCF_VendorConsents\": 101 }")]
    [InlineData("{ \"IABTCF_PurposeConsents\": \"11x1\" }")]
    public void A_consent_file_that_is_not_what_it_should_be_is_damaged(string text)
    {
        Assert.Throws<ConsentStoreException>(() => ConsentFile.Parse(text, "consent.json"));
    }

    [Fact]
    public void An_answer_written_to_the_consent_file_reads_back()
    {
        // The folder is named but not created, so the first Read meets a missing file and returns
        // Empty, and the write has to succeed without the test preparing a folder.
        string folder = Path.Combine(Path.GetTempPath(), "pawfathom-consent-" + Guid.NewGuid().ToString("N"));
        try
        {
            var file = new ConsentFile(Path.Combine(folder, ConsentFile.FileName));
            Assert.Equal(ConsentRecord.Empty, file.Read());

            Assert.True(file.Write(ConsentRules.Accepted()));

            Assert.Equal(ConsentRules.Accepted(), file.Read());
            Assert.True(ConsentRules.CanShowPersonalizedAds(file.Read()));
        }
        finally
        {
            // If the test failed before anything was written there is no folder, and deleting it
            // would throw and hide the first failure.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }
}
