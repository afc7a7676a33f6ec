namespace MIRLAK.Modal.Pickup;

/// <summary>Hands the drags and clicks on a card's picture to the showcase; switched off while a change runs.</summary>
public sealed class PickupTrigger : DragRelay, IPointerClickHandler
{
    public Action<PointerEvent>? Clicked { get => Callback(); set => SetCallback(value); }
}
