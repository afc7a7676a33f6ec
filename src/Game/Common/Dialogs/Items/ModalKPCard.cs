namespace MIRLAK.Modal;

/// <summary>What karma points are for.</summary>
public sealed class ModalKPCard : ModalBase
{
    public Action? OnClose { get; set; }

    public void Init() => NotBuilt.Yet(nameof(ModalKPCard));
}
