namespace MIRLAK.Gacha.Modal;

/// <summary>Makes the gacha's dialogs from their templates, a new one for each call.</summary>
public sealed class Manager : BehaviourSingleton<Manager>
{
    private const string ConfirmTemplate = "Gacha/Modal_GachaConfirm";

    public static ModalGachaConfirm? GetModalConfirm(Transform? parent = null) => Create<ModalGachaConfirm>(ConfirmTemplate, parent);

    public static ModalCardList? GetCardListModal(Transform? parent = null) => NotBuilt.Yet<ModalCardList?>("Gacha app", null);

    public static ModalHistory? GetHistoryModal(Transform? parent = null) => NotBuilt.Yet<ModalHistory?>("Gacha app", null);

    private static T? Create<T>(string path, Transform? parent) where T : Component =>
        Templates.Find(path) is { } template ? Instantiate<T>(template, parent ?? Instance.Transform) : null;
}
