/*
 * Decides at the start of a drag whether it belongs to this scroll view or to the handlers above,
 * and keeps that choice in routeParent until the drag ends, so a drag that bends midway does not
 * change hands. The handlers are gathered once in OnStart; a view moved under another parent later
 * still passes drags to the old ones.
 */
namespace MIRLAK.Shop.UI;

/// <summary>On a nested scroll view: passes a drag that goes across its direction on to everything above that takes drags.</summary>
public sealed class MultiScroller : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private IDragHandler[] parentDragHandlers = [];
    private IBeginDragHandler[] parentBeginDraghandlers = [];
    private IEndDragHandler[] parentEndDraghandlers = [];
    private ScrollView? selfScrollRect;
    private bool routeParent;

    public void OnBeginDrag(PointerEvent pointer)
    {
        var move = Vector2.Abs(pointer.Delta);
        // For a view that scrolls only vertically, a first move of (8, 3) goes to the parents,
        // while (3, 3) stays here. A view that scrolls both ways keeps every drag.
        routeParent = selfScrollRect != null && ((!selfScrollRect.Horizontal && move.X > move.Y) || (!selfScrollRect.Vertical && move.Y > move.X));
        if (routeParent)
        {
            Array.ForEach(parentBeginDraghandlers, handler => handler.OnBeginDrag(pointer));
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (routeParent)
        {
            Array.ForEach(parentDragHandlers, handler => handler.OnDrag(pointer));
        }
        else
        {
            selfScrollRect?.OnDrag(pointer);
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (routeParent)
        {
            Array.ForEach(parentEndDraghandlers, handler => handler.OnEndDrag(pointer));
        }

        routeParent = false;
    }

    protected override void OnStart()
    {
        selfScrollRect = GetComponent<ScrollView>();
        parentDragHandlers = Gather<IDragHandler>();
        parentBeginDraghandlers = Gather<IBeginDragHandler>();
        parentEndDraghandlers = Gather<IEndDragHandler>();
    }

    /// <summary>
    /// Other MultiScrollers are left out because they would pass the drag on again to handlers
    /// already in this list.
    /// </summary>
    private T[] Gather<T>() where T : class => Array.FindAll(GetComponentsInParent<T>(), handler => handler is not MultiScroller);
}
