using MIRLAK.Modal;

namespace PickupGacha;

/// <summary>The popup that shows a draw's featured cards.</summary>
public sealed class ModalPickupGacha : ModalBase;
