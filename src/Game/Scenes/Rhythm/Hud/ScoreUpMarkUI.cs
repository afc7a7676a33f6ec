/*
 * Picks one of two sprites for the mark and plays its clip, with a callback that destroys the
 * object, so an instance serves only once.
 */
namespace RhythmGame.UI;

/// <summary>The mark of a raised score.</summary>
public sealed class ScoreUpMarkUI : UIBase
{
    [Bound] private Sprite texScoreUp = null!;
    [Bound] private Sprite texScoreUpAll = null!;
    [Bound] private ClipPlayer animation = null!;
    [Bound] private Image imageScoreUpMark = null!;

    public void Initialize(bool isAllNotesUp)
    {
        imageScoreUpMark.Sprite = isAllNotesUp ? texScoreUpAll : texScoreUp;
        this.PlayThen(animation, null, () => Destroy(SceneObject));
    }
}
