namespace MIRLAK.Modal;

/// <summary>Asks before the tutorial is skipped.</summary>
public sealed class ModalTutorialSkip : ModalCommon
{
    public void Open(Action? onCancel, Action? onSkip) => NotBuilt.Yet(nameof(ModalTutorialSkip));
}
