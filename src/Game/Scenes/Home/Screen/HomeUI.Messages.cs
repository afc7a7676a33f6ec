/*
 * Shows the character's lines in message boxes, with fading, paging and skipping. For the Main
 * page, callers fill the boxes with SetMessageBoxText and SetMessageBoxName and then call
 * DrawMessage, which makes the first of messageBoxes the current target; the fades and
 * IsDisplayMessageBox work on that target. PlayAppEditMessage uses the separate messageBoxUI and
 * brings its own name and text. Both ways set isPlayMessaging, which IsPlayMessaging reports.
 */
using MIRLAK.SceneTouch.UI;

namespace MIRLAK.SceneHome.UI;

// The boxes in which the home character speaks: on the Main page, and while the apps are being rearranged.
public sealed partial class HomeUI
{
    private const int messageLineMax = 3;
    private const float MessageFadeSpeed = 1;
    private const float RemarkSeconds = 1.5f;

    [Bound] private TouchMessageBoxUI[] messageBoxes = [];
    [Bound] private TouchMessageBoxUI? messageBoxUI;

    /// <summary>
    /// Null until the first _DrawMessage has picked a box; until then the fades end at once and
    /// IsDisplayMessageBox is false.
    /// </summary>
    private TouchMessageBoxUI? currentTargetMessageBox;
    private Routine? routineDrawMessage;
    private bool isSkipMainMsg;
    private bool isSkipAppEditMsg;
    private bool isPlayMessaging;

    public static bool IsPlayMessaging => instance?.isPlayMessaging == true;

    /// <summary>
    /// Reaches the boxes in messageBoxes only; messageBoxUI gets its text in Remark.
    /// </summary>
    public static void SetMessageBoxText(string[] msgs) => ForEachMessageBox(box => box.DrawMessages = msgs);

    public static void SetMessageBoxName(string name) => ForEachMessageBox(box => box.DrawName = name);

    public static void ResetMessages() => ForEachMessageBox(box => box.ResetDrawMessages());

    public static void DrawMessage(bool autoPage, Action? msgStartAction = null, Action? msgEndAction = null)
    {
        if (instance is { } home)
        {
            // A new line replaces the one in progress, so that two routines do not draw into the
            // same box.
            home.StopRoutine(home.routineDrawMessage);
            home.routineDrawMessage = home.StartRoutine(home._DrawMessage(autoPage, msgStartAction, msgEndAction));
        }
    }

    public static IEnumerator PlayMessageBoxFadeIn()
    {
        if (instance?.currentTargetMessageBox is not { } box)
        {
            yield break;
        }

        SetActive(box, true);
        if (!box.IsActiveView)
        {
            // A box already in motion is waited for, not given a second animation on top.
            yield return box.IsAnimationPlaying ? new WaitWhile(() => box.IsAnimationPlaying) : box.FadeInMessageBox(MessageFadeSpeed);
        }
    }

    public static IEnumerator PlayMessageBoxFadeOut()
    {
        if (instance?.currentTargetMessageBox is not { } box)
        {
            yield break;
        }

        if (box.IsActiveView)
        {
            yield return box.IsAnimationPlaying ? new WaitWhile(() => box.IsAnimationPlaying) : box.FadeOutMessageBox(MessageFadeSpeed);
        }

        // Comes after the wait, since switching the box off earlier would cut the fade short.
        SetActive(box, false);
    }

    public static Routine? CloseMessages() => instance?.StartRoutine(PlayMessageBoxFadeOut());

    /// <summary>Where the character's lines show, in each of the boxes that may say them; a box shows only while it speaks.</summary>
    public static RectTransform?[] CharacterLineRects =>
        instance == null ? [] : [.. instance.messageBoxes.Select(box => box?.RectTransform), instance.messageBoxUI?.RectTransform];

    /// <summary>
    /// False during a fade as well, so true means that the box stands fully still on the screen.
    /// </summary>
    public static bool IsDisplayMessageBox() => instance?.currentTargetMessageBox is { IsAnimationPlaying: false, SceneObject.ActiveSelf: true };

    public static void PlayAppEditMessage(string charaName, string[] msg, bool playFadeOut, Func<bool>? waitEndedMsg)
    {
        if (instance?.messageBoxUI is { } box)
        {
            instance.StartRoutine(instance.Remark(box, charaName, msg, playFadeOut, waitEndedMsg));
        }
    }

    private static void ForEachMessageBox(Action<TouchMessageBoxUI> action) => Array.ForEach(instance?.messageBoxes ?? [], action);

    /// <summary>
    /// Reads and clears in one step, so that one press skips once: a request that is true returns
    /// true and is left false, and the next call returns false.
    /// </summary>
    private static bool Consume(ref bool request)
    {
        (var wasMade, request) = (request, false);
        return wasMade;
    }

    private void InitializeMessageBoxes()
    {
        foreach (var box in messageBoxes)
        {
            box.AutoMessageReset = false;
            box.Initialize();
            box.IsPlayMessageSound = false;
            box.MessageLineCount = messageLineMax;
            // The box asks through IsTouch whether to skip, and its own button makes the request
            // through RequestSkip.
            box.IsTouch = () => Consume(ref isSkipMainMsg);
            box.buttonMessageAction = () => RequestSkip(box);
            SetActive(box, false);
        }

        messageBoxUI?.MessageLineCount = messageLineMax;
        messageBoxUI?.IsTouch = () => Consume(ref isSkipAppEditMsg);
    }

    /// <summary>
    /// A press counts only while a line is being spoken; otherwise it would linger and skip the
    /// start of the next line. The |= keeps a request that has not been consumed yet.
    /// </summary>
    private void RequestSkip(TouchMessageBoxUI? box) => isSkipMainMsg |= box?.IsMessaging == true || isPlayMessaging;

    private IEnumerator _DrawMessage(bool autoPage, Action? msgStartAction, Action? msgEndAction)
    {
        SetActiveUI(UINumber.MESSAGEBOX, false);
        currentTargetMessageBox = messageBoxes.FirstOrDefault();
        if (currentTargetMessageBox is not { } box)
        {
            yield break;
        }

        box.EnterProc = () => SetMessaging(true, msgStartAction);
        box.ExitProc = () => SetMessaging(false, msgEndAction);
        // A routine that DrawMessage stopped midway may not have reached its ExitProc, so both
        // flags are cleared before the new line.
        isSkipMainMsg = isPlayMessaging = false;
        box.ResetMessage();
        // Not waited for: the fade runs beside the drawing, which starts one frame later.
        StartRoutine(PlayMessageBoxFadeIn());
        yield return null;
        yield return box.DrawMessageProc(autoPage, null, bDrawEndMark: true, bDrawLastEndMark: true);

        void SetMessaging(bool isPlaying, Action? then)
        {
            // Set before the callback, so that a callback asking IsPlayMessaging gets the new
            // state.
            isPlayMessaging = isPlaying;
            then?.Invoke();
        }
    }

    private IEnumerator Remark(TouchMessageBoxUI box, string charaName, string[] msg, bool playFadeOut, Func<bool>? waitEndedMsg)
    {
        isPlayMessaging = true;
        box.ResetDrawMessages();
        box.DrawMessages = msg;
        box.DrawName = charaName;
        SetActive(box, true);
        yield return box.FadeInMessageBox(MessageFadeSpeed);
        yield return box.DrawMessageProc(bAutoNewPage: false, null, bDrawEndMark: true, bDrawLastEndMark: true);
        // Without a condition the finished text stays for 1.5 seconds. With one it stays as long
        // as the function returns true, so the function must turn false for the remark to end.
        yield return waitEndedMsg is null ? new WaitForSeconds(RemarkSeconds) : new WaitWhile(waitEndedMsg);
        // Without the fade the box is left on the screen with its last text.
        if (playFadeOut)
        {
            yield return box.FadeOutMessageBox(MessageFadeSpeed);
        }

        // Cleared only here, so IsPlayMessaging covers both fades and the wait, not just the
        // drawing of the text.
        isPlayMessaging = false;
    }
}
