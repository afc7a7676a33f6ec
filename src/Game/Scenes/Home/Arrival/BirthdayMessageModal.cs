/*
 * Greets the player with an entry clip and leaves with an exit clip. OnCreate fills in the
 * localized text and the button, whose one press starts Close, and the quit back action is
 * registered only while the object is enabled.
 */
using EngineUtil.Scene;
using MIRLAK.Localize;

namespace MIRLAK.SceneHome.UI;

/// <summary>The troupe's message on the player's birthday. Only its button closes it.</summary>
public sealed class BirthdayMessageModal : UIBase
{
    [Bound] private ClipPlayer? animation;
    [Bound] private Label? textSentence;
    [Bound] private Modal.Button? buttonBirthDay;

    public IEnumerator Open() => Play("Tutorial_In_01");

    public IEnumerator Close()
    {
        // The exit clip has to end before the object is destroyed, or it would be cut off. Without
        // a bound player, Play ends at once.
        yield return Play("Wid_Out");
        Destroy(SceneObject);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textSentence, LocalizeManager.Get("HOME_MODAL_BIRTHDAY_EVENT_SENTENCE"));
        buttonBirthDay?.Init(LocalizeManager.Get("HOME_MODAL_BIRTHDAT_EVENT_BUTTON"), () => StartRoutine(Close()), bOneShot: true);
    }

    protected override void OnEnable() => BackButtonManager.SetBackAction(SceneManager.quitAppli);

    protected override void OnDisable() => BackButtonManager.DelItemBackAction(SceneManager.quitAppli);

    private IEnumerator Play(string clip)
    {
        if (animation != null)
        {
            animation.Play(clip);
            yield return new WaitWhile(() => animation.IsPlaying);
        }
    }
}
