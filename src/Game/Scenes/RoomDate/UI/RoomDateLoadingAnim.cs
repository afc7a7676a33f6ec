/*
 * Plays an opening clip, a loop and a closing clip as two coroutines that share isOn. On shows the
 * object and starts the opening; Off clears the flag, which also ends the opening's wait, and
 * starts the closing, which destroys the object when its clip is over.
 */
namespace RoomDate;

/// <summary>The room's own loading animation: in, a loop, out, and then it is gone.</summary>
public class RoomDateLoadingAnim : UIBase
{
    private const string InClip = "Loading_Anim_in";
    private const string LoopClip = "Loading_Anim_Loop";
    private const string OutClip = "Loading_Anim_Out";

    [Bound] private ClipPlayer? anim;

    private bool isOn;

    public void On()
    {
        if (isOn)
        {
            return;
        }

        SceneObject.SetActive(true);
        isOn = true;
        RoomDateCoroutineManager.Instance?.StartRoutine(Opening());
    }

    public void Off()
    {
        isOn = false;
        if (SceneObject.ActiveInHierarchy)
        {
            RoomDateCoroutineManager.Instance?.StartRoutine(Closing());
        }
    }

    /// <summary>
    /// The routines run on the manager, so this object can be destroyed between their frames; that
    /// is tested before SceneObject is read.
    /// </summary>
    private bool IsShown => this != null && SceneObject.ActiveInHierarchy;

    private IEnumerator Opening()
    {
        anim?.Play(InClip);
        yield return new WaitWhile(() => IsShown && isOn && anim != null && anim.IsPlayingClip(InClip));
        // An Off during the opening clip must not let the loop replace the closing clip.
        if (IsShown && isOn)
        {
            anim?.Play(LoopClip);
        }
    }

    private IEnumerator Closing()
    {
        anim?.Play(OutClip);
        yield return new WaitWhile(() => IsShown && anim != null && anim.IsPlayingClip(OutClip));
        if (this != null)
        {
            Destroy(SceneObject);
        }
    }
}
