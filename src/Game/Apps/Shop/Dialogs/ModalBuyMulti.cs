/*
 * Lets the player choose how many times to trade one lineup, from 1 up to a maximum given by the
 * caller. Init records the cost, wires the buttons and starts the count at 1. From then on each
 * press or hold handler changes currentCount and ends in SetArrow, which clamps it and redraws the
 * count, the buttons and the total cost. A hold first walks one by one to a multiple of ten, then
 * sets its acceleration flag and jumps by steps that grow with touchTime, which both directions
 * share.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using UI;
using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace MIRLAK.Shop.Modal;

/// <summary>Asks before a lineup is traded, and how many times: minus and plus, which speed up while held, and the most.</summary>
public sealed class ModalBuyMulti : ModalBuy
{
    private const int CountStep = 10;
    private const float AccelSeconds = 4f;

    [Bound] private Label? textBuyCount;
    [Bound] private TextButton? buttonMinus;
    [Bound] private TextButton? buttonPlus;
    [Bound] private TextButton? buttonMax;

    /// <summary>
    /// AccelStep reads indexes 0 to 3, so four entries are needed. After 2 seconds, 2 / 4 * 3 gives
    /// 1.5, cut to index 1, a step of 50.
    /// </summary>
    private readonly int[] addTable = [10, 50, 100, 500];
    private int maxCount;
    private int costCount;
    private ItemDataManager.ItemData? costItemData;
    private bool isPlusAccelOn;
    private bool isMinasAccelOn;
    private float touchTime;

    public int CurrentCount => currentCount;

    /// <summary>The step of a held button: 10, then 50, 100 and from four seconds on 500.</summary>
    public static int AccelStep(int[] table, float touchTime) =>
        table[Math.Clamp((int)(Math.Min(1, Math.Max(0, touchTime / AccelSeconds)) * 3), 0, 3)];

    public void Init(MasterLineup? lineupMaster, Action<int>? onOk, Action? onCancel, int maxCount)
    {
        Init(lineupMaster, onOk, onCancel);
        costCount = lineupMaster?.cost_count ?? 0;
        costItemData = lineupMaster is null ? null : ItemDataManager.Get(lineupMaster.cost_item_id);
        SetUpStepper(buttonMinus, OnMinus, OnLongPressing_Minas, () => isMinasAccelOn = false);
        SetUpStepper(buttonPlus, OnPlus, OnLongPressing_Plus, () => isPlusAccelOn = false);
        if (buttonMax != null)
        {
            buttonMax.SetText(LocalizeManager.Get("SHOP_MODAL_BUY_BUTTON_MAX"));
            buttonMax.SeId = SeId.Invalid;
            buttonMax.SetButtonListener(OnMax);
        }

        this.maxCount = maxCount;
        currentCount = 1;
        // Has to come last, since it reads the maximum, the count and the cost data set above.
        SetArrow();
    }

    public void SetArrow()
    {
        // The inner Max keeps the range valid when maxCount is 0 or less, because Math.Clamp
        // throws when its minimum is above its maximum.
        currentCount = Math.Clamp(currentCount, 1, Math.Max(1, maxCount));
        buttonMinus?.SetButtonInteractable(currentCount > 1);
        buttonPlus?.SetButtonInteractable(currentCount < maxCount);
        buttonMax?.SetButtonInteractable(currentCount < maxCount);
        SetText(textBuyCount, currentCount.ToString("#,0"));
        // Without cost data the count and the buttons are already refreshed, but the cost texts
        // stay as they were.
        if (costItemData is null)
        {
            return;
        }

        if (costItemData.ItemType == (int)ItemType.GemCard)
        {
            SetText(messageText, string.Format(LocalizeManager.Get("SHOP_MODAL_BUY_MESSAGE_02"), costCount * currentCount));
        }

        costInfoUI?.SetCostText(currentCount * costCount);
    }

    public void OnMinus()
    {
        // A click that arrives while the flag is on only ends the accelerated hold; otherwise
        // letting go would take off one more.
        if (isMinasAccelOn)
        {
            (touchTime, isMinasAccelOn) = (0, false);
        }
        else if (currentCount >= 2)
        {
            SePlayer.PlaySE(SeId.NumberCount);
            currentCount--;
        }

        SetArrow();
    }

    public void OnPlus()
    {
        if (isPlusAccelOn)
        {
            (touchTime, isPlusAccelOn) = (0, false);
        }
        else if (currentCount < maxCount)
        {
            SePlayer.PlaySE(SeId.NumberCount);
            currentCount++;
        }

        SetArrow();
    }

    public void OnMax()
    {
        SePlayer.PlaySE(SeId.Select);
        // A maxCount of 0 is raised to 1 again by SetArrow.
        currentCount = maxCount;
        SetArrow();
    }

    public void OnLongPressing_Plus()
    {
        int count;
        // Off a multiple of ten the hold adds one at a time: from 7 it goes to 8, 9 and 10, and
        // the next call turns acceleration on and adds the first step of 10. With the flag on, the
        // remainder no longer matters.
        if (currentCount % CountStep != 0 && !isPlusAccelOn)
        {
            count = currentCount + 1;
        }
        else
        {
            isPlusAccelOn = true;
            touchTime += Time.Delta;
            if (currentCount >= maxCount)
            {
                SetArrow();
                return;
            }

            count = currentCount + AccelStep(addTable, touchTime);
        }

        currentCount = Math.Clamp(count, 1, Math.Max(1, maxCount));
        // The step that lands on the maximum is silent.
        if (currentCount < maxCount)
        {
            SePlayer.PlaySE(SeId.NumberCount);
        }

        SetArrow();
    }

    public void OnLongPressing_Minas()
    {
        int count;
        if (currentCount % CountStep != 0 && !isMinasAccelOn)
        {
            count = currentCount - 1;
        }
        else
        {
            isMinasAccelOn = true;
            touchTime += Time.Delta;
            if (currentCount < 2)
            {
                SetArrow();
                return;
            }

            // This may fall below 1, as 20 - 50 does; the clamp that follows brings it back to 1.
            count = currentCount - AccelStep(addTable, touchTime);
        }

        currentCount = Math.Clamp(count, 1, Math.Max(1, maxCount));
        if (currentCount > 1)
        {
            SePlayer.PlaySE(SeId.NumberCount);
        }

        SetArrow();
    }

    private static void SetUpStepper(TextButton? button, Action click, Action pressing, Action ended)
    {
        if (button == null)
        {
            return;
        }

        // The click and hold handlers play their own sounds, so the button is given none.
        button.SeId = SeId.Invalid;
        button.SetButtonListener(click);
        SetButtonOnLongPressingListener(button.Button as ButtonExtention, pressing);
        SetButtonPressEndedListener(button.Button as ButtonExtention, ended);
    }
}
