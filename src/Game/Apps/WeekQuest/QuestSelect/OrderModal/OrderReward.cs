/*
 * Fills one reward cell and then watches the shared week map in a routine that shows the boost
 * mark for a single boost period.
 */
using MIRLAK.App;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.SceneWeekQuest.QuestSelect.OrderModal;

/// <summary>One reward of an errand, with how many the player holds, and a mark while rewards are raised.</summary>
public sealed class OrderReward : UIBase
{
    [Bound] private ItemSUI? itemS;
    [Bound] private Label? textNum;
    [Bound] private SceneObject? goBoost;

    public void Init(int itemId)
    {
        itemS?.Init(itemId, -1, -1, -1, tagName: "");
        SetText(textNum, string.Format(LocalizeManager.Get("WEEKQUEST_ORDERMODAL_REWARD_HAVE"), $"{ItemDataManager.TotalCountByItemId(itemId):#,0}"));
        StartRoutine(WatchBoost());
    }

    private IEnumerator WatchBoost()
    {
        SetActive(goBoost, false);
        // A missing map compares as not true, so it counts as no boost. Once the mark is hidden
        // again the routine ends, and a later boost shows after another Init.
        yield return new WaitUntil(() => WeekQuestMapDataManager.Data?.IsBoost(GameTimer.Now) == true);
        SetActive(goBoost, true);
        yield return new WaitWhile(() => WeekQuestMapDataManager.Data?.IsBoost(GameTimer.Now) == true);
        SetActive(goBoost, false);
    }
}
