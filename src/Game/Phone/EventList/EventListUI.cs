/*
 * Shows a folder's event icons in pages of up to six, on a panel reached through one static
 * instance. Open and Close start routines on that instance: opening shows the canvas, rebuilds
 * pages and icons and then plays a clip, while closing plays its clip first and hides the canvas
 * afterwards. Both go through Show, which keeps the open flag, the canvas, the back action and the
 * home's flag in step. Pressing an icon or the panel's button leads back to Close.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.MenuIcon;
using MIRLAK.Util.Sound;
using EventIconData = MIRLAK.Data.EventIconManager.EventIconData;

namespace MIRLAK.SceneHome.UI.EventList;

/// <summary>The panel that an event folder opens.</summary>
public sealed class EventListUI : UIBase
{
    private const int pageMaxIcons = 6;

    private readonly List<MenuIconBase> icons = [];
    private readonly List<SceneObject> pages = [];

    [Bound] private SceneObject pageTemplate = null!;
    [Bound] private ClipPlayer animation = null!;
    [Bound] private PushButton button = null!;
    [Bound] private Label textTitle = null!;
    [Bound] private PageScroll scroll = null!;
    [Bound] private PageLayoutUI pageLayout = null!;
    [Bound] private Canvas canvas = null!;
    [Bound] private SceneObject? emptyNote;

    public static EventListUI? Instance { get; private set; }

    /// <summary>
    /// Turns false as soon as closing begins, while the canvas stays active until the clip has
    /// ended.
    /// </summary>
    public bool IsOpened { get; private set; }

    public Canvas CurrentCanvas => canvas;

    public static void Open(List<EventIconData> eventDatas, string folderName, bool isLauncher)
    {
        if (Instance != null)
        {
            SceneManager.StartRoutineAcrossScenes(Instance.OpenAsync(eventDatas, folderName, isLauncher));
        }
    }

    public static void Close()
    {
        if (Instance is { IsOpened: true } panel)
        {
            SceneManager.StartRoutineAcrossScenes(panel.CloseAsync());
        }
    }

    /// <summary>
    /// Shows the icons of the last build again: no clip is played and nothing is rebuilt.
    /// </summary>
    public void OpenViewImmediate() => Show(true);

    public void CloseViewImmediate() => Show(false);

    public void UpdateView() => icons.ForEach(icon => icon.UpdatePlayableInfo());

    public void ResetBadge() => icons.ForEach(icon => icon.ResetBadgeNum());

    public void SetEnablePressAction(bool enable) => icons.ForEach(icon => icon.EnableOnPressAction = enable);

    protected override void OnCreate()
    {
        base.OnCreate();
        // The first panel created keeps the role; a later one does not displace it, and so must
        // not clear it in OnDestroy either.
        Instance ??= this;
        scroll.PageChangedAction = pageLayout.SetPrevPage;
        SetButtonListener(button, () =>
        {
            SePlayer.PlaySE(SeId.Cancel);
            Close();
        });
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
            BackButtonManager.DelItemBackAction(Close);
        }

        base.OnDestroy();
    }

    /// <summary>
    /// Does nothing when passed true; otherwise closes the panel, and the launcher too if that is
    /// open.
    /// </summary>
    private static void OnIconPressed(bool started)
    {
        if (started)
        {
            return;
        }

        Close();
        if (Launcher.Launcher.IsOpenLauncher)
        {
            SceneManager.StartRoutineAcrossScenes(Launcher.Launcher.Close());
        }
    }

    private void Show(bool isShown)
    {
        // The flag alone does not tell: at the end of CloseAsync it is already false while the
        // canvas is still active, and hiding must go on.
        if (isShown == IsOpened && isShown == canvas.SceneObject.ActiveSelf)
        {
            return;
        }

        IsOpened = isShown;
        SetActive(canvas, isShown);
        // Removed before it is added, so that showing the panel again during its closing clip does
        // not register Close twice.
        BackButtonManager.DelItemBackAction(Close);
        if (isShown)
        {
            BackButtonManager.SetBackAction(Close);
        }

        if (SceneManager.CurrentSceneId == SceneId.SceneHomeNew)
        {
            HomeSystem.ViewEventList = isShown;
        }
    }

    private IEnumerator OpenAsync(List<EventIconData> eventDatas, string folderName, bool isLauncher)
    {
        ScreenLogManager.SendEventList();
        PhoneUIManager.Instance?.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        SetText(textTitle, folderName);
        Show(true);
        CreateIcons(eventDatas, isLauncher);
        SePlayer.PlaySE(SeId.DecideSmall);
        yield return Animate("Folder_In");
    }

    private IEnumerator CloseAsync()
    {
        // Cleared before the clip, so that a second Close during it finds the panel not open and
        // starts no second routine.
        IsOpened = false;
        yield return Animate("Folder_Out");
        // The panel can be destroyed while the clip is awaited.
        if (this != null)
        {
            scroll.ResetScrollPos();
            pageLayout.SetPrevPage(0);
            Show(false);
        }
    }

    private IEnumerator Animate(string clip)
    {
        EventSystemInstance.Enabled = false;
        animation.Play(clip);
        // Ends as well when the player is destroyed, so that input is switched on again.
        yield return new WaitWhile(() => animation != null && animation.IsPlaying);
        EventSystemInstance.Enabled = true;
    }

    /// <summary>
    /// Rebuilds everything from the list. Seven icons make two pages, begun at counts 0 and 6. If
    /// the seventh cannot be made, its page is removed and the count stays 6, so the next entry
    /// begins a page again.
    /// </summary>
    private void CreateIcons(List<EventIconData> eventDatas, bool isLauncher)
    {
        pages.ForEach(page => Destroy(page));
        pages.Clear();
        icons.Clear();
        foreach (var entry in eventDatas)
        {
            // A page is begun for every sixth icon that is made; one begun for an icon that could not be made goes again.
            var isNewPage = icons.Count % pageMaxIcons == 0;
            if (isNewPage)
            {
                pages.Add(Instantiate(pageTemplate, scroll.Content));
            }

            if (!CreateIcon(entry, isLauncher) && isNewPage)
            {
                Destroy(pages[^1]);
                pages.RemoveAt(pages.Count - 1);
            }
        }

        UpdateView();
        SetActive(emptyNote, icons.Count == 0);
        // A single page is passed as 0, just like none; two pages are passed as 2.
        pageLayout.SetPageLayout(pages.Count > 1 ? pages.Count : 0, 0);
        scroll.PageMax = pages.Count;
        scroll.ResetScrollPos();
    }

    private bool CreateIcon(EventIconData entry, bool isLauncher)
    {
        var icon = AppIconCreator.CreateAppIcon(
            pages[^1].Transform, AppIconCreator.IconType.ICON_SIZE_L, HomeIcon.Event, AppIconCreator.TexType.TEX_EVENT, entry.EventID,
            fromAnniversary: false);
        if (icon == null)
        {
            return false;
        }

        (icon.EnableLongPress, icon.EnableNameText) = (false, true);
        icon.IsRemoveAppLoad = icon.IsLauncher = isLauncher;
        // Also true when there is no menu manager at all.
        icon.EnableOnPressAction = AppMenuManager.instance is not { IsEditingAppLineups: true };
        icon.RegistPressAction2(OnIconPressed);
        icons.Add(icon);
        return true;
    }
}
