/// <summary>Scrolls a vertical list to one of its children.</summary>
public static class ScrollRectExtension
{
    private const float EaseShare = 0.4f;
    private const float NearlyAtTop = 0.999f;

    public static float ScrollToBeBottom(this ScrollView scrollView, SceneObject go, float sizeY = 0) => scrollView.ScrollToCore(go, 0, sizeY);

    public static float ScrollToBeTop(this ScrollView scrollView, SceneObject go, float sizeY = 0) => scrollView.ScrollToCore(go, 1, sizeY);

    public static float ScrollToCentering(this ScrollView scrollView, SceneObject go, float sizeY = 0) => scrollView.ScrollToCore(go, 0.5f, sizeY);

    /// <summary>Returns the position that it set, or 0 when the list is too short to scroll.</summary>
    /// <param name="align">Where in the viewport the child comes to lie, from 0 at the bottom to 1 at the top.</param>
    public static float ScrollToCore(this ScrollView scrollView, SceneObject go, float align, float sizeY = 0)
    {
        LayoutSystem.Flush();
        var (content, view) = (scrollView.Content!.Height, scrollView.Viewport.Height);
        if (content <= view)
        {
            return 0;
        }

        var child = go.RectTransform;
        var position = Maths.Clamp01((content + child.GetPosY(sizeY) + (child.Height - view) * align) / (content - view));
        scrollView.VerticalNormalizedPosition = position;
        return position;
    }

    /// <summary>The local y of the rectangle's bottom edge, or of the point <paramref name="sizeY"/> above its pivot.</summary>
    public static float GetPosY(this RectTransform rect, float sizeY = 0) => rect.LocalPosition.Y + (sizeY == 0 ? rect.Rect.YMin : sizeY);

    /// <summary>Eases toward a position for as long as the scroll bar shows; it ends on reaching the top.</summary>
    public static IEnumerator MoveVertical(this ScrollView scrollView, float value)
    {
        while (scrollView.VerticalScrollBar != null && scrollView.VerticalScrollBar.SceneObject.ActiveSelf)
        {
            var position = Maths.Lerp(scrollView.VerticalNormalizedPosition, value, EaseShare);
            if (position > NearlyAtTop)
            {
                scrollView.VerticalNormalizedPosition = 1;
                yield break;
            }

            scrollView.VerticalNormalizedPosition = position;
            yield return null;
        }
    }
}
