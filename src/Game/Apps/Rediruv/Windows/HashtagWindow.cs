/*
 * Fills a scrolling grid with video thumbnails, either for one tag or, when the tag id is below 1,
 * for the recommended list in the cached server response. Init takes the tag from its Param and
 * the sort order from the save data, then BuildList fetches, sorts and shows the videos.
 * OnSwitchSort later reorders the same videos without fetching them again and stores the new
 * order. Tiles in m_listItem are pooled and paired with m_movieList by index.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using UI;

namespace Rediruv;

/// <summary>The videos of one hashtag, or the recommended ones, as a grid of tiles in either sort order.</summary>
public sealed class HashtagWindow : WindowBase
{
    /// <summary>
    /// Index 0 is the icon for the recommended list, index 1 the one for a tag; a missing entry
    /// gives a null texture.
    /// </summary>
    [Bound] private Texture?[] m_tagTexture = [];
    [Bound] private SceneObject? m_thumbnailTemplate;
    [Bound] private Transform? m_listRoot;
    [Bound] private ScrollView? m_scrollRect;
    [Bound] private Label? m_nameText;
    [Bound] private RawImage? m_tagIcon;
    [Bound] private TextButton? m_sortSwitchButton;

    private int m_tagId;
    private List<Thumbnail>? m_listItem;
    private Search.ESortOrder m_orderKind;
    private TikTokData[] m_movieList = [];

    public override void Init(Param param)
    {
        base.Init(param);
        m_tagId = param.m_hashtagId;
        m_orderKind = (Search.ESortOrder)SaveData.Instance.userData.RediruvSortOrder;
        LabelSortButton();
        var recommended = m_tagId < 1;
        SetTexture(m_tagIcon, m_tagTexture.ElementAtOrDefault(recommended ? 0 : 1));
        SetText(m_nameText, recommended
            ? LocalizeManager.Get("REDIRUV_RECOMMEND")
            : ResponseCache.MetaGetData?.master_tiktok_tag.list.FindRow(tag => tag.tiktok_tag_id == m_tagId)?.title);
        BuildList();
    }

    /// <summary>Obtained, unwatched videos first; or the latest obtained first. Either way by the master order after that.</summary>
    public static TikTokData[] Sort(IEnumerable<TikTokData> videos, Search.ESortOrder order) => order == Search.ESortOrder.eGET
        ? [.. videos.OrderByDescending(video => video.data?.get_no ?? 0).ThenBy(video => video.master?.sort_no ?? 0)]
        : [.. videos.OrderBy(video => video.IsGet && !video.IsView ? 0 : 1).ThenBy(video => video.master?.sort_no ?? 0)];

    /// <summary>
    /// Flips the order and refills the tiles already on screen. The number of videos stays the
    /// same, so no tile has to be shown or hidden. The loop stops at the shorter list, because the
    /// pool can hold spare tiles from a longer tag.
    /// </summary>
    public void OnSwitchSort()
    {
        m_orderKind = m_orderKind == Search.ESortOrder.eGET ? Search.ESortOrder.eNEW : Search.ESortOrder.eGET;
        LabelSortButton();
        m_movieList = Sort(m_movieList, m_orderKind);
        var shown = m_listItem ?? [];
        for (var i = 0; i < shown.Count && i < m_movieList.Length; i++)
        {
            shown[i].Init(m_movieList[i].TiktokId, i == 0, null);
        }

        SaveData.Instance.userData.RediruvSortOrder = (int)m_orderKind;
        SaveData.Instance.Save();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LabelSortButton();
        m_sortSwitchButton?.SetButtonListener(OnSwitchSort);
    }

    private void BuildList()
    {
        // Collected once, inactive tiles included, then reused on later calls.
        m_listItem ??= m_listRoot == null ? [] : [.. m_listRoot.GetComponentsInChildren<Thumbnail>(includeInactive: true)];
        // Hides leftovers first: after a tag with 10 videos, one with 4 would otherwise still show
        // 6 old tiles.
        m_listItem.ForEach(tile => SetActive(tile, false));
        var videos = m_tagId < 1
            ? TiktokDataManager.GetMovie(ResponseCache.TiktokGetList?.tiktok.recommend.Rows().Select(row => row.recommend_tiktok_id).ToArray() ?? [], true)
            : TiktokDataManager.GetMovieByTag(m_tagId, true) ?? [];
        m_movieList = Sort(videos, m_orderKind);
        for (var i = 0; i < m_movieList.Length; i++)
        {
            // The pool grows on demand. If no tile can be made, the remaining videos go without
            // one.
            if (i >= m_listItem.Count)
            {
                if (m_thumbnailTemplate == null || Instantiate<Thumbnail>(m_thumbnailTemplate, m_listRoot) is not { } made)
                {
                    break;
                }

                m_listItem.Add(made);
            }

            SetActive(m_listItem[i], true);
            m_listItem[i].Init(m_movieList[i].TiktokId, i == 0, null);
        }

        // Scrolls back to the top, since the view may still stand where the previous list was
        // left.
        m_scrollRect?.VerticalNormalizedPosition = 1;
    }

    private void LabelSortButton() =>
        m_sortSwitchButton?.SetText(LocalizeManager.Get(m_orderKind == Search.ESortOrder.eGET ? "REDIRUV_ORDER_GET" : "REDIRUV_ORDER_NEW"));
}
