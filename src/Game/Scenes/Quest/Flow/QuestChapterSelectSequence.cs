using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>The list of chapters, which may hand over to the list of cards.</summary>
public sealed class QuestChapterSelectSequence(SceneQuest mainScene) : QuestListSequence(mainScene)
{
    public override IEnumerator Enter() => QuestSystem.QuestChapterSelectSequenceEnter();

    protected override IEnumerator Close() => ChapterSelectModalUISetting.CloseModal();

    protected override void Left() => QuestSystem.QuestChapterSelectSequenceExit();

    protected override SceneQuest.QuestState? NextState() => base.NextState() ?? (QuestSystem.IsPushDropCardButton ? SceneQuest.QuestState.DROPCARD : null);
}
