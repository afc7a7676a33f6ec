namespace MIRLAK.SceneQuest.UI;

/// <summary>The curtain that falls between chapters.</summary>
public sealed class ChapterChangeUI : BehaviourBase
{
    [Bound] private ClipPlayer? anim;

    public IEnumerator PlayChapterChangeIn() => PlayAnim("Chapter_Change_In");

    public IEnumerator PlayChapterChangeOut() => PlayAnim("Chapter_Change_Out");

    private IEnumerator PlayAnim(string clip)
    {
        if (anim == null)
        {
            yield break;
        }

        anim.Enabled = true;
        yield return anim.PlayToEnd(clip);
        anim.Enabled = false;
    }
}
