/*
 * Keeps four saved lists of icons and the numbers that order them. AddLayout and RemoveLayoutData
 * change the app list or the dock and then close the gaps in the numbering, while the left and
 * right lists are renumbered by their own methods. Renumbering puts a new list object in the field
 * but reuses the entries, so a list taken from a property earlier may be out of date while its
 * entries are not.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using static MIRLAK.SceneHome.UI.AppMenuManager;

namespace MIRLAK.Data;

/// <summary>Where the app icons stand on the home screen and in the dock. Views hold the very entries that sit in these lists.</summary>
public sealed partial class HomeAppLayoutManager
{
    public const int CurrentVersion = 2;

    /// <summary>
    /// Starts at 0 in a new object, which differs from CurrentVersion and so makes CheckVersion
    /// build the initial layout.
    /// </summary>
    public int version;

    [Stored] private List<LayoutData> layoutLefts = [];
    [Stored] private List<LayoutData> layoutRights = [];
    [Stored] private List<LayoutData> layoutAppList = [];
    [Stored] private List<LayoutData> layoutDockAppList = [];

    public List<LayoutData> LayoutLefts => layoutLefts;

    public List<LayoutData> LayoutRights => layoutRights;

    public List<LayoutData> LayoutAppList => layoutAppList;

    public List<LayoutData> LayoutDockAppList => layoutDockAppList;

    private IEnumerable<LayoutData> Placed => layoutAppList.Concat(layoutDockAppList);

    public bool Contains(HomeIcon app) => Placed.Any(icon => icon.appType == app);

    public bool CheckContainsEventIcon(EventIconManager.EventIconData eventData) => Placed.Any(icon => icon.IsEvent && icon.eventId == eventData.EventID);

    /// <summary>The entry goes before the one that has its number, or at the end.</summary>
    public void AddLayout(AppCreatePosType type, LayoutData data)
    {
        // Entries are compared by reference, so the same object is not placed twice, but another
        // entry for the same app is accepted.
        if (ListOf(type) is not { } icons || icons.Contains(data))
        {
            return;
        }

        var index = icons.FindIndex(icon => icon.layoutNumber == data.layoutNumber);
        // Going in before its equal matters because the sort is stable: a new 2 among 1, 2, 3
        // stays ahead of the old 2, which becomes 3, and the last becomes 4.
        icons.Insert(index < 0 ? icons.Count : index, data);
        ResetLayoutNumbers();
    }

    public bool RemoveLayoutData(AppCreatePosType type, LayoutData data)
    {
        // A position other than the dock or the list has no list here, which gives null and so
        // false.
        if (ListOf(type)?.Remove(data) != true)
        {
            return false;
        }

        ResetLayoutNumbers();
        return true;
    }

    public void ResetLayoutNumbers()
    {
        ResetLayoutNumber(ref layoutAppList);
        ResetLayoutNumber(ref layoutDockAppList);
    }

    public void ResetLeftLayoutNumber() => ResetLayoutNumber(ref layoutLefts);

    public void ResetRightLayoutNumber() => ResetLayoutNumber(ref layoutRights);

    public List<LayoutData> GetPageData(int pageNo) => layoutRights.FindAll(icon => icon.pageNo == pageNo);

    /// <summary>
    /// The cast to a nullable int makes Max return null for an empty list instead of throwing, and
    /// that becomes 0.
    /// </summary>
    public int MaxRightPageNo() => layoutRights.Max(icon => (int?)icon.pageNo) ?? 0;

    public int GetMaxRightLayoutNumber(int page) => GetPageData(page).Max(icon => (int?)icon.layoutNumber) ?? 0;

    /// <summary>
    /// Sorts by page, then by number, and counts each page from 1. Numbers 2 and 5 on page 0 and 4
    /// on page 1 become 1, 2 and 1. The parameter is a ref because the field receives a new list.
    /// </summary>
    private static void ResetLayoutNumber(ref List<LayoutData> icons)
    {
        icons = [.. icons.OrderBy(icon => icon.pageNo).ThenBy(icon => icon.layoutNumber)];
        foreach (var (index, icon) in icons.GroupBy(icon => icon.pageNo).SelectMany(page => page.Index()))
        {
            icon.layoutNumber = index + 1;
        }
    }

    private List<LayoutData>? ListOf(AppCreatePosType type) => type switch
    {
        AppCreatePosType.Dock => layoutDockAppList,
        AppCreatePosType.List => layoutAppList,
        _ => null,
    };

    /// <summary>One icon's place.</summary>
    public sealed class LayoutData
    {
        public HomeIcon appType;

        /// <summary>Counts from 1.</summary>
        public int layoutNumber;
        public string iconTexPath = "";

        /// <summary>The event that an event icon shows, 0 while it has none.</summary>
        public int eventId;
        public int pageNo;
        /// <summary>
        /// Copied from the event when FixIcons fills the slot; a later difference from the active
        /// event marks the icon as stale.
        /// </summary>
        public int eventSortNo;

        internal bool IsEvent => appType == HomeIcon.Event;
    }
}
