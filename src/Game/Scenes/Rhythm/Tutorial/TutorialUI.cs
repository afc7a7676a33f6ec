using MIRLAK.Tutorial;

namespace RhythmGame.UI;

/// <summary>The overlay of a tutorial battle: its words, banners and arrows.</summary>
public sealed class TutorialUI : Behaviour
{
    private const string FadeInAnimationName = "Tutorial_RhythmGame_In";
    private const string FadeOutAnimationName = "Tutorial_RhythmGame_Out";

    [Bound] private SceneObject imageTapAreaRight = null!;
    [Bound] private SceneObject imageTapAreaLeft = null!;
    [Bound] private ClipPlayer animationAutoPlay = null!;
    [Bound] private ClipPlayer animationManualPlay = null!;
    [Bound] private Arrow arrowRight = null!;
    [Bound] private Arrow arrowLeft = null!;
    [Bound] private Message messageWindow = null!;
    [Bound] private PushButton buttonSkip = null!;

    private Routine? coroutineMessage;
    private bool isOpenedAutoPlayMessage;
    private bool isOpenedManualPlayMessage;

    // A window closed already would play its way out once more, a flash of the last lesson as the player takes over.
    private bool isShownMessage;

    public enum ArrowDir
    {
        Right = 0,
        Left = 1,
    }

    public Arrow ArrowRight => arrowRight;

    public Arrow ArrowLeft => arrowLeft;

    public PushButton SkipButton => buttonSkip;

    public RectTransform RectMessageWindow => messageWindow.RectMessageWindow;

    public void FadeInAutoPlayAnimation() => Fade(animationAutoPlay, ref isOpenedAutoPlayMessage, true);

    public void FadeOutAutoPlayAnimation() => Fade(animationAutoPlay, ref isOpenedAutoPlayMessage, false);

    public void FadeInManualPlayAnimation() => Fade(animationManualPlay, ref isOpenedManualPlayMessage, true);

    public void FadeOutManualPlayAnimation() => Fade(animationManualPlay, ref isOpenedManualPlayMessage, false);

    /// <summary>
    /// Lays the lessons' lit halves and arrows over the lanes' buttons where the settings put them: side by side, as drawn, or the upper
    /// lane's over the upper half of the screen and the lower lane's under it, their pads both at the left.
    /// </summary>
    public void FollowLaneButtons(bool sideBySide)
    {
        if (sideBySide)
        {
            return;
        }

        Span(imageTapAreaLeft, new Vector2(0, 0.5f), Vector2.One);
        Span(imageTapAreaRight, Vector2.Zero, new Vector2(1, 0.5f));
        Pin(arrowLeft, new Vector2(0, 0.5f));
        Pin(arrowRight, Vector2.Zero);

        static void Span(SceneObject area, Vector2 min, Vector2 max)
        {
            var rect = (RectTransform)area.Transform;
            (rect.AnchorMin, rect.AnchorMax) = (min, max);
        }

        static void Pin(Arrow arrow, Vector2 anchor)
        {
            if (arrow.Transform.Parent is RectTransform holder)
            {
                var at = holder.AnchoredPosition;
                holder.AnchorMin = holder.AnchorMax = anchor;
                holder.AnchoredPosition = new Vector2(MathF.Abs(at.X), at.Y);
            }
        }
    }

    public void PlayMessage(string msg)
    {
        messageWindow.SceneObject.SetActive(true);
        messageWindow.Pos = Message.Position.Bottom;
        StopMessageCoroutine();
        isShownMessage = true;
        coroutineMessage = StartRoutine(messageWindow.Open(msg));
    }

    public void FadeOutMessage()
    {
        if (!isShownMessage)
        {
            return;
        }

        StopMessageCoroutine();
        isShownMessage = false;
        coroutineMessage = messageWindow.SceneObject.ActiveSelf ? StartRoutine(messageWindow.Close()) : null;
    }

    public void StopMessageCoroutine() => StopRoutine(coroutineMessage);

    public void SetEnableTapInfoObjects(ArrowDir dir, bool enable)
    {
        var (arrow, area) = dir == ArrowDir.Right ? (arrowRight, imageTapAreaRight) : (arrowLeft, imageTapAreaLeft);
        arrow.SceneObject.SetActive(enable);
        area.SetActive(enable);
        if (enable)
        {
            arrow.SetDir(MIRLAK.Tutorial.ArrowDir.Neutral);
            arrow.SetAnimation(ArrowAnimationKey.Wait);
        }
    }

    private static void Fade(ClipPlayer banner, ref bool isOpened, bool open)
    {
        if (isOpened != open)
        {
            isOpened = open;
            banner.ShowAndPlay(true, open ? FadeInAnimationName : FadeOutAnimationName);
        }
    }
}
