namespace MIRLAK.Tutorial;

/// <summary>Dims the screen and blocks presses, except over its cut-outs.</summary>
public sealed class Filter : UIBase
{
    public Action? OnClick;

    private readonly List<Unmask> unmasks = [];

    [Bound] private Canvas canvas = null!;
    [Bound] private PointerRelay eventTrigger = null!;
    [Bound] private Unmask unmaskTemplate = null!;
    [Bound] private CutoutCover raycastFilter = null!;

    public List<Unmask> Unmasks => unmasks;

    /// <summary>One cut-out follows each rectangle; that of an absent one stays in the screen's middle.</summary>
    public void SetUnmask(params RectTransform?[] transforms)
    {
        RemoveUnmask();
        foreach (var rect in transforms)
        {
            AddUnmask().FitTarget = rect;
        }
    }

    /// <summary>
    /// Lights the rectangles only to be looked at, while the words speak of them: their frames stand still rather than beckon, and a press
    /// on them is the screen's like any other, so that a lit button is not taken for one that the step waits for.
    /// </summary>
    public void SetShown(params RectTransform?[] transforms)
    {
        SetUnmask(transforms);
        raycastFilter.HolesPassPresses = false;
        foreach (var unmask in unmasks)
        {
            unmask.StandStill();
        }
    }

    /// <summary>A single cut-out over where the rectangle is now.</summary>
    public void SetUnmaskOhter(RectTransform targetrect)
    {
        RemoveUnmask();
        AddUnmask().FitOnce(targetrect);
    }

    public void RemoveUnmask()
    {
        foreach (var unmask in unmasks.Where(unmask => unmask != null))
        {
            Destroy(unmask.SceneObject);
        }

        unmasks.Clear();
        raycastFilter.Holes.Clear();
        raycastFilter.HolesPassPresses = true;
    }

    public void SetSortingOrder(int sortingOrder) => canvas.SortingOrder = sortingOrder;

    public void SetEnableRaycastTarget(bool enable) => SetRaycastTarget(raycastFilter, enable);

    protected override void OnCreate()
    {
        eventTrigger.Clicked = _ => OnClick?.Invoke();
        SetActive(unmaskTemplate, false);
    }

    private Unmask AddUnmask()
    {
        var unmask = Instantiate<Unmask>(unmaskTemplate.SceneObject, unmaskTemplate.Transform.Parent)!;
        SetActive(unmask, true);
        unmasks.Add(unmask);
        raycastFilter.Holes.Add(unmask.RectTransform);
        return unmask;
    }
}
