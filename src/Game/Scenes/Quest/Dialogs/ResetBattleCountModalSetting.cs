using MIRLAK.Modal;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Opens the dialog in which a limited part's attempts are bought back.</summary>
public sealed class ResetBattleCountModalSetting : BehaviourSingleton<ResetBattleCountModalSetting>
{
    [Bound] private SceneObject resetBattleCountModalTemplate = null!;

    private ResetBattleCountModalUI? resetBattleCountModalUI;

    public static void Initialize(int partID, int maxChallengeNum, Action? exeAction, Action? closeEvent)
    {
        var dialog = Instantiate<ModalCommon>(Instance.resetBattleCountModalTemplate)?.GetComponentInChildren<ResetBattleCountModalUI>();
        if (dialog is null)
        {
            return;
        }

        Instance.resetBattleCountModalUI = dialog;
        dialog.Initialize(partID, maxChallengeNum, () => exeAction?.Invoke(), () =>
        {
            closeEvent?.Invoke();
            Instance.resetBattleCountModalUI = null;
        });
        dialog.ModalCanvas?.SortingOrder += 1;
    }

    public static void SetActiveResetBattleCountModalUI(bool active)
    {
        if (IsExistInstance && Instance.resetBattleCountModalUI is { } open && open != null)
        {
            SetActive(open.ModalRoot, active);
        }
    }
}
