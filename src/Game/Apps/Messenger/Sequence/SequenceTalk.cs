/*
 * Plays one room's chat, or its call, as a step of the messenger's sequence. Execute takes the
 * history row from the option, sorts it into flags with Classify, copies these into the play
 * setting, opens the room and then hands over to the phone routine or to the chat player. The
 * flags are shared state: the phone button, the header and the callbacks that run while the chat
 * plays all read them, so Classify has to come before the rest. Exit takes the hooks off the
 * header, the room and the talk view, which outlive this step.
 */
using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.Adv;
using MIRLAK.Chat.Room;
using MIRLAK.Chat.Room.MemoryBox;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Launcher;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sequence;

namespace SNS.Sequence;

/// <summary>One chat room opened from the history: its next chat played, or its log with the phone button when a call is next.</summary>
public sealed partial class SequenceTalk : SequenceBase<SceneSNS>
{
    private const int LoadingSteps = 3;

    private readonly TalkHistory talkHistory = new();
    private readonly ChatPlay chat = new();
    private PlaySetting advSetting = new();
    private History.HistoryBar? historyBar;
    private bool bAnswerPhone;
    private bool bPlayingPhoneAdv;

    private OptionTalk? talkOption;
    private int collectionId;
    private bool bPhone;
    /// <summary>
    /// Matters only with bPhone: it picks the button's SetExistMyScript look over SetPlayScript,
    /// and bAnswerPhone overrides both.
    /// </summary>
    private bool bPhoneCallable;
    private Line.Collection? inviteCollection;
    private bool isInviteRoom;
    private bool bPlayModalPresent;
    /// <summary>
    /// Stays null until BackKey is first read. Exit passes this field and not the property, so
    /// leaving does not create an action merely to remove it.
    /// </summary>
    private Action? backKey;

    private static bool IsBeforeOpeningCall => SequenceTop.IsBeforeOpeningCall;

    private Line.Room? Room => historyBar?.Room;

    /// <summary>This chat's own press of the back key, one for its whole stay, so that it can be taken off the keys as the chat ends.</summary>
    private Action BackKey => backKey ??= () => SceneManager.StartRoutineByInstance(TalkBack());

    /// <summary>
    /// Read through historyBar, so it is 0 until Execute has stored the row; OpenRoom relies on
    /// that having happened.
    /// </summary>
    private int RoomId => Room?.id ?? 0;

    private MasterInviteDate.List? RoomInvitation => Room?.MasterInviteDate;

    public override IEnumerator Execute()
    {
        talkOption = option as OptionTalk;
        // An option of another type, one without a row and a row without a room all fail here and
        // lead back to the top screen, before the loading display or any flag has been touched.
        // Past this point row.Room is taken as present.
        if (talkOption?.historyBar is not { Room: not null } row)
        {
            NextSeq((int)Sequence.Top);
            yield break;
        }

        SetLoadingHeaderActions();
        // Has to run before MakeSetting, which copies bPhone and collectionId by value; flags set
        // later would not reach the play setting.
        Classify(row);
        Launcher.Enable = false;
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        LoadingManager.SetProgressMax(LoadingSteps);
        LoadingManager.SetProgressCurrent(0);
        LoadingManager.SetProgressText(MIRLAK.Localize.LocalizeManager.Get("LOADING_TEXT_CHAT_SETCURRENT"));
        LoadingManager.SetSimpleLoading(true, bBlackFilter: false, bTapBlocker: true, bProgress: true);
        LoadingManager.AddProgressCount();

        historyBar = row;
        advSetting = MakeSetting(talkOption);
        scene.CurrentPlaySetting = advSetting;
        scene.AdvMenu?.IsDisableSkip = true;
        isInviteRoom = row.Room!.IsInviteDateRoom;
        if (scene.RoomObj is { } room)
        {
            yield return OpenRoom(room, row);
        }

        SetHeaderActions();
        PrepareHistory(row);
        advSetting.WillFirstCommand = WillFirstCommand;
        advSetting.OnChatEnd = OnChatEnd;
        SetTouchEnable(true);
        // A call never reaches the chat player from here. For example, a row whose current
        // collection is of type Phone with a master call goes to PhoneProc, while an ordinary chat
        // collection goes to chat.Run with the callbacks set just above.
        if (bPhone)
        {
            yield return PhoneProc(collectionId, bPlayModalPresent);
        }
        else
        {
            yield return chat.Run(advSetting);
        }

        if (TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.Home1))
        {
            // Replaces the guarded back action from SetHeaderActions with one that does not test
            // IsBeforeOpeningCall, so that in this tutorial step a press leads out of the chat
            // even where the guard would swallow it.
            scene.Header?.SetScreenBackAction(() => SceneManager.StartRoutineByInstance(TalkBack()));
            scene.IsAdvEnd = true;
        }

        SetTouchEnable(true);
        scene.CurrentPlaySetting = null;
    }

    public override void Exit()
    {
        // Left by the header's button or for a replay, the chat must not leave its back key behind: a later press would find the chat
        // gone and do nothing, and the chat come back from the replay has its own.
        BackButtonManager.DelItemBackAction(backKey);
        if (scene.Header is { } header)
        {
            header.OnHome = null;
            header.OnHistory = null;
            header.SetScreenBackAction(null);
        }

        // These callbacks close over this step's option and flags. Left in place, they would run
        // against a finished chat when the room is next opened or closed.
        if (scene.RoomObj is { } room)
        {
            room.WillOpen = null;
            room.WillClose = null;
        }

        if (scene.RoomObj?.TalkVC is { } talk)
        {
            talk.TalkHistory = null;
            talk.DidRestore = null;
        }

        UIBase.SetActive(scene.AdvMenu, false);
    }

    /// <summary>Marks a collection cleared in the messenger's record.</summary>
    public void SetClearHistory(int collectionId) => LineDataManager.Cache?.SetClear(collectionId, 1);

    /// <summary>
    /// Ends as soon as the routine is started, so a caller that yields on it goes on without
    /// waiting for the routine itself.
    /// </summary>
    private static IEnumerator RunOnManager(IEnumerator routine)
    {
        SceneManager.StartRoutineByInstance(routine);
        yield break;
    }

    /// <summary>
    /// The tutorial is tested at each press, not when the action is wired, so a button set early
    /// begins to work once the opening call is past. The routine is passed as a function because an
    /// iterator can be run only once and each press needs a new one.
    /// </summary>
    private Action Guarded(Func<IEnumerator> routine) => () =>
    {
        if (!IsBeforeOpeningCall)
        {
            SceneManager.StartRoutineByInstance(routine());
        }
    };

    private void SetLoadingHeaderActions()
    {
        if (scene.Header is not { } header)
        {
            return;
        }

        if (IsBeforeOpeningCall)
        {
            header.OnPrevApp = header.OnHome = null;
            header.OnBondsList = null;
            return;
        }

        header.OnPrevApp = scene.SetReturnPrevApp;
        header.OnHome = scene.SetReturnHome;
        header.OnBondsList = () => SceneManager.StartRoutineByInstance(scene.ViewBondsList());
    }

    /// <summary>
    /// Takes over from the loading actions once the room is open. OnBondsList is not set again and
    /// keeps what SetLoadingHeaderActions gave it.
    /// </summary>
    private void SetHeaderActions()
    {
        if (scene.Header is not { } header)
        {
            return;
        }

        header.OnPrevApp = Guarded(ReturnPrevApp);
        header.OnHome = Guarded(ReturnHome);
        header.OnHistory = Guarded(() => ViewHistory(false, MemoryBoxList.Kind.Chat));
        header.SetScreenBackAction(Guarded(TalkBack));
    }

    /// <summary>
    /// Clears every flag first, so that nothing of an earlier room remains when a branch returns
    /// early. An invitation room is judged by its invitation alone; other rooms go by the type of
    /// their current collection.
    /// </summary>
    private void Classify(History.HistoryBar row)
    {
        (bAnswerPhone, bPhone, bPhoneCallable, bPlayModalPresent, collectionId, inviteCollection) = (false, false, false, false, 0, null);
        var line = LineDataManager.Cache;
        if (row.Room!.MasterInviteDate is { } invitation)
        {
            inviteCollection = line?.GetColleciton(invitation.collection_id);
            // With no record, or one already cleared, the current timeline's id is taken and the
            // call is not the player's to place. With is_clear 0 the call is callable and
            // collectionId stays 0.
            if (inviteCollection is null or { is_clear: not 0 })
            {
                if (row.CurrentTimeline is { } timeline)
                {
                    (collectionId, bPhone, bPhoneCallable) = (timeline.id, true, false);
                }
            }
            else
            {
                (bPhone, bPhoneCallable) = (true, true);
            }

            // Used once: the waiting id is compared and then set to 0. If 501 is waiting and the
            // invitation's collection is 501, this opening shows the present, and the next one
            // compares 501 with 0 and does not.
            bPlayModalPresent = invitation.collection_id == LineDataManager.PlayInviteDateCollectionId;
            LineDataManager.PlayInviteDateCollectionId = 0;
            return;
        }

        if (row.CurrentTimeline is not { } current)
        {
            return;
        }

        collectionId = current.id;
        // Without master data, or for a Phone collection that has no master call, bPhone stays
        // false and the row is played as a chat.
        if (ResponseCache.MetaGetData is { } master && master.GetCollection(collectionId) is { } collection)
        {
            if (collection.collection_type == (int)CollectionType.InviteDate)
            {
                (bPhone, bPhoneCallable) = (true, false);
            }
            else if (collection.collection_type == (int)CollectionType.Phone && master.GetPhoneByCollectionId(collectionId) is { } call)
            {
                bPhone = true;
                bPhoneCallable = call.phone_type == (int)MIRLAK.Network.PhoneType.Myself;
            }
        }

        // Tested for any kind of collection, but it only affects the phone button in OpenRoom.
        bAnswerPhone = line?.GetColleciton(collectionId) is { status: (int)ChapterStatus.AlreadyRead or (int)ChapterStatus.Skip };
    }

    private PlaySetting MakeSetting(OptionTalk talk) => new()
    {
        scenarioCode = talk.scenarioCode,
        snsRoomObj = scene.RoomObj,
        menuManager = scene.AdvMenu,
        IsChat = true,
        IsRestoreScene = talk.bRestoreScene,
        IsPhoneInChat = bPhone,
        collectionId = collectionId,
    };

    private IEnumerator OpenRoom(Room room, History.HistoryBar row)
    {
        yield return room.LoadBgByRoomId(RoomId);
        scene.Header?.SetTalk(ChatRecord(row), null, true, isInviteRoom);
        scene.TopVC?.AnmInOut?.Out();
        if (room.TalkVC is { } talk)
        {
            var phone = talk.ButtonPhone;
            // The order decides: a call already read or skipped gets SetNoScript even when it is
            // callable.
            if (bAnswerPhone)
            {
                phone?.SetNoScript();
            }
            else if (bPhoneCallable)
            {
                phone?.SetExistMyScript();
            }
            else
            {
                phone?.SetPlayScript();
            }

            // The ticket is passed on only while the invitation has a record that is not cleared.
            // With is_clear 0 and ticket_item_id 31 the button gets 31; with is_clear 1 or no
            // record it gets 0.
            phone?.SetInviteTicket(inviteCollection is { is_clear: 0 } ? RoomInvitation?.ticket_item_id ?? 0 : 0);
            talk.OnTapPhone = () => SceneManager.StartRoutineByInstance(PlayPhone(collectionId));
            talk.CanvasGroup?.Alpha = 0;
            talk.InputForm?.Init();
            yield return talk.FormOut(true);
        }

        yield return room.In(RoomId);
        // Wired after room.In has finished, so that the first entry does not pass through these
        // handlers. A replay from the history keeps the header it has, and the back action is null
        // until the opening call is past.
        room.WillOpen = sns =>
        {
            if (talkOption is { bFromHistory: false })
            {
                scene.Header?.SetTalk(sns, IsBeforeOpeningCall ? null : BackKey, false, isInviteRoom);
            }
        };
        room.WillClose = () =>
        {
            scene.TopVC?.AnmInOut?.In();
            scene.Header?.SetTop();
            scene.Header?.PlayReturnTop();
        };
    }

    /// <summary>
    /// Gives the header a title from the row's master room before WillOpen brings a record of its
    /// own.
    /// </summary>
    private MIRLAK.Adv.Data.Sns ChatRecord(History.HistoryBar row) => new()
    {
        headerName = row.MasterSnsRoom?.title ?? "",
        rightCharaId = row.MasterSnsRoom is { IsNozoki: true } ? 1 : 0,
        scenarioCode = talkOption?.scenarioCode ?? "",
    };

    private void PrepareHistory(History.HistoryBar row)
    {
        if (scene.RoomObj?.TalkVC is not { } talk)
        {
            return;
        }

        talk.TalkHistory = talkHistory;
        talkHistory.Init(row.Room!);
        // The previous scenario code is set only if the whole chain holds: a viewed chat, its
        // master chat, its scenario and a code that is not empty. Otherwise the setting is left as
        // it was. This must come before chat.Run reads the setting.
        if (talkHistory.CurrentViewChat is { } previous
            && ResponseCache.MetaGetData is { } master && master.GetChat(previous.id) is { } chat
            && master.GetScenario(chat.scenario_id) is { scenario_code: { Length: > 0 } code })
        {
            advSetting.prevChatScenarioCode = code;
        }

        // The counterpart of WillFirstCommand: touch that was switched off there is given back
        // once the log is restored. A replay then pauses the chat, and a waiting present opens its
        // dialog.
        talk.DidRestore = () =>
        {
            if (talkOption is { bFromHistory: true })
            {
                SetTouchEnable(true);
                advSetting.IsPause = true;
            }
            else if (bPlayModalPresent)
            {
                SetTouchEnable(true);
                SceneManager.StartRoutineByInstance(OpenModalPresent(RoomInvitation));
            }
        };
    }

    private void WillFirstCommand()
    {
        if (talkOption is { bFromHistory: true } replay)
        {
            SetTouchEnable(false);
            SceneManager.StartRoutineByInstance(ViewHistory(true, replay.initKind));
        }
        else if (bPlayModalPresent)
        {
            SetTouchEnable(false);
        }
    }

    private void OnChatEnd()
    {
        // Reads the row's timeline as it stands when the chat ends, not the collectionId taken at
        // the start; without a timeline or a cached record nothing is marked.
        if (historyBar?.CurrentTimeline is { } current && LineDataManager.Cache is { } line)
        {
            line.SetClear(current.id, 1);
        }
    }
}
