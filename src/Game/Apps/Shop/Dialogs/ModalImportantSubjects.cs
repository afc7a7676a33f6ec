namespace MIRLAK.Shop.Modal;

/// <summary>The legal notices on paid currency.</summary>
public sealed class ModalImportantSubjects : ModalBase
{
    public IEnumerator Open() => NotBuilt.Routine("Important subjects");

    public void Setup(Action? onOk) => NotBuilt.Yet("Important subjects");

    public override IEnumerator _Finish() => NotBuilt.Routine("Important subjects");
}
