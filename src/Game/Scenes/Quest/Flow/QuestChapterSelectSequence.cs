using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>The list of chapters, which may hand over to the list of cards.</summary>
public sealed class QuestChapterSelectSequence(SceneQuest mainScene) : QuestListSequence(mainScene)
{
    protected override IEnumerator Open() => ChapterSelectModalUISetting.CreateChapterSelectModal();

    protected override IEnumerator Close()
    {
        QuestSystem.IsPushChapterSelectButton = false;
        return ChapterSelectModalUISetting.CloseModal();
    }

    protected override SceneQuest.QuestState? NextState() => base.NextState() ?? (QuestSystem.IsPushDropCardButton ? SceneQuest.QuestState.DROPCARD : null);
}
