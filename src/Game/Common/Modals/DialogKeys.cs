namespace Common.Modal;

/// <summary>
/// Space and Enter press a dialog's main button; when none is drawn as the main one, its only button, or else the only button of its
/// foot, such as Close under a notice whose picture leads on. They press it as a click in its middle does: the key goes down and up
/// on it, so that a key still held from the screen before presses nothing. A dialog whose buttons leave the keys no clear answer
/// holds them all the same, so that they reach nothing beneath it. The close button that floats on the frame's corner is the back
/// key's, and never counts. A popup that covers its screen without the dialogs' frame, which toasts would keep clear of, names the part
/// that stands for the frame instead (<c>DialogKeys.panel="@Frame"</c>).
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

    private Transform? area;

    /// <summary>The button that the keys press now, if any.</summary>
    public PushButton? Target { get; private set; }

    /// <summary>Whether a dialog shows that takes the keys.</summary>
    public static bool HoldAny() => shown.Exists(dialog => dialog.IsUp);

    private bool IsUp
    {
        get
        {
            frame = Array.Find(frames, Shows);
            area = frame != null ? frame.Transform : panel != null && Shows(panel) ? panel : null;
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
        var buttons = area!.SceneObject.GetComponentsInChildren<PushButton>().Where(button => button.IsActiveAndEnabled && !FloatsFree(button)).ToList();
        var main = buttons.FindAll(button => button.GetComponent<MainButton>() is not null);
        var foot = frame?.FootRow is { } row ? buttons.FindAll(button => button.Transform.IsChildOf(row)) : [];
        var choice = main.Count switch
        {
            1 => main[0],
            0 when buttons.Count == 1 => buttons[0],
            0 when foot.Count == 1 => foot[0],
            _ => null,
        };
        return choice != null && choice.IsInteractable ? choice : null;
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
