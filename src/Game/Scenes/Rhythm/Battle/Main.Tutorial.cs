/*
 * Carries out the steps of the playable lesson and shows its messages, banners, arrows and mask.
 * ExecTutorialCommand is the entry: it records the step, switches automatic play if told to, and
 * passes the three display commands to ShowTutorialMessage, ShowTutorialBanner and
 * ShowTutorialArrows. What is shown can depend on earlier steps, which currentTutorialCommand and
 * beforeExeCommand remember. SetTutorialArrowStatus animates the arrows from the verdicts, and
 * PlayIntroTutorialAsync opens the explanatory pages before the song.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Tutorial;
using RhythmGame.UI;
using static RhythmGame.MusicScoreSO;
using static RhythmGame.NotesManager;

namespace RhythmGame;

public sealed partial class Main
{
    /// <summary>
    /// Arrow commands are numbered in hundreds by side; ShowTutorialArrows splits them with this.
    /// </summary>
    private const int ArrowSideStep = 100;

    [Bound] private RectTransform rectMaskTimingLine = null!;

    private TutorialData? currentTutorialCommand;
    /// <summary>
    /// The last message that taught something: None, PrepareManualPlay and FadeOut do not overwrite
    /// it. After Obstacle_1 and then FadeOut it still holds Obstacle_1, which keeps the manual play
    /// banner from showing.
    /// </summary>
    private TutorialMessageCommand beforeExeCommand;

    public bool IsPlayingTutorialAuto { get; set; }

    public bool IsTutorial1_4() => IsAtStep(TutorialStep.Quest1_4);

    public void ExecTutorialCommand(TutorialData data)
    {
        // Must be read before the next line replaces the current command.
        var previous = currentTutorialCommand?.msgCmd ?? TutorialMessageCommand.None;
        currentTutorialCommand = data;
        if (previous is not (TutorialMessageCommand.None or TutorialMessageCommand.PrepareManualPlay or TutorialMessageCommand.FadeOut))
        {
            beforeExeCommand = previous;
        }

        if (data.cmd == TutorialCommand.End)
        {
            // The ending step shows nothing of its own; its message, banner and arrow commands are
            // ignored.
            SwitchState(State.GameEnd);
            return;
        }

        if (data.cmd is TutorialCommand.AutoPlay_Start or TutorialCommand.AutoPlay_End)
        {
            IsPlayingTutorialAuto = data.cmd == TutorialCommand.AutoPlay_Start;
            SetEnableAutoPerformance(IsPlayingTutorialAuto);
            SetEnableBeatButtons(IsPlayingTutorialAuto);
        }

        // The mask lasts for one step. It is removed before the new message is shown, because a
        // further Marker_1 puts it up again.
        if (previous == TutorialMessageCommand.Marker_1)
        {
            SetEnableTutorialMaskOfHitMaker(false);
        }

        ShowTutorialMessage(data.msgCmd);
        ShowTutorialBanner(data.msgAnimCmd);
        ShowTutorialArrows(data.arrowCmd);
    }

    public void SetEnableTutorialMaskOfHitMaker(bool enable)
    {
        // Old filters go first, whether enabling or not, so that repeated calls do not stack them.
        TutorialManager.RemoveAll();
        if (enable && TutorialManager.CreateFilter() is { } filter)
        {
            filter.SetUnmask(rectMaskTimingLine, tutorialUI.RectMessageWindow);
            // The filter only darkens the view; taps must still reach what lies beneath it.
            filter.SetEnableRaycastTarget(false);
        }
    }

    public void SetTutorialArrowStatus(OnBeatNotesResult result)
    {
        // A null key leaves the arrows' animations as they are. The last arm catches a long note
        // that ends without a tap status of its own.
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
            // Each arrow skips only the opposite lane, so a Top result moves the left arrow alone
            // and a Bottom result the right one. Hidden arrows are not touched.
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
            // Moving the step to End after the pages close keeps them from opening again in the
            // next lesson.
            TutorialManager.SetTutorialStep(TutorialType.RhythmGame, TutorialStep.End, true);
        }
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

            // With the lanes' buttons one above the other, the upper lane's is the screen's upper half, not its left.
            var isUpDown = Preferences.BattleTap == UserData.BattleTapType.UpDown;
            // With the buttons one above the other, TopNotes_1 becomes
            // RHYTHMGAME_TUTORIAL_TOPNOTES_1_UPDOWN; other messages share one text for both
            // layouts.
            var suffix = isUpDown && message is TutorialMessageCommand.TopNotes_1 or TutorialMessageCommand.BottomNotes_1 ? "_UPDOWN" : "";
            tutorialUI.PlayMessage(LocalizeManager.Get("RHYTHMGAME_TUTORIAL_" + name + suffix));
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
        // The quotient picks the side, 1 right, 2 left and 3 both, and a remainder of 0 means on.
        // So 100 shows the right arrow, 201 hides the left and 300 shows both, while values under
        // 100 change nothing.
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
