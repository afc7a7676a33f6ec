/*
 * Shows a title with one of two marks, plays its animation once and then hides its own object.
 * Init starts the Play routine, and Flg tells other code whether it is still running.
 */
namespace RoomDate;

/// <summary>The animated title with which a special date or a present scene begins.</summary>
public class RoomDateStartTitleUI : UIBase
{
    [Bound] private Label? titleText;
    [Bound] private ClipPlayer? anim;
    [Bound] private RectTransform? accidentMark;
    [Bound] private RectTransform? presentMark;

    private bool flg;

    /// <summary>Set while the title plays.</summary>
    public bool Flg => flg;

    public void Init(string title, bool isAccident)
    {
        SetActive(accidentMark, isAccident);
        SetActive(presentMark, !isAccident);
        SceneObject.SetActive(true);
        StartRoutine(Play(title));
    }

    /// <summary>
    /// Clears only the flag: the animation plays on, and the object is still hidden at its end.
    /// </summary>
    public void FlagOff() => flg = false;

    private IEnumerator Play(string title)
    {
        flg = true;
        SetText(titleText, title);
        anim?.Play();
        yield return null;
        yield return new WaitWhile(() => anim is { IsPlaying: true });
        flg = false;
        SceneObject.SetActive(false);
    }
}
