namespace MIRLAK.Adv.Direction.Object;

/// <summary>Tints the screen through a filter of its own, and so outlasts fades and flashes.</summary>
public sealed class Overlay2 : Base
{
    private ScreenFilter? filterCopy;

    protected override void Prepare()
    {
        if (screenFilter != null)
        {
            filterCopy ??= Instantiate<ScreenFilter>(screenFilter.SceneObject, screenFilter.Transform.Parent);
            filterCopy?.Transform.SetAsFirstSibling();
            filterCopy?.Show(directionColor.WithAlpha(Overlay.Opacity));
        }
    }

    protected override void Clear() => Destroy(filterCopy?.SceneObject);
}
