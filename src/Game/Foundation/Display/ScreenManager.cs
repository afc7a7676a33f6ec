using UI;

/// <summary>Turns the screen between landscape and portrait, and keeps panels inside its safe area.</summary>
public sealed class ScreenManager : BehaviourSingleton<ScreenManager>
{
    private const float RotationTime = 0;

    /// <summary>How long a turn waits, in real seconds, for the screen to lie the new way before it lays the panels out as it lies.</summary>
    private const double TurnPatience = 3;

    private bool m_portrait;
    private Vector2 m_screenSize;
    private float m_baseResolutionRatio = 1;
    private bool m_isUpdateSafeArea;
    private Routine? m_updateOrientationRoutine;
    private DeviceOrientation m_lastOrientaion;
    private bool m_wasTapEffectOn;

    /// <summary>Raised after each turn.</summary>
    public static event Action? onChangeEvent;

    public static bool IsPoartrait => Instance.m_portrait;

    /// <summary>How the device was last held upright.</summary>
    public static DeviceOrientation NowOrientation => Instance.m_lastOrientaion;

    /// <summary>A turn is under way: its run has not ended, however it ends.</summary>
    public static bool IsProcessingUpdateSafeArea => Instance.m_isUpdateSafeArea || Instance.m_updateOrientationRoutine is { IsDone: false };

    public static Vector2 DefaultScreenSize => Instance.m_screenSize;

    /// <summary>1, as nothing asks for another: the resolution is <see cref="MIRLAK.App.DisplayResolution"/>'s to change.</summary>
    public static float BaseResolutionRatio => Instance.m_baseResolutionRatio;

    /// <summary>Starts a turn in place of any running one. False if the screen already lies that way, unless forced.</summary>
    public static bool ChangeRotate(bool portrait, bool force = false) => Instance._ChangeRotate(portrait, force);

    /// <summary>Only makes sure that the manager exists: the performance setting scales the drawing instead.</summary>
    public static void ChangeResolution(float ratio) => CreateInstance();

    protected override void OnCreate()
    {
        base.OnCreate();
        m_screenSize = Screen.Size;
        SafeAreaBounds.SetSafeAreaCache();
    }

    protected override void OnFrame()
    {
        if (Screen.DeviceOrientation is not (DeviceOrientation.Unknown or DeviceOrientation.FaceUp or DeviceOrientation.FaceDown))
        {
            m_lastOrientaion = Screen.DeviceOrientation;
        }

        UpdateSafeArea(force: false);
    }

    private static void UpdateSafeArea(bool force)
    {
        if (SafeAreaBounds.SetSafeAreaCache() || force)
        {
            SafeAreaBounds.ApplyAllSafeArea();
        }
    }

    /// <summary>The screen at that share of the size that it had when the manager was made, each side in whole pixels.</summary>
    private void _ChangeResolution(float ratio)
    {
        m_baseResolutionRatio = ratio;
        Screen.SetResolution((int)MathF.Floor(m_screenSize.X * ratio), (int)MathF.Floor(m_screenSize.Y * ratio));
    }

    private bool _ChangeRotate(bool portrait, bool force)
    {
        if (portrait == m_portrait && !force)
        {
            return false;
        }

        StopRoutine(m_updateOrientationRoutine);
        m_updateOrientationRoutine = StartRoutine(ApplyOrientation(portrait));
        return true;
    }

    /// <summary>
    /// A turn stopped half-way, as one that another replaces is, gives the tap effect back and says that no turn is under way, for
    /// the next one to start from.
    /// </summary>
    private IEnumerator ApplyOrientation(bool isPortrait)
    {
        // A turn that replaces another finds the tap effect off, and must not take that for the player's setting.
        m_wasTapEffectOn = m_isUpdateSafeArea ? m_wasTapEffectOn : TapEffectManager.Enable;
        TapEffectManager.Enable = false;
        m_isUpdateSafeArea = true;
        try
        {
            Screen.Orientation = GetNextOrientation(isPortrait);
            (Screen.AutorotateToPortrait, Screen.AutorotateToPortraitUpsideDown) = (isPortrait, isPortrait);
            (Screen.AutorotateToLandscapeLeft, Screen.AutorotateToLandscapeRight) = (!isPortrait, !isPortrait);
            Screen.Orientation = ScreenOrientation.AutoRotation;
            yield return null;

            // A screen that will not turn, as a window of a fixed shape, is laid out as it lies rather than waited on for ever.
            var until = Time.UnscaledPrecise + TurnPatience;
            while ((isPortrait ? Screen.Width >= Screen.Height : Screen.Height >= Screen.Width) && Time.UnscaledPrecise < until)
            {
                yield return null;
            }

            yield return new WaitForRealSeconds(RotationTime);
            UpdateSafeArea(force: true);
            m_portrait = isPortrait;
        }
        finally
        {
            m_isUpdateSafeArea = false;
            TapEffectManager.Enable = m_wasTapEffectOn;
        }

        onChangeEvent?.Invoke();
        m_updateOrientationRoutine = null;
    }

    /// <summary>Toward the side on which the device already leans.</summary>
    private ScreenOrientation GetNextOrientation(bool portrait)
    {
        if (m_lastOrientaion is DeviceOrientation.PortraitUpsideDown or DeviceOrientation.LandscapeRight)
        {
            return portrait ? ScreenOrientation.PortraitUpsideDown : ScreenOrientation.LandscapeRight;
        }

        return portrait ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
    }
}
