/*
 * Keeps the single quick clear dialog of the map and its opening and closing. Create builds it
 * from the template, links its buttons to the two close methods and plays the opening animation
 * with input switched off. The static helpers pass calls on to the open dialog and do nothing when
 * there is none. Close plays the animation backwards into either the map or the battle preparation
 * of the same part.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Opens and closes the dialog that clears a part from the map, once or several times. There is never more than one.</summary>
public sealed class QuickClearModalSetting : BehaviourSingleton<QuickClearModalSetting>
{
    [Bound("Quest/Modal_QuickClear")] private SceneObject? quickClearModalTemplate;

    private QuickClearModalUI? quickClearModalUI;
    private ModalControl.ModalControl? modalControl;
    private int partID;

    /// <summary>
    /// Checks that the singleton exists before touching it; the null result is what lets the static
    /// helpers skip their call through ?.
    /// </summary>
    private static QuickClearModalUI? Open => IsExistInstance && Instance.quickClearModalUI is { } open && open != null ? open : null;

    /// <summary>
    /// Taken from this object and not from the dialog, so ForgetView removes the back action under
    /// the same id that Create registered.
    /// </summary>
    private int BackButtonId => Math.Abs(SceneObject.InstanceId);

    public static IEnumerator CreateQuickClearModal(int partID) => Instance.Create(partID);

    public static bool IsExistQuickClearModal() => Open != null;

    public static void SetActiveQuickClearModalUI(bool active) => SetActive(Open?.SceneObject, active);

    public static void UpdateDropItemHaveCount() => Open?.UpdateDropItemHaveCount();

    public static void SetClearButtonInfo() => Open?.SetClearButtonInfo();

    public static void SetActiveAdModalButtonUI() => Open?.SetActiveAdModalButtonUI();

    public static void SetInteractableAllDropItem(bool on) => Open?.SetInteractableAllDropItem(on);

    public static void CloseQuickClearModal()
    {
        if (IsExistInstance)
        {
            Instance.StartRoutine(Instance.Close(toPreparation: false));
        }
    }

    public static void CloseQuickClearModal_NotAction()
    {
        if (IsExistInstance)
        {
            Instance.StartRoutine(Instance.Close(toPreparation: true));
        }
    }

    private IEnumerator Create(int partID)
    {
        if (quickClearModalTemplate == null)
        {
            yield break;
        }

        // Input stays off until the opening animation ends. A way out added after this point must
        // switch it on again, as the failed component check does.
        EventSystemInstance.Enabled = false;
        this.partID = partID;
        var created = Instantiate(quickClearModalTemplate);
        (modalControl, quickClearModalUI) = (created.GetComponent<ModalControl.ModalControl>(), created.GetComponent<QuickClearModalUI>());
        if (modalControl == null || quickClearModalUI == null)
        {
            EventSystemInstance.Enabled = true;
            yield break;
        }

        if (SceneManager.IsLoaded(SceneId.SceneQuest))
        {
            QuestUI.Instance?.SetOnBackButton(BackButtonId, CloseQuickClearModal);
        }

        QuestUI.Instance?.SetAlphaAdModalButtonUI(false);
        quickClearModalUI.Initialize(partID, CloseQuickClearModal, CloseQuickClearModal_NotAction);
        QuestSoundSystem.PlaySE(SeId.ShowPopup);
        yield return modalControl.In();
        EventSystemInstance.Enabled = true;
    }

    private IEnumerator Close(bool toPreparation)
    {
        // No control means that nothing is open or that a close is already running.
        if (modalControl == null)
        {
            yield break;
        }

        if (!toPreparation)
        {
            QuestUI.Instance?.SetActiveAllAdModalButtonUI(false);
            QuestUI.Instance?.SetNowHaveKeyItemNum();
        }

        EventSystemInstance.Enabled = false;
        if (!toPreparation)
        {
            QuestSoundSystem.PlaySE(SeId.Select);
        }

        QuestSoundSystem.PlaySE(SeId.ShowPopup);
        var control = modalControl;
        // Cleared before the first wait, so a second close during the animation finds null and
        // ends. The local copy carries on with the closing.
        modalControl = null;
        yield return control.Finish(ForgetView);
        if (toPreparation)
        {
            // The preparation switches input on once it has opened.
            yield return BattlePrepareModalSetting.CreateBattlePrepareModal(partID, false);
            yield break;
        }

        EventSystemInstance.Enabled = true;
    }

    /// <summary>
    /// Given to Finish as its callback. Dropping the reference makes Open null, and the null check
    /// lets the back action be removed only once per dialog.
    /// </summary>
    private void ForgetView()
    {
        if (quickClearModalUI == null)
        {
            return;
        }

        if (SceneManager.IsLoaded(SceneId.SceneQuest))
        {
            QuestUI.Instance?.RemoveOnBackButton(BackButtonId);
        }

        quickClearModalUI = null;
    }
}
