/*
 * Fills a row with reward icons by copying a template object for each extra to show. Both Init
 * overloads reduce their card to two flags and a lookup from tree reward type to reward ids, and
 * Show turns these into icons in a fixed order. Show removes the earlier icons first, so the same
 * view can be initialised again for another card. The tables translate in two steps: tree reward
 * type to icon type, then icon type to the number in the texture's path.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Common;

/// <summary>A row of icons for the extras that a card unlocks.</summary>
public class CardRewardUI : UIBase
{
    private const string IconPath = "Icon/icon_reward_s/icon_reward_s_{0:00}";

    /// <summary>
    /// Being sorted by key, this is walked in the order of the TreeRewardType values, so that enum
    /// decides the order of the icons, not the order of the entries here. RhythmGameCostume has no
    /// entry because Show tests it by itself. The RoomDate entry is needed to make the loop reach
    /// AddRoomDates, but its icon value is not read there.
    /// </summary>
    private static readonly SortedDictionary<TreeRewardType, RewardIconType> treeRewardTypeToRewardIconType = new()
    {
        [TreeRewardType.Item] = RewardIconType.Item,
        [TreeRewardType.Icon] = RewardIconType.Icon,
        [TreeRewardType.Bgm] = RewardIconType.Bgm,
        [TreeRewardType.Image] = RewardIconType.BgImage,
        [TreeRewardType.Costume] = RewardIconType.Costume,
        [TreeRewardType.Voice] = RewardIconType.Voice,
        [TreeRewardType.Chat] = RewardIconType.Chat,
        [TreeRewardType.Phone] = RewardIconType.Phone,
        [TreeRewardType.MovieStill] = RewardIconType.MovieStill,
        [TreeRewardType.Frame] = RewardIconType.Frame,
        [TreeRewardType.RoomDate] = RewardIconType.RoomDateSituation,
        [TreeRewardType.TiktokMovie] = RewardIconType.RediruvMovie,
        [TreeRewardType.TiktokComment] = RewardIconType.RediruvComment,
        [TreeRewardType.RoomDateCostume] = RewardIconType.RoomDateCosutume,
        [TreeRewardType.HomeVoice] = RewardIconType.HomeVoice,
        [TreeRewardType.HomeStillCard] = RewardIconType.HomeStillCard,
        [TreeRewardType.HomeStillPremium] = RewardIconType.HomeStillPremium,
    };

    /// <summary>
    /// The number is padded to two digits in the path, so Phone, with 1, loads icon_reward_s_01.
    /// Every icon type but MAX has an entry; a new type without one would be skipped silently.
    /// </summary>
    private static readonly Dictionary<RewardIconType, int> iconTypeToResourceNo = new()
    {
        [RewardIconType.Anime] = 10,
        [RewardIconType.BattleCostume] = 20,
        [RewardIconType.Item] = 8,
        [RewardIconType.Icon] = 7,
        [RewardIconType.Bgm] = 6,
        [RewardIconType.BgImage] = 5,
        [RewardIconType.Costume] = 4,
        [RewardIconType.Voice] = 3,
        [RewardIconType.Chat] = 2,
        [RewardIconType.Phone] = 1,
        [RewardIconType.MovieStill] = 11,
        [RewardIconType.Frame] = 13,
        [RewardIconType.RoomDateVideoCall] = 14,
        [RewardIconType.RoomDateSituation] = 15,
        [RewardIconType.RoomDateCosutume] = 16,
        [RewardIconType.RediruvMovie] = 17,
        [RewardIconType.RediruvComment] = 18,
        [RewardIconType.HomeVoice] = 19,
        [RewardIconType.HomeStillPremium] = 21,
        [RewardIconType.HomeStillCard] = 22,
        [RewardIconType.Still] = 12,
    };

    [Bound] private SceneObject? imageIconPrefab;

    private readonly List<RawImage> icons = [];

    public enum RewardIconType
    {
        Anime,
        BattleCostume,
        Item,
        Icon,
        Bgm,
        BgImage,
        Costume,
        Voice,
        Chat,
        Phone,
        MovieStill,
        Frame,
        RoomDateVideoCall,
        RoomDateSituation,
        RoomDateCosutume,
        RediruvMovie,
        RediruvComment,
        HomeVoice,
        HomeStillPremium,
        HomeStillCard,
        Still,
        MAX,
    }

    /// <summary>
    /// A type without a number gives null rather than an exception, and AddItem takes null as
    /// nothing to add.
    /// </summary>
    public static Texture? GetRewardIconTexture(RewardIconType rewardIconType) =>
        iconTypeToResourceNo.TryGetValue(rewardIconType, out var number) ? Resources.Load<Texture>(string.Format(IconPath, number)) : null;

    /// <summary>
    /// A null card makes both flags false and every lookup empty, so the call just clears the row.
    /// </summary>
    public void Init(MasterCharaCard.List? charaCard) => Show(
        charaCard?.IsAnim() == true, charaCard?.is_movie_still == 1, type => charaCard?.GetRewards(type).Select(reward => reward.id) ?? []);

    /// <summary>
    /// The flags are false for a memory card, so no Anime icon appears; a movie still can still
    /// come in through its tree reward.
    /// </summary>
    public void Init(MasterMemoryCard.List? memoryCard) => Show(false, false, type => memoryCard?.GetRewards(type).Select(reward => reward.id) ?? []);

    /// <summary>
    /// Destroys the copies; the template is not in the list and stays for the next round.
    /// </summary>
    public void RemoveAll()
    {
        icons.ForEach(icon => Destroy(icon.SceneObject));
        icons.Clear();
    }

    /// <summary>
    /// Duplicates are not filtered: two calls with the same type give two icons.
    /// </summary>
    public void AddItem(RewardIconType rewardIconType)
    {
        if (imageIconPrefab == null || GetRewardIconTexture(rewardIconType) is not { } texture)
        {
            return;
        }

        // The copy goes under the template's own parent, and it is switched on because Show has
        // switched the template off.
        if (Instantiate<RawImage>(imageIconPrefab, imageIconPrefab.Transform.Parent) is { } icon)
        {
            SetActive(icon, true);
            icon.Texture = texture;
            icons.Add(icon);
        }
    }

    private void Show(bool isAnimated, bool hasMovieStill, Func<TreeRewardType, IEnumerable<int>> rewardIds)
    {
        SetActive(imageIconPrefab, false);
        RemoveAll();
        AddIf(isAnimated, RewardIconType.Anime);
        AddIf(rewardIds(TreeRewardType.RhythmGameCostume).Any(), RewardIconType.BattleCostume);
        AddIf(hasMovieStill, RewardIconType.MovieStill);
        foreach (var (reward, icon) in treeRewardTypeToRewardIconType)
        {
            // One reward type covers two kinds of room date with different icons, so the ids have
            // to be looked up one by one.
            if (reward == TreeRewardType.RoomDate)
            {
                AddRoomDates(rewardIds(reward));
            }
            else
            {
                AddIf(rewardIds(reward).Any(), icon);
            }
        }
    }

    /// <summary>
    /// Adds an icon for each id, not for each kind: ids of two video chats and one situation give
    /// three icons. An id that the cached master data lacks, or a cache not yet filled, leaves the
    /// kind null, which matches neither test and adds nothing.
    /// </summary>
    private void AddRoomDates(IEnumerable<int> collectionIds)
    {
        foreach (var id in collectionIds)
        {
            var kind = ResponseCache.MetaGetData?.master_room_date.list?.FirstOrDefault(row => row.collection_id == id)?.room_date_type;
            AddIf(kind == (int)RoomDateType.VideoChat, RewardIconType.RoomDateVideoCall);
            AddIf(kind == (int)RoomDateType.Situation, RewardIconType.RoomDateSituation);
        }
    }

    private void AddIf(bool condition, RewardIconType icon)
    {
        if (condition)
        {
            AddItem(icon);
        }
    }
}
