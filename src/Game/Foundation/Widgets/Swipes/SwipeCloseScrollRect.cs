namespace Rediruv;

/// <summary>The list of a window that closes when pulled down: it hands events on only while it is at its top, and clicks only to buttons.</summary>
public class SwipeCloseScrollRect : CommentScrollRect
{
    public override void OnPointerClick(PointerEvent pointer) => ClickButtons(pointer);

    protected override bool IsSpreadEvent() => VerticalNormalizedPosition >= 1;
}
