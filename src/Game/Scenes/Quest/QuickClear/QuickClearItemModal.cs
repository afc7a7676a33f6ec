/*
 * Lets the player choose how many of the two support items to spend on the coming quick clears,
 * then hands the number of clears to the start action. Init must run first: it stores the action,
 * empties the choice and draws both rows through UpdateData, which links the plus, minus and start
 * buttons. Those handlers change Itemcount through Step, and a caller reads the choice back with
 * GetItemCount or ItemCount. UpdateCount and UpdateView link everything again when the number of
 * clears or the stock changes. The ways out meet in CloseModal, which plays the closing animation
 * and destroys the object.
 */
using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Api;
using MIRLAK.SceneWeekQuest.QuestSelect.AttributeModal;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.SceneQuest.UI;

/// <summary>How many drop-up and money-up items the coming quick clears spend: at most one of each a clear.</summary>
public sealed class QuickClearItemModal : UIBase
{
    private const string InClip = "Wid_In";
    private const string OutClip = "Wid_Out";

    // A held plus or minus button steps this often.
    private const float RepeatSeconds = 0.12f;

    /// <summary>
    /// The position in this array is the row number: Item, text, the buttons, Itemcount and
    /// lastRepeat are indexed by it. A third id would also need longer Itemcount and lastRepeat
    /// arrays, which are fixed at two.
    /// </summary>
    private static readonly int[] ItemID = [SupportItemUI.ItemIDAtDropItemUp, SupportItemUI.ItemIDAtDropGoldUp];

    [Bound] private PushButton? blackBase;
    [Bound] private ModalBlur? blur;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private Label titleText = null!;
    [Bound] private PushButton closeButton = null!;
    [Bound] private Label closeButtonText = null!;
    [Bound] private Label? textRetire;
    [Bound] private QuickItem[] Item = [];
    [Bound] private Label[] text = [];
    [Bound] private ButtonExtention[] ButtonUp = [];
    [Bound] private ButtonExtention[] ButtonDoun = [];
    [Bound] private SceneObject[] ButtonUpStop = [];
    [Bound] private SceneObject[] ButtonDounStop = [];
    [Bound] private TextButton? buttonQuickAny;
    [Bound] private Label? buttonQuickAnyText;

    private readonly int[] Itemcount = new int[2];
    private readonly float[] lastRepeat = new float[2];
    private Action<int>? playaction;
    private bool isOnyPlay;
    private int playCount;
    private bool isClosing;

    public static int[] itemID => ItemID;

    /// <summary>
    /// Hands out the live array, so a caller that writes to it changes the choice without redrawing
    /// the row.
    /// </summary>
    public int[] ItemCount => Itemcount;

    public void Init(Action<int>? action, Action? onRetry, int count, bool closeOnly)
    {
        SePlayer.PlaySE(SeId.ShowPopup);
        titleText.Text = LocalizeManager.Get("QUEST_QUICKCLEAR_TITLE");
        playaction = action;
        Action close = () => Retire(onRetry);
        if (closeOnly)
        {
            closeButtonText.Text = LocalizeManager.Get("BATTLE_SKILL_LIST_CLOSE");
        }
        else
        {
            closeButtonText.Text = LocalizeManager.Get("QUEST_QUICKCLEAR_CLOSE");
            SetText(textRetire, LocalizeManager.Get("QUEST_QUICKCLEAR_DETAIL"));
            close = () =>
            {
                SePlayer.PlaySE(SeId.Cancel);
                Retire(onRetry);
            };
        }

        SetButtonListener(closeButton, close);
        SetButtonListener(blackBase, close);
        Array.Clear(Itemcount);
        // The back action is closeAction itself, so leaving that way does not call onRetry, while
        // the close button and blackBase go through Retire and do.
        BackButtonManager.SetBackAction(closeAction);
        closeButton.Transform.Parent?.SetAsLastSibling();
        (isOnyPlay, playCount) = (count == 1, count);
        UpdateData(playaction, count);
    }

    public void UpdateCount(int count, Action? onRetry = null)
    {
        // A dialog opened for one clear stays at one: after Init with 1, a call with 5 or 0 still
        // draws 1. Opened for more, a call with 0 closes the dialog through Retire.
        count = isOnyPlay ? 1 : count;
        if (count > 0)
        {
            UpdateData(playaction, count);
        }
        else
        {
            Retire(onRetry);
        }
    }

    public void UpdateView()
    {
        // Starts from the count that Init got, since UpdateCount does not store the one it is
        // given.
        UpdateCount(playCount);
        Array.ForEach(Item, item => item.UpdatePurchaseView());
    }

    /// <summary>
    /// Empties the choice only; the labels keep their old numbers until the rows are drawn again.
    /// </summary>
    public void RisetItemNum() => Array.Clear(Itemcount);

    /// <summary>Both items, in order, also when none of one is chosen.</summary>
    public List<QuestQuickBattle.Item> GetItemCount() => [.. ItemID.Select((id, index) => new QuestQuickBattle.Item { item_id = id, count = Itemcount[index] })];

    public void ButtonsEnabled(bool enabled) => SetButtonInteractable(closeButton, enabled);

    public void closeAction() => StartRoutine(CloseModal());

    protected override void OnCreate()
    {
        base.OnCreate();
        animInOut?.SetAnimationName(InClip, OutClip);
    }

    protected override void OnDisable() => BackButtonManager.DelBackAction(closeAction);

    private void Retire(Action? onRetry)
    {
        onRetry?.Invoke();
        closeAction();
    }

    private void UpdateData(Action<int>? action, int count)
    {
        foreach (var (index, id) in ItemID.Index())
        {
            ItemSet(index, id, count);
            if (index < Item.Length)
            {
                Item[index].Init(id, () => UpdateCount(count));
            }
        }

        UpdateQuickButton(count, action);
    }

    private void ItemSet(int index, int id, int count)
    {
        if (index >= text.Length || index >= ButtonUp.Length || index >= ButtonDoun.Length)
        {
            return;
        }

        // One item at most goes with one clear, so the cap is the smaller of clears and stock: 5
        // clears with 3 owned give 3. The handlers below capture this cap, so a new count or stock
        // takes effect only when they are linked again.
        var haveItemCount = Math.Min(count, ItemDataManager.TotalCountByItemId(id));
        ShowCount(index, haveItemCount);
        Action up = () => Step(index, +1, haveItemCount);
        Action down = () => Step(index, -1, haveItemCount);
        SetButtonListener(ButtonUp[index], up);
        SetButtonOnLongPressListener(ButtonUp[index], up);
        SetButtonOnLongPressingListener(ButtonUp[index], () => Repeat(index, up));
        SetButtonListener(ButtonDoun[index], down);
        SetButtonOnLongPressListener(ButtonDoun[index], down);
        SetButtonOnLongPressingListener(ButtonDoun[index], () => Repeat(index, down));
    }

    private void Repeat(int index, Action step)
    {
        // Limits a held button to one step per interval, however often the pressing listener is
        // called. Plus and minus of a row share the same time stamp, and unscaled time keeps the
        // pace apart from the game's time scale.
        if (Time.Unscaled - lastRepeat[index] >= RepeatSeconds)
        {
            lastRepeat[index] = Time.Unscaled;
            step();
        }
    }

    private void Step(int index, int by, int haveItemCount)
    {
        var next = Itemcount[index] + by;
        // Keeps the choice between 0 and the cap. With a cap of 3, a plus at 3 and a minus at 0
        // both end here, without a sound or a redraw.
        if (by > 0 ? Itemcount[index] >= haveItemCount : Itemcount[index] <= 0)
        {
            return;
        }

        Itemcount[index] = next;
        ShowCount(index, haveItemCount);
        SePlayer.PlaySE(SeId.Select);
    }

    private void ShowCount(int index, int haveItemCount)
    {
        text[index].Text = $"{Itemcount[index]}";
        SetActive(ButtonDounStop.ElementAtOrDefault(index), Itemcount[index] < 1);
        SetActive(ButtonUpStop.ElementAtOrDefault(index), Itemcount[index] >= haveItemCount);
    }

    private void UpdateQuickButton(int count, Action<int>? action)
    {
        if (buttonQuickAny == null)
        {
            return;
        }

        SetActive(buttonQuickAny.Transform.Parent?.SceneObject, true);
        SetText(buttonQuickAnyText, $"{count}");
        buttonQuickAny.Init(LocalizeManager.Get("QUEST_QUICKCLEAR_START"), () => action?.Invoke(count));
    }

    private IEnumerator CloseModal()
    {
        // The flag lets only the first call through, so a second press during the closing
        // animation cannot start it again or destroy the object twice.
        if (animInOut == null || isClosing)
        {
            yield break;
        }

        isClosing = true;
        BackButtonManager.DelItemBackAction(closeAction);
        blur?.Close();
        yield return animInOut.Out();
        Destroy(SceneObject);
    }
}
