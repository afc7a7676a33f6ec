using MIRLAK.Common.Item;
using MIRLAK.Data;

namespace MIRLAK.SceneJOBS.UI.Modal.Result;

/// <summary>One reward of a job's result, which fades in and then opens.</summary>
public sealed class RewardItem : UIBase
{
    [Bound] private SceneObject? itemSTemplate;
    [Bound] private RectTransform? rootItemS;
#pragma warning disable CS0169 // Laid out by the template: no step changes it.
    [Bound] private SceneObject? particleItem;
#pragma warning restore CS0169
    [Bound] private ClipPlayer? animReward;

    public void Set(int item_id, int count)
    {
        if (itemSTemplate == null || Instantiate<ItemSUI>(itemSTemplate, rootItemS) is not { } icon)
        {
            return;
        }

        if (ItemDataManager.Get(item_id) is { } item)
        {
            icon.Init(item, count);
            // Named, for a reward's picture alone does not say what was earned.
            icon.SetName(item.MasterData?.title);
            icon.EnableNameText = true;
        }
    }

    public void PlayRewardIn() => Play("Reward_In");

    public void PlayRewardOpen() => Play("Reward_Open");

    private void Play(string clip)
    {
        if (animReward != null)
        {
            SetEnable(animReward, true);
            animReward.Play(clip);
        }
    }
}
