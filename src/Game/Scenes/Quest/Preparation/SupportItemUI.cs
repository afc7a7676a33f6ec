/*
 * Keeps, for one support item slot, which item is meant and whether it is to be used. A tap either
 * flips the flag, opens a list to choose from, or opens the shop when none is owned. Changes of
 * the flag pass through SetUseFlg, which stores them, redraws and notifies the owner given to
 * Initialize.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>One kind of support item, of which one can be taken into the battle.</summary>
public sealed class SupportItemUI : UIBase
{
    public const int ItemIDAtPowerUpLv1 = 601;
    public const int ItemIDAtPowerUpLv2 = 602;
    public const int ItemIDAtDropItemUp = 603;
    public const int ItemIDAtDropGoldUp = 604;

    [Bound] private PushButton button = null!;
    [Bound] private RawImage icon = null!;
    [Bound] private Label textCount = null!;
    [Bound] private Label textDescription = null!;
    [Bound] private SceneObject changeMark = null!;

    private Action<SupportItemUI>? onChangedUseItemStatus;

    public enum SupportItemType
    {
        None = -1,
        PowerUp = 0,
        MultiplyLevelUpItems = 1,
        MultiplyGold = 2,
    }

    public SupportItemType TargetItemType { get; private set; }

    /// <summary>
    /// Fixed by the type for the two drop items; for PowerUp it is 0 until an item is picked in the
    /// list.
    /// </summary>
    public int TargetItemID { get; private set; }

    public bool UseItemFlg { get; private set; }

    public void Initialize(SupportItemType type, Action<SupportItemUI> onResult)
    {
        (TargetItemType, onChangedUseItemStatus, UseItemFlg) = (type, onResult, false);
        (TargetItemID, var description) = type switch
        {
            SupportItemType.MultiplyLevelUpItems => (ItemIDAtDropItemUp, "QUEST_SUPPORT_ITEM_ITEM_DROP_UP_TEXT"),
            SupportItemType.MultiplyGold => (ItemIDAtDropGoldUp, "QUEST_SUPPORT_ITEM_MONEY_UP_TEXT"),
            _ => (0, "QUEST_SUPPORT_ITEM_POWER_UP_TEXT"),
        };
        textDescription.Text = LocalizeManager.Get(description);
        SetButtonListener(button, OnTap);
        UpdateView();
    }

    public void ResetUseFlg()
    {
        // Goes through SetUseFlg just when something changes, so an unused slot is redrawn without
        // a sound or a callback.
        if (UseItemFlg)
        {
            SetUseFlg(TargetItemID, false);
        }

        UpdateView();
    }

    private void OnTap()
    {
        if (TargetItemType == SupportItemType.PowerUp)
        {
            // PowerUp has two candidate items, hence the list. Passing 0 when none is in use
            // matches neither 601 nor 602, so no row starts as selected.
            Templates.Instantiate<SupportItemSelectModalUI>("Quest/Modal_SupportItem", null)
                ?.Initialize([ItemIDAtPowerUpLv1, ItemIDAtPowerUpLv2], UseItemFlg ? TargetItemID : 0, SetUseFlg);
        }
        else if (UseItemFlg || ItemDataManager.TotalCountByItemId(TargetItemID) > 0)
        {
            // UseItemFlg is tested before the count, so an item in use can be put back even when
            // the count is 0.
            SetUseFlg(TargetItemID, !UseItemFlg);
        }
        else
        {
            OpenPurchase(_ => UpdateView());
        }
    }

    /// <summary>The shop's support items, over the quest screen.</summary>
    public static void OpenPurchase(Action<Network.Response.MasterShop.List.Lineup>? onBought)
    {
        if (SupportItemPurchaseModalSetting.Current is { } shop)
        {
            // The routine is started on the shop object, so it does not run on the slot that asked
            // for it.
            shop.StartRoutine(shop.CreateSupportItemPurchaseModal(onBought));
        }
    }

    private void SetUseFlg(int itemId, bool flg)
    {
        QuestSoundSystem.PlaySE(SeId.DecideSmall);
        (TargetItemID, UseItemFlg) = (itemId, flg);
        UpdateView();
        // Called last, so the owner reads the new TargetItemID and UseItemFlg from the slot it
        // receives.
        onChangedUseItemStatus?.Invoke(this);
    }

    private void UpdateView()
    {
        // With no power item chosen, the slot shows the picture of 602 as a placeholder and hides
        // the count, which would belong to an item nobody picked.
        var isUnchosen = TargetItemType == SupportItemType.PowerUp && !UseItemFlg;
        CyalumeUI.ShowItem(isUnchosen ? ItemIDAtPowerUpLv2 : TargetItemID, UseItemFlg, icon, textCount);
        icon.Color = Color.Parse(UseItemFlg ? "#ffffff" : "#C3BCFB");
        SetActive(textCount, !isUnchosen);
        SetActive(changeMark, UseItemFlg);
    }
}
