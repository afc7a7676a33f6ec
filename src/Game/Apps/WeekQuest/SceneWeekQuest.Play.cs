/*
 * Takes the player from the map into a minigame or a quick clear, on to the result, and back. A
 * fresh start deducts its tickets locally, asks the server, then hides the map with LeaveMap; a
 * failed request goes through StayOnMap, which returns the same number. ShowResult reads the
 * cached answer of the game or the clear and wires the result's callbacks, and the two BackToMap
 * methods restore what LeaveMap switched off. The time check stops at the start and begins again
 * with the map, while BackStop blocks the back action until a result, a retirement or a failure.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneWeekQuest.Game;
using Sound;

namespace MIRLAK.SceneWeekQuest;

/// <summary>The ways off the map and back: a game, a skip, and the result that follows both.</summary>
public partial class SceneWeekQuest
{
    private const float MusicFade = 0.5f;

    public void StartGame(WeekQuestMap.Week.Location location, int weekQuestId) => StartRoutine(_StartGame(location, weekQuestId));

    public void StartSkipPlay(WeekQuestMap.Week.Location? location, int weekQuestId, int count) => StartRoutine(_StartSkipPlay(location, weekQuestId, count));

    public IEnumerator _StartGame(WeekQuestMap.Week.Location? location, int weekQuestId)
    {
        // Leaves before any state changes, so an unknown quest costs nothing and the map stays
        // usable.
        if (location?.GetWeekQuest(weekQuestId) is not { } quest)
        {
            yield break;
        }

        ScreenLogManager.SendWeekQuestGame(weekQuestId);
        StopTimeCheck();
        BackButtonManager.BackStop = true;
        // Taken before the request and the game, so that the result can compare it with what is
        // open by then.
        var isAllQuest = Map?.IsOpenAllQuest(GameTimer.Now) ?? false;
        // With a quest to resume, no ticket is taken and no start is sent.
        if (ResumeWeekQuestId == 0)
        {
            // Taken before the answer arrives, so the failure path must give back the same 1.
            Map?.week_ap -= 1;
            LoadingManager.SetSimpleLoading(true, false, true, false);
            var start = new WeekQuestStart { post_data = { week_quest_id = weekQuestId } };
            yield return start.Send(QueueType.Sync);
            LoadingManager.SetSimpleLoading(false, false, true, false);
            if (start.Status != Status.Success)
            {
                // The rehearsal never began, so its ticket was never spent.
                yield return StayOnMap(start, 1);
                yield break;
            }
        }

        LeaveMap();
        gameMain = minigameTemplate != null ? Instantiate<MinigameMain>(minigameTemplate, Transform) : null;
        if (gameMain != null)
        {
            gameMain.SceneObject.SetActive(true);
            gameMain.Init(location.difficulty_type, quest);
            gameMain.OnSuccess = () =>
            {
                StartResult(location.location_id, weekQuestId, isAllQuest);
                header?.UpdateWeekAp();
            };
            gameMain.OnFailure = () => BackToMapAfterRetire(weekQuestId);
        }

        // Loads during the game without being waited for, so the performer can be ready by the
        // time of the result.
        if (resultRoot != null)
        {
            StartRoutine(resultRoot.PreloadResources(quest.character_id));
        }
    }

    public void StartResult(int locationId, int weekQuestId, bool bAllQuest) => ShowResult(locationId, weekQuestId, bAllQuest, bSkip: false);

    public void StartSkipResult(int locationId, int weekQuestId, bool bAllQuest) => ShowResult(locationId, weekQuestId, bAllQuest, bSkip: true);

    private IEnumerator _StartSkipPlay(WeekQuestMap.Week.Location? location, int weekQuestId, int count)
    {
        if (location?.GetWeekQuest(weekQuestId) is not { } quest)
        {
            yield break;
        }

        StopTimeCheck();
        BackButtonManager.BackStop = true;
        if (skipModal != null)
        {
            skipModal.CloseImmediate();
            skipModal = null;
        }

        var isAllQuest = Map?.IsOpenAllQuest(GameTimer.Now) ?? false;
        // Started before the request so that both run at once; it is waited for further down,
        // after the clear has succeeded.
        var preload = resultRoot != null ? StartRoutine(resultRoot.PreloadResources(quest.character_id)) : null;
        if (ResumeWeekQuestId == 0)
        {
            Map?.week_ap -= count;
            LoadingManager.SetSimpleLoading(true, false, true, false);
            var skipType = UserManager.IsVipUser() ? 1 : 2;
            var clear = new WeekQuestQuickClear { post_data = { week_quest_id = weekQuestId, count = count, skip_type = skipType } };
            yield return clear.Send(QueueType.Sync);
            LoadingManager.SetSimpleLoading(false, false, true, false);
            if (clear.Status != Status.Success)
            {
                // Nothing was cleared or spent, and no result of an earlier clear is shown.
                yield return StayOnMap(clear, count);
                yield break;
            }
        }

        // The result needs the performer for its motions and voice, so it is not shown until the
        // loading ends.
        if (preload != null)
        {
            LoadingManager.SetSimpleLoading(true, false, true, false);
            yield return preload;
            LoadingManager.SetSimpleLoading(false, false, true, false);
        }

        LeaveMap();
        StartSkipResult(location.location_id, weekQuestId, isAllQuest);
        header?.UpdateWeekAp();
    }

    /// <summary>
    /// After a start or a skip that did not go through: the tickets taken for it come back, the player is told when the server turned it
    /// down, and the map stays.
    /// </summary>
    private IEnumerator StayOnMap(Base request, int tickets)
    {
        // The tickets return before the refusal is shown, and back stays blocked until that has
        // ended.
        Map?.week_ap += tickets;
        header?.UpdateWeekAp();
        if (SceneQuest.ResultRefusal.IsRefused(request.Response))
        {
            yield return SceneQuest.ResultRefusal.Show();
        }

        questSelectUi?.CloseOrderModal();
        BackButtonManager.BackStop = false;
        StartTimeCheck();
    }

    /// <summary>Closes the order dialog and hides the map, its header and the phone's own parts.</summary>
    private void LeaveMap()
    {
        questSelectUi?.CloseOrderModal();
        SetActive(questSelectUi, false);
        SetActive(header, false);
        // Another try starts from the result, so that is hidden as well.
        SetActive(resultRoot, false);
        SetPhoneStatusBar(false);
        Launcher.Launcher.Enable = false;
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        header?.UpdateWeekAp();
    }

    private void BackToMapAfterRetire(int weekQuestId)
    {
        SetActive(questSelectUi, true);
        SetActive(header, true);
        DestroyGame();
        header?.UpdateWeekAp();
        header?.SetMap();
        SetPhoneStatusBar(true);
        Launcher.Launcher.Enable = true;
        NoticeWidManager.SetEnableNoticeToastImmediate(true, false);
        StartTimeCheck();
        // Comes after DestroyGame and with the map shown, since Init starts routines on it; the
        // quest id brings back its day while the days are all open.
        questSelectUi?.Init(Map, weekQuestId, header, questOrderModalTemplate, attributeModalTemplate);
        questSelectUi?.ResetLocationAnimation();
        BackButtonManager.BackStop = false;
        // Lets the next start take a ticket and ask the server again.
        ResumeWeekQuestId = 0;
        Sound.Manager.PlayBGM(BgmPath, BgmFadeType.CrossFade, MusicFade, true);
    }

    private void DestroyGame()
    {
        if (gameMain != null)
        {
            Destroy(gameMain.SceneObject);
        }

        // Cleared so that a second call does nothing.
        gameMain = null;
    }

    private void ShowResult(int locationId, int weekQuestId, bool bAllQuest, bool bSkip)
    {
        BackButtonManager.BackStop = false;
        if (!bSkip)
        {
            DestroyGame();
        }

        ResumeWeekQuestId = 0;
        // A game and a clear have separate cached answers, so bSkip decides which is read.
        var (result, resultMap) = bSkip
            ? (ResponseCache.WeekQuestQuickClear?.week_quest_result, ResponseCache.WeekQuestQuickClear?.week_quest_map)
            : (ResponseCache.WeekQuestEnd?.week_quest_result, ResponseCache.WeekQuestEnd?.week_quest_map);
        // After a skip the notices stay off until BackToMapFromResult turns them on.
        if (!bSkip)
        {
            NoticeWidManager.SetEnableNoticeToastImmediate(true, false);
        }

        // Called once per result, as giving the notice resets the need.
        var notice = CollectedItemNotice();
        SetActive(header, true);
        header?.UpdateWeekAp();
        header?.SetResult();
        if (resultRoot == null)
        {
            return;
        }

        SetActive(resultRoot, true);
        resultRoot.Init(result, resultMap, locationId, weekQuestId, notice, bAllQuest, bSkip);
        resultRoot.OnShortage = OnShortage;
        // The quest and its place come from the answer's map, not from Map; when the quest is gone
        // from it, nothing is started.
        resultRoot.OnAgain = bSkip ? null : () =>
        {
            if (resultMap?.GetWeekQuest(locationId, weekQuestId) is not null)
            {
                StartRoutine(_StartGame(resultMap.GetLocation(weekQuestId), weekQuestId));
            }
        };
        resultRoot.OnMap = () => BackToMapFromResult(weekQuestId, bSkip);
        resultRoot.OnMapUpdate = () => StartRoutine(OpenUpdateModal());
    }

    /// <summary>
    /// ShowResult has already destroyed the game and released the back action, so neither is done
    /// here.
    /// </summary>
    private void BackToMapFromResult(int weekQuestId, bool bSkip)
    {
        SetActive(questSelectUi, true);
        SetActive(header, true);
        SetActive(resultRoot, false);
        header?.UpdateWeekAp();
        header?.SetMap();
        SetPhoneStatusBar(true);
        Launcher.Launcher.Enable = true;
        Sound.Manager.PlayBGM(BgmPath, BgmFadeType.CrossFade, MusicFade, true);
        StartTimeCheck();
        questSelectUi?.Init(Map, weekQuestId, header, questOrderModalTemplate, attributeModalTemplate);
        if (bSkip)
        {
            NoticeWidManager.SetEnableNoticeToastImmediate(true, false);
        }
    }

    /// <summary>Once the player holds as many of the item that they came for as they need, says so, once.</summary>
    private static string CollectedItemNotice()
    {
        // Of 10 needed, 9 held gives an empty text and keeps the need; 10 gives the notice, and
        // the need is then reset to 0, which this test refuses next time.
        if (NeedItemId < 1 || NeedItemNum < 1 || ItemDataManager.Get(NeedItemId) is not { } item || item.Data.TotalCount < NeedItemNum)
        {
            return "";
        }

        var key = IsLevelLimitExceed ? "QUEST_LEVELLIMIT_EXCEED_TOAST" : "QUEST_COMMON_TOAST_ITEM_REQUIRE NUM ACHIEVED_TEXT";
        (NeedItemId, NeedItemNum) = (0, 0);
        return string.Format(LocalizeManager.Get(key), item.MasterData?.title ?? "");
    }
}
