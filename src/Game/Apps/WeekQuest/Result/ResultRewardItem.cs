/*
 * Shows one won reward; ResultRoot creates it, calls Init, and later starts its clip through
 * PlayAnim.
 */
using MIRLAK.Common.Item;
using MIRLAK.Localize;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneWeekQuest.Result;

/// <summary>One reward won, counted in with its own clip; raised rewards are marked and written in rose.</summary>
public sealed class ResultRewardItem : UIBase
{
    [Bound] private ClipPlayer? anim;
    [Bound] private ItemSUI? itemS;
    [Bound] private Label? textNum;
    [Bound] private SceneObject? goBoost;

    public void Init(WeekQuestResult.Reward? reward, bool bBoost)
    {
        // Cleared first, so a null reward leaves no number.
        SetText(textNum, "");
        if (reward is not null)
        {
            itemS?.Init(reward.item_id, -1, -1, -1, tagName: "");
            SetText(textNum, string.Format(LocalizeManager.Get("WEEKQUEST_RESULT_ITEM_NUM"), $"{reward.count:#,0}"));
        }

        if (bBoost && textNum != null)
        {
            // The alpha is kept. Init does not set the normal colour back, so a cell once raised
            // stays rose; ResultRoot builds new cells for a result.
            textNum.Color = new Color(1, 37 / 255f, 133 / 255f, textNum.Color.A);
        }

        SetActive(goBoost, bBoost);
    }

    public void PlayAnim() => anim?.Play();
}
