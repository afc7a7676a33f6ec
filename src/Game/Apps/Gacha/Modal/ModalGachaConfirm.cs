using MIRLAK.Gacha.UI;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Gacha.Modal;

/// <summary>Asks how to pay for a draw: one button for each way the player can. Cancel, the backdrop and the back key close it.</summary>
public sealed class ModalGachaConfirm : ModalBase
{
    [Bound] public SceneObject? buttonTicketNormalTemplate;
    [Bound] public SceneObject? buttonTicketGemPointTemplate;
    [Bound] public SceneObject? buttonTicketSSRTemplate;
    [Bound] public SceneObject? buttonTicketUR_URPlusTemplate;
    [Bound] public SceneObject? buttonTicketSelectTemplate;
    [Bound] public SceneObject? billingObj;
    [Bound] public SceneObject? virtualObj;
    [Bound] public Label? textHaveVirtual;
    [Bound] public GachaTicket? ticketNormal;
    [Bound] public GachaTicket? ticketSSR;
    [Bound] public GachaTicket? ticketUR;
    [Bound] public GachaTicket? ticketURPlus;
    [Bound] public GachaTicket? ticketSelect;
    [Bound] public Label? titleText;
    [Bound] public Label? messageText;
    [Bound] public Label? textCaution;
    [Bound] public GachaConfirmLayoutPos[] layouts = [];
    [Bound] private PointerRelay? eventTrigger;
    [Bound] private TextButton? cancelButton;

    private bool closing;

    /// <summary>Runs when the player cancels, once the dialog has gone.</summary>
    public Action? OnCancelFinished { get; set; }

    protected override Action? BackAction => OnClick_Cancel;

    /// <summary>Closes the dialog for a draw that has begun, or for good.</summary>
    public void Finish()
    {
        if (!closing)
        {
            closing = true;
            GachaCoroutineManager.StartRoutineByInstance(Finish(true, null));
        }
    }

    public void OnClick_Cancel()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        GachaCoroutineManager.StartRoutineByInstance(Finish(true, () => OnCancelFinished?.Invoke()));
        SePlayer.PlaySE(SeId.Cancel);
        SetEventTriggerOnClick(eventTrigger, null);
    }

    // Opening plays no sound of its own: the draw flow's press has played one.
    protected override IEnumerator Begin()
    {
        if (cancelButton != null)
        {
            cancelButton.Init(LocalizeManager.Get("GACHA_MODAL_CONFIRM_CANCEL"), OnClick_Cancel, true);
            cancelButton.SeId = SeId.Cancel;
        }

        yield break;
    }

    protected override IEnumerator _Enter()
    {
        yield return base._Enter();
        SetEventTriggerOnClick(eventTrigger, OnClick_Cancel);
    }

    protected override void OnDestroy()
    {
        OnCancelFinished = null;
        base.OnDestroy();
    }
}
