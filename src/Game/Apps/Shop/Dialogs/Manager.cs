/*
 * Creates shop dialogs from templates bound on one shared holder, which is itself loaded from
 * resources on first use. The typed getters all go through Create, which makes sure of the holder,
 * picks the template and instantiates it. Callers must expect null and must still call the
 * dialog's own Init.
 */
namespace MIRLAK.Shop.Modal;

/// <summary>Holds the common shop dialogs and makes them for any screen, in the shop or outside it.</summary>
public sealed class Manager : BehaviourSingleton<Manager>
{
    private const string TemplatePath = "Modal/ShopModalManager";

    [Bound] private SceneObject? modalGetTemplate;
    [Bound] private SceneObject? modalGetSetTemplate;
    [Bound] private SceneObject? modalAgeConfirmationTemplate;
    [Bound] private SceneObject? modalAgeErrorTemplate;
    [Bound] private SceneObject? modalBuyTemplate;
    [Bound] private SceneObject? modalBuySetTemplate;
    [Bound] private SceneObject? modalImportantSubjectsTemplate;
    [Bound] private SceneObject? modalBuyMultiTemplate;

    /// <summary>Makes sure the holder exists.</summary>
    public static void LoadTemplate()
    {
        // A missing resource leaves no instance and raises nothing here; Create then answers null.
        if (!IsExistInstance && Resources.Load<SceneObject>(TemplatePath) is { } template)
        {
            Instantiate(template);
        }
    }

    public static ModalGet? GetModalGet(Transform? parent) => Create<ModalGet>(parent, manager => manager.modalGetTemplate);

    public static ModalGetSet? GetModalGetSet(Transform? parent) => Create<ModalGetSet>(parent, manager => manager.modalGetSetTemplate);

    /// <summary>
    /// Both templates are returned as ModalBuy; a caller that needs the counting dialog's own Init
    /// must test for the derived type.
    /// </summary>
    public static ModalBuy? GetModalBuy(Transform? parent, bool bMulti) =>
        Create<ModalBuy>(parent, manager => bMulti ? manager.modalBuyMultiTemplate : manager.modalBuyTemplate);

    public static ModalBuySet? GetModalBuySet(Transform? parent) => Create<ModalBuySet>(parent, manager => manager.modalBuySetTemplate);

    public static ModalImportantSubjects? GetModalImportantSubjects(Transform? parent) =>
        Create<ModalImportantSubjects>(parent, manager => manager.modalImportantSubjectsTemplate);

    public static ModalAgeConfirmation? GetModalAgeConfirmation(Transform? parent) => Create<ModalAgeConfirmation>(parent, manager => manager.modalAgeConfirmationTemplate);

    public static ModalAgeError? GetModalAgeError(Transform? parent) => Create<ModalAgeError>(parent, manager => manager.modalAgeErrorTemplate);

    /// <summary>
    /// The template comes as a function because the holder may not exist until LoadTemplate has
    /// run; reading the field at the call site would be too early. A null parent puts the dialog
    /// under the holder.
    /// </summary>
    private static T? Create<T>(Transform? parent, Func<Manager, SceneObject?> template) where T : class
    {
        LoadTemplate();
        return IsExistInstance && template(Instance) is { } found ? Instantiate<T>(found, parent ?? Instance.Transform) : null;
    }
}
