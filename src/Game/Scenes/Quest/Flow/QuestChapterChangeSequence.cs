using MIRLAK.Common.Loading;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Builds another chapter. One of the other map type comes in behind the fog of the map change.</summary>
public sealed class QuestChapterChangeSequence(SceneQuest mainScene) : QuestMapSwitchSequence(mainScene)
{
    protected override bool TurnsPage => QuestSystem.IsChangeChapterNumAndMapType;

    protected override bool ClosesEventMenuFirst => true;

    public override IEnumerator Exit()
    {
        QuestSystem.IsPushChapterChangeButton = QuestSystem.IsChangeChapterNumAndMapType = false;
        yield break;
    }

    protected override IEnumerator SwitchMap() => QuestSystem.QuestChapterChangeSequenceEnter();

    // Whoever showed the loading overlay, the new chapter is ready.
    protected override void Finished() => LoadingManager.SetSimpleLoading(false, false, true, false);
}
