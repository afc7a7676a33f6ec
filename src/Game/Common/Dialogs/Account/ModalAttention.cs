namespace MIRLAK.Modal;

/// <summary>A caution that the player must acknowledge.</summary>
public sealed class ModalAttention : ModalBase;
