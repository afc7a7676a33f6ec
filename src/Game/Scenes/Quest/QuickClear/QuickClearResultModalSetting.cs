/*
 * Runs the result dialog of a quick clear from its creation to whatever follows its close.
 * CreateQuickClearResultModal keeps the callbacks and the user from before the clear, builds the
 * dialog and brings it in. Closing goes through Close, which hands AfterClose to the dialog's
 * finish. AfterClose compares the user before and after and leads to the level-up, then the sales,
 * and last the caller's end callback.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Shop;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Opens the gains of a quick clear, and after it the level-up, the surprise sales and whatever the caller does next.</summary>
public sealed class QuickClearResultModalSetting : BehaviourBase
{
    private const float ToastDelaySeconds = 0.2f;

    [Bound("Quest/Modal_QuickClearResult")] private SceneObject? quickClearResultModalTemplate;

    private QuickClearResultModalUI? quickClearResultModalUI;
    private ModalControl.ModalControl? modalControl;
    private Action? resultCloseEvent;
    private Action? updateHaveNum_QuickClearHeader;
    private Action? endAllProcessEvent;
    /// <summary>
    /// Slot 0 holds the user from before the clear, given by the caller; slot 1 the user as read
    /// when the dialog closes.
    /// </summary>
    private readonly User.List?[] userInfo = new User.List?[2];

    /// <summary>
    /// The key under which the back action is set and later removed. It comes from the instance id,
    /// so both calls reach the same entry.
    /// </summary>
    private int BackButtonId => Math.Abs(SceneObject.InstanceId);

    /// <summary>
    /// Read anew from the cached response at each use; a missing response or sale list gives an
    /// empty array.
    /// </summary>
    private static GuerillaSale.List[] Sales => ResponseCache.QuestQuickBattle?.guerilla_sale?.list ?? [];

    public IEnumerator CreateQuickClearResultModal(
        int clearCount, Action? resultCloseEvent, IReadOnlyList<QuestQuickBattle.Item>? itemList, User.List? prevUserData,
        Action? updateHaveNum_QuickClearHeader, Action? endAllProcess)
    {
        // A result that cannot be shown ends at once, so that whoever waits for the end goes on.
        if (quickClearResultModalTemplate == null)
        {
            endAllProcess?.Invoke();
            yield break;
        }

        userInfo[0] = prevUserData;
        (this.resultCloseEvent, this.updateHaveNum_QuickClearHeader, endAllProcessEvent) = (resultCloseEvent, updateHaveNum_QuickClearHeader, endAllProcess);
        var created = Instantiate(quickClearResultModalTemplate);
        (modalControl, quickClearResultModalUI) = (created.GetComponent<ModalControl.ModalControl>(), created.GetComponent<QuickClearResultModalUI>());
        // The control moves the dialog and the other component fills it, so a clone that lacks
        // either is destroyed. Clearing both fields lets a later Close see that no dialog stands.
        if (modalControl == null || quickClearResultModalUI == null)
        {
            Destroy(created);
            (modalControl, quickClearResultModalUI) = (null, null);
            endAllProcess?.Invoke();
            yield break;
        }

        if (SceneManager.IsLoaded(SceneId.SceneQuest))
        {
            QuestUI.Instance?.SetOnBackButton(BackButtonId, CloseQuickClearResultModal);
        }

        created.Transform.SetAsLastSibling();
        // The rows are built before In, so the dialog already has its content when it appears, and
        // their opening starts alongside it.
        quickClearResultModalUI.Initialize(clearCount, itemList, CloseQuickClearResultModal);
        QuestSoundSystem.PlaySE(SeId.ShowPopup);
        yield return modalControl.In();
        // The toast waits for the dialog to be in, and then 0.2 seconds more.
        yield return new WaitForSeconds(ToastDelaySeconds);
        QuestSystem.CreateAchievedWishItemToast();
    }

    public void CloseQuickClearResultModal() => StartRoutine(Close());

    private IEnumerator Close()
    {
        // Input is off while the dialog goes out, so that a second tap can't start another close.
        // Each way out of this routine has to turn it on again.
        EventSystemInstance.Enabled = false;
        // Called before the test below, so the caller hears of the close even when no dialog
        // stands.
        resultCloseEvent?.Invoke();
        if (modalControl == null)
        {
            EventSystemInstance.Enabled = true;
            yield break;
        }

        QuestSoundSystem.PlaySE(SeId.Select);
        QuestSoundSystem.PlaySE(SeId.ShowPopup);
        yield return modalControl.Finish(AfterClose);
        EventSystemInstance.Enabled = true;
    }

    private void AfterClose()
    {
        if (quickClearResultModalUI != null)
        {
            // The same test guarded the registration; the quest UI has no back action to drop once
            // its scene is gone.
            if (SceneManager.IsLoaded(SceneId.SceneQuest))
            {
                QuestUI.Instance?.RemoveOnBackButton(BackButtonId);
            }

            Destroy(quickClearResultModalUI.SceneObject);
        }

        (quickClearResultModalUI, modalControl) = (null, null);
        userInfo[1] = UserManager.GetCurrentUser();
        // The callback is copied to a local, so that what runs later doesn't read the fields of an
        // object that may be gone by then.
        var endAll = endAllProcessEvent;
        // The level-up needs both users, a higher level and a dialog that could be created. Level
        // 12 to 13 opens it; 12 to 12, or a missing earlier user, goes on to the sales below.
        if (userInfo is [{ } before, { } after] && before.level < after.level && ModalPlayerLvUp.CreatePlayerLvUp(before) is { } levelUp)
        {
            var refresh = updateHaveNum_QuickClearHeader;
            levelUp.Init(before, after, () => SceneManager.StartRoutineAcrossScenes(AfterLevelUp(refresh, endAll)));
            // The sales and the end callback are left to AfterLevelUp, so going on here would run
            // them twice.
            return;
        }

        if (Sales.Length > 0)
        {
            SceneManager.StartRoutineAcrossScenes(ShowSales(endAll));
        }
        else
        {
            endAll?.Invoke();
        }
    }

    // These outlive the dialog, so they run on the scene manager.
    private static IEnumerator AfterLevelUp(Action? refreshHeader, Action? endAll)
    {
        QuestUI.Instance?.UpdateAPInfoByLevelUp();
        refreshHeader?.Invoke();
        yield return ShowSales(endAll);
    }

    /// <summary>
    /// Ends with the callback whether or not there was a sale, and only after the sales have been
    /// shown.
    /// </summary>
    private static IEnumerator ShowSales(Action? endAll)
    {
        if (Sales.Length > 0)
        {
            yield return MIRLAK.Sale.GuerillaSaleController.Execute([.. Sales]);
        }

        endAll?.Invoke();
    }
}
