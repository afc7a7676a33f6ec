/*
 * Init turns the server's rewards into RewardData, dropping those without item data, and passes
 * them to SetupRewards in two groups so that Hunt items come last. SetupRewards makes a row for
 * each, picks its boost marks by item type and adds it to rewardBars. That list sets the order in
 * which ResultUI plays the rows' entrances, and Skip walks it to finish them together.
 */
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneBattle.UI;

/// <summary>The rewards of the result: event items last, each with its boost marks.</summary>
public class ResultRewardUI : UIBase
{
    /// <summary>
    /// A hunt rate counts as a boost only above this: 100 gives no mark, 120 does.
    /// </summary>
    private const int HuntBoostBase = 100;

    [Bound] private Label? titleText;
    [Bound] private RectTransform parentTrans = null!;
    [Bound] private SceneObject cloneObj = null!;
    [Bound] private SceneObject iconPrefab = null!;
    [Bound] private SceneObject cardPartsPrefab = null!;
    [Bound] private SceneObject? textEmptyReward;

    /// <summary>
    /// Rows are only ever added here, in display order, and RewardBars hands out this same list.
    /// </summary>
    private readonly List<ResultRewardBarUI> rewardBars = [];

    public List<ResultRewardBarUI> RewardBars => rewardBars;

    /// <summary>Where the rewards' rows stand.</summary>
    public Transform RewardRow => parentTrans;

    public void Init(BattleResult.List.Reward[]? rewards, float huntBoostRate, bool isDropBoost, bool isGoldBoost)
    {
        // Null and empty rewards are treated alike: no row is made, and the empty text shows only
        // if there are no rows yet.
        if (rewards is not { Length: > 0 })
        {
            SetActive(textEmptyReward, rewardBars.Count == 0);
            return;
        }

        // A null reward, or an id without master data, becomes a null RewardData, which OfType
        // then filters out.
        var kept = rewards.Select(reward => reward is not null && ItemDataManager.Get(reward.id) is { MasterData: not null } item
            ? new RewardData(item, reward.count, reward.special_drop_count)
            : (RewardData?)null).OfType<RewardData>().ToList();
        // Two passes put Hunt items at the end while each group keeps the order the server sent.
        SetupRewards([.. kept.Where(data => data.itemData.ItemType != (int)ItemType.Hunt)], huntBoostRate, isDropBoost, isGoldBoost);
        SetupRewards([.. kept.Where(data => data.itemData.ItemType == (int)ItemType.Hunt)], huntBoostRate, isDropBoost, isGoldBoost);
        SetActive(textEmptyReward, rewardBars.Count == 0);
    }

    public void SetupRewards(List<RewardData> rewards, float huntBoostRate, bool isDropBoost, bool isGoldBoost)
    {
        foreach (var data in rewards)
        {
            // A row that cannot be made costs only its own reward; the others still get theirs.
            if (Instantiate<ResultRewardBarUI>(cloneObj, parentTrans) is not { } row)
            {
                continue;
            }

            // The icon gets one flag joining both kinds of boost, while row.Init takes them apart.
            // With a cardBoostNum of 2 and no campaign, the icon is marked, the event mark stays
            // hidden and the card mark shows 2.
            var cardBoost = data.cardBoostNum > 0;
            var huntBoost = isDropBoost || huntBoostRate > HuntBoostBase;
            switch ((ItemType)data.itemData.ItemType)
            {
                // Virtual items follow the gold campaign; the other types follow the drop
                // campaign, and Hunt items also the hunt rate.
                case ItemType.Virtual:
                    AddItemIcon(row, data, isGoldBoost || cardBoost);
                    row.Init(isGoldBoost, data.cardBoostNum);
                    break;
                case ItemType.CardFragment:
                    // Fragments use their own prefab under CardPartsParent in place of the item
                    // icon, and only when the item id leads to a fragment's master data.
                    if (CardDataManager.GetCardFragmentByItemId(data.itemData.ItemId).master_fragment is not null
                        && Instantiate<CardPartsSUI>(cardPartsPrefab, row.CardPartsParent) is { } parts)
                    {
                        parts.Init(
                            data.itemData.ItemId, getCount: data.count, haveCount: -1, maxCount: -1, shortageIsRed: false, isBoost: isDropBoost || cardBoost,
                            tagName: "", bReuse: false, isMovieStillMark: true);
                        parts.SceneObject.SetActive(true);
                        row.Init(isDropBoost, data.cardBoostNum);
                    }

                    break;
                case ItemType.Hunt:
                    AddItemIcon(row, data, huntBoost || cardBoost);
                    row.Init(huntBoost, data.cardBoostNum);
                    break;
                default:
                    AddItemIcon(row, data, isDropBoost || cardBoost);
                    row.Init(isDropBoost, data.cardBoostNum);
                    break;
            }

            // The row is switched on after its contents and marks are set, so it does not appear
            // half filled.
            row.SceneObject.SetActive(true);
            rewardBars.Add(row);
        }
    }

    public void Skip()
    {
        foreach (var row in rewardBars.Where(row => row != null))
        {
            row.Skip();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetText(titleText, LocalizeManager.Get("BATTLE_RESULT_REWARD"));
    }

    private void AddItemIcon(ResultRewardBarUI row, RewardData data, bool isBoost)
    {
        if (Instantiate<ItemSUI>(iconPrefab, row.ItemParent) is { } icon)
        {
            icon.Init(data.itemData, data.count, haveCount: -1, maxCount: -1, shortageIsRed: false, isBoost, iconLoadedAction: null, setVisibleLimit: -1, tagName: "");
            icon.SceneObject.SetActive(true);
            row.ItemParent.SceneObject.SetActive(true);
        }
    }

    /// <summary>A reward as the rows show it.</summary>
    public readonly record struct RewardData(ItemDataManager.ItemData itemData, int count, int cardBoostNum);
}
