namespace MIRLAK.Sale.Modal;

/// <summary>A time-limited sale.</summary>
public sealed class ModalSale : UIBase;
