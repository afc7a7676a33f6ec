/*
 * Lets the player choose a filter and a sort order for the cards. Open copies the current choice
 * from CardOrder into filterType and sortType, shows it on the controls and then waits until
 * bFinished is set. The listeners that OnCreate attaches change only those two fields. Confirm
 * alone writes them back to CardOrder and runs OnChange, while Finish just ends the wait. The next
 * Open reads CardOrder again, so a cancelled choice leaves no trace.
 */
using MIRLAK.Util.Sound;
using EngineUtil.Animation;
using MIRLAK.Localize;

namespace MIRLAK.SceneCardStory.Modal;

/// <summary>The choice of which cards to show, owned or not, and in which order; it takes effect only when confirmed.</summary>
public class SortModal : UIBase
{
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private Label? textTitle;
    [Bound] private Label? textFilterTitle;
    [Bound] private Label? textSortTitle;
    [Bound] private ToggleButton? filterAll;
    [Bound] private ToggleButton? filterHave;
    [Bound] private ToggleButton? filterNoHave;
    [Bound] private Common.Tab.TabToggle? sortRecommend;
    [Bound] private Common.Tab.TabToggle? sortGetAsc;
    [Bound] private Common.Tab.TabToggle? sortGetDesc;
    [Bound] private MIRLAK.Modal.Button? buttonCancel;
    [Bound] private MIRLAK.Modal.Button? buttonOk;
    [Bound] private PushButton? backGroundButton;

    /// <summary>
    /// Ends the wait in Open; Finish and Confirm both set it, so closing takes the same path
    /// whichever button was pressed.
    /// </summary>
    private bool bFinished;
    /// <summary>
    /// The choice being made, not the one in force; it counts only once Confirm has copied it to
    /// CardOrder.
    /// </summary>
    private CardOrder.FilterType filterType;
    private CardOrder.SortType sortType;

    public Action? OnChange { get; set; }

    public IEnumerator Open()
    {
        (filterType, sortType) = (CardOrder.CurrentFilterType, CardOrder.CurrentSortType);
        SetActive(SceneObject, true);
        // If no entry matches, FirstOrDefault gives an empty tuple whose Control is null, and the
        // block is skipped just as for an unbound control.
        if (Filters().FirstOrDefault(entry => entry.Value == filterType).Control is { } chosen)
        {
            // The chosen entry takes no taps, so it cannot be switched off by tapping it again and
            // one choice always remains.
            chosen.IsInteractable = false;
            SetToggleValue(chosen.Toggle, true);
        }

        if (Sorts().FirstOrDefault(entry => entry.Value == sortType).Control is { } tab)
        {
            tab.IsInteractable = false;
            tab.SetOn(true, bImmediate: true);
        }

        // The tabs may still show a choice that was cancelled last time, so the others are
        // switched off explicitly.
        foreach (var other in Sorts().Where(entry => entry.Value != sortType && entry.Control != null))
        {
            other.Control!.IsInteractable = true;
            other.Control.SetOn(false, bImmediate: true);
        }

        if (anmInOut != null)
        {
            yield return anmInOut.In();
        }

        // OnEnable holds the back button while the dialog slides in; from here on it works again
        // and closes the dialog.
        BackButtonManager.BackStop = false;
        BackButtonManager.SetBackAction(Finish);
        // Reset only after the animation, so that a flag left by the last opening, or set by a tap
        // during the animation, does not end the wait at once.
        bFinished = false;
        yield return new WaitUntil(() => bFinished, this);

        if (anmInOut != null)
        {
            yield return anmInOut.Out();
        }

        SetActive(SceneObject, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textTitle, LocalizeManager.Get("CARDSTORY_MODAL_TITLE"));
        SetText(textFilterTitle, LocalizeManager.Get("CARDSTORY_FILTER_TEXT"));
        SetText(textSortTitle, LocalizeManager.Get("CARDSTORY_SORT_TEXT"));
        foreach (var (control, value, key) in Filters())
        {
            if (control == null)
            {
                continue;
            }

            SetText(control.Text, LocalizeManager.Get(key));
            control.IsInteractable = !(control.Toggle?.IsOn ?? false);
            // Each pass of the loop has its own control and value, so every listener keeps the
            // pair it was made for. The listener runs for switching off too: the entry left behind
            // becomes touchable again, and only the one switched on is recorded.
            AddToggleListener(control.Toggle, flag =>
            {
                control.IsInteractable = !flag;
                if (flag)
                {
                    SePlayer.PlaySE(SeId.Select);
                    filterType = value;
                }
            });
        }

        foreach (var (tab, value, key) in Sorts())
        {
            if (tab == null)
            {
                continue;
            }

            tab.SetTabName(LocalizeManager.Get(key));
            tab.IsInteractable = !tab.IsOn;
            tab.OnToggleChange = flag =>
            {
                tab.IsInteractable = !flag;
                if (flag)
                {
                    sortType = value;
                }
            };
        }

        if (buttonCancel != null)
        {
            buttonCancel.SeId = SeId.Cancel;
            buttonCancel.Init(LocalizeManager.Get("CARDSTORY_MODAL_CANCEL"), Finish);
        }

        if (buttonOk != null)
        {
            buttonOk.SeId = SeId.DecideSmall;
            buttonOk.Init(LocalizeManager.Get("CARDSTORY_MODAL_OK"), Confirm);
        }

        SetButtonListener(backGroundButton, Finish);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.BackStop = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Delegates made from the same method on the same object are equal, so this removes the
        // one that Open registered.
        BackButtonManager.DelBackAction(Finish);
    }

    private void Finish() => bFinished = true;

    private void Confirm()
    {
        // Set before the comparison, since the dialog must close even when nothing has changed.
        bFinished = true;
        // Compares the result, not the taps: opened on All, then tapped to Have and back to All,
        // it ends equal and the lists are not rebuilt.
        if (filterType == CardOrder.CurrentFilterType && sortType == CardOrder.CurrentSortType)
        {
            return;
        }

        (CardOrder.CurrentFilterType, CardOrder.CurrentSortType) = (filterType, sortType);
        // Runs after the new values are stored, because handlers that rebuild a list read them
        // from CardOrder.
        OnChange?.Invoke();
    }

    private (ToggleButton? Control, CardOrder.FilterType Value, string Key)[] Filters() =>
    [
        (filterAll, CardOrder.FilterType.All, "CARDSTORY_FILTER_ALL"),
        (filterHave, CardOrder.FilterType.Have, "CARDSTORY_FILTER_HAVE"),
        (filterNoHave, CardOrder.FilterType.NoHave, "CARDSTORY_FILTER_NOHAVE"),
    ];

    private (Common.Tab.TabToggle? Control, CardOrder.SortType Value, string Key)[] Sorts() =>
    [
        (sortRecommend, CardOrder.SortType.Recommend, "CARDSTORY_SORT_RECOMMEND"),
        (sortGetAsc, CardOrder.SortType.GetAsc, "CARDSTORY_SORT_GETASC"),
        (sortGetDesc, CardOrder.SortType.GetDesc, "CARDSTORY_SORT_GETDESC"),
    ];
}
