using MIRLAK.Network.Response;

namespace MIRLAK.Modal;

/// <summary>The ways to get a collection entry.</summary>
public sealed class ModalHowToGetReward : UIBase
{
    public IEnumerator Open(
        MasterCollection.List collection, TargetAccess? targetAccess, bool bDestroyBySelect, int charaId, Action? onMoveScene, Action? onMoveSceneBefore) =>
        NotBuilt.Routine(nameof(ModalHowToGetReward));
}
