/*
 * Fills one row of a quick clear's result from the battle result of that clear and plays its
 * opening. Initialize writes the labels and, for each reward, clones a bar, works out its marks
 * through BoostMarks and puts an icon into it. PlayOpen, Skip and SetAllInteractableRewardItem
 * work from the lists of bars and icons that Initialize fills, so it has to run before them. It
 * adds to those lists without emptying them, so a row is filled once.
 */
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;
using Birthdays = BirthdayCelebrate.DataManager;

namespace MIRLAK.SceneQuest.UI;

/// <summary>One clear of a quick clear: its number, the experience it brought, the items it spent and its rewards.</summary>
public sealed class QuickClearResultInfoUI : UIBase
{
    private const string OpenClip = "AutoResult_Open";
    private const float BarGapSeconds = 0.05f;
    private const int DropUp = 0;
    private const int MoneyUp = 1;

    [Bound] private ItemSUI itemTemplate = null!;
    [Bound] private CardPartsSUI cardParts_S_Template = null!;
    [Bound] private RewardBarUI rewardBarTemplate = null!;
    [Bound] private Label clearNumText = null!;
    [Bound] private Transform? itemNumText;
    [Bound] private Label getEXPText = null!;
    [Bound] private ClipPlayer? getEXPTextAnim;
    [Bound] private SceneObject vipObj = null!;
    [Bound] private Label textNumPlus = null!;
    [Bound] private Transform dropItemParent = null!;
    [Bound] private ClipPlayer? anim;

    private readonly List<RewardBarUI> resultRewardBarUIs = [];
    private readonly List<ItemSUI> rewardItems = [];
    private readonly List<CardPartsSUI> rewardCardParts = [];

    public RectTransform Rect => RectTransform;

    /// <summary>Where this clear's rewards stand.</summary>
    public Transform RewardRow => dropItemParent;

    /// <summary>Shows a clip's last pose at once.</summary>
    public static void JumpToEnd(ClipPlayer player, string? clip)
    {
        // A clip that the player doesn't hold, or no name at all, leaves the pose as it is.
        if (player[clip] is not { } state)
        {
            return;
        }

        player.Play(state.Name);
        // The state is started, moved to its full length and sampled within this one call, so no
        // frame has to pass for it.
        state.Time = state.Length;
        player.Sample(state.Name, 1);
    }

    /// <summary>Which marks a reward of one clear earns. Before the guided opening ends, no campaign, event or birthday counts.</summary>
    public static (bool Event, bool Item, bool Birthday) BoostMarks(RewardFacts facts)
    {
        var (isEvent, isBirthday) = (false, false);
        // A special drop count of 0 keeps the event and birthday marks off, even while a campaign
        // runs.
        if (facts.TutorialDone && facts.SpecialDropCount >= 1)
        {
            isBirthday = facts.IsBirthdayBoost;
            // A birthday boost also counts as an event boost, and RewardBarUI.Init later shows the
            // birthday mark alone. Virtual items gain nothing from the drop campaign; the money
            // campaign reaches only money.
            isEvent = isBirthday || facts.IsHuntBoostedItem || (facts.ItemDropCampaign && !facts.IsVirtual) || (facts.MoneyCampaign && facts.IsMoney);
        }

        // The item mark asks neither for the end of the tutorial nor for a special drop. A virtual
        // reward earns it only as money, with the money item spent.
        var isItem = !facts.IsBirthdayItem && ((facts.UsedDropUp && !facts.IsVirtual) || (facts.UsedMoneyUp && facts.IsMoney));
        return (isEvent, isItem, isBirthday);
    }

    /// <summary>
    /// clearNum is the number as displayed, counted from 1. Without a battle result the method
    /// returns before it touches a label or adds a bar, so PlayOpen and Skip then have nothing to
    /// do.
    /// </summary>
    public void Initialize(int clearNum, bool[] isItem, BattleResult.List? battleResult, bool isHantBoost, int hantItemID)
    {
        if (battleResult is null)
        {
            return;
        }

        var tutorialDone = TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.End);
        clearNumText.Text = string.Format(LocalizeManager.Get("QUEST_QUICK_CLEAR_RESULT_MODAL_CLEAR_NUM"), clearNum);
        // The VIP share is part of reward_rp, so it is taken out here and shown in its own label:
        // 120 with a VIP share of 20 reads as 100 and 20. The floor of 0 keeps a share above the
        // total from showing a negative number.
        getEXPText.Text = string.Format(LocalizeManager.Get("QUEST_QUICK_CLEAR_RESULT_MODAL_CLEAR_GET_RP_TEXT"), Math.Max(0, battleResult.reward_rp - battleResult.reward_rp_vip));
        SetActive(vipObj, battleResult.reward_rp_vip > 0);
        if (battleResult.reward_rp_vip > 0)
        {
            textNumPlus.Text = string.Format(LocalizeManager.Get("BATTLE_RESULT_PLAYER_VIP_EXP_NUM"), battleResult.reward_rp_vip);
        }

        SetEnable(getEXPTextAnim, tutorialDone && IsCampaign(CampaignType.Exp));
        var itemDropCampaign = tutorialDone && IsCampaign(CampaignType.ItemDrop);
        var moneyCampaign = tutorialDone && IsCampaign(CampaignType.Money);
        // A slot that the array lacks reads as false, so a shorter or empty array means that the
        // item was not spent.
        var (usedDropUp, usedMoneyUp) = (isItem.ElementAtOrDefault(DropUp), isItem.ElementAtOrDefault(MoneyUp));
        if (itemNumText != null)
        {
            SetActive(itemNumText.SceneObject, true);
            SetActive(Child(itemNumText, DropUp), usedDropUp);
            SetActive(Child(itemNumText, MoneyUp), usedMoneyUp);
        }

        // Without a virtual item the id becomes -1, so that a reward with an id of 0 or more is
        // not taken for money.
        var virtualItemId = ItemDataManager.GetVirtual()?.ItemId ?? -1;
        foreach (var reward in battleResult.reward.Rows())
        {
            if (Instantiate<RewardBarUI>(rewardBarTemplate.SceneObject, dropItemParent) is not { } bar)
            {
                continue;
            }

            SetActive(bar, true);
            if (ItemDataManager.Get_NoUser(reward.id).MasterData is not { } master)
            {
                continue;
            }

            // The hunt boost marks only the hunted item itself, even though isHantBoost holds for
            // the whole quick clear.
            var (isEventBoost, isItemBoost, isBirthdayBoost) = BoostMarks(new(
                tutorialDone, reward.special_drop_count, Birthdays.IsBoost(reward.id), Birthdays.IsBirthdayItem(reward.id), isHantBoost && reward.id == hantItemID,
                itemDropCampaign, moneyCampaign, master.item_type == (int)ItemType.Virtual, reward.id == virtualItemId, usedDropUp, usedMoneyUp));
            bar.Init(isEventBoost, isItemBoost, isBirthdayBoost, reward.special_drop_count);
            if (master.item_type == (int)ItemType.CardFragment)
            {
                var icon = Instantiate<CardPartsSUI>(cardParts_S_Template.SceneObject, bar.CardPartsParent)!;
                SetActive(icon, true);
                var itemId = reward.id;
                // The handler keeps only the item id and looks the card up when the icon is
                // tapped, not while the row is built.
                icon.Init(itemId, () => ModalManager.OpenCardPartsDetail(CardDataManager.GetCardFragmentByItemId(itemId), null, true), getCount: reward.count,
                    isBoost: itemDropCampaign, isMovieStillMark: true);
                rewardCardParts.Add(icon);
            }
            else
            {
                var icon = Instantiate<ItemSUI>(itemTemplate.SceneObject, bar.ItemParent)!;
                SetActive(icon, true);
                // isEventBoost is true for a birthday boost too, so the icon shows a boost in both
                // cases.
                icon.Init(reward.id, reward.count, -1, 0, false, isEventBoost);
                rewardItems.Add(icon);
            }

            // The order of this list is the order in which PlayOpen starts the bars.
            resultRewardBarUIs.Add(bar);
        }
    }

    /// <summary>
    /// Plays the row's own clip to its end, then starts the bars 0.05 seconds apart, and ends when
    /// the last bar has stopped. Three bars need two gaps, so the last starts 0.1 seconds after the
    /// first. A row without bars or without a player ends at once, and the caller goes on to the
    /// next row.
    /// </summary>
    public IEnumerator PlayOpen()
    {
        if (anim == null || resultRewardBarUIs.Count == 0)
        {
            yield break;
        }

        yield return anim.PlayToEnd(OpenClip);
        foreach (var (index, bar) in resultRewardBarUIs.Index())
        {
            QuestSoundSystem.PlaySE(SeId.BattleResultReward);
            bar.PlayRewardAnim();
            // No gap follows the last bar, as the wait for its clip takes over there.
            if (index < resultRewardBarUIs.Count - 1)
            {
                yield return new WaitForSeconds(BarGapSeconds);
            }
        }

        // The last bar stands for them all, as it was started last.
        yield return new WaitWhile(() => resultRewardBarUIs[^1].IsPlaying);
    }

    /// <summary>
    /// Brings the row and its bars to the end of their clips. It can follow a PlayOpen that was cut
    /// off at any point, or one that never began.
    /// </summary>
    public void Skip()
    {
        if (anim == null || anim[OpenClip] is null || resultRewardBarUIs.Count == 0)
        {
            return;
        }

        JumpToEnd(anim, OpenClip);
        resultRewardBarUIs.ForEach(bar => bar.Skip());
    }

    /// <summary>
    /// The two kinds of icon have different switches: items turn off their info view, card
    /// fragments their button. Icons created after the call are not reached.
    /// </summary>
    public void SetAllInteractableRewardItem(bool interactable)
    {
        rewardItems.ForEach(icon => icon.IsEnableViewItemInfo = interactable);
        rewardCardParts.ForEach(icon => icon.ButtonEnabled = interactable);
    }

    /// <summary>What is known of one reward of one clear.</summary>
    public readonly record struct RewardFacts(
        bool TutorialDone, int SpecialDropCount, bool IsBirthdayBoost, bool IsBirthdayItem, bool IsHuntBoostedItem, bool ItemDropCampaign, bool MoneyCampaign,
        bool IsVirtual, bool IsMoney, bool UsedDropUp, bool UsedMoneyUp);

    /// <summary>
    /// A parent with too few children gives null instead of an index error.
    /// </summary>
    private static SceneObject? Child(Transform parent, int index) => index < parent.ChildCount ? parent.GetChild(index).SceneObject : null;

    /// <summary>
    /// Asks for the map held by ComaDataManager, that is its quest, chapter and mode. No campaign
    /// entry counts as no campaign.
    /// </summary>
    private static bool IsCampaign(CampaignType type) =>
        QuestClearDataManager.GetCampaignInfo(ComaDataManager.QuestCode, ComaDataManager.ChapterNum, (int)ComaDataManager.MapTypeInfo, (int)type)?.IsCampaign == true;
}
