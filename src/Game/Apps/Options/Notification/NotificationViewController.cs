/*
 * Shows five notification switches and stores them together when the player confirms. Init copies
 * the saved values into the switches; nothing is written back until Decide, so leaving earlier
 * discards the changes. Deciding saves locally, informs the server if the news switch has moved,
 * and then returns through OnReturn. A switch that is not bound leaves its saved value untouched.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Option.Notification;

/// <summary>The options' page of the notification switches. The news switch is the server's too: it decides whether pushes are sent.</summary>
public sealed class NotificationViewController : ViewBase
{
    [Bound] private NotificationItem? itemNews;
    [Bound] private NotificationItem? itemAp;
    [Bound] private NotificationItem? itemJob;
    [Bound] private NotificationItem? itemPhone;
    [Bound] private NotificationItem? itemGacha;
    [Bound] private TextButton? buttonOk;

    public override string ViewTitleLocalizeLabel => "OPTION_NOTIFICATION_TITLE";

    private static UserData Saved => SaveData.Instance.userData;

    public override void Init(OptionRoot optionRoot)
    {
        itemNews?.Init("OPTION_NOTIF_NEWS_TITLE", "OPTION_NOTIF_NEWS_DETAIL", Saved.IsNotificationNews);
        itemAp?.Init("OPTION_NOTIF_AP_TITLE", "OPTION_NOTIF_AP_DETAIL", Saved.IsNotificationApRecv);
        itemJob?.Init("OPTION_NOTIF_JOB_TITLE", "OPTION_NOTIF_JOB_DETAIL", Saved.IsNotificationJobFinished);
        itemPhone?.Init("OPTION_NOTIF_PHONE_TITLE", "OPTION_NOTIF_PHONE_DETAIL", Saved.IsNotificationPhoneChat);
        itemGacha?.Init("OPTION_NOTIF_GACHA_TITLE", "OPTION_NOTIF_GACHA_DETAIL", Saved.IsNotificationGacha);
        if (buttonOk != null)
        {
            buttonOk.SeId = SeId.DecideSmall;
            buttonOk.Init(LocalizeManager.Get("OPTION_NOTIF_BUTTON"), Decide);
        }
    }

    public void Decide() => StartRoutine(_Decide());

    private IEnumerator _Decide()
    {
        var changed = false;
        if (itemNews != null)
        {
            // The comparison has to come before the assignment below, which would make both sides
            // equal.
            changed = Saved.IsNotificationNews != itemNews.IsOn;
            Saved.IsNotificationNews = itemNews.IsOn;
        }

        if (itemAp != null)
        {
            Saved.IsNotificationApRecv = itemAp.IsOn;
        }

        if (itemJob != null)
        {
            Saved.IsNotificationJobFinished = itemJob.IsOn;
        }

        if (itemPhone != null)
        {
            Saved.IsNotificationPhoneChat = itemPhone.IsOn;
        }

        if (itemGacha != null)
        {
            Saved.IsNotificationGacha = itemGacha.IsOn;
        }

        // Saving comes before the request, so the choices are already stored while the server is
        // being contacted.
        SaveData.Instance.Save();
        if (changed)
        {
            LoadingManager.SetSimpleLoading(true);
            // The flag travels as a number, 1 for on and 0 for off. The other four switches are
            // not sent.
            yield return UserSetConfig.Of(ConfigTypeId.PushFlag, Saved.IsNotificationNews ? 1 : 0).Send(false);
            LoadingManager.SetSimpleLoading(false);
        }

        // Reached only after the request has ended, so the page stays in place behind the loading
        // display.
        OnReturn?.Invoke();
    }
}
