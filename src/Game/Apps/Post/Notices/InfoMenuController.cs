/*
 * Builds a row for each notice and keeps the unread count, the read-all button and the tab's badge
 * in agreement. Initialize replaces the rows, and UpdateView derives everything it shows from
 * their IsRead flags. Opening one row or reading all runs a routine that calls CallReadedInfoApi,
 * marks rows as read and then calls UpdateView.
 */
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.ScenePost.UI;

/// <summary>The notices, newest first. Opening one, or reading all, tells the server that it has been read.</summary>
public sealed class InfoMenuController : UIBase
{
    [Bound] private SceneObject? infoBarTemplate;
    [Bound] private ScrollView? scrollRect;
    [Bound] private Modal.Button? buttonOpenAllInfo;
    [Bound] private Image? baseDisable;
    [Bound] private Image? filterDisable;
    [Bound] private Label? textNone;

    private readonly List<InfoBar> list = [];
    private ToggleMenu? infoToggleMenu;

    public Action<Info.List>? ViewInfo { get; set; }

    public int UnreadInfoCount => list.Count(bar => !bar.IsRead);

    public IEnumerator Initialize(ToggleMenu? toggle)
    {
        // Rows of an earlier call go first, so a repeated call does not list a notice twice.
        list.ForEach(bar => Destroy(bar.SceneObject));
        list.Clear();
        infoToggleMenu = toggle;
        foreach (var notice in InfoDataManager.InfoDatas)
        {
            if (infoBarTemplate == null || scrollRect?.Content is not { } content)
            {
                break;
            }

            var bar = Instantiate<InfoBar>(infoBarTemplate, content)!;
            SetActive(bar, true);
            bar.Initialize(notice.Data);
            bar.OnOpen = OpenInfo;
            list.Add(bar);
        }

        UpdateView();
        yield break;
    }

    public void UpdateView()
    {
        var unread = UnreadInfoCount;
        // The page's own widgets are set only while it is visible; OnEnable brings them up to date
        // later. The badge sits outside this check because it must be right while the page is
        // hidden.
        if (SceneObject.ActiveInHierarchy)
        {
            SetActive(textNone, list.Count == 0);
            buttonOpenAllInfo?.ButtonInteractable = unread > 0;
            SetActive(baseDisable, unread == 0);
            SetActive(filterDisable, unread == 0);
        }

        infoToggleMenu?.BadgeNum = unread;
    }

    public void OpenInfo(InfoBar bar) => StartRoutine(OpenInfoProc(bar));

    public void ReadedAllInfo() => StartRoutine(ReadedAllInfoProc());

    /// <summary>Marks the notice read here whatever the server answers: its failure dialog has told the player.</summary>
    public static IEnumerator CallReadedInfoApi(int info_id)
    {
        yield return new InfoViewInfo { post_data = { info_id = info_id } }.Send(false);
        InfoDataManager.ViewInfo(info_id);
    }

    protected override void OnCreate()
    {
        // The template stays hidden, so each copy made from it has to be activated.
        SetActive(infoBarTemplate, false);
        buttonOpenAllInfo?.Init(LocalizeManager.Get("POST_BUTTON_READED_ALL_INFO"), ReadedAllInfo);
        ShowSetting();
    }

    protected override void OnEnable() => ShowSetting();

    private void ShowSetting()
    {
        SetText(textNone, LocalizeManager.Get("POST_NOT_INFO"));
        UpdateView();
    }

    private IEnumerator OpenInfoProc(InfoBar bar)
    {
        LoadingManager.SetSimpleLoading(true);
        // Info is set by the row's Initialize, which runs before OnOpen is assigned.
        yield return CallReadedInfoApi(bar.Info!.id);
        LoadingManager.SetSimpleLoading(false);
        ViewInfo?.Invoke(bar.Info);
        bar.IsRead = true;
        UpdateView();
    }

    private IEnumerator ReadedAllInfoProc()
    {
        LoadingManager.SetSimpleLoading(true);
        // Loops over a copy: the routine pauses at each request, and a change to the list
        // meanwhile would break a running enumeration.
        foreach (var bar in list.ToList())
        {
            // Requests go one after another and only for unread rows: three unread among ten make
            // three calls.
            if (!bar.IsRead && bar.Info is { } notice)
            {
                yield return CallReadedInfoApi(notice.id);
            }
        }

        // Rows change together after the last request, so the badge drops in one step.
        list.ForEach(bar => bar.IsRead = true);
        ToastCommonManager.SetToastCommon(LocalizeManager.Get("POST_READED_ALL_INFO"));
        UpdateView();
        LoadingManager.SetSimpleLoading(false);
    }
}
