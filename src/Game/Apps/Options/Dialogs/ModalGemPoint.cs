using MIRLAK.Modal;

namespace MIRLAK.Option.Modal;

/// <summary>The player's free and paid gems.</summary>
public sealed class ModalGemPoint : ModalBase;
