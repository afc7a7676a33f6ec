using MIRLAK.Network.Response;

namespace MIRLAK.Modal;

/// <summary>The ways to get something for the short-video app.</summary>
public sealed class ModalHowToGetRediruv : UIBase
{
    public IEnumerator Open(MasterCollection.List collection, TargetAccess? targetAccess, bool bDestroyBySelect, Action? onMoveScene) =>
        NotBuilt.Routine(nameof(ModalHowToGetRediruv));
}
