namespace MIRLAK.Modal;

/// <summary>The anniversary's attractions.</summary>
public sealed class ModalAnniversary : ModalBase
{
    public IEnumerator Open(int eventId, bool bSetNotice) => NotBuilt.Routine(nameof(ModalAnniversary));
}
