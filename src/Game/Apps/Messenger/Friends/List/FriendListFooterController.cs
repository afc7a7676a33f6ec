/*
 * Draws the bar under the friend list and runs its actions: collecting gifts, sending to all
 * friends and switching auto-send. Init draws it and connects the toggle, and UpdateFooterButtons
 * redraws it from each later answer. Clicks go to the shared controllers of FriendListSetting; a
 * success redraws the whole list, which reaches this footer again through the list view, while a
 * refusal redraws only the footer from the latest answer. Init may run before OnCreate, and
 * bInitialized keeps OnCreate from blanking what Init has drawn.
 */
using MIRLAK.Data;
using MIRLAK.Friend;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Util.Sound;

namespace MIRLAK.Phone.FriendList;

/// <summary>The player's own card, the gifts waiting and collected, send-to-all, and whether collecting answers each gift.</summary>
public sealed class FriendListFooterController : UIBase
{
    [Bound] private FriendListParts? friendListParts;
    [Bound] private MIRLAK.Modal.Button? buttonApReceive;
    [Bound] private SceneObject? goApReceiveDisable;
    [Bound] private SceneObject? goApReceiveDisableFilter;
    [Bound] private Label? textGetAp;
    [Bound] private Slider? sliderBtnApReceive;
    [Bound] private FriendNumBadge? friendBadge;
    [Bound] private MIRLAK.Modal.Button? buttonApSendAll;
    [Bound] private SceneObject? goApSendAllDisable;
    [Bound] private SceneObject? goApSendAllDisableFilter;
    [Bound] private Toggle? toggleApBackAuto;
    [Bound] private Label? textApBackAuto;
    [Bound] private FriendListRank? friendListRank;

    private bool bInitialized;

    public void Init(Network.Response.Friend? friend)
    {
        Reset();
        UpdateFooterButtons(friend);
        if (toggleApBackAuto != null)
        {
            // Init can run again on the same footer, and a second listener would play the sound
            // and save the setting twice for one click.
            toggleApBackAuto.ValueChanged.RemoveAllListeners();
            toggleApBackAuto.ValueChanged.AddListener(OnClick_ApBackAuto);
        }

        bInitialized = true;
    }

    public void UpdateFooterButtons(Network.Response.Friend? friend)
    {
        // The player's card and place come from the cached list answer, while the counts and
        // buttons below follow the friend passed in, which may be the answer to a send, a
        // collection or a deletion.
        var cached = ResponseCache.UserGetFriendList;
        friendListParts?.InitMe(cached?.target_access);
        friendListRank?.SetRank(cached?.GetMe()?.sort_no ?? 0);
        buttonApReceive?.Init(LocalizeManager.Get("FRIENDLIST_FOOTER_AP_RECEIVE_BUTTON"), OnClick_ApReceive, true);
        buttonApReceive?.SeId = SeId.DecideSmall;
        buttonApSendAll?.Init(LocalizeManager.Get("FRIENDLIST_FOOTER_AP_SEND_ALL_BUTTON"), OnClick_ApSendAll, true);
        buttonApSendAll?.SeId = SeId.DecideSmall;
        friendBadge?.FriendCount = friend?.Collectable ?? 0;

        var (got, limit) = (friend?.get_ap ?? 0, UserManager.MaxGetFriendAp());
        SetText(textGetAp, Utility.Format("FRIENDLIST_FOOTER_GET_AP", got, limit));
        // The checks avoid dividing by a limit of 0, and the cast avoids integer division: 30 of
        // 100 gives 0.3, and 120 of 100 is held at 1.
        sliderBtnApReceive?.Value = got < 1 || limit < 1 ? 0 : Math.Clamp(got / (float)limit, 0, 1);
        // Comparing with true makes a null friend count as "no", so both buttons are disabled when
        // there is no answer.
        buttonApReceive?.SetEnableWithDisableObjects(friend?.CanReceiveApAll() == true, goApReceiveDisable, goApReceiveDisableFilter);
        buttonApSendAll?.SetEnableWithDisableObjects(friend?.CanSendApAll() == true, goApSendAllDisable, goApSendAllDisableFilter);
        // Set without notifying, because a redraw must not run OnClick_ApBackAuto, which plays a
        // sound and writes the save data.
        toggleApBackAuto?.SetWithoutNotify(FriendListSetting.AutoSend);
    }

    /// <summary>
    /// Blanks only the badge, the card and the place; the buttons, the slider and the text are set
    /// by UpdateFooterButtons, or by OnCreate before any answer.
    /// </summary>
    public void Reset()
    {
        friendBadge?.FriendCount = 0;
        friendListParts?.Reset();
        friendListRank?.Reset();
    }

    public void OnClick_ApReceive() => FriendListSetting.ReceiveApCtrl.ReceiveAp(FriendListSetting.AutoSend, received =>
    {
        if (received)
        {
            // Goes through the list view, so rows, header count and badges change together with
            // this footer.
            FriendListSetting.UpdateView(ResponseCache.UserGetFriendAp?.friend);
        }
        else
        {
            UpdateFooterButtons(FriendListSetting.Latest);
        }
    });

    /// <summary>Serves the friends of the latest answer whom nobody has served today, so that none gets two gifts and a deleted one none.</summary>
    public void OnClick_ApSendAll()
    {
        // Latest is read once at the click, so a refused send redraws from the same answer from
        // which the ids were chosen.
        var setting = (Latest: FriendListSetting.Latest, SendApCtrl: FriendListSetting.SendApCtrl);
        var ids = setting.Latest?.GetFriendsWithoutMe().Where(friend => friend.id > 0 && friend.CanSend).Select(friend => friend.id).ToArray() ?? [];
        // With nobody left to serve no request is made; the buttons are only drawn again.
        if (ids.Length == 0)
        {
            UpdateFooterButtons(setting.Latest);
            return;
        }

        setting.SendApCtrl.SendGroupAp(ids, sent =>
        {
            if (sent)
            {
                FriendListSetting.UpdateView(ResponseCache.UserSendFriendAp?.friend);
            }
            else
            {
                UpdateFooterButtons(setting.Latest);
            }
        });
    }

    public void OnClick_ApBackAuto(bool isOn)
    {
        SePlayer.PlaySE(SeId.Select);
        // The setter saves at once, and the next collection passes the new value to the server
        // request.
        FriendListSetting.AutoSend = isOn;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textApBackAuto, LocalizeManager.Get("FRIENDLIST_FOOTER_AP_BACK_AUTO"));
        // The label above is needed in either case, but the empty state below is only for a footer
        // that has no answer yet.
        if (bInitialized)
        {
            return;
        }

        toggleApBackAuto?.SetWithoutNotify(FriendListSetting.AutoSend);
        SetText(textGetAp, "");
        sliderBtnApReceive?.Value = 0;
        buttonApReceive?.SetEnableWithDisableObjects(false, goApReceiveDisable, goApReceiveDisableFilter);
        buttonApSendAll?.SetEnableWithDisableObjects(false, goApSendAllDisable, goApSendAllDisableFilter);
        Reset();
    }
}
