/*
 * Clones the reward template once per reward given, under the bound content or, without one, under
 * its own transform; the number in a row is left to the caller.
 */
using WeekQuest = MIRLAK.Network.Response.WeekQuestMap.Week.Location.WeekQuest;

namespace MIRLAK.SceneWeekQuest.QuestSelect.OrderModal;

/// <summary>A row of up to five rewards.</summary>
public sealed class QuestOrderGrid : BehaviourBase
{
    [Bound] private Transform? transContent;

    public void Init(SceneObject? cellTemplate, IEnumerable<WeekQuest.Reward> rewards)
    {
        if (cellTemplate == null)
        {
            return;
        }

        foreach (var reward in rewards)
        {
            if (Instantiate<OrderReward>(cellTemplate, transContent ?? Transform) is { } cell)
            {
                // Switched on first, because Init starts a routine on the cell.
                cell.SceneObject.SetActive(true);
                cell.Init(reward.item_id);
            }
        }
    }
}
