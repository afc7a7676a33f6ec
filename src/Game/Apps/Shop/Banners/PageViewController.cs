/*
 * Keeps a carousel's dots in page order, cloned from one hidden template, so a dot's place in
 * pageIcons is its page number. SetPage lights one dot and darkens the rest.
 */
using MIRLAK.Shop.UI;

namespace MIRLAK.Shop;

/// <summary>The row of dots under a carousel.</summary>
public sealed class PageViewController : UIBase
{
    private readonly List<PageUI> pageIcons = [];

    [Bound] private PageUI pageIconObj = null!;

    public void Clear()
    {
        pageIcons.ForEach(dot => DestroyImmediate(dot.SceneObject));
        pageIcons.Clear();
    }

    public void AddIcon()
    {
        var dot = Instantiate(pageIconObj, pageIconObj.Transform.Parent);
        SetActive(dot, true);
        pageIcons.Add(dot);
    }

    public void SetPage(int index)
    {
        // An index outside the list changes nothing, so the dot lit before stays lit.
        if (pageIcons.ElementAtOrDefault(index) is { } current)
        {
            pageIcons.ForEach(dot => dot.Off());
            current.On();
        }
    }

    public void RemoveIcon(int index)
    {
        if (pageIcons.ElementAtOrDefault(index) is { } dot)
        {
            // Later dots move down one place.
            pageIcons.RemoveAt(index);
            DestroyImmediate(dot.SceneObject);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(pageIconObj, false);
    }
}
