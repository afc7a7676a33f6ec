using EngineUtil;
using EngineUtil.Scene;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Keeps a list open over the map until the player picks something from it or closes it.</summary>
public abstract class QuestListSequence(SceneQuest mainScene) : QuestSequence(mainScene)
{
    public override IEnumerator Enter()
    {
        Screen.ShowBackToApp(false);
        Screen.SetActiveLauncher(false);
        QuestSystem.IsPermitLoadMainSequence = false;
        yield return Open();
        EventSystemInstance.Enabled = true;
        if (SceneManager.CurrentSceneId == SceneId.SceneQuest)
        {
            Screen.SetOnBackButton(Screen.InstanceId, () => QuestSystem.IsPermitLoadMainSequence = true);
        }
    }

    public override IEnumerator Exit()
    {
        EventSystemInstance.Enabled = QuestSystem.IsPermitLoadMainSequence = false;
        yield return Close();
        Screen.RemoveOnBackButton(Screen.InstanceId);
        Screen.SetActiveLauncher(true);
    }

    protected abstract IEnumerator Open();

    protected abstract IEnumerator Close();

    protected override SceneQuest.QuestState? NextState() => QuestSystem.IsPermitLoadMainSequence ? SceneQuest.QuestState.MAIN : RequestedChange();
}
