/*
 * Runs the rename dialog over the open editor. Opening covers the editor and keeps the action that
 * uncovers it. Both buttons end in one close method, cancel without a rename routine and OK with
 * one, and that routine runs to its end before the dialog goes and the editor is uncovered.
 */
using EngineUtil;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

// The dialog in which a team is renamed.
public sealed partial class TeamEditControlUI
{
    [Bound("TeamEdit/Modal_Name")] private SceneObject nameEdit_RootTemplate = null!;

    private NameEditModalUI? nameEditModalUI;
    private Action? leaveNameDialog;

    public string GetEditedName() => nameEditModalUI != null ? nameEditModalUI.GetEditedName() : "";

    public bool IsEmptyEditedName() => string.IsNullOrEmpty(GetEditedName());

    /// <param name="okButtonEvent">Checks and takes the name. The dialog closes when it has ended.</param>
    public void CreateNameEditModal(string? nowTeamName, Func<string, IEnumerator> okButtonEvent)
    {
        if (Instantiate<NameEditModalUI>(nameEdit_RootTemplate) is { } dialog)
        {
            nameEditModalUI = dialog;
            leaveNameDialog = teamEditModalUI?.CoverWithDialog();
            dialog.Initialize(nowTeamName, () => CloseNameEditModal(null), () => CloseNameEditModal(okButtonEvent));
        }
    }

    private void CloseNameEditModal(Func<string, IEnumerator>? okButtonEvent)
    {
        // The first close clears the field, so a second press stops here and starts no second
        // rename.
        if (nameEditModalUI is not { } dialog)
        {
            return;
        }

        // The name is read through the field, so this comes before the field is cleared. An empty
        // name closes like a cancel.
        var rename = IsEmptyEditedName() ? null : okButtonEvent?.Invoke(GetEditedName());
        nameEditModalUI = null;
        if (rename != null)
        {
            QuestSoundSystem.PlaySE(SeId.DecideSmall);
        }

        StartRoutine(FinishNameEditModal(dialog, rename));
    }

    private IEnumerator FinishNameEditModal(NameEditModalUI dialog, IEnumerator? rename)
    {
        // Input is still on here, because the rename may show a refusal that has to be answered.
        yield return rename;
        EventSystemInstance.Enabled = false;
        QuestSoundSystem.PlaySE(SeId.ShowPopup);
        yield return dialog.GetComponent<ModalControl.ModalControl>()?.Finish();
        leaveNameDialog?.Invoke();
        EventSystemInstance.Enabled = true;
    }
}
