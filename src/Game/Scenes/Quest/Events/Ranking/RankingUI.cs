/*
 * Loads one tier of the ranking, or the friends' list, and lays it out as rows in a scroll list.
 * Init must run first, as it makes the scroll controller and the pool and sets up the bottom bar;
 * CreateContents then listens to the bar and makes the first request. After that a change in the
 * bar runs OnChangeRank, which is CallApi followed by AddItems. The answer passes between these
 * two through ResponseCache.RankingGetList, not as a return value.
 */
using MIRLAK.App;
using EngineUtil;
using UI;
using MIRLAK.Network.Response;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.SceneQuest.UI.Event.Ranking;

/// <summary>The ranking tab: one tier at a time from the server, in a list whose rows are made only while in sight.</summary>
public sealed class RankingUI : UIBase
{
    private const int Unrequested = -1;
    private const int FriendsOnly = 1;

    [Bound] private SceneObject? rowTemplate;
    [Bound] private ScrollView? scrollView;
    [Bound] private ColumnLayout? layout;
    [Bound] private SceneObject? goNonParticipants;
    [Bound] private Label? textNonParticipants;
    [Bound] private RankingBottom? rankingBottom;

    private EventDataManager.EventData? eventData;
    private Label? textUpdateTime;
    /// <summary>
    /// The tier last requested, or -1 when none was or when the friends' list was; CreateContents
    /// makes a request only while it is negative.
    /// </summary>
    private int nowRankingNo = Unrequested;
    private LazyScrollController? lazyScroll;
    private ObjectPool<RankingInfoListItem>? pool;

    public Action<int>? OnClickIcon { get; set; }

    public Action<int>? myRankUpdateEvent { get; set; }

    public void Init(EventDataManager.EventData eventData, Label? textUpdateTime)
    {
        // Init may run again for another event, so the controller and the pool of the earlier run
        // are disposed before new ones replace them.
        lazyScroll?.Dispose();
        lazyScroll = new LazyScrollController(scrollView, 0, 0, true);
        pool?.Dispose();
        pool = rowTemplate != null ? new ObjectPool<RankingInfoListItem>(rowTemplate) : null;
        (this.eventData, this.textUpdateTime) = (eventData, textUpdateTime);
        rankingBottom?.Init(eventData);
        SetText(textNonParticipants, LocalizeManager.Get("RANKING_NON_PARTICIPANTS"));
    }

    public IEnumerator CreateContents(Texture? hantIconTex)
    {
        if (rankingBottom != null)
        {
            // Attached after Init, so the bar's first report, made inside its own Init, does not
            // start a request on the first run; the call below makes it.
            rankingBottom.OnChangeRank = no => StartRoutine(OnChangeRank(no, hantIconTex));
        }

        var before = nowRankingNo;
        if (nowRankingNo < 0)
        {
            yield return CallApi(0);
        }

        // CallApi leaves the number unchanged when it stops early, without an event or without
        // tiers, and then there is nothing to lay out.
        if (nowRankingNo != before)
        {
            AddItems(hantIconTex, bMyRank: true);
        }
    }

    public IEnumerator OnChangeRank(int no, Texture? hantIconTex)
    {
        // Own tier and friends' list both scroll to the player's row; any other tier opens at its
        // top.
        var bMyRank = no == 0 || rankingBottom?.IsFriend == true;
        yield return CallApi(no);
        AddItems(hantIconTex, bMyRank);
    }

    public void ClearContents()
    {
    }

    public void RemoveAll() => pool?.Clear();

    protected override void OnDestroy()
    {
        lazyScroll?.Dispose();
        pool?.Dispose();
        base.OnDestroy();
    }

    private IEnumerator CallApi(int rankingNo)
    {
        // Emptied before the request, so that an old answer cannot be taken for the new one. If it
        // stays null, AddItems returns early and the rows on screen remain.
        ResponseCache.RankingGetList = null;
        var now = GameTimer.Now.ToLocalTime();
        SetText(textUpdateTime, DialogText.Format("RANKING_MODAL_UPDATE_DATE_TIME_TEXT", now.Year, now.Month, now.Day, now.Hour, now.Minute));
        if (eventData is null)
        {
            SetActive(goNonParticipants, true);
            yield break;
        }

        var isFriend = rankingBottom?.IsFriend == true;
        // Resolves "own tier" to a real number: 0 becomes 3 for a player in tier 3. A player
        // without a tier gets the first one of the list, and without any tiers the notice is shown
        // and no request is sent.
        if (!isFriend && rankingNo < 1)
        {
            rankingNo = eventData.GetNowRankNo();
            if (rankingNo < 1)
            {
                if (eventData.RankingList is not [var first, ..])
                {
                    SetActive(goNonParticipants, true);
                    yield break;
                }

                rankingNo = first.no;
            }
        }

        LoadingManager.SetSimpleLoading(true);
        // In friend mode the bar passes -1, which is sent as 0, and the filter type selects the
        // friends.
        var api = new RankingGetList
        {
            post_data = { event_id = eventData.EventId, ranking_no = Math.Max(rankingNo, 0), ranking_filter_type = isFriend ? FriendsOnly : 0 },
        };
        yield return api.Send(QueueType.Less);
        LoadingManager.SetSimpleLoading(false);
        if (ResponseCache.RankingGetList?.ranking is { } ranking)
        {
            eventData.NowRank = ranking.rank;
            myRankUpdateEvent?.Invoke(ranking.rank);
            // A rank alone does not count as taking part: with rank 5 but no points the notice
            // still shows. Events with a box gacha may also count the points of the hunt data.
            var joined = eventData.NowHantPoint > 0 || (eventData.IsBoxGacha && eventData.Data.hunt?.point > 0);
            SetActive(goNonParticipants, eventData.NowRank < 1 || !joined);
        }

        // Friend mode stores -1, so the next CreateContents asks the server again instead of
        // keeping the friends' rows.
        nowRankingNo = isFriend ? Unrequested : rankingNo;
    }

    private void AddItems(Texture? hantIconTex, bool bMyRank)
    {
        if (scrollView?.Content is not { } content || rowTemplate == null || pool is null
            || ResponseCache.RankingGetList?.ranking?.list is not { } tiers)
        {
            return;
        }

        pool.Clear();
        // Rows are taken from the first entry of the answer. If it has none, the content shrinks
        // to height 0 and the list is emptied.
        if (tiers is not [{ ranking_list: { Length: > 0 } rows }, ..])
        {
            content.SizeDelta = content.SizeDelta with { Y = 0 };
            lazyScroll?.SetItem([]);
            return;
        }

        var me = UserManager.GetCurrentUser();
        var template = (RectTransform)rowTemplate.Transform;
        var (rowHeight, width) = (template.Rect.Height, template.Rect.Width);
        var spacing = layout?.Spacing ?? 0;
        var (top, bottom) = (layout?.Padding.Top ?? 0, layout?.Padding.Bottom ?? 0);
        var target = -1;
        var items = new List<LazyScrollItem>(rows.Length);
        foreach (var (i, row) in rows.Index())
        {
            var isMine = me is not null && row.player_id == me.id;
            if (bMyRank && isMine)
            {
                target = i;
            }

            // Positions are row centres, counted downwards. With height 100, spacing 10 and top
            // padding 20, row 0 lies at -50 - 0 - 20 = -70 and row 1 at -50 - 100 - 30 = -180.
            items.Add(new LazyScrollItem
            {
                pos = new Vector3(content.Rect.Width * (0.5f - content.Pivot.X), (-(rowHeight / 2)) - (i * rowHeight) - ((i * spacing) + top), 0),
                size = new Vector2(width, rowHeight + spacing),
                onEnter = at =>
                {
                    var view = pool.Get(content);
                    SetActive(view, true);
                    view.Init(row, hantIconTex, isMine);
                    view.Transform.LocalPosition = at;
                    // Read when the row comes into sight, so a handler set later reaches only the
                    // rows that enter after it.
                    view.OnClickIcon = OnClickIcon;
                    return view;
                },
                onExit = view => pool.Return(view as RankingInfoListItem),
            });
        }

        lazyScroll?.SetItem(items);
        var n = rows.Length;
        // There is one gap fewer than rows: three rows of 100 with spacing 10 and paddings of 20
        // and 20 give 300 + 40 + 20 = 360.
        content.SizeDelta = content.SizeDelta with { Y = (n * rowHeight) + top + bottom + ((n - 1) * spacing) };
        if (target < 0)
        {
            scrollView.VerticalNormalizedPosition = 1;
            // Called by hand so that the rows in view are worked out for the new items without
            // waiting for the player to scroll.
            lazyScroll?.OnScrollValueChanged(Vector2.Zero);
        }
        else
        {
            StartRoutine(Scroll(target, n));
        }
    }

    private IEnumerator Scroll(int index, int count)
    {
        // Waits a frame after AddItems changed the content's size, before its height is read
        // below.
        yield return null;
        if (scrollView?.Content is not { } content)
        {
            yield break;
        }

        var pad = (layout?.Padding.Top ?? 0) + (layout?.Padding.Bottom ?? 0);
        var p = (content.Rect.Height - pad) / count;
        var viewport = scrollView.Viewport.Rect.Height;
        // Brings the middle of the row to the middle of the viewport. With content 1040, padding
        // 40, ten rows and viewport 440, p is 100 and index 5 gives 500 + 50 - 200 = 350; index 0
        // gives -150, which is raised to 0. The count is above 0, as AddItems returns earlier for
        // an empty list.
        var y = Math.Clamp((p * index) + (p / 2) - ((viewport - pad) / 2), 0, Math.Max(content.Rect.Height - pad, 0));
        content.AnchoredPosition = content.AnchoredPosition with { Y = y };
        lazyScroll?.OnScrollValueChanged(Vector2.Zero);
    }
}
