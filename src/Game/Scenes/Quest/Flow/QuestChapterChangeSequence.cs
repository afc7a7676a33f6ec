using MIRLAK.Common.Loading;
using MIRLAK.SceneQuest.Coma;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Builds another chapter.</summary>
public sealed class QuestChapterChangeSequence(SceneQuest mainScene) : QuestMapSwitchSequence(mainScene)
{
    protected override IEnumerator SwitchMap()
    {
        QuestSystem.StartCheckEventDate(QuestSystem.ChangeQuestCode);
        yield return ComaDataManager.ChapterChange();
        LoadingManager.SetSimpleLoading(false);
    }
}
