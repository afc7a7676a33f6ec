using MIRLAK.Adv;
using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.Chat.Room.MemoryBox;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Adv.Data;

namespace SNS.Sequence;

// The ways out of a chat, and what each tells the server of it.
public sealed partial class SequenceTalk
{
    /// <summary>What a room shows as its last message once its call has been played.</summary>
    public const string PhoneEndMarker = "PHONE_END";

    private const float FadeInSeconds = 0.25f;

    private bool isLeaving;

    private bool IsCallEntry => advSetting.IsPhoneInChat;

    /// <summary>Back to the top screen.</summary>
    public IEnumerator TalkBack()
    {
        // The room's back button and the header's both lead here, and either may still be pressed once it is on its way or has left the
        // chat: one that ran then would turn input off with no step to come that turns it on.
        if (isLeaving || manager.CurrentSeqObj != this)
        {
            yield break;
        }

        isLeaving = true;
        scene.IsGoTop = true;
        SetTouchEnable(false);
        // The play may have ended already (the guided opening lets it), and its end is still to be told.
        var setting = advSetting;
        if (setting.chatData?.GetLastMessage() is { Length: > 0 } last && Room is { } room)
        {
            room.last_message = last;
            historyBar?.SetLastMessage();
        }

        LoadingManager.SetSimpleLoading(true);
        yield return API(false);
        setting.IsFinishRequest = true;
        if (!setting.IsPhoneInChat)
        {
            yield return chat.Finish(setting);
        }

        LoadingManager.SetSimpleLoading(false);

        UIBase.SetActive(scene.AdvMenu, false);
        if (Room is { IsInviteDateRoom: false } moved)
        {
            LineDataManager.Cache?.SortToFirst(moved.id);
        }

        scene.TopVC?.InitItem();
        if (scene.RoomObj is { } roomView)
        {
            yield return roomView.Close();
        }

        // A row tapped while the room closed has opened another chat, which stays: switching now would leave its loading up for good.
        if (manager.CurrentSeqObj == this)
        {
            NextSeq((int)Sequence.Top);
        }
    }

    public IEnumerator ReturnPrevApp()
    {
        yield return _ReturnProc();
        scene.SetReturnPrevApp();
    }

    public IEnumerator ReturnHome()
    {
        advSetting.IsFinishRequest = true;
        yield return LoadingManager.SetScreenCaptureLoading();
        yield return API(false);
        yield return _ReturnProc();

        // The messenger goes home behind the frozen picture, with input off: the request hands both to the app, and the return covers
        // the screen itself before the app goes.
        scene.SetReturnHome();
    }

    /// <summary>Tells the server how far the chat went: its end, its break, or a call played from it.</summary>
    public IEnumerator API(bool bHistory)
    {
        if (talkOption?.historyBar is not { } row)
        {
            yield break;
        }

        if (IsCallEntry)
        {
            yield return ReportCall(row, bHistory);
        }
        else if (advSetting.IsChatEnd)
        {
            yield return ReportEnd(row, bHistory);
        }
        else
        {
            yield return ReportBreak(row);
        }
    }

    /// <summary>Lays the room's memory-box list over the chat; a replay chosen there leaves the chat for it.</summary>
    public IEnumerator ViewHistory(bool bFromHistory, MemoryBoxList.Kind kind)
    {
        if (!bFromHistory)
        {
            advSetting.IsPause = true;
        }

        var roomId = talkOption?.historyBar?.Room?.id ?? 0;
        var form = scene.RoomObj?.TalkVC?.InputForm;
        var sendMarkerShown = form?.SendOnEffect(false) ?? false;
        int? chosen = null;
        yield return scene.OpenHistory(roomId, id => chosen = id, kind);
        advSetting.IsPause = false;
        var code = chosen is { } id ? ScenarioOf(id) : "";
        if (code == "")
        {
            scene.Header?.ReturnTalkFromHistory(BackKey);

            // A chat come back from a replay opens on its box, and takes the back key only once the box has closed.
            if (bFromHistory && !IsBeforeOpeningCall)
            {
                BackButtonManager.DelItemBackAction(BackKey);
                BackButtonManager.SetBackAction(BackKey);
            }

            yield return scene.CloseHistory();
            form?.SendOnEffect(sendMarkerShown);
            yield return scene.RoomObj?.TalkVC?.FadeIn(FadeInSeconds);

            yield break;
        }

        scene.Header?.ReturnTalkFromHistory(null);
        LoadingManager.SetSimpleLoading(true);
        yield return API(true);
        if (!IsCallEntry)
        {
            yield return chat.Finish(advSetting);
        }

        scene.CurrentPlaySetting = null;
        NextSeq((int)Sequence.MemoryBoxScript, new OptionMemoryBoxScript
        {
            scenarioCode = code,
            mainScenarioCode = talkOption?.scenarioCode ?? "",
            prevHistoryBar = historyBar,
            returnSeq = (int)Sequence.Talk,
            roomId = roomId,
            collectionId = chosen!.Value,
        });
    }

    private static string ScenarioOf(int collectionId)
    {
        if (ResponseCache.MetaGetData is not { } master)
        {
            return "";
        }

        var scenario = master.GetInviteDate(collectionId) is { } invitation
            ? master.GetScenario(invitation.phone_scenario_id)
            : master.GetScenarioByCollectionId(collectionId);
        return scenario?.scenario_code ?? "";
    }

    private IEnumerator _ReturnProc()
    {
        SetTouchEnable(false);
        if (!IsCallEntry)
        {
            yield return chat.Finish(advSetting);
        }
    }

    private IEnumerator ReportCall(History.HistoryBar row, bool bHistory)
    {
        if (row.Room is not { } room || bHistory || row.CurrentTimeline is not { } current || room.IsInviteDateRoom
            || LineDataManager.Cache is not { } line || line.GetStatus(current.id) == (int)ChapterStatus.Unread)
        {
            yield break;
        }

        room.last_message = PhoneEndMarker;
        row.SetLastMessage();
        line.SetClear(current.id, 1);
        room.NextCollection(line, false);
        row.UpdateInfo();
        yield return new CharacterSetCurrentChat { post_data = { collection_id = room.current_collection_id } }.Send(QueueType.Sync);
    }

    private IEnumerator ReportEnd(History.HistoryBar row, bool bHistory)
    {
        if (row.Room is not { } room)
        {
            yield break;
        }

        var line = LineDataManager.Cache;
        if (!bHistory && row.CurrentTimeline is { } current && line != null)
        {
            line.SetClear(current.id, 1);
            room.NextCollection(line, true);
            row.UpdateInfo();
        }

        var post = new ScenarioEnd.PostData();
        if (advSetting.chatData is { } chat)
        {
            post.last_message = chat.GetLastMessage();
            post.scenario_value = [ScenarioValueFactory.ScenarioEndChatData(chat)];
            post.progress = chat.executeCommandId;
            post.select = [.. chat.selectedId.Select(id => new ScenarioEnd.Select { select_id = id })];
        }

        yield return MIRLAK.Adv.Manager.ScenarioEndApi(advSetting.scenarioCode, post);
        yield return new CharacterSetCurrentChat { post_data = { collection_id = room.current_collection_id } }.Send(QueueType.Sync);
    }

    private IEnumerator ReportBreak(History.HistoryBar row)
    {
        if (row.CurrentTimeline is { } current)
        {
            LineDataManager.Cache?.SetStatus(current.id, (int)ChapterStatus.Reading);
        }

        var post = new ScenarioBreak.PostData();
        if (advSetting.chatData is { } chat)
        {
            post.last_message = chat.GetLastMessage();
            post.scenario_value = [ScenarioValueFactory.ScenarioBreakChatData(chat)];
            post.progress = chat.executeCommandId;
            row.Room?.last_message = post.last_message;
        }

        row.UpdateInfo();
        yield return MIRLAK.Adv.Manager.ScenarioBreakApi(advSetting.scenarioCode, post);
    }
}
