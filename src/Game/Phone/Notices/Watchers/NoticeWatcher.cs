using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Tutorial;

namespace MIRLAK.Notice;

/// <summary>Looks every frame for something to tell the player.</summary>
public abstract class NoticeWatcher<T> : BehaviourSingleton<T> where T : NoticeWatcher<T>
{
    protected static bool IsInBattle => SceneManager.CurrentSceneId == SceneId.SceneRhythmGame && SceneBattle.BattleSystem.IsInBattle;

    protected static bool IsFinishedQuestTutorial => TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.End);

    /// <summary>Hours from now until the given moment; negative once it has passed.</summary>
    protected static double HoursUntil(DateTime moment) => (moment - GameTimer.Now).TotalHours;

    protected override void OnFrame() => Check();

    protected abstract void Check();
}
