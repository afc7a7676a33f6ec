/*
 * Shows one reward as an icon with its count and decides which marks stand on it. ResultUI creates
 * one per reward, calls Initialize and hides it, then plays the clips one after another and polls
 * IsPlayingAnimation until all are done. SkipAnimation brings a reward to its final look without
 * the clip.
 */
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace RhythmGame.UI;

/// <summary>One reward of a battle, with the marks of what earned or raised it.</summary>
public sealed class ResultRewardItemUI : Behaviour
{
    private const int UnboostedRate = 100;

    [Bound] private ItemSUI prefabItemS = null!;
    [Bound] private CardPartsSUI prefabCardPartsS = null!;
    [Bound] private ClipPlayer animation = null!;
    [Bound] private RectTransform rootItemIcon = null!;
    [Bound] private SceneObject rootEventBoost = null!;
    [Bound] private SceneObject rewardRankSMark = null!;
    [Bound] private SceneObject rewardComboFinishMark = null!;
    [Bound] private SceneObject rootCardBoost = null!;
    [Bound] private SceneObject rootItemBoost = null!;
    [Bound] private SceneObject goBirthdayBoost = null!;
    [Bound] private Label textCardBoostCount = null!;
    [Bound] private Label textBirthdayBoost = null!;

    public bool IsPlayingAnimation => animation.IsPlaying;

    public void Initialize(int itemId, int count, int boostCount, float huntBoostRate, bool rankS, bool combo, bool useBoostItem)
    {
        var itemData = ItemDataManager.Get(itemId);
        var type = (ItemType?)itemData?.ItemType;
        // Rewards for rank or full combo carry only that mark; the event, item and birthday boosts
        // are kept for plain drops.
        var isPlain = !rankS && !combo;
        // An unknown item has a null type, which turns off the birthday and campaign checks, and
        // it gets no icon below.
        var isBirthday = type is not null && boostCount > 0 && BirthdayCelebrate.DataManager.IsBoost(itemId);
        var hasCampaign = type is not null && ResultUI.HasCampaign(type == ItemType.Virtual ? CampaignType.Money : CampaignType.ItemDrop);
        // The hunt rate is a percentage with 100 as the normal one: 150 marks a hunt item as
        // boosted, 100 does not.
        var isBoost = isPlain && (isBirthday || hasCampaign || (type == ItemType.Hunt && huntBoostRate > UnboostedRate));
        rewardRankSMark.SetActive(rankS);
        rewardComboFinishMark.SetActive(combo);
        rootCardBoost.SetActive(boostCount > 0 && !isBirthday);
        textCardBoostCount.Text = textBirthdayBoost.Text = string.Format(LocalizeManager.Get("BATTLE_RESULT_CARD_BOOST_NUM"), boostCount);
        // A birthday boost shows its own mark in place of the event and card ones, yet still
        // counts as a boost for the item icon.
        rootEventBoost.SetActive(isBoost && !isBirthday);
        rootItemBoost.SetActive(isPlain && useBoostItem);
        goBirthdayBoost.SetActive(isPlain && isBirthday);
        if (type == ItemType.CardFragment)
        {
            Instantiate(prefabCardPartsS, rootItemIcon).Init(itemId, getCount: count);
        }
        else if (itemData is not null)
        {
            Instantiate(prefabItemS, rootItemIcon).Init(itemData, count, -1, -1, false, isBoost, null, -1);
        }
    }

    public void PlayAnimation() => animation.ShowAndPlay(true);

    public void SkipAnimation()
    {
        // The reward may still be hidden and its clip unplayed, so it is activated first and then
        // posed by sampling. The clip player must have a default state.
        SceneObject.SetActive(true);
        animation.Stop();
        animation.Sample(animation.DefaultState!.Name, 1);
    }
}
