using UI;

/// <summary>Turns the screen between landscape and portrait, and keeps panels inside its safe area.</summary>
public sealed class ScreenManager : BehaviourSingleton<ScreenManager>
{
    private const float RotationTime = 0;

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

    public static bool IsProcessingUpdateSafeArea => Instance.m_isUpdateSafeArea || Instance.m_updateOrientationRoutine is not null;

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

    private IEnumerator ApplyOrientation(bool isPortrait)
    {
        // A turn that replaces another finds the tap effect off, and must not take that for the player's setting.
        m_wasTapEffectOn = m_isUpdateSafeArea ? m_wasTapEffectOn : TapEffectManager.Enable;
        TapEffectManager.Enable = false;
        m_isUpdateSafeArea = true;
        Screen.Orientation = GetNextOrientation(isPortrait);
        (Screen.AutorotateToPortrait, Screen.AutorotateToPortraitUpsideDown) = (isPortrait, isPortrait);
        (Screen.AutorotateToLandscapeLeft, Screen.AutorotateToLandscapeRight) = (!isPortrait, !isPortrait);
        Screen.Orientation = ScreenOrientation.AutoRotation;
        yield return null;
        while (isPortrait ? Screen.Width >= Screen.Height : Screen.Height >= Screen.Width)
        {
            yield return null;
        }

        yield return new WaitForRealSeconds(RotationTime);
        UpdateSafeArea(force: true);
        m_isUpdateSafeArea = false;
        m_portrait = isPortrait;
        onChangeEvent?.Invoke();
        m_updateOrientationRoutine = null;
        TapEffectManager.Enable = m_wasTapEffectOn;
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
