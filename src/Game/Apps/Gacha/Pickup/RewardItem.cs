/*
 * Fills one reward bar. Init sets title and icon, hides the old entries, then hands the rewards to
 * one of three fillers: texts, user icons or item icons. Each filler moves its own counter over a
 * pair of parallel arrays, so slot n and level label n describe the same reward. Pictures arrive
 * through callbacks, which therefore capture their slot and index instead of reading the counter.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Network;
using static MIRLAK.Common.CardRewardUI;

namespace MIRLAK.Modal.Pickup;

/// <summary>One bar of the rewards a card unlocks: the kind's icon and title, then entries with the skill levels that open them.</summary>
public sealed class RewardItem : UIBase
{
    private const char NoBreakSpace = '\u00A0';

    /// <summary>The title of each kind, by its number.</summary>
    public static readonly string[] TitleKeys =
    [
        "PICKUP_REWARD_TITLE_ANIME", "PICKUP_REWARD_TITLE_BATTLECOSTUME", "PICKUP_REWARD_TITLE_ITEM", "PICKUP_REWARD_TITLE_ICON",
        "PICKUP_REWARD_TITLE_BGM", "PICKUP_REWARD_TITLE_IMAGE", "PICKUP_REWARD_TITLE_COSTUME", "PICKUP_REWARD_TITLE_VOICE",
        "PICKUP_REWARD_TITLE_CHAT", "PICKUP_REWARD_TITLE_PHONE", "PICKUP_REWARD_TITLE_MOVIE_STILL", "PICKUP_REWARD_TITLE_FRAME",
        "PICKUP_REWARD_TITLE_ROOMDATE_VIDEOCALL", "PICKUP_REWARD_TITLE_ROOMDATE_SITUATION", "PICKUP_REWARD_TITLE_ROOMDATE_COSTUME",
        "PICKUP_REWARD_TITLE_REDIRUV_MOVIE", "PICKUP_REWARD_TITLE_REDIRUV_COMMENT", "PICKUP_REWARD_TITLE_HOME_VOICE",
        "PICKUP_REWARD_TITLE_HOMESTILL_PREMIUM", "PICKUP_REWARD_TITLE_HOMESTILL_CARD", "PICKUP_REWARD_TITLE_STILL",
    ];

    [Bound] private Label? textTitle;
    [Bound] private RawImage? imageIcon;
    [Bound] private SceneObject? goIconRoot;
    [Bound] private SceneObject? goItemRoot;
    [Bound] private Label?[] textRewardTitles = [];
    [Bound] private Label?[] textRewardTitleNeedSLvs = [];
    [Bound] private RawImage?[] imageUserIcons = [];
    [Bound] private Label?[] textUserIconNeedSLvs = [];
    [Bound] private RawImage?[] imageItemIcons = [];
    [Bound] private Label?[] textItemIconNeedSLvs = [];

    private int currentRewardTextIndex;
    private int currentUserIconIndex;
    private int currentItemIconIndex;

    /// <summary>The rank of each item that the item bar may show; any other item is left out.</summary>
    public static int ItemPriority(int itemId) => itemId switch
    {
        1497 => 0,
        607 => 1,
        606 => 2,
        493 => 3,
        492 => 4,
        605 => 5,
        491 => 6,
        _ => -1,
    };

    /// <summary>One line a level, lowest first; nothing for a reward open from the first level alone.</summary>
    public static string SkillLevelText(List<int>? needSkillLevels)
    {
        // A list of [1] gives an empty text, while [1, 3] gives two lines, because only the exact
        // single-level list is dropped.
        if (needSkillLevels is not { Count: > 0 } || needSkillLevels is [1])
        {
            return "";
        }

        // This sorts the caller's own list in place, so the reward's needSkillLevel stays in
        // ascending order afterwards.
        needSkillLevels.Sort();
        return string.Join("\n", needSkillLevels.Select(level => string.Format(LocalizeManager.Get("PICKUP_REWARD_NEEDSKILLLEVEL"), level)));
    }

    public void Init(RewardIconType iconType, ICardData? cardData, List<TreeReward>? datas)
    {
        var icon = GetRewardIconTexture(iconType);
        SetTexture(imageIcon, icon);
        SetActive(imageIcon, icon != null);
        var index = (int)iconType;
        // The kind's number picks the title, so TitleKeys must keep the order of the enum. Its 21
        // entries serve numbers 0 to 20; a bar outside that range goes without a title.
        if (index >= 0 && index < TitleKeys.Length)
        {
            SetText(textTitle, LocalizeManager.Get(TitleKeys[index]));
            SetActive(textTitle, true);
        }
        else
        {
            SetActive(textTitle, false);
        }

        SetActive(goIconRoot, false);
        // The slots are hidden before the check for an empty list, so a bar without rewards does
        // not keep entries from an earlier Init.
        HideAll(textRewardTitles);
        HideAll(imageUserIcons);
        HideAll(imageItemIcons);
        HideAll(textRewardTitleNeedSLvs);
        HideAll(textUserIconNeedSLvs);
        HideAll(textItemIconNeedSLvs);
        if (datas is not { Count: > 0 })
        {
            return;
        }

        (currentRewardTextIndex, currentUserIconIndex, currentItemIconIndex) = (0, 0, 0);
        switch (iconType)
        {
            case RewardIconType.Item:
                SetItemIcons(datas);
                break;
            case RewardIconType.Icon:
                SetUserIcons(datas);
                break;
            // The range pattern follows the numbers of the enum: a kind inserted between Bgm and
            // HomeStillCard is shown as text, and one outside all three cases gets no entries.
            case RewardIconType.BattleCostume or (>= RewardIconType.Bgm and <= RewardIconType.HomeStillCard):
                SetTexts(datas, iconType == RewardIconType.Chat);
                break;
        }
    }

    private static void HideAll(Component?[] views)
    {
        foreach (var view in views)
        {
            SetActive(view, false);
        }
    }

    private static void SetSkillLevelText(Label? text, List<int>? needSkillLevels)
    {
        var lines = SkillLevelText(needSkillLevels);
        // With no lines to show, the label stays hidden, as Init left it.
        if (text != null && lines.Length > 0)
        {
            SetText(text, lines);
            SetActive(text, true);
        }
    }

    /// <summary>
    /// A label array may be shorter than its slot array; the null returned then makes
    /// SetSkillLevelText do nothing, and the entry appears without levels.
    /// </summary>
    private static Label? At(Label?[] texts, int index) => index < texts.Length ? texts[index] : null;

    private void SetTexts(List<TreeReward> datas, bool isChat)
    {
        foreach (var reward in datas)
        {
            // A reward whose id has no collection is passed over and uses up no slot.
            if (ResponseCache.MetaGetData?.GetCollection(reward.id) is not { } collection)
            {
                continue;
            }

            var text = isChat ? string.Format(LocalizeManager.Get("PICKUP_REWARD_TEXT_CHAT"), collection.title) : collection.title;
            if (!PutText(text, reward))
            {
                return;
            }
        }
    }

    /// <summary>False once the bar has no room left.</summary>
    private bool PutText(string text, TreeReward reward)
    {
        // An unassigned slot counts as the end of the bar too, so a gap in the array hides the
        // titles that would follow it.
        if (currentRewardTextIndex >= textRewardTitles.Length || textRewardTitles[currentRewardTextIndex] is not { } slot)
        {
            return false;
        }

        // An empty title takes no slot but still returns true, so SetTexts goes on to the next
        // reward.
        if (text.Length == 0)
        {
            return true;
        }

        var size = slot.RectTransform.Rect;
        // Ordinary spaces are replaced before the text is measured, so the label has no space at
        // which to wrap the title.
        var fitted = MessageUtility.GetEllipsis(text.Replace(' ', NoBreakSpace), slot, size.Width, size.Height, 1);
        SetSkillLevelText(At(textRewardTitleNeedSLvs, currentRewardTextIndex), reward.needSkillLevel);
        SetText(slot, fitted);
        SetActive(slot, true);
        currentRewardTextIndex++;
        return true;
    }

    private void SetUserIcons(List<TreeReward> datas)
    {
        foreach (var reward in datas)
        {
            if (currentUserIconIndex >= imageUserIcons.Length)
            {
                return;
            }

            // The slot is claimed before the load starts, so pictures that arrive out of order
            // still land in their own places.
            var index = currentUserIconIndex++;
            var slot = imageUserIcons[index];
            UserIconLoader.Load(UserIconLoader.IconType.Small, reward.id, texture =>
            {
                SetTexture(slot, texture);
                SetActive(slot, texture != null);
                SetSkillLevelText(At(textUserIconNeedSLvs, index), reward.needSkillLevel);
            });
            SetActive(goIconRoot, true);
        }
    }

    private void SetItemIcons(List<TreeReward> datas)
    {
        // Unknown ids fall out through OfType and unranked items through the filter; the rest are
        // sorted by rank. Items 491, 607 and 1497 have ranks 6, 1 and 0, so they appear as 1497,
        // 607, 491.
        var rows = datas.Select(reward => ResponseCache.MetaGetData?.GetItem(reward.id)).OfType<Network.Response.MasterItem.List>()
            .Where(row => ItemPriority(row.item_id) >= 0).OrderBy(row => ItemPriority(row.item_id)).ToList();
        if (rows.Count == 0)
        {
            return;
        }

        foreach (var row in rows)
        {
            // The rows are now in rank order and no longer line up with datas, so the reward, and
            // with it the levels, is found again by item id.
            var reward = datas.First(data => data.id == row.item_id);
            if (currentItemIconIndex >= imageItemIcons.Length)
            {
                break;
            }

            var index = currentItemIconIndex++;
            var slot = imageItemIcons[index];
            GeneralImageManager.Load(row.ItemIconPath, texture =>
            {
                SetTexture(slot, texture);
                SetActive(slot, true);
                SetSkillLevelText(At(textItemIconNeedSLvs, index), reward.needSkillLevel);
            }, GeneralImageManager.LoadType.LoadOrDownload, "");
        }

        SetActive(goItemRoot, true);
    }
}
