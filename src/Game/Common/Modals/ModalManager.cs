/*
 * Builds the common dialogs from templates and keeps a list of them for lookup and bulk removal.
 * The public Open methods wrap the fitting Init call in a delegate and pass it to OpenCommon,
 * which picks a template by orientation and size. The private generic Open then instantiates it,
 * records the object and runs the delegate. Callers must expect null, which they get when the
 * created object lacks the dialog component. Destroyed dialogs linger in objectList until
 * ObjectList is next read, since that read swaps in a filtered copy.
 */
using EngineUtil;

namespace MIRLAK.Modal;

/// <summary>Opens the common and the shared dialogs, and remembers them so that all can be removed at once. Each closes itself.</summary>
public sealed partial class ModalManager : BehaviourSingleton<ModalManager>
{
    /// <summary>
    /// Indexed by the number behind Size, so the order must stay S, M, L: Size.M is 1 and gives
    /// "Modal/Modal_Common_M".
    /// </summary>
    private static readonly string[] landscapeTemplates = ["Modal/Modal_Common_S", "Modal/Modal_Common_M", "Modal/Modal_Common_L"];
    /// <summary>
    /// Same order as the landscape list; size L uses one template for both orientations.
    /// </summary>
    private static readonly string[] portraitTemplates = ["Modal/Modal_Common_S_Vertical", "Modal/Modal_Common_M_Vertical", "Modal/Modal_Common_L"];

    private List<SceneObject> objectList = [];

    /// <summary>The dialogs that still exist, oldest first.</summary>
    public static List<SceneObject> ObjectList => Instance.objectList = Instance.objectList.FindAll(dialog => dialog != null);

    /// <summary>Whether a dialog of that kind stands: one destroyed, however it went, stands no more.</summary>
    public static bool IsOpen<T>() where T : class
    {
        foreach (var dialog in ObjectList)
        {
            if (dialog.GetComponent<T>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Reading ObjectList first drops the dialogs already gone, so Destroy gets the remaining ones.
    /// Clearing the list makes IsOpen answer false from here on, without relying on when Destroy
    /// takes effect.
    /// </summary>
    public static void RemoveAllModalObjects()
    {
        ObjectList.ForEach(dialog => Destroy(dialog));
        Instance.objectList.Clear();
    }

    public static ModalCommon? OpenNoButton(Size size, string? title, string? sentence) =>
        OpenCommon(size, dialog => dialog.InitNoButton(title, sentence));

    public static ModalCommon? OpenNoButtonM(string? title, string? sentence) => OpenNoButton(Size.M, title, sentence);

    public static ModalCommon? Open1Button(
        Size size, string? title, string? sentence, string? buttonText, Action? action, bool bOneShot = false, Texture? texture = null) =>
        OpenCommon(size, dialog =>
        {
            // The picture needs both a texture and a template whose dialog is a ModalCommonImage;
            // if either is missing, the plain layout is used and the texture is ignored.
            if (dialog is ModalCommonImage pictured && texture != null)
            {
                pictured.InitImage1Button(title, sentence, texture, buttonText, action, bOneShot);
            }
            else
            {
                dialog.Init1Button(title, sentence, buttonText, action, bOneShot);
            }
        });

    public static ModalCommon? Open1ButtonM(string? title, string? sentence, string? buttonText, Action? action, bool bOneShot = false) =>
        Open1Button(Size.M, title, sentence, buttonText, action, bOneShot);

    public static ModalCommon? Open2Button(
        Size size, string? title, string? sentence, string? buttonTextNegative, Action? actionNegative, string? buttonTextPositive,
        Action? actionPositive, bool bOneShotNegative = false, bool bOneShotPositive = false, Texture? texture = null,
        bool isBackButtonPositive = false) =>
        OpenCommon(size, dialog =>
        {
            if (dialog is ModalCommonImage pictured && texture != null)
            {
                pictured.InitImage2Button(
                    title, sentence, texture, buttonTextNegative, actionNegative, buttonTextPositive, actionPositive, bOneShotNegative, bOneShotPositive);
            }
            else
            {
                dialog.Init2Button(
                    title, sentence, buttonTextNegative, actionNegative, buttonTextPositive, actionPositive, bOneShotNegative, bOneShotPositive,
                    isBackButtonPositive);
            }
        });

    public static ModalCommon? Open2ButtonM(
        string? title, string? sentence, string? buttonTextNegative, Action? actionNegative, string? buttonTextPositive, Action? actionPositive,
        bool bOneShotNegative = false, bool bOneShotPositive = false) =>
        Open2Button(Size.M, title, sentence, buttonTextNegative, actionNegative, buttonTextPositive, actionPositive, bOneShotNegative, bOneShotPositive);

    protected override void OnCreate()
    {
        base.OnCreate();
        // The layer is set only if the base class has not marked this instance as destroyed while
        // creating it.
        if (!IsDestroy)
        {
            SceneObject.SetLayer(Layer.Modal);
        }
    }

    private static ModalCommon? OpenCommon(Size size, Action<ModalCommon> init) =>
        Open((ScreenManager.IsPoartrait ? portraitTemplates : landscapeTemplates)[(int)size], init);

    /// <summary>Creates a dialog from its template, tracks it and initialises it.</summary>
    private static T? Open<T>(string path, Action<T>? init = null, Transform? parent = null) where T : Component
    {
        if (Templates.Find(path) is not { } template)
        {
            return NotBuilt.Yet<T?>(path, null);
        }

        // Without a parent the dialog hangs under the manager itself, as the common dialogs do.
        var created = Instantiate(template, parent != null ? parent : Instance.Transform);
        // An object without the wanted component is destroyed before it is tracked, so it never
        // shows up in ObjectList.
        if (created.GetComponent<T>() is not { } dialog)
        {
            Destroy(created);
            return null;
        }

        // Tracked before init runs, so that code called from init already finds the dialog through
        // IsOpen or RemoveAllModalObjects.
        Instance.objectList.Add(created);
        init?.Invoke(dialog);
        return dialog;
    }
}
