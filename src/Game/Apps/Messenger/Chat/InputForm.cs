using EngineUtil.Animation;
using ChoiceData = MIRLAK.Adv.Select.Data;

namespace MIRLAK.Chat.Room;

/// <summary>The reply form: folded under the log between choices, up with words or stamps while the script waits for a reply.</summary>
public sealed class InputForm : UIBase
{
    private const string ClipIn = "InputFrom_Wid_In";
    private const string ClipOut = "InputFrom_Wid_Out";
    private const string ClipInScroll = "InputFrom_Wid_In02";
    private const string ClipOutScroll = "InputFrom_Wid_Out02";

    /// <summary>How long the replies stand still, with no press on them, before they take one: the taps of a run that was moving the
    /// chat on when they rose under the pointer land on the guard, and each puts the moment off, so that none picks or sends a reply
    /// that the player has not read.</summary>
    public const float SettleSeconds = 0.5f;

    [Bound] private PointerRelay? eventTriggerIn;
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private RectTransform? animatedPart;
    [Bound] private Select.Text.View? viewMessage;
    [Bound] private Select.Stamp.View? viewStamp;
    [Bound] private PushButton? buttonSend;
    [Bound] private SceneObject? goSendOn;
    [Bound] private SceneObject? goFilter;
    [Bound] private PointerRelay? tapGuard;

    private bool bSelecting;
    private Routine? coSettle;
    private float settled;

    public Action<ChoiceData>? OnSelect { get; set; }

    public bool IsIn { get; private set; }

    /// <summary>Whether the replies are still rising or settling, and so take no press.</summary>
    public bool IsGuarded => tapGuard != null && tapGuard.SceneObject.ActiveSelf;

    public AnimationInOut? AnmInOut => anmInOut;

    /// <summary>The part that the clips move; the log rises with it.</summary>
    public RectTransform? AnimatedPart => animatedPart;

    private bool IsTextShown => viewMessage != null && viewMessage.SceneObject.ActiveSelf;

    private bool IsStampShown => viewStamp != null && viewStamp.SceneObject.ActiveSelf;

    public void Init()
    {
        SetActive(viewMessage, false);
        SetActive(viewStamp, false);
        SetActive(goSendOn, false);
        SetButtonInteractable(buttonSend, false);
        SetActive(goFilter, true);
        SetActive(tapGuard, false);
        viewMessage?.Init(0);
    }

    public void SetTextSelect(int count)
    {
        SetActive(viewMessage, true);
        SetActive(viewStamp, false);
        if (viewMessage != null)
        {
            viewMessage.Init(count);
            viewMessage.OnSend = OnSend;
            viewMessage.DidChangeSelect = DidChangeSelect;
        }

        BindSend();
    }

    public void SetStampSelect()
    {
        SetActive(viewStamp, true);
        SetActive(viewMessage, false);
        if (viewStamp != null)
        {
            viewStamp.Init();
            viewStamp.OnSend = OnSend;
            viewStamp.DidChangeSelect = DidChangeSelect;
        }

        BindSend();
    }

    public Select.Text.ItemView? AddTextItem(ChoiceData data, int maxCount) => viewMessage?.AddItem(data, maxCount);

    public Select.Stamp.ItemView? AddStampItem(ChoiceData data) => viewStamp?.AddItem(data);

    public void SetScroll(int count) => viewMessage?.SetScroll(count);

    public void StartSelect(Action inAction)
    {
        if (eventTriggerIn != null)
        {
            eventTriggerIn.Clicked = _ =>
            {
                if (!IsIn)
                {
                    inAction();
                }
            };
        }

        bSelecting = true;
        SetActive(goFilter, false);
    }

    public void EndSelect()
    {
        StopAttention();
        SetActive(viewMessage, false);
        SetActive(viewStamp, false);
        SetActive(goSendOn, false);
        // With no choice open there is nothing to send: the button goes dark rather than staying lit and answering nothing.
        SetButtonInteractable(buttonSend, false);
        SetActive(goFilter, true);
        viewMessage?.Init(0);
        eventTriggerIn?.Clicked = null;
        bSelecting = false;
    }

    public IEnumerator In()
    {
        IsIn = true;
        StopAttention();
        SetActive(tapGuard, true);
        if (anmInOut != null)
        {
            var scroll = viewMessage is { IsScroll: true } && IsTextShown;
            anmInOut.SetAnimationName(scroll ? ClipInScroll : ClipIn, scroll ? ClipOutScroll : ClipOut);
            yield return anmInOut.In();
        }

        StopRoutine(coSettle);
        coSettle = StartRoutine(Settle());
    }

    /// <summary>A form hidden while its replies rose or settled, as the chat is under a shop opened from it, ran no settling there:
    /// the replies settle once it shows again.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (IsIn && IsGuarded)
        {
            StopRoutine(coSettle);
            coSettle = StartRoutine(Settle());
        }
    }

    private IEnumerator Settle()
    {
        tapGuard?.Pressed = _ => settled = 0;
        for (settled = 0; settled < SettleSeconds; settled += Time.Delta)
        {
            yield return null;
        }

        SetActive(tapGuard, false);
        coSettle = null;
    }

    public IEnumerator Out(bool bImmediate)
    {
        StopRoutine(coSettle);
        coSettle = null;
        SetActive(tapGuard, false);
        if (anmInOut != null)
        {
            yield return anmInOut.Out(bImmediate: bImmediate);
        }

        if (bSelecting)
        {
            StartAttention();
        }

        IsIn = false;
    }

    /// <summary>Lights or darkens the send button, and answers whether it was lit.</summary>
    public bool SendOnEffect(bool enable)
    {
        var was = goSendOn != null && goSendOn.ActiveSelf;
        SetActive(goSendOn, enable);
        return was;
    }

    private void BindSend()
    {
        SetButtonInteractable(buttonSend, false);
        SetButtonListener(buttonSend, OnSend);
    }

    private void DidChangeSelect(bool bSelect)
    {
        SetActive(goSendOn, bSelect);
        SetButtonInteractable(buttonSend, bSelect);
    }

    private void OnSend()
    {
        if (anmInOut is { IsPlaying: true } || goSendOn is not { ActiveSelf: true } || OnSelect == null)
        {
            return;
        }

        if (IsTextShown && viewMessage?.CurrentSelectItem?.Data is { } text)
        {
            OnSelect(text);
        }
        else if (IsStampShown && viewStamp?.CurrentSelectItem?.Data is { } stamp)
        {
            OnSelect(stamp);
        }
    }

    private void StartAttention()
    {
        if (IsTextShown)
        {
            viewMessage?.PlayAttention(true);
        }
        else if (IsStampShown)
        {
            viewStamp?.PlayAttention(true);
        }
    }

    private void StopAttention()
    {
        viewMessage?.PlayAttention(false);
        viewStamp?.PlayAttention(false);
    }
}
