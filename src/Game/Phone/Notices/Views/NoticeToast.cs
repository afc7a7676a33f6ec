using Common.Modal;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneMission;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneHome.UI.NoticeWid;

/// <summary>The toast at the top of the screen. A tap opens its notice, and a swipe upward puts it away.</summary>
public sealed class NoticeToast : UIBase
{
    private const int GachaTarget = 1;
    private const int MissionTarget = 5;
    private const int ToastLines = 2;

    /// <summary>How far the bar keeps in from each side in landscape, clear of the rounded corners and the camera.</summary>
    private const float LandscapeInset = 190;

    [Bound] private ClipPlayer animation = null!;
    [Bound] private RectTransform dispAreaRect = null!;
    [Bound] private SceneObject toastInfo = null!;
    [Bound] private Label textNoitceToast = null!;
    [Bound] private NoticeToastButton buttonNoticeToast = null!;
    [Bound] private RawImage iconApp = null!;

    private Image? iconNotice;

    /// <summary>The home's bell, which opens the list; the home hands over its picture and the button comes with it.</summary>
    private PushButton? buttonNoticeWid;
    private bool enable;
    private bool isFollowingScreen;

    /// <summary>Where the toast panel stands at rest, counted down from the top of the screen, and how tall it is.</summary>
    private (float Top, float Height) rest;

    /// <summary>Where the toast panel stands at rest, from the screen's left, and the screen's size.</summary>
    private (float Left, float Right) restSides;
    private Vector2 screenSize;

    private float restX;
    private float restY;

    /// <summary>What the bell does: set by the centre. The home, which owns the bell, may give it a fuller action of its own.</summary>
    public Action? actionButtonNoticeWid { get; set; }

    public Action ActionNoticeToast { set => buttonNoticeToast.buttonAction = value; }

    /// <summary>While a toast plays the bell stays in sight, whatever this says; it is put right when the toast ends.</summary>
    public bool EnableNoticeButton
    {
        get => enable;
        set
        {
            enable = value;
            if (!animation.IsPlaying)
            {
                SetEnable(iconNotice, value);
            }

            buttonNoticeWid?.Interactable = value;
        }
    }

    public void SetNoticeIcon(Image? image)
    {
        iconNotice = image;
        buttonNoticeWid = image?.GetComponent<PushButton>();
        SetButtonListener(buttonNoticeWid, () => actionButtonNoticeWid?.Invoke());
        buttonNoticeWid?.Interactable = enable;
        SetEnable(image, enable);
    }

    public void EnableToastWid(bool flg, bool eventTop)
    {
        var playing = animation.IsPlaying;
        if (SceneManager.CurrentSceneId == SceneId.SceneHomeNew && !eventTop)
        {
            EnableNoticeButton = flg && HomeUI.CurrentPageIndex != (int)HomeUI.PageScrollState.Mission;
            SetEnable(iconNotice, EnableNoticeButton);
        }
        else if (!flg || playing)
        {
            SetEnable(iconNotice, flg);
        }

        if (!flg || playing)
        {
            SetActive(toastInfo, flg);
        }

        FollowScreen(flg);
    }

    public IEnumerator PlayOpenToast(ToastInfo info)
    {
        if (animation == null)
        {
            yield break;
        }

        Announce(info);
        iconApp.Texture = null;
        info.LoadIcon(iconApp);
        SetEnable(iconNotice, true);
        buttonNoticeToast.ToastInteractable = true;
        textNoitceToast.Text = FitToLines(info.message, textNoitceToast, textNoitceToast.RectTransform.Width);
        SePlayer.PlaySE(SeId.menu006);
        SetActive(toastInfo, true);
        yield return animation.PlayToEnd("App_Notice_On");
        SetActive(toastInfo, false);
        SetEnable(iconNotice, enable);
    }

    /// <summary>
    /// What a notice tells the game as it is shown, by its toast or, while the notice list is open, by its row alone: the app that
    /// it is about looks again for what it announced when it next opens.
    /// </summary>
    public static void Announce(ToastInfo info)
    {
        if (info.optionId != 0 && info.targetType == MissionTarget)
        {
            MissionApiManager.noticeStartMissions.Add(info.optionId);
        }
        else if (info.optionId != 0 && info.targetType == GachaTarget)
        {
            SceneGacha.SceneGacha.option.InitCheckGachaIdListAdd(info.optionId);
        }

        if (info.toast_type == ToastType.Mission)
        {
            MissionApiManager.IsNoticeMissionClear = true;
        }
        else if (info.toast_type == ToastType.Chat)
        {
            LineDataManager.IsGetNotice = true;
        }
    }

    public void PlayCloseToast(bool closeImmediate)
    {
        if (animation == null)
        {
            return;
        }

        buttonNoticeToast.ToastInteractable = false;
        animation.Stop();
        animation.Play("App_Notice_Out");
        if (closeImmediate)
        {
            // Straight to the end of the clip: the toast is gone before the next frame is drawn.
            animation.Sample(1f);
        }
    }

    /// <summary>A notice's text cut to two lines of its box, broken where the language allows.</summary>
    public static string FitToLines(string message, Label text, float width)
    {
        var overflow = text.Overflow;
        text.Overflow = TextOverflow.Overflow;
        var fitted = MessageUtility.GetEllipsis(message, text, width, text.RectTransform.Height, ToastLines, true, "");
        text.Overflow = overflow;
        return fitted;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (toastInfo.Transform is RectTransform panel && dispAreaRect.Parent is RectTransform screen)
        {
            (restX, restY) = (dispAreaRect.AnchoredPosition.X, dispAreaRect.AnchoredPosition.Y);
            rest = (screen.Rect.YMax - (dispAreaRect.LocalPosition.Y + panel.LocalPosition.Y + panel.Rect.YMax), panel.Rect.Height);
            var left = dispAreaRect.LocalPosition.X + panel.LocalPosition.X + panel.Rect.XMin - screen.Rect.XMin;
            (restSides, screenSize) = ((left, left + panel.Rect.Width), screen.Rect.Size);
        }

        SetActive(toastInfo, false);
        buttonNoticeToast.ToastInteractable = false;
        buttonNoticeToast.closeToastAction = () => PlayCloseToast(false);
        LoadingManager.WillCapture += HideForCapture;
        LoadingManager.DidCapture += ShowAfterCapture;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FollowScreen(false);
        StandInLane(false);
    }

    protected override void OnDestroy()
    {
        LoadingManager.WillCapture -= HideForCapture;
        LoadingManager.DidCapture -= ShowAfterCapture;
        ToastLane.Release(this);
        base.OnDestroy();
    }

    /// <summary>
    /// A short message shown before this toast keeps its place: the toast stands below it until it has gone. A toast of the home's
    /// that the home was seen under goes away once a page opened over the home, such as its missions, hides it, rather than lie over
    /// the page's header; its notice waits in the bell's list.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (toastInfo.ActiveSelf && buttonNoticeToast.ToastInteractable)
        {
            var hidden = LaneAside.AllHidden;
            homeSeen |= hidden == false;
            if (hidden == true && homeSeen)
            {
                PlayCloseToast(false);
            }
        }
        else
        {
            homeSeen = false;
        }

        StandInLane(toastInfo.ActiveSelf);
    }

    /// <summary>Whether the screen that the toast belongs to has been seen while it shows.</summary>
    private bool homeSeen;

    /// <summary>A frozen picture of the screen is taken without the toast, which goes on above it: caught in it, it would stand twice.</summary>
    private void HideForCapture() => SetVisibleForCapture(false);

    private void ShowAfterCapture() => SetVisibleForCapture(true);

    private void SetVisibleForCapture(bool visible)
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = visible ? 1 : 0;
        }
    }

    private void StandInLane(bool showing)
    {
        var (drop, shift) = (0f, 0f);
        if (showing)
        {
            drop = ToastLane.Drop(this, rest.Top, rest.Height);
            var (away, aside) = AwayFromFrame(rest.Top + drop);
            drop += away + (away != 0 ? ToastLane.Drop(this, rest.Top + drop + away, rest.Height) : 0);
            var sides = SidesAtRest();
            shift = aside != 0 ? aside : LaneAside.Aside(rest.Top + drop, rest.Height, sides.Left, sides.Right, screenSize.X);
            ToastLane.Claim(this, rest.Top + drop, rest.Top + drop + rest.Height);
        }
        else
        {
            ToastLane.Release(this);
        }

        var at = new Vector2(restX + shift, restY - drop);
        if (dispAreaRect.AnchoredPosition != at)
        {
            dispAreaRect.AnchoredPosition = at;
        }
    }

    /// <summary>
    /// How much lower, and how far aside, the panel stands to keep clear of the dialog or popup on top, such as the home's app drawer
    /// or the wardrobe's list of costumes, by the rule that places a short message: in the lane beside a frame that keeps to one half
    /// of the screen, else below it if there is room, else above it, else under its first row. A frame beside the panel moves nothing.
    /// </summary>
    private (float Drop, float Shift) AwayFromFrame(float top)
    {
        var sides = SidesAtRest();
        if (DialogFrame.Topmost?.Span(overCanvases: true) is not { } frame || frame.Bottom <= top || frame.Top >= top + rest.Height
            || frame.Right <= sides.Left || frame.Left >= sides.Right)
        {
            return (0, 0);
        }

        // Beside the frame the panel is centred in the half that the frame leaves, wherever it stood at rest.
        var (inLane, shift) = ToastCommon.PlaceBar(top, new Vector2(sides.Right - sides.Left, rest.Height), screenSize, frame);
        if (shift != 0 && Math.Abs(inLane - (top + rest.Height)) < 0.5f)
        {
            return (0, shift - (((sides.Left + sides.Right) / 2) - (screenSize.X / 2)));
        }

        // Below or above the frame the panel keeps off the buttons still pressable beside it, as a bar of its own width does; it is
        // never put in the lane beside the frame there, where it could meet it.
        // Over the frame's body it keeps to its side, as at rest.
        var (end, moved) = ToastCommon.PlaceBar(top, new Vector2(sides.Right - sides.Left, rest.Height), screenSize, frame, beside: false, nearFrame: true);
        var clear = end - rest.Height >= frame.Bottom || end <= frame.Top;
        return (end - rest.Height - top, clear ? moved - (((sides.Left + sides.Right) / 2) - (screenSize.X / 2)) : 0);
    }

    /// <summary>The panel's sides as it stands at rest, counted from the screen's left, in the layout of the moment.</summary>
    private (float Left, float Right) SidesAtRest()
    {
        if (toastInfo.Transform is not RectTransform panel || dispAreaRect.Parent is not RectTransform screen)
        {
            return restSides;
        }

        var left = dispAreaRect.LocalPosition.X - (dispAreaRect.AnchoredPosition.X - restX) + panel.LocalPosition.X + panel.Rect.XMin - screen.Rect.XMin;
        return (left, left + panel.Rect.Width);
    }

    private void FollowScreen(bool follow)
    {
        if (follow && !isFollowingScreen)
        {
            ScreenManager.onChangeEvent += FitToScreen;
        }
        else if (!follow && isFollowingScreen)
        {
            ScreenManager.onChangeEvent -= FitToScreen;
        }

        isFollowingScreen = follow;
        if (follow)
        {
            FitToScreen();
        }
    }

    private void FitToScreen()
    {
        var inset = ScreenManager.IsPoartrait ? 0 : LandscapeInset;
        dispAreaRect.OffsetMin = dispAreaRect.OffsetMin with { X = inset };
        dispAreaRect.OffsetMax = dispAreaRect.OffsetMax with { X = -inset };
    }
}
