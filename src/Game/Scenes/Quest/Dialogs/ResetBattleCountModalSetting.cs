using MIRLAK.Modal;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Opens the dialog in which a limited part's attempts are bought back.</summary>
public sealed class ResetBattleCountModalSetting : BehaviourSingleton<ResetBattleCountModalSetting>
{
    [Bound] private SceneObject resetBattleCountModalTemplate = null!;

    private ResetBattleCountModalUI? resetBattleCountModalUI;

    /// <summary>Opens the dialog, which a wait on its close names; one that cannot be made is closed at once.</summary>
    public static ResetBattleCountModalUI? Initialize(int partID, int maxChallengeNum, Action? exeAction, Action? closeEvent)
    {
        var dialog = Instance.resetBattleCountModalTemplate != null
            ? Instantiate<ModalCommon>(Instance.resetBattleCountModalTemplate)?.GetComponentInChildren<ResetBattleCountModalUI>()
            : null;
        if (dialog is null)
        {
            closeEvent?.Invoke();
            return null;
        }

        Instance.resetBattleCountModalUI = dialog;
        dialog.Initialize(partID, maxChallengeNum, () => exeAction?.Invoke(), () =>
        {
            closeEvent?.Invoke();
            Instance.resetBattleCountModalUI = null;
        });
        dialog.ModalCanvas?.SortingOrder += 1;
        return dialog;
    }

    public static void SetActiveResetBattleCountModalUI(bool active)
    {
        if (IsExistInstance && Instance.resetBattleCountModalUI is { } open && open != null)
        {
            SetActive(open.ModalRoot, active);
        }
    }
}
