/*
 * Builds the search page from VideoListByTag rows: m_trend for the recommended videos, then one
 * row in m_list for each listed hashtag. InitList fills the rows, reusing those it has and making
 * more from the template, and Focus scrolls to a video that another page asked for. The sort order
 * lives in both m_orderKind and the save data; OnSwitchSort writes both, and Resume takes over a
 * saved order that differs. Suspend and Resume stop and start the movie of the recommended row.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using UI;

namespace Rediruv;

/// <summary>The search page: a row of the recommended videos, then a row for each hashtag that is listed now, in one sort order.</summary>
public sealed class Search : TabBase
{
    /// <summary>
    /// Hashtags of this type are listed even when out of their term.
    /// </summary>
    private const int AlwaysListedTagType = 2;
    private const float HighlightDelay = 0.1f;

    [Bound] private SceneObject? m_videoListTemplate;
    [Bound] private ScrollView? m_scrollRect;
    [Bound] private PushButton? m_gotoTopButton;
    [Bound] private TextButton? m_sortSwitchButton;

    /// <summary>
    /// Hashtag rows, matched to tags by index. It starts with the rows already in the scroll
    /// content and grows in InitList.
    /// </summary>
    private List<VideoListByTag> m_list = [];
    private VideoListByTag? m_trend;
    private ESortOrder m_orderKind;

    /// <summary>The order of every list of videos: unwatched ones first, or the latest obtained first.</summary>
    public enum ESortOrder
    {
        eNEW = 0,
        eGET = 1,
    }

    public override string TabName => "REDIRUV_TAB_SEARCH";

    /// <summary>The comment window may lie over a video that this page opened; its video plays its own sound.</summary>
    public override bool IsMuteBGM => m_manager?.PostWindow is { } window && window.SceneObject.ActiveInHierarchy;

    private static ESortOrder SavedOrder => (ESortOrder)SaveData.Instance.userData.RediruvSortOrder;

    /// <summary>
    /// Includes inactive rows, so the order and state passed on reach them as well.
    /// </summary>
    private IEnumerable<VideoListByTag> AllRows => m_trend == null ? m_list : [.. m_list, m_trend];

    public override void Init()
    {
        SetupBGM();
        // Focus searches the rows, so they must be filled first.
        InitList();
        if (RediruvScene.option.m_movieId > 0)
        {
            Focus(RediruvScene.option.m_movieId);
            // The request is used up here, so that opening the page again does not jump to the
            // same video.
            RediruvScene.option.m_movieId = 0;
        }
    }

    public void InitList()
    {
        var tags = ResponseCache.MetaGetData?.master_tiktok_tag.list.Rows()
            .Where(tag => !tag.IsPickupOutOfTerm || tag.tiktok_tag_type == AlwaysListedTagType)
            .OrderBy(tag => tag.tiktok_tag_type).ThenBy(tag => tag.tiktok_tag_id).ToArray() ?? [];
        // Made once and kept. Being the first sibling puts it above the hashtag rows.
        if (m_trend == null && m_videoListTemplate != null && m_scrollRect?.Content is { } content)
        {
            m_trend = Instantiate<VideoListByTag>(m_videoListTemplate, content);
            m_trend?.ParentScrollRect = m_scrollRect;
            m_trend?.Transform.SetAsFirstSibling();
        }

        SetActive(m_trend, true);

        m_trend?.Init(RecommendedVideos(), m_orderKind);
        for (var i = 0; i < tags.Length; i++)
        {
            // More rows are made only when the tags outnumber them: with 3 rows and 5 tags, two
            // are added.
            if (i >= m_list.Count)
            {
                if (m_videoListTemplate == null || m_scrollRect?.Content is not { } parent
                    || Instantiate<VideoListByTag>(m_videoListTemplate, parent) is not { } made)
                {
                    // Without a template, a parent or a made row, later tags would fail the same
                    // way, so the loop ends.
                    break;
                }

                m_list.Add(made);
            }

            var row = m_list[i];
            row.ParentScrollRect = m_scrollRect;
            SetActive(row, true);
            row.Init(tags[i].tiktok_tag_id, m_orderKind, collectionId => m_manager?.HowToGetVideoCollectionId = collectionId);
        }
    }

    public void UpdateFavState(int movieId, bool flg)
    {
        foreach (var row in AllRows)
        {
            row.UpdateFav(movieId, flg);
        }
    }

    public void SetEnableScroll(bool enable)
    {
        SetEnable(m_scrollRect, enable);
        m_trend?.SetEnableScroll(enable);
    }

    /// <summary>The lesson points at the first video of the recommended row.</summary>
    public Thumbnail? GetTutorialTarget() => m_trend?.Get(0);

    /// <summary>Brings the video into view: in the recommended row if it is there, else in the first hashtag row that holds it.</summary>
    public void Focus(int movieId)
    {
        // FindIndex gives a negative number when the row lacks the video, and the search moves on
        // to the hashtag rows.
        if (m_trend is { } trend && trend.FindIndex(movieId) is var index and >= 0)
        {
            // 1 is the top of the scroll range, where the recommended row lies.
            m_scrollRect?.VerticalNormalizedPosition = 1;
            trend.SetFocusIndex(index);
            return;
        }

        // Rows that are switched off cannot be scrolled to, so they are left out of the search.
        foreach (var row in m_list.Where(row => row.SceneObject.ActiveSelf))
        {
            if (row.FindIndex(movieId) is var found and >= 0)
            {
                m_scrollRect?.ScrollToBeTop(row.SceneObject, 0);
                row.SetFocusIndex(found);
                return;
            }
        }
    }

    public override void Resume()
    {
        // The saved order can have changed while the page was suspended. If it has not, the rows
        // only refresh their state; otherwise they are sorted anew.
        if (SavedOrder == m_orderKind)
        {
            foreach (var row in AllRows)
            {
                row.UpdateInfo();
            }
        }
        else
        {
            // Set before LabelSortButton, which picks its text from this field.
            m_orderKind = SavedOrder;
            LabelSortButton();
            foreach (var row in AllRows)
            {
                row.ChangeSort(m_orderKind);
            }
        }

        m_trend?.PlayMovie();
        // The comment window may be open over this page, so its list is built again too.
        if (m_manager?.PostWindow is { } window && window.SceneObject.ActiveInHierarchy)
        {
            window.InitList();
        }

        SetupBGM();
    }

    public override void Suspend() => m_trend?.StopMovie();

    public void OnSwitchSort()
    {
        m_orderKind = m_orderKind == ESortOrder.eGET ? ESortOrder.eNEW : ESortOrder.eGET;
        // Saved at once, because Resume compares m_orderKind with the saved value and would
        // otherwise bring the old order back.
        SaveData.Instance.userData.RediruvSortOrder = (int)m_orderKind;
        SaveData.Instance.Save();
        LabelSortButton();
        foreach (var row in AllRows)
        {
            row.ChangeSort(m_orderKind);
        }
    }

    /// <summary>
    /// The scroll and the delayed button trigger run as separate routines, so the button does not
    /// wait for the scroll to end.
    /// </summary>
    public void OnGotoTopButton()
    {
        StartRoutine(GoToTop());
        SePlayer.PlaySE(SeId.Select);
        StartRoutine(ResetButtonLater());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_scrollRect?.Content is { } content)
        {
            // Collected before InitList makes m_trend under the same content; otherwise the
            // recommended row would be taken for a hashtag row.
            m_list = [.. content.GetComponentsInChildren<VideoListByTag>(includeInactive: true)];
            m_list.ForEach(row => SetActive(row, false));
        }

        m_orderKind = SavedOrder;
        LabelSortButton();
        m_sortSwitchButton?.SetButtonListener(OnSwitchSort);
        SetButtonListener(m_gotoTopButton, OnGotoTopButton);
    }

    /// <summary>
    /// The same ids and validity check as the recommended feed uses; empty without a response.
    /// </summary>
    private static TikTokData[] RecommendedVideos() =>
        TiktokDataManager.GetMovie(ResponseCache.TiktokGetList?.tiktok.recommend.Rows().Select(row => row.recommend_tiktok_id).ToArray() ?? [], true);

    private void LabelSortButton() =>
        m_sortSwitchButton?.SetText(MIRLAK.Localize.LocalizeManager.Get(m_orderKind == ESortOrder.eGET ? "REDIRUV_ORDER_GET" : "REDIRUV_ORDER_NEW"));

    private IEnumerator GoToTop()
    {
        // Input is off while the list moves, so a touch cannot interfere with the scroll. The last
        // step must turn it on again, as this switch is not limited to this page.
        EventSystemInstance.Enabled = false;
        if (m_scrollRect != null)
        {
            yield return m_scrollRect.MoveVertical(1);
        }

        EventSystemInstance.Enabled = true;
    }

    private IEnumerator ResetButtonLater()
    {
        yield return new WaitForSeconds(HighlightDelay);
        OnResetButton();
    }

    private void OnResetButton() => m_gotoTopButton?.GetComponent<Animator>()?.SetTrigger("Highlighted");
}
