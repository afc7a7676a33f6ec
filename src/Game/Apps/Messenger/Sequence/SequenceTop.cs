/*
 * Wires the top screen's lists and header buttons and then leaves the screen to its callbacks.
 * Execute returns at once; a tap on a chat, a call or a phone book entry later calls NextSeq with
 * an option that tells the next step what to open. Execute also chooses the header that fits the
 * visible page, since the page may have stayed open while another step ran. Exit switches touch
 * off and clears the header's actions. Until the guided opening has placed its call, most of these
 * paths are closed by IsBeforeOpeningCall.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Launcher;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sequence;

namespace SNS.Sequence;

/// <summary>The top screen: the chat history, the phone book and the friends, with the header's buttons.</summary>
public sealed class SequenceTop : SequenceBase<SceneSNS>
{
    private const int OpeningCallStep = (int)TutorialStep.LinePhone;

    /// <summary>Until the guided opening has placed its call, the header's buttons lead nowhere.</summary>
    public static bool IsBeforeOpeningCall => TutorialManager.IsTutorialLess(TutorialManager.prologueType, (TutorialStep)OpeningCallStep);

    public override IEnumerator Execute()
    {
        NoticeWidManager.SetEnableNoticeToastImmediate(true);
        Launcher.Enable = true;
        if (scene.TopVC is { } top)
        {
            // Plain assignment, so entering this screen again replaces the handlers and does not
            // stack them.
            top.OnPlayAdv = OnPlayAdv;
            top.OnSelectPhoneBook = OnSelectPhoneBook;
            if (top.CallsVC is { } calls)
            {
                calls.OnSelectCall = OnSelectCall;
                calls.OnOpenCallList = (name, unlocked, listed, back) => scene.Header?.SetCallList(name, unlocked, listed, back);
                calls.OnCloseCallList = () =>
                {
                    scene.Header?.PlayReturnTop();
                    scene.Header?.SetTop();
                };
            }
        }

        if (scene.Header is { } header)
        {
            SetHeaderActions(header);
            // Whatever tab stands, the header is the top screen's again: the screen before it (a memory box, a chat) left its title and
            // its back button, whose action belongs to a screen that has gone.
            if (scene.TopVC is { IsViewPhoneBook: true })
            {
                header.SetPhoneBook();
            }
            else if (scene.TopVC?.CallsVC is { IsViewCallList: true } calls)
            {
                // Goes through OnOpenCallList, so the handlers above must already be wired or the
                // header would not be told. This is the way back from a call placed out of the
                // list.
                calls.AnnounceCallList();
            }
            else
            {
                header.SetTop();
                header.ShowFriendNum(scene.IsFriendListTab);
            }
        }

        // The handlers that leave this screen switch touch off before NextSeq, so it has to be
        // switched on again at each entry.
        SetTouchEnable(true);
        scene.IsTopScreen = true;
        yield break;
    }

    public override void Exit()
    {
        Launcher.Enable = false;
        SetTouchEnable(false);
        ClearHeaderActions(scene.Header);
    }

    /// <summary>Marks every unread chat and call of every room as skipped.</summary>
    public IEnumerator OnAllRead()
    {
        if (LineDataManager.Cache is not { room: { Length: > 0 } rooms } line)
        {
            yield break;
        }

        var ids = new List<int>();
        var master = ResponseCache.MetaGetData;
        foreach (var entry in rooms.SelectMany(room => room.timeline ?? []))
        {
            // Keeps only entries that have a record with is_clear 0 and a status other than Skip.
            // Without master data no scenario id can be found, so every entry is passed over and
            // nothing is sent.
            if (line.GetColleciton(entry.id) is not { is_clear: 0 } collection || collection.status == (int)ChapterStatus.Skip || master == null)
            {
                continue;
            }

            // The timeline id is looked up both as a chat and as a call, because the request needs
            // scenario ids and not collection ids. An entry found in neither adds nothing.
            if (master.GetChat(entry.id) is { } chat)
            {
                ids.Add(chat.scenario_id);
            }

            if (master.GetPhoneByCollectionId(entry.id) is { } call)
            {
                ids.Add(call.scenario_id);
            }
        }

        // With nothing to skip, neither the loading display nor a request is started.
        if (ids.Count == 0)
        {
            yield break;
        }

        LoadingManager.SetSimpleLoading(true);
        // All ids go out in one request, and the history items are set up again only after it has
        // been waited for.
        yield return new ScenarioSkip { post_data = { scenario = [.. ids.Select(id => new ScenarioSkip.Scenario { scenario_id = id })] } }
            .Send(QueueType.Sync);
        scene.TopVC?.InitItem();
        LoadingManager.SetSimpleLoading(false);
    }

    public static void ClearHeaderActions(HeaderViewController? header)
    {
        if (header != null)
        {
            header.OnPrevApp = header.OnHome = header.OnAllRead = null;
            header.OnBondsList = null;
        }
    }

    private void SetHeaderActions(HeaderViewController header)
    {
        // Clears the buttons instead of merely leaving them, as the screen before may have set its
        // own.
        if (IsBeforeOpeningCall)
        {
            ClearHeaderActions(header);
            return;
        }

        header.OnPrevApp = scene.SetReturnPrevApp;
        header.OnHome = scene.SetReturnHome;
        header.OnBondsList = () => EngineUtil.Scene.SceneManager.StartRoutineByInstance(scene.ViewBondsList());
        header.OnAllRead = () => EngineUtil.Scene.SceneManager.StartRoutineByInstance(OnAllRead());
    }

    private void OnPlayAdv(History.HistoryBar bar)
    {
        // The tutorial has one exception: before the opening call a row can still be chosen while
        // the scene is marked IsTutorialSelectable.
        if (IsBeforeOpeningCall && !scene.IsTutorialSelectable)
        {
            return;
        }

        scene.IsSelectHistory = true;
        SetTouchEnable(false);
        NextSeq((int)Sequence.Talk, new OptionTalk { scenarioCode = bar.ScenarioCode, historyBar = bar });
    }

    /// <summary>A call of the call list is placed again, as from the memory box, and the list comes back after it.</summary>
    private void OnSelectCall(MIRLAK.Network.Response.Phone.List.Phone call)
    {
        if (IsBeforeOpeningCall)
        {
            return;
        }

        // Touch goes off first, so that a second tap cannot choose another call while the step
        // changes. The room id falls back to 0 when the master has no such call, and returnSeq
        // brings the player back here, where the open list is announced again.
        SetTouchEnable(false);
        NextSeq((int)Sequence.MemoryBoxScript, new OptionMemoryBoxScript
        {
            scenarioCode = SequenceMemoryBoxList.ScenarioOf(call.id),
            roomId = ResponseCache.MetaGetData?.GetPhoneByCollectionId(call.id)?.room_id ?? 0,
            collectionId = call.id,
            returnSeq = (int)Sequence.Top,
        });
    }

    private void OnSelectPhoneBook(int roomId)
    {
        SetTouchEnable(false);
        NextSeq((int)Sequence.MemoryBoxList, new OptionMemoryBoxList { roomId = roomId });
    }
}
