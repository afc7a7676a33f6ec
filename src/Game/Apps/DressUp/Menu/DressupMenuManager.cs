/*
 * Runs the tabs over a single list of icons, menuIcons, which holds the icons of the open tab. A
 * toggle event reaches OnToggleChanged, which clears or calls SetLineupIcons, and that shows the
 * right scroll list and starts its builder. Other code enters through static methods that forward
 * to the live instance and do nothing without one. A tab's New mark comes from the records in
 * Initialize and from the built icons in UpdateViewCurrentMenu. OnCreate has to run first, as it
 * connects the toggles.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>
/// The wardrobe's tabbed menu: costumes, backgrounds, music, voices, and moving stills with stills. A tab lists what the character
/// being dressed has or can still get, in the server's order, marks what is in use and what is new, and scrolls to a chosen item.
/// </summary>
public sealed partial class DressupMenuManager : UIBase
{
    /// <summary>
    /// CreateGrid multiplies these by a row number to get the scroll offset, so they must be kept
    /// in step with the layout's real row height.
    /// </summary>
    private const float CostumeRowHeight = 160;
    private const float BackgroundRowHeight = 150;

    private static DressupMenuManager? instance;

    [Bound] private ToggleMenu? toggleCostume;
    [Bound] private ToggleMenu? toggleImage;
    [Bound] private ToggleMenu? toggleBGM;
    [Bound] private ToggleMenu? toggleVoice;
    [Bound] private ToggleMenu? toggleStill;
    [Bound] private Label? noText;
    [Bound] private SceneObject? costumeIconTemplate;
    [Bound] private SceneObject? backGroundIconTemplate;
    [Bound] private SceneObject? bgmIconTemplate;
    [Bound] private SceneObject? voiceIconTemplate;
    [Bound] private SceneObject? movieStillIconTemplate;
    [Bound] private SceneObject? stillIconTemplate;
    [Bound] private RectTransform? contentCostume;
    [Bound] private ScrollView? scrollCostume;
    [Bound] private RectTransform? scrollCostumeRect;
    [Bound] private GridLayout? layoutCostume;
    [Bound] private RectTransform? contentBG;
    [Bound] private ScrollView? scrollBG;
    [Bound] private RectTransform? scrollBGRect;
    [Bound] private GridLayout? layoutBG;
    [Bound] private RectTransform? contentSound;
    [Bound] private ScrollView? scrollSound;
    [Bound] private ColumnLayout? layoutSound;

    private readonly List<BaseMenuIcon> menuIcons = [];
    private ToggleMenu? currentToggle;
    /// <summary>
    /// The tab last filled. OnToggleChanged compares against it so that a repeated on event does
    /// not build the same icons twice.
    /// </summary>
    private ToggleMenuType selectToggleMenu = ToggleMenuType.NONE;
    /// <summary>
    /// The item to scroll to on the next fill; SetLineupIcons clears it after use.
    /// </summary>
    private MasterCollection.List? prevViewSelectCollection;

    /// <summary>The tabs.</summary>
    public enum ToggleMenuType
    {
        NONE = -1,
        DRESSUP = 0,
        BACKGROUND = 1,
        BGM = 2,
        VOICE = 3,
        MOVIESTILL = 4,
    }

    private IEnumerable<ToggleMenu> Tabs => new[] { toggleCostume, toggleImage, toggleBGM, toggleVoice, toggleStill }.OfType<ToggleMenu>();

    private static DressupCollectionManager.DressupCollectionData? Current =>
        DressupCollectionManager.GetDataFromCharaID(VidivozuSystem.CharacterType);

    public static void UpdateLineupItems(MasterCollection.List? selectItem) => instance?.Lineup(selectItem);

    public static void SelectMenuIcon(BaseMenuIcon icon, bool buttonSetting) => instance?.Select(icon, buttonSetting);

    public static void UpdateViewCurrentMenu()
    {
        if (instance?.currentToggle is { } tab)
        {
            // Reads the icons rather than the records, so the mark goes out as soon as the last
            // new icon has been viewed. The other tabs keep theirs until Initialize runs.
            tab.IsNew = instance.menuIcons.Any(icon => icon.IsNew);
        }
    }

    /// <summary>The tab that lists a collectable of that type, or none.</summary>
    public static ToggleMenuType TabOf(CollectionType type) => type switch
    {
        CollectionType.Voice => ToggleMenuType.VOICE,
        CollectionType.Costume => ToggleMenuType.DRESSUP,
        CollectionType.Image => ToggleMenuType.BACKGROUND,
        CollectionType.Bgm => ToggleMenuType.BGM,
        CollectionType.MovieStill or CollectionType.Still or CollectionType.HomeStill => ToggleMenuType.MOVIESTILL,
        _ => ToggleMenuType.NONE,
    };

    /// <summary>Owned, waiting in the present box, or still to be had now.</summary>
    public static bool IsLineupCollection(int collection_id, int is_get)
    {
        if (is_get == 1 || PresentDataManager.IsHavePresent(collection_id))
        {
            return true;
        }

        // An unowned item that is not in the present box needs a master row that is valid now;
        // without a row it is not listed.
        return ResponseCache.GetMasterCollection(collection_id) is { } master && master.IsValid(GameTimer.Now);
    }

    public void InitToggle()
    {
        foreach (var tab in Tabs)
        {
            tab.Init();
        }
    }

    public void UpdateView() => Initialize();

    public void Initialize()
    {
        var data = Current;
        Mark(toggleCostume, data?.CostumeList);
        Mark(toggleImage, data?.ImageList);
        Mark(toggleBGM, data?.BgmList);
        Mark(toggleVoice, data?.VoiceList);
        Mark(toggleStill, data?.MovieStillList);
    }

    public void SetTabView(bool bOther)
    {
        var personal = new[] { toggleCostume, toggleImage, toggleVoice };
        // Has to be read before the loop below turns the toggles off, or the open tab would be
        // forgotten.
        var wasOpen = personal.Any(tab => tab != null && tab.IsOn);
        foreach (var tab in personal)
        {
            SetActive(tab, !bOther);
        }

        // With music or stills open nothing needs to move. Only when a tab being hidden was open
        // does the menu go over to the stills.
        if (bOther && wasOpen)
        {
            foreach (var tab in personal.OfType<ToggleMenu>())
            {
                tab.IsOn = false;
            }

            SetMenuByToggleType(ToggleMenuType.MOVIESTILL);
        }
    }

    public void OnToggleChanged(bool isOn, ToggleMenuType type)
    {
        // An off event clears the icons whichever tab sent it, so one arriving after another tab's
        // on event would remove icons just built.
        if (!isOn)
        {
            ClearMenuIcons();
            return;
        }

        Sound.Manager.StopVoice();
        if (type != selectToggleMenu)
        {
            selectToggleMenu = type;
            SetLineupIcons(type);
        }
    }

    public void SetMenuByToggleType(ToggleMenuType type)
    {
        if (TabFor(type) is not { } tab)
        {
            return;
        }

        // Turning the toggle on raises OnToggleChanged, which does the filling, so nothing more is
        // done here.
        if (!tab.IsOn)
        {
            tab.IsOn = true;
            return;
        }

        tab.IsOn = false;
        tab.IsOn = true;
        // The on event above fills nothing if this type was already selected, and fills the list
        // if it was not. Clearing and then filling directly gives one set of icons in both cases.
        ClearMenuIcons();
        selectToggleMenu = type;
        SetLineupIcons(type);
    }

    public void SetLineupIcons(ToggleMenuType type)
    {
        currentToggle = TabFor(type);
        ShowListOf(type);
        switch (type)
        {
            case ToggleMenuType.DRESSUP:
                CreateDressupIcons();
                break;
            case ToggleMenuType.BACKGROUND:
                CreateBackGroundIcons();
                break;
            case ToggleMenuType.BGM:
                CreateBgmIcons();
                break;
            case ToggleMenuType.VOICE:
                CreateVoiceIcons();
                break;
            case ToggleMenuType.MOVIESTILL:
                // This may go on over later frames, so the reset below can come before the stills
                // are built.
                StartRoutine(CreateMovieStillIcons());
                break;
        }

        // Used once, so that opening a tab later by hand does not scroll to an old choice.
        prevViewSelectCollection = null;
    }

    public void ClearMenuIcons()
    {
        for (var index = menuIcons.Count - 1; index >= 0; index--)
        {
            // An icon may already have been destroyed, so each is checked before its SceneObject
            // is read.
            if (menuIcons[index] != null)
            {
                Destroy(menuIcons[index].SceneObject);
            }
        }

        menuIcons.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The first menu created stays the target of the static calls; a second one does not
        // replace it while it lives.
        instance = instance != null ? instance : this;
        foreach (var (tab, type) in new[]
        {
            (toggleCostume, ToggleMenuType.DRESSUP), (toggleImage, ToggleMenuType.BACKGROUND), (toggleBGM, ToggleMenuType.BGM),
            (toggleVoice, ToggleMenuType.VOICE), (toggleStill, ToggleMenuType.MOVIESTILL),
        })
        {
            if (tab != null)
            {
                tab.ToggleType = type;
                tab.SetAction(OnToggleChanged);
            }
        }
    }

    protected override void OnDestroy()
    {
        // Only the menu that holds the static reference clears it, so destroying another leaves
        // the calls working.
        instance = ReferenceEquals(instance, this) ? null : instance;
        base.OnDestroy();
    }

    /// <summary>
    /// New means owned and not yet viewed: is_get 1 with is_view 0 lights the tab, while an unowned
    /// record never does.
    /// </summary>
    private static void Mark(ToggleMenu? tab, Collection.List.Entry[]? list) =>
        tab?.IsNew = list.Rows().Any(entry => entry is { is_get: 1, is_view: 0 });

    private ToggleMenu? TabFor(ToggleMenuType type) => type switch
    {
        ToggleMenuType.DRESSUP => toggleCostume,
        ToggleMenuType.BACKGROUND => toggleImage,
        ToggleMenuType.BGM => toggleBGM,
        ToggleMenuType.VOICE => toggleVoice,
        ToggleMenuType.MOVIESTILL => toggleStill,
        _ => null,
    };

    // The lists lie over one another: only the one that the tab fills takes presses.
    private void ShowListOf(ToggleMenuType type)
    {
        SetActive(scrollCostume, type == ToggleMenuType.DRESSUP);
        // Backgrounds and stills are built into the same content, so both tabs show this one list.
        SetActive(scrollBG, type is ToggleMenuType.BACKGROUND or ToggleMenuType.MOVIESTILL);
        SetActive(scrollSound, type is ToggleMenuType.BGM or ToggleMenuType.VOICE);
    }

    private void Lineup(MasterCollection.List? selectItem)
    {
        ClearMenuIcons();
        // Must be stored before the tab is opened, because the builders read it while filling.
        prevViewSelectCollection = selectItem;
        // An item decides its own tab. Without one the last tab is kept, or costumes if none has
        // been opened yet.
        var tab = selectItem is not null ? TabOf(selectItem.CollectionType)
            : selectToggleMenu == ToggleMenuType.NONE ? ToggleMenuType.DRESSUP : selectToggleMenu;
        SetMenuByToggleType(tab);
        UpdateView();
    }

    private void Select(BaseMenuIcon chosen, bool buttonSetting)
    {
        foreach (var icon in menuIcons)
        {
            // Each icon is set, not just the chosen one, so the earlier choice loses its frame
            // and, with buttonSetting, becomes tappable again.
            icon.IsSelect(ReferenceEquals(icon, chosen), buttonSetting);
        }
    }
}
