using MIRLAK.Common;
using MIRLAK.Tutorial;

namespace Common.Modal;

/// <summary>
/// Space and Enter press a dialog's main button; when none is drawn as the main one, its only button, or else the only button of its
/// foot, such as Close under a notice whose picture leads on; under the guide, the one that its hand asks for. They press it as a click in its middle does: the key goes down and up
/// on it, so that a key still held from the screen before presses nothing. Where several are drawn as main, as on a page of cells or
/// goals each with its own, they press the first that a reader meets from the top left of those that are lit and that a click would
/// reach: on the screen, inside the masks over it and under nothing else. The rows of a scrolling list, each with its own, never
/// count. While a field has the keyboard, Enter presses the main button beside it, which sends what is typed, and Space types. A
/// dialog whose buttons leave the keys no clear answer holds them all the same, so that they reach nothing beneath it. The close
/// button that floats on the frame's corner is the back key's, and never counts. A popup that covers its screen without the dialogs'
/// frame, which toasts would keep clear of, names the part that stands for the frame instead (<c>DialogKeys.panel="@Frame"</c>), and a
/// page names itself (<c>"@."</c>).
/// </summary>
public sealed class DialogKeys : BehaviourBase
{
    private static readonly Key[] keys = [Key.Space, Key.Enter];
    private static readonly List<DialogKeys> shown = [];

    private readonly KeyFinger?[] fingers = new KeyFinger?[keys.Length];
    private DialogFrame[] frames = [];
    private DialogFrame? frame;

    /// <summary>The part that takes the keys when the dialog has no frame: the keys hold while it shows, and press its buttons.</summary>
    [Bound] private RectTransform? panel;

    /// <summary>
    /// Where a page shows lines of its own, as a room does: while one of its parts shows, or a line waits for the keys or did a moment
    /// ago, Space and Enter move the lines on and press none of the page's buttons.
    /// </summary>
    [Bound] private RectTransform? lines;

    private Transform? area;

    /// <summary>The button that the keys press now, if any.</summary>
    public PushButton? Target { get; private set; }

    /// <summary>
    /// The button that the keys press in place of the main one, where the main answer is one that a key pressed on from the screen
    /// before must not give, as quitting the game: the keys press this one while a click would reach it, and else none.
    /// </summary>
    public PushButton? KeysAnswer { get; set; }

    /// <summary>
    /// Whether a dialog shows that takes the keys. A page's own keys are not counted: a line shown over it, as a draw's cut-in over the
    /// missions that led to it, is moved on by them.
    /// </summary>
    public static bool HoldAny() => shown.Exists(dialog => !dialog.IsPage && dialog.IsUp);

    /// <summary>
    /// Whether the button is one of this dialog's that the keys may press, while the dialog shows: neither a row's of a scrolling list
    /// nor the close button on the frame's corner.
    /// </summary>
    public bool MayPress(PushButton button) => !IsPage && IsUp && button.Transform.IsChildOf(area!) && !FloatsFree(button) && !InList(button);

    /// <summary>Whether these are a page's keys rather than a dialog's: the page itself takes them, or its lines come first.</summary>
    private bool IsPage => ReferenceEquals(panel, Transform) || lines != null;

    private bool LinesTakeKeys => lines != null && (LineKeys.Awaited || lines.Children.Any(part => Shows(part)));

    private bool IsUp
    {
        get
        {
            frame = Array.Find(frames, Shows);
            area = frame != null ? frame.Transform : panel != null && Shows(panel) && !LinesTakeKeys ? panel : null;
            return area != null;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A dialog may hold a frame for each of its layouts, of which one shows.
        frames = GetComponentsInChildren<DialogFrame>(includeInactive: true);
        for (var i = 0; i < keys.Length; i++)
        {
            fingers[i] = Bind(keys[i]);
        }
    }

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable() => shown.Remove(this);

    protected override void OnLateFrame()
    {
        var up = IsUp;
        Target = up ? Choose() : null;
        for (var i = 0; i < keys.Length; i++)
        {
            // A button that its list made again takes the finger that lay on it along.
            var finger = fingers[i] != null ? fingers[i]! : fingers[i] = Bind(keys[i]);
            finger.Inert = Target is null;
            finger.Submits = Target != null && InputField.Focused is { } field && field.Transform.IsChildOf(area!);
            var home = Target != null ? Target.Transform : Transform;
            if (finger.Transform.Parent != home)
            {
                finger.Transform.SetParent(home, false);
                ((RectTransform)finger.Transform).Fill();
            }

            finger.SceneObject.SetActive(up);
        }
    }

    private static bool Shows(DialogFrame frame) => frame != null && Shows(frame.Transform);

    private static bool Shows(Transform part) => part.SceneObject.ActiveInHierarchy && DialogFrame.IsShownAt(part);

    private KeyFinger Bind(Key key)
    {
        var holder = new SceneObject($"Key{key}");
        holder.Transform.SetParent(Transform, false);
        holder.AddComponent<LayoutElement>().IgnoreLayout = true;
        var finger = holder.AddComponent<KeyFinger>();
        finger.Key = key;
        return finger;
    }

    private PushButton? Choose()
    {
        if (KeysAnswer != null)
        {
            return KeysAnswer.IsActiveAndEnabled && KeysAnswer.IsInteractable && InView(KeysAnswer) ? KeysAnswer : null;
        }

        var buttons = area!.SceneObject.GetComponentsInChildren<PushButton>()
            .Where(button => button.IsActiveAndEnabled && !FloatsFree(button) && !InList(button)).ToList();

        // Under the guide, the button that its hand asks for is the step's answer, as Close beside a Raise that the step is done with.
        if (FirstInReadingOrder(buttons.FindAll(button => button.IsInteractable && Filter.AsksFor(button.Transform) && InView(button))) is { } asked)
        {
            return asked;
        }

        var faces = area.SceneObject.GetComponentsInChildren<MainButton>().Select(face => face.GetComponentInParent<PushButton>()).ToHashSet();
        var gold = buttons.FindAll(faces.Contains);
        if (gold.Count > 0)
        {
            // A field that has the keyboard sends what is typed by the gold button beside it, and by no other.
            if (InputField.Focused is { MultiLine: false } field && field.Transform.IsChildOf(area))
            {
                gold = gold.FindAll(button => button.Transform.IsChildOf(field.Transform.Parent!));
            }

            // Asked in reading order, as whether a press would reach a button is the dearer question.
            var lit = gold.FindAll(button => button.IsInteractable);
            while (FirstInReadingOrder(lit) is { } first)
            {
                if (InView(first))
                {
                    return first;
                }

                lit.Remove(first);
            }

            return null;
        }

        var foot = frame?.FootRow is { } row ? buttons.FindAll(button => button.Transform.IsChildOf(row)) : [];
        var choice = buttons.Count == 1 ? buttons[0] : foot.Count == 1 ? foot[0] : null;
        return choice != null && choice.IsInteractable ? choice : null;
    }

    /// <summary>Whether a press in the middle of a button would reach it: on the screen, inside the masks over it and under nothing else.</summary>
    private static bool InView(PushButton button)
    {
        var middle = button.RectTransform.ScreenRect().Center;
        return WidgetQuery.VisibleArea(button.SceneObject) is { } area && area.Contains(middle)
            && EventSystem.HitAt(middle).Target is { } hit && hit.Transform.IsChildOf(button.Transform);
    }

    /// <summary>The button that a reader meets first: the highest, and of those side by side the leftmost.</summary>
    private static PushButton? FirstInReadingOrder(List<PushButton> buttons)
    {
        PushButton? first = null;
        var firstRect = default(Rect);
        foreach (var button in buttons)
        {
            var rect = button.RectTransform.ScreenRect();
            var sideBySide = first != null && Math.Abs(rect.Center.Y - firstRect.Center.Y) < Math.Min(rect.Height, firstRect.Height) / 2;
            if (first == null || (sideBySide ? rect.X < firstRect.X : rect.Center.Y > firstRect.Center.Y))
            {
                (first, firstRect) = (button, rect);
            }
        }

        return first;
    }

    /// <summary>Whether a button belongs to a row of a scrolling list inside the area, whose rows each have their own.</summary>
    private bool InList(PushButton button)
    {
        for (var at = button.Transform.Parent; at is not null && at != area; at = at.Parent)
        {
            if (at.GetComponent<ScrollView>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private bool FloatsFree(PushButton button)
    {
        for (var at = button.Transform; at is not null && at != area; at = at.Parent)
        {
            if (at.GetComponent<LayoutElement>() is { IgnoreLayout: true })
            {
                return true;
            }
        }

        return false;
    }
}
