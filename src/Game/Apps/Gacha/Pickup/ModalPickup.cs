using MIRLAK.Network.Response;

namespace MIRLAK.Modal.Pickup;

/// <summary>The showcase of featured cards.</summary>
public sealed class ModalPickup : ModalBase
{
    public enum From
    {
        Gacha,
        Event,
        Banner,
        Mission,
    }

    public void ChangeSortingLayer() => NotBuilt.Yet("Gacha app");

    public IEnumerator Open(AppealCard? appealCard, From from, bool bRevival) => NotBuilt.Routine("Gacha app", () => Destroy(SceneObject));
}
