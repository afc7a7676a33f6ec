/*
 * Turns a tapped toast or list row into a scene change. Both click handlers start PlayAppScene,
 * which closes the list, then picks a route from the notice's target type, app and scene. For an
 * ordinary scene, SetStartParameter first leaves the notice's option in that scene's static state,
 * so it must finish before the load begins. The handlers also report the notice to the server as
 * opened and tidy the rows or queue they share with the rest of the class.
 */
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneQuest.UI.Event;
using MIRLAK.SplashScreen;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneHome.UI.NoticeWid;

// Where an opened notice leads.
public sealed partial class NoticeWidManager
{
    private const int AnniversaryTarget = 7;

    private static IEnumerator PlayAppScene(Vector3 point, ToastInfo info)
    {
        // False closes the list even while it is still coming down, when a row can already be
        // tapped; with no list open it ends at once.
        yield return Close(false);
        if (info.scene_id == SceneId.Max)
        {
            yield break;
        }

        HomeSystem.ResetViewEvent();
        HomeUI.SetWidgetVisible(false);
        SplashScreenManager.ImagePosWorld = point;
        // The first match wins: an anniversary or to-do notice takes its own route whatever its
        // scene_id, even if that scene is the current one.
        if (info.targetType == AnniversaryTarget)
        {
            yield return OpenAnniversary(info.optionId);
        }
        else if (info.app_type == HomeIcon.Todo)
        {
            (SceneHome.openMissionID, SceneHome.openCardId) = (info.optionId, 0);
            SceneHome.ShowMissionPage();
        }
        else if (info.scene_id == SceneManager.CurrentSceneId && info.scene_id != SceneId.SceneQuest)
        {
            // The app is open already: the notice has been read, and that is all.
        }
        else if (info.scene_id is SceneId.room000_00 or SceneId.room000_01)
        {
            RoomDate.RoomDateMain.GoToRandomRoomDate();
        }
        else
        {
            // An option of 0 or less sets no start parameter and only waits a frame.
            yield return info.optionId > 0 ? SetStartParameter(info) : null;
            AppSceneManager.LoadAppScene(info.scene_id, info.splash_type, null, AppSceneManager.LoadOption.RemoveAppScene, EventTopModalSetting.DestroyModals);
        }
    }

    private static IEnumerator SetStartParameter(ToastInfo info)
    {
        // A scene without a case here still loads, but its option is dropped.
        switch (info.scene_id)
        {
            case SceneId.SceneQuest:
                // An event not yet known is requested first, and the quest option is set only
                // after that request ends.
                yield return EventDataManager.GetByEventID(info.optionId) is null ? RequestEvent() : null;
                SceneQuest.SceneQuest.Option.LoadSceneQuestFromLauncher_Hant(info.optionId);
                break;
            case SceneId.SceneVedudEvor:
                SceneVedudEvor.SceneVedudEvor.InitMovieId = info.optionId;
                break;
            case SceneId.SceneSpecialExchange:
                SpecialExchange.SceneSpecialExchange.InitialShopId = info.optionId;
                break;
            case SceneId.SceneBirthdayCelebrate:
                BirthdayCelebrate.SceneBirthdayCelebrate.EventId = info.optionId;
                break;
            case SceneId.SceneGacha:
                SceneGacha.SceneGacha.option.initGachaId = info.optionId;
                break;
            case SceneId.SceneShop:
                SceneShop.SceneShop.option.LineupId = info.optionId;
                break;
            case SceneId.SceneSNS:
                SNS.SceneSNS.PlayStartCollectionId = info.optionId;
                break;
            case SceneId.SceneMission:
                SceneMission.SceneMission.option.mission_id = info.optionId;
                break;
        }
    }

    private static IEnumerator RequestEvent()
    {
        LoadingManager.SetSimpleLoading(true);
        yield return new QuestGetChapter().Send(false);
        LoadingManager.SetSimpleLoading(false);
    }

    private static IEnumerator OpenAnniversary(int eventId)
    {
        if (SceneManager.CurrentSceneId == SceneId.SceneHomeNew)
        {
            yield return ModalManager.OpenAnniversary(eventId, false);
            yield break;
        }

        // Away from the home, the id is stored before the home scene is played; on the home the
        // modal opens in place.
        yield return LoadingManager.SetScreenCaptureLoading();
        SceneHome.AnniversaryId = eventId;
        SceneHome.PlayHomeScene(false, false, true, 0);
    }

    private void OnClickNoticeAppButton()
    {
        // Keeps its own reference, because ToastLoop clears currentToastInfo once the toast has
        // closed. Without a toast or a destination, the tap does nothing.
        if (queue.currentToastInfo is { scene_id: not SceneId.Max } info)
        {
            SePlayer.PlaySE(SeId.DecideBig);
            noticeToast?.PlayCloseToast(true);
            StartRoutine(PlayAppScene(noticeToast?.Transform.Position ?? Vector3.Zero, info));
            barList.FindAll(bar => bar.noticeInfo.IsSameNotice(info)).ForEach(RemoveNoticeBar);
            // Passing the group reports a scheduled notice's whole group: if ids 3 and 5 share
            // group 2, opening either reports both.
            AddViewToastCalls(info.toast_type, info.toast_id, ViewType.Opened, info.groupNo);
        }
    }

    private void OnPlaySceneNoticeBar(NoticeBar bar)
    {
        BackButtonManager.DelBackAction(OnClickCloseButton);
        StartRoutine(PlayAppScene(bar.Transform.Position, bar.noticeInfo));
        AddViewToastCalls(bar.noticeInfo.toast_type, bar.noticeInfo.toast_id, ViewType.Opened, 0);
        // A newer copy of this notice may be waiting in the queue, and would otherwise still
        // appear as a toast.
        queue.Withdraw(bar.noticeInfo);
    }
}
