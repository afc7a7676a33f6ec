namespace MIRLAK.Modal;

/// <summary>The popup that promotes the video channel.</summary>
public sealed class ModalVedudEvor : ModalBase;
