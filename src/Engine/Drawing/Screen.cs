namespace Hexmoor.Engine;

/// <summary>
/// The display as the game sees it: twice the canvas, times the resolution scale. Screen points count its pixels from the bottom left,
/// whatever the size of the window that shows it.
/// </summary>
public static class Screen
{
    public const int ReferenceLong = 1334;
    public const int ReferenceShort = 750;

    private const int NativePixelsPerUnit = 2;
    private const float NativeDpi = 400;

    // Beyond these shapes the canvas stops growing and the window gets bars.
    private const float SquarestAspect = 4f / 3;
    private const float LongestAspect = 21f / 9;

    private static ScreenOrientation orientation;
    private static DeviceOrientation? deviceOrientation;
    private static Rect? safeArea;

    static Screen()
    {
        Reset();
        FrameLoop.Resetting += Reset;
    }

    /// <summary>Raised after the size or the orientation has changed.</summary>
    public static event Action? Changed;

    public static int Width { get; private set; }

    public static int Height { get; private set; }

    public static Vector2 Size => new(Width, Height);

    /// <summary>1334 x 750, or the reverse in portrait, grown on one axis to the window's shape.</summary>
    public static Vector2 CanvasSize { get; private set; }

    public static int NativeWidth => (int)MathF.Round(CanvasSize.X * NativePixelsPerUnit);

    public static int NativeHeight => (int)MathF.Round(CanvasSize.Y * NativePixelsPerUnit);

    /// <summary>The share of the native size that the game asked for.</summary>
    public static float ResolutionScale { get; private set; }

    public static float Dpi => NativeDpi * ResolutionScale;

    /// <summary>The part free of notches and curved corners: on a window, which has none, the whole screen, unless the host says so.</summary>
    public static Rect SafeArea
    {
        get => safeArea ?? new Rect(0, 0, Width, Height);
        set => safeArea = value;
    }

    public static bool IsPortrait { get; private set; }

    /// <summary>Rises with every change, for those who poll.</summary>
    public static int Version { get; private set; }

    /// <summary>The screen pixels that an on-screen keyboard covers at the bottom: none, unless the host says so.</summary>
    public static int KeyboardHeight { get; set; }

    /// <summary>Whether an on-screen keyboard shows. A desktop's keys are no such keyboard; a host that shows one says so.</summary>
    public static bool KeyboardVisible { get; set; }

    public static bool KeepAwake { get; set; }

    /// <summary>
    /// Whether every frame must come in time, as while a song plays, rather than most of them: a group whose picture was soon let go
    /// is then painted afresh for longer before it is kept again, as making a picture may hold a frame up.
    /// </summary>
    public static bool EveryFrameCounts { get; set; }

    /// <summary>How finely 3D models are to be drawn, from 1 to 3.</summary>
    public static int QualityLevel { get; set; } = 2;

    /// <summary>How the device is held: on a desk, as the screen stands, unless the host or a test says otherwise.</summary>
    public static DeviceOrientation DeviceOrientation
    {
        get => deviceOrientation ?? (IsPortrait ? DeviceOrientation.Portrait : DeviceOrientation.LandscapeLeft);
        set => deviceOrientation = value;
    }

    /// <summary>Which shapes <see cref="ScreenOrientation.AutoRotation"/> may turn to.</summary>
    public static bool AutorotateToPortrait { get; set; }

    public static bool AutorotateToPortraitUpsideDown { get; set; }

    public static bool AutorotateToLandscapeLeft { get; set; }

    public static bool AutorotateToLandscapeRight { get; set; }

    /// <summary>
    /// The screen turns at once; the window follows as far as the desktop lets it. Automatic rotation keeps the shape that the screen
    /// has, as a device on a desk does not turn, unless that shape is no longer allowed and the other is.
    /// </summary>
    public static ScreenOrientation Orientation
    {
        get => orientation;
        set
        {
            orientation = value;
            var portrait = value switch
            {
                ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown => true,
                ScreenOrientation.AutoRotation when IsPortrait => !AllowsLandscape || AllowsPortrait,
                ScreenOrientation.AutoRotation => AllowsPortrait && !AllowsLandscape,
                _ => false,
            };
            if (portrait != IsPortrait)
            {
                IsPortrait = portrait;
                SetWindowSize((int)WindowSize.Y, (int)WindowSize.X);
            }
        }
    }

    private static bool AllowsPortrait => AutorotateToPortrait || AutorotateToPortraitUpsideDown;

    private static bool AllowsLandscape => AutorotateToLandscapeLeft || AutorotateToLandscapeRight;

    /// <summary>The window's real pixels.</summary>
    public static Vector2 WindowSize { get; private set; }

    /// <summary>The part of the window that shows the screen, in window pixels.</summary>
    public static Rect WindowArea { get; private set; }

    /// <summary>The size at which the picture is drawn: the smaller of the screen and what the window can show.</summary>
    public static Vector2 RenderSize => Vector2.Min(Size, WindowArea.Size);

    /// <summary>Asks for a resolution. Only its share of the native size is kept, so it outlasts turning and resizing.</summary>
    public static void SetResolution(int width, int height)
    {
        if (width < 1 || height < 1)
        {
            return;
        }

        var share = Math.Min(Math.Max(width, height) / (float)ReferenceLong, Math.Min(width, height) / (float)ReferenceShort);
        ResolutionScale = share / NativePixelsPerUnit;
        Refit();
    }

    /// <summary>Called by whoever hosts the engine.</summary>
    public static void SetWindowSize(int width, int height)
    {
        WindowSize = new Vector2(Math.Max(1, width), Math.Max(1, height));
        Refit();
    }

    /// <summary>From window pixels, counted from the top left, to a screen point.</summary>
    public static Vector2 FromWindow(Vector2 point)
    {
        var share = (point - WindowArea.Min) / WindowArea.Size;
        return new Vector2(share.X, 1 - share.Y) * Size;
    }

    public static Vector2 ToWindow(Vector2 point) => WindowArea.Min + new Vector2(point.X, Height - point.Y) / Size * WindowArea.Size;

    /// <summary>Back to a landscape window of the reference size, at native resolution.</summary>
    public static void Reset()
    {
        orientation = ScreenOrientation.LandscapeLeft;
        IsPortrait = false;
        (deviceOrientation, safeArea) = (null, null);
        (AutorotateToLandscapeLeft, AutorotateToLandscapeRight, AutorotateToPortrait, AutorotateToPortraitUpsideDown) = (true, true, true, true);
        (KeyboardHeight, KeyboardVisible) = (0, false);
        ResolutionScale = 1;
        SetWindowSize(ReferenceLong, ReferenceShort);
    }

    private static void Refit()
    {
        // A window that could not turn with the screen says nothing about the shape that the player wants.
        var aspect = IsPortrait ? WindowSize.Y / WindowSize.X : WindowSize.X / WindowSize.Y;
        aspect = aspect < 1 ? (float)ReferenceLong / ReferenceShort : Math.Clamp(aspect, SquarestAspect, LongestAspect);
        var longSide = MathF.Round(Math.Max(ReferenceLong, ReferenceShort * aspect));
        var shortSide = MathF.Round(Math.Max(ReferenceShort, ReferenceLong / aspect));
        CanvasSize = IsPortrait ? new Vector2(shortSide, longSide) : new Vector2(longSide, shortSide);
        Width = (int)MathF.Round(NativeWidth * ResolutionScale);
        Height = (int)MathF.Round(NativeHeight * ResolutionScale);

        var fit = WindowSize / CanvasSize;
        var shown = Vector2.Max(Vector2.One, Vector2.Round(CanvasSize * Math.Min(fit.X, fit.Y)));
        var corner = Vector2.Round((WindowSize - shown) / 2);
        WindowArea = new Rect(corner.X, corner.Y, shown.X, shown.Y);

        Version++;
        Changed?.Invoke();
    }
}
