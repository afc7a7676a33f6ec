using MIRLAK.Modal;

namespace MIRLAK.Gacha.Modal;

/// <summary>Makes the gacha's dialogs from their templates, a new one for each call; each destroys itself as it closes.</summary>
public sealed class Manager : BehaviourSingleton<Manager>
{
    private const string TemplatePath = "Gacha/GachaModalManager";

    [Bound] private SceneObject? modalConfirmTemplate;
    [Bound] private SceneObject? modalCardListTemplate;
    [Bound] private SceneObject? modalHistoryTemplate;
    [Bound] private SceneObject? modalLotTemplate;
    [Bound] private SceneObject? modalDetailTemplate;
    [Bound] private SceneObject? modalBonusTemplate;
    [Bound] private SceneObject? modalSelectGachaTemplate;

    public static ModalGachaConfirm? GetModalConfirm(Transform? parent = null) => Create<ModalGachaConfirm>(manager => manager.modalConfirmTemplate, parent);

    public static ModalCardList? GetCardListModal(Transform? parent = null) => Create<ModalCardList>(manager => manager.modalCardListTemplate, parent);

    public static ModalHistory? GetHistoryModal(Transform? parent = null) => Create<ModalHistory>(manager => manager.modalHistoryTemplate, parent);

    public static ModalLot? GetLotModal(Transform? parent = null) => Create<ModalLot>(manager => manager.modalLotTemplate, parent);

    public static CardInfoModal? GetCardInfoModal(Transform? parent = null) => Create<CardInfoModal>(manager => manager.modalDetailTemplate, parent);

    public static ModalBonus? GetBonusModal(Transform? parent = null) => Create<ModalBonus>(manager => manager.modalBonusTemplate, parent);

    public static ModalSelectGacha? GetSelectGacha(Transform? parent = null) => Create<ModalSelectGacha>(manager => manager.modalSelectGachaTemplate, parent);

    /// <summary>
    /// Runs a routine on the holder, made from its template when it is not there yet: a bare holder, made on first use to host a
    /// routine, would have no templates, and every dialog asked of it afterwards would be none (a result's card tapped in the
    /// guided draw, where no confirmation came first).
    /// </summary>
    public static new Routine? StartRoutineByInstance(IEnumerator routine)
    {
        LoadTemplate();
        return BehaviourSingleton<Manager>.StartRoutineByInstance(routine);
    }

    /// <summary>Makes sure the holder of the templates exists.</summary>
    public static void LoadTemplate()
    {
        if (!IsExistInstance && Resources.Load<SceneObject>(TemplatePath) is { } template)
        {
            Instantiate(template);
        }
    }

    private static T? Create<T>(Func<Manager, SceneObject?> template, Transform? parent) where T : Component
    {
        LoadTemplate();
        return IsExistInstance && template(Instance) is { } found ? Instantiate<T>(found, parent ?? Instance.Transform) : null;
    }
}
