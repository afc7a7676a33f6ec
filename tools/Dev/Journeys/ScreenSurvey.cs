using System.Text;

namespace Hexmoor.Dev;

/// <summary>Reads the screen as a player would, and describes it in the words of a journey.</summary>
internal static class ScreenSurvey
{
    private const int LongestText = 90;
    private const int DeepestTree = 8;

    // Between two frames only a verb can change the screen, and one that does changes the tree, so what a lookup found holds for every
    // lookup until the next frame or the next change: a wait asks for the same objects and points several times before it plays on.
    private static readonly Dictionary<SceneObject, Vector2?> shownPoints = [];
    private static readonly Dictionary<SceneObject, Vector2?> pressPoints = [];
    private static readonly Dictionary<Vector2, PointerHit> hits = [];
    private static (int Frame, long Tree, Vector2 Screen) answeredFor;

    /// <summary>The middle of an object, if it or anything in it can be seen.</summary>
    public static Vector2? ShownPoint(SceneObject target) => Remembered(shownPoints, target, FindShownPoint);

    /// <summary>A text that belongs to no control, such as "Tap to start", is pressed wherever it can be seen.</summary>
    public static Vector2? PressPoint(SceneObject target) => Remembered(pressPoints, target, FindPressPoint);

    private static TValue Remembered<TKey, TValue>(Dictionary<TKey, TValue> answers, TKey key, Func<TKey, TValue> find)
        where TKey : notnull
    {
        var now = (Time.FrameCount, Hierarchy.Version, Screen.Size);
        if (answeredFor != now)
        {
            answeredFor = now;
            shownPoints.Clear();
            pressPoints.Clear();
            hits.Clear();
        }

        if (!answers.TryGetValue(key, out var answer))
        {
            answers[key] = answer = find(key);
        }

        return answer;
    }

    private static PointerHit HitAt(Vector2 point) => Remembered(hits, point, EventSystem.HitAt);

    private static Vector2? FindShownPoint(SceneObject target)
    {
        var graphics = target.GetComponentsInChildren<Graphic>();
        if (graphics.Length == 0)
        {
            return WorldPoint(target) ?? WidgetQuery.VisibleArea(target)?.Center;
        }

        var seen = Array.Find(graphics, WidgetQuery.IsSeen);
        return seen == null ? null : (WidgetQuery.VisibleArea(target) ?? WidgetQuery.VisibleArea(seen.SceneObject))?.Center;
    }

    private static Vector2? FindPressPoint(SceneObject target)
    {
        if (target.GetComponentInParent<Selectable>() is { } control)
        {
            return control.IsInteractable ? Armed(WidgetQuery.PressPoint(target)) : null;
        }

        var takesPresses = target.GetComponentInParent<IPointerClickHandler>() != null
            || target.GetComponentInParent<IPointerDownHandler>() != null;
        return Armed(WidgetQuery.PressPoint(target)) ?? (takesPresses ? null : ShownPoint(target));
    }

    /// <summary>
    /// Where a tap presses the target: a target whose controls lie inside it, such as an icon in a list, is pressed on one of them, since
    /// a press that reaches only what holds it, or a part of it that takes no press, as the edge of a row that peeks over a list's
    /// edge, presses nothing of it. A wheel or a drag over it needs no control.
    /// </summary>
    public static Vector2? TapPoint(SceneObject target)
    {
        var point = PressPoint(target);
        return target.GetComponentInParent<Selectable>() is null && HeldControls(target) is { Count: > 0 } inner
            && !(point is { } at && ReachesControlInside(at, target))
            ? inner.Select(control => Armed(WidgetQuery.PressPoint(control))).FirstOrDefault(found => found != null)
            : point;
    }

    private static bool ReachesControlInside(Vector2 point, SceneObject target) =>
        HitAt(point).Target is { } hit && (Handlers.Find<IPointerClickHandler>(hit) ?? Handlers.Find<IPointerDownHandler>(hit)) is { } reached
        && reached.Transform.IsChildOf(target.Transform);

    /// <summary>
    /// The controls inside a target that takes no presses itself, as an icon whose button lies inside it; none when the target takes
    /// them, when a press anywhere on it is its own.
    /// </summary>
    private static List<SceneObject> HeldControls(SceneObject target) =>
        Handlers.Find<IPointerClickHandler>(target) == target || Handlers.Find<IPointerDownHandler>(target) == target
            ? []
            : [.. target.GetComponentsInChildren<Component>().Where(part => part is IPointerClickHandler or IPointerDownHandler)
                .Select(part => part.SceneObject).Distinct()
                .Where(control => Handlers.Find<IPointerClickHandler>(control) == control || Handlers.Find<IPointerDownHandler>(control) == control)];

    /// <summary>
    /// The handler that a press at the point would reach, if it is there but nothing has given it an action yet: a button whose
    /// listener a screen sets a frame after it shows is not pressed before then, when the press would do nothing.
    /// </summary>
    public static SceneObject? UnarmedHandlerAt(Vector2 point)
    {
        var hit = HitAt(point).Target;
        var reached = new[] { Handlers.Find<IPointerDownHandler>(hit), Handlers.Find<IPointerClickHandler>(hit) }.OfType<SceneObject>().Distinct().ToArray();
        return reached.Length > 0 && !reached.SelectMany(handler => handler.Components).Any(HasAction) ? reached[^1] : null;
    }

    private static Vector2? Armed(Vector2? point) => point is { } at && UnarmedHandlerAt(at) != null ? null : point;

    /// <summary>What a click at the point would reach, if a press there does nothing before its release.</summary>
    public static SceneObject? ClickOnlyHandlerAt(Vector2 point)
    {
        var hit = HitAt(point).Target;
        return Handlers.Find<IPointerDownHandler>(hit) is { } down && down.Components.Any(ActsOnPress) ? null : Handlers.Find<IPointerClickHandler>(hit);
    }

    private static bool ActsOnPress(Component part) => part switch
    {
        ButtonExtention button => button.onPress.IsHeard || button.onLongPress.IsHeard || button.onLongPressing.IsHeard || button.onPressEnded.IsHeard,
        PointerRelay relay => relay.Pressed != null || relay.Released != null,
        Selectable control => control is not PushButton && control.GetType() != typeof(Selectable),
        _ => part is IPointerDownHandler,
    };

    // What a press on it would do; a control that acts by itself, such as a toggle or a field, always has an action.
    private static bool HasAction(Component part) => part switch
    {
        ButtonExtention button => button.Clicked.IsHeard || button.onPress.IsHeard || button.onLongPress.IsHeard
            || button.onLongPressing.IsHeard || button.onPressEnded.IsHeard,
        PushButton button => button.Clicked.IsHeard,
        PointerRelay relay => relay.Pressed != null || relay.Released != null || relay.Clicked != null,
        MIRLAK.Shop.UI.PointerClickHandler handler => handler.onClick != null,
        Selectable control => control.GetType() != typeof(Selectable),
        _ => part is IPointerClickHandler or IPointerDownHandler,
    };

    public static IEnumerable<Component> Controls() =>
        EngineObject.FindObjectsOfType<Component>().Where(part => part is IPointerClickHandler or IPointerDownHandler).DistinctBy(part => part.SceneObject);

    public static string Describe()
    {
        var texts = Located(EngineObject.FindObjectsOfType<Label>().Where(label => label.PlainText.Trim() != ""), ShownPoint);
        var buttons = Located(Controls(), WidgetQuery.PressPoint);
        return string.Join('\n', [
            $"Scenes: {string.Join(", ", Scenes.All.Select(scene => scene.Name))}; input is {(EventSystem.Enabled ? "on" : "OFF")}",
            $"Texts: {string.Join("  ", texts.Select(text => Quote(text.Thing)))}",
            "Buttons:",
            .. buttons.Select(button => $"  {Describe(button.Thing)} at {ToCanvas(button.Point)}"),
            $"A press in the middle reaches: {EventSystem.HitAt(Screen.Size / 2).Target?.Transform.Path ?? "nothing"}",
        ]);
    }

    public static string DescribeTree(Target root)
    {
        var tree = new StringBuilder();
        foreach (var top in root.Candidates())
        {
            Append(tree, top.Transform, depth: 1);
        }

        return tree.ToString().TrimEnd();
    }

    private static void Append(StringBuilder tree, Transform target, int depth)
    {
        var parts = target.SceneObject.Components.Skip(1).Select(part => part is Label label ? Quote(label) : part.GetType().Name);
        var state = !target.SceneObject.ActiveSelf ? "hidden"
            : WidgetQuery.VisibleArea(target.SceneObject) is { } area ? $"at {ToCanvas(area.Center)}"
            : "not in view";
        tree.Append(' ', depth * 2).AppendLine($"{target.Name} [{string.Join(' ', parts)}] {state}");
        foreach (var child in target.Children.Where(_ => target.SceneObject.ActiveSelf && depth < DeepestTree))
        {
            Append(tree, child, depth + 1);
        }
    }

    private static IEnumerable<(T Thing, Vector2 Point)> Located<T>(IEnumerable<T> things, Func<SceneObject, Vector2?> locate)
        where T : Component =>
        Target.InReadingOrder(
            from thing in things
            let point = locate(thing.SceneObject)
            where point != null
            select (Thing: thing, Point: point.Value),
            found => found.Point);

    /// <summary>Where a renderer or a collider outside any canvas lies, through the top camera that draws its layer.</summary>
    private static Vector2? WorldPoint(SceneObject target)
    {
        var camera = Array.FindLast(Camera.All, camera => camera.TargetTexture == null && camera.Draws(target.Layer));
        var place = target.GetComponent<Collider2D>() is { } collider ? new Vector3(collider.Bounds.Center, target.Transform.Position.Z)
            : target.GetComponentInParent<Canvas>() == null ? target.Transform.Position
            : (Vector3?)null;
        return place is { } world && RectPoints.WorldToScreen(target.Transform.ViewCamera() ?? camera, world) is var point
            && Screen.SafeArea.Contains(point)
            ? point
            : null;
    }

    private static string Describe(Component control)
    {
        var path = string.Join('/', control.Transform.Path.Replace(EngineObject.CopySuffix, "").Split('/').TakeLast(2));
        var caption = Array.Find(control.GetComponentsInChildren<Label>(), label => label.PlainText != "" && WidgetQuery.IsSeen(label));
        return (path.Contains(' ') ? $"@\"{path}\"" : $"@{path}")
            + (caption != null ? $" {Quote(caption)}" : "")
            + (control is Selectable { IsInteractable: false } ? " (disabled)" : "");
    }

    private static string Quote(Label label) => Target.Flatten(label.PlainText) switch
    {
        { Length: > LongestText } text => $"\"{text[..LongestText]}...\"",
        var text => $"\"{text}\"",
    };

    private static string ToCanvas(Vector2 point) =>
        $"{point.X / Screen.Width * Target.DefaultCanvas.X:0},{(1 - point.Y / Screen.Height) * Target.DefaultCanvas.Y:0}";
}
