using MIRLAK.Common;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneTouch.UI;

// Typing the queue out, and waiting between its pages.
public partial class TouchMessageBoxUI
{
    private const char NoBreakSpace = '\u00A0';

    /// <summary>A page is being typed.</summary>
    public bool IsMessaging { get; set; }

    /// <summary>From the start to the end of a run.</summary>
    public bool IsPlayMessage { get; set; }

    public bool IsPlayTapSound { get; set; } = true;

    public bool IsAutoNextMessage { get; set; }

    public float WaitTimeToAutoNextMessage { get; set; }

    /// <summary>
    /// Holds the run at its next wait, for as long as the flow that set it runs or until it is cleared: a dialog or an app that stopped
    /// it and ends without clearing it lets the message go on.
    /// </summary>
    public bool IsStopDrawMessageCoroutine
    {
        get => stopped is { IsHeld: true };
        set => (stopped ??= new HeldSwitch("A message box's lines, stopped", () => { })).Set(value, skipping: typeof(TouchMessageBoxUI));
    }

    /// <summary>The next page waits for the voice to end.</summary>
    public bool IsEndVoiceNextMessage { get; set; }

    private bool IsTapped => IsTouch?.Invoke() == true;

    private HeldSwitch? stopped;

    /// <summary>Shows the queued messages, and leaves them queued.</summary>
    /// <param name="msgBeginEvent">An action for each message, run before each of its pages.</param>
    public IEnumerator DrawMessageProc(bool bAutoNewPage, List<Action?>? msgBeginEvent, bool bDrawEndMark, bool bDrawLastEndMark)
    {
        if (drawMessages.Count == 0)
        {
            ExitProc?.Invoke();
            yield break;
        }

        IsPlayMessage = true;
        EnterProc?.Invoke();
        StopCoroutineEndMark();
        var pages = drawMessages.SelectMany((message, i) => PagesOf(message, bAutoNewPage).Select(page => (Message: i, Text: page))).ToList();
        foreach (var (index, page) in pages.Index())
        {
            if (page.Message < msgBeginEvent?.Count)
            {
                while (IsStopDrawMessageCoroutine)
                {
                    yield return null;
                }

                msgBeginEvent[page.Message]?.Invoke();
            }

            foreach (var frame in Type(WithoutIndents(page.Text)))
            {
                yield return frame;
            }

            var isFinal = index == pages.Count - 1;
            SetActive(messageEndMark, bDrawEndMark && (bDrawLastEndMark || !isFinal));
            if (!isFinal)
            {
                yield return WaitNextPage();
            }
        }

        ExitProc?.Invoke();
        IsPlayMessage = false;
    }

    private static string WithoutIndents(string page) =>
        page.Replace($"\n{NoBreakSpace}", "\n") is var text && text.StartsWith(NoBreakSpace) ? text[1..] : text;

    private List<string> PagesOf(string message, bool bAutoNewPage) => bAutoNewPage
        ? MessageUtility.GetNewPageMessage([message], messageLabel, MessageLabelSize.X, MessageLabelSize.Y, MessageLineCount)
        : [message];

    private IEnumerable Type(string page)
    {
        var length = RevealText.CalcMessageLength(page);
        var drawIndexCount = 0;
        var drawTimeCount = Time.Unscaled;
        ResetMessage();
        IsMessaging = true;
        while (!IsTapped)
        {
            charsPerSecond = Math.Max(1, charsPerSecond);
            for (; drawIndexCount < length && drawTimeCount <= Time.Unscaled; drawIndexCount++)
            {
                drawTimeCount += 1f / charsPerSecond;
            }

            SetText(messageLabel, RevealText.CreateDrawMessage(page, drawIndexCount));
            if (drawIndexCount >= length)
            {
                IsMessaging = false;
                yield break;
            }

            yield return null;
        }

        SetText(messageLabel, page);
        PlayTapSound();
        IsMessaging = false;

        // The same tap must not also turn the page.
        yield return null;
    }

    private IEnumerator WaitNextPage()
    {
        for (var waited = 0f; !MayTurnPage(waited); waited += IsStopDrawMessageCoroutine ? 0 : Time.Delta)
        {
            yield return null;
        }

        while (IsStopDrawMessageCoroutine)
        {
            yield return null;
        }

        PlayTapSound();
        StopCoroutineEndMark();
        yield return null;
    }

    private bool MayTurnPage(float waited)
    {
        if (!IsAutoNextMessage && !IsEndVoiceNextMessage)
        {
            return IsTapped;
        }

        var hasVoiceEnded = !IsEndVoiceNextMessage || !Sound.Manager.isPlayVoice();
        var hasWaited = !IsAutoNextMessage || waited >= WaitTimeToAutoNextMessage;
        return !IsStopDrawMessageCoroutine && ((hasVoiceEnded && hasWaited) || IsTapped);
    }

    private void PlayTapSound()
    {
        if (IsPlayTapSound)
        {
            SePlayer.PlaySE(SeId.Tap);
        }
    }
}
