using MIRLAK.Common;

namespace RoomDate;

/// <summary>
/// Shows a room date's lines in its dialogue window: opens it, cuts a long text into pages that fit, and draws them one after another.
/// It never waits for the player; the line commands pace the lines.
/// </summary>
public class Message
{
    public const string EscapedLineBreak = "\\n";

    private const float BigScale = 1.2f;
    private const float SmallScale = 0.8f;

    /// <summary>What the size tags start from: the font size of the last window.</summary>
    public static int messageFontSize = 32;

    public bool isVideo;

    private readonly RoomDateSerifUI? messageBox;
    private readonly Main? main;
    private readonly MenuManager? menu;
    private bool bIn;

    public Message(Main? main, RoomDateSerifUI? messageBox)
    {
        (this.main, this.messageBox) = (main, messageBox);
        if (messageBox != null)
        {
            messageFontSize = (int)messageBox.MessageFontSize;
        }

        menu = main?.PlaySetting?.menuManager;
        if (messageBox != null)
        {
            messageBox.Initialize();

            // Taps go through the window to the room beneath.
            Array.ForEach(messageBox.GetComponentsInChildren<Graphic>(includeInactive: true), graphic => graphic.RaycastTarget = false);
        }
    }

    private bool IsAborted => main is { IsCommandAbort: true };

    public void Disable()
    {
        bIn = false;
        BehaviourBase.SetActive(messageBox, false);
    }

    /// <summary>Shows or hides the mark that says a tap goes on, on the line on show; a closed window shows none.</summary>
    public void ShowNext(bool isShown) => messageBox?.ShowNext(isShown);

    public IEnumerator Out()
    {
        if (messageBox != null)
        {
            yield return messageBox.Out();
        }

        bIn = false;
        Disable();
    }

    /// <summary>With <paramref name="bCloseWindow"/>, the next line opens the window again with its animation.</summary>
    public IEnumerator PlayMessage(
        string name, string text, Action<int>? onMessageStart, Action? onMessageFinish,
        bool bWaitVoice, bool bNextSelect, bool bPlayTapSe, bool bCloseWindow)
    {
        if (messageBox == null)
        {
            yield break;
        }

        text = ReplaceSizeTag(text.Replace(EscapedLineBreak, "\n"));
        var pages = Paginate(messageBox, text);
        for (var page = 0; page < pages.Count; page++)
        {
            if (IsAborted)
            {
                yield break;
            }

            // Every page ends its lines with a line feed; a last one would count as a fourth line, and best fit would shrink the text for it.
            var isLast = page == pages.Count - 1;
            yield return _PlayMessage(page, WithoutLastBreak(pages[page]), name, onMessageStart, onMessageFinish, isLast && bCloseWindow);
        }
    }

    private List<string> Paginate(RoomDateSerifUI box, string text)
    {
        var label = box.MessageLabel;
        var wrap = label?.Wrap ?? true;
        label?.Text = "";
        if (!isVideo)
        {
            label?.BestFit = false;
        }

        // A call's bubble grows with its line, so it is never cut.
        var pages = isVideo
            ? [text]
            : MessageUtility.GetNewPageMessage(text, label, box.MessageLabelSize.X, box.MessageLabelSize.Y, box.MessageLineCount);
        if (isVideo)
        {
            label?.Wrap = wrap;
        }
        else
        {
            label?.BestFit = true;
        }

        return pages;
    }

    private IEnumerator _PlayMessage(int index, string text, string name, Action<int>? onMessageStart, Action? onMessageFinish, bool bClose)
    {
        messageBox!.SceneObject.SetActive(true);
        messageBox.DrawName = name;
        if (!bIn)
        {
            yield return messageBox.In();
            bIn = true;
        }

        menu?.IsClick = false;
        onMessageStart?.Invoke(index);
        if (RoomDateCoroutineManager.Instance is { } host)
        {
            yield return host.StartRoutine(messageBox.DrawMessageCo(text));
        }
        else
        {
            yield return messageBox.DrawMessageCo(text);
        }

        onMessageFinish?.Invoke();
        if (bClose)
        {
            bIn = false;
        }
    }

    public static string ReplaceSizeTag(string text) => text
        .Replace("<big>", $"<size={(int)(messageFontSize * BigScale)}>")
        .Replace("<small>", $"<size={(int)(messageFontSize * SmallScale)}>")
        .Replace("</big>", "</size>")
        .Replace("</small>", "</size>");

    public static string[] SplitMessage(string? text) => MIRLAK.Adv.Message.SplitMessage(text);

    public static string ReplaceCallName(int charaNo, string text) => MIRLAK.Adv.Message.ReplaceCallName(charaNo, text);

    public static string ReplaceName(string text) => MIRLAK.Adv.Message.ReplaceName(text);

    /// <summary>A line wholly in parentheses is a thought, set in italics.</summary>
    public static string ChangePsychological(string text, ref FrameType frameType)
    {
        var story = MIRLAK.Adv.FrameType.Normal;
        var changed = MIRLAK.Adv.Message.ChangePsychological(text, ref story);
        if (story == MIRLAK.Adv.FrameType.Psychological)
        {
            frameType = FrameType.Psychological;
        }

        return changed;
    }

    private static string WithoutLastBreak(string text) => text is [.. var kept, '\n'] ? kept : text;
}
