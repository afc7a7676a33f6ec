/*
 * Print and Clear are static and reach the view through Current, so callers need not know whether
 * one exists. With a view, Add clones the template label for each line, keeps the clone in texts
 * and starts a scroll to the end.
 */
namespace Test;

/// <summary>
/// An on-screen list of log lines. This build keeps it off: the one copy gives itself up as it is made, so printing and clearing find
/// no view and change nothing.
/// </summary>
public sealed class DebugLogView : BehaviourSingleton<DebugLogView>
{
    [Bound] public Canvas? canvas;
    [Bound] public ScrollView? scrollView;
    [Bound] public ColumnLayout? layoutGroup;
    [Bound] public Label? text;

    private readonly List<Label> texts = [];

    private static DebugLogView? Current => IsExistInstance ? Instance : null;

    public static bool Enable
    {
        get => false;
        set { }
    }

    public static void Print(string line)
    {
        if (Current is { } view)
        {
            view.Add(line);
        }
    }

    public static void Clear()
    {
        if (Current is not { } view)
        {
            return;
        }

        // Only clones are in the list, so the template label survives; the objects are destroyed
        // before the references to them are dropped.
        view.texts.ForEach(label => Destroy(label.SceneObject));
        view.texts.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Tested after the base call, so a copy already marked as destroyed is not given up twice.
        if (!IsDestroy)
        {
            DestroySingleton();
        }
    }

    private void Add(string line)
    {
        if (text is null)
        {
            return;
        }

        var copy = Instantiate<Label>(text.SceneObject, text.Transform.Parent)!;
        copy.Text = line;
        SetActive(copy, true);
        texts.Add(copy);
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(ScrollToEnd());
        }
    }

    private IEnumerator ScrollToEnd()
    {
        // The new label gets two frames, then the column layout is switched off and on, and one
        // more frame passes before the scroll position is set.
        yield return null;
        yield return null;
        if (layoutGroup is not null)
        {
            layoutGroup.Enabled = false;
            layoutGroup.Enabled = true;
        }

        yield return null;
        scrollView?.VerticalNormalizedPosition = 0;
    }
}
