namespace MIRLAK.Gacha.Modal;

/// <summary>Makes the gacha's dialogs from their templates.</summary>
public sealed class Manager : BehaviourSingleton<Manager>
{
    public static ModalGachaConfirm? GetModalConfirm(Transform? parent = null) => NotBuilt.Yet<ModalGachaConfirm?>("Gacha app", null);

    public static ModalCardList? GetCardListModal(Transform? parent = null) => NotBuilt.Yet<ModalCardList?>("Gacha app", null);

    public static ModalHistory? GetHistoryModal(Transform? parent = null) => NotBuilt.Yet<ModalHistory?>("Gacha app", null);
}
