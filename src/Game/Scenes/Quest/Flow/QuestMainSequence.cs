/*
 * Readies the map and then, through NextState, turns the flags that button presses leave behind
 * into the next state. Enter also starts the guide that the tutorial step calls for, if one is
 * due.
 */
using EngineUtil;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.SceneQuest.UI;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>The map at rest, waiting for a request.</summary>
public sealed partial class QuestMainSequence(SceneQuest mainScene) : QuestSequence(mainScene)
{
    public override IEnumerator Enter()
    {
        PhoneUIManager.ResetAllInstance();
        QuestSystem.QuestMainSequenceEnter();
        QuestSystem.IsBattleSkip = false;
        NoticeWidManager.EnableNoticeToast = true;
        if (DueGuide() is { } guide)
        {
            // Runs as its own routine, so Enter goes on without waiting for the taps that a guide
            // waits for.
            Scene.StartRoutine(guide);
        }

        Screen.SetActiveLauncher(IsPrologueAt(TutorialStep.End));
        if (QuestSystem.IsPushDropCardPartButton)
        {
            // Cleared before the modal opens, so a later entry does not open it again.
            QuestSystem.IsPushDropCardPartButton = false;
            yield return BattlePrepareModalSetting.CreateBattlePrepareModal(QuestSystem.SelectPartId, false);
        }
    }

    /// <summary>
    /// The first match wins: a story start pending with a drop-card press gives TO_ADV.
    /// RequestedChange may drop a chapter change, and the flags after it still count.
    /// </summary>
    protected override SceneQuest.QuestState? NextState() =>
        ComaDataManager.IsPushScenarioStartButton ? SceneQuest.QuestState.TO_ADV
        : QuestSystem.IsPushChapterSelectButton ? SceneQuest.QuestState.CHAPTER_SELECT
        : RequestedChange() is { } change ? change
        : QuestSystem.IsPushDropCardButton ? SceneQuest.QuestState.DROPCARD
        : QuestSystem.IsBattleSkip ? SceneQuest.QuestState.CREATE_MAP
        : null;
}
