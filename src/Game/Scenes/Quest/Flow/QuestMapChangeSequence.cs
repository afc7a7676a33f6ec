using MIRLAK.SceneQuest.Coma;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Turns to the chapter's other map.</summary>
public sealed class QuestMapChangeSequence(SceneQuest mainScene) : QuestMapSwitchSequence(mainScene)
{
    protected override IEnumerator SwitchMap()
    {
        ComaDataManager.ChangeActiveMapType(QuestSystem.ChangeChapterMapType);
        yield break;
    }
}
