using EngineUtil.Animation;
using MIRLAK.Adv;
using UI;
using WholeInput;

namespace MIRLAK.SceneTouch.UI;

/// <summary>The message window of the whole game: a name plate, and text that is typed out page by page.</summary>
public partial class TouchMessageBoxUI : UIBase
{
    public Func<bool>? IsTouch;
    public Action? EnterProc;
    public Action? ExitProc;
    public Action? buttonMessageAction;
    public int charsPerSecond = 60;
    public bool AutoMessageReset = true;

    [Bound] public EmojiText? messageLabel;

    private readonly List<string> drawMessages = [];

    [Bound] private Image? iconMessage;
    [Bound] private PushButton? buttonMessage;
    [Bound] private SceneObject? nameObj;
    [Bound] private Label? nameLabel;
    [Bound] private SceneObject? messageEndMark;
    [Bound] private Image? imageEndMark;
    [Bound] private Label? imageEndMarkText;
    [Bound] private Image? WidMessage;
    [Bound] private AnimationInOut? animationInOut;
    [Bound] private Sprite[] messageHomeSprites = [];
    [Bound] private Sprite[] messageNormalSprites = [];
    [Bound] private Sprite[] messagePsychologicalSprites = [];
    [Bound] private Sprite[] messageShoutSprites = [];
    [Bound] private Sprite? messageMessageDirectionSprite;
    [Bound] private float WaitTimeToAutoNextMessageDefault = 3;

    private bool isPrepared;
    private Color messageTextColorOrig = Color.White;
    private Color endMarkColorOrig = Color.White;
    private string drawName = "";
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 At)? namePlateAsLaidOut;

    public enum SpriteKind
    {
        Center = 0,
        Right = 1,
        Left = 2,
        Multi = 3,
        Outside = 4,
    }

    public bool IsAnimationPlaying => animationInOut != null && animationInOut.IsPlaying;

    /// <summary>True after a completed fade in, false after a completed fade out.</summary>
    public bool IsActiveView { get; private set; }

    /// <summary>The label's size before it was widened; pages are broken to fit this.</summary>
    public Vector2 MessageLabelSize { get; set; }

    public int MessageLineCount { get; set; } = 3;

    public bool IsPlayMessageSound { get; set; } = true;

    public EmojiText? MessageLabel => messageLabel;

    public float MessageFontSize => messageLabel?.FontSize ?? 0;

    /// <summary>Adds a message to the queue.</summary>
    public string DrawMessage
    {
        set => drawMessages.Add(value.Replace("\\n", "\n"));
    }

    /// <summary>The queue; setting it adds to it.</summary>
    public string[] DrawMessages
    {
        get => [.. drawMessages];
        set => Array.ForEach(value, message => DrawMessage = message);
    }

    public string DrawName
    {
        set
        {
            drawName = value;
            UpdateNameText();
        }
    }

    public static bool IsGoNextMessage_Default() => MultiInputSystem.GetTouchInfo() == MultiInputSystem.MultiTouchInfo.ENDED;

    public void Initialize()
    {
        SetText(messageLabel, "");
        SetText(nameLabel, "");
        IsTouch = IsGoNextMessage_Default;
    }

    public void UpdateNameText()
    {
        SetText(nameLabel, drawName);
        SetActive(nameObj, !string.IsNullOrEmpty(drawName));
    }

    public void ResetMessage()
    {
        SetText(messageLabel, "");
        messageLabel?.ClearImage();
        StopCoroutineEndMark();
    }

    public void ResetDrawMessages()
    {
        drawMessages.Clear();
        ResetMessage();
    }

    public void StartCoroutineEndMark() => SetActive(messageEndMark, true);

    public void StopCoroutineEndMark() => SetActive(messageEndMark, false);

    public IEnumerator FadeInMessageBox(float speed = 1) => Fade(isIn: true, speed);

    public IEnumerator FadeOutMessageBox(float speed = 1) => Fade(isIn: false, speed);

    public void SetFrameType(FrameType frameType, SpriteKind spriteKind)
    {
        Prepare();
        var isDirection = frameType == FrameType.StageDirection;
        SetColor(messageLabel, isDirection ? Color.White : messageTextColorOrig);
        SetColor(imageEndMark, isDirection ? Color.White : endMarkColorOrig);
        var frame = frameType switch
        {
            FrameType.Normal => messageNormalSprites.ElementAtOrDefault((int)spriteKind),
            FrameType.Psychological => messagePsychologicalSprites.ElementAtOrDefault((int)spriteKind),
            FrameType.Shout => messageShoutSprites.ElementAtOrDefault((int)spriteKind),
            FrameType.StageDirection => messageMessageDirectionSprite,
            _ => null,
        };
        if (frame != null)
        {
            SetSprite(iconMessage, frame);
        }

        PlaceNamePlate(isDirection ? SpriteKind.Center : spriteKind);
    }

    public void SetHomeFrameType(bool isMovieStillHome)
    {
        Prepare();
        if (messageHomeSprites is [var normal, var still, ..])
        {
            SetSprite(WidMessage, isMovieStillHome ? still : normal);
        }

        SetColor(messageLabel, isMovieStillHome ? Color.White : messageTextColorOrig);
        SetColor(imageEndMarkText, isMovieStillHome ? Color.White : endMarkColorOrig);
    }

    public void SetEnableNameBgRaycast(bool enable) => SetRaycastTarget(Get<Image>("Name"), enable);

    protected override void OnCreate()
    {
        base.OnCreate();
        Prepare();
        SetButtonListener(buttonMessage, () => buttonMessageAction?.Invoke());
        WaitTimeToAutoNextMessage = WaitTimeToAutoNextMessageDefault;
    }

    protected override void OnEnable() => UpdateNameText();

    protected override void OnDisable()
    {
        if (AutoMessageReset)
        {
            ResetDrawMessages();
            IsMessaging = false;
        }
    }

    /// <summary>
    /// The name plate stands over the side of the speaker, as the frame's tail does: mirrored to the right edge for a speaker on the
    /// right, where it stands as laid out for anyone else.
    /// </summary>
    private void PlaceNamePlate(SpriteKind spriteKind)
    {
        if (nameObj?.Transform is not RectTransform plate)
        {
            return;
        }

        namePlateAsLaidOut ??= (plate.AnchorMin, plate.AnchorMax, plate.Pivot, plate.AnchoredPosition);
        var (min, max, pivot, at) = namePlateAsLaidOut.Value;
        if (spriteKind == SpriteKind.Right)
        {
            (min, max) = (new Vector2(1 - max.X, min.Y), new Vector2(1 - min.X, max.Y));
            (pivot, at) = (new Vector2(1 - pivot.X, pivot.Y), new Vector2(-at.X, at.Y));
        }

        (plate.AnchorMin, plate.AnchorMax, plate.Pivot, plate.AnchoredPosition) = (min, max, pivot, at);
    }

    /// <summary>Notes the template's looks. A box that starts hidden is given its frame before it is created.</summary>
    private void Prepare()
    {
        if (isPrepared)
        {
            return;
        }

        isPrepared = true;
        endMarkColorOrig = imageEndMark?.Color ?? imageEndMarkText?.Color ?? Color.White;
        if (messageLabel == null)
        {
            return;
        }

        // One letter of slack lets punctuation hang past the end of a line instead of wrapping.
        var rect = messageLabel.RectTransform;
        MessageLabelSize = rect.Rect.Size;
        rect.SizeDelta += new Vector2(MessageFontSize, 0);
        rect.AnchoredPosition += new Vector2(MessageFontSize * rect.Pivot.X, 0);
        messageTextColorOrig = messageLabel.Color;
    }

    private IEnumerator Fade(bool isIn, float speed)
    {
        if (animationInOut == null)
        {
            yield break;
        }

        if (animationInOut.IsPlaying)
        {
            animationInOut.Stop();
        }

        // A fade that a later one replaces is never told that it has finished, and this one goes on all the same.
        var fade = isIn ? animationInOut.In(speed: speed) : animationInOut.Out(speed: speed);
        yield return fade.EndedOrReplaced;

        // A box hidden halfway in has to fade in again.
        IsActiveView = isIn && IsActiveAndEnabled;
    }
}
