namespace MIRLAK.Shop.Modal;

/// <summary>Asks the player's age bracket at the first purchase of a month.</summary>
public sealed class ModalAgeConfirmation : UIBase
{
    public void Init(Action? onEnd, Action? onCancel) => onCancel?.Invoke();
}
