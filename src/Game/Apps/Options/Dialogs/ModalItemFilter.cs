/*
 * Keeps two groups of toggles in step with two bool arrays, where index i of an array belongs to
 * toggle i. A press goes to OnSin or OnCategory, which lets FilterToggle change the array and then
 * writes the whole array back to the toggles. Init has to run once before Open: it takes the
 * record, copies it for cancelling, and creates one bar for each category. Accepting needs no step
 * of its own, since the record has been edited all along; every button but reset leads to Close,
 * which calls OnClose and destroys the dialog.
 */
using MIRLAK.Localize;
using MIRLAK.Modal;

namespace MIRLAK.Option.Modal;

/// <summary>
/// Narrows the materials of the item list by their mask and their category. It edits the list's own record; cancelling puts back
/// what it held when the dialog opened. The list is rebuilt once the dialog has closed, either way.
/// </summary>
public sealed class ModalItemFilter : ModalBase
{
    [Bound] private Label? m_ModalTitle;
    [Bound] private Label? m_SinSubTitle;
    [Bound] private Label? m_CategorySubTitle;
    [Bound] private Toggle?[] m_SinToggle = [];
    [Bound] private Label?[] m_SinText = [];
    [Bound] private MIRLAK.Modal.Button? m_ResetButton;
    [Bound] private MIRLAK.Modal.Button? m_CancelButton;
    [Bound] private MIRLAK.Modal.Button? m_DecideButton;
    [Bound] private Transform? m_Layout;
    [Bound] private Toggle? m_CategoryToggleALL;
    [Bound] private Label? m_CategoryTextALL;
    [Bound] private SceneObject? m_Filter_Bar;

    /// <summary>
    /// Position equals category slot, with the toggle for all at 0. Init appends without clearing,
    /// so a second call would break that match.
    /// </summary>
    private readonly List<Toggle?> m_CategoryToggleList = [];
    private ItemFilterInfo m_ItemFilterInfo = new();
    private ItemFilterInfo m_OldItemFilterInfo = new();

    public Action? OnClose { get; set; }

    public void Init(ItemFilterInfo itemFilterInfo)
    {
        m_ItemFilterInfo = itemFilterInfo;
        // The copy constructor makes new arrays. Keeping a mere reference would let each press
        // change the backup too, and cancelling would restore nothing.
        m_OldItemFilterInfo = new ItemFilterInfo(itemFilterInfo);
        SetText(m_ModalTitle, LocalizeManager.Get("OPTION_ITEMFILTER_TITLE"));
        SetText(m_SinSubTitle, LocalizeManager.Get("OPTION_ITEMFILTER_SUBTITLE1"));
        SetText(m_CategorySubTitle, LocalizeManager.Get("OPTION_ITEMFILTER_SUBTITLE2"));
        for (var i = 0; i < m_SinToggle.Length; i++)
        {
            // A for loop has one variable for all its rounds, so without this copy every listener
            // would see the final value of i.
            var slot = i;
            SetToggleListener(m_SinToggle[i], on => OnSin(slot, on));
            // ElementAtOrDefault gives false for a toggle beyond the end of the array, so more
            // toggles than slots do not throw.
            SetToggleValue(m_SinToggle[i], m_ItemFilterInfo.m_Sin.ElementAtOrDefault(i));
        }

        for (var i = 0; i < m_SinText.Length; i++)
        {
            SetText(m_SinText[i], i == 0 ? LocalizeManager.Get("OPTION_ITEMFILTER_FILTER_ALL") : LocalizeManager.Get($"OPTION_ITEMFILTER_FILTER_ATTRIBUTE{i}"));
        }

        m_CategoryToggleList.Add(m_CategoryToggleALL);
        SetToggleListener(m_CategoryToggleALL, on => OnCategory(0, on));
        SetToggleValue(m_CategoryToggleALL, m_ItemFilterInfo.m_Category.ElementAtOrDefault(0));
        SetText(m_CategoryTextALL, LocalizeManager.Get("OPTION_ITEMFILTER_FILTER_ALL"));
        // Starts at 1 because slot 0 is the toggle for all, which is bound already.
        for (var k = 1; k < m_ItemFilterInfo.m_Category.Length; k++)
        {
            AddCategoryBar(k);
        }

        m_ResetButton?.Init(LocalizeManager.Get("OPTION_FILTER_FILTER_BUTTON_RESET"), OnReset);
        m_CancelButton?.Init(LocalizeManager.Get("OPTION_FILTER_FILTER_BUTTON_CANCEL"), OnCancel, true);
        m_DecideButton?.Init(LocalizeManager.Get("OPTION_FILTER_FILTER_BUTTON_OK"), () => StartRoutine(Close()), true);
    }

    public override IEnumerator Open()
    {
        SetActive(SceneObject, true);
        yield return base.Open();
    }

    public override IEnumerator Close()
    {
        yield return base.Close();
        // Runs after the base closing and before the object is destroyed. A cancel has put the old
        // arrays back by then, so the caller reads the final state.
        OnClose?.Invoke();
        Destroy(SceneObject);
    }

    /// <summary>The rule of one group: either the first slot alone, or some of the others.</summary>
    public static void FilterToggle(bool[] slots, int index, bool on)
    {
        if (index < 0 || index >= slots.Length)
        {
            return;
        }

        // Turning on a slot above 0 clears slot 0 and keeps the rest: [1,0,0] with slot 2 on
        // becomes [0,0,1], and slot 1 on then gives [0,1,1]. Turning on slot 0 clears all the
        // others.
        if (on)
        {
            if (index > 0)
            {
                (slots[index], slots[0]) = (true, false);
            }
            else
            {
                Array.Fill(slots, false);
                slots[0] = true;
            }

            return;
        }

        // The group must never end up empty. From [0,1,1], slot 1 off gives [0,0,1]; slot 2 off
        // then falls back to [1,0,0]. Turning off slot 0 while it stands alone changes nothing.
        if (slots.Count(set => set) > 1)
        {
            slots[index] = false;
        }
        else if (index >= 1)
        {
            (slots[index], slots[0]) = (false, true);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(OnCancel);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelItemBackAction(OnCancel);
        base.OnDisable();
    }

    private static void UpdateFilterToggle(bool[] slots, IReadOnlyList<Toggle?> toggles)
    {
        // Writes every toggle, not just the pressed one, because a press can change slot 0 or the
        // others. It also turns a toggle back on when FilterToggle refused to clear its slot.
        for (var j = 0; j < toggles.Count; j++)
        {
            SetToggleValue(toggles[j], slots.ElementAtOrDefault(j));
        }
    }

    private void AddCategoryBar(int slot)
    {
        if (m_Filter_Bar == null)
        {
            return;
        }

        var bar = Instantiate(m_Filter_Bar, m_Layout);
        SetActive(bar, true);
        // Inactive children are searched too, so the label is found even if the template has it
        // switched off.
        var caption = Array.Find(bar.GetComponentsInChildren<Label>(includeInactive: true), label => label.SceneObject.Name == "Text_Filter");
        SetText(caption, LocalizeManager.Get($"OPTION_ITEMFILTER_FILTER_CATEGORY{slot}"));
        var toggle = bar.Transform.Find("Button_Toggle")?.GetComponent<Toggle>();
        // Added even when null, so the toggles after it keep the index of their slot.
        m_CategoryToggleList.Add(toggle);
        SetToggleListener(toggle, on => OnCategory(slot, on));
        SetToggleValue(toggle, m_ItemFilterInfo.m_Category.ElementAtOrDefault(slot));
    }

    private void OnSin(int slot, bool on)
    {
        FilterToggle(m_ItemFilterInfo.m_Sin, slot, on);
        UpdateFilterToggle(m_ItemFilterInfo.m_Sin, m_SinToggle);
    }

    private void OnCategory(int slot, bool on)
    {
        FilterToggle(m_ItemFilterInfo.m_Category, slot, on);
        UpdateFilterToggle(m_ItemFilterInfo.m_Category, m_CategoryToggleList);
    }

    private void OnReset()
    {
        foreach (var slots in new[] { m_ItemFilterInfo.m_Sin, m_ItemFilterInfo.m_Category })
        {
            // Back to slot 0 alone in each group. This is an edit like any other: the dialog stays
            // open, and cancelling still brings back the state from before the reset.
            Array.Fill(slots, false);
            if (slots.Length > 0)
            {
                slots[0] = true;
            }
        }

        UpdateFilterToggle(m_ItemFilterInfo.m_Sin, m_SinToggle);
        UpdateFilterToggle(m_ItemFilterInfo.m_Category, m_CategoryToggleList);
    }

    private void OnCancel()
    {
        // The arrays are put into the caller's record instead of replacing the record, so the list
        // sees them through the reference it holds. The category names need no restoring, as
        // nothing here changes them.
        m_ItemFilterInfo.m_Sin = m_OldItemFilterInfo.m_Sin;
        m_ItemFilterInfo.m_Category = m_OldItemFilterInfo.m_Category;
        StartRoutine(Close());
    }

    /// <summary>Which attributes and categories the list shows; slot 0 of each stands for all of them.</summary>
    public sealed class ItemFilterInfo
    {
        public bool[] m_Sin = [];
        public bool[] m_Category = [];
        public string[] m_CategoryName = [];

        public ItemFilterInfo()
        {
        }

        public ItemFilterInfo(ItemFilterInfo other) =>
            (m_Sin, m_Category, m_CategoryName) = ([.. other.m_Sin], [.. other.m_Category], [.. other.m_CategoryName]);

        public bool[] Sin { get => m_Sin; set => m_Sin = value; }

        public bool[] Category { get => m_Category; set => m_Category = value; }

        public string[] CategoryName { get => m_CategoryName; set => m_CategoryName = value; }
    }
}
