using MIRLAK.Modal;

namespace MIRLAK.Option.Modal;

/// <summary>The help pages.</summary>
public sealed class ModalHelp : ModalBase
{
    public bool IsAutoDelete { get; set; }

    public Action? CloseModalAction { get; set; }
}
