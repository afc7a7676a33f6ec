/*
 * Fades a caption in and out through the opacity of its canvas group, which starts at 0. On and
 * Off are routines that end with their fade, and at once without a group. Off leaves the object
 * active, only invisible.
 */
using UI;

namespace MIRLAK.Adv;

/// <summary>A chapter's title.</summary>
public sealed class TitleView : UIBase
{
    private const float FadeTime = 0.5f;

    [Bound] private CanvasGroup? canvasGroup;
    [Bound] private EmojiText? text;

    public IEnumerator On(string caption)
    {
        SceneObject.SetActive(true);
        SetText(text, caption.Replace(Message.EscapedLineBreak, "\n"));
        yield return Fade(1);
    }

    public IEnumerator Off() => Fade(0);

    protected override void OnCreate()
    {
        base.OnCreate();
        canvasGroup?.Alpha = 0;
    }

    private IEnumerator Fade(float alpha)
    {
        if (canvasGroup != null)
        {
            // With no start value given, only the target opacity is set here.
            var tween = AlphaTween.Begin(canvasGroup.SceneObject, null, alpha, FadeTime);
            yield return new WaitWhile(() => tween.IsActiveAndEnabled);
        }
    }
}
