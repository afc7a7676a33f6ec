/*
 * Builds the widget page's column of event banners and tracks which new ones the player has really
 * seen. Init_EventBanner clears the column and considers one banner per frame: it is created now,
 * scheduled for its release, or skipped. CreateBanner fills the bar and registers new ones in
 * m_NewDispBannerIdList and newBars. OnFrame then notes those that come into view, and
 * API_WidgetViewBanner reports them and takes their badges away. Scheduled banners compare
 * bannerBuilds, so that one from an earlier build does not land in a newer column.
 */
using System.Globalization;
using MIRLAK.App;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using Banner = MIRLAK.Network.Response.Widget.Banner;

namespace MIRLAK.SceneHome.UI;

// The column of event banners.
public sealed partial class Widget_Canvas
{
    private const int ReceivedOrderStatus = 2;
    private const string NewBadge = "Badge_NEW";
    private const int ComingStatus = 1;
    private const int RunningStatus = 2;
    private const int EndedStatus = 3;

    /// <summary>
    /// Ids of new banners created in this build and not yet reported as seen.
    /// </summary>
    private readonly List<int> m_NewDispBannerIdList = [];

    /// <summary>The new banners that have been in sight in the column since it was built: closing the page tells of these alone.</summary>
    private readonly HashSet<int> sightedBannerIds = [];
    /// <summary>
    /// Links each new bar to its banner's id, for the sight check and for removing the badge after
    /// the report.
    /// </summary>
    private readonly Dictionary<SceneObject, int> newBars = [];

    [Bound] private Transform m_EventBannerLayout = null!;
    [Bound] private SceneObject m_EventBannerTemplate = null!;
    [Bound] private int m_AsynCreateBannerMinutes = 60;

    private bool m_IsCreateBanner;
    /// <summary>
    /// Counts the places promised to banners that are still waiting for their release.
    /// </summary>
    private int m_AsynCreateBannerNum;
    /// <summary>
    /// Number of the current build, which a waiting routine compares with the one it started under.
    /// </summary>
    private int bannerBuilds;

    private static T Part<T>(SceneObject bar, string path) where T : Component => bar.Transform.Find(path)!.GetComponent<T>()!;

    private static Mission.List? GetMission(int missionId) =>
        ResponseCache.InfoGetMissionList?.mission.list.FindRow(mission => mission.mission_id == missionId);

    /// <summary>A mission banner stays while its tab has an order left, or while missions that are yet to start are unknown.</summary>
    private static bool HasMissionsLeft(Banner banner)
    {
        // The banner points at one mission, but every mission of that mission's tab is looked at.
        foreach (var mission in (ResponseCache.MetaGetData?.GetMissionTabByMissionId(banner.target_id)?.mission).Rows())
        {
            // The first mission without progress settles the answer, whatever follows it: the
            // banner stays only until its event's release time.
            if (GetMission(mission.mission_id) is not { } progress)
            {
                return !ServerDate.IsReached(banner.event_release_datetime, GameTimer.Now);
            }

            if (progress.order.AnyRow(order => order.mission_status < ReceivedOrderStatus))
            {
                return true;
            }
        }

        // Reached when all orders have been received, and also when the tab is unknown or empty;
        // CreateBanner then hides the bar.
        return false;
    }

    /// <summary>1 before the event starts, 2 while it runs, 3 once it has ended.</summary>
    private static int GetEventStatus(Banner banner) =>
        GameTimer.Now < banner.EventReleaseDatetime ? ComingStatus : GameTimer.Now < banner.EventCloseDatetime ? RunningStatus : EndedStatus;

    private static string RunningText(Banner banner)
    {
        var end = DateTimeExtension.ToLocalTime(banner.EventCloseDatetime);
        return string.Format(
            CultureInfo.InvariantCulture, LocalizeManager.Get("EVENT_TOP_EVENT_DATE"), end.Year, end.Month, end.Day, end.Hour, end.Minute);
    }

    private IEnumerator Init_EventBanner()
    {
        // The build spreads over many frames, so a second call can arrive in the middle. It
        // returns at once and does not wait for the running build.
        if (m_IsCreateBanner)
        {
            yield break;
        }

        m_IsCreateBanner = true;
        // The list is a copy, because destroying a bar changes the children being walked. The bars
        // must go immediately, since ConsiderBanner counts the children in this same frame to
        // reserve places.
        foreach (var bar in m_EventBannerLayout.Children.ToList())
        {
            DestroyImmediate(bar.SceneObject);
        }

        m_NewDispBannerIdList.Clear();
        sightedBannerIds.Clear();
        newBars.Clear();
        m_AsynCreateBannerNum = 0;
        bannerBuilds++;
        foreach (var banner in widget.banner.Rows())
        {
            ConsiderBanner(banner);
            yield return null;
        }

        m_IsCreateBanner = false;
    }

    private void ConsiderBanner(Banner banner)
    {
        // Negative once the release has passed, when the banner is created unless it has closed.
        // From zero up to m_AsynCreateBannerMinutes it is scheduled, and beyond that it is left
        // for a later build.
        var untilRelease = banner.ReleaseDatetime - GameTimer.Now;
        if (untilRelease < TimeSpan.Zero)
        {
            if (banner.CloseDatetime > GameTimer.Now)
            {
                CreateBanner(banner);
            }
        }
        else if (untilRelease.TotalMinutes <= m_AsynCreateBannerMinutes)
        {
            // The place is fixed now, counting the bars present and the places already promised:
            // with three bars and one promise the banner goes to index 4 and waits one extra
            // frame.
            var position = m_EventBannerLayout.ChildCount + m_AsynCreateBannerNum;
            StartRoutine(UpdateReleaseTimeCreateBanner(
                banner, m_AsynCreateBannerNum++, () => CreateBanner(banner).Transform.SetSiblingIndex(position)));
        }
    }

    /// <param name="waitCount">One frame for each banner that reserved its place earlier, so that they arrive in order.</param>
    private IEnumerator UpdateReleaseTimeCreateBanner(Banner banner, int waitCount, Action onRelease)
    {
        if (!IsRealDate(banner.release_datetime))
        {
            yield break;
        }

        // Taken before the first yield, so it names the build that scheduled this banner.
        var build = bannerBuilds;
        yield return null;
        if (GameTimer.Now < banner.ReleaseDatetime)
        {
            while (GameTimer.Now < banner.ReleaseDatetime)
            {
                // Closing the page ends the wait for good; the banner then appears only through
                // another build.
                if (!m_IsWidgetOpen)
                {
                    yield break;
                }

                yield return null;
            }

            for (var i = 0; i < waitCount; i++)
            {
                yield return null;
            }
        }

        // After a rebuild the reserved index belongs to an old column, and the new build has
        // considered this banner itself.
        if (build == bannerBuilds)
        {
            onRelease();
        }
    }

    private SceneObject CreateBanner(Banner banner)
    {
        var bar = Instantiate(m_EventBannerTemplate, m_EventBannerLayout);
        bar.Name = $"{m_EventBannerTemplate.Name}({banner.id})";
        SetButtonListener(bar.GetComponent<PushButton>(), () =>
        {
            // The action is looked up at the press, not at creation; without one the page stays
            // open.
            if (GetSelectAction((AccessType)banner.target_type, banner.target_id, banner.popup_id, this) is { } action)
            {
                StartRoutine(CloseWidget(action));
            }
        });
        // Only mission banners can be hidden here. The bar is created all the same, so it still
        // takes its place among the siblings.
        SetActive(bar, banner.target_type != (int)AccessType.Mission || HasMissionsLeft(banner));

        var code = banner.image.Length > 0 ? banner.image : banner.widget_banner_code;
        LoadPicture(Part<RawImage>(bar, "RawImage_Widget_Banner"), $"WidgetBanner/widget_banner_{code}_{PictureLanguage.Name}");
        ShowPeriod(bar, banner);
        SetActive(bar.Transform.Find(NewBadge), banner.is_new == 1);
        if (banner.is_new == 1)
        {
            m_NewDispBannerIdList.Add(banner.id);
            newBars[bar] = banner.id;
        }

        return bar;
    }

    protected override void OnFrame() => NoteSightedBanners();

    /// <summary>Notes the new banners whose middle the column shows in its visible part, while the page is open.</summary>
    private void NoteSightedBanners()
    {
        if (!m_IsWidgetOpen || newBars.Count == 0 || m_EventBannerLayout.GetComponentInParent<ScrollView>() is not { } column)
        {
            return;
        }

        var area = column.Viewport.GetWorldRect();
        foreach (var (bar, id) in newBars)
        {
            // The middle must lie in the viewport, so a bar with just a thin edge showing does not
            // count. Destroyed and hidden bars are passed over.
            if (bar != null && bar.ActiveInHierarchy && area.Contains(((RectTransform)bar.Transform).GetWorldRect().Center))
            {
                sightedBannerIds.Add(id);
            }
        }
    }

    private void ShowPeriod(SceneObject bar, Banner banner)
    {
        // Both dates are needed for a period. Without them the status is 0, which matches none of
        // the three, so limit, end mark and countdown all stay off.
        var hasPeriod = ServerDate.IsSet(banner.event_release_datetime) && ServerDate.IsSet(banner.event_close_datetime);
        var status = hasPeriod ? GetEventStatus(banner) : 0;
        var isComing = status == ComingStatus;
        var hasEnded = status == EndedStatus;
        var date = Part<Label>(bar, "Limit/Text_Limit_date");
        var comingSoon = bar.Transform.Find("ComingSoon");
        SetActive(bar.Transform.Find("Limit"), hasPeriod);
        SetActive(bar.Transform.Find("EventEnd"), hasEnded);
        SetActive(comingSoon, isComing);
        if (isComing)
        {
            Part<Label>(bar, "ComingSoon/Text_ComingSoon").Text = LocalizeManager.Get("HOME_WIDGET_COMINGSOON");
            // The label counts down to the start, and the callback then turns the bar to its
            // running look without a rebuild.
            StartRoutine(CountDown(date, banner.event_release_datetime, () =>
            {
                SetActive(comingSoon, false);
                date.Text = RunningText(banner);
            }));
        }
        else if (hasPeriod)
        {
            date.Text = hasEnded ? LocalizeManager.Get("EVENT_TOP_EVENT_END_TEXT") : RunningText(banner);
        }
    }

    private IEnumerator API_WidgetViewBanner()
    {
        if (m_NewDispBannerIdList.Count == 0)
        {
            yield break;
        }

        // A banner is seen once it has been in sight: one further down the column, never scrolled to, stays new for the next opening.
        var seen = m_NewDispBannerIdList.FindAll(sightedBannerIds.Contains);
        // With nothing sighted no request is sent, and the new banners keep their badges.
        if (seen.Count == 0)
        {
            yield break;
        }

        var request = new WidgetViewBanner();
        request.post_data.widget_banner = [.. seen.Select(id => new WidgetViewBanner.WidgetBanner { id = id })];
        yield return request.Send(QueueType.Sync);
        m_NewDispBannerIdList.RemoveAll(seen.Contains);
        // The mark is cleared in the held data too, or the next build from widget.banner would
        // show the badge again.
        Array.ForEach(widget.banner ?? [], banner => banner.is_new = seen.Contains(banner.id) ? 0 : banner.is_new);
        // Copied to a list because the loop removes entries from newBars, which the query reads.
        foreach (var (bar, id) in newBars.Where(entry => seen.Contains(entry.Value)).ToList())
        {
            if (bar != null)
            {
                SetActive(bar.Transform.Find(NewBadge), false);
            }

            newBars.Remove(bar!);
        }
    }
}
