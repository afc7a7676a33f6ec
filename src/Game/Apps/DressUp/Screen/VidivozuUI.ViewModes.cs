/*
 * Moves the screen between its normal, full-screen and vertical views, and turns touches into
 * taps, scrolling and zoom. BindViewModes wires the buttons and the touch relays; the handlers
 * that change the view play a sound, start a routine that swaps layouts and clips, and set
 * IsFullScreen or IsRotationMode. The routines keep the event system off while their clips run,
 * and register or remove the back key's action for the view. FullBodyModeEnter and
 * FullBodyModeExit stop the vertical view's buttons from starting a second transition over the
 * first. In the vertical view onDown, onDrag and onUp share the finger fields that decide between
 * scrolling and pinching.
 */
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;
using EngineUtil;
using EngineUtil.Emote;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI;
using Figure = MIRLAK.SceneVidivozu.Character.Character;

namespace MIRLAK.SceneVidivozu.UI;

// The full-screen and the vertical views, and the touches on the screen.
public sealed partial class VidivozuUI
{
    private const string NormalIn = "Vidivozu_01_In";
    private const string FullIn = "Vidivozu_02_In";
    private const string VerticalIn = "Vidivozu_03_In";
    private const string LayoutOut = "Vidivozu_Out";
    private const string HeaderIn = "Header_In";
    private const string HeaderOut = "Header_Out";
    /// <summary>
    /// EndVertical puts this scale back, and the touch handlers fall back on it when there is no
    /// scaleObject to read.
    /// </summary>
    private const float DefaultZoom = 500;
    private const float LeastZoom = 300;
    private const float MostZoom = 900;
    private const float ScrollWidth = 2000;
    /// <summary>
    /// ScrollHeightFor reaches this cap once width times zoom over 100 passes about 11,160: its
    /// log10 is then about 4.048, and 4.048 × 420 + 100 is about 1800.
    /// </summary>
    private const float MostScrollHeight = 1800;

    [Bound] private PushButton? buttonOpenFullScreen;
    [Bound] private PushButton? buttonCloseFullScreen;
    [Bound] private PushButton? buttonFulltoRotation;
    [Bound] private PushButton? buttonRotation;
    [Bound] private PushButton? buttonEndRotation;
    [Bound] private PushButton? buttonShare;
    [Bound] private PushButton? buttonShareRotation;
    [Bound] private ClipPlayer? animFullScreen1;
    [Bound] private ClipPlayer? animFullScreen2;
    [Bound] private ClipPlayer? animRotation;
    [Bound] private ClipPlayer? animHeader;
    [Bound] private SceneObject? UpperTab_Horizon;
    [Bound] private SceneObject? UpperTab_Vertical;
    [Bound] private SceneObject? BG_Horizon;
    [Bound] private SceneObject? BG_Vertical;
    [Bound] private ScrollView? scrollView;
    [Bound] private RectTransform? scaleObject;
    [Bound] private CanvasGroup[] viewModeCanvasGroups = [];
    [Bound] private RigPlayer? verticalPlayer;

    /// <summary>
    /// Set while VerticalEntry runs and null otherwise; EnterVertical and EndVertical refuse a
    /// press while this or FullBodyModeExit is set. A new way out of VerticalEntry has to clear it,
    /// or both buttons stay dead.
    /// </summary>
    private Routine? FullBodyModeEnter;
    private Routine? FullBodyModeExit;
    private Vector2 primaryPosition;
    private Vector2 secondaryPosition;
    private bool Primary;
    private bool Secondary;
    /// <summary>
    /// Distance between the fingers when the pinch began. 0 means not measured yet: Pinch then
    /// takes the current distance, and leaves the zoom alone if that is 0 too, so it never divides
    /// by 0.
    /// </summary>
    private float TapDistance;
    /// <summary>
    /// Scale at the moment the second finger came down. The whole pinch is reckoned from it, so the
    /// zoom does not compound from one drag event to the next.
    /// </summary>
    private float orignScales;
    private bool scaling;
    /// <summary>
    /// Set by onUp when one tracked finger is lifted while the other stays down. Drags are then
    /// ignored until both are up, so the finger left over from a pinch does not make the view jump.
    /// </summary>
    private bool tapWate;

    // Other screens keep the engine's own setting: the vertical view gives back what it found.
    private bool multiTouchBefore = true;

    /// <summary>The three ways of looking at the look.</summary>
    public enum screenMode
    {
        DefaultScreen = 0,
        FullScreen = 1,
        VerticalScreen = 2,
    }

    private static bool HasNoStill => !VidivozuSystem.IsMovieStill;

    /// <summary>
    /// The drag handlers rely on this check when they write scrollView!, since it is true only for
    /// a scrollView that is not null.
    /// </summary>
    private bool IsScrollShown => scrollView != null && scrollView.SceneObject.ActiveInHierarchy;

    private void BindViewModes()
    {
        SetButtonListener(buttonOpenFullScreen, OpenFullScreen);
        SetButtonListener(buttonCloseFullScreen, CloseFullScreen);
        SetButtonListener(buttonFulltoRotation, EnterVertical);
        SetButtonListener(buttonRotation, EnterVertical);
        SetButtonListener(buttonEndRotation, EndVertical);
        SetButtonListener(buttonShare, () =>
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            StartRoutine(ShareProc(screenMode.FullScreen));
        });
        SetButtonListener(buttonShareRotation, () =>
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            StartRoutine(ShareProc(screenMode.VerticalScreen));
        });

        // Either relay may be missing, and its touches then stay unbound. The handlers are
        // assigned rather than added, so a repeated SetUp replaces them instead of doubling them.
        if (eventTriggerScreen?.GetComponent<PointerRelay>() is { } pointer)
        {
            pointer.Clicked = onClick;
            pointer.Pressed = onDown;
            pointer.Released = onUp;
        }

        if (eventTriggerScreen?.GetComponent<DragRelay>() is { } drag)
        {
            drag.Began = onBeginDrag;
            drag.Moved = onDrag;
            drag.Ended = onEndDrag;
        }
    }

    /// <summary>
    /// The full-screen view's own button needs more than the caller's wish: with true in the normal
    /// view only buttonRotation appears, and in full screen with the controls hidden
    /// buttonFulltoRotation stays away until a tap brings them back.
    /// </summary>
    private void ShowRotationButtons(bool active)
    {
        SetActive(buttonRotation, active);
        SetActive(buttonFulltoRotation, active && IsFullScreen && IsEnableHeaderAndButton);
    }

    private void OpenFullScreen()
    {
        BackButtonManager.BackStop = true;
        SePlayer.PlaySE(SeId.DecideSmall);
        StartRoutine(FullScreenOpening());
        IsFullScreen = true;
    }

    private void CloseFullScreen()
    {
        BackButtonManager.BackStop = true;
        SePlayer.PlaySE(SeId.Cancel);
        StartRoutine(FullScreenClosing());
        IsFullScreen = false;
    }

    private void EndFullScreenAction()
    {
        // This runs as the back key's action and takes itself off first. FullScreenClosing removes
        // it as well, which serves the close button, whose handler does not.
        BackButtonManager.DelBackAction(EndFullScreenAction);
        SePlayer.PlaySE(SeId.Cancel);
        StartRoutine(FullScreenClosing());
        IsFullScreen = false;
    }

    private void EnterVertical()
    {
        if (FullBodyModeEnter != null || FullBodyModeExit != null)
        {
            return;
        }

        // The scenery alone has nobody to stand at full length: the button stays, as it does whenever no still is up,
        // and says so instead of opening a view that could only close again.
        if (VidivozuSystem.CharacterType == 0)
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("VIDIVOZU_FULL_LENGTH_NO_PERFORMER"));
            return;
        }

        SePlayer.PlaySE(SeId.DecideSmall);
        FullBodyModeEnter = StartRoutine(VerticalEntry());
        IsRotationMode = true;
    }

    private void EndVertical()
    {
        if (FullBodyModeEnter != null || FullBodyModeExit != null)
        {
            return;
        }

        SePlayer.PlaySE(SeId.Cancel);
        FullBodyModeExit = StartRoutine(VerticalExit());
        // VerticalEntry sets neither scroll nor zoom, so resetting them here is what makes the
        // next entry start unscrolled at 500.
        scrollView?.Content?.LocalPosition = Vector3.Zero;
        scaleObject?.LocalScale = new Vector3(DefaultZoom);
        IsRotationMode = false;
    }

    // Unlike the end button, the back key keeps the zoom and the scroll position for the next time.
    private void EndRotationAction()
    {
        SePlayer.PlaySE(SeId.Cancel);
        StartRoutine(VerticalExit());
        IsRotationMode = false;
    }

    private static void ShowPhoneStatus(bool shown) => PhoneUIManager.Instance?.IsActiveUI = shown;

    private static void Play(ClipPlayer? anim, string clip) => anim?.Play(clip);

    // Until none of the clips plays: each in turn, as one hidden or destroyed plays no more.
    private static IEnumerator WhilePlaying(params ClipPlayer?[] anims)
    {
        // The clips run side by side, so waiting for them in turn lasts only as long as the
        // longest: with 0.3 and 0.5 seconds the first loop ends at 0.3 and the second at 0.5.
        foreach (var anim in anims)
        {
            while (anim != null && anim.IsPlaying)
            {
                yield return null;
            }
        }
    }

    /// <summary>
    /// Input is off for the whole wait, so no press can start another transition under the running
    /// clips. It is switched on afterwards whatever it was before, so call this only where input
    /// should be on at the end.
    /// </summary>
    private IEnumerator WaitForAnimations(params ClipPlayer?[] anims)
    {
        EventSystemInstance.Enabled = false;
        yield return WhilePlaying(anims);
        EventSystemInstance.Enabled = true;
    }

    private IEnumerator FullScreenOpening()
    {
        StopMessage();
        ShowPhoneStatus(false);
        Launcher.Launcher.Enable = false;
        Play(animFullScreen1, LayoutOut);
        // The layout has to be active before its clip starts, as a hidden one plays nothing.
        SetActive(animFullScreen2, true);
        Play(animFullScreen2, FullIn);
        SetControlsShown(true);
        SetActive(buttonFulltoRotation, HasNoStill);
        SetActive(buttonCloseFullScreen, true);
        SetActive(buttonShare, true);
        Figure.PlayScaleUp();
        yield return null;
        yield return WaitForAnimations(animFullScreen1, animFullScreen2, animHeader);
        // The back action comes only after the clips, when the view is fully open. The normal
        // layout is hidden last because hiding it sooner would cut off its Out clip.
        BackButtonManager.SetBackAction(EndFullScreenAction);
        SetActive(animFullScreen1, false);
    }

    private IEnumerator FullScreenClosing()
    {
        BackButtonManager.DelBackAction(EndFullScreenAction);
        ShowPhoneStatus(true);
        Launcher.Launcher.Enable = true;
        SetActive(animFullScreen1, true);
        Play(animFullScreen1, NormalIn);
        Play(animFullScreen2, LayoutOut);
        Figure.PlayScaleDown();
        HeaderOn();
        yield return null;
        yield return WaitForAnimations(animFullScreen1, animFullScreen2, animHeader);
        SetActive(animFullScreen2, false);
        BackButtonManager.BackStop = false;
    }

    private IEnumerator VerticalEntry()
    {
        // Input stays off from here to the end, through the loading of the rig too, so an early
        // way out has to switch it on again, as LeaveEarly does.
        EventSystemInstance.Enabled = false;
        BackButtonManager.BackStop = true;
        StopMessage();
        ShowPhoneStatus(false);
        SetActive(UpperTab_Horizon, false);
        SetActive(UpperTab_Vertical, true);
        Launcher.Launcher.Enable = false;
        // Coming from full screen, the figure's enlargement is undone and the full-screen layout
        // sent out; otherwise the normal layout goes. VerticalExit always brings back the normal
        // layout, so IsFullScreen must be cleared here to match it.
        if (IsFullScreen)
        {
            if (animFullScreen2 != null)
            {
                Figure.PlayScaleDown();
                Play(animFullScreen2, LayoutOut);
            }

            IsFullScreen = false;
        }
        else
        {
            Play(animFullScreen1, LayoutOut);
        }

        if (animRotation != null)
        {
            SetActive(scrollView, true);
            SetActive(BG_Vertical, true);
            SetActive(BG_Horizon, false);
            SetActive(animRotation, true);
            Play(animRotation, VerticalIn);
        }

        if (Figure.FigureObject is { } figure)
        {
            // The same rig serves each entry, so what it held is unloaded before the present
            // character and costume are loaded into it.
            DevedIdaruvBase.UnLoadEmoteCharacterData(verticalPlayer);
            DevedIdaruvBase.RefleshTimelines(verticalPlayer);
            if (ResponseCache.GetMasterCollection(Figure.costumeID) is not { } costume)
            {
                yield return LeaveEarly();
                yield break;
            }

            yield return Emote.Loader.LoadCharacterByCollectionData(verticalPlayer, Figure.charactorID, costume.collection_code, "");
            // The load is judged by the rig's IsInitialized. The ordinary figure is hidden only
            // once this has passed, so a failed load leaves it standing.
            if (verticalPlayer is not { IsInitialized: true })
            {
                yield return LeaveEarly();
                yield break;
            }

            figure.SetActive(false);
            // Only a rig still on layer 0 takes over the figure's layer; one on another layer
            // keeps its own.
            if (verticalPlayer.SceneObject.Layer == 0)
            {
                verticalPlayer.SceneObject.SetLayer(figure.Layer);
            }
        }

        SetControlsShown(true);
        SetActive(buttonFulltoRotation, HasNoStill);
        SetActive(buttonEndRotation, true);
        SetActive(buttonShareRotation, true);
        // WhilePlaying is used bare because input is already off and should stay off until the old
        // layouts are hidden.
        yield return WhilePlaying(animFullScreen1, animRotation, animHeader);
        SetActive(animFullScreen1, false);
        SetActive(animFullScreen2, false);
        EventSystemInstance.Enabled = true;
        BackButtonManager.SetBackAction(EndRotationAction);
        // The setting is read just before it is overwritten, as a pinch needs the second finger.
        // VerticalExit gives it back, or OnDestroy if the screen goes away in this view.
        multiTouchBefore = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = true;
        FullBodyModeEnter = null;
    }

    // A costume without its collection row cannot be shown at full length: the view goes back at once rather than
    // leave the player in it with no way back but the header.
    private IEnumerator LeaveEarly()
    {
        EventSystemInstance.Enabled = true;
        FullBodyModeEnter = null;
        IsRotationMode = false;
        // Holding the exit's handle keeps both vertical buttons refused until VerticalExit clears
        // it.
        yield return FullBodyModeExit = StartRoutine(VerticalExit());
    }

    private IEnumerator VerticalExit()
    {
        BackButtonManager.DelBackAction(EndRotationAction);
        ShowPhoneStatus(true);
        SetActive(UpperTab_Horizon, true);
        SetActive(UpperTab_Vertical, false);
        Launcher.Launcher.Enable = true;
        // Undoes the hiding done by VerticalEntry, before the normal layout comes in.
        Figure.FigureObject?.SetActive(true);
        if (animRotation != null)
        {
            Play(animRotation, LayoutOut);
            SetActive(BG_Vertical, false);
            SetActive(scrollView, false);
        }

        if (animFullScreen1 != null)
        {
            SetActive(BG_Horizon, true);
            SetActive(animFullScreen1, true);
            backGroundUI?.ResetAnimations();
            Play(animFullScreen1, NormalIn);
        }

        HeaderOn();
        yield return null;
        yield return WaitForAnimations(animFullScreen1, animRotation, animHeader);
        SetActive(animRotation, false);
        Input.MultiTouchEnabled = multiTouchBefore;
        FullBodyModeExit = null;
        BackButtonManager.BackStop = false;
    }

    private void onClick(PointerEvent pointer)
    {
        // In full screen a tap toggles the controls; in the vertical view only a press that was no
        // drag does, so scrolling leaves them alone. In the normal view the tap is left in
        // isTapScreen for the message box to collect.
        if (IsFullScreen || (IsRotationMode && !pointer.IsDragging))
        {
            ToggleControls();
        }
        else if (!IsRotationMode)
        {
            isTapScreen = true;
        }
    }

    private void ToggleControls()
    {
        // The flag flips first, and the clip and the button follow its new value: from shown it
        // becomes false, HeaderOut plays and buttonFulltoRotation goes.
        SetControlsShown(!IsEnableHeaderAndButton);
        animHeader?.Stop();
        Play(animHeader, IsEnableHeaderAndButton ? HeaderIn : HeaderOut);
        SetActive(buttonFulltoRotation, IsEnableHeaderAndButton && HasNoStill);
    }

    // Every way into a view and out of one shows the controls again: controls that a tap hid in the last view would else stand
    // invisible and let presses through in the next one, its end and share buttons among them.
    private void SetControlsShown(bool shown)
    {
        IsEnableHeaderAndButton = shown;
        foreach (var group in viewModeCanvasGroups)
        {
            group.Alpha = shown ? 1 : 0;
            group.BlocksRaycasts = shown;
        }
    }

    private void onDown(PointerEvent pointer)
    {
        if (!IsScrollShown)
        {
            return;
        }

        switch (pointer.PointerId)
        {
            case 0:
                (Primary, primaryPosition) = (true, pointer.Position);
                break;
            case 1:
                (Secondary, secondaryPosition) = (true, pointer.Position);
                // The second finger opens the pinch and fixes its starting distance and scale:
                // fingers at (100, 100) and (400, 500) give a TapDistance of 500.
                TapDistance = Vector2.Distance(primaryPosition, pointer.Position);
                orignScales = scaleObject?.LocalScale.X ?? DefaultZoom;
                scaling = true;
                break;
        }
    }

    private void onUp(PointerEvent pointer)
    {
        switch (pointer.PointerId)
        {
            case 1:
                Secondary = false;
                break;
            case 0:
                Primary = false;
                break;
            case -2:
                (scaling, TapDistance) = (false, 0);
                break;
        }

        // Lifting finger 1 while finger 0 stays down leaves Primary true, so tapWate is true and
        // drags are ignored; lifting finger 0 as well clears everything for the next gesture.
        tapWate = Primary || Secondary;
        if (!tapWate)
        {
            (TapDistance, scaling) = (0, false);
        }
    }

    private void onBeginDrag(PointerEvent pointer)
    {
        if (IsScrollShown && verticalPlayer != null && verticalPlayer.SceneObject.ActiveInHierarchy && scrollView?.Content is { } content)
        {
            // The zoom may have changed since the last drag, so the scroll room is measured at the
            // start of each. A width of 200 at zoom 500 gives log10(1000) = 3, and 3 × 420 + 100 =
            // 1360.
            content.SizeDelta = new Vector2(ScrollWidth, ScrollHeightFor(verticalPlayer.RectTransform.Rect.Width, scaleObject?.LocalScale.Y ?? DefaultZoom));
        }

        if (!scaling && !tapWate && IsScrollShown)
        {
            scrollView!.OnBeginDrag(pointer);
        }
    }

    private void onDrag(PointerEvent pointer)
    {
        if (tapWate)
        {
            return;
        }

        if (scaling && verticalPlayer is { IsInitialized: true })
        {
            Pinch(pointer);
        }
        else if (IsScrollShown)
        {
            scrollView!.OnDrag(pointer);
        }
    }

    private void Pinch(PointerEvent pointer)
    {
        // The first finger's moves only update its position; the zoom is worked out at the second
        // finger's next move, from the latest position of both.
        if (pointer.PointerId is 0 or -1)
        {
            primaryPosition = pointer.Position;
            return;
        }

        if (pointer.PointerId is not (1 or -2))
        {
            return;
        }

        secondaryPosition = pointer.Position;
        var distance = Vector2.Distance(primaryPosition, secondaryPosition);
        if (TapDistance == 0)
        {
            TapDistance = distance;
        }

        if (TapDistance != 0 && scaleObject != null && scaleObject.SceneObject.ActiveInHierarchy)
        {
            // With a starting distance of 200 and scale of 500, a distance of 240 gives (0.2 × 2 +
            // 1) × 500 = 700 and 160 gives 300; 400 would give 1500 and is held to 900.
            scaleObject.LocalScale = new Vector3(ZoomFor(distance, TapDistance, orignScales));
        }
    }

    /// <summary>The wheel over the full-length view zooms it, as a pinch does, by a tenth a notch, within the same limits.</summary>
    public void OnScroll(PointerEvent pointer)
    {
        // The wheel works from the current scale, so notches compound: one up from 500 gives 550,
        // and seven would give about 974 but stop at 900.
        if (IsScrollShown && scaleObject != null && scaleObject.SceneObject.ActiveInHierarchy && verticalPlayer is { IsInitialized: true })
        {
            scaleObject.LocalScale = new Vector3(WheelZoom(scaleObject.LocalScale.X, pointer.ScrollDelta.Y));
        }
    }

    /// <summary>Each notch up zooms in by a tenth, each notch down out; within the pinch's limits.</summary>
    public static float WheelZoom(float zoom, float notches) => Math.Clamp(zoom * MathF.Pow(1.1f, notches), LeastZoom, MostZoom);

    /// <summary>Spreading the fingers to twice their distance triples the zoom; within its limits.</summary>
    public static float ZoomFor(float distance, float startDistance, float startScale) =>
        Math.Clamp((((distance / startDistance) - 1) * 2 + 1) * startScale, LeastZoom, MostZoom);

    /// <summary>The height of the vertical view's scroll room for a character so wide at that zoom.</summary>
    public static float ScrollHeightFor(float characterWidth, float zoom) => MathF.Min((MathF.Log10(characterWidth * zoom / 100) * 420) + 100, MostScrollHeight);

    private void onEndDrag(PointerEvent pointer)
    {
        if (!scaling && !tapWate && IsScrollShown)
        {
            scrollView!.OnEndDrag(pointer);
        }
    }
}
