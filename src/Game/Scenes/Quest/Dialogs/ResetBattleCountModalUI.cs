/*
 * Runs the purchase dialog from opening to close. Initialize settles the payment mode from the
 * items held, fills in the texts and wires the buttons and the quantity picker. Confirming raises
 * the tap block and starts ResetBattleCount, which either sends the player to the shop for what is
 * short or sends the request, runs exeAction and closes. BillingMode must be set before any price
 * is read, because StepPrice and SetCostText both depend on it.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Shop;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Buys back a limited part's attempts: with recovery items while the player has any, otherwise with gems.</summary>
public sealed class ResetBattleCountModalUI : UIBase
{
    /// <summary>
    /// Goes to the picker in item mode, where gem mode passes maxChallengeNum. The reset request
    /// carries only the quantity, so this number does not reach the server through it.
    /// </summary>
    private const int PlaysPerItem = 3;

    [Bound] private SceneObject blockTap = null!;
    [Bound] private PushButton? blackBase;
    [Bound] private SceneObject costCard = null!;
    [Bound] private Label costCardText = null!;
    [Bound] private SceneObject costItem = null!;
    [Bound] private RawImage itemIcon = null!;
    [Bound] private Label costItemText = null!;
    [Bound] private Label needGemPointText = null!;
    [Bound] private Label needItemText = null!;
    [Bound] private ModalCommon? modalCommon;
    [Bound] private ResetBattleCountModalBuyNum? buyNum;
    [Bound] private SceneObject billingCurrency = null!;
    [Bound] private SceneObject billingItem = null!;

    /// <summary>Paid in recovery items rather than gems.</summary>
    public bool BillingMode { get; private set; }

    public Canvas? ModalCanvas => modalCommon?.Canvas;

    public SceneObject ModalRoot => modalCommon?.SceneObject ?? SceneObject;

    private static int ItemsHeld => ItemDataManager.TotalCountByItemType(ItemType.BattleRecovery);

    private static int GemPrice => ServerSettingManager.GetValue(ServerSettingType.BattleResetHc);

    /// <summary>
    /// Cost of one step of the picker: one item, or GemPrice gems. At a gem price of 50, three
    /// steps show 150.
    /// </summary>
    private int StepPrice => BillingMode ? 1 : GemPrice;

    public void Initialize(int partID, int maxChallengeNum, Action exeAction, Action closeEvent)
    {
        // Fixed once per opening; holding a single recovery item is enough to choose item mode.
        BillingMode = ItemsHeld > 0;
        SetCostText(StepPrice);
        if (modalCommon is not null)
        {
            string sentence;
            if (BillingMode)
            {
                // Hidden until its texture arrives. The load may end after the dialog has gone,
                // hence the null checks in the callback.
                SetActive(itemIcon, false);
                var icon = ItemDataManager.GetsByItemType(ItemType.BattleRecovery)?.FirstOrDefault(item => item.Data.TotalCount > 0)?.MasterData?.ItemIconPath;
                GeneralImageManager.Load(icon, texture =>
                {
                    if (texture != null && itemIcon != null)
                    {
                        itemIcon.Texture = texture;
                        SetActive(itemIcon, true);
                    }
                });
                sentence = LocalizeManager.Get("QUEST_RESET_BATTLE_COUNT_MODAL_ITEM_TEXT");
                needItemText.Text = LocalizeManager.Get("QUEST_RESET_BATTLE_COUNT_MODAL_REQUIRE_ITEM");
            }
            else
            {
                sentence = LocalizeManager.Get("QUEST_RESET_BATTLE_COUNT_MODAL_TEXT");
                needGemPointText.Text = LocalizeManager.Get("QUEST_RESET_BATTLE_COUNT_MODAL_REQUIRE_POINT");
            }

            SetActive(billingCurrency, !BillingMode);
            SetActive(costCard, !BillingMode);
            SetActive(billingItem, BillingMode);
            SetActive(costItem, BillingMode);
            QuestSoundSystem.PlaySE(SeId.ShowPopup);
            modalCommon.IsAutoFinish = false;
            modalCommon.Init2Button(
                "", sentence, LocalizeManager.Get("QUEST_RESET_BATTLE_COUNT_MODAL_CANCEL_BUTTON"), () => CloseModal(closeEvent),
                LocalizeManager.Get("QUEST_RESET_BATTLE_COUNT_MODAL_CONFIRM_BUTTON"), () =>
                {
                    // The block goes up before the routine starts, so that a second press cannot
                    // start another purchase while the first is running.
                    SetActiveBlockTap(true);
                    StartRoutine(ResetBattleCount(partID, exeAction, closeEvent, BillingMode));
                }, true, false);
            SetButtonListener(blackBase, () => CloseModal(closeEvent));
            modalCommon.Canvas?.SortingLayer = "Default";
        }

        if (buyNum is not null)
        {
            buyNum.Init(StepPrice, BillingMode ? PlaysPerItem : maxChallengeNum, BillingMode ? ItemsHeld : -1);
            // Reads CurrentCount at each change. The text for the first step comes from the
            // SetCostText call above, not from here.
            buyNum.OnChangeBuyNum = () => SetCostText(StepPrice * buyNum.CurrentCount);
        }
    }

    /// <summary>A price beyond what the player holds is shown as a warning.</summary>
    public void SetCostText(int value)
    {
        var held = BillingMode ? ItemsHeld : ItemDataManager.TotalCountByItemType(ItemType.GemCard);
        var label = BillingMode ? costItemText : costCardText;
        // Holding exactly the price is enough: with 150 held, 150 is shown plainly and 151 as a
        // warning.
        label.Text = held < value ? string.Format(LocalizeManager.Get("COMMON_SHOP_PAY_WARNING_NUM"), value) : $"{value:#,0}";
    }

    public void SetActiveBlockTap(bool active) => SetActive(blockTap, active);

    public IEnumerator ResetBattleCount(int partID, Action exeAction, Action closeEvent, bool isItem)
    {
        // Without a picker the purchase is for one step.
        var quantity = buyNum?.CurrentCount ?? 1;
        // Three steps at 50 gems with 120 held give 150 - 120 = 30 short. Zero or less means that
        // the player can pay.
        var shortage = isItem ? quantity - ItemsHeld : (quantity * GemPrice) - ItemDataManager.TotalCountByItemType(ItemType.GemCard);
        if (shortage >= 1)
        {
            // Ends without a request and without either callback; the dialog stays open, and the
            // player has to confirm again after buying.
            SupplyItem(shortage);
            yield break;
        }

        var costType = isItem ? ResetCostType.BattleRecovery : ResetCostType.Hc;
        yield return ApiManager.QuestResetBattleCount(partID, (int)costType, "", -99, -99, quantity);
        // Runs after the request and before the close event, so the caller's update comes first.
        exeAction();
        CloseModal(closeEvent);
    }

    /// <summary>
    /// Each of the three callbacks lifts the tap block, so the dialog can be used again whichever
    /// of them the shop calls.
    /// </summary>
    public void SupplyItem(int difference) => StartRoutine(ShopShortageController.ShortageProc(
        difference, (int)ItemType.GemCard, () => SetActiveBlockTap(false), () => SetActiveBlockTap(false), () => SetActiveBlockTap(false), true, null, false));

    public void CloseModal(Action closeEvent)
    {
        QuestSoundSystem.PlaySE(SeId.ShowPopup);
        if (modalCommon is not null)
        {
            // Started on the modal itself and not waited for: closeEvent follows without waiting
            // for the closing to end.
            modalCommon.StartRoutine(modalCommon.Finish());
        }

        closeEvent();
    }
}
