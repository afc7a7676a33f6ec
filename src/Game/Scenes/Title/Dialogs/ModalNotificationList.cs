/*
 * Shows two lists, news and site links, built from what InfoDataManager holds by copying a hidden
 * template for each row. OnCreate prepares the templates, tabs and buttons; OnStart then runs
 * Start, one routine that fills the lists, opens the dialog, waits, closes it and destroys it. The
 * close button, the background and the back key do not close it themselves: they set bClose, which
 * Start waits for.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Common.Tab;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.ScenePost.UI;

namespace MIRLAK.SceneTitle;

/// <summary>The news and the site links that can be read before starting. It opens and destroys itself.</summary>
public sealed class ModalNotificationList : ModalBase
{
    [Bound] private InfoBar? mailBarTemplate;
    [Bound] private BannerBar? bannerBarTemplate;
    [Bound] private Label textNone = null!;
    [Bound] private TabToggle toggleNews = null!;
    [Bound] private TabToggle toggleSite = null!;
    [Bound] private Button buttonClose = null!;

    private bool bClose;

    /// <summary>
    /// A missing template counts as having no news, so the empty text shows and AddRows may use the
    /// template without a null check.
    /// </summary>
    private bool HasNews => mailBarTemplate != null && InfoDataManager.InfoDatas.Count > 0;

    private bool HasLinks => bannerBarTemplate != null && InfoDataManager.UrlDatas.Count > 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(mailBarTemplate, false);
        SetActive(bannerBarTemplate, false);
        SetText(textNone, LocalizeManager.Get("TITLE_NEWS_NONE"));
        InitTab(toggleNews, "TITLE_NEWS_TITLE", () => HasNews);
        InitTab(toggleSite, "TITLE_SITE_TITLE", () => HasLinks);
        buttonClose.Init(LocalizeManager.Get("TITLE_NEWS_CLOSE"), AskToClose);
        buttonBg?.SetButtonListener(AskToClose);
    }

    protected override void OnEnable() => BackButtonManager.SetBackAction(AskToClose);

    protected override void OnDisable() => BackButtonManager.DelBackAction(AskToClose);

    protected override void OnStart() => StartRoutine(Start());

    private static void ReportViewed(int infoId) =>
        new InfoViewInfo { IsSkipMaintenanceAndAppUpdate = true, post_data = { info_id = infoId } }.Send(QueueType.Sync);

    private static void OpenLink(Info.Url link)
    {
        ReportViewed(link.id);
        WebAddress.Open(link.url);
    }

    private static T AddRow<T>(T template) where T : Component
    {
        var row = Instantiate<T>(template.SceneObject, template.Transform.Parent)!;
        SetActive(row, true);
        return row;
    }

    /// <summary>
    /// Both tabs share textNone, so the test for rows is passed as a function and run again at each
    /// switch.
    /// </summary>
    private void InitTab(TabToggle tab, string nameKey, Func<bool> hasRows)
    {
        tab.SetTabName(LocalizeManager.Get(nameKey));
        tab.OnToggleChange = isOn =>
        {
            // A tab going off is ignored, as the text belongs to the tab coming on.
            if (isOn)
            {
                SetActive(textNone, !hasRows());
            }
        };
    }

    private IEnumerator Start()
    {
        // Set for the news here, without waiting for a toggle to report.
        SetActive(textNone, !HasNews);
        AddRows();
        yield return Open();
        LoadingManager.SetSimpleLoading(false);
        // The flag is kept once set, so a press during the opening animation closes the dialog as
        // soon as Open has ended.
        yield return new WaitUntil(() => bClose, this);
        yield return Close();
        Destroy(SceneObject);
    }

    private void AddRows()
    {
        foreach (var news in HasNews ? InfoDataManager.InfoDatas : [])
        {
            var row = AddRow(mailBarTemplate!);
            row.Initialize(news.Data);
            row.OnOpen = OpenNews;
        }

        foreach (var link in HasLinks ? InfoDataManager.UrlDatas : [])
        {
            var row = AddRow(bannerBarTemplate!);
            row.Init(link);
            row.OnOpen = OpenLink;
        }
    }

    private void OpenNews(InfoBar row)
    {
        // The report is not waited for: the row turns read and the news opens whatever the server
        // answers.
        ReportViewed(row.Info!.id);
        row.IsRead = true;
        StartRoutine(ModalManager.OpenNotification(row.Info));
    }

    private void AskToClose() => bClose = true;
}
