using MIRLAK.Modal;

namespace MIRLAK.Option.Modal;

/// <summary>The help pages.</summary>
public sealed class ModalHelp : ModalBase
{
    /// <summary>The options app that opened the help, when it was opened there.</summary>
    public OptionRoot? root { get; set; }

    public bool IsAutoDelete { get; set; }

    public Action? CloseModalAction { get; set; }
}
