/*
 * Sets up the room-date scene when it is entered and swaps its characters while it runs. Prepare,
 * a coroutine, frees memory, closes the launcher, settles which characters and dates the room has,
 * fetches the player's records, wires the UI and then starts either ResumeScript or Peep. Entry
 * requests such as isMap, forceScriptRoomDateId and isOpenMemory are read and then cleared, so
 * each must be used before its reset. CharaChange and the present flow both replace charaId, whose
 * first entry PresentCheck reads, and both pause the script through menu.settings.
 */
using System.Globalization;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using Launcher = MIRLAK.Launcher.Launcher;

namespace RoomDate;

public partial class RoomDateMain
{
    /// <summary>
    /// Rows of this type pass LocationRows whatever their location, but DailiesOf filters by
    /// location again. With locationId 3, a row of this type at location 5 is kept by the first and
    /// dropped by the second, while one at location 0 passes both if the player has it as a daily.
    /// </summary>
    private const int PresentRoomDateType = 2;

    /// <summary>The room starts covered, with its screen put away, until its first script is ready.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        uiController.fade?.FadeOut(0);
        uiController.SetOff();
        uiController.StartRoutine(uiController.MsgOff());
        if (debugUI != null)
        {
            debugUI.SceneObject.SetActive(false);
        }
    }

    public override IEnumerator Prepare()
    {
        Sound.Manager.StopBGM(0);
        if (this == null)
        {
            yield break;
        }

        roomDateSceneName = Scenes.Active.Name;
        GC.Collect();
        yield return Resources.UnloadUnusedAssets();

        PhoneUIManager.Instance?.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        // Touch stays blocked across the wait below, as frames pass while the launcher closes.
        LoadingManager.BlockTouch();
        if (Launcher.IsOpenList)
        {
            yield return Launcher.Close(true);
        }

        Launcher.Enable = false;
        LoadingManager.UnblockTouch();

        var title = string.Format(CultureInfo.InvariantCulture, LocalizeManager.Get("ROOMDATE_TITLE"), UserManager.GetCurrentUser()?.name);
        uiController.HeaderInit(ReturnHome, SetReturnPrevApp, (int)SceneID, title);

        // updateSceneData.isMap carries the map entry over a move, since isMap itself is cleared
        // here. This has to run before isUseMove is reset further down.
        if (isMap || (updateSceneData.isUseMove && updateSceneData.isMap))
        {
            updateSceneData.isMap = true;
            isMap = false;
            uiController.isMap = true;
            // Captured now, so the back action keeps the state found on entry even if
            // memoryForceScript changes later.
            var wasMemory = memoryForceScript != null;
            uiController.backAct = () => BackToMap(wasMemory);
        }

        var locationRows = LocationRows();
        if (forceScriptRoomDateId > 0)
        {
            if (roomData is null)
            {
                yield return new CharacterGetRoomDate().Send(QueueType.SyncQueue);
            }

            // A forced date outside locationRows is ignored. One that is found sets charaId even
            // without a scenario, when only the script entry is left out: character ids 4, 0 and 7
            // give [4, 7].
            if (locationRows.Find(row => row.room_date_id == forceScriptRoomDateId) is { } forced)
            {
                if (ScenarioOf(forced) is { } scenario)
                {
                    accidentCodeList.Add(new PlayCodeData { id = forceScriptRoomDateId, code = scenario.scenario_code, title = TitleOf(forced), isPresentType = false });
                }

                charaId = [.. forced.character.Rows().Select(character => character.character_id).Where(id => id > 0)];
            }
        }

        // A room entered straight from a notice or the tree has no record of the player's dates yet: it asks for one.
        if (ResponseCache.CharacterGetRoomDate is null)
        {
            yield return new CharacterGetRoomDate().Send(QueueType.SyncQueue);
        }

        roomData = ResponseCache.CharacterGetRoomDate?.room_date ?? new();
        forceScriptRoomDateId = -1;
        roomMasterDaily = DailiesOf(locationRows, roomData.daily);

        uiController.MemoryNoticeActiveSet();
        // Needs the record fetched above and the final charaId, as it tests the first character's
        // presents against the memory box.
        PresentCheck();

        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_ROOMDATE_API"));
        LoadingManager.AddProgressCount();
        yield return new CharacterGetCollection { post_data = { vidivozu_type = (int)VidivozuType.RoomDate } }.Send(QueueType.SyncQueue);
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_ROOMDATE_UI"));
        LoadingManager.AddProgressCount();
        // The scene can be gone once the request's wait is over, and the wiring below must not run
        // then.
        if (this == null)
        {
            yield break;
        }

        // True when some costume is owned but not yet viewed, such as is_get 1 with is_view 0. A
        // missing collection compares null with true and gives false.
        var costumeNotice = ResponseCache.CharacterGetCollection?.room_date_collection.list.Rows()
            .Any(entry => entry.room_date_costume_list.AnyRow(costume => costume.is_get == 1 && costume.is_view != 1)) == true;
        uiController.Init(CameraControlStop, CameraControlActive);
        // Hands over a function rather than the array, because a character change assigns a new
        // array and a stored one would go stale.
        uiController.SetCharaChange(() => charaId, id => StartRoutine(CharaChange(id)), costumeNotice);
        uiController.presentAct = Present;
        uiController.SetPeep();

        if (updateSceneData.isUseMove)
        {
            isFirst = false;
            updateSceneData.isUseMove = false;
            StartRoutine(ResumeScript());
        }
        else
        {
            StartRoutine(Peep());
        }

        LoadingManager.AddProgressCount();
        // Not awaited, so the preparation can end before the shop list has arrived.
        RoomDateCoroutineManager.Instance?.StartRoutine(MIRLAK.Shop.ApiManager.ShopGetList(null, true, false));
        yield return null;
        if (isOpenMemory)
        {
            isOpenMemory = false;
            uiController.OpenMemoryBox(true);
        }
    }

    /// <summary>The dates of this location, and every present's date, which may play anywhere.</summary>
    private static List<MasterRoomDate.List> LocationRows() =>
        ResponseCache.MetaGetData?.master_room_date.list.Rows()
            .Where(row => row.room_date_location_id == locationId || row.room_date_type == PresentRoomDateType).ToList() ?? [];

    /// <summary>The location's dates that the player has as dailies; none without a daily list.</summary>
    private static MasterRoomDate.List[] DailiesOf(List<MasterRoomDate.List> locationRows, MIRLAK.Network.Response.RoomDate.Daily[]? daily) =>
        [.. locationRows.Where(row => daily.AnyRow(entry => entry.room_date_id == row.room_date_id)
            && (row.room_date_location_id == locationId || row.room_date_location_id == 0))];

    private static MasterScenario.List? ScenarioOf(MasterRoomDate.List row) =>
        ResponseCache.MetaGetData?.master_scenario.list.FindRow(scenario => scenario.scenario_id == row.scenario_id);

    private static string TitleOf(MasterRoomDate.List row) =>
        ResponseCache.MetaGetData?.master_collection.list.FindRow(collection => collection.collection_id == row.collection_id)?.title ?? "";

    public bool CameraControlActive() => cameraController != null && cameraController.Enabled;

    /// <summary>
    /// True switches the camera control off and false switches it on, the reverse of what
    /// CameraControlActive returns.
    /// </summary>
    public void CameraControlStop(bool isActive)
    {
        if (cameraController != null)
        {
            cameraController.Enabled = !isActive;
        }
    }

    /// <summary>Replaces the characters of the room by one; the running script ends as skipped.</summary>
    public IEnumerator CharaChange(int selectCharaId)
    {
        charaId = [selectCharaId];
        yield return new WaitForSeconds(0.05f);
        uiController.StartRoutine(uiController.MsgOff());
        if (menu?.settings is { } settings)
        {
            settings.IsPause = true;
        }

        Sound.Manager.StopBGM(0.5f);
        yield return chara.ExitAll(() =>
        {
            uiController.MsgOffSoon();
            Sound.Manager.StopBGM(0.5f);
        });

        chara.RemoveAll();
        if (main?.loader is { } loader)
        {
            // Unloading waits until the old characters have left and been removed, and comes
            // before ChangeOn brings in the next one.
            AssetBundles.Manager.UnloadAssetByTag(loader.AssetTag);
            GC.Collect();
            yield return Resources.UnloadUnusedAssets();
        }

        var changing = StartRoutine(chara.ChangeOn(charaId[0]));
        yield return new WaitForSeconds(0.1f);
        while (changing is { IsDone: false })
        {
            yield return null;
        }

        GC.Collect();
        yield return Resources.UnloadUnusedAssets();
        chara.isCharaChangeAfter = true;
        if (menu?.settings is { } played)
        {
            // Skip is set before the pause is lifted, so an interrupted script resumes into
            // skipping rather than playing on. A script that has already finished gets no skip.
            if (main?.PlaySetting is { IsFinished: false })
            {
                menu.IsSkip = true;
            }

            played.IsPause = false;
        }
    }
}
