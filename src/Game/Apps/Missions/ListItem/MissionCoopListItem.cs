/*
 * Fills one goal row of the co-op list. Init hands the rewards to SetItems, which deals them out
 * to the bound slots in turn, and the state to SetViews, which picks the objects to show from the
 * status and from whether the player has joined. A press on the button goes out through OnGet with
 * the order's id.
 */
using static MIRLAK.SceneMission.MissionDataController;

namespace MIRLAK.SceneMission;

/// <summary>One goal of a co-op mission: the town's count it asks for, its rewards, and its present once reached.</summary>
public sealed class MissionCoopListItem : UIBase
{
    private static readonly Color unjoinedColor = new(118 / 255f, 63 / 255f, 140 / 255f);
    private static readonly Color receivedColor = new(81 / 255f, 235 / 255f, 1);

    [Bound] private MissionRewardItemUI?[] rewardItems = [];
    [Bound] private Label? textBorderNum;
    [Bound] private SceneObject? goNotClear;
    [Bound] private SceneObject? goPresentButton;
    [Bound] private SceneObject? goPresentParticle;
    [Bound] private SceneObject? goClear;
    [Bound] private PushButton? buttonGet;

    /// <summary>Receives the goal: set by the list.</summary>
    public Action<int>? OnGet { get; set; }

    public void Init(MissionData missionData, bool bJoin)
    {
        SetItems(missionData);
        SetViews(missionData, bJoin);
        SetButtonListener(buttonGet, () => OnGet?.Invoke(missionData.mission?.order_id ?? 0));
    }

    private void SetItems(MissionData missionData)
    {
        // All slots go dark first, so a slot that gets no reward below stays hidden.
        foreach (var slot in rewardItems)
        {
            SetActive(slot, false);
        }

        if (missionData.master_mission is not { } order)
        {
            return;
        }

        var next = 0;
        // Gives the next bound slot, stepping over null ones, or null when none is left. Callers
        // use ?. on it, so with three slots and five rewards the last two are dropped.
        MissionRewardItemUI? Take()
        {
            while (next < rewardItems.Length)
            {
                if (rewardItems[next++] is { } slot)
                {
                    SetActive(slot, true);
                    return slot;
                }
            }

            return null;
        }

        // Card, experience, items, collections: this order decides which rewards survive when the
        // slots run out.
        if (order is { card_id: >= 1, card_type: 1 or 2 })
        {
            Take()?.SetCard(order.card_id, order.card_type, 1);
        }

        if (order.reward_rp >= 1)
        {
            Take()?.SetExp(order.reward_rp);
        }

        foreach (var item in order.reward_item ?? [])
        {
            if (item is not null)
            {
                // The row waits for no picture, so the load callback does nothing.
                Take()?.Set(item, () => { }, false);
            }
        }

        foreach (var collection in order.reward_collection ?? [])
        {
            if (collection is not null)
            {
                Take()?.SetCollection(collection.collection_id);
            }
        }
    }

    private void SetViews(MissionData missionData, bool bJoin)
    {
        var status = missionData.mission?.mission_status ?? 0;
        SetText(textBorderNum, (missionData.master_mission?.need_value ?? 0).ToString("#,0", System.Globalization.CultureInfo.CurrentCulture));
        // Without joining, the status is ignored: status 2 still shows the goal as not cleared,
        // with no present and the unjoined colour. Once joined, exactly one of the three states 0,
        // 1 and 2 has its object shown.
        SetActive(goNotClear, !bJoin || status == 0);
        SetActive(goPresentButton, bJoin && status == 1);
        SetActive(goPresentParticle, bJoin && status == 1);
        SetActive(goClear, bJoin && status == 2);
        SetColor(textBorderNum, !bJoin ? unjoinedColor : status == 2 ? receivedColor : new Color(1, 1, 1));
    }
}
