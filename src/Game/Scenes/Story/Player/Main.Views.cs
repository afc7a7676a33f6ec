/*
 * Shows and hides what lies around the text: item windows, stills, the still's lips, and the menu
 * with the message box. The fades and window routines end when the picture has settled, so a
 * caller that yields on them waits for it. StartStillLipCheck begins a wait that
 * SetStillTextFinish helps to end, and WillDisableUI stores the positions that DidDisableUI puts
 * back.
 */
using MIRLAK.Util.Still;

namespace MIRLAK.Adv;

public sealed partial class Main
{
    private const float StillFadeTime = 0.375f;
    private const string LipAnimationPrefix = "lip";

    private static readonly Vector3 OffScreen = new(10000, 0, 0);

    /// <summary>
    /// PlaySubscript hands this same list to the sub-script's player, so either can close the
    /// other's windows; it must be changed in place, not replaced.
    /// </summary>
    private List<ItemWindow> itemWindows = [];
    private KawaseBlur? blurBg;
    private Vector3 vMenuPosOld;
    private Vector3 vMessageBoxPosOld;
    private Routine? coMovieStillLip;
    private bool bStillTextFinish;

    /// <summary>
    /// A missing blur is looked up again at the next call; one that is found is kept.
    /// </summary>
    public KawaseBlur? GetBlur() => blurBg ??= PlaySetting.cameraBg?.GetComponent<KawaseBlur>();

    public void WillDisableUI()
    {
        // Must be followed by DidDisableUI before it runs again: a second call would store the
        // off-screen position, x = 10000, as the one to return to.
        vMenuPosOld = Move(StoryMenu, OffScreen);
        vMessageBoxPosOld = Move(PlaySetting.messageBox, OffScreen);
    }

    public void DidDisableUI()
    {
        Move(StoryMenu, vMenuPosOld);
        Move(PlaySetting.messageBox, vMessageBoxPosOld);
    }

    /// <summary>Replaces any window with the same picture or in the same place.</summary>
    public IEnumerator ItemOn(string image, WindowStillSize size, WindowStillDepth depth, WindowStillPos pos)
    {
        var parent = depth switch
        {
            WindowStillDepth.Back => PlaySetting.bgManager?.Transform,
            WindowStillDepth.Front => StoryMenu?.Transform,
            _ => null,
        };
        // Runs even if no new window can be made, so a missing parent or template still closes the
        // old ones.
        yield return ItemOff(image, pos);

        var template = size == WindowStillSize.Big ? PlaySetting.widBgTemplate : PlaySetting.widItemTemplate;
        if (parent == null || template == null || BehaviourBase.Instantiate<ItemWindow>(template, parent) is not { } window)
        {
            yield break;
        }

        if (depth == WindowStillDepth.Front)
        {
            // First among its siblings, the window is drawn behind the menu's own controls.
            window.Transform.SetAsFirstSibling();
        }

        // Listed before its opening is awaited, so that ItemOff can find a window that is still
        // opening.
        itemWindows.Add(window);
        window.SceneObject.SetActive(true);
        yield return window.On(image, pos);
    }

    /// <summary>An empty <paramref name="image"/> closes every window.</summary>
    public IEnumerator ItemOff(string image, WindowStillPos pos)
    {
        // Either match is enough: with picture A in one place and B in another, ItemOn of A in B's
        // place closes both. ToList makes the Off calls for all of them before the first wait, and
        // FindAll's copy lets the loop remove from itemWindows.
        var closing = itemWindows.FindAll(window => image == "" || window.ImageName == image || window.Pos == pos)
            .Select(window => (window, hiding: window.Off())).ToList();
        foreach (var (window, hiding) in closing)
        {
            yield return hiding;
            EngineObject.Destroy(window.SceneObject);
            itemWindows.Remove(window);
        }
    }

    public IEnumerator ViewStillOn() => FadeIn(PlaySetting.moveStill);

    public IEnumerator ViewStillOff()
    {
        // This method is no iterator, so the lip check stops at the call itself, not when the
        // returned fade is first run.
        routineHost.StopRoutine(coMovieStillLip);
        return FadeOut(PlaySetting.moveStill is { SceneObject.ActiveSelf: true } animated ? animated : PlaySetting.imageStill);
    }

    public IEnumerator ViewiStillOn() => FadeIn(PlaySetting.image_iStill);

    public IEnumerator ViewiStillOff() => FadeOut(PlaySetting.image_iStill);

    public void StartStillLipCheck(RigView? stillView, string voiceId)
    {
        routineHost.StopRoutine(coMovieStillLip);
        coMovieStillLip = routineHost.StartRoutine(StillLipCheck(stillView, voiceId));
    }

    public void SetStillTextFinish() => bStillTextFinish = true;

    /// <summary>Gives the position that the view had.</summary>
    private static Vector3 Move(Component? view, Vector3 position)
    {
        // Without a view this gives the zero vector and moves nothing.
        var before = view?.Transform.LocalPosition ?? default;
        view?.Transform.LocalPosition = position;
        return before;
    }

    private static IEnumerator FadeIn(Component? view)
    {
        if (view != null)
        {
            view.SceneObject.SetActive(true);
            yield return Fade(view, 0, 1);
        }
    }

    private static IEnumerator FadeOut(Component? view)
    {
        if (view != null && view.SceneObject.ActiveSelf)
        {
            yield return Fade(view, 1, 0);
            // Switched off only after the fade; a later FadeOut then finds it inactive and does
            // nothing.
            view.SceneObject.SetActive(false);
        }
    }

    private static WaitWhile Fade(Component view, float from, float to)
    {
        var tween = AlphaTween.Begin(view.SceneObject, from, to, StillFadeTime, includeChildren: true);
        // The wait also ends if the view is switched off during the fade, as the tween is then no
        // longer active.
        return new WaitWhile(() => tween.IsActiveAndEnabled);
    }

    /// <summary>Lets the lips move until both the voice and the text are done, and then finish their movement.</summary>
    private IEnumerator StillLipCheck(RigView? stillView, string voiceId)
    {
        // Cleared for each check, so that the end of an earlier text does not count for this one.
        bStillTextFinish = false;
        if (stillView == null || !stillView.SceneObject.ActiveInHierarchy)
        {
            yield break;
        }

        // The lips are the still's: a still that goes takes its lips' wait with it.
        yield return new WaitWhile(() => !bStillTextFinish || (voiceId != "" && Sound.Manager.IsPlayVoice(voiceId)), stillView);
        var entries = stillView.Animator?.CurrentEntries ?? [];
        if (entries.FirstOrDefault(entry => entry.Name.StartsWith(LipAnimationPrefix, StringComparison.OrdinalIgnoreCase)) is { } lips)
        {
            // An entry that has already completed without looping would not report it again, so it
            // counts as done; a looping one is let run to the end of its current round.
            var completed = lips is { Loops: false, IsComplete: true };
            lips.Completed += _ => completed = true;
            // Another movement put on the lips' track ends theirs without completing it.
            yield return new WaitWhile(() => !completed && stillView.Animator?.CurrentEntries.Contains(lips) == true, stillView);
        }

        // Reached without a lip entry too, so the lip track is emptied either way.
        StillUtil.SetEmptyAnimation(stillView, (int)StillUtil.SkeletonTrack.Lip, 0);
    }
}
