using MIRLAK.Gacha.UI;

namespace MIRLAK.Gacha.Modal;

/// <summary>Asks how to pay for a draw: one button for each way the player can.</summary>
public sealed class ModalGachaConfirm : ModalBase
{
    [Bound] public SceneObject? buttonTicketNormalTemplate;
    [Bound] public SceneObject? buttonTicketGemPointTemplate;
    [Bound] public SceneObject? buttonTicketSSRTemplate;
    [Bound] public SceneObject? buttonTicketUR_URPlusTemplate;
    [Bound] public SceneObject? buttonTicketSelectTemplate;
    [Bound] public SceneObject? billingObj;
    [Bound] public SceneObject? virtualObj;
    [Bound] public GachaTicket? ticketNormal;
    [Bound] public GachaTicket? ticketSSR;
    [Bound] public GachaTicket? ticketUR;
    [Bound] public GachaTicket? ticketURPlus;
    [Bound] public GachaTicket? ticketSelect;
    [Bound] public Label? titleText;
    [Bound] public Label? messageText;
    [Bound] public Label? textCaution;
    [Bound] public GachaConfirmLayoutPos[] layouts = [];

    /// <summary>Runs when the player cancels, once the dialog has gone.</summary>
    public Action? OnCancelFinished { get; set; }

    public void Finish() => NotBuilt.Yet("Gacha app");
}
