/*
 * Fills the panel of the chosen errand, and is filled again each time another is chosen. Init
 * clears the old content, writes the names from the master data, asks for the two pictures and
 * builds the reward rows. The pictures arrive through callbacks, which compare their errand with
 * weekQuest before showing anything. The rows are kept in grids so that Reset can destroy them.
 */
using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.Network;
using WeekQuest = MIRLAK.Network.Response.WeekQuestMap.Week.Location.WeekQuest;

namespace MIRLAK.SceneWeekQuest.QuestSelect.OrderModal;

/// <summary>The chosen errand: its name and icon, who asks, and its rewards in rows of five.</summary>
public sealed class OrderObj : UIBase
{
    private const int RowLength = 5;
    private const int LeastRows = 2;
    /// <summary>
    /// Two full rows of five stay fixed; scrolling is turned on from the eleventh reward.
    /// </summary>
    private const int RewardsThatScroll = 10;

    [Bound] private SceneObject? gridTemplate;
    [Bound] private SceneObject? rewardTemplate;
    [Bound] private Label? textOrderName;
    [Bound] private RawImage? imageIconChara;
    [Bound] private Label? textCharaName;
    [Bound] private RawImage? imageIconOrder;
    [Bound] private Label? textRewardTitle;
    [Bound] private ScrollView? scrollReward;

    private readonly List<QuestOrderGrid> grids = [];
    private WeekQuest? weekQuest;

    public void Init(WeekQuest? quest)
    {
        Reset();
        // Set before the pictures are requested, because LoadFor's callback compares against it. A
        // null errand is stored too, so pictures still on their way are dropped and the panel
        // stays empty.
        weekQuest = quest;
        if (quest is null)
        {
            return;
        }

        var master = ResponseCache.MetaGetData;
        if (master?.GetOrder(quest.order_id) is { } order)
        {
            SetText(textOrderName, order.title);
            LoadFor(quest, order.IconPathS, imageIconOrder);
        }

        if (master?.GetCharacterFromId(quest.character_id) is { } character)
        {
            SetText(textCharaName, character.title);
            LoadFor(quest, character.LittleIconPath, imageIconChara);
        }

        SetReward(quest);
        scrollReward?.VerticalNormalizedPosition = 1;
    }

    protected override void OnCreate()
    {
        Reset();
        SetText(textRewardTitle, LocalizeManager.Get("WEEKQUEST_ORDERMODAL_REWARD_TITLE"));
    }

    private void Reset()
    {
        SetText(textOrderName, "");
        SetText(textCharaName, "");
        // The images stay hidden until their new texture arrives, so the last errand's picture is
        // never shown beside the new name.
        SetActive(imageIconChara, false);
        SetActive(imageIconOrder, false);
        grids.ForEach(grid => Destroy(grid.SceneObject));
        grids.Clear();
    }

    /// <summary>A picture that comes after another errand has been chosen is dropped.</summary>
    private void LoadFor(WeekQuest quest, string path, RawImage? image) => GeneralImageManager.Load(path, texture =>
    {
        // The load can also end after this object has been destroyed, hence the check on this. If
        // errand 7 asked for the picture and 8 is now chosen, the ids differ and the texture is
        // ignored.
        if (this != null && texture != null && weekQuest?.week_quest_id == quest.week_quest_id && image != null)
        {
            image.Texture = texture;
            SetActive(image, true);
        }
    });

    private void SetReward(WeekQuest quest)
    {
        // Each item is shown once, however often the errand lists it. Seven different items make a
        // row of five and a row of two; three make one row, and the empty one is added below it.
        var rewards = (quest.reward ?? []).DistinctBy(reward => reward.item_id).ToList();
        var parent = scrollReward?.Content ?? Transform;
        for (var start = 0; start < rewards.Count; start += RowLength)
        {
            AddRow(parent, rewards.Skip(start).Take(RowLength));
        }

        // A second, empty row keeps the panel's shape for an errand of few rewards.
        if (grids.Count < LeastRows)
        {
            AddRow(parent, []);
        }

        scrollReward?.Vertical = (quest.reward?.Length ?? 0) > RewardsThatScroll;
    }

    private void AddRow(Transform parent, IEnumerable<WeekQuest.Reward> rewards)
    {
        // Without a template no row is made, and only rows that were made enter grids, so Reset
        // has no empty entries to deal with.
        if (gridTemplate != null && Instantiate<QuestOrderGrid>(gridTemplate, parent) is { } grid)
        {
            grid.SceneObject.SetActive(true);
            grid.Init(rewardTemplate, rewards);
            grids.Add(grid);
        }
    }
}
