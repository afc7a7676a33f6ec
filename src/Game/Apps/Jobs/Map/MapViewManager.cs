using MIRLAK.Data;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneJOBS.UI.ShopMark;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneJOBS.UI;

/// <summary>The town map: a horizontally scrolling picture with one mark for each job point, paired with the master jobs in order.</summary>
public sealed class MapViewManager : UIBase
{
    /// <summary>How much of the view a press on an arrow turns the map by; the rest stays in sight.</summary>
    private const float PageShare = 0.75f;
    private const float PageSeconds = 0.35f;

    [Bound] private ScrollView? scroll;
    [Bound] private ClipPlayer? animArrowL;
    [Bound] private ClipPlayer? animArrowR;
    [Bound] private ShopMarkUI?[] shopObjs = [];
    [Bound] private PushButton? buttonArrowL;
    [Bound] private PushButton? buttonArrowR;

    private float scrollSizeHorizontal;

    public static MapViewManager? Instance { get; private set; }

    public RectTransform? ScrollRect => scroll?.Content;

    public ShopMarkUI?[] ShopObjs => shopObjs;

    /// <summary>The world x of the middle of the map's view: what lies right of it is on the right.</summary>
    public float ViewCentreX => scroll != null ? CentreX(scroll.Viewport) : 0;

    /// <summary>Pairs the i-th master job with the i-th mark, then brings the first finished job, else the first started one, into view.</summary>
    public void Initialize()
    {
        var rows = ResponseCache.MetaGetData?.GetMasterJobs() ?? [];
        for (var i = 0; i < rows.Length && i < shopObjs.Length; i++)
        {
            if (shopObjs[i] is not { } mark)
            {
                break;
            }

            mark.Initialize(rows[i]);
        }

        var first = JobDataManager.GetFinishedJobs().FirstOrDefault() ?? JobDataManager.GetProgressJobs(true).FirstOrDefault();
        if (first is not null && GetShopByJobID(first.JobID) is { } shop)
        {
            MoveScroll(shop.Rect);
        }
    }

    public ShopMarkUI? GetShopByJobID(int job_id) => Array.Find(shopObjs, mark => mark != null && mark.JobID == job_id && job_id != 0);

    public void MoveScroll(RectTransform? rect)
    {
        if (scroll == null)
        {
            return;
        }

        scroll.StopMovement();
        scroll.HorizontalNormalizedPosition = CalcScrollPosition(rect);
    }

    public void MoveScrollByShop(ShopMarkUI? shop, bool is_play_anim)
    {
        if (shop == null)
        {
            return;
        }

        MoveScroll(shop.Rect);
        if (is_play_anim)
        {
            shop.PlayScrollAnim();
        }
    }

    /// <summary>The horizontal position, from 0 to 1, at which the mark stands in the middle of the view.</summary>
    public float CalcScrollPosition(RectTransform? rect)
    {
        if (scroll?.Content is not { } content || rect == null)
        {
            return 0;
        }

        scroll.HorizontalNormalizedPosition = 1;
        var x1 = content.Position.X;
        scroll.HorizontalNormalizedPosition = 0;
        var x0 = content.Position.X;
        var xr = rect.Position.X - CentreX(scroll.Viewport);
        if (x1 == x0)
        {
            return 0;
        }

        var p = xr / (x0 - x1);
        return p < 0 ? 0 : Math.Min(p, 1);
    }

    /// <summary>Scrolls to the mark over the given time, plays its unlock and refreshes it, and tells the player.</summary>
    public IEnumerator UnlockShopProc(ShopMarkUI shop, float duration)
    {
        if (scroll == null)
        {
            yield break;
        }

        var from = scroll.HorizontalNormalizedPosition;
        var to = CalcScrollPosition(shop.Rect);
        scroll.HorizontalNormalizedPosition = from;
        var current = from;
        var tween = FloatTween.Begin(SceneObject, from, to, duration, value => current = value);
        tween.EndIfInstant();
        while (tween != null && tween.IsPlaying)
        {
            scroll.HorizontalNormalizedPosition = current;
            yield return null;
        }

        if (scroll != null)
        {
            scroll.HorizontalNormalizedPosition = to;
        }

        yield return shop.PlayUnlockAnim();
        shop.UpdateInfo(true);
        ToastCommonManager.SetToastCommon(LocalizeManager.Get("JOBS_UNLOCK_JOBPOINT_INFO"));
    }

    public void StopJobTimeCounters() => Array.ForEach(shopObjs, mark => mark?.StopJobTimeCount());

    /// <summary>Whether a rectangle overlaps the map's view at all.</summary>
    public bool IsInView(RectTransform rect)
    {
        if (scroll == null)
        {
            return true;
        }

        Span<Vector3> view = stackalloc Vector3[4];
        Span<Vector3> corners = stackalloc Vector3[4];
        scroll.Viewport.GetWorldCorners(view);
        rect.GetWorldCorners(corners);
        return corners[2].X > view[0].X && corners[0].X < view[2].X;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance == null)
        {
            Instance = this;
        }
        if (scroll?.Content is { } content)
        {
            scroll.ValueChanged.AddListener(_ => UpdateScroll());
            scrollSizeHorizontal = content.OffsetMin.X + content.OffsetMax.X;
            UpdateScroll();
        }

        SetButtonListener(buttonArrowL, () => TurnPage(-1));
        SetButtonListener(buttonArrowR, () => TurnPage(1));
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        base.OnDestroy();
    }

    private static float CentreX(RectTransform viewport)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        viewport.GetWorldCorners(corners);
        return (corners[0].X + corners[2].X) / 2;
    }

    /// <summary>An arrow pressed: the map glides most of a view's width that way, up to its end.</summary>
    private void TurnPage(int direction)
    {
        if (scroll?.Content is not { } content)
        {
            return;
        }

        var view = scroll.Viewport.Width;
        var span = content.Width - view;
        if (span <= 0)
        {
            return;
        }

        SePlayer.PlaySE(SeId.Select);
        scroll.StopMovement();
        var from = scroll.HorizontalNormalizedPosition;
        var to = Math.Clamp(from + direction * view * PageShare / span, 0, 1);
        FloatTween.Begin(SceneObject, from, to, PageSeconds, value =>
        {
            if (scroll != null)
            {
                scroll.HorizontalNormalizedPosition = value;
            }
        });
    }

    private void UpdateScroll()
    {
        if (scroll?.Content is not { } content)
        {
            return;
        }

        var s = content.OffsetMin.X + content.OffsetMax.X;
        SetActive(animArrowL, s < scrollSizeHorizontal - 0.5f);
        SetActive(animArrowR, -s < scrollSizeHorizontal - 0.5f);
    }
}
