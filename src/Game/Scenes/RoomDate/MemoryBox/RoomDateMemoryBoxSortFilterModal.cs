/*
 * Lets the player choose type filters, have filters and one sort order, and passes them to a
 * callback on decide. Init copies the caller's arrays, so toggling changes only the dialog's own
 * state and a cancel needs no undoing. Each toggle changes that state through FilterChange or
 * SortChange and then lays its group out again, because one tap can alter other entries too. Both
 * decide and cancel end in Closing, which plays the way out and destroys the dialog. The bar class
 * hides from the dialog whether a choice is a plain toggle or a tab toggle.
 */
using MIRLAK;
using MIRLAK.Common.Tab;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace RoomDate;

/// <summary>The memory box's dialog of filters and order. It works on copies; only its decide hands the choice back.</summary>
public class RoomDateMemoryBoxSortFilterModal : UIBase
{
    [Bound] public Label? filterTitle;
    [Bound] public Label? typeFilterTitle;
    [Bound] public Label? haveFilterTitle;
    [Bound] public Label? sortTitle;
    [Bound] public ClipPlayer? anim;
    [Bound] public RoomDateMemoryBoxSortFilterBar?[] typeFilterTgl = [];
    [Bound] public RoomDateMemoryBoxSortFilterBar?[] haveFilterTgl = [];
    [Bound] public RoomDateMemoryBoxSortFilterBar?[] sortTgl = [];
    [Bound] public PushButton? resetBtn;
    [Bound] public Label? resetBtnText;
    [Bound] public PushButton? decideBtn;
    [Bound] public Label? decideBtnText;
    [Bound] public PushButton? backBtn;
    [Bound] public Label? backBtnText;

    public bool[] typeFilter = [];
    public bool[] haveFilter = [];
    public int sort;
    public Action<bool[], bool[], int>? decide;
    /// <summary>
    /// True until the sort bars have been laid out once. That first pass sets every bar, and
    /// without a transition on tab toggles; later passes touch only the bars whose state differs.
    /// </summary>
    public bool isFirst = true;

    private bool isClosing;

    public void init(bool[] typeFilter, bool[] haveFilter, int sort, Action<bool[], bool[], int>? decideAct)
    {
        (this.typeFilter, this.haveFilter, this.sort, decide) = ([.. typeFilter], [.. haveFilter], sort, decideAct);
        SetText(filterTitle, LocalizeManager.Get("ROOMDATE_FILTER_TITLE"));
        SetText(typeFilterTitle, LocalizeManager.Get("ROOMDATE_FILTER_TIPE_TITLE"));
        SetText(haveFilterTitle, LocalizeManager.Get("ROOMDATE_FILTER_HAVE_TITLE"));
        SetText(sortTitle, LocalizeManager.Get("ROOMDATE_SORT_TITLE"));
        // The text keys count from 1 while the bars count from 0: bar 0 takes ROOMDATE_SORT_1.
        for (var i = 0; i < sortTgl.Length; i++)
        {
            sortTgl[i]?.setText = LocalizeManager.Get($"ROOMDATE_SORT_{i + 1}");
        }

        for (var i = 0; i < typeFilterTgl.Length; i++)
        {
            typeFilterTgl[i]?.setText = LocalizeManager.Get(i == 0 ? "ROOMDATE_FILTER_TIPE_ALL" : $"ROOMDATE_FILTER_TIPE_{i}");
        }

        string[] haves = ["ROOMDATE_FILTER_HAVE_ALL", "ROOMDATE_FILTER_HAVE_HAVE", "ROOMDATE_FILTER_HAVE_NO_HAVE"];
        for (var i = 0; i < Math.Min(haves.Length, haveFilterTgl.Length); i++)
        {
            haveFilterTgl[i]?.setText = LocalizeManager.Get(haves[i]);
        }

        SetText(resetBtnText, LocalizeManager.Get("ROOMDATE_SORT_RESET_BTN"));
        SetText(backBtnText, LocalizeManager.Get("ROOMDATE_SORT_CANCEL_BTN"));
        SetText(decideBtnText, LocalizeManager.Get("ROOMDATE_SORT_OK_BTN"));
        LayOut();
        SetButtonListener(resetBtn, ResetData);
        SetButtonListener(decideBtn, Decide);
        SetButtonListener(backBtn, Close);
        anim?.Play("Wid_In");
    }

    /// <summary>The change rule of a filter: at least one entry on, and the all entry alone or not at all.</summary>
    public static void FilterChange(bool[] data, int index, bool isOn)
    {
        if (index < 0 || index >= data.Length)
        {
            return;
        }

        data[index] = isOn;
        if (!isOn)
        {
            // Switching off the last entry brings the all entry back. From [true, false, false],
            // switching on entry 2 gives [false, false, true]; switching it off again gives [true,
            // false, false].
            if (!data.Any(entry => entry))
            {
                data[0] = true;
            }
        }
        else if (index == 0)
        {
            // The all entry excludes the others, so everything after index 0 is cleared.
            Array.Fill(data, false, 1, data.Length - 1);
        }
        else
        {
            data[0] = false;
        }
    }

    public static int SortChange(int old, int index, bool isOn) => isOn ? index : old;

    private void LayOut()
    {
        LayOutFilter(typeFilterTgl, typeFilter);
        LayOutFilter(haveFilterTgl, haveFilter);
        LayOutSort();
    }

    private void LayOutFilter(RoomDateMemoryBoxSortFilterBar?[] group, bool[] data)
    {
        for (var i = 0; i < group.Length; i++)
        {
            if (group[i] is not { } bar || bar == null)
            {
                continue;
            }

            // A bar with no entry in the data has nothing to switch and is hidden.
            if (i >= data.Length)
            {
                bar.SceneObject.SetActive(false);
                continue;
            }

            // The listener needs a copy of its own: the loop variable is shared by all the
            // closures and would stand at group.Length when they run.
            var index = i;
            // The old listener goes before the toggle is put in place, so that setting isOn here
            // cannot run the change rule again or play the sound.
            bar.onValueChanged?.RemoveAllListeners();
            if (bar.isOn != data[i])
            {
                bar.isOn = data[i];
            }

            bar.onValueChanged?.AddListener(value =>
            {
                if (value)
                {
                    SePlayer.PlaySE(SeId.Select);
                }

                // The rule edits the same array that the dialog hands out later. The group is then
                // laid out again to show what else it changed: switching off the all entry when it
                // stands alone, for example, puts it straight back on.
                FilterChange(data, index, value);
                LayOutFilter(group, data);
            });
        }
    }

    private void LayOutSort()
    {
        for (var i = 0; i < sortTgl.Length; i++)
        {
            if (sortTgl[i] is not { } bar || bar == null)
            {
                continue;
            }

            var index = i;
            if ((sort == i) != bar.isOn || isFirst)
            {
                bar.SetOn(sort == i, isFirst);
            }

            // Only switching on counts. The layout that follows switches the former choice off,
            // and ignoring that event keeps it from changing the order or starting another round.
            bar.OnToggleChange = isOn =>
            {
                if (isOn)
                {
                    sort = SortChange(sort, index, isOn);
                    LayOutSort();
                }
            };
        }

        isFirst = false;
    }

    private void ResetData()
    {
        SePlayer.PlaySE(SeId.Cancel);
        // These are new arrays, while the listeners still hold the old ones. LayOut has to follow,
        // to bind the toggles to the new arrays as well as to show them.
        typeFilter = RoomDateMemoryBoxUI.DefaultFilter<RoomDateMemoryBoxUI.MemoryBoxTypeFilter>();
        haveFilter = RoomDateMemoryBoxUI.DefaultFilter<RoomDateMemoryBoxUI.MemoryBoxHaveFilter>();
        sort = (int)RoomDateMemoryBoxUI.MemoryBoxSort.Normal;
        LayOut();
    }

    private void Decide()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        // The arrays are handed over themselves, not as copies; the receiver keeps them once the
        // dialog is gone.
        decide?.Invoke(typeFilter, haveFilter, sort);
        StartRoutine(Closing());
    }

    // The back key cancels the dialog as its Cancel does, rather than leaving the memory box with the dialog still over it.
    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(Close);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelBackAction(Close);
        base.OnDisable();
    }

    private void Close()
    {
        SePlayer.PlaySE(SeId.Cancel);
        StartRoutine(Closing());
    }

    private IEnumerator Closing()
    {
        // A second tap or the back key during the way out ends here, so the clip is not restarted
        // and the dialog is destroyed once.
        if (isClosing)
        {
            yield break;
        }

        isClosing = true;
        if (anim != null && anim.Play("Wid_Out"))
        {
            while (anim != null && anim.IsPlaying)
            {
                yield return null;
            }
        }

        Destroy(SceneObject);
    }
}

/// <summary>One choice of the sort/filter dialog: a plain toggle, or a tab toggle where the template has one.</summary>
public class RoomDateMemoryBoxSortFilterBar : UIBase
{
    [Bound] public Toggle? tgl;
    [Bound] public TabToggle? tabTgl;
    [Bound] public ClipPlayer? anim;
    [Bound] public Label? text;

    public Signal<bool>? onValueChanged => tgl?.ValueChanged;

    public Action<bool>? OnToggleChange
    {
        // Replaces the handler rather than adding to it, so the dialog can set it on each layout.
        // With a plain toggle, null just removes the listeners.
        set
        {
            if (tabTgl != null)
            {
                tabTgl.OnToggleChange = value;
                return;
            }

            tgl?.ValueChanged.RemoveAllListeners();
            if (value != null)
            {
                tgl?.ValueChanged.AddListener(value);
            }
        }
    }

    public bool isOn
    {
        get => tgl != null && tgl.IsOn;
        set => tgl?.IsOn = value;
    }

    public string setText
    {
        set => SetText(text, value);
    }

    public void SetOn(bool flag, bool bImmediate)
    {
        // Only the tab toggle knows an immediate change; a plain toggle ignores bImmediate.
        if (tabTgl != null)
        {
            tabTgl.SetOn(flag, bImmediate);
        }
        else
        {
            isOn = flag;
        }
    }
}
