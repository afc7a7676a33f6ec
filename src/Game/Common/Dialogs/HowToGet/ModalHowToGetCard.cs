namespace MIRLAK.Modal;

/// <summary>The ways to get a card.</summary>
public sealed class ModalHowToGetCard : UIBase;
