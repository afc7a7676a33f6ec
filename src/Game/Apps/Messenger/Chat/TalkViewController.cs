using MIRLAK.Network;
using UI;
using MIRLAK.Adv;
using MIRLAK.Adv.Data;
using MIRLAK.Common;
using MIRLAK.Network.Response;

namespace MIRLAK.Chat.Room;

/// <summary>The scrolling log of a chat: its bubbles with their writing bubbles and read marks, the reply form and the media viewer.</summary>
public sealed partial class TalkViewController : UIBase
{
    /// <summary>The pause after each post of a chat but the first.</summary>
    public const float AfterSpeechWaitSec = 1.5f;

    /// <summary>How far the log is pulled down for the marker of earlier chats to show whole.</summary>
    public const float HistoryUpdateHeight = 128;

    /// <summary>The height of the reply form: the most the log is pushed up when it comes in.</summary>
    private const float selectScrollMax = 228;

    [Bound] private RectTransform? transTalkList;
    [Bound] private ScrollView? scrollRect;
    [Bound] private PointerRelay? eventTrigger;
    [Bound] private InputForm? inputForm;
    [Bound] private SceneObject? messageLeftTemplate;
    [Bound] private SceneObject? messageRightTemplate;
    [Bound] private SceneObject? messageStageDirectionTemplate;
    [Bound] private SceneObject? separatorTemplate;
    [Bound] private PointerRelay? eventTriggerOut;
    [Bound] private Graphic? graphicOut;
    [Bound] private SceneObject? goWritingOutside;
    [Bound] private CanvasGroup? cgLoading;
    [Bound] private CanvasGroup? canvasGroup;
    [Bound] private PhoneButton? buttonPhone;
    [Bound] private SceneObject? goSubtitleRoot;
    [Bound] private Label? textSubTitle;

    private readonly List<TalkItemBase> items = [];
    private Sns? snsData;
    private Func<FullScreenViewMediaController?>? createMoveRoot;
    private float selectMoveY;
    private Routine? coWritingOutsideDeactiver;

    public Action? DidRestore { get; set; }

    public Action? WillFullScreen { get; set; }

    public Action? DidFullScreen { get; set; }

    public Action? OnTapPhone { get; set; }

    public Action<bool>? OnPlayVoiceMessage { get; set; }

    /// <summary>Set when the log is tapped; a wait for a tap clears it and waits for it.</summary>
    public bool IsClick { get; set; }

    public TalkHistory? TalkHistory { get; set; }

    public Main? Main { get; set; }

    public InputForm? InputForm => inputForm;

    public CanvasGroup? CanvasGroup => canvasGroup;

    public PhoneButton? ButtonPhone => buttonPhone;

    public IReadOnlyList<TalkItemBase> Items => items;

    /// <summary>How many items the log holds; the next item's id is one more.</summary>
    public int CurrentId => items.Count;

    public bool IsAuto => Main?.PlaySetting.menuManager is { CurrentAutoPlayType: not AutoPlayType.Off };

    /// <summary>Whether the reader has scrolled up, so that a choice waits until the end of the log is in sight.</summary>
    public bool IsWaitSelect => IsTaller && !IsScreenUnder();

    private bool IsTaller => scrollRect?.Content is { } content && content.Height > scrollRect.Viewport.Height;

    public void Init(Sns snsData, Func<FullScreenViewMediaController?> factory)
    {
        graphicOut?.RaycastTarget = false;
        (this.snsData, createMoveRoot) = (snsData, factory);
        DestroyAll();
        if (eventTrigger != null)
        {
            eventTrigger.Clicked = _ => IsClick = true;

            // The log scrolls itself; the end of a drag on it is what may load the earlier chats.
            eventTrigger.SceneObject.GetOrAddComponent<DragRelay>().Ended = _ => OnPulled();
        }

        scrollRect?.VerticalNormalizedPosition = 0;
        StartRoutine(EndSelect(true));
        inputForm?.Init();
        (WillFullScreen, DidFullScreen, OnPlayVoiceMessage) = (null, null, null);
        StopRoutine(coWritingOutsideDeactiver);
        coWritingOutsideDeactiver = null;
        if (buttonPhone != null)
        {
            buttonPhone.OnClick = () => OnTapPhone?.Invoke();
        }

        SetActive(buttonPhone, snsData.rightCharaId == 0 && snsData.GetOpponentCount() == 1);
    }

    public int GetSide(int charaId) => charaId == snsData?.rightCharaId ? (int)TalkSide.Right : (int)TalkSide.Left;

    public void SetReaded(int charaId) => items.ForEach(item => item.SetReaded(charaId));

    public void SetReadedAll()
    {
        var everyone = snsData?.users.Select(user => user.charaId).ToList() ?? [];
        items.ForEach(item => item.SetReaded(everyone));
    }

    public void StopVoiceMessage() => items.ForEach(item => item.StopVoiceMessage());

    public void PauseVoiceMessage() => items.ForEach(item => item.PauseVoiceMessage());

    /// <summary>Whether the end of the log is in sight, give or take its last bubble.</summary>
    public bool IsScreenUnder()
    {
        if (!IsTaller || scrollRect?.Content is not { } content)
        {
            return false;
        }

        var last = items.Count > 0 && items[^1].SceneObject.Transform is RectTransform rect ? rect.Height : 114;
        var viewport = scrollRect.Viewport;
        var contentBottom = content.LocalPosition.Y + content.Rect.Min.Y;
        return viewport.Rect.Min.Y < contentBottom + last + 57;
    }

    /// <summary>In a story, the chat's end: a tap on the log (not a drag) goes back.</summary>
    public void SetBackForAdv(Action action)
    {
        if (eventTrigger == null)
        {
            return;
        }

        var dragged = false;
        eventTrigger.Pressed = _ => dragged = false;
        eventTrigger.SceneObject.GetComponent<DragRelay>()?.Ended = null;
        eventTrigger.Clicked = _ =>
        {
            if (!dragged)
            {
                action();
            }

            dragged = false;
        };
        if (scrollRect != null)
        {
            scrollRect.ValueChanged.AddListener(_ => dragged |= scrollRect.IsDragging);
        }
    }

    /// <summary>A call played from the chat: its bubble read, and a separator after it.</summary>
    public void SetReadPhone(int collectionId)
    {
        if (ResponseCache.MetaGetData?.GetPhoneByCollectionId(collectionId) is not { } call)
        {
            return;
        }

        if (call.phone_type != (int)Network.PhoneType.Other)
        {
            StartRoutine(AddPhoneAndSeparator());
            return;
        }

        for (var index = items.Count - 1; index >= 0; index--)
        {
            if (items[index] is TalkItem { IsPhone: true } bubble)
            {
                bubble.SetPhoneRead();
                StartRoutine(AddSeparator(CurrentId + 1, false, false));
                return;
            }
        }
    }

    public IEnumerator AddPhoneAndSeparator()
    {
        yield return AddPhone(CurrentId + 1, 0, false, true, false);
        yield return AddSeparator(CurrentId + 1, false, false);
    }

    /// <summary>Fades the log in from where its alpha stands.</summary>
    public IEnumerator FadeIn(float seconds)
    {
        if (canvasGroup == null)
        {
            yield break;
        }

        var from = canvasGroup.Alpha;
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            canvasGroup.Alpha = Maths.Lerp(from, 1, elapsed / seconds);
            yield return null;
        }

        canvasGroup.Alpha = 1;
    }

    protected override void OnCreate()
    {
        SetActive(messageLeftTemplate, false);
        SetActive(messageRightTemplate, false);
        SetActive(messageStageDirectionTemplate, false);
        SetActive(separatorTemplate, false);
    }

    private void DestroyAll()
    {
        items.ForEach(item => Destroy(item.SceneObject));
        items.Clear();
    }
}
