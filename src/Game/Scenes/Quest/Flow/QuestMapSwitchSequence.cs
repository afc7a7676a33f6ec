using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Puts another map on screen behind a curtain.</summary>
public abstract class QuestMapSwitchSequence(SceneQuest mainScene) : QuestSequence(mainScene)
{
    /// <summary>Whether the fog of the map change hides the switch, rather than the curtain between chapters.</summary>
    protected abstract bool TurnsPage { get; }

    /// <summary>Whether the event menu closes before the new map is built, rather than after.</summary>
    protected abstract bool ClosesEventMenuFirst { get; }

    public override IEnumerator Enter()
    {
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        yield return TurnsPage ? Screen.PlayAnim_MapChangeIn() : Screen.PlayAnim_ChapterChangeIn();
        if (ClosesEventMenuFirst)
        {
            yield return Screen.EventMenuClose();
        }

        yield return SwitchMap();
        if (!ClosesEventMenuFirst)
        {
            yield return Screen.EventMenuClose();
        }

        yield return TurnsPage ? Screen.PlayAnim_MapChangeOut() : Screen.PlayAnim_ChapterChangeOut();
        Finished();
    }

    /// <summary>Builds the new map and dresses the screen for it.</summary>
    protected abstract IEnumerator SwitchMap();

    /// <summary>What the switch leaves behind once the new map is in view.</summary>
    protected abstract void Finished();

    protected override SceneQuest.QuestState? NextState() => SceneQuest.QuestState.EXTEND_LINE;
}
