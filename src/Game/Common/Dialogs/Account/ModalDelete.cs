namespace MIRLAK.Modal;

/// <summary>Asks before the account is deleted.</summary>
public sealed class ModalDelete : ModalBase;
