namespace MIRLAK.Shop.Modal;

/// <summary>Asks before a lineup is bought.</summary>
public class ModalBuy : UIBase;
