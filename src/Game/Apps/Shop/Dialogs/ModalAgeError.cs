namespace MIRLAK.Shop.Modal;

/// <summary>Says that a purchase would pass the monthly limit of the player's age bracket.</summary>
public sealed class ModalAgeError : UIBase
{
    public void Init(Action? onClose, bool isConfirm) => onClose?.Invoke();
}
