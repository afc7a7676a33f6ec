using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI;

namespace MIRLAK.Tutorial;

// The overlay's shared objects, each made on first use and again once it has been destroyed, and the help dialog.
public static partial class TutorialManager
{
    private const string ModalTemplate = "Tutorial/Modal_Tutorial";

    public static Arrow? arrowObj;
    public static Arrow? arrow2Obj;
    public static Message? messageObj;
    public static Filter? filterObj;

    /// <summary>The help dialog while it is open. Destroying it ends <c>OpenModal</c>.</summary>
    public static SceneObject? goTutorialModal;

    public static Arrow? CreateArrow(Transform? parent) => Share(ref arrowObj, "Tutorial/Arrow_Tutorial", parent);

    public static Arrow? CreateArrow2(Transform? parent) => Share(ref arrow2Obj, "Tutorial/Arrow_Tutorial2", parent);

    public static Message? CreateMessage(Transform? parent) =>
        Share(ref messageObj, ScreenManager.IsPoartrait ? "Tutorial/Message_Tutorial_Vertical" : "Tutorial/Message_Tutorial", parent);

    /// <summary>Dims the screen except over the rectangles, in place of any earlier ones.</summary>
    public static Filter? CreateFilter(params RectTransform?[] transforms)
    {
        var filter = Share(ref filterObj, "Tutorial/Attention_Tutorial", null);
        filter?.SetUnmask(transforms);
        return filter;
    }

    public static void CreateArrowAndFilter(RectTransform? filterTarget, float offsetX = 0, float offsetY = 0)
    {
        var filter = CreateFilter([filterTarget]);
        if (CreateArrow(null) is { } arrow)
        {
            arrow.Transform.SetParent(filter?.Transform, true);
            arrow.Transform.LocalScale = Vector3.One;
            arrow.SetTarget(filterTarget, offsetX, offsetY);
        }
    }

    private static readonly List<(BehaviourBase Owner, Func<bool> While)> backHolds = [];

    /// <summary>
    /// Holds the back key while the owner stands and the condition holds, as a lesson does through a screen that the key would close
    /// under it, leaving its hand to point at what is gone. The words hold it too while they wait for a tap (<see cref="Message.WordsHoldBackKey"/>),
    /// so does a hand that asks for a press, where the key would leave its step (<see cref="Arrow.HoldsBackKey"/>), and so does the
    /// veil, between the steps too (<see cref="Filter.HoldsBackKey"/>): each only from what stood when it began, so that a dialog opened
    /// over them since still answers it.
    /// </summary>
    public static void HoldBackKey(BehaviourBase owner, Func<bool> holds)
    {
        backHolds.Add((owner, holds));
        BackButtonManager.HeldWhile = HoldsBackKey;
    }

    internal static bool HoldsBackKey()
    {
        backHolds.RemoveAll(hold => hold.Owner == null || !hold.Owner.IsActiveAndEnabled);
        return Message.WordsHoldBackKey || Filter.HoldsBackKey || backHolds.Exists(hold => hold.While())
            || EngineObject.FindObjectsOfType<Arrow>().Any(hand => hand.HoldsBackKey);
    }

    /// <summary>
    /// Whether the guide's dimmer takes a press on the middle of the rect, as it does on every control but the one that the guide asks
    /// for: a key that stands for a button, as the back key for a visit's Skip, answers only where the button itself would.
    /// </summary>
    public static bool Covers(RectTransform? rect) =>
        rect != null && filterObj != null && filterObj.SceneObject.ActiveInHierarchy
        && EventSystem.HitAt(rect.ScreenRect().Center).Target is { } hit && hit.Transform.IsChildOf(filterObj.Transform);

    public static void RemoveAll()
    {
        Remove(ref arrowObj);
        Remove(ref messageObj);
        Remove(ref filterObj);
        Remove(ref arrow2Obj);
    }

    public static List<Modal.Data> GetTutorialData(TutorialType tutorialType, TutorialStep tutorialStep)
    {
        var row = ResponseCache.MetaGetData?.GetTutorialsByTutorialType(tutorialType);
        var texts = row?.step?.FirstOrDefault(step => step.no == (int)tutorialStep)?.text ?? [];
        var language = SaveData.Instance.userData.LanguageId;
        return [.. texts.OrderBy(text => text.page).Select(text => new Modal.Data($"{row!.code}_{text.page:00}_{language}.png", text.message, text.title))];
    }

    public static IEnumerator OpenModal(
        TutorialType tutorialType, TutorialStep tutorialStep, Transform? parent = null, bool isHelp = false, bool isUseHelp = false) =>
        OpenModal(GetTutorialData(tutorialType, tutorialStep), parent, isHelp, isUseHelp);

    /// <summary>Shows the pages, and ends when the player has closed them.</summary>
    /// <param name="isHelp">The player asked for them, and may leave at any time.</param>
    /// <param name="isUseHelp">Once the last page has been seen, a tap outside closes the dialog.</param>
    public static IEnumerator OpenModal(List<Modal.Data>? datas, Transform? parent = null, bool isHelp = false, bool isUseHelp = false)
    {
        if (Create<Modal>(ModalTemplate, parent) is not { } dialog)
        {
            yield break;
        }

        var phone = PhoneUIManager.Instance;
        var renderType = phone?.CurrentRenderType ?? default;
        SetRenderType(phone, PhoneUIManager.RenderType.TypeUI);
        var dialogObject = goTutorialModal = dialog.SceneObject;
        yield return dialog.Open(datas, isHelp, isUseHelp);

        EngineObject.Destroy(dialogObject);
        goTutorialModal = null;
        SetRenderType(phone, renderType);
    }

    private static void SetRenderType(PhoneUIManager? phone, PhoneUIManager.RenderType type)
    {
        if (phone != null)
        {
            phone.CurrentRenderType = type;
        }
    }

    private static T? Create<T>(string path, Transform? parent) where T : Component =>
        Templates.Find(path) is { } template ? BehaviourBase.Instantiate<T>(template, parent) : null;

    private static T? Share<T>(ref T? shared, string path, Transform? parent) where T : Component =>
        shared = shared != null ? shared : Create<T>(path, parent);

    private static void Remove<T>(ref T? shared) where T : Component
    {
        if (shared != null)
        {
            EngineObject.Destroy(shared.SceneObject);
        }

        shared = null;
    }
}
