/*
 * Each routine tests for itself whether its occasion is due and ends at once if not, so a caller
 * can await them in turn. The restore notice and the widget page put back the switches they found,
 * while the birthday ends by handing input and the flow to the app it opens.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.SceneHome.Sequence;

// The player's birthday, the notice of a restored account, and the day's widget page.
public sealed partial class MainSequence
{
    private static IEnumerator PlayUserBirthDay(Action played_action)
    {
        if (!SceneHome.IsPlayUserBirthDayEvent() || IsMissionPage || UserBirthdayEventDataManager.Get() is not { } birthday)
        {
            yield break;
        }

        // Reported without waiting for the reply and marked as viewed before anything is shown, so
        // a greeting broken off midway still counts.
        new InfoViewEventUrl { post_data = { event_id = birthday.id } }.Send(QueueType.SyncQueue);
        UserBirthdayEventDataManager.UpdateIsView();
        NoticeWidManager.Enable = false;
        if (HomeUI.OpenBirthdayMessageModal() is not { } message)
        {
            yield break;
        }

        EventSystemInstance.Enabled = false;
        yield return message.Open();
        EventSystemInstance.Enabled = true;
        // The variable is not assigned again; it compares equal to null once Unity has destroyed
        // the message's object.
        yield return new WaitWhile(() => message != null);
        yield return HomeUI.PlayMovie();

        // The greeting's app opens with input off for its own start to switch on: the input is the opening's, and then the app's.
        EventSystemInstance.Enabled = false;
        NoticeWidManager.Enable = true;
        AppSceneManager.LoadAppScene(SceneId.SceneBirthday);
        HeldSwitch.HandOver(AppSceneManager.Opening, played_action);
    }

    private static IEnumerator PlayRestore()
    {
        var save = SaveData.Instance;
        if (SceneHome.IsHomeTutorial() || !UserManager.IsNeedRestore() || save.userData.bRestoreView)
        {
            yield break;
        }

        // Saved before the dialog opens, so quitting while it is up does not bring the notice
        // back.
        save.userData.bRestoreView = true;
        save.Save();
        var wereNoticesOn = NoticeWidManager.Enable;
        NoticeWidManager.Enable = false;
        var dialog = ModalManager.Open1Button(
            Size.L, LocalizeManager.Get("MODAL_RESTORE_TITLE"), LocalizeManager.Get("MODAL_RESTORE_TEXT"), LocalizeManager.Get("MODAL_RESTORE_BUTTON"),
            null, bOneShot: true);
        // The button needs input, which may be off at this point; WithInput restores the earlier
        // state afterwards.
        yield return WithInput(true, new WaitWhile(() => dialog != null));
        NoticeWidManager.Enable = wereNoticesOn;
    }

    /// <summary>
    /// The order of the tests matters: while icons are updating, the first one ends the condition
    /// before the day's showing is used up.
    /// </summary>
    private static IEnumerator ShowWidget()
    {
        // Asking uses the day's showing up, also on the mission page.
        if (SceneHome.IsIconUpdating || !SaveData.Instance.widgetMng.UpdateExecutetime() || IsMissionPage)
        {
            yield break;
        }

        // Input is not switched here, but it is kept and put back too, so whatever the page does
        // to it does not outlast the page.
        var (wasInputOn, wereIconsOn) = (EventSystemInstance.Enabled, AppMenuManager.IsEnableIconPressedAction);
        AppMenuManager.IsEnableIconPressedAction = false;
        HomeSystem.IsBootWidgetFirst = false;
        yield return HomeUI.ShowWidgetAsync();
        (EventSystemInstance.Enabled, AppMenuManager.IsEnableIconPressedAction) = (wasInputOn, wereIconsOn);
    }
}
