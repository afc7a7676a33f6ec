/*
 * Hands back the routine of one named clip for each direction; the caller runs it to play the
 * curtain.
 */
namespace MIRLAK.SceneQuest.UI;

/// <summary>The curtain that falls between chapters.</summary>
public sealed class ChapterChangeUI : BehaviourBase
{
    [Bound] private ClipPlayer? anim;

    public IEnumerator PlayChapterChangeIn() => anim.PlayWhileOn("Chapter_Change_In");

    public IEnumerator PlayChapterChangeOut() => anim.PlayWhileOn("Chapter_Change_Out");
}
