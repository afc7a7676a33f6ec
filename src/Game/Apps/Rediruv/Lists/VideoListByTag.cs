/*
 * Fills and maintains one row of the search page from an array of videos. Either Init stores the
 * tag id, order and list; InitList then sorts the list, writes the header and gives the scroll its
 * item count. OnUpdateItem, the scroll's callback, writes a tile's list index into its object
 * name, and ChangeSort, Get and First later read that name to match tiles to places in the row.
 * Tag id 0 stands for the recommended row. The list is null until an Init has run, so the methods
 * check for it.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace Rediruv;

/// <summary>A row of the search page: its header, and a recycling list of the videos of one hashtag, or of the recommended ones.</summary>
public sealed class VideoListByTag : Behaviour
{
    /// <summary>
    /// Index 0 is the icon of the recommended row, index 1 that of a hashtag row.
    /// </summary>
    [Bound] private Texture?[] m_tagIcon = [];
    [Bound] private ChildScrollRect? m_scrollRect;
    [Bound] private InfiniteScrollRediruv? m_infiniteScroll;
    [Bound] private RawImage? m_icon;
    [Bound] private Label? m_nameText;
    [Bound] private SceneObject? m_noticeMark;
    [Bound] private SceneObject? m_pickUpMark;
    [Bound] private PushButton? m_headerButton;

    private int m_tagId;
    private Search.ESortOrder m_order;
    private TikTokData[]? m_list;
    private Action<int>? m_moveSceneToGetCollection;

    public ScrollView? ParentScrollRect
    {
        set => m_scrollRect?.Parent = value;
    }

    /// <summary>
    /// Inactive tiles are left out because OnUpdateItem switches off a tile whose index lies
    /// outside the list. Without a scroll the result is empty, not null.
    /// </summary>
    private IEnumerable<Thumbnail> Shown =>
        m_infiniteScroll?.GetComponentsInChildren<Thumbnail>().Where(tile => tile.SceneObject.ActiveSelf) ?? [];

    public void Init(int tagId, Search.ESortOrder order, Action<int>? moveSceneToGetCollection)
    {
        m_moveSceneToGetCollection = moveSceneToGetCollection;
        SceneObject.SetActive(true);
        (m_tagId, m_order) = (tagId, order);
        m_list = TiktokDataManager.GetMovieByTag(tagId, true) ?? [];
        // The order has to be stored by now, since InitList sorts by m_order.
        InitList();
        // Without master data or a row for this tag the pattern fails, and the mark is hidden.
        m_pickUpMark?.SetActive(ResponseCache.MetaGetData?.master_tiktok_tag.list.FindRow(tag => tag.tiktok_tag_id == tagId) is { IsPickupOutOfTerm: false });
    }

    public void Init(TikTokData[] list, Search.ESortOrder order)
    {
        (m_tagId, m_list, m_order) = (0, list, order);
        InitList();
        // Videos tagged {3, 5} and {5, 8} give {3, 5, 8}; one of these tags still in its pick-up
        // term is enough for the mark.
        var tags = list.SelectMany(video => video.master?.tag ?? []).Select(tag => tag.tiktok_tag_id).ToHashSet();
        m_pickUpMark?.SetActive(ResponseCache.MetaGetData?.master_tiktok_tag.list.Rows().Any(tag => tags.Contains(tag.tiktok_tag_id) && !tag.IsPickupOutOfTerm) ?? false);
    }

    public void ChangeSort(Search.ESortOrder order)
    {
        if (order == m_order)
        {
            return;
        }

        m_order = order;
        Sort(order);
        foreach (var tile in Shown)
        {
            // The name gives the tile's place, not its video: after the sort, tile "2" takes
            // whatever now stands at index 2. Tiles scrolled in later get theirs from
            // OnUpdateItem, and the scroll position is left alone.
            if (int.TryParse(tile.SceneObject.Name, out var index) && m_list != null && index >= 0 && index < m_list.Length)
            {
                tile.Init(m_list[index].TiktokId, index == 0 && m_tagId == 0, m_moveSceneToGetCollection);
            }
        }

        // The way back from a clip sorts the row again, rather than refreshing it, when the order was switched in a tag's window:
        // the row reads its clips anew all the same, so that one watched there marks it no more.
        m_noticeMark?.SetActive(HasUnwatched());
    }

    public void UpdateInfo()
    {
        foreach (var tile in Shown)
        {
            tile.UpdateInfo();
        }

        // The row's own clips, as the store now holds them: one watched on another row, or one that waits on another row, changes
        // nothing here.
        m_noticeMark?.SetActive(HasUnwatched());
    }

    public void UpdateFav(int movieId, bool flg)
    {
        foreach (var tile in Shown.Where(tile => tile.MovieId == movieId))
        {
            tile.SetFav(flg);
        }
    }

    public void PlayMovie() => First()?.StartMovie();

    public void PauseMovie() => First()?.SuspendMovie();

    public void StopMovie() => First()?.StopMovie();

    /// <summary>
    /// The index holds for the present order only, so look it up again after ChangeSort; -1 means
    /// no list or no such video.
    /// </summary>
    public int FindIndex(int movieId) => m_list == null ? -1 : Array.FindIndex(m_list, video => video.TiktokId == movieId);

    public void SetFocusIndex(int index) => m_infiniteScroll?.SetFocus(index);

    public void SetEnableScroll(bool enable)
    {
        if (m_scrollRect != null)
        {
            m_scrollRect.Enabled = enable;
        }
    }

    /// <summary>With 0, the first shown tile of the row; otherwise the shown tile of that video.</summary>
    public Thumbnail? Get(int movieId) => movieId == 0
        ? Shown.OrderBy(tile => int.TryParse(tile.SceneObject.Name, out var index) ? index : int.MaxValue).FirstOrDefault()
        : Shown.FirstOrDefault(tile => tile.MovieId == movieId);

    public void OnUpdateItem(int index, SceneObject item)
    {
        if (m_list == null)
        {
            return;
        }

        item.Name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // With 10 videos, indices 0 to 9 are shown; a tile given 10 or -1 is switched off, which
        // also takes it out of Shown.
        if (index < 0 || index >= m_list.Length)
        {
            item.SetActive(false);
            return;
        }

        item.SetActive(true);
        // The flag is true just for the first tile of the recommended row; a hashtag row passes
        // false for each tile.
        item.GetComponent<Thumbnail>()?.Init(m_list[index].TiktokId, index == 0 && m_tagId == 0, m_moveSceneToGetCollection);
    }

    public void OnSelect()
    {
        foreach (var tile in Shown)
        {
            tile.StopMovie();
        }

        RediruvManager.Instance?.OpenMovieList(m_tagId);
        SePlayer.PlaySE(SeId.Select);
    }

    protected override void OnCreate()
    {
        m_infiniteScroll?.onUpdateItem = OnUpdateItem;
        m_pickUpMark?.SetActive(false);
        UIBase.SetButtonListener(m_headerButton, OnSelect);
    }

    /// <summary>
    /// The store's entry is preferred to the one in m_list, which may be older: a video held here
    /// as unwatched but watched since does not raise the mark.
    /// </summary>
    private bool HasUnwatched() =>
        m_list?.Any(video => (TiktokDataManager.GetMovie(video.TiktokId) ?? video) is { IsGet: true, IsView: false, IsValid: true }) ?? false;

    private Thumbnail? First() => Shown.FirstOrDefault(tile => tile.SceneObject.Name == "0");

    private void Sort(Search.ESortOrder order)
    {
        // Any other order leaves the list as it stands.
        if (m_list != null && order is Search.ESortOrder.eNEW or Search.ESortOrder.eGET)
        {
            m_list = HashtagWindow.Sort(m_list, order);
        }
    }

    private void InitList()
    {
        // Sorting comes before SetItemCount because OnUpdateItem reads m_list by index.
        Sort(m_order);
        var recommended = m_tagId < 1;
        UIBase.SetText(m_nameText, recommended
            ? LocalizeManager.Get("REDIRUV_RECOMMEND")
            : ResponseCache.MetaGetData?.master_tiktok_tag.list.FindRow(tag => tag.tiktok_tag_id == m_tagId)?.title);
        UIBase.SetTexture(m_icon, m_tagIcon.ElementAtOrDefault(recommended ? 0 : 1));
        m_noticeMark?.SetActive(HasUnwatched());
        m_scrollRect?.HorizontalNormalizedPosition = 0;
        m_infiniteScroll?.SetItemCount(m_list?.Length ?? 0);
        m_infiniteScroll?.ResetPosition();
    }
}
