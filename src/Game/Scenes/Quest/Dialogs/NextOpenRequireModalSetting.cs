/*
 * Opens and closes two dialogs from static calls: the requirement that keeps something shut, and
 * the tips. The singleton holds the templates, the open dialogs and the phone's render type from
 * before the requirement opened. Creating the requirement saves that type and switches to TypeUI;
 * CloseModal puts it back and finishes the dialog. CloseAllModal runs the same close before it
 * deals with the tips, so a caller can wait until both are gone.
 */
using Common.Modal;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Says why something on the map is shut, and offers tips on what to do about it.</summary>
public sealed class NextOpenRequireModalSetting : BehaviourSingleton<NextOpenRequireModalSetting>
{
    [Bound] private SceneObject nextOpenRequireModalTemplate = null!;
    [Bound] private SceneObject nextOpenHelpModalTemplate = null!;

    private NextOpenRequireModalUI? nextOpenRequireModalUI;
    private NextOpenTipsModalUI? nextOpenHelpModalUI;
    private ModalCommon? modalCommon;
    private ModalBlur? blur;
    /// <summary>
    /// Invalid means that there is nothing to put back.
    /// </summary>
    private PhoneUIManager.RenderType prevRenderTypeByOpenModal = PhoneUIManager.RenderType.Invalid;

    /// <summary>Opens at once; the dialog closes by its button, a press beside it or the back key.</summary>
    public static void CreateNextOpenRequireModal(string requireText, bool isActiveStarNeed = false, int nowHaveStarNum = 0, int starNeedNum = 0)
    {
        var setting = Instance;
        // Leaves before the phone's render type is touched, so a dialog that could not be made
        // changes nothing.
        if (setting.nextOpenRequireModalTemplate == null || Instantiate(setting.nextOpenRequireModalTemplate) is not { } dialog)
        {
            return;
        }

        // The phone's frame draws under the dialog while it is open.
        if (PhoneUIManager.Instance is { } phone)
        {
            setting.prevRenderTypeByOpenModal = phone.CurrentRenderType;
            phone.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }

        QuestSoundSystem.PlaySE(SeId.ShowPopup);
        // Inactive children are searched too, so the content is found even if the dialog starts
        // hidden.
        setting.nextOpenRequireModalUI = dialog.GetComponentInChildren<NextOpenRequireModalUI>(includeInactive: true);
        setting.nextOpenRequireModalUI?.Initialize(setting.StartClose, requireText, isActiveStarNeed, nowHaveStarNum, starNeedNum);
        (setting.modalCommon, setting.blur) = (dialog.GetComponent<ModalCommon>(), dialog.GetComponent<ModalBlur>());
        if (setting.modalCommon is not { } common)
        {
            return;
        }

        // Only a shortage of stars has a title; any other reason shows its sentence alone.
        var title = isActiveStarNeed ? string.Format(LocalizeManager.Get("QUEST_NEXT_OPEN_REQUIRE_MODAL_PART_TITLE")) : "";
        // Closing is left to StartClose, which restores the phone's render type before it finishes
        // the dialog.
        common.IsAutoFinish = false;
        common.Init1Button(title, "", LocalizeManager.Get("QUEST_NEXT_OPEN_REQUIRE_MODAL_CONF_BUTTON"), setting.StartClose, true);
    }

    /// <summary>
    /// The tips come from the cached chapter response; without one, Init receives null.
    /// </summary>
    public static void CreateNextOpenTipsModal()
    {
        Instance.nextOpenHelpModalUI = Instantiate<NextOpenTipsModalUI>(Instance.nextOpenHelpModalTemplate)!;
        Instance.nextOpenHelpModalUI.Init(ResponseCache.QuestGetChapter?.tips.list);
    }

    public static void CloseRequireModal() => Instance.StartClose();

    public static void SetActiveModal(bool active) => SetActiveAllModal(active);

    /// <summary>Hidden while another app lies over the quest app, and shown again when it leaves.</summary>
    public static void SetActiveAllModal(bool active)
    {
        SetActive(Instance.modalCommon, active);
        SetActive(Instance.nextOpenHelpModalUI, active);
    }

    /// <summary>Closes the requirement, then the tips, and only then answers.</summary>
    public static IEnumerator CloseAllModal(Action? onFinish)
    {
        yield return Instance.CloseModal();
        // The first test finds a field that was never set, the second an engine object already
        // destroyed. Tips closed by their own button leave this field pointing at such an object.
        if (Instance.nextOpenHelpModalUI is { } tips && tips != null)
        {
            yield return tips.CloseModal();
        }

        Instance.nextOpenHelpModalUI = null;
        onFinish?.Invoke();
    }

    /// <summary>
    /// The routine belongs to this singleton, not to the dialog that it closes.
    /// </summary>
    private void StartClose() => StartRoutine(CloseModal());

    /// <summary>
    /// Can be called with no requirement open, as CloseAllModal does when only the tips are shown:
    /// the saved type is then Invalid and modalCommon is null, so both steps are skipped.
    /// </summary>
    private IEnumerator CloseModal()
    {
        if (PhoneUIManager.Instance is { } phone && prevRenderTypeByOpenModal != PhoneUIManager.RenderType.Invalid)
        {
            phone.CurrentRenderType = prevRenderTypeByOpenModal;
        }

        prevRenderTypeByOpenModal = PhoneUIManager.RenderType.Invalid;
        // The fields are cleared before the wait, so a second close that arrives during Finish
        // finds null and does not finish the same dialog twice.
        if (modalCommon is { } common && common != null)
        {
            (modalCommon, blur, nextOpenRequireModalUI) = (null, null, null);
            yield return common.Finish();
        }
    }
}
