namespace Hexmoor.Engine;

/// <summary>
/// One choice among texts. A click opens a copy of the hidden list, in which the one toggle is the pattern of the rows. The open list
/// takes the back key, which closes it and leaves the choice as it was.
/// </summary>
public class DropDown : Selectable, IPointerClickHandler
{
    private const float BlockerSize = 10000;

    /// <summary>The least room, in the list's own units, that it keeps from the window's lower edge.</summary>
    private const float EdgeMargin = 16;

    private int current;
    private SceneObject? openList;

    public List<string> Options { get; } = [];

    public Label? Caption { get; set; }

    public RectTransform? ListTemplate { get; set; }

    public Signal<int> ValueChanged { get; } = new();

    public int Value
    {
        get => current;
        set => ValueChanged.Change(() => current, SetWithoutNotify, value);
    }

    public bool IsOpen => openList != null;

    public void SetWithoutNotify(int value)
    {
        current = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        Caption?.Text = current < Options.Count ? Options[current] : "";
    }

    public void SetOptions(IEnumerable<string> options)
    {
        string[] texts = [.. options];
        Options.Clear();
        Options.AddRange(texts);
        SetWithoutNotify(current);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            Open();
        }
    }

    public void Open()
    {
        if (IsOpen || ListTemplate == null || ListTemplate.GetComponentInChildren<Toggle>(includeInactive: true) is null)
        {
            return;
        }

        var list = Instantiate(ListTemplate, ListTemplate.Parent);
        openList = list.SceneObject;
        var canvas = openList.GetOrAddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingLayer) = (true, SortingLayers.Names[^1]);
        openList.SetLayerRecursively(GetComponentInParent<Canvas>()?.SceneObject.Layer ?? SceneObject.Layer);
        AddRows(list.GetComponentInChildren<Toggle>(includeInactive: true)!);
        AddBlocker(list);
        openList.SetActive(true);
        FitOnScreen(list);
        OpenOverlays.Opened(this, Close);
    }

    public void Close()
    {
        OpenOverlays.Closed(this);
        openList?.SetActive(false);
        Destroy(openList);
        openList = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetWithoutNotify(current);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void AddRows(Toggle pattern)
    {
        for (var i = 0; i < Options.Count; i++)
        {
            var (row, index) = (Instantiate(pattern, pattern.Transform.Parent), i);
            Array.ForEach(row.GetComponentsInChildren<Label>(includeInactive: true), label => label.Text = Options[index]);
            row.IsOn = index == current;
            row.ValueChanged.AddListener(_ =>
            {
                Close();
                Value = index;
            });
        }

        pattern.SceneObject.SetActive(false);
    }

    private void AddBlocker(RectTransform list)
    {
        var blocker = new SceneObject("Blocker", list);
        blocker.Transform.SetAsFirstSibling();
        blocker.RectTransform.SizeDelta = new Vector2(BlockerSize);
        blocker.AddComponent<LayoutElement>().IgnoreLayout = true;
        blocker.AddComponent<HitArea>();
        blocker.AddComponent<PushButton>().Clicked.AddListener(Close);
    }

    /// <summary>Shortens the list to its rows, and opens it upward where there is no room below.</summary>
    private void FitOnScreen(RectTransform list)
    {
        LayoutSystem.Rebuild(list);
        if (list.GetComponentInChildren<ScrollView>() is { Content: { } content } scroll)
        {
            list.Height -= Math.Max(0, scroll.Viewport.Height - content.Height);
            scroll.VerticalNormalizedPosition = 1 - current / Math.Max(1f, Options.Count - 1);
        }

        // A list that would end at the window's very edge opens upward too, as one that would run past it does.
        var onScreen = list.ScreenRect();
        var margin = EdgeMargin * onScreen.Height / Math.Max(1f, list.Rect.Height);
        if (onScreen.YMin < margin)
        {
            list.AnchoredPosition += new Vector2(0, RectTransform.Rect.YMax - list.BoundsIn(Transform).YMin);
        }
    }
}
