namespace MIRLAK.Tutorial;

/// <summary>Dims the screen and blocks presses, except over its cut-outs.</summary>
public sealed class Filter : UIBase
{
    public Action? OnClick;

    private static readonly List<Filter> shown = [];

    private readonly List<Unmask> unmasks = [];

    /// <summary>Whether the holes pass presses to what they light, when no words hold them: false for what is lit only to be looked at.</summary>
    private bool holesPass = true;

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
        raycastFilter.HolesPassPresses = holesPass = false;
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
        holesPass = true;
        HoldWhileWordsWait();
    }

    public void SetSortingOrder(int sortingOrder) => canvas.SortingOrder = sortingOrder;

    public void SetEnableRaycastTarget(bool enable) => SetRaycastTarget(raycastFilter, enable);

    protected override void OnCreate()
    {
        eventTrigger.Clicked = _ => OnClick?.Invoke();
        SetActive(unmaskTemplate, false);
    }

    /// <summary>
    /// Does the work as presses meet the holes once the words have been read: a hand finds its place by what a press at its tip
    /// reaches when the step asks for it, though words still wait.
    /// </summary>
    public static void AsWhenRead(Action work)
    {
        var held = shown.FindAll(filter => filter.holesPass && !filter.raycastFilter.HolesPassPresses);
        held.ForEach(filter => filter.raycastFilter.HolesPassPresses = true);
        try
        {
            work();
        }
        finally
        {
            held.ForEach(filter => filter.raycastFilter.HolesPassPresses = false);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        shown.Add(this);
    }

    protected override void OnDisable()
    {
        shown.Remove(this);
        base.OnDisable();
    }

    // Set after the routines of the frame, where the words say whether they wait, for the presses of the next.
    protected override void OnLateFrame() => HoldWhileWordsWait();

    /// <summary>
    /// While the guide's words wait for a tap, a press anywhere is theirs: the holes show what the words speak of, and a
    /// tap to read on presses none of it, such as the plus beside the level that the words explain.
    /// </summary>
    private void HoldWhileWordsWait() => raycastFilter.HolesPassPresses = holesPass && !Message.WordsHoldPresses;

    private Unmask AddUnmask()
    {
        var unmask = Instantiate<Unmask>(unmaskTemplate.SceneObject, unmaskTemplate.Transform.Parent)!;
        SetActive(unmask, true);
        unmasks.Add(unmask);
        raycastFilter.Holes.Add(unmask.RectTransform);
        return unmask;
    }
}
