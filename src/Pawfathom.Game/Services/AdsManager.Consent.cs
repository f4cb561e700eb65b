using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Services;

namespace Pawfathom.Game.Services;

/// <summary>The consent check before anything loads, and the two ways to ask again.</summary>
public sealed partial class AdsManager
{
    /// <summary>The player's stored answer allows sponsor content (plain or personalised). Read afresh each time.</summary>
    public bool isCMPConsent()
    {
        var record = _consent?.ReadStrings() ?? ConsentRecord.Empty;
        bool a = ConsentRules.CanShowAds(record);
        bool b = ConsentRules.CanShowPersonalizedAds(record);
        Log.Info("isCMPConsent CanShowAds: " + a + " ----- CanShowPersonalizedAds: " + b);
        return a || b;
    }

    /// <summary>The stored answer as the settings show it: true accepted, false declined, null never answered.</summary>
    public bool? ConsentAnswer
    {
        get
        {
            var record = (_consent ??= new ConsentService(World.Services.Get<IConsentStore>())).ReadStrings();
            if (!record.Decided)
            {
                return null;
            }

            return ConsentRules.CanShowAds(record) || ConsentRules.CanShowPersonalizedAds(record);
        }
    }

    private void StartConsent()
    {
        bool consent = isCMPConsent();
        Log.Info("CMP: START :isCMPConsent: " + consent);
        InitLoadAds(true);
        if (!consent)
        {
            ResetConsent();
            return;
        }

        SetConsentFlag(true);
        InitLoadingAds();
        ShowAdIfAvailable();
    }

    private void ResetConsent(bool askAgain = false)
    {
        isShowAOAWithLoadingAds = true;
        var consent = _consent ??= new ConsentService(World.Services.Get<IConsentStore>());
        consent.Reset(askAgain);
        consent.RequestUpdate(error =>
        {
            if (error is not null)
            {
                Log.Warning("CMP: START :consentError " + error);
                FinishConsent(false);
                return;
            }

            consent.LoadAndShowFormIfRequired(formError =>
            {
                if (formError is not null)
                {
                    Log.Warning("CMP: START :formError " + formError);
                    FinishConsent(false);
                    return;
                }

                bool given;
                if (consent.CanRequestAds)
                {
                    given = isCMPConsent();
                    Log.Info("CMP: START 03 : " + given);
                    Log.Info(given ? "CMP: START :CanRequestAds 1" : "CMP: START :CanRequestAds 2");
                }
                else
                {
                    given = false;
                    Log.Info("CMP: START :CanRequestAds 3");
                }

                FinishConsent(given);
            });
        });
    }

    // An error of the consent service is no consent; the loading screen is let go on every path.
    private void FinishConsent(bool consent)
    {
        SetConsentFlag(consent);
        InitLoadingAds();
        ShowAdIfAvailable();
    }

    /// <summary>
    /// The settings' Privacy row: the consent question again, whatever the last answer was. The
    /// new answer is stored as the first one is and followed at once by the sponsor cards and the
    /// analytics; <paramref name="answered"/> hears whether consent is now given. When the question
    /// cannot be shown or the answer cannot be stored, the answer before stays in force.
    /// </summary>
    public void AskConsentAgain(Action<bool>? answered)
    {
        var consent = _consent ??= new ConsentService(World.Services.Get<IConsentStore>());
        consent.Reset(askAgain: true);
        consent.RequestUpdate(error =>
        {
            if (error is not null)
            {
                // A damaged file reads as no consent, and the question still decides.
                Log.Warning("Privacy: the stored answer could not be read (" + error + ").");
            }

            consent.LoadAndShowFormIfRequired(formError =>
            {
                if (formError is not null)
                {
                    Log.Warning("Privacy: the question was not answered (" + formError + "); the answer before stays.");
                }

                bool given = isCMPConsent();
                SetConsentFlag(given);
                answered?.Invoke(given);
            });
        });
    }

    /// <summary>Asks again when there is no consent; the action hears whether the question was asked.</summary>
    public void CheckShowCMPConsent(Action<bool> actionResult)
    {
        if (isCMPConsent())
        {
            actionResult(false);
            return;
        }

        actionResult(true);
        ResetConsent(askAgain: true);
    }

    /// <summary>As <see cref="CheckShowCMPConsent"/>, only at the levels the remote settings list.</summary>
    public void CheckReloadCMP_With_Level(int level, Action<bool> actionResult)
    {
        Log.Info("CheckReloadCMP_With_Level 01: " + level);
        if (isCMPConsent() || !SettingShowCMP.Contains(level))
        {
            actionResult(false);
            return;
        }

        actionResult(true);
        ResetConsent(askAgain: true);
    }
}
