/*
 * Shows one goal of a card-reward event and lets its single button claim the reward or lead to
 * where the goal is met. Init stores the goal and its callbacks, sets texts, button and gauge from
 * the mission status, then has ShowRewards fill the card or item views. A press enters OnClick,
 * which reads the status again and starts either GetProc for a claim or Jump for a move. Jump
 * handles a few access types itself and leaves the rest to MissionListItemUIBase.Go. SetAct hands
 * over one callback apart from Init, so it has to be called before a claim that needs it.
 */
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Common.Exp;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.Util.Sound;
using static MIRLAK.SceneMission.MissionDataController;

namespace MIRLAK.SceneMission;

/// <summary>One goal of a card-reward event, large: the goal, the mission's text, its progress, its card or its rewards, and one button that goes, buys or receives.</summary>
public sealed class MissionChargeWindowUI : UIBase
{
    [Bound] private ClipPlayer? anim;
    [Bound] private Slider? gauge;
    [Bound] private Label? num_text;
    [Bound] private Label? nonAwakenText;
    [Bound] private Label? awakenText;
    /// <summary>
    /// Shares its index with itemObj, itemSUIs and cardPartsSUIs: index 2 in all four belongs to
    /// the same reward slot.
    /// </summary>
    [Bound] private Label?[] itemTexts = [];
    [Bound] private Label? btnText;
    [Bound] private Label? clearbtnText;
    [Bound] private Label? infoText;
    [Bound] private Label? goalText;
    [Bound] private PushButton? btn;
    [Bound] private SceneObject? rewardItemRoot;
    [Bound] private SceneObject? rewardCardRoot;
    [Bound] private SceneObject? awakenObj;
    [Bound] private SceneObject? noAwakenObj;
    [Bound] private SceneObject? memoryObj;
    [Bound] private SceneObject?[] itemObj = [];
    [Bound] private SceneObject? btn_disable;
    [Bound] private SceneObject? btn_disableBase;
    [Bound] private SceneObject? clearBtn_disable;
    [Bound] private SceneObject? clearBtn_disableBase;
    [Bound] private SceneObject? clearBtnBase;
    [Bound] private SceneObject? badgeNotice;
    [Bound] private SceneObject? disable;
    [Bound] private SceneObject? tapBlockObj;
    [Bound] private SceneObject? baseOn;
    [Bound] private CardLUI? nonAwakenCard;
    [Bound] private CardLUI? awakenCard;
    [Bound] private CardLUI? memoryCard;
    [Bound] private ItemSUI?[] itemSUIs = [];
    [Bound] private CardPartsSUI?[] cardPartsSUIs = [];
    [Bound] private ExpSUI? expSUIs;
    [Bound] private SceneObject? rewardGetModalTemplate;

    /// <summary>
    /// Null until Init; the properties below then fall back to 0 and the button's handlers do
    /// nothing.
    /// </summary>
    private MissionData? mission;
    private Action? reloadAct;
    private Action? afterRewardAct;
    private Action? returnHomeAct;
    /// <summary>
    /// Set by SetAct alone; Init leaves the earlier value in place.
    /// </summary>
    private Action? reCreateAct;

    public int orderId => mission?.master_mission?.order_id ?? 0;

    public bool isPlaying => anim != null && anim.IsPlaying;

    /// <summary>
    /// 0 is a goal still in progress, 1 one that can be claimed, 2 one already received. Missing
    /// data reads as 0.
    /// </summary>
    private int Status => mission?.mission?.mission_status ?? 0;

    /// <summary>
    /// Each call sets the button's state anew from the status, so a LockMove meant to last has to
    /// come after it. loadEnd is called from here only when ShowRewards says that no item icon will
    /// report.
    /// </summary>
    public void Init(
        MissionData mission, MasterMission.Tab.Mission missionMaster, Action? reload, Action? afterReward, Action? returnHome, Action? loadEnd,
        Func<bool, bool>? stopBtnFunc, int eventType)
    {
        (this.mission, reloadAct, afterRewardAct, returnHomeAct) = (mission, reload, afterReward, returnHome);
        var status = Status;
        var order = mission.master_mission;
        SetText(nonAwakenText, LocalizeManager.Get("MISSION_MODAL_CARDLIST_PICKUP_NONAWAKEN"));
        SetText(awakenText, LocalizeManager.Get("MISSION_MODAL_CARDLIST_PICKUP_AWAKEN"));
        // The window names its goal, so that its count reads as what it counts; the mission's text says what all the goals earn.
        SetText(goalText, order?.order_title ?? "");
        SetText(infoText, missionMaster.detail);
        SetActive(tapBlockObj, false);
        SetActive(disable, status == 2);
        SetActive(baseOn, status == 1);
        var charge = order?.is_charge == 1;
        SetText(btnText, LocalizeManager.Get(charge ? "MISSION_CHARGE_BTN" : "MISSION_GO_BTN"));
        SetText(clearbtnText, LocalizeManager.Get(status == 2 ? "MISSION_GET_END_REWARD_BTN" : "MISSION_GET_REWARD_BTN"));
        // Hidden only for a purchase goal still in progress outside event type 2: is_charge 1,
        // status 0 and eventType 1 hide it, while status 1 brings it back.
        SetActive(clearBtnBase, eventType == 2 || status > 0 || !charge);
        SetActive(clearBtn_disable, status != 1);
        SetActive(clearBtn_disableBase, status != 1);
        SetActive(btn, status != 2);
        // A claimable goal can be pressed, and so can an unfinished purchase goal. An unfinished
        // goal without a purchase keeps its button visible but dead, since the line above hides it
        // only at status 2.
        SetButtonInteractable(btn, status == 1 || (charge && status == 0));
        SetButtonListener(btn, OnClick);
        if (gauge != null)
        {
            gauge.MaxValue = order?.need_value ?? 0;
            gauge.Value = mission.mission?.progress_value ?? 0;
        }

        SetActive(badgeNotice, status == 1);
        SetText(num_text, string.Format(LocalizeManager.Get("MISSION_ACHIEVEMENT_RATE"), mission.mission?.progress_value ?? 0, order?.need_value ?? 0));
        if (!ShowRewards(order, loadEnd))
        {
            loadEnd?.Invoke();
        }
    }

    public void SetAct(Action? reCreate) => reCreateAct = reCreate;

    public void PlayAnim(string animName) => anim?.Play(animName);

    public void LockMove()
    {
        // A goal already reached stays claimable after the lock; only the way to an unfinished one
        // is closed.
        if (Status != 0)
        {
            return;
        }

        SetActive(btn_disable, true);
        SetActive(btn_disableBase, true);
        SetButtonInteractable(btn, false);
    }

    public void OnClick()
    {
        switch (Status)
        {
            case 2:
                return;
            case 1:
                // The claim runs on the toast manager's instance and not on this window, so it can
                // outlast the window.
                ToastCommonManager.StartRoutineByInstance(GetProc());
                return;
        }

        // Without an access entry there is nowhere to lead, so the press stays silent.
        if (mission?.master_mission?.access is not { Length: > 0 })
        {
            return;
        }

        SePlayer.PlaySE(SeId.DecideBig);
        ModalManager.StartRoutineByInstance(MissionUI.WaitApi(Jump));
    }

    private IEnumerator GetProc()
    {
        // Raised before the first wait, so the window is covered for the whole claim.
        SetActive(tapBlockObj, true);
        yield return MissionUI.GetMissionReward(orderId, null, reloadAct, reCreateAct, rewardGetModalTemplate, true, afterRewardAct);
        // The window may have been destroyed while the claim ran; its objects are touched only if
        // it still exists.
        if (this != null)
        {
            SetActive(tapBlockObj, false);
        }
    }

    // As a row's jump, but the cards app opens without asking whether the card is held, the friends' lists are not led to, and an
    // event's part opens whenever its event runs.
    private void Jump()
    {
        if (mission is null)
        {
            return;
        }

        // Stored before the lock check, so a locked goal also leaves its id here.
        SceneMission.option.back_mission_Id = mission.mission_id;
        if (mission.mission?.lock_status == 1)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("MISSION_NO_OPEN"));
            return;
        }

        // The first access entry alone decides the destination; an empty list or a null first
        // entry ends the jump.
        if (mission.master_mission?.access is not [{ } access, ..])
        {
            return;
        }

        (SceneHome.SceneHome.isOpenMissionPage, SceneHome.SceneHome.openMissionID, SceneHome.SceneHome.openCardId) = (true, mission.mission_id, 0);
        // The home flags are set just before, because the destinations differ in whether they keep
        // them: types 12 and 13 load nothing here and take isOpenMissionPage back.
        switch (access.access_type)
        {
            case 8:
                AppSceneManager.LoadAppScene(SceneId.SceneContacts, SplashScreen.SplashScreenManager.TextureType.NONE);
                break;
            case 12 or 13:
                SceneHome.SceneHome.isOpenMissionPage = false;
                break;
            default:
                // The empty callback is enough because Go uses it for type 8 alone, which is
                // caught above. The final false skips the check of earlier event parts.
                MissionListItemUIBase.Go(access.access_type, access.id, returnHomeAct, _ => { }, false);
                break;
        }
    }

    // True when an item icon reports the end of its load itself.
    private bool ShowRewards(MasterMission.Tab.Mission.Order? order, Action? loadEnd)
    {
        if (order is null)
        {
            return false;
        }

        // The next free reward slot, shared by experience, items and collections so that they line
        // up without gaps.
        var slot = 0;
        var reported = false;
        // A card takes precedence over reward_item: a goal with both shows the card and none of
        // the items.
        if (order is { card_id: not 0, card_type: 1 })
        {
            var card = CardDataManager.GetCharaCardByCardID_NoUser(order.card_id, 1);
            SetActive(rewardItemRoot, false);
            SetActive(rewardCardRoot, true);
            SetActive(nonAwakenText, true);
            nonAwakenCard?.Init(CardLUI.Type.CharacterNoUser, order.card_id, card.charaCard.image_no);
            if (awakenCard != null)
            {
                SetActive(awakenObj, true);
                // The awakened picture is numbered one above the plain one: image_no 3 on the left
                // card gives 4 here.
                awakenCard.Init(CardLUI.Type.CharacterNoUser, order.card_id, card.charaCard.image_no + 1);
            }
        }
        else if (order is { card_id: not 0, card_type: 2 })
        {
            SetActive(rewardItemRoot, false);
            SetActive(rewardCardRoot, true);
            if (memoryCard != null)
            {
                SetActive(memoryObj, true);
                memoryCard.Init(CardLUI.Type.MemoryNoUser, order.card_id);
            }

            SetActive(awakenObj, false);
            SetActive(noAwakenObj, false);
        }
        else if (order.reward_item is { } items)
        {
            SetActive(rewardItemRoot, true);
            SetActive(rewardCardRoot, false);
            // Hidden first so that a window filled again does not keep the experience icon of its
            // former goal.
            SetActive(expSUIs, false);
            // Experience takes slot 0 and pushes the items back: with reward_rp 500 and two items,
            // the items land in slots 1 and 2 and slot ends at 3.
            if (order.reward_rp >= 1)
            {
                SetActive(expSUIs, true);
                expSUIs?.Init(0);
                SetActive(At(itemSUIs, 0), false);
                SetActive(At(cardPartsSUIs, 0), false);
                SetActive(At(itemObj, 0), true);
                SetText(At(itemTexts, 0), string.Format(LocalizeManager.Get("MISSION_CHARGE_REWARD_ITEM_NUM"), LocalizeManager.Get("MISSION_ITEM_EXP"), order.reward_rp));
                slot = 1;
            }

            foreach (var item in items)
            {
                // A null entry uses up no slot, and entries beyond the last item icon are dropped.
                if (item is null || slot >= itemSUIs.Length)
                {
                    continue;
                }

                var data = ItemDataManager.Get(item.item_id);
                // A card fragment needs the parts icon; where the slot has none bound, the plain
                // item icon below takes it.
                if (data?.ItemType == (int)ItemType.CardFragment && At(cardPartsSUIs, slot) is { } parts)
                {
                    parts.Init(item.item_id);
                    SetActive(parts, true);
                    SetActive(At(itemSUIs, slot), false);
                }
                else if (At(itemSUIs, slot) is { } icon)
                {
                    icon.Init(data, 0, iconLoadedAction: loadEnd, tagName: LoadTagGenerator.TagNameHome);
                    // Only an icon whose item has master data counts as reporting. Once true it
                    // stays true; a goal with nothing but fragments in parts icons leaves it
                    // false, and Init then calls loadEnd itself.
                    reported |= data?.MasterData is not null;
                    SetActive(At(cardPartsSUIs, slot), false);
                }

                SetActive(At(itemObj, slot), true);
                SetText(At(itemTexts, slot), string.Format(LocalizeManager.Get("MISSION_CHARGE_REWARD_ITEM_NUM"), data?.MasterData?.title ?? "", item.count));
                slot++;
            }
        }

        // Runs after the card branches too, where slot is still 0; after items it goes on from the
        // next free slot.
        foreach (var collection in order.reward_collection ?? [])
        {
            if (collection is null || slot >= itemSUIs.Length)
            {
                continue;
            }

            SetActive(At(cardPartsSUIs, slot), false);
            SetActive(At(itemSUIs, slot), true);
            At(itemSUIs, slot)?.Init(collection.collection_id);
            SetActive(At(itemObj, slot), true);
            SetText(At(itemTexts, slot), ResponseCache.MetaGetData?.GetCollection(collection.collection_id)?.title ?? "");
            slot++;
        }

        // Clears what an earlier fill may have left: with four slots and slot at 2, indexes 2 and
        // 3 are hidden.
        for (var i = slot; i < itemObj.Length; i++)
        {
            SetActive(itemObj[i], false);
        }

        return reported;
    }

    /// <summary>
    /// Null for an index out of range as well as for an unbound entry, because the parallel arrays
    /// need not be equally long.
    /// </summary>
    private static T? At<T>(T?[] list, int index) where T : class => index >= 0 && index < list.Length ? list[index] : null;
}
