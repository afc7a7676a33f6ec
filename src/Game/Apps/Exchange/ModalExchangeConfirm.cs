/*
 * Runs the dialog in which the player settles a trade and its quantity. The scene instantiates it,
 * sets the two modal callbacks and starts Open, which stores the lineup, fills icons and texts and
 * wires the buttons. The steppers and the max button change currentCount, then call SetCurrentText
 * and SetArrow, so that texts and button states follow the count. GetMaxCount supplies the upper
 * limit and is worked out anew at each use. Cancel and the back key close through _Close, while
 * the exchange button hands the lineup id and count to the scene, which closes and destroys the
 * dialog after the request.
 */
using MIRLAK.App;
using MIRLAK.CardCutin;
using MIRLAK.Network.Response;
using EngineUtil;
using MIRLAK;
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using UI;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;
using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace SpecialExchange;

/// <summary>Confirms a trade: what is given and what it costs, and how many, chosen with minus, plus (held down, faster and faster) and max.</summary>
public class ModalExchangeConfirm : ModalBase
{
    private const int MostAtOnce = 99;
    private const float SecondsToTopStep = 4;
    private const int CountStep = 10;
    /// <summary>
    /// Step sizes picked by StepIndex. The last two exceed MostAtOnce, so one such step upwards
    /// lands on the limit.
    /// </summary>
    private static readonly int[] addTable = [10, 50, 100, 500];

    [Bound] private SceneObject? cardSTemplate;
    [Bound] private SceneObject? cardPartsSTemplate;
    [Bound] private SceneObject? itemSTemplate;
    [Bound] private Transform? transItemRoot;
    [Bound] private Label? textInfo;
    [Bound] private Label? textItemName;
    [Bound] private Label? textCostInfo;
    [Bound] private Label? textExchangeCount;
    [Bound] private Label? textCurrentCost;
    [Bound] private Label? textHaveCost;
    [Bound] private Label? textSaleCost;
    [Bound] private SceneObject? goDiscountLine;
    [Bound] private SceneObject? goArrow;
    [Bound] private RawImage[] imageCostIcons = [];
    [Bound] private TextButton? buttonMinus;
    [Bound] private TextButton? buttonPlus;
    [Bound] private TextButton? buttonMax;
    [Bound] private TextButton? buttonCancel;
    [Bound] private TextButton? buttonExchange;
    [Bound] private LayoutGroup? layoutGroup;

    private Lineup? lineup;
    private MasterLineup? masterLineup;
    private ItemDataManager.ItemData? costItem;
    /// <summary>
    /// On while a held press counts in large steps. Without it, a count that is no multiple of ten
    /// would send the press back to single steps.
    /// </summary>
    private bool isPlusAccelOn;
    private bool isMinasAccelOn;
    /// <summary>
    /// Time spent in the large steps, shared by plus and minus. It grows in the long-press
    /// handlers, and a click that finds its flag on sets it back to 0.
    /// </summary>
    private float touchTime;

    /// <summary>
    /// The scene uses this pair to hold its closing-time check still while a detail view opened
    /// from the item's icon is up.
    /// </summary>
    public Action? OnOpenModal { get; set; }

    public Action? OnCloseModal { get; set; }

    public int currentCount { get; private set; } = 1;

    public IEnumerator Open(Lineup lineup, MasterLineup masterLineup, Action<int, int> onExchange, bool bSale)
    {
        (this.lineup, this.masterLineup, currentCount) = (lineup, masterLineup, 1);
        // Looked up before the icons, texts and buttons are set, since SetCostIcon and GetMaxCount
        // read it. If it is null, the maximum is 0 and no cost icon appears.
        costItem = ItemDataManager.Get(masterLineup.cost_item_id);
        SetCostIcon();
        SetItemIcon(bSale);
        buttonCancel?.SetText(LocalizeManager.Get("SPECIALEXCHANGE_CONFIRMMODAL_BUTTON_CANCEL"));
        buttonCancel?.SetButtonListener(() =>
        {
            SePlayer.PlaySE(SeId.Cancel);
            StartRoutine(_Close());
        }, bOneShot: true);
        buttonExchange?.SetText(LocalizeManager.Get("SPECIALEXCHANGE_CONFIRMMODAL_BUTTON_EXCHANGE"));
        // The count is read when the button is pressed, not when the listener is set. Nothing is
        // closed here, because the scene needs the dialog until the answer has arrived.
        buttonExchange?.SetButtonListener(() => onExchange(lineup.id, currentCount), bOneShot: true);
        SetUpStepper(buttonMinus, OnMinus, OnLongPressing_Minas, () => isMinasAccelOn = false);
        SetUpStepper(buttonPlus, OnPlus, OnLongPressing_Plus, () => isPlusAccelOn = false);
        if (buttonMax != null)
        {
            buttonMax.SetText(LocalizeManager.Get("SPECIALEXCHANGE_CONFIRMMODAL_BUTTON_MAX"));
            buttonMax.SeId = SeId.Invalid;
            buttonMax.SetButtonListener(() =>
            {
                SePlayer.PlaySE(SeId.Select);
                currentCount = GetMaxCount();
                SetCurrentText();
                SetArrow();
            });
        }

        SetCurrentText();
        SetArrow();
        if (costItem is { } held)
        {
            SetText(textHaveCost, held.Data.TotalCount.ToString("#,0"));
        }

        // A named method, not a lambda, so that _Close and OnDestroy can pass an equal delegate
        // when they take it off again.
        BackButtonManager.SetBackAction(Cancel);
        yield return base.Open();
    }

    public IEnumerator _Close()
    {
        // Taken off before the closing is awaited, so that the back key cannot start a second
        // close meanwhile.
        BackButtonManager.DelItemBackAction(Cancel);
        yield return Close();
        Destroy(SceneObject);
    }

    /// <summary>As many as the held items pay for at the plain price, within the limit, the card's skill levels to go, and 99.</summary>
    public int GetMaxCount()
    {
        if (masterLineup is not { } master || costItem is null)
        {
            return 0;
        }

        // Whole trades only: 2500 held at 300 each gives 8. A cost below 1 gives 0, which also
        // keeps the division from failing on zero.
        var most = master.cost_count >= 1 ? costItem.Data.TotalCount / master.cost_count : 0;
        if (master.limit_count > 0 && lineup is not null)
        {
            // Earlier purchases use up the limit: with a limit of 5 and 2 bought, the 8 above
            // falls to 3. A limit_count of 0 sets no limit.
            most = Math.Min(most, master.limit_count - lineup.BuyCount());
        }

        if (master.card_id != 0)
        {
            // Each copy counts as one skill level, so a card already at the top level leaves 0 to
            // trade.
            most = Math.Min(most, ItemBar.TopSkillLevel - SceneSpecialExchange.HeldSkillLevel(master.card_id));
        }

        return Math.Min(most, MostAtOnce);
    }

    public void SetCurrentText()
    {
        SetText(textExchangeCount, currentCount.ToString("#,0"));
        if (masterLineup is { } master)
        {
            SetText(textCurrentCost, (master.cost_count * currentCount).ToString("#,0"));
            if (textSaleCost != null && lineup is not null)
            {
                // The sale cost follows from the number already bought, not from currentCount, so
                // stepping does not change it. A negative value means no sale and hides the price,
                // its line and the arrow.
                var sale = master.GetSaleCost(lineup.BuyCount());
                SetActive(textSaleCost, sale >= 0);
                SetActive(goDiscountLine, sale >= 0);
                SetActive(goArrow, sale >= 0);
                if (sale >= 0)
                {
                    SetText(textSaleCost, sale.ToString("#,0"));
                }
            }
        }

        if (layoutGroup != null)
        {
            StartRoutine(ResetLayout());
        }
    }

    public void SetArrow()
    {
        var max = GetMaxCount();
        Interactable(buttonMinus, currentCount > 1);
        Interactable(buttonPlus, currentCount < max);
        Interactable(buttonMax, currentCount < max && max > 1);
    }

    public void OnMinus()
    {
        // A click that finds the large steps still on belongs to a held press: it ends them and
        // resets the time without changing the count.
        if (isMinasAccelOn)
        {
            (touchTime, isMinasAccelOn) = (0, false);
        }
        else if (currentCount < 2)
        {
            return;
        }
        else
        {
            SePlayer.PlaySE(SeId.NumberCount);
            currentCount--;
        }

        SetCurrentText();
        SetArrow();
    }

    public void OnPlus()
    {
        if (isPlusAccelOn)
        {
            (touchTime, isPlusAccelOn) = (0, false);
        }
        else if (currentCount >= GetMaxCount())
        {
            return;
        }
        else
        {
            SePlayer.PlaySE(SeId.NumberCount);
            currentCount++;
        }

        SetCurrentText();
        SetArrow();
    }

    /// <summary>Held down, the count climbs one by one to a multiple of ten, then by 10, 50, 100 and 500 as the press goes on.</summary>
    public void OnLongPressing_Plus()
    {
        var max = GetMaxCount();
        int count;
        // From 7 a held press gives 8, 9 and 10. At 10 the flag goes on, and the next counts are
        // 20, 30 and so on, with larger steps later.
        if (currentCount % CountStep != 0 && !isPlusAccelOn)
        {
            count = currentCount + 1;
        }
        else
        {
            isPlusAccelOn = true;
            touchTime += Time.Delta;
            if (currentCount >= max)
            {
                SetCurrentText();
                SetArrow();
                return;
            }

            count = currentCount + addTable[StepIndex()];
        }

        currentCount = Limited(count, max);
        // Reaching the limit makes no sound; only steps that stay below it do.
        if (currentCount < max)
        {
            SePlayer.PlaySE(SeId.NumberCount);
        }

        SetCurrentText();
        SetArrow();
    }

    public void OnLongPressing_Minas()
    {
        var max = GetMaxCount();
        int count;
        // The mirror of plus: 99 falls singly to 90, then to 80 and below. From 10, a step of 10
        // gives 0, which Limited raises to 1.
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
                SetCurrentText();
                SetArrow();
                return;
            }

            count = currentCount - addTable[StepIndex()];
        }

        currentCount = Limited(count, max);
        SetCurrentText();
        SetArrow();
        if (currentCount != max)
        {
            SePlayer.PlaySE(SeId.NumberCount);
        }
    }

    public void SetCostIcon()
    {
        // Hidden until the picture is there, so that no icon shows without its texture.
        foreach (var icon in imageCostIcons)
        {
            SetActive(icon, false);
        }

        if (masterLineup is null || costItem?.MasterData is not { } master)
        {
            return;
        }

        GeneralImageManager.Load(master.ItemIconPath, texture =>
        {
            // The callback may run after the dialog has gone, so each icon is checked again before
            // use; a missing texture leaves them hidden.
            foreach (var icon in imageCostIcons.Where(icon => icon != null && texture != null))
            {
                SetTexture(icon, texture);
                SetActive(icon, true);
            }
        });
    }

    public void SetItemIcon(bool bSale)
    {
        if (masterLineup is not { } master)
        {
            return;
        }

        if (master.card_id != 0)
        {
            SetCard(master.card_id, bSale);
        }

        // Only the first reward is shown. This is not an alternative to the card: a lineup with
        // both gets both icons.
        if (master.reward_item is [var reward, ..] && ItemDataManager.Get(reward.item_id) is { } item)
        {
            if (item.ItemType == (int)ItemType.CardFragment)
            {
                SetFragment(item, reward.count);
            }
            else
            {
                SetItem(item, reward.count);
            }
        }
    }

    public void SetCard(int cardId, bool bSale)
    {
        // The id does not tell the kind of card, so both are looked up and the one with master
        // data is used, the character card first.
        var chara = CardDataManager.GetCharaCardByCardID_NoUser(cardId, 1);
        var memory = CardDataManager.GetMemoryCardByCardID_NoUser(cardId, 1);
        if (cardSTemplate == null || Instantiate<CardSUI>(cardSTemplate, transItemRoot) is not { } card)
        {
            return;
        }

        card.SceneObject.SetActive(true);
        if (chara.master_charaCard is { } charaMaster)
        {
            card.Init(chara.charaCard, -1, IsNoUser: true, count: bSale ? 1 : 0);
            SetText(textItemName, charaMaster.card_name);
        }
        else if (memory.master_memoryCard is { } memoryMaster)
        {
            card.Init(memory.memoryCard, -1, IsNoUser: true, count: bSale ? 1 : 0);
            SetText(textItemName, memoryMaster.card_name);
        }

        card.VisibleCardLevel(false);
    }

    public void SetFragment(ItemDataManager.ItemData item, int count)
    {
        // The lambdas read the callbacks when invoked, so one assigned after the icon was made
        // still counts.
        ExchangeIcons.Fragment(cardPartsSTemplate, transItemRoot, item, count, () => OnOpenModal?.Invoke(), () => OnCloseModal?.Invoke());
        SetItemName(item);
    }

    public void SetItem(ItemDataManager.ItemData item, int count)
    {
        ExchangeIcons.Item(itemSTemplate, transItemRoot, item, count, () => OnOpenModal?.Invoke(), () => OnCloseModal?.Invoke());
        SetItemName(item);
    }

    public IEnumerator ResetLayout()
    {
        // Switched off for one frame and on again, so that the group arranges itself anew around
        // the changed texts.
        SetEnable(layoutGroup, false);
        yield return null;
        SetEnable(layoutGroup, true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textInfo, LocalizeManager.Get("SPECIALEXCHANGE_CONFIRMMODAL_INFO"));
        SetText(textCostInfo, LocalizeManager.Get("SPECIALEXCHANGE_CONFIRMMODAL_TEXT_EXCHANGE"));
    }

    // A card lineup that also gives an item is named by its card.
    private void SetItemName(ItemDataManager.ItemData item)
    {
        if (masterLineup is not { card_id: not 0 } && item.MasterData is { } master)
        {
            SetText(textItemName, master.title);
        }
    }

    /// <summary>
    /// The lower bound is tested first, so 0 gives 1 even when max is 0, where Math.Clamp would
    /// throw because its minimum exceeds its maximum. With max 99, 110 gives 99.
    /// </summary>
    private static int Limited(int count, int max) => count < 1 ? 1 : count > max ? max : count;

    /// <summary>The stepper's own click is silent: its handlers play the count's sound themselves.</summary>
    private static void SetUpStepper(TextButton? button, Action click, Action pressing, Action ended)
    {
        if (button == null)
        {
            return;
        }

        button.SetText("");
        button.SeId = SeId.Invalid;
        button.SetButtonListener(click);
        SetButtonOnLongPressingListener(button.Button as ButtonExtention, pressing);
        SetButtonPressEndedListener(button.Button as ButtonExtention, ended);
    }

    private static void Interactable(TextButton? button, bool flag)
    {
        if (button != null)
        {
            button.SetButtonInteractable(flag);
            button.Button.Interactable = flag;
        }
    }

    /// <summary>
    /// Maps the time to an index of addTable: 2 seconds of 4 give 0.5, times 3 is 1.5, cut to 1, a
    /// step of 50. The index moves up at about 1.33, 2.67 and 4 seconds and stays at 3 from then
    /// on.
    /// </summary>
    private int StepIndex() => Math.Clamp((int)(Math.Clamp(touchTime / SecondsToTopStep, 0, 1) * 3), 0, 3);

    // The trade closes the dialog itself, by another way than Cancel's, and the key must not be left to a dialog that is gone.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        BackButtonManager.DelItemBackAction(Cancel);
    }

    private void Cancel()
    {
        SePlayer.PlaySE(SeId.Cancel);
        StartRoutine(_Close());
    }
}
