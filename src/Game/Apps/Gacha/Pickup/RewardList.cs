/*
 * Builds the reward bars of one card by cloning a template bar for each kind. Init destroys the
 * old bars, walks Order and asks RewardsOf what the card has; only a non-empty answer becomes a
 * bar. Categories applies the same order and the same test without building anything, so the two
 * agree on which kinds count. The clones are held in items, which RemoveAll uses to destroy them.
 */
using MIRLAK.Localize;
using MIRLAK.Network;
using static MIRLAK.Common.CardRewardUI;

namespace MIRLAK.Modal.Pickup;

/// <summary>What a featured card unlocks on its tree, a bar a kind, and the button that turns its previews.</summary>
public sealed class RewardList : UIBase
{
    /// <summary>
    /// These two values of room_date_type split the single RoomDate reward kind between the video
    /// call bar and the situation bar.
    /// </summary>
    private const int VideoCall = 3;
    private const int Situation = 1;

    /// <summary>The order of the bars. Animation, frames and stills get none.</summary>
    private static readonly RewardIconType[] Order =
    [
        RewardIconType.HomeStillPremium, RewardIconType.HomeStillCard, RewardIconType.RoomDateSituation, RewardIconType.RoomDateCosutume,
        RewardIconType.RoomDateVideoCall, RewardIconType.RediruvMovie, RewardIconType.RediruvComment, RewardIconType.MovieStill,
        RewardIconType.Costume, RewardIconType.BattleCostume, RewardIconType.BgImage, RewardIconType.Icon, RewardIconType.Bgm,
        RewardIconType.HomeVoice, RewardIconType.Voice, RewardIconType.Phone, RewardIconType.Chat, RewardIconType.Item,
    ];

    /// <summary>
    /// A kind that is in Order but missing here gets no bar, since RewardsOf returns null for it;
    /// BattleCostume alone is answered before the lookup. RoomDate appears twice, so RewardsOf has
    /// to separate those two bars itself.
    /// </summary>
    private static readonly Dictionary<RewardIconType, TreeRewardType> Kinds = new()
    {
        [RewardIconType.BattleCostume] = TreeRewardType.RhythmGameCostume,
        [RewardIconType.Item] = TreeRewardType.Item,
        [RewardIconType.Icon] = TreeRewardType.Icon,
        [RewardIconType.Bgm] = TreeRewardType.Bgm,
        [RewardIconType.BgImage] = TreeRewardType.Image,
        [RewardIconType.Costume] = TreeRewardType.Costume,
        [RewardIconType.Voice] = TreeRewardType.Voice,
        [RewardIconType.Chat] = TreeRewardType.Chat,
        [RewardIconType.Phone] = TreeRewardType.Phone,
        [RewardIconType.MovieStill] = TreeRewardType.MovieStill,
        [RewardIconType.Frame] = TreeRewardType.Frame,
        [RewardIconType.RoomDateVideoCall] = TreeRewardType.RoomDate,
        [RewardIconType.RoomDateSituation] = TreeRewardType.RoomDate,
        [RewardIconType.RoomDateCosutume] = TreeRewardType.RoomDateCostume,
        [RewardIconType.RediruvMovie] = TreeRewardType.TiktokMovie,
        [RewardIconType.RediruvComment] = TreeRewardType.TiktokComment,
        [RewardIconType.HomeVoice] = TreeRewardType.HomeVoice,
        [RewardIconType.HomeStillPremium] = TreeRewardType.HomeStillPremium,
        [RewardIconType.HomeStillCard] = TreeRewardType.HomeStillCard,
    };

    public Action? OnChange;

    [Bound] private RewardItem? rewardItemTemplate;
    [Bound] private SceneObject? rewardMovie;
    [Bound] private Label? textRewardTitle;
    [Bound] private ButtonChangeDisplay? buttonChangeDisplay;

    private readonly List<RewardItem> items = [];

    public IReadOnlyList<RewardItem> Items => items;

    /// <summary>The kinds that a card gets bars for, in their order.</summary>
    public static List<RewardIconType> Categories(ICardData cardData) => [.. Order.Where(type => RewardsOf(type, cardData) is { Count: > 0 })];

    public void Init(ICardData cardData, List<ModalPickup.RewardKind> rewards)
    {
        // The template serves only as the source of clones, so it stays hidden, and AddItem
        // switches on each clone.
        SetActive(rewardItemTemplate, false);
        RemoveAll();
        SetActive(rewardMovie, cardData.IsAnime);
        // With fewer than two previews there is nothing to change to, so the button is hidden.
        SetActive(buttonChangeDisplay, rewards.Count > 1);
        // The lambda reads OnChange when the button is used, so a handler assigned after Init is
        // still called.
        buttonChangeDisplay?.Init(rewards, () => OnChange?.Invoke());
        foreach (var type in Order)
        {
            AddItem(type, cardData);
        }
    }

    public void SetButtonIcon(ModalPickup.RewardKind reward) => buttonChangeDisplay?.SetIcon(reward);

    public void RemoveAll()
    {
        items.ForEach(item => Destroy(item.SceneObject));
        items.Clear();
    }

    public void AddItem(RewardIconType type, ICardData cardData)
    {
        if (RewardsOf(type, cardData) is { Count: > 0 } datas)
        {
            AddItem(type, cardData, datas);
        }
    }

    public void AddItem(RewardIconType type, ICardData cardData, List<TreeReward> datas)
    {
        // Clones go under the template's own parent, beside it. If there is no template, or the
        // clone lacks a RewardItem, the kind is silently left out.
        if (rewardItemTemplate == null || Instantiate<RewardItem>(rewardItemTemplate.SceneObject, rewardItemTemplate.Transform.Parent) is not { } item)
        {
            return;
        }

        SetActive(item, true);
        item.Init(type, cardData, datas);
        // A bar that is not recorded here would survive RemoveAll and remain beside the next
        // card's bars.
        items.Add(item);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textRewardTitle, LocalizeManager.Get("PICKUP_MOVIE_REWARD_TITLE"));
    }

    /// <summary>
    /// Null and an empty list both mean that the kind gets no bar, since the room date filter can
    /// leave nothing over; callers therefore test for a count above zero.
    /// </summary>
    private static List<TreeReward>? RewardsOf(RewardIconType type, ICardData cardData)
    {
        if (type == RewardIconType.BattleCostume)
        {
            return cardData.IsTreeReward(TreeRewardType.RhythmGameCostume) ? cardData.GetTreeRewards(TreeRewardType.RhythmGameCostume) : null;
        }

        if (!Kinds.TryGetValue(type, out var kind) || cardData.GetTreeRewards(kind) is not { Count: > 0 } rewards)
        {
            return null;
        }

        var master = ResponseCache.MetaGetData;
        switch (type)
        {
            case RewardIconType.RoomDateVideoCall or RewardIconType.RoomDateSituation:
                if (master?.master_room_date.list is not { } dates)
                {
                    return null;
                }

                var wanted = type == RewardIconType.RoomDateVideoCall ? VideoCall : Situation;
                // If rewards 10, 11 and 12 have room dates of type 3, 1 and 3, the video call bar
                // keeps 10 and 12 and the situation bar keeps 11. A reward without a row matches
                // neither.
                return [.. rewards.Where(reward => Array.Find(dates, row => row.collection_id == reward.id)?.room_date_type == wanted)];
            case RewardIconType.Item:
                // One item with a rank is enough to return the whole list; RewardItem then drops
                // the unranked ones by the same ItemPriority, so the bar does not open without an
                // item to show.
                return master != null && rewards.Any(reward => master.GetItem(reward.id) is { } item && RewardItem.ItemPriority(item.item_id) >= 0)
                    ? rewards
                    : null;
            default:
                return rewards;
        }
    }
}
