/*
 * Builds a canvas from a template body and drives it through the input queue, stepping frames so
 * that widgets react before a test reads them. Show must come first, since the name lookups and
 * the pointer helpers built on them search the root it sets.
 */
using Hexmoor.Engine.Tests.Core;

namespace Hexmoor.Engine.Tests.Widgets;

/// <summary>A canvas built from a template, and a pointer to work it with.</summary>
public abstract class WidgetTest : WorldTest
{
    private SceneObject root = null!;

    protected WidgetTest() => Screen.Reset();

    protected static void Send(params InputEvent[] events)
    {
        Array.ForEach(events, Input.Post);
        // Frames run until the queue is empty, so a caller can assert straight after.
        while (Input.HasPendingEvents)
        {
            Step();
        }
    }

    protected void Show(string body)
    {
        root = Build("as='Canvas'", body);
        Step();
    }

    protected T Get<T>(string name)
        where T : class => root.Transform.FindDeep(name)!.GetComponent<T>()!;

    protected Vector2 Middle(string name) => Get<RectTransform>(name).ScreenRect().Center;

    protected void Tap(string name) => Send(InputEvent.PointerDown(Middle(name)), InputEvent.PointerUp(Middle(name)));

    /// <summary>Presses an object and moves by canvas units, in two steps, without letting go.</summary>
    protected void Pull(string name, Vector2 by)
    {
        var from = Middle(name);
        var pixels = by * root.GetComponent<Canvas>()!.ScaleFactor;
        // The first move goes 40 pixels along the direction, which must not be zero; the second
        // then adds the whole distance, scaled from canvas units to pixels.
        var start = from + Vector2.Normalize(by) * 40;
        Send(InputEvent.PointerDown(from), InputEvent.PointerMove(start));
        Send(InputEvent.PointerMove(start + pixels));
    }

    protected static void LetGo() => Send(InputEvent.PointerUp(Input.MousePosition));

    protected void TraceClicks(params string[] names) =>
        Array.ForEach(names, name => Get<PushButton>(name).Clicked.AddListener(() => Trace.Add(name)));
}
