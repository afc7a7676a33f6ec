using MIRLAK.Shop;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

using MIRLAK.Tutorial;

namespace MIRLAK.SceneContacts;

/// <summary>
/// Every dialog of the card app opens and closes here: each is set up once with what closing does, opened with its caller's data, and the
/// dialog layer, its own currencies and a tap outside the dialog follow whichever is open. Both headers show fresh amounts after each.
/// </summary>
public sealed partial class ContactsModalUI : UIBase
{
    [Bound] private ContactsLevelUpModal? levelup;
    [Bound] private ContactsSortFilterModal? sortFilter;
    [Bound] private SceneObject canvas = null!;
    [Bound] private PushButton[] outsideModal = [];
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private ShopSupplyVirtualController? virtualController;
    [Bound] private PushButton? billingBtn;
    [Bound] private PushButton? VirtualBtn;
    [Bound] private ContactsHeaderJoker? joker;
    [Bound] private ContactsLevelUpSkillModal? skillLevelUp;
    [Bound] private ContactsSkillLevelUpModal? skillLevelUpModal;
    [Bound] private ContactsSkillLevelUpCheckModal? skillLevelUpCheckModal;

    private Action? outsideTapAction;
    private ContactsHeaderViewController? header;
    private bool layerIsActive;

    public bool isActive => canvas != null && canvas.ActiveSelf;

    public bool isActiveSkillLevelUp => skillLevelUpModal != null && skillLevelUpModal.SceneObject.ActiveSelf;

    public bool isActiveUseTutorial => isActiveSkillLevelUp || isActiveNodeInfo;

    public void Init(ContactsHeaderViewController? header, Action? backLauncherEnabled)
    {
        this.header = header;
        AllClose();
        SetActive(joker, false);
        levelup?.Init(() => CloseOnLayer(levelup), this);
        sortFilter?.Init(() => Close(sortFilter), this);
        skillLevelUpModal?.Init(CloseSkillLevelUp, this);
        skillLevelUpCheckModal?.Init(() => CloseOnTop(skillLevelUpCheckModal), this, header);
        skillLevelUp?.Init(CloseSkillGained);
        InitTreeDialogs();
        InitFragmentDialogs(backLauncherEnabled);
        InitPictureDialogs();
        foreach (var area in outsideModal)
        {
            SetButtonListener(area, OutsideModalClick);
        }

        headerCommon?.SetCurrencyVisible(CurrencyType.Billing, true);
        headerCommon?.SetCurrencyVisible(CurrencyType.Virtual, true);
        SetActive(canvas, false);
    }

    public void AllClose()
    {
        SetActive(levelup, false);
        SetActive(sortFilter, false);
        SetActive(skillLevelUp, false);
        SetActive(skillLevelUpModal, false);
        SetActive(skillLevelUpCheckModal, false);
        CloseTreeDialogs();
        CloseFragmentDialogs();
        SetActive(bigImage, false);
        SetActive(canvas, false);
        outsideTapAction = null;
        Refresh();
    }

    public void SortFilterModal(
        int sortTypeID, bool isAscFlg, int[]? rareList, int[]? sinsList, Action<SortFilterData>? apply, int cardType, int[]? charaIds)
    {
        if (sortFilter == null)
        {
            return;
        }

        sortFilter.Set(sortTypeID, isAscFlg, rareList, sinsList, apply, charaIds, cardType is 0 or 2);
        sortFilter.ChangeBtnView(cardType);
        SetActive(sortFilter, true);
        outsideTapAction = sortFilter.Close;
        Refresh();
    }

    public void LevelUpModal(int id, bool isChara, Action? reloadAction, CardLv? cardLv)
    {
        if (levelup == null)
        {
            return;
        }

        levelup.Set(id, isChara, reloadAction, cardLv);
        Open(levelup, levelup.Close);
    }

    /// <summary>
    /// Offers paid currency for the coins that are short, at the server's rate, and runs the action once the offer is over. With no rate
    /// there is nothing to offer, and the offer is over at once: a dialog that waits for it is not left busy.
    /// </summary>
    public void VirtualCurrency(int needNum, Action? action)
    {
        if (virtualController == null || OfferedGems(needNum, ServerSettingManager.GetValue(ServerSettingType.ScRecoveryHc)) is not { } gems)
        {
            action?.Invoke();
            return;
        }

        StartRoutine(virtualController.Supply(action, gems, false));
    }

    /// <summary>The gems that buy at least these coins at the rate; none when the rate is missing or not positive.</summary>
    public static int? OfferedGems(int needNum, int coinsPerGem) =>
        coinsPerGem <= 0 ? null : (int)Math.Ceiling(needNum / (double)coinsPerGem);

    public void HeaderBtnAble(bool isAble)
    {
        SetButtonInteractable(billingBtn, isAble);
        SetButtonInteractable(VirtualBtn, isAble);
        joker?.SetButtonEnable(isAble);
    }

    public void HeaderViewActive(bool isActive) => header?.SetActiveCommonHeader(isActive);

    public void OutsideModalClick() => outsideTapAction?.Invoke();

    public IEnumerator ModalInterrput()
    {
        // The dialogs go with the app: while one stayed up, its backdrop blurred the app opened over this one.
        layerIsActive = isActive;
        SetActive(canvas, false);
        if (itemInfo != null)
        {
            itemInfoIsActive = itemInfo.SceneObject.ActiveSelf;
            SetActive(itemInfo, false);
            yield return null;
        }
    }

    public IEnumerator ModalResume()
    {
        if (layerIsActive)
        {
            SetActive(canvas, true);
        }

        if (itemInfo != null && itemInfoIsActive)
        {
            yield return null;
            SetActive(itemInfo, true);
        }

        if (isActiveSkillLevelUp)
        {
            SetActive(skillLevelUpModal, false);
            yield return null;
            SetActive(skillLevelUpModal, true);
        }

        if (skillLevelUpCheckModal != null && skillLevelUpCheckModal.SceneObject.ActiveSelf)
        {
            SetActive(skillLevelUpCheckModal, false);
            if (skillLevelUpModal?.GetComponent<Canvas>() is { } below && skillLevelUpCheckModal.GetComponent<Canvas>() is { } above
                && below.SortingOrder >= above.SortingOrder)
            {
                above.SortingOrder = below.SortingOrder + 1;
            }

            yield return null;
            SetActive(skillLevelUpCheckModal, true);
        }
    }

    private void Open(UIBase dialog, Action close)
    {
        SetActive(headerCommon, true);
        SetActive(canvas, true);
        SetActive(dialog, true);
        outsideTapAction = close;
        Refresh();
    }

    private void CloseOnLayer(UIBase? dialog)
    {
        SetActive(dialog, false);
        SetActive(canvas, false);
        outsideTapAction = null;
        Refresh();
    }

    private void Close(UIBase? dialog)
    {
        SetActive(dialog, false);
        outsideTapAction = null;
        Refresh();
    }

    private void Refresh()
    {
        header?.HeaderReload();
        headerCommon?.UpdateHeaderInfo();
    }
}
