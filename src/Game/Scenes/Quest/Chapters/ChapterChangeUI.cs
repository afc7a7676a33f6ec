namespace MIRLAK.SceneQuest.UI;

/// <summary>The curtain that falls between chapters.</summary>
public sealed class ChapterChangeUI : BehaviourBase
{
    [Bound] private ClipPlayer anim = null!;

    public IEnumerator PlayChapterChangeIn() => anim.PlayToEnd("Chapter_Change_In");

    public IEnumerator PlayChapterChangeOut() => anim.PlayToEnd("Chapter_Change_Out");
}
