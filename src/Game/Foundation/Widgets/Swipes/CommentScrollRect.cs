/*
 * Lets the scroll view handle a drag first and then sends it to the drag targets; a click goes to
 * the buttons, then to the relays on the drag targets. All sending passes through Spread, which
 * asks IsSpreadEvent each time, so a subclass can withhold events.
 */
namespace Rediruv;

/// <summary>A scroll view that hands its clicks and drags on to views under it, so that it does not swallow their gestures.</summary>
public class CommentScrollRect : ScrollView, IPointerClickHandler
{
    [Bound] private List<PushButton> m_buttonTargets = [];
    [Bound] private List<DragRelay> m_targets = [];

    public List<DragRelay> Targets => m_targets;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        Spread(m_targets, target => target.OnBeginDrag(pointer));
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        Spread(m_targets, target => target.OnDrag(pointer));
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        Spread(m_targets, target => target.OnEndDrag(pointer));
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        ClickButtons(pointer);
        Spread(m_targets, target => target.GetComponent<PointerRelay>()?.OnPointerClick(pointer));
    }

    protected virtual bool IsSpreadEvent() => true;

    protected void ClickButtons(PointerEvent pointer) => Spread(m_buttonTargets, button => button.OnPointerClick(pointer));

    private void Spread<T>(List<T> targets, Action<T> send) where T : Component
    {
        if (IsSpreadEvent())
        {
            // FindAll gives a new list without the null targets, so a handler may add or remove
            // targets while the event is being sent.
            targets.FindAll(target => target != null).ForEach(send);
        }
    }
}
