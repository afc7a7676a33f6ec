namespace MIRLAK.Modal;

/// <summary>A banner that pops up on the home.</summary>
public sealed class ModalBanner : ModalBase;
