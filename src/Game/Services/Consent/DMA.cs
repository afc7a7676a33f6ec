using EngineUtil;
using Hexmoor.Platform;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Modal;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Util;

/// <summary>Asks the age and consent questions that ads and attribution need answered, and passes the answers on.</summary>
public static class DMA
{
    private static bool bConsentError;

    /// <summary>The phone asks the tracking question itself, so the dialog that a caller hands over stays unshown.</summary>
    public static IEnumerator ConsentFlow(SceneObject? trackingTemplate = null)
    {
        _ = trackingTemplate;
        LoadingManager.SetSimpleLoading(true);
        var updated = false;
        PhoneServices.Consent.Update(PhoneServices.Ads.IsAgeRestricted, error =>
        {
            bConsentError |= error is not null;
            Report(error, "ConsentError");
            updated = true;
        });
        yield return new WaitUntil(() => updated);
        LoadingManager.SetSimpleLoading(false);

        yield return ShowUserAgeRestrictedModal(null);
        yield return ShowCMP(false);
        yield return ModalAtt.RequestTrackingAuthorization();
    }

    /// <summary>Reports false when the player dismisses the question, which then comes again next time.</summary>
    public static IEnumerator ShowUserAgeRestrictedModal(Action<bool>? onFinish)
    {
        if (PhoneServices.Ads.IsAgeRestricted is null)
        {
            Analytics.CrashlyticsLogException(new Exception("The ad service's age-restricted flag is not set."));
            yield return AskAge();
        }

        onFinish?.Invoke(PhoneServices.Ads.IsAgeRestricted is not null);
    }

    /// <summary>Forced, it shows the privacy options; otherwise the consent form, where one is still required.</summary>
    public static IEnumerator ShowCMP(bool force)
    {
        if (bConsentError)
        {
            yield break;
        }

        // The phone's own form, which answers however it is left.
        var dismissed = false;
        if (force)
        {
            PhoneServices.Consent.ShowPrivacyOptions(error =>
            {
                Report(error, "ShowError");
                dismissed = true;
            });
        }
        else
        {
            PhoneServices.Consent.ShowFormIfRequired(error =>
            {
                Report(error, "FormError");
                dismissed = true;
            });
        }

        yield return new WaitUntil(() => dismissed);
    }

    public static void SetAttributionConsent()
    {
        if (Get_IABTCF_PurposeConsents() is [var first, ..])
        {
            PhoneServices.Attribution.SetDataSharing(
                first == '1', "google_dma", ("eea", Get_IABTCF_gdprApplies()), ("ad_personalization", first), ("ad_user_data", first));
        }
    }

    /// <summary>One character for each purpose, "1" where the player consents.</summary>
    public static string Get_IABTCF_PurposeConsents() => Preferences.GetString("IABTCF_PurposeConsents");

    public static int Get_IABTCF_gdprApplies() => Preferences.GetInt("IABTCF_gdprApplies");

    private static IEnumerator AskAge()
    {
        var answered = false;
        var dialog = ModalManager.Open2ButtonM(
            LocalizeManager.Get("MODAL_USERAGERESTRICTED_TITLE"), LocalizeManager.Get("MODAL_USERAGERESTRICTED_TEXT"),
            LocalizeManager.Get("MODAL_USERAGERESTRICTED_CANCEL"), () => Answer(true),
            LocalizeManager.Get("MODAL_USERAGERESTRICTED_OK"), () => Answer(false),
            bOneShotNegative: true, bOneShotPositive: true);
        dialog?.OverwriteBackAction(() => Answer(null));
        dialog?.SetBgButtonListener(() => Answer(null), bOneShot: true);
        EventSystemInstance.Enabled = true;
        yield return new WaitUntil(() => answered || dialog == null);

        void Answer(bool? isRestricted)
        {
            PhoneServices.Ads.IsAgeRestricted = isRestricted;
            answered = true;
        }
    }

    private static void Report(ServiceError? error, string errorName)
    {
        if (error is not null)
        {
            Analytics.CrashlyticsLogException(new Exception($"{errorName} [{error.Code}] {error.Message}"));
        }
    }
}
