using EngineUtil;
using MIRLAK.Data;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.SceneQuest.UI;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>What the states of the quest scene share. A state that has nothing more to say goes on to <see cref="NextState"/>.</summary>
public abstract class QuestSequence(SceneQuest mainScene) : IBaseSceneQuestSequence
{
    protected static SceneQuest.SceneOption Option => SceneQuest.Option;

    protected static QuestUI Screen => QuestUI.Instance!;

    protected SceneQuest Scene => mainScene;

    /// <summary>The app shell whose steps set the flags of the start's hand-shake; the scene waits for them while it is there.</summary>
    protected static QuestApp? App => EngineObject.FindObjectOfType<QuestApp>(includeInactive: true);

    public abstract IEnumerator Enter();

    public virtual IEnumerator Update()
    {
        if (NextState() is { } next)
        {
            mainScene.NextSequence(next);
        }

        yield break;
    }

    public virtual IEnumerator Exit()
    {
        yield break;
    }

    protected static bool IsPrologueAt(TutorialStep step) => TutorialManager.IsTutorial(TutorialManager.prologueType, step);

    /// <summary>The change of map or list that the player has asked for. One to a map that the player does not have is dropped.</summary>
    protected static SceneQuest.QuestState? RequestedChange()
    {
        if (QuestSystem.IsPushChapterChangeButton
            && !QuestClearDataManager.isExistModeData(QuestSystem.ChangeQuestCode, QuestSystem.ChangeChapterNum, (int)QuestSystem.ChangeChapterMapType))
        {
            QuestSystem.IsPushChapterChangeButton = false;
            EventSystemInstance.Enabled = true;
        }

        return QuestSystem.IsPushChapterChangeButton ? SceneQuest.QuestState.CHAPTER_CHANGE : QuestSystem.IsExeMapChange ? SceneQuest.QuestState.MAP_CHANGE : null;
    }

    /// <summary>The time-limited sales that the play has earned, once the prologue is over; then whatever shows what they change.</summary>
    protected static IEnumerator ShowEarnedSales(Action afterSales)
    {
        if (IsPrologueAt(TutorialStep.End) && Option.guerillaSales is [_, ..] sales)
        {
            Option.ResetGuerillaSales();
            yield return Sale.GuerillaSaleController.Execute([.. sales]);
            afterSales();
        }
    }

    /// <summary>Null to stay.</summary>
    protected abstract SceneQuest.QuestState? NextState();
}
