/*
 * Plays the directions around a job's start and finish and calls back at the end of each.
 * OpenDirStart and OpenDirFinish replace a run of their own kind; the routine they start switches
 * input off, shows the view, waits for its clip and switches input on again. Start and finish
 * share DirPlay.Skippable, so a tap can cut them short, whereas the event direction runs its full
 * length. Initialize sets the static Instance, so it has to run before other views can find this
 * one.
 */
using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneJOBS.UI.Dir
{
    /// <summary>Plays the directions that frame a job: its start, its finish, and the story event that a finish may bring.</summary>
    public sealed class DirManager : UIBase
    {
        [Bound] private DirStart? dirStart;
        [Bound] private DirFinish? dirFinish;
        [Bound] private DirEventOccurrence? dirEvent;

        private Routine? dirStartProc;
        private Routine? dirFinishProc;

        public static DirManager? Instance { get; private set; }

        public void Initialize()
        {
            if (Instance == null)
            {
                Instance = this;
            }
            SetActive(dirStart, false);
            SetActive(dirFinish, false);
        }

        protected override void OnDestroy()
        {
            if (Instance == this)
            {
                Instance = null;
            }

            base.OnDestroy();
        }

        public void OpenDirStart(Action? end_action)
        {
            StopRoutine(dirStartProc);
            dirStartProc = StartRoutine(PlayDirStartProc(end_action));
        }

        public void OpenDirFinish(Action? end_action, bool is_blur_out, bool is_event)
        {
            // A finish still playing is dropped, and if it has not come to its end_action, that
            // action is not called.
            StopRoutine(dirFinishProc);
            dirFinishProc = StartRoutine(PlayDirFinishProc(end_action, is_blur_out, is_event));
        }

        public IEnumerator PlayDirStartProc(Action? end_action)
        {
            EventSystemInstance.Enabled = false;
            if (dirStart != null)
            {
                SetActive(dirStart, true);
                yield return dirStart.Play();
            }

            // Guards End, which may be called twice: once by the fade and once after it. The first
            // call sets the flag, gives input back and runs the action; the second finds the flag
            // set and does nothing.
            var ended = false;
            void End()
            {
                if (!ended)
                {
                    ended = true;
                    // Input returns before the action runs, so an action that switches it off
                    // again keeps it off.
                    EventSystemInstance.Enabled = true;
                    end_action?.Invoke();
                }
            }

            // The blur's fade runs the end; when there is no fade to run, the direction ends all the same.
            if (SceneJOBS.Instance is { } scene)
            {
                yield return scene._PlayFadeOutBlurCamera3D(End);
            }

            End();
            SetActive(dirStart, false);
            dirStartProc = null;
        }

        public IEnumerator PlayDirFinishProc(Action? end_action, bool is_blur_out, bool is_event)
        {
            EventSystemInstance.Enabled = false;
            if (SceneJOBS.Instance is { } scene)
            {
                // Not waited for, so the blur comes in while the finish clip is already playing.
                scene.PlayFadeInBlurCamera3D(null);
            }

            if (dirFinish != null)
            {
                SetActive(dirFinish, true);
                yield return dirFinish.Play();
            }

            if (is_event)
            {
                yield return OpenDirEvent();
            }

            // Runs while the finish view is still up. Unlike in the start, input is switched on
            // only after the action has returned, whatever the action did to it.
            end_action?.Invoke();
            // When the flag is false the blur stays, and taking it away is left to the caller.
            if (is_blur_out && SceneJOBS.Instance is { } again)
            {
                again.PlayFadeOutBlurCamera3D(null);
            }

            SetActive(dirFinish, false);
            dirFinishProc = null;
            EventSystemInstance.Enabled = true;
        }

        /// <summary>
        /// Waited for by the finish routine, so end_action comes after the event clip; without a
        /// view it ends at once.
        /// </summary>
        public IEnumerator OpenDirEvent()
        {
            if (dirEvent != null)
            {
                SetActive(dirEvent, true);
                yield return dirEvent.Play();
            }
        }
    }

    /// <summary>The direction of a job that has set off.</summary>
    public sealed class DirStart : UIBase
    {
        [Bound] private ClipPlayer? animStart;

        public IEnumerator Play() => DirPlay.Skippable(animStart, SeId.menu046);
    }

    /// <summary>The direction of a job that has been collected.</summary>
    public sealed class DirFinish : UIBase
    {
        [Bound] private ClipPlayer? animFinish;

        public IEnumerator Play() => DirPlay.Skippable(animFinish, SeId.menu047);
    }

    internal static class DirPlay
    {
        /// <summary>One pass of the clip with its sound; a tap ends it early.</summary>
        public static IEnumerator Skippable(ClipPlayer? animation, SeId se)
        {
            // Without a clip the direction is over at once, and its sound is not played either.
            if (animation == null)
            {
                yield break;
            }

            animation.Play();
            SePlayer.PlaySE(se);
            // The player is tested again each frame because its view may be destroyed during the
            // wait. A tap ends the waiting but does not stop the clip; the caller then hides the
            // view. It is read from Input and needs no button.
            while (animation != null && animation.IsPlaying && !Input.MouseDown)
            {
                yield return null;
            }
        }
    }
}

/// <summary>The direction of a story event that a finished job brought; it plays to its end.</summary>
public sealed class DirEventOccurrence : UIBase
{
    [Bound] private ClipPlayer? animOccurrence;
    [Bound] private Label? textEventOccurrence;

    public IEnumerator Play()
    {
        if (animOccurrence == null)
        {
            yield break;
        }

        animOccurrence.Play();
        // Has no tap test, so the wait lasts until the clip stops or its player is gone.
        while (animOccurrence != null && animOccurrence.IsPlaying)
        {
            yield return null;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textEventOccurrence, LocalizeManager.Get("JOBS_MODAL_EVENT_OCCURRENCE"));
    }
}
