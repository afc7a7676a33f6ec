/*
 * Opens a room that shows its log beside a phone button, and plays the call behind that button.
 * PhoneProc builds the play objects, hooks up the callbacks, restores the log and opens the room.
 * A tap then starts PlayPhone as a routine of its own: it asks first if the room holds an
 * invitation, gets caller and scenario from CallOf and runs the call, with WillCloseCall updating
 * the room. OpenModalPresent stands apart from that path. The methods share advSetting and
 * historyBar, which must be set before PhoneProc runs.
 */
using System.Globalization;
using EngineUtil.Scene;
using MIRLAK.Adv;
using MIRLAK.Adv.Data;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Phone;
using MIRLAK.SceneContacts;
using MIRLAK.SceneQuest.UI;
using MIRLAK.Util.Sound;

namespace SNS.Sequence;

// A room whose next entry is a call, the phone button, and the present of an invitation just played.
public sealed partial class SequenceTalk
{
    /// <summary>
    /// CallOf appends the character id padded to three digits: member 7 gives ph_ap_007.
    /// </summary>
    private const string AnswerPhonePrefix = "ph_ap_";
    private const int RewardNodeType = 3;

    /// <summary>Shows the room's log with its phone button; no chat script plays.</summary>
    public IEnumerator PhoneProc(int collectionId, bool playInviteDated)
    {
        // The routine host comes first, because the loader and later room.Init both take it.
        var main = new Main { routineHost = new SceneObject(nameof(AdvRoutineHost)).AddComponent<AdvRoutineHost>() };
        main.routineHost.Transform.SetParent(scene.Transform, false);
        main.loader.Init(main.routineHost);
        main.Init(advSetting);
        var sns = new Sns { headerName = historyBar?.MasterSnsRoom?.title ?? "", scenarioCode = advSetting.scenarioCode, roomId = RoomId };
        sns.SetUserFromMaster(historyBar?.MasterSnsRoom);
        advSetting.chatData = new ChatData.Data { snsData = sns };
        scene.AdvMenu?.SetSnsMode();
        UIBase.SetActive(scene.AdvMenu, true);
        // Called by hand, as no script runs here that would reach a first command.
        advSetting.WillFirstCommand?.Invoke();
        if (scene.RoomObj is not { } room)
        {
            yield break;
        }

        room.Init(sns, true, main.routineHost);
        main.CurrentSnsTalkVC = room.TalkVC;
        if (room.TalkVC is { } talk)
        {
            talk.Main = main;
            talk.WillFullScreen += () =>
            {
                scene.AdvMenu?.BeforeShare();
                advSetting.IsPause = true;
            };
            talk.DidFullScreen += () =>
            {
                scene.AdvMenu?.AfterShare();
                advSetting.IsPause = false;
            };
            talk.OnTapPhone = () => SceneManager.StartRoutineByInstance(PlayPhone(collectionId));
        }

        // Shared by the two callbacks below: OnShop stores the music that is playing, and
        // OnReturnAdv fades back to it.
        var music = "";
        room.OnShop = () =>
        {
            advSetting.IsPause = true;
            advSetting.DisableParticles();
            music = global::Sound.Manager.CurrentBgmId;
        };
        room.OnReturnAdv = () =>
        {
            advSetting.IsPause = false;
            advSetting.RevertParticles();
            global::Sound.Manager.PlayBGM(music, global::Sound.BgmFadeType.CrossFade, 0.5f);
        };
        LoadingManager.SetSimpleLoading(true);
        if (room.TalkVC is { } restoring)
        {
            yield return restoring.Restore(playInviteDated);
        }

        // When a scene is being restored, the loading is left up and this method doesn't take it
        // down.
        if (!advSetting.IsRestoreScene)
        {
            LoadingManager.SetSimpleLoading(false);
        }

        // Input is off just while the room opens, so that a tap can't land on a half-open room.
        SetTouchEnable(false);
        yield return room.Open();
        SetTouchEnable(true);
    }

    /// <summary>The phone button: the room's waiting call, an invitation's call, or the answer-phone.</summary>
    public IEnumerator PlayPhone(int collectionId)
    {
        if (historyBar?.Room is not { } room)
        {
            yield break;
        }

        // Only the confirm callback sets use, so closing the question in another way places no
        // call, and neither does a modal that can't be created. Without a template the question is
        // skipped and the call goes ahead.
        if (room.MasterInviteDate is not null && scene.ModalReviewTemplate is { } template)
        {
            var use = false;
            if (UIBase.Instantiate<ModalReview>(template, scene.GoSnsRoot?.Transform) is { } question)
            {
                var ticket = ResponseCache.GetMasterItem(room.MasterInviteDate.ticket_item_id)?.title ?? "";
                yield return question.OpenForInviteTicket(() => use = true, null, ticket);
            }

            if (!use)
            {
                yield break;
            }
        }

        // Set ahead of the guard below, so it is raised even when a call is already running.
        scene.IsSelectPhoneButton = true;
        if (bPlayingPhoneAdv)
        {
            yield break;
        }

        // Keeps a second tap from starting another call while this routine waits. It is lowered at
        // the end, also when no scenario was found.
        bPlayingPhoneAdv = true;
        var (caller, code) = CallOf(room, collectionId);
        if (code != "")
        {
            var menu = scene.Header?.MakeAdvMenu();
            yield return PhoneManager.StartCallFromPhone(
                caller, code, scene.PhoneVC, menu, () => WillCloseCall(collectionId), null, room.MasterInviteDate, () =>
                {
                    if (room.MasterInviteDate is { } invitation)
                    {
                        SceneSNS.SaveStateForTalk(invitation);
                    }
                });

            // A call cut off by leaving the messenger leaves the input to the screen that the player went to.
            if (scene != null)
            {
                SetTouchEnable(true);
            }

            if (menu != null)
            {
                UIBase.Destroy(menu.SceneObject);
            }
        }

        bPlayingPhoneAdv = false;
    }

    /// <summary>Presents the reward of the invitation that was just played.</summary>
    public IEnumerator OpenModalPresent(MasterInviteDate.List? masterInviteDate)
    {
        // Only the first reward counts. A missing or empty list, an id of 0 or an unknown
        // collection ends here without a present.
        if (masterInviteDate?.reward is not [{ collection_id: not 0 and var rewardId }, ..]
            || ResponseCache.MetaGetData?.GetCollection(rewardId) is not { } collection)
        {
            yield break;
        }

        if (scene.PresentModalTemplate is not { } template
            || UIBase.Instantiate<ContactsPresentModal>(template, scene.GoSnsRoot?.Transform) is not { } present)
        {
            yield break;
        }

        global::Sound.Manager.PlaySE("menu040");
        present.Init(() => UIBase.Destroy(present.SceneObject));
        present.SetNode(RewardNodeType, rewardId, collection.GetCharaId());
        yield return null;
        // Closing the modal destroys it, after which it compares as null and the wait ends; the
        // toast therefore appears only once the present is gone.
        yield return new WaitWhile(() => present != null);
        ToastCommonManager.SetToastCommon(string.Format(CultureInfo.CurrentCulture, LocalizeManager.Get("LINE_GET_COLLECTION"), collection.title));
    }

    /// <summary>
    /// An invitation comes first, then the room's waiting call, then the answer-phone. An empty
    /// code means that there is nothing to play, and PlayPhone then starts no call.
    /// </summary>
    private (int Caller, string Code) CallOf(Line.Room room, int collectionId)
    {
        var master = ResponseCache.MetaGetData;
        var firstMember = historyBar?.MasterSnsRoom?.character is [var first, ..] ? first.character_id : (int?)null;
        if (room.MasterInviteDate is { } invitation)
        {
            return (firstMember ?? 0, master?.GetScenario(invitation.phone_scenario_id)?.scenario_code ?? "");
        }

        if (!bAnswerPhone)
        {
            // Both the phone entry and its scenario have to exist; if either is missing, the
            // result is 0 and an empty code.
            return master?.GetPhoneByCollectionId(collectionId) is { } call && master.GetScenario(call.scenario_id) is { } scenario
                ? (call.character_id, scenario.scenario_code)
                : (0, "");
        }

        return firstMember is { } member ? (member, AnswerPhonePrefix + member.ToString("D3", CultureInfo.InvariantCulture)) : (0, "");
    }

    private void WillCloseCall(int collectionId)
    {
        // An answer-phone message changes nothing in the log, nor does a call whose status is
        // missing or still unread. Otherwise the entry is marked as read and the button is
        // switched over.
        if (bAnswerPhone || LineDataManager.Cache?.GetStatus(collectionId) is null or (int)ChapterStatus.Unread)
        {
            return;
        }

        scene.RoomObj?.TalkVC?.SetReadPhone(collectionId);
        scene.RoomObj?.TalkVC?.ButtonPhone?.SetPlayScript();
    }
}
