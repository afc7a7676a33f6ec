/*
 * Offers the shared dialogs as a list of names and actions, from which the exhibit scene makes one
 * button each. Nearly all the work waits for the press: the actions look up master, event and card
 * data at that moment, so sign-in must have loaded it. Dialogs that need waiting are routines,
 * passed through Run to SceneManager, because a static class has no behaviour to start them on.
 * The helpers below All prepare what a dialog needs before it opens, such as a ranking response,
 * an upright screen or a made-up earlier level.
 */
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Test;

/// <summary>Opens each shared dialog as its screens would, on the sample world's data.</summary>
internal static class DialogExhibits
{
    private const int Tea = 6;
    private const int Card = 10017;
    private const int Hamper = 9001;
    private const int GalaDress = 9002;
    private const int Costume = 40032;
    private const int CommentStyle = 149001;
    /// <summary>
    /// Event ids, which share their numbers with the lineup ids above but are looked up elsewhere:
    /// 9001 is the Hamper as a lineup and the Jubilee as an event.
    /// </summary>
    private const int Jubilee = 9001;
    private const int WispHunt = 9002;

    /// <summary>
    /// The popups are read when this is called, one button for each under its code, while the other
    /// entries read their data when pressed. The item entry turns to Get_NoUser when Get has
    /// nothing for the id. The terms address is the sign-in one with "sign-in" replaced by "terms",
    /// and stays as it was if that text is not in it.
    /// </summary>
    [Exhibit]
    public static (string Name, Action Open)[] All() =>
    [
        ("Item", () => ModalManager.OpenItemDetail(ItemDataManager.Get(Tea) ?? ItemDataManager.Get_NoUser(Tea))),
        ("Product", () => ModalManager.OpenItemDetailByLineup(Master.GetLineupMaster(Hamper)!, false)),
        ("Collection", () => ModalManager.OpenCollectionDetail(Master.GetCollection(Costume)!)),
        ("Costume", () => ModalManager.OpenItemDetailEmoteByLineup(Master.GetLineupMaster(GalaDress)!)),
        ("Fragment", () => ModalManager.OpenCompositeCardPartsDetail(CardDataManager.GetCardFragmentByCardIdIncludeNoHave(Card)!, null, null)),
        ("CardRoutes", () => Run(ModalManager.OpenHowToGetCard(Card, Routes, bDestroyBySelect: true))),
        ("RewardRoutes", () => Run(ModalManager.OpenHowToGetReward(Costume, Routes, charaId: Master.GetCollection(Costume)!.GetCharaId()))),
        ("ClipRoutes", () => Run(OpenUpright())),
        ("ItemList", () => ModalManager.OpenItemList()),
        ("Karma", () => Run(ModalManager.OpenKPCard())),
        .. PopupDataManager.popups.Select(popup => (popup.Data.code, (Action)(() => OpenPopup(popup)))),
        ("Anniversary", () => Run(ModalManager.OpenAnniversary(Jubilee, false))),
        ("Ranking", () => Run(OpenRanking())),
        ("Bonus", () => ModalManager.OpenBonusCard(Hunt.hunt.card_boost!, Hunt.hunt.card_boost_gacha_id, Hunt.End)),
        ("Notice", () => Run(ModalManager.OpenNotification(Notice()))),
        ("Terms", () => ModalManager.OpenWebView(ServerSettingManager.GetUrl(ServerSettingType.SignInWithApple).Replace("sign-in", "terms"))),
        ("PlainPage", OpenPlainPage),
        ("SignIn", () => MIRLAK.Util.SNS.SignInWithAppleManager.Login((user, _) => MIRLAK.Common.ToastCommonManager.SetToastCommon(user))),
        ("LevelUp", OpenLevelUp),
        ("CardInfo", () => OpenCardInfo(CardDataManager.GetCharaCardList(0, false).MaxBy(card => card.BaseRarity))),
        ("MemoryInfo", () => OpenCardInfo(CardDataManager.GetMemoryCardList(0, false).MaxBy(card => card.BaseRarity))),
        ("Attention", () => Run(OpenAttention())),
        ("Delete", OpenDelete),
        ("Transfer", () => Run(OpenTransfer())),
        ("ClearCache", () => ModalCacheClear.Open(
            "", Text("MODAL_CACHECLEAR_TEXT"), Text("MODAL_CACHECLEAR_CLOSE"), Text("MODAL_CACHECLEAR_OK"), Templates.Find("UI/Running"), true)),
        ("MovieSkip", () => ModalManager.OpenMovieSkipModal(125, null, null)),
        ("TouchSkip", () => Templates.Instantiate<ModalTouchSkip>("Modal/Modal_TouchSkip", null).Open(null, null)),
        ("TutorialSkip", () => ModalManager.OpenTutorialSkip(null, null)),
    ];

    /// <summary>
    /// Read anew at each use, so a later load of the master data is picked up. It must not be used
    /// before the first load.
    /// </summary>
    private static MasterTables Master => ResponseCache.MetaGetData!;

    /// <summary>
    /// Sign-in waits for the request of this same scene type. A missing entry is passed on to the
    /// dialogs as null.
    /// </summary>
    private static TargetAccess? Routes => TargetAccessManager.Get(SceneType.Kp);

    private static ReleaseEvent.List Hunt => EventDataManager.GetByEventID(WispHunt)!.Data;

    private static string Text(string key) => LocalizeManager.Get(key);

    private static void Run(IEnumerator routine) => SceneManager.StartRoutineAcrossScenes(routine);

    /// <summary>The questions and answers in the dialog that only shows a page.</summary>
    private static void OpenPlainPage() => Templates.Instantiate<Modal_WebView_AX>("Modal/Modal_WebView_AX", null)
        .Init(ServerSettingManager.GetUrl(ServerSettingType.FaqURL), true);

    /// <summary>
    /// Chooses the dialog by popup type: sales and draw appeals go through the popup manager,
    /// movies have their own dialog, and every other type falls to the banner. In the last two
    /// cases nothing is shown if no dialog comes back.
    /// </summary>
    private static void OpenPopup(PopupDataManager.PopupData popup)
    {
        if (popup.PopupType is PopupType.Sale or PopupType.GachaAppeal)
        {
            // Their dialogs come from the stores of sales and draws, as they do at the home.
            Run(MIRLAK.Popup.ViewPopupManager.Execute(popup, null, true));
        }
        else if (popup.PopupType == PopupType.Movie)
        {
            ModalManager.OpenVedudevorModal()?.Init(popup, null, true);
        }
        else
        {
            ModalManager.OpenBanner()?.Init(popup, null, true);
        }
    }

    private static IEnumerator OpenUpright()
    {
        ScreenManager.ChangeRotate(true);
        // The safe area is still being worked out after the turn is asked for, so the dialog waits
        // for it rather than being laid out on the old one.
        yield return new WaitWhile(() => ScreenManager.IsProcessingUpdateSafeArea);
        yield return ModalManager.OpenHowToGetRediruv(CommentStyle, Routes);
        // Reached only when the dialog's routine has ended, so the screen stays upright until
        // then.
        ScreenManager.ChangeRotate(false);
    }

    private static IEnumerator OpenRanking()
    {
        var api = new RankingGetList { post_data = { event_id = WispHunt, ranking_no = 1 } };
        yield return api.Send(false);
        // The ranking is there to read only once the request above has finished.
        yield return ModalManager.OpenRanking(Hunt, api.response_data.ranking);
    }

    private static Info.List Notice()
    {
        // Needs a popup whose target is the Hamper, as First throws without one. Its picture goes
        // ahead of the product's detail text, and its start serves as the notice's update time.
        var (product, popup) = (Master.GetLineupMaster(Hamper)!, PopupDataManager.popups.First(popup => popup.TargetID == Hamper));
        var picture = $"<img src=\"{popup.ImagePath}\" width=\"640\" height=\"320\">";
        return new() { title = product.lineup_title, message = picture + product.detail, update_time = popup.Data.start };
    }

    private static void OpenLevelUp()
    {
        var user = UserManager.GetCurrentUser()!;
        // Invents the state before the level-up by taking one from each value: a player at level
        // 10 with 50 max_ap is shown as coming from 9 and 49. Only these two fields are filled in.
        var before = new User.List { level = user.level - 1, max_ap = user.max_ap - 1 };
        ModalPlayerLvUp.CreatePlayerLvUp(before)?.Init(before, user, null);
    }

    /// <summary>The screen that opens the card's details makes them from a template of its own.</summary>
    private static void OpenCardInfo(OwnedCardData? card)
    {
        // The card may be null, since MaxBy gives null for an empty list, and it is handed on as
        // it is.
        var dialog = Templates.Instantiate<CardInfoModal>("Modal/Modal_CardInfo", null);
        dialog.Init(card, null, null, isRewardInfo: false, useTeamDataSin: false);
    }

    private static IEnumerator OpenAttention()
    {
        // Both answers set the same flag, so agreeing and cancelling end alike. The lambdas
        // capture the variable itself, which is how the wait below sees the change.
        var (dialog, isAnswered) = (ModalManager.OpenAttentionModal()!, false);
        yield return dialog.Open(
            Text("VIDIVOZU_MODAL_ATTENTION_TEXT"), Text("VIDIVOZU_MODAL_ATTENTION_CHECKBOX"), Text("VIDIVOZU_MODAL_ATTENTION_OK"),
            _ => isAnswered = true, Text("VIDIVOZU_MODAL_ATTENTION_CANCEL"), _ => isAnswered = true);
        // Opening ends before the player has answered, so closing and destroying the dialog wait
        // for the flag.
        yield return new WaitUntil(() => isAnswered, dialog);
        yield return dialog.Close();
        EngineObject.Destroy(dialog.SceneObject);
    }

    private static void OpenDelete()
    {
        var dialog = ModalManager.OpenUserDeleteModal()!;
        // The first callback only closes the dialog; the second closes it and then shows the
        // notice, without sending a request of its own.
        dialog.Init(dialog.SetClose, () =>
        {
            dialog.SetClose();
            Run(ShowDeleted());
        });
    }

    /// <summary>The game shows this for good once an account is gone; the shelf takes it away after a while.</summary>
    private static IEnumerator ShowDeleted()
    {
        // This dialog has no button to close it, so the routine finishes it after four seconds.
        var notice = ModalManager.OpenNoButtonM(null, Text("OPTION_USERDELETE_MODAL_AFTER_DELETE"))!;
        yield return new WaitForSeconds(4);
        yield return notice.Finish();
    }

    /// <summary>No second account is at hand, so the player's own dates stand for it, and the transfer is refused.</summary>
    private static IEnumerator OpenTransfer()
    {
        var api = new UserGetTakeoverCodeOther { post_data = { takeover_type = (int)TakeoverType.TakeoverCode } };
        yield return api.Send(false);
        // The dates are copied within the response object itself, before Init is given it, so both
        // logins carry the same first and last.
        var status = api.response_data.takeover_status;
        (status.other_login.first, status.other_login.last) = (status.my_login.first, status.my_login.last);
        var dialog = Templates.Instantiate<ModalTakeover>("Modal/Modal_Takeover", null);
        dialog.Init(status, TakeoverType.TakeoverCode, "", "");
        yield return dialog.Open();
    }
}
