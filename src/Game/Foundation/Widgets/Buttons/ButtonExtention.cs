/// <summary>The game's button: it also reports the press, a long press, every frame after that, and the finger's leaving the screen.</summary>
public class ButtonExtention : PushButton
{
    public const float DefaultLongPressIntervalSeconds = 0.65f;

    /// <summary>
    /// Kept apart from NoFinger because OnPointerDown also accepts pointers with negative ids, so
    /// -1 could be a real pointer.
    /// </summary>
    private const int NoPointer = -100;
    private const int NoFinger = -1;

    private float pressingTime;
    /// <summary>
    /// True until the long press has been reported or the pointer has left the button; it picks
    /// which of the two long-press signals OnFrame raises.
    /// </summary>
    private bool isEnableLongPress = true;
    /// <summary>
    /// Also serves as the lock on the button: while it is set, OnPointerDown ignores further
    /// presses, such as a second finger's.
    /// </summary>
    private PointerEvent? onPointerDownEventData;
    /// <summary>
    /// A release that came while the finger still counted as down; CheckPressEndProc delivers it
    /// once the finger is gone.
    /// </summary>
    private PointerEvent? onPointerUpEventData;
    private Routine? routinePressEnd;
    private int fingerId = NoFinger;

    public Signal onPress { get; } = new();

    public Signal onLongPress { get; } = new();

    public Signal onLongPressing { get; } = new();

    public Signal onPressEnded { get; } = new();

    public bool IsPressing { get; private set; }

    public float LongPressIntervalSeconds { get; set; } = DefaultLongPressIntervalSeconds;

    protected int PointerDownId => onPointerDownEventData?.PointerId ?? NoPointer;

    /// <summary>
    /// A press with no touch behind it leaves fingerId at NoFinger, so this is false and
    /// OnPointerUp lets go at once.
    /// </summary>
    protected bool IsPressingScreen => PointerDownId != NoPointer && fingerId != NoFinger && Input.FindTouch(fingerId) is { IsDown: true };

    public void InitLongPressIntervalSeconds() => LongPressIntervalSeconds = DefaultLongPressIntervalSeconds;

    /// <summary>Resets the press state.</summary>
    public void Initialize()
    {
        pressingTime = 0;
        isEnableLongPress = true;
        IsPressing = false;
        fingerId = NoFinger;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable || onPointerDownEventData is not null)
        {
            return;
        }

        onPointerDownEventData = pointer;
        // The pointer id is used as an index into the current touches, hence the range test. The
        // touch's own FingerId is kept, because CheckPressEndProc looks the finger up again in
        // later frames.
        if (pointer.PointerId >= 0 && pointer.PointerId < Input.TouchCount)
        {
            fingerId = Input.GetTouch(pointer.PointerId).FingerId;
        }

        base.OnPointerDown(pointer);
        isEnableLongPress = true;
        IsPressing = true;
        onPress.Invoke();
        routinePressEnd = StartRoutine(CheckPressEndProc());
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (IsInteractable && IsPressingScreen)
        {
            onPointerUpEventData = pointer;
        }
        else
        {
            LetGo(pointer);
        }
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        // Leaving before the long press ends the timing. After it, IsPressing stays true, so
        // onLongPressing goes on while the finger is off the button.
        if (isEnableLongPress)
        {
            isEnableLongPress = false;
            IsPressing = false;
        }

        base.OnPointerExit(pointer);
    }

    // No release follows when input is switched off in the middle of a press.
    public override void OnPressCancel()
    {
        base.OnPressCancel();
        // Forgetting the finger makes IsPressingScreen false, so a waiting CheckPressEndProc
        // finishes, raises onPressEnded and unlocks the button.
        Initialize();
    }

    protected override void OnCreate()
    {
        NormalColor = Grey(245);
        HighlightedColor = Grey(214);
        PressedColor = Grey(147);
        DisabledColor = Grey(194, alpha: 128);
        InitializeParams();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Initialize();
    }

    protected override void OnDisable()
    {
        // The routine is stopped before the state is cleared, so a press cut short by disabling
        // raises no onPressEnded from it.
        StopPressEndRoutine();
        InitializeParams();
        Initialize();
        base.OnDisable();
    }

    protected override void OnFrame()
    {
        if (!IsPressing || !IsInteractable)
        {
            return;
        }

        pressingTime += Time.Delta;
        // With the default 0.65 and frames of 0.1 seconds, the seventh frame reaches 0.7 and
        // raises onLongPress; the eighth and later ones raise onLongPressing.
        if (pressingTime >= LongPressIntervalSeconds)
        {
            var signal = isEnableLongPress ? onLongPress : onLongPressing;
            isEnableLongPress = false;
            signal.Invoke();
        }
    }

    private static Color Grey(float level, float alpha = 255) => new(level / 255, level / 255, level / 255, alpha / 255);

    private IEnumerator CheckPressEndProc()
    {
        while (IsPressingScreen)
        {
            yield return null;
        }

        Log.Guard(onPressEnded.Invoke);
        if (onPointerUpEventData is { } release)
        {
            LetGo(release);
        }

        // Must be reached after each press: until the stored press is null again, OnPointerDown
        // turns every new one away.
        InitializeParams();
    }

    private void LetGo(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        Initialize();
    }

    /// <summary>
    /// Separate from Initialize, which resets timing and finger but leaves the stored press, so
    /// that the button stays locked until the routine has ended.
    /// </summary>
    private void InitializeParams()
    {
        onPointerDownEventData = null;
        onPointerUpEventData = null;
    }

    private void StopPressEndRoutine()
    {
        StopRoutine(routinePressEnd);
        routinePressEnd = null;
    }
}
