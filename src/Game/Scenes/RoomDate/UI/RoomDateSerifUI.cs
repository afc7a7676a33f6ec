using MIRLAK;
using MIRLAK.Modal;

namespace RoomDate;

/// <summary>
/// The dialogue window of a room date: a name plate and a message that shows a whole page at once. It neither pages nor waits for a
/// tap: the message driver cuts the pages and paces them. A line without a speaker is narration, drawn light on a dark frame as the
/// stories draw theirs.
/// </summary>
public class RoomDateSerifUI : UIBase
{
    public const string InClip = "Serif_Win_In";
    public const string OutClip = "Serif_Win_Out";

    private const int LinesPerPage = 3;

    // A call has no name plate: the speaker's name leads the line in the plate's colour, so that it reads as who speaks and not as words.
    private const string SpeakerFormat = "<b><color=#7A3E78>{0}</color></b>";

    [Bound] private Label? messageText;
    [Bound] private Label? nameText;
    [Bound] private ClipPlayer? anim;
    [Bound] private RectTransform? size;
    [Bound] private SceneObject? speechFrame;
    [Bound] private SceneObject? narrationFrame;
    [Bound] private SceneObject? nextMark;

    /// <summary>Writes the speaker's name in front of the message, as a call does.</summary>
    public bool isTextAddName;

    private Routine? msgCoroutine;
    private string nameStr = "";
    private Color? speechTextColor;

    public Vector2 MessageLabelSize { get; private set; }

    public int MessageLineCount { get; private set; }

    public float MessageFontSize => messageText != null ? messageText.FontSize : 0;

    public Label? MessageLabel => messageText;

    public string DrawName
    {
        set
        {
            SetText(nameText, value);
            nameStr = value;

            // A narration has no speaker, and an empty plate would be a blank badge on the window.
            if (nameText != null && nameText.Transform.Parent is { } plate && plate != Transform)
            {
                plate.SceneObject.SetActive(!string.IsNullOrEmpty(value));
            }

            IsNarration = string.IsNullOrEmpty(value) && narrationFrame != null;
            SetActive(narrationFrame, IsNarration);
            SetActive(speechFrame, !IsNarration);
            if (messageText != null)
            {
                speechTextColor ??= messageText.Color;
                messageText.Color = IsNarration ? Color.White : speechTextColor.Value;
            }
        }
    }

    /// <summary>The page on show has no speaker and is drawn as narration.</summary>
    public bool IsNarration { get; private set; }

    public void Initialize()
    {
        MessageLineCount = LinesPerPage;
        if (messageText != null)
        {
            messageText.Text = "";
            MessageLabelSize = (size ?? messageText.RectTransform).Rect.Size;
        }

        SetText(nameText, "");
    }

    public IEnumerator In()
    {
        if (anim == null)
        {
            yield break;
        }

        if (anim.SceneObject.ActiveInHierarchy)
        {
            anim.Play(InClip);
            yield return new WaitWhile(() => anim != null && anim.IsPlayingClip(InClip));
            yield break;
        }

        // Hidden, it cannot play; it still takes the clip's time, so that the lines keep their pace.
        var length = anim[InClip]?.Length ?? 0;
        for (var waited = 0f; waited < length; waited += Time.Delta)
        {
            yield return null;
        }
    }

    /// <summary>Shows the mark that a tap goes on while the window is open and not leaving.</summary>
    public void ShowNext(bool isShown)
    {
        var shown = isShown && SceneObject.ActiveInHierarchy && !(anim != null && anim.IsPlayingClip(OutClip));
        if (nextMark != null && nextMark.ActiveSelf != shown)
        {
            nextMark.SetActive(shown);
        }
    }

    public IEnumerator Out()
    {
        ShowNext(false);
        StopMessage();
        if (anim != null && anim.SceneObject.ActiveInHierarchy)
        {
            anim.Play(OutClip);
            yield return new WaitWhile(() => anim != null && anim.IsPlayingClip(OutClip));
        }
    }

    public IEnumerator SetActive(bool isActive)
    {
        var isOpen = SceneObject.ActiveSelf;
        if (isActive)
        {
            if (!isOpen)
            {
                SceneObject.SetActive(true);
                anim?.Play(InClip);
            }

            yield break;
        }

        if (!isOpen)
        {
            yield break;
        }

        StopMessage();
        if (anim != null)
        {
            anim.Play(OutClip);
            yield return new WaitWhile(() => anim != null && anim.IsPlayingClip(OutClip));
        }

        SceneObject.SetActive(false);
    }

    public void SetActiveOff()
    {
        if (SceneObject.ActiveSelf)
        {
            StopMessage();
            SceneObject.SetActive(false);
        }
    }

    public void DrawMessage(string msg) => StartPage(msg);

    public IEnumerator DrawMessageCo(string msg)
    {
        if (StartPage(msg) is { } page)
        {
            yield return page;
        }
    }

    /// <summary>The page is drawn on the sound manager, which outlives the window being switched off in the meantime.</summary>
    private Routine? StartPage(string msg)
    {
        ShowNext(false);
        StopMessage();
        if (messageText == null || string.IsNullOrEmpty(msg))
        {
            SceneObject.SetActive(false);
            return null;
        }

        msgCoroutine = CueSoundManager.RoutineHost.StartRoutine(DrawPage(msg));
        return msgCoroutine;
    }

    private IEnumerator DrawPage(string msg)
    {
        var text = msg.Replace("\\n", "\n");
        if (text.Length > 0 && messageText != null)
        {
            messageText.Text = "";
            messageText.Text = isTextAddName && !string.IsNullOrEmpty(nameStr) ? DialogText.Format("ROOMDATE_CALL_SPEAKER_LINE", Speaker(nameStr), text) : text;
        }

        msgCoroutine = null;
        yield break;
    }

    private static string Speaker(string name) => string.IsNullOrEmpty(name) ? "" : string.Format(SpeakerFormat, name);

    private void StopMessage()
    {
        msgCoroutine?.Host.StopRoutine(msgCoroutine);
        msgCoroutine = null;
    }
}
