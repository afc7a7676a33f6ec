/*
 * Replays one collection as a call or a chat, then moves on to the step that its option names.
 * Execute copies the room and history row from the option and picks the branch by collection type.
 * ReplayCall chooses the next step itself once the call returns. ReplayChat only plays: the
 * header's and back key's callbacks lead out of it, through TalkBack, ReturnHome, ReturnPrevApp or
 * ViewHistory. These exits share advSetting, which ReplayChat sets, and those that report to the
 * server finish the play first.
 */
using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.Adv;
using MIRLAK.Chat.Room.MemoryBox;
using MIRLAK.Common.Loading;
using MIRLAK.Launcher;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Phone;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sequence;

namespace SNS.Sequence;

/// <summary>
/// Plays a chat or call of the memory box again: a call is placed again, a chat replays in the chat room as history. The replay tells the
/// server that it was a memory, so that the chat's log is kept and nothing is paid twice.
/// </summary>
public sealed class SequenceMemoryBoxScript : SequenceBase<SceneSNS>
{
    private const int LoadingSteps = 2;

    private readonly ChatPlay chat = new();

    /// <summary>
    /// Stays null when a call is replayed; FinishPlay then has nothing to finish and ScenarioEnd
    /// sends no choices.
    /// </summary>
    private PlaySetting? advSetting;
    private History.HistoryBar? prevHistoryBar;
    private int roomId;

    /// <summary>
    /// Null when the step was entered with no option or one of another type, in which case Execute
    /// goes straight to the top.
    /// </summary>
    private OptionMemoryBoxScript? Replay => option as OptionMemoryBoxScript;

    public override IEnumerator Execute()
    {
        if (Replay is not { } replay)
        {
            NextSeq((int)Sequence.Top);
            yield break;
        }

        (prevHistoryBar, roomId) = (replay.prevHistoryBar, replay.roomId);
        // A collection that can't be found gives a null type and is therefore replayed as a chat.
        var type = ResponseCache.MetaGetData?.GetCollection(replay.collectionId)?.CollectionType;
        if (type is CollectionType.Phone or CollectionType.InviteDate)
        {
            yield return ReplayCall(replay);
        }
        else
        {
            yield return ReplayChat(replay);

            // A replay cut short by leaving for home or the app below ends with the story's loading overlay still up for the way back:
            // it is the app's, which the return takes down or which takes it with it as it goes.
            HeldSwitch.HandOver(scene);
        }
    }

    /// <summary>
    /// Takes this replay's callbacks off the header. Running it twice does no harm, as it only
    /// assigns null, and TalkBack relies on that by calling it early, so that home or history can't
    /// be started from the header while the way back is under way.
    /// </summary>
    public override void Exit()
    {
        if (scene.Header is not { } header)
        {
            return;
        }

        (header.OnHome, header.OnPrevApp, header.OnHistory) = (null, null, null);
        header.SetScreenBackAction(null);
    }

    public IEnumerator TalkBack()
    {
        Exit();
        LoadingManager.SetSimpleLoading(true, false, true, false);
        // The play is finished before its end is reported, and the loading stays up over both, so
        // the next step begins only after the server call has returned.
        yield return FinishPlay();
        scene.RoomObj?.TalkVC?.InputForm?.SendOnEffect(false);
        UIBase.SetActive(scene.AdvMenu, false);
        yield return ScenarioEnd();
        LoadingManager.SetSimpleLoading(false, false, true, false);
        ReturnTo(fromChat: true);
    }

    public IEnumerator ReturnHome()
    {
        // Raised before the first yield, so the play already carries the finish request while the
        // screen is being captured.
        advSetting?.IsFinishRequest = true;
        yield return LoadingManager.SetScreenCaptureLoading(false);
        yield return _ReturnProc();
        if (Replay is not null)
        {
            yield return ScenarioEnd();
        }

        // As a chat's way home: the request hands the frozen picture and input off to the app.
        scene.SetReturnHome();
    }

    /// <summary>No scenario end goes out on this way out.</summary>
    public IEnumerator ReturnPrevApp()
    {
        yield return _ReturnProc();
        scene.SetReturnPrevApp();
    }

    /// <summary>
    /// ReplayCall hands this to the phone as a callback. Once the list has closed, the chat view is
    /// left fully transparent.
    /// </summary>
    public IEnumerator CloseHistory()
    {
        yield return scene.CloseHistory();
        if (scene.RoomObj?.TalkVC?.CanvasGroup is { } canvas)
        {
            canvas.Alpha = 0;
        }
    }

    /// <summary>
    /// Pauses the chat while the room's list lies over it. The callback leaves the picked id in
    /// chosen; no pick, or a pick without a scenario, gives an empty code, and the chat goes on.
    /// Otherwise this replay is ended and the picked one takes its place.
    /// </summary>
    public IEnumerator ViewHistory()
    {
        advSetting?.IsPause = true;
        var form = scene.RoomObj?.TalkVC?.InputForm;
        // The returned value is kept so that the effect can be put back as it was if the chat goes
        // on.
        var wasOn = form?.SendOnEffect(false) ?? false;
        int? chosen = null;
        yield return scene.OpenHistory(roomId, id => chosen = id, MemoryBoxList.Kind.Chat);
        var code = chosen is { } id ? SequenceMemoryBoxList.ScenarioOf(id) : "";
        advSetting?.IsPause = false;
        if (code == "")
        {
            scene.Header?.ReturnTalkFromHistory(() => SceneManager.StartRoutineByInstance(TalkBack()));
            yield return scene.CloseHistory();
            form?.SendOnEffect(wasOn);
            yield break;
        }

        // Unlike the branch above, no back action is passed, since this replay is being ended and
        // must not start a second way out.
        scene.Header?.ReturnTalkFromHistory(null);
        LoadingManager.SetSimpleLoading(true, false, true, false);
        yield return FinishPlay();
        yield return ScenarioEnd();
        // The way back is carried over from the current replay. One begun from a chat (returnSeq
        // 1) and followed by two more picks still returns to that first chat.
        NextSeq((int)Sequence.MemoryBoxScript, new OptionMemoryBoxScript
        {
            scenarioCode = code,
            mainScenarioCode = Replay?.mainScenarioCode ?? "",
            prevHistoryBar = prevHistoryBar,
            returnSeq = Replay?.returnSeq ?? (int)Sequence.MemoryBoxList,
            roomId = roomId,
            collectionId = chosen!.Value,
        });
    }

    private IEnumerator ReplayCall(OptionMemoryBoxScript replay)
    {
        var master = ResponseCache.MetaGetData;
        var invitation = master?.GetInviteDate(replay.collectionId);
        // The phone entry of the collection names the caller. Failing that, an invitation takes
        // the first character of its room, and anything else gives 0.
        var caller = master?.GetPhoneByCollectionId(replay.collectionId)?.character_id
            ?? (invitation is not null ? master?.GetSnsRoom(invitation.room_id)?.character?.FirstOrDefault()?.character_id ?? 0 : 0);
        // The launcher stays off and the scene marked as playing until the call returns; both are
        // set back right after it.
        Launcher.Enable = false;
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        scene.IsPlayingAdv = true;
        var menu = scene.Header?.MakeAdvMenu();
        SetTouchEnable(true);
        yield return PhoneManager.StartCallFromPhone(
            caller, replay.scenarioCode, scene.PhoneVC, menu, null, () => SceneManager.StartRoutineByInstance(CloseHistory()), invitation,
            () => scene.SaveStateForMemoryBoxScript(invitation!, replay.returnSeq, replay.mainScenarioCode, replay.roomId));
        scene.IsPlayingAdv = false;
        Launcher.Enable = true;
        if (menu != null)
        {
            EngineObject.Destroy(menu.SceneObject);
        }

        // With bPhoneBack the list opens on its phone kind and skips its slide-in. A returnSeq
        // that is neither the list nor the top reopens the chat from which the replay began.
        if (replay.returnSeq == (int)Sequence.MemoryBoxList)
        {
            NextSeq((int)Sequence.MemoryBoxList, new OptionMemoryBoxList { roomId = replay.roomId, bPhoneBack = true });
        }
        else if (replay.returnSeq == (int)Sequence.Top)
        {
            NextSeq((int)Sequence.Top);
        }
        else
        {
            NextSeq((int)Sequence.Talk, new OptionTalk
            {
                scenarioCode = replay.mainScenarioCode,
                historyBar = prevHistoryBar,
                bFromHistory = true,
                initKind = MemoryBoxList.Kind.Phone,
            });
        }
    }

    private IEnumerator ReplayChat(OptionMemoryBoxScript replay)
    {
        LoadingManager.SetProgressMax(LoadingSteps);
        LoadingManager.SetProgressCurrent(0);
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_ADV_LOADSCRIPT"));
        // The upper tabs take no taps while the script loads; WillFirstCommand turns them on
        // again.
        scene.Header?.SetEnableUpperTabRaycaster(false);
        advSetting = new PlaySetting
        {
            scenarioCode = replay.scenarioCode,
            snsRoomObj = scene.RoomObj,
            menuManager = scene.AdvMenu,
            IsChat = true,
            IsChatHistory = true,
            WillFirstCommand = () => scene.Header?.SetEnableUpperTabRaycaster(true),
        };
        scene.CurrentPlaySetting = advSetting;
        scene.AdvMenu?.IsDisableSkip = true;
        if (scene.Header is { } header)
        {
            header.OnHome = () => SceneManager.StartRoutineByInstance(ReturnHome());
            header.OnPrevApp = () => SceneManager.StartRoutineByInstance(ReturnPrevApp());
            header.OnHistory = () => SceneManager.StartRoutineByInstance(ViewHistory());
            header.SetScreenBackAction(BackAction);
            // Taken out before it is set, so that an action already registered isn't there twice.
            BackButtonManager.DelItemBackAction(BackAction);
            BackButtonManager.SetBackAction(BackAction);
        }

        if (scene.RoomObj is { TalkVC: { } talk } room)
        {
            yield return room.LoadBgByRoomId(roomId);
            talk.ButtonPhone?.SetPlayScript();
            // Only an entry from the list has to bring the room in: the top and the list slide
            // away and the chat view is made transparent before the room enters. Coming from a
            // chat or from another replay, this is skipped.
            if (option.prevSeq == (int)Sequence.MemoryBoxList)
            {
                scene.TopVC?.AnmInOut?.Out();
                SequenceMemoryBoxList.SlideAway(scene.MemoryBoxVC);
                if (talk.CanvasGroup is { } canvas)
                {
                    canvas.Alpha = 0;
                }

                talk.InputForm?.Init();
                yield return talk.FormOut(true);
                yield return room.In(roomId);
            }

            // These callbacks have to be in place before chat.Run starts, as the restore and the
            // opening of the room call them. During the phone tutorial the header gets no back
            // action.
            talk.TalkHistory = null;
            talk.DidRestore = () => SceneManager.StartRoutineByInstance(scene.CloseHistory());
            room.WillOpen = sns => scene.Header?.SetTalk(sns, IsPhoneTutorial ? null : BackAction, false, false);
        }

        SetTouchEnable(true);
        yield return chat.Run(advSetting);
        SetTouchEnable(true);
        // Only the scene's reference is dropped. advSetting stays, since TalkBack and the other
        // exits still read it after the run.
        scene.CurrentPlaySetting = null;
    }

    /// <summary>
    /// The one added to LinePhone makes the less-than test take in that step itself.
    /// </summary>
    private static bool IsPhoneTutorial => TutorialManager.IsTutorialLess(TutorialManager.prologueType, (TutorialStep)((int)TutorialStep.LinePhone + 1));

    private void BackAction() => SceneManager.StartRoutineByInstance(TalkBack());

    private IEnumerator _ReturnProc()
    {
        SetTouchEnable(false);
        yield return FinishPlay();
    }

    private IEnumerator FinishPlay()
    {
        if (advSetting is { } setting)
        {
            yield return chat.Finish(setting);
        }
    }

    /// <summary>A replay's end: the server keeps the chat's log as it was and pays nothing again.</summary>
    private IEnumerator ScenarioEnd()
    {
        // Message and progress go out blank and zero whatever was played; only the choices are
        // taken from the chat, and only if its data exists.
        var post = new ScenarioEnd.PostData { last_message = "", progress = 0, is_memory = 1 };
        if (advSetting?.chatData is { } chat)
        {
            post.select = [.. chat.selectedId.Select(id => new ScenarioEnd.Select { select_id = id })];
        }

        yield return Manager.ScenarioEndApi(Replay?.scenarioCode ?? "", post);
    }

    /// <summary>
    /// Anything but Talk leads to the list, Top included. There fromChat merely picks the kind that
    /// the list opens on.
    /// </summary>
    private void ReturnTo(bool fromChat)
    {
        if (Replay?.returnSeq == (int)Sequence.Talk)
        {
            NextSeq((int)Sequence.Talk, new OptionTalk { scenarioCode = Replay.mainScenarioCode, historyBar = prevHistoryBar, bFromHistory = true });
        }
        else
        {
            NextSeq((int)Sequence.MemoryBoxList, new OptionMemoryBoxList { roomId = roomId, initKind = fromChat ? MemoryBoxList.Kind.Chat : MemoryBoxList.Kind.Phone });
        }
    }
}
