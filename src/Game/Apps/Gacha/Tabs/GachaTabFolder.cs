/*
 * Runs a folder of gacha tabs that unfolds inside the column owned by TabMenuViewController. Init
 * clones one GachaTab per gacha and a few small icons for the cover, and keeps two callbacks
 * through which the column learns that the folder opened or that one of its tabs was chosen.
 * Folder and column have separate toggle groups, so each switches the other's tabs off to keep a
 * single choice. Open and Close change the height of the column, after which UpdateLayoutGroup has
 * the layout redone and the scroll position set again.
 */
using EngineUtil.Animation;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.Gacha.UI;

/// <summary>The folder at the column's end that holds the revivals, opened and closed in place.</summary>
public sealed class GachaTabFolder : UIBase
{
    /// <summary>
    /// Limits the icons on the cover only; the folder itself gets a tab for each gacha.
    /// </summary>
    private const int MaxIcons = 4;
    private const int FramesBeforeSelect = 2;
    private const int FramesWithoutInertia = 3;

    [Bound] private AnimationInOut? animInOut;
    [Bound] private PushButton? openButton;
    [Bound] private PushButton? closeButton;
    [Bound] private SceneObject? appLayoutGroup;
    [Bound] private RawImage? iconAppImage;
    [Bound] private Label? tabNameText;
    [Bound] private ToggleGroup? toggleGroup;
    [Bound] private SceneObject? toggleLayoutGroup;
    [Bound] private SceneObject? toggleTabCloneObj;
    [Bound] private SceneObject? freeBadgeObj;

    private readonly List<RawImage> iconList = [];
    private readonly List<GachaTab> tabList = [];
    private Action? onOpen;
    private Action? onSelect;
    private ScrollView? scrollRect;
    private TabMenuViewController? tabMenuViewController;

    /// <summary>
    /// Adds to whatever the folder already holds, so Cleanup must come first, as the column's Clear
    /// sees to. The index given to each tab is its place within this folder, not within the column.
    /// </summary>
    public void Init(List<GachaDataManager.GachaData> gachaData, Action? onOpen, Action? onSelect)
    {
        tabMenuViewController = GetComponentInParent<TabMenuViewController>();
        scrollRect = tabMenuViewController?.ScrollRect;
        SetActive(toggleTabCloneObj, false);
        foreach (var (index, data) in gachaData.Index())
        {
            AddTab(data, index);
        }

        SetActive(freeBadgeObj, gachaData.Exists(data => data.Data.IsFreeContains()));
        (this.onOpen, this.onSelect) = (onOpen, onSelect);
    }

    /// <summary>
    /// Icon and tab are independent: when the cover is full, or a template is missing, the other
    /// one is still made. The tab gets its data from Init before it is activated, since its
    /// OnEnable needs them.
    /// </summary>
    public void AddTab(GachaDataManager.GachaData data, int tabIndex)
    {
        if (iconList.Count < MaxIcons && iconAppImage != null
            && Instantiate<RawImage>(iconAppImage.SceneObject, appLayoutGroup?.Transform ?? iconAppImage.Transform.Parent) is { } icon)
        {
            GachaTab.SetEventIcon(icon, data.GachaId);
            SetActive(icon, true);
            iconList.Add(icon);
        }

        if (toggleTabCloneObj != null && Instantiate<GachaTab>(toggleTabCloneObj, toggleTabCloneObj.Transform.Parent) is { } tab)
        {
            tab.SceneObject.Name = data.GachaId.ToString(System.Globalization.CultureInfo.InvariantCulture);
            tab.Init(data, tabIndex);
            tab.SelectTabEvent = SelectTab;
            SetActive(tab, true);
            tabList.Add(tab);
        }
    }

    /// <summary>
    /// Destroys the clones made by AddTab and forgets them, leaving the templates in place for the
    /// next Init.
    /// </summary>
    public void Cleanup()
    {
        iconList.ForEach(icon => Destroy(icon.SceneObject));
        iconList.Clear();
        tabList.ForEach(tab => Destroy(tab.SceneObject));
        tabList.Clear();
    }

    /// <summary>
    /// An index outside the list switches the tabs off and chooses none.
    /// </summary>
    public void Select(int index, bool isPageAnimation)
    {
        foreach (var (i, tab) in tabList.Index())
        {
            tab.Toggle.IsOn = i == index;
        }

        if (index >= 0 && index < tabList.Count)
        {
            // Comes after the loop because switching a tab on runs its OnValueChange, which clears
            // this flag.
            tabList[index].IsNotBookAnimation = !isPageAnimation;
        }
    }

    /// <summary>
    /// Used when the column is built with one of the folder's gachas already chosen, while the
    /// folder may still be closed.
    /// </summary>
    public void SelectWaitOpen(int index, bool isPageAnimation) => GachaCoroutineManager.StartRoutineByInstance(OpenThenSelect(index, isPageAnimation));

    /// <summary>
    /// The group has to permit an empty choice first, or it would hold on to its last active tab.
    /// Switching tabs off raises no SelectTabEvent, so folder and column do not call each other in
    /// a circle.
    /// </summary>
    public void AllOff()
    {
        if (toggleGroup != null)
        {
            toggleGroup.AllowSwitchOff = true;
        }

        tabList.ForEach(tab => tab.Toggle.IsOn = false);
    }

    public bool AnyToggleOn() => tabList.Exists(tab => tab.Toggle.IsOn);

    /// <summary>
    /// The index counts only when the result is true: an empty folder or a negative id gives 0, an
    /// id that is not found gives -1.
    /// </summary>
    public bool TryGetTabIndex(int gachaId, out int index)
    {
        if (tabList.Count == 0 || gachaId < 0)
        {
            index = 0;
            return false;
        }

        index = tabList.FindIndex(tab => tab.GachaId == gachaId);
        return index >= 0;
    }

    public RectTransform? GetLastTabTransform() => tabList.Count > 0 ? tabList[^1].RectTransform : null;

    public bool IsOpen() => toggleLayoutGroup != null && toggleLayoutGroup.ActiveSelf;

    /// <summary>
    /// The tabs must be active before the clip and before onOpen, which may switch on the first of
    /// them. Only then does the group stop allowing an empty choice.
    /// </summary>
    public IEnumerator Open()
    {
        SetActive(toggleLayoutGroup, true);
        if (animInOut != null)
        {
            yield return animInOut.In();
        }

        onOpen?.Invoke();
        UpdateLayoutGroup();
        // Inertia stays off for three frames so that momentum left from a drag does not carry the
        // list while its new height and position settle.
        SetInertia(false);
        if (toggleGroup != null)
        {
            toggleGroup.AllowSwitchOff = false;
        }

        for (var frame = 0; frame < FramesWithoutInertia; frame++)
        {
            yield return null;
        }

        SetInertia(true);
    }

    /// <summary>
    /// Switches the tabs off one after another, waiting on each tab's out clip if it hands one back
    /// and otherwise for a frame, and folds the group away last.
    /// </summary>
    public IEnumerator Close()
    {
        if (toggleGroup != null)
        {
            toggleGroup.AllowSwitchOff = true;
        }

        foreach (var tab in tabList)
        {
            tab.Toggle.IsOn = false;
            yield return (object?)tab.CloseTabFolder() ?? null;
        }

        if (animInOut != null)
        {
            yield return animInOut.Out();
        }

        UpdateLayoutGroup();
        SetActive(toggleLayoutGroup, false);
    }

    /// <summary>
    /// Waits a frame, notes the content's height, then waits until it differs, so that the position
    /// is worked out on the new layout. The wait ends only with a change of height or the loss of
    /// the content.
    /// </summary>
    public IEnumerator SetDefaultScroll()
    {
        yield return null;
        var content = scrollRect?.Content;
        var height = content?.Rect.Height ?? 0;
        while (content != null && content.Rect.Height == height)
        {
            yield return null;
        }

        if (tabMenuViewController is not { } column || scrollRect == null || content == null)
        {
            yield break;
        }

        if (column.InitNow)
        {
            var n = content.ChildCount + Transform.ChildCount - 1;
            // The first scroll after the column's Init puts the chosen tab in view. With 5
            // children in the content, 4 in the folder and tab 1 chosen, n is 8 and the position
            // (4 - 1) / 8 = 0.375, where 0 is the bottom. Fewer than two entries give 0, which
            // also avoids a division by zero.
            column.ResetScrollView(n >= 2 ? (float)(Transform.ChildCount - column.SelectTabIndex) / n : 0);
            column.InitNow = false;
        }
        else
        {
            // Later openings and closings keep the position the list already has, but not below 0.
            column.ResetScrollView(scrollRect.VerticalNormalizedPosition > 0 ? scrollRect.VerticalNormalizedPosition : 0);
        }
    }

    /// <summary>
    /// Switching the column's layout off and on makes it arrange its children again. The scroll
    /// routine may be started first because it yields a frame before it measures.
    /// </summary>
    public void UpdateLayoutGroup()
    {
        StartRoutine(SetDefaultScroll());
        TabMenuViewController.Call_SetLayoutGroupActive?.Invoke(false);
        TabMenuViewController.Call_SetLayoutGroupActive?.Invoke(true);
    }

    /// <summary>
    /// Called from a tab's OnValueChange. The column clears its own choice first; after that the
    /// folder's group insists on one active tab, so tapping the chosen tab cannot leave none.
    /// </summary>
    public void SelectTab(int tabIndex)
    {
        onSelect?.Invoke();
        if (toggleGroup != null)
        {
            toggleGroup.AllowSwitchOff = false;
        }
    }

    public void SetFreeBadge(bool isContainFree) => SetActive(freeBadgeObj, isContainFree);

    public void OnClick_Open()
    {
        StartRoutine(Open());
        SePlayer.PlaySE(SeId.Select);
    }

    public void OnClick_Close()
    {
        StartRoutine(Close());
        SePlayer.PlaySE(SeId.Select);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(tabNameText, LocalizeManager.Get("GACHA_REPRINT_TITLE"));
        animInOut?.SetAnimationName("Folder_Open", "Folder_Close");
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetActive(iconAppImage, false);
        SetButtonListener(openButton, OnClick_Open);
        SetButtonListener(closeButton, OnClick_Close);
        SetActive(openButton, true);
        SetActive(closeButton, false);
    }

    /// <summary>
    /// Dropping the callbacks releases the column, whose methods they are.
    /// </summary>
    protected override void OnDestroy()
    {
        Cleanup();
        (onOpen, onSelect) = (null, null);
        base.OnDestroy();
    }

    /// <summary>
    /// Open may already have switched on the first tab through onOpen. The Select after the extra
    /// frames then moves to the wanted tab, or, if that is the first, only sets how it is shown.
    /// </summary>
    private IEnumerator OpenThenSelect(int index, bool isPageAnimation)
    {
        if (!IsOpen())
        {
            yield return Open();
        }

        for (var frame = 0; frame < FramesBeforeSelect; frame++)
        {
            yield return null;
        }

        Select(index, isPageAnimation);
    }

    private void SetInertia(bool on)
    {
        if (scrollRect != null)
        {
            scrollRect.Inertia = on;
        }
    }
}
