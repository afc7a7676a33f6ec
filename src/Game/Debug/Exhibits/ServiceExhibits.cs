/*
 * Runs one phone service per exhibit. Where a service gives a yes or no, the exhibit hands it to
 * Tell, which picks one of two texts for a one-button dialog; the others just run their service.
 * Exhibits that read a stored result first wait for the service's routine to end.
 */
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Util;
using MIRLAK.Util.Ad.Placement;
using MIRLAK.Util.PushNofitication;
using MIRLAK.Util.SNS;
using Ads = MIRLAK.Util.Ad.Placement.Manager;
using Share = EngineUtil.Share.Share;

namespace Test;

/// <summary>The phone's services. Each exhibit ends with a dialog that says what the game was told.</summary>
internal static class ServiceExhibits
{
    [Exhibit]
    private static IEnumerator RewardedAd()
    {
        yield return MIRLAK.Util.Ad.Event.Manager.Init();
        // IsLastContentSucceed describes the last ad shown, so it is read only after Show has
        // finished.
        yield return Ads.Show(Kind.ApRecovery);
        Tell(Ads.IsLastContentSucceed);
    }

    [Exhibit]
    private static IEnumerator AgeQuestion() => DMA.ShowUserAgeRestrictedModal(Tell);

    [Exhibit]
    private static IEnumerator Consent()
    {
        yield return DMA.ConsentFlow();
        // Only the exact string "1" counts as yes; "11" or an empty string is told as no.
        Tell(DMA.Get_IABTCF_PurposeConsents() == "1");
    }

    [Exhibit]
    private static IEnumerator PrivacyOptions()
    {
        yield return DMA.ShowCMP(force: true);
        Tell(DMA.Get_IABTCF_PurposeConsents() == "1");
    }

    [Exhibit]
    private static IEnumerator Tracking() => ModalAtt.ShowModal(Resources.Load<SceneObject>("Modal/Modal_Att"));

    [Exhibit]
    private static IEnumerator ShareScreen() => Share.ShareScreenShot(LocalizeManager.Get("EXHIBIT_ACT_1_TEXT"));

    /// <summary>
    /// Login starts in Logout's callback, so any session already held is dropped first. An empty id
    /// is told as no.
    /// </summary>
    [Exhibit]
    private static void SocialSignIn() => FacebookManager.Logout(() => FacebookManager.Login(id => Tell(id != "")));

    [Exhibit]
    private static void Notifications() => PushNotificationManager.Initialize();

    private static void Tell(bool yes) => ModalManager.Open1Button(
        Size.S, LocalizeManager.Get("EXHIBIT_TITLE"), LocalizeManager.Get(yes ? "EXHIBIT_YES" : "EXHIBIT_NO"), LocalizeManager.Get("EXHIBIT_GO_ON"), null);
}
