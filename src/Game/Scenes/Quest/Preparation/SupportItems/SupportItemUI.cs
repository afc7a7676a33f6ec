/*
 * Runs one support item slot on the quest preparation screen: its icon, text and count, and
 * whether the item is to be used. Initialize must come first, as it stores the callbacks, picks
 * the item ID and wires the button. A tap then toggles the use, opens the selection dialog for the
 * PowerUp type, or leads to the purchase dialog when none is owned. After setup, changes of use go
 * through SetUseFlg, which stores the flag, redraws the slot and then reports a Result to the
 * listener.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>One kind of support item, of which one can be taken into the battle.</summary>
public sealed class SupportItemUI : UIBase
{
    public const int ItemIDAtPowerUpLv1 = 601;
    public const int ItemIDAtPowerUpLv2 = 602;
    public const int ItemIDAtDropItemUp = 603;
    public const int ItemIDAtDropGoldUp = 604;

    private const string InUseColor = "#ffffff";
    private const string NotInUseColor = "#C3BCFB";

    [Bound] private Image? baseImage;
    [Bound] private RawImage icon = null!;
    [Bound] private PushButton button = null!;
    [Bound] private SceneObject plusMark = null!;
    [Bound] private SceneObject changeMark = null!;
    [Bound] private Label textCount = null!;
    [Bound] private Label textDescription = null!;
    [Bound] private SceneObject boostEffectRoot = null!;
    [Bound("Quest/Modal_SupportItem")] private SceneObject itemSelectModalTemplate = null!;
    [Bound] private Transform? itemSelectModalParent;
    [Bound] private Sprite? powerUpSelected;
    [Bound] private Sprite? powerUpUnselected;
    [Bound] private Sprite? rewardUpSelected;
    [Bound] private Sprite? rewardUpUnselected;

    private Color inUseColor = Color.White;
    private Color notInUseColor = Color.White;
    private Action<Result>? OnChangedUseItemStatus;
    private Action<MasterShop.List.Lineup?>? itemPurchasedAction;

    public enum SupportItemType
    {
        None = -1,
        PowerUp = 0,
        MultiplyLevelUpItems = 1,
        MultiplyGold = 2,
    }

    public SupportItemType TargetItemType { get; private set; }

    /// <summary>
    /// Stays 0 for the PowerUp type until an item is picked in the selection dialog; the two reward
    /// types get a fixed ID in Initialize.
    /// </summary>
    public int TargetItemID { get; private set; }

    public bool UseItemFlg { get; private set; }

    /// <summary>
    /// The full owned total, with an item in use still counted. It is refreshed in
    /// UpdateItemCountView, so OnTap decides by the value of the last refresh.
    /// </summary>
    public int itemNumber { get; private set; }

    /// <summary>
    /// Set when the dialog opens and put back to null by WatchSelectModal once the dialog is
    /// destroyed.
    /// </summary>
    public SupportItemSelectModalUI? ItemSelectModal { get; private set; }

    public RectTransform? RectItemButton => button != null ? button.RectTransform : null;

    /// <summary>The owned count that a slot shows: one in use is not counted.</summary>
    public static int ShownCount(int owned, bool inUse) => Math.Max(0, inUse ? owned - 1 : owned);

    public void Initialize(SupportItemType type, Action<Result>? onResult, Action<MasterShop.List.Lineup?>? onItemPurchased)
    {
        (OnChangedUseItemStatus, itemPurchasedAction, TargetItemType, UseItemFlg) = (onResult, onItemPurchased, type, false);
        inUseColor = Color.TryParse(InUseColor, out var used) ? used : Color.White;
        notInUseColor = Color.TryParse(NotInUseColor, out var unused) ? unused : Color.White;
        // PowerUp falls to 0 because it has two possible items, and which one applies is known
        // only after a choice in the dialog.
        TargetItemID = type switch
        {
            SupportItemType.MultiplyLevelUpItems => ItemIDAtDropItemUp,
            SupportItemType.MultiplyGold => ItemIDAtDropGoldUp,
            _ => 0,
        };
        // The redraws come after the assignments above because they read the type, the item ID,
        // the flag and the parsed colours.
        UpdateItemView();
        SetButtonListener(button, OnTap);
        UpdateView();
        UpdateItemCountView();
    }

    /// <summary>
    /// setItemId is not stored: it only decides whether the icon is reloaded, with -1 meaning no. A
    /// caller that wants another item must set TargetItemID beforehand, as the dialog's callback
    /// does.
    /// </summary>
    public void SetUseFlg(bool flg, int setItemId, bool checkCurrentFlg, bool exeCallBack)
    {
        // Stops a call that changes nothing from redrawing and reporting. The dialog switches this
        // check off, because going from item 601 to 602 leaves the flag true and still has to be
        // shown and reported.
        if (checkCurrentFlg && UseItemFlg == flg)
        {
            return;
        }

        UseItemFlg = flg;
        if (setItemId != -1)
        {
            UpdateItemView();
        }

        UpdateView();
        UpdateItemCountView();
        if (exeCallBack)
        {
            // Sent last, so a listener that reads this slot finds the flag and itemNumber already
            // up to date.
            OnChangedUseItemStatus?.Invoke(new(Result.ResultType.ChangedUseFlg, TargetItemID, UseItemFlg, TargetItemType));
        }
    }

    /// <summary>
    /// PowerUp passes its ID to force an icon reload, since its icon depends on the flag; the
    /// reward types keep the same icon either way. TargetItemID itself is kept.
    /// </summary>
    public void ResetUseFlg() => SetUseFlg(false, TargetItemType == SupportItemType.PowerUp ? TargetItemID : -1, checkCurrentFlg: true, exeCallBack: true);

    public void UpdateItemCountView()
    {
        itemNumber = ItemDataManager.Get(TargetItemID) is { } item ? item.Data.TotalCount : 0;
        if (TargetItemType == SupportItemType.PowerUp)
        {
            // A PowerUp slot shows its count only while in use; the other types leave the label's
            // visibility alone.
            SetActive(textCount, UseItemFlg);
        }

        // The count is what will be left after the show, so it says so: a bare "0" beside a tonic in use read as none held.
        textCount.Text = string.Format(LocalizeManager.Get("QUEST_SUPPORT_ITEM_LEFT"), ShownCount(itemNumber, UseItemFlg));
    }

    public void UpdateItemView()
    {
        // A PowerUp slot not in use shows the Lv2 icon whatever was picked before; in use it shows
        // the picked item. An ID of 0 skips the load and leaves the icon as it is.
        var shown = TargetItemType == SupportItemType.PowerUp && !UseItemFlg ? ItemIDAtPowerUpLv2 : TargetItemID;
        if (shown != 0 && ItemDataManager.Get_NoUser(shown).MasterData is { } master)
        {
            GeneralImageManager.Load(master.ItemIconPath, picture =>
            {
                // The picture comes through a callback, so the slot is checked again on arrival. A
                // null picture hides the icon.
                if (this != null)
                {
                    SetActive(icon, picture != null);
                    SetTexture(icon, picture);
                }
            });
        }

        textDescription.Text = TargetItemType switch
        {
            SupportItemType.PowerUp => LocalizeManager.Get("QUEST_SUPPORT_ITEM_POWER_UP_TEXT"),
            SupportItemType.MultiplyLevelUpItems => LocalizeManager.Get("QUEST_SUPPORT_ITEM_ITEM_DROP_UP_TEXT"),
            SupportItemType.MultiplyGold => LocalizeManager.Get("QUEST_SUPPORT_ITEM_MONEY_UP_TEXT"),
            _ => "",
        };
    }

    public void UpdateView()
    {
        var isPowerUp = TargetItemType == SupportItemType.PowerUp;
        SetSprite(baseImage, (isPowerUp, UseItemFlg) switch
        {
            (true, true) => powerUpSelected,
            (true, false) => powerUpUnselected,
            (false, true) => rewardUpSelected,
            _ => rewardUpUnselected,
        });
        icon.Color = UseItemFlg ? inUseColor : notInUseColor;
        SetActive(changeMark, UseItemFlg);
        SetActive(plusMark, !UseItemFlg);
        // The boost effect belongs to the two reward types; a PowerUp slot keeps it off even in
        // use.
        SetActive(boostEffectRoot, !isPowerUp && UseItemFlg);
    }

    /// <summary>
    /// For the reward types, use is tested before the count, so an item in use can be switched off
    /// even when itemNumber is 0. Only a slot that is neither in use nor stocked goes to the
    /// purchase.
    /// </summary>
    private void OnTap()
    {
        if (TargetItemType == SupportItemType.PowerUp)
        {
            OpenSelectModal();
        }
        else if (UseItemFlg || itemNumber > 0)
        {
            QuestSoundSystem.PlaySE(SeId.DecideSmall);
            SetUseFlg(!UseItemFlg, -1, checkCurrentFlg: true, exeCallBack: true);
        }
        else
        {
            OpenPurchaseModal(TargetItemID, lineup => itemPurchasedAction?.Invoke(lineup));
        }
    }

    private void OpenSelectModal()
    {
        // Without a template or a created dialog nothing is reported, so listeners get no open
        // event that lacks its close event.
        if (itemSelectModalTemplate == null || Instantiate<SupportItemSelectModalUI>(itemSelectModalTemplate, itemSelectModalParent) is not { } dialog)
        {
            return;
        }

        ItemSelectModal = dialog;
        StartRoutine(WatchSelectModal(dialog));
    }

    private IEnumerator WatchSelectModal(SupportItemSelectModalUI dialog)
    {
        // The open and close events carry 0 and false whatever the slot's state, so a listener
        // should take the use state from ChangedUseFlg alone.
        OnChangedUseItemStatus?.Invoke(new(Result.ResultType.OpenSelectItemModal, 0, false, TargetItemType));
        int[] ids = TargetItemType == SupportItemType.PowerUp ? [ItemIDAtPowerUpLv1, ItemIDAtPowerUpLv2] : [];
        // The dialog is told of a selected item only while it is in use; otherwise it gets 0. Its
        // close action destroys the dialog, which ends the wait below.
        dialog.Initialize(
            ids, UseItemFlg ? TargetItemID : 0, () => Destroy(dialog.SceneObject),
            (id, selected) =>
            {
                QuestSoundSystem.PlaySE(SeId.DecideSmall);
                // Must precede SetUseFlg, whose icon, count and report all read TargetItemID.
                TargetItemID = id;
                SetUseFlg(selected, id, checkCurrentFlg: false, exeCallBack: true);
            },
            lineup => itemPurchasedAction?.Invoke(lineup));
        yield return new WaitWhile(() => dialog != null);
        ItemSelectModal = null;
        OnChangedUseItemStatus?.Invoke(new(Result.ResultType.CloseSelectItemModal, 0, false, TargetItemType));
    }

    /// <summary>The shop of support items takes over when none is owned.</summary>
    internal static void OpenPurchaseModal(int itemId, Action<MasterShop.List.Lineup?> onPurchased)
    {
        // With no current shop setting the call does nothing. The routine is started on the shop
        // object, as this method is static and has no slot to run it on.
        if (SupportItemPurchaseModalSetting.Current is { } shop)
        {
            shop.StartRoutine(shop.CreateSupportItemPurchaseModal(lineup => onPurchased(lineup)));
        }
    }

    public sealed record Result(Result.ResultType result, int itemId, bool isUsedItem, SupportItemType itemType)
    {
        public enum ResultType
        {
            None = 0,
            ChangedUseFlg = 1,
            OpenSelectItemModal = 2,
            CloseSelectItemModal = 3,
        }
    }
}
