using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;
using RhythmGame.UI;
using static RhythmGame.MusicScoreSO;
using static RhythmGame.NotesManager;

namespace RhythmGame;

public sealed partial class Main
{
    private const int ArrowSideStep = 100;

    /// <summary>
    /// How long a lesson that holds the song stands before a press moves it on. A press meant for the notes just before it, or
    /// made sooner, starts this wait again, so that no lesson is passed unread.
    /// </summary>
    private const float LessonReadSeconds = 0.6f;

    [Bound] private RectTransform rectMaskTimingLine = null!;

    private TutorialData? currentTutorialCommand;
    private TutorialMessageCommand beforeExeCommand;
    private Routine? lessonHold;
    private double lessonReadFrom;

    public bool IsPlayingTutorialAuto { get; set; }

    public bool IsTutorial1_4() => IsAtStep(TutorialStep.Quest1_4);

    /// <summary>A lesson stands with the song held, until the player presses to go on.</summary>
    public bool IsHoldingLesson => lessonHold is not null;

    public void ExecTutorialCommand(TutorialData data)
    {
        var previous = currentTutorialCommand?.msgCmd ?? TutorialMessageCommand.None;
        currentTutorialCommand = data;
        if (previous is not (TutorialMessageCommand.None or TutorialMessageCommand.PrepareManualPlay or TutorialMessageCommand.FadeOut))
        {
            beforeExeCommand = previous;
        }

        if (data.cmd == TutorialCommand.End)
        {
            SwitchState(State.GameEnd);
            return;
        }

        if (data.cmd is TutorialCommand.AutoPlay_Start or TutorialCommand.AutoPlay_End)
        {
            IsPlayingTutorialAuto = data.cmd == TutorialCommand.AutoPlay_Start;
            SetEnableAutoPerformance(IsPlayingTutorialAuto);
            SetEnableBeatButtons(IsPlayingTutorialAuto);
        }

        if (previous == TutorialMessageCommand.Marker_1)
        {
            SetEnableTutorialMaskOfHitMaker(false);
        }

        ShowTutorialMessage(data.msgCmd);
        ShowTutorialBanner(data.msgAnimCmd);
        ShowTutorialArrows(data.arrowCmd);
        if (BeginsLesson(data))
        {
            HoldLesson();
        }
    }

    public void SetEnableTutorialMaskOfHitMaker(bool enable)
    {
        TutorialManager.RemoveAll();
        if (enable && TutorialManager.CreateFilter() is { } filter)
        {
            filter.SetUnmask(rectMaskTimingLine, tutorialUI.RectMessageWindow);
            filter.SetEnableRaycastTarget(false);
        }
    }

    public void SetTutorialArrowStatus(OnBeatNotesResult result)
    {
        ArrowAnimationKey? key = result.tapStatus.type switch
        {
            TapStatusType.Tap => ArrowAnimationKey.OneTapNotes,
            TapStatusType.LongTap => ArrowAnimationKey.LongTapNotes,
            TapStatusType.LongTapEnd => ArrowAnimationKey.Wait,
            _ => result.resultType == OnBeatNotesResult.ResultType.LongHitEnd ? ArrowAnimationKey.Wait : null,
        };

        Animate(tutorialUI.ArrowLeft, NotesLaneType.Bottom);
        Animate(tutorialUI.ArrowRight, NotesLaneType.Top);

        void Animate(Arrow arrow, NotesLaneType otherLane)
        {
            if (key is { } animation && result.GetTargetLane() != otherLane && arrow.SceneObject.ActiveSelf)
            {
                arrow.SetAnimation(animation);
            }
        }
    }

    public void RemoveAllTutorialViews()
    {
        tutorialUI.FadeOutMessage();
        ShowTutorialBanner(TutorialMessageAnimationCommand.FadeOut);
        ShowTutorialArrows(TutorialArrowCommand.Right_Left_Off);
    }

    /// <summary>The prologue's quest 1-4 has nothing to show after its battle; the routine only hands back.</summary>
    public static IEnumerator PlayEndTutorial1_4Async(Action onEnd)
    {
        onEnd();
        yield break;
    }

    public IEnumerator PlayIntroTutorialAsync()
    {
        RemoveAllTutorialViews();
        tutorialUI.SkipButton.SceneObject.SetActive(false);
        if (TutorialManager.IsTutorial(TutorialType.RhythmGame, TutorialStep.Start))
        {
            yield return TutorialManager.OpenModal(TutorialType.RhythmGame, TutorialStep.Start);
            TutorialManager.SetTutorialStep(TutorialType.RhythmGame, TutorialStep.End, true);
        }
    }

    /// <summary>
    /// A line that points at the lanes with words of its own begins a lesson: what to press, or what the troupe is about to show.
    /// The song waits while the player reads it, so that reading never costs a note; the troupe's part and the player's follow.
    /// </summary>
    private static bool BeginsLesson(TutorialData data) =>
        data.msgCmd is not (TutorialMessageCommand.None or TutorialMessageCommand.FadeOut) && Enum.IsDefined(data.msgCmd)
        && data.arrowCmd != TutorialArrowCommand.None && (int)data.arrowCmd % ArrowSideStep == 0;

    private void HoldLesson()
    {
        if (isPause || currentState != State.GameMain)
        {
            return;
        }

        CueSoundManager.Suspend();
        SetPauseFlg(true);
        tutorialUI.SetWaitingForTap(true);
        lessonReadFrom = Time.UnscaledPrecise + LessonReadSeconds;
        lessonHold = StartRoutine(HoldLessonAsync());
    }

    /// <summary>
    /// Ends at a press on a lane's key or half of the screen (which plays nothing), or at a release elsewhere, such as on the
    /// window. A press made on a dialog, such as the question that the skip button opens over the lesson, is that dialog's.
    /// </summary>
    private IEnumerator HoldLessonAsync()
    {
        var dialogs = ModalManager.ObjectList.ToHashSet();
        var pressed = false;
        while (true)
        {
            yield return null;
            var isDialogOpen = ModalManager.ObjectList.Exists(dialog => !dialogs.Contains(dialog) && dialog.ActiveInHierarchy);
            if (Input.MouseDown)
            {
                pressed = !isDialogOpen && IsLessonRead();
            }
            else if (Input.MouseUp && pressed && !isDialogOpen)
            {
                break;
            }
        }

        ReleaseLesson();
    }

    /// <summary>Whether a press now may end the hold; one made too soon starts the wait again.</summary>
    private bool IsLessonRead()
    {
        if (Time.UnscaledPrecise >= lessonReadFrom)
        {
            return true;
        }

        lessonReadFrom = Time.UnscaledPrecise + LessonReadSeconds;
        return false;
    }

    /// <summary>A lane's press while a lesson holds the song only moves the lesson on.</summary>
    private bool TakePressForLesson()
    {
        if (lessonHold is null)
        {
            return false;
        }

        if (IsLessonRead() && !ModalManager.ObjectList.Exists(dialog => dialog.ActiveInHierarchy))
        {
            StopRoutine(lessonHold);
            ReleaseLesson();
        }

        return true;
    }

    private void ReleaseLesson()
    {
        EndLessonHold();
        SePlayer.PlaySE(SeId.Tap);
        CueSoundManager.Resume();
        SetPauseFlg(false);
    }

    /// <summary>Lets the lesson go without starting the song again, as when the tutorial is skipped.</summary>
    private void EndLessonHold()
    {
        lessonHold = null;
        tutorialUI.SetWaitingForTap(false);
    }

    private static bool IsAtStep(TutorialStep step) => TutorialManager.IsTutorial(TutorialManager.prologueType, step);

    private void ShowTutorialMessage(TutorialMessageCommand message)
    {
        if (message == TutorialMessageCommand.FadeOut)
        {
            tutorialUI.FadeOutMessage();
        }
        else if (message != TutorialMessageCommand.None && Enum.IsDefined(message))
        {
            var name = message == TutorialMessageCommand.PrepareManualPlay ? "PLAYERPART" : message.ToString().ToUpperInvariant();
            tutorialUI.PlayMessage(LocalizeManager.Get("RHYTHMGAME_TUTORIAL_" + name));
        }

        if (message == TutorialMessageCommand.Marker_1)
        {
            SetEnableTutorialMaskOfHitMaker(true);
        }
    }

    private void ShowTutorialBanner(TutorialMessageAnimationCommand banner)
    {
        if (banner == TutorialMessageAnimationCommand.AutoPlay)
        {
            tutorialUI.FadeInAutoPlayAnimation();
        }
        else if (banner == TutorialMessageAnimationCommand.ManualPlay && beforeExeCommand != TutorialMessageCommand.Obstacle_1)
        {
            tutorialUI.FadeInManualPlayAnimation();
        }
        else if (banner == TutorialMessageAnimationCommand.FadeOut)
        {
            tutorialUI.FadeOutAutoPlayAnimation();
            tutorialUI.FadeOutManualPlayAnimation();
        }
    }

    private void ShowTutorialArrows(TutorialArrowCommand command)
    {
        var (sides, rest) = Math.DivRem((int)command, ArrowSideStep);
        if (sides is 1 or 3)
        {
            tutorialUI.SetEnableTapInfoObjects(TutorialUI.ArrowDir.Right, rest == 0);
        }

        if (sides is 2 or 3)
        {
            tutorialUI.SetEnableTapInfoObjects(TutorialUI.ArrowDir.Left, rest == 0);
        }
    }
}
