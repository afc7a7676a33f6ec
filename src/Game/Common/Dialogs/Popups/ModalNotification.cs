using MIRLAK.Network.Response;

namespace MIRLAK.Modal;

/// <summary>One notice.</summary>
public sealed class ModalNotification : UIBase
{
    public IEnumerator ViewInfo(Info.List info) => NotBuilt.Routine(nameof(ModalNotification));
}
