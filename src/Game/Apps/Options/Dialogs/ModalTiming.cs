using MIRLAK.Modal;

namespace MIRLAK.Option.Modal;

/// <summary>Adjusts the tap timing.</summary>
public sealed class ModalTiming : ModalBase
{
    public Action? OnClose { get; set; }
}
