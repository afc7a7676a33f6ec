namespace UI;

/// <summary>
/// A sign under a list that shows only whole rows, such as the home's app drawer: it shows while more of the list lies below what is in
/// view, and a press on it scrolls the list on by the rows that the view holds, so the rows below never have to peek out half cut to be found.
/// </summary>
public sealed class MoreBelow : UIBase, IPointerClickHandler
{
    private const float Slack = 1;

    [Bound] private ScrollView scroll = null!;

    /// <summary>What shows while there is more: the chevron and its words.</summary>
    [Bound] private SceneObject sign = null!;

    /// <summary>How far a press scrolls, such as the height of the rows that the view holds whole; the view's height when not given.</summary>
    [Bound] private float step;

    /// <summary>Whether more of the list lies below its view.</summary>
    public bool HasMore => Beyond() > Slack;

    public void OnPointerClick(PointerEvent pointer) => Next();

    /// <summary>Scrolls down by a step, or to the end if less is left.</summary>
    public void Next()
    {
        var range = Range();
        if (range <= Slack)
        {
            return;
        }

        scroll.StopMovement();
        scroll.VerticalNormalizedPosition = Math.Max(0, scroll.VerticalNormalizedPosition - (step > 0 ? step : scroll.Viewport.Rect.Height) / range);
    }

    protected override void OnEnable() => Show();

    protected override void OnLateFrame() => Show();

    private void Show()
    {
        if (sign.ActiveSelf != HasMore)
        {
            sign.SetActive(HasMore);
        }
    }

    private float Range() => scroll.Content is { } content ? content.Rect.Height - scroll.Viewport.Rect.Height : 0;

    private float Beyond() => Range() * Math.Clamp(scroll.VerticalNormalizedPosition, 0, 1);
}
