/*
 * Asks for consent on a sheet and stores "0" or "1" in the preferences. The stored key also marks
 * the question as asked, so ShowFormIfRequired then passes straight on. Update belongs before it,
 * since it sets the age flag that it reads.
 */
using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>Asks one question, once, of everyone who is old enough to answer it.</summary>
public sealed class LocalConsent : IConsent
{
    private const string PurposesKey = "IABTCF_PurposeConsents";
    private const string AppliesKey = "IABTCF_gdprApplies";

    private bool underAge;

    public void Update(bool? isUnderAge, Action<ServiceError?> done)
    {
        // An unknown age counts as old enough, so null still leads to the question.
        underAge = isUnderAge == true;
        done(PhoneServices.ErrorOf(Service.Consent));
    }

    public void ShowFormIfRequired(Action<ServiceError?> dismissed)
    {
        if (underAge || Preferences.HasKey(PurposesKey))
        {
            dismissed(null);
        }
        else
        {
            ShowPrivacyOptions(dismissed);
        }
    }

    /// <summary>
    /// Asks even when an answer exists, and the new one replaces it.
    /// </summary>
    public void ShowPrivacyOptions(Action<ServiceError?> dismissed)
    {
        if (PhoneServices.ErrorOf(Service.Consent) is { } error)
        {
            dismissed(error);
            return;
        }

        PhoneSheet.Ask("PHONE_CONSENT_TITLE", PhoneSheet.Translate("PHONE_CONSENT_TEXT"), ("PHONE_REFUSE", () => Answer("0")), ("PHONE_ALLOW", () => Answer("1")));

        void Answer(string purposes)
        {
            // Saved before dismissed runs, so the caller can read the answer there.
            Preferences.SetString(PurposesKey, purposes);
            Preferences.SetInt(AppliesKey, 1);
            Preferences.Save();
            dismissed(null);
        }
    }
}
