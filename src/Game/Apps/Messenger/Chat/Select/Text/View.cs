/*
 * Offers written replies in one of two lists and turns their toggles into a pick and a send. Init
 * gets the number of replies and shows the matching list; AddItem and SetScroll choose by the same
 * limit, so they need the same number. Each toggle ends up in OnSelectItem, which keeps
 * CurrentSelectItem, swaps the prompt for the picked text and raises OnSend when the pick is
 * switched off.
 */
using EngineUtil.Animation;
using ChoiceData = MIRLAK.Adv.Select.Data;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.Chat.Room.Select.Text;

/// <summary>The replies in words: a short list for up to three, a scrolling one for more. A second tap on the pick sends it.</summary>
public sealed class View : UIBase
{
    /// <summary>
    /// Three replies use view; four or more use view2.
    /// </summary>
    private const int ShortListMost = 3;

    [Bound] private Label? textBeforeSelect;
    [Bound] private Label? textSelect;
    [Bound] private SelectView? view;
    [Bound] private SelectView? view2;
    [Bound] private AnimationInOut? animOn;
    [Bound] private Color colorSelected = Color.White;

    private readonly List<ItemView> items = [];

    public Action<bool>? DidChangeSelect { get; set; }

    public Action? OnSend { get; set; }

    public ItemView? CurrentSelectItem { get; private set; }

    /// <summary>
    /// Read from the scene object itself, so it is right only after Init has switched the lists.
    /// </summary>
    public bool IsScroll => view2 != null && view2.SceneObject.ActiveSelf;

    private SelectView? Showing => IsScroll ? view2 : view;

    public void Init(int count)
    {
        CurrentSelectItem = null;
        items.ForEach(item => Destroy(item.SceneObject));
        items.Clear();
        SetActive(textBeforeSelect, true);
        SetActive(textSelect, false);
        // A count of 0 clears the replies but leaves whichever list was showing as it is.
        if (count > 0)
        {
            SetActive(view, count <= ShortListMost);
            SetActive(view2, count > ShortListMost);
        }
    }

    public ItemView? AddItem(ChoiceData data, int maxCount)
    {
        // Goes by the total and not by the number added so far, so all replies of a set land in
        // one list.
        var list = maxCount <= ShortListMost ? view : view2;
        if (list?.AddItem(data, OnSelectItem) is not { } item)
        {
            return null;
        }

        items.Add(item);
        return item;
    }

    public void SetScroll(int count) => (count <= ShortListMost ? view : view2)?.SetScroll(count);

    public void PlayAttention(bool play)
    {
        if (animOn == null)
        {
            return;
        }

        if (play)
        {
            animOn.In();
        }
        else
        {
            animOn.Stop();
        }
    }

    protected override void OnCreate() => SetText(textBeforeSelect, LocalizeManager.Get("CHAT_TEXTSEL_BEFORE"));

    private void OnSelectItem(ItemView item, bool on)
    {
        if (item == CurrentSelectItem)
        {
            // Moving to another reply also switches the old one off; the toggle check tells that
            // apart from a second tap, which leaves none on.
            if (!on && Showing is { } list && !list.AnyTogglesOn())
            {
                OnSend?.Invoke();
                return;
            }

            if (on)
            {
                SePlayer.PlaySE(SeId.Select);
            }
        }
        else if (on)
        {
            CurrentSelectItem = item;
            SePlayer.PlaySE(SeId.Select);
        }

        var picked = CurrentSelectItem != null;
        SetActive(textBeforeSelect, !picked);
        SetActive(textSelect, picked);
        if (CurrentSelectItem?.Data is { } data)
        {
            // The full text goes here, because the reply in the list may have been cut short.
            SetText(textSelect, MessageUtility.ReplaceSpace(MessageUtility.SplitByLanguage(data.cmd.Text)));
        }

        // Also raised when the old pick switches off during a move; picked is still true then.
        DidChangeSelect?.Invoke(picked);
    }
}
