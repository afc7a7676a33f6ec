using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace RhythmGame.UI;

public sealed partial class ResultUI
{
    private const float RewardGapSeconds = 0.05f;
    private const float RewardLingerSeconds = 1;
    private const float PlayerExpSeconds = 1.5f;

    /// <summary>The width of a reward's slot, and the least that still holds its picture and the marks above it.</summary>
    private const float RewardSlotWidth = 112;
    private const float RewardSlotNarrowest = 90;

    private readonly List<ResultRewardItemUI> rewardItems = [];
    private readonly List<ResultCardIconUI> shownCards = [];

    [Bound] private ResultRewardItemUI prefabRewardItem = null!;
    [Bound] private RectTransform rootRewardItem = null!;
    [Bound] private SceneObject rootTreeItemBoost = null!;
    [Bound] private SceneObject rootGoldBoost = null!;
    [Bound] private SceneObject animationPlayerLvUp = null!;
    [Bound] private SceneObject rootVipPlayerExp = null!;
    [Bound] private SceneObject textEmptyMemoryCard = null!;
    [Bound] private SceneObject textEmptyReward = null!;
    [Bound] private ResultCardIconUI[] charaCards = [];
    [Bound] private ResultCardIconUI[] memoryCards = [];
    [Bound] private Label textPlayerName = null!;
    [Bound] private Label textPlayerLv = null!;
    [Bound] private Label textPlayerExp = null!;
    [Bound] private Label textVipPlayerExp = null!;
    [Bound] private Slider sliderPlayerExp = null!;
    [Bound] private ClipPlayer textPlayerExpAnim = null!;

    private int playerLv;
    private bool isEndedPlayerExp;
    private bool isEndRewardItemPerformance;
    private float fittedRowWidth;

    /// <summary>The row that the rewards stand in, one after another.</summary>
    public RectTransform RewardRow => rootRewardItem;

    private bool IsEndedExp => isEndedPlayerExp && shownCards.TrueForAll(card => card.IsEndedAnimation);

    internal static bool HasCampaign(CampaignType type)
    {
        var option = RhythmGameOption.option;
        return QuestClearDataManager.GetCampaignInfo(option.questCode, option.chapterNo, option.modeType, (int)type)?.IsCampaign == true;
    }

    private void InitializeRewards()
    {
        var gains = resultParam.Gains;
        rootTreeItemBoost.SetActive(resultParam.usedTreeBoostItem);
        rootGoldBoost.SetActive(resultParam.usedGoldBoostItem);
        foreach (var reward in gains.fullcombo.Rows())
        {
            CreateRewardItemUI(reward.item_id, reward.count, 0, gains.hunt_boost_rate, false, true);
        }

        foreach (var reward in gains.rank.Rows())
        {
            CreateRewardItemUI(reward.item_id, reward.count, 0, gains.hunt_boost_rate, true, false);
        }

        foreach (var reward in gains.reward.Rows())
        {
            CreateRewardItemUI(reward.id, reward.count, reward.special_drop_count, gains.hunt_boost_rate, false, false);
        }

        textEmptyReward.SetActive(rewardItems.Count == 0);
    }

    private void CreateRewardItemUI(int itemId, int count, int boostCount, float huntBoostRate, bool rankS, bool fullCombo)
    {
        var useBoostItem = (ItemType?)ItemDataManager.Get(itemId)?.ItemType switch
        {
            ItemType.Virtual => resultParam.usedGoldBoostItem,
            ItemType.ContactsTree => resultParam.usedTreeBoostItem,
            _ => false,
        };

        var reward = Instantiate(prefabRewardItem, rootRewardItem);
        reward.Initialize(itemId, count, boostCount, huntBoostRate, rankS, fullCombo, useBoostItem);
        reward.SceneObject.SetActive(false);
        rewardItems.Add(reward);
    }

    /// <summary>
    /// How wide each of so many rewards' slots is for all of them to stand in a row of that width: a slot narrows down to the least
    /// that holds its picture, and a row that holds more than fits so still scrolls.
    /// </summary>
    public static float FitRewardSlot(int count, float rowWidth, float spacing) =>
        count < 1 ? RewardSlotWidth : Math.Clamp((rowWidth - (spacing * (count - 1))) / count, RewardSlotNarrowest, RewardSlotWidth);

    /// <summary>Narrows the rewards' slots to the row's width once it is laid out, as a win can bring more rewards than the row holds.</summary>
    private void FitRewards()
    {
        if (rewardItems.Count == 0 || rootRewardItem.Parent is not RectTransform row || row.Width < 1 || row.Width == fittedRowWidth)
        {
            return;
        }

        fittedRowWidth = row.Width;
        var layout = rootRewardItem.GetComponent<RowLayout>();
        var padding = layout?.Padding ?? default;
        var slot = FitRewardSlot(rewardItems.Count, row.Width - padding.Left - padding.Right, layout?.Spacing ?? 0);
        foreach (var reward in rewardItems)
        {
            reward.RectTransform.Width = slot;
        }
    }

    /// <summary>
    /// Scrolls a row that holds more rewards than it shows to its end, where the one that has just come in stands, once the row has
    /// made room for it, so that each is seen.
    /// </summary>
    private IEnumerator FollowReward()
    {
        yield return null;
        if (rootRewardItem.Parent is RectTransform row && row.GetComponentInParent<ScrollView>() is { } scroll && rootRewardItem.Width - row.Width >= 1)
        {
            scroll.HorizontalNormalizedPosition = 1;
        }
    }

    private void InitializeExp()
    {
        ShowCards(charaCards, resultParam.prevCharaCards, id => CardDataManager.GetCharaCardByCardID(id));
        ShowCards(memoryCards, resultParam.prevMemoryCards, id => CardDataManager.GetMemoryCardByCardID(id));
        textEmptyMemoryCard.SetActive(!memoryCards.Any(shownCards.Contains));
        textPlayerName.Text = UserManager.GetCurrentUser()?.name ?? "";
        SetPlayerExp(resultParam.prevUserData);
        textPlayerExp.Text = $"+{resultParam.AcquiredRP}";
        textPlayerExpAnim.Enabled = HasCampaign(CampaignType.Exp);
        rootVipPlayerExp.SetActive(resultParam.AcquiredRP_VIP > 0);
        textVipPlayerExp.Text = $"+{resultParam.AcquiredRP_VIP}";
    }

    private void ShowCards(ResultCardIconUI[] icons, IEnumerable<OwnedCardData?> cards, Func<int, OwnedCardData?> findNow)
    {
        foreach (var (icon, before) in icons.Zip(cards))
        {
            if (before is not null && findNow(before.CardId) is { } after)
            {
                ShowCard(icon, before, after);
            }
        }
    }

    private void ShowCard(ResultCardIconUI icon, OwnedCardData before, OwnedCardData after)
    {
        icon.SceneObject.SetActive(true);
        icon.Initialize(ResultCardIconUI.InitializeParam.Of(before, after));
        shownCards.Add(icon);
    }

    private IEnumerator RewardAndExpPerformanceAynsc(bool skipGame)
    {
        animationController.PlayRewardAnimation(skipGame);
        // The reward clip's event starts the rewards' show, which says when it is over; both go with the clips' controller.
        yield return new WaitUntil(() => isEndRewardItemPerformance, about: animationController);
        animationController.PlayExpAnimation();
    }

    private IEnumerator ShowRewardItemsAsync()
    {
        foreach (var reward in rewardItems)
        {
            reward.PlayAnimation();
            Run(FollowReward());
            yield return new WaitForSeconds(RewardGapSeconds);
        }

        yield return new WaitWhile(() => IsAnyRewardPlaying);
        yield return new WaitForSeconds(RewardLingerSeconds);
        isEndRewardItemPerformance = true;
    }

    // Each reward plays its own clip; a hidden or destroyed one plays no more.
    private bool IsAnyRewardPlaying
    {
        get
        {
            foreach (var reward in rewardItems)
            {
                if (reward != null && reward.IsPlayingAnimation)
                {
                    return true;
                }
            }

            return false;
        }
    }

    private IEnumerator PlayerExpAsync()
    {
        float acquiredExp = resultParam.AcquiredRP;
        for (var left = acquiredExp; left > 0;)
        {
            var step = Math.Min(left, Time.FixedDelta / PlayerExpSeconds * acquiredExp);
            var exp = sliderPlayerExp.Value + step;
            left -= step;
            if (exp >= sliderPlayerExp.MaxValue)
            {
                SetPlayerExp(playerLv + 1, exp - sliderPlayerExp.MaxValue);
                animationPlayerLvUp.SetActive(true);
            }
            else
            {
                sliderPlayerExp.Value = exp;
            }

            yield return null;
        }

        // The server has the last word, as at the highest level.
        SetPlayerExpImmediate();
    }

    private void SetPlayerExpImmediate()
    {
        if (resultParam.prevUserData is { } before && UserManager.Get(before.id) is { } user)
        {
            SetPlayerExp(user);
            animationPlayerLvUp.SetActive(user.level > before.level);
        }

        isEndedPlayerExp = true;
    }

    private void SetPlayerExp(User.List? user)
    {
        var exp = 0;
        ResponseCache.MetaGetData?.master_player_lv.TryGetRankDifferenceRp(user?.level ?? 0, user?.rp ?? 0, out exp);
        SetPlayerExp(user?.level ?? 0, exp);
    }

    private void SetPlayerExp(int lv, float exp)
    {
        playerLv = lv;
        sliderPlayerExp.MaxValue = ResponseCache.MetaGetData?.GetMasterPlayerLvFromLv(lv)?.need_exp ?? sliderPlayerExp.MaxValue;
        sliderPlayerExp.Value = exp;
        textPlayerLv.Text = $"{lv}";
    }
}
