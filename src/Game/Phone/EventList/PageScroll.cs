namespace MIRLAK.SceneHome.UI.EventList;

/// <summary>A scroll view that comes to rest on whole pages.</summary>
public class PageScroll : ScrollView
{
    private const float FlickDistance = 0.5f;
    private const float ScrollSpeed = 6;

    [Bound] protected float pageWidth = 750;

    public Action<int>? PageChangedAction { get; set; }

    public int PageIndex { get; private set; }

    public int PageMax { get; set; }

    /// <summary>Where the content glides to.</summary>
    protected Vector2 TargetPosition { get; set; }

    protected float DistanceToTarget => Content == null ? 0 : Math.Abs(Content.AnchoredPosition.X - TargetPosition.X);

    /// <summary>Puts the content back at the start, leaving the page as it stands.</summary>
    public void ResetScrollPos()
    {
        if (Content != null)
        {
            Content.AnchoredPosition = Content.AnchoredPosition with { X = 0 };
        }

        TargetPosition = TargetPosition with { X = 0, Y = Content?.AnchoredPosition.Y ?? TargetPosition.Y };
    }

    /// <summary>Whether a drag turns the pages; the scroll view's own handling runs either way.</summary>
    protected virtual bool FollowsDrag => true;

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        if (FollowsDrag)
        {
            UpdatePageIndex();
        }
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        if (!FollowsDrag)
        {
            return;
        }

        UpdatePageIndex();
        // Without pages there is none to turn to.
        if (Math.Abs(pointer.Delta.X) >= FlickDistance && PageMax > 0)
        {
            var next = Math.Min(Math.Max(0, PageIndex + (pointer.Delta.X <= 0 ? 1 : -1)), PageMax - 1);
            if (next != PageIndex)
            {
                TurnTo(next);
            }
        }

        OnDragFinished();
    }

    protected virtual void OnDragFinished() => Horizontal = true;

    /// <summary>Whether a notch of the wheel turns a page.</summary>
    protected virtual bool TurnsByWheel => true;

    /// <summary>
    /// A notch of the wheel turns one page, forwards as it rolls down and back as it rolls up: the wheel only nudged the content, which
    /// glided back to its page, so that a mouse without a quick drag found no way to the next page. A touchpad's swipe, a stream of
    /// small deltas, turns one page however long it runs, and the deltas short of a turn leave the page where it stands.
    /// </summary>
    public override void OnScroll(PointerEvent pointer)
    {
        if (!TurnsByWheel || PageMax < 2)
        {
            base.OnScroll(pointer);
            return;
        }

        var turn = pointer.ScrollTurns.Y - pointer.ScrollTurns.X;
        if (turn == 0)
        {
            return;
        }

        var next = Math.Clamp(PageIndex + (turn < 0 ? 1 : -1), 0, PageMax - 1);
        if (next != PageIndex)
        {
            TurnTo(next);
        }
    }

    /// <summary>Makes a page the current one, and the content glide to it.</summary>
    protected virtual void TurnTo(int page)
    {
        PageIndex = page;
        PageChangedAction?.Invoke(page);
        TargetPosition = new(-pageWidth * page, Content?.AnchoredPosition.Y ?? 0);
    }

    protected override void OnStart()
    {
        (Movement, Inertia) = (ScrollMovement.Unrestricted, false);
        TargetPosition = Content?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (!IsDragging && Content != null && Vector2.DistanceSquared(Content.AnchoredPosition, TargetPosition) >= 1e-10f)
        {
            Content.AnchoredPosition += (TargetPosition - Content.AnchoredPosition) * GlideShare;
        }
    }

    /// <summary>The share of the way to the target that the content goes in this frame.</summary>
    protected static float GlideShare => Math.Clamp(ScrollSpeed * Time.Delta, 0, 1);

    private void UpdatePageIndex()
    {
        StopMovement();
        var page = pageWidth > 0 && Content != null ? (int)Math.Round(-Content.AnchoredPosition.X / pageWidth) : 0;
        if (page >= 0 && page < PageMax && page != PageIndex)
        {
            TurnTo(page);
        }
    }
}
