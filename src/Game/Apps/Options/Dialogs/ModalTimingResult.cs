using MIRLAK.Modal;

namespace MIRLAK.Option.Modal;

/// <summary>The measured tap timing.</summary>
public sealed class ModalTimingResult : ModalBase
{
    public Action? OnClose { get; set; }

    public void Init(string averageMilliseconds) => NotBuilt.Yet(nameof(ModalTimingResult));
}
