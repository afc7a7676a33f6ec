using Common.Modal;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Util.Sequence;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneWeekQuest.Game.Sequence;

/// <summary>Sets the game out and goes to the first challenge.</summary>
public sealed class SequenceInit : SequenceBase<MinigameMain>
{
    public override IEnumerator Execute()
    {
        scene.InitGame();
        NextSeq((int)Sequence.BeginChallenge);
        yield break;
    }

    public override void Exit()
    {
    }
}

/// <summary>Draws a fresh order with ten seconds on the clock.</summary>
public sealed class SequenceBeginChallenge : SequenceBase<MinigameMain>
{
    public override IEnumerator Execute()
    {
        scene.InitChallenge();
        NextSeq((int)Sequence.Gamemain);
        yield break;
    }

    public override void Exit()
    {
    }
}

/// <summary>A challenge under way: the clock runs and every frame tests the finger against the circle.</summary>
public sealed class SequenceGamemain : SequenceBase<MinigameMain>
{
    private const float HurryFrom = 4f;

    private Routine? coTimer;

    public override IEnumerator Execute()
    {
        var data = scene.Data;
        if (!data.IsStarted)
        {
            SetTouchEnable(false);
            yield return scene.PlayStart();
            data.IsStarted = true;
        }

        BackButtonManager.BackStop = false;
        scene.ResetAnimator();
        scene.SetPauseButtonEnable(true);
        // The challenge ends by the game's clock, which the timer beside the loop only shows and sounds.
        var endsAt = Time.NowPrecise + data.CurrentChallengeRemainingTime;
        coTimer = scene.StartRoutine(Timer());
        SetTouchEnable(true);
        while (true)
        {
            if (Time.NowPrecise >= endsAt)
            {
                data.CurrentChallengeRemainingTime = 0;
                NextSeq((int)Sequence.Timeout);
                yield break;
            }

            if (data.IsPause)
            {
                NextSeq((int)Sequence.Pause);
                yield break;
            }

            switch (scene.CheckTouchSpell())
            {
                case MinigameMain.TouchState.Failure:
                    yield return scene.FailuerOrder(false);
                    if (data.CurrentLife <= 0)
                    {
                        NextSeq((int)Sequence.Gameover);
                        yield break;
                    }

                    continue;
                case MinigameMain.TouchState.Success:
                    if (data.CurrentSpellOrder >= data.SpellOrders.Length - 1)
                    {
                        scene.StopRoutine(coTimer);
                    }

                    yield return scene.SuccessOrder();
                    if (data.CurrentSpellOrder < data.SpellOrders.Length)
                    {
                        continue;
                    }

                    data.CurrentChallengeCount++;
                    NextSeq((int)(data.CurrentChallengeCount >= MinigameData.MaxChallengeCount ? Sequence.Gameover : Sequence.BeginChallenge));
                    yield break;
                default:
                    yield return null;
                    break;
            }
        }
    }

    public override void Exit()
    {
        BackButtonManager.BackStop = true;
        if (scene != null)
        {
            scene.SetPauseButtonEnable(false);
            scene.StopRoutine(coTimer);
        }

        coTimer = null;
        SePlayer.FadeSE(SeId.WeekQuest_Hurryup, 0, 0);
    }

    private IEnumerator Timer()
    {
        var data = scene.Data;
        while (data.CurrentChallengeRemainingTime > HurryFrom)
        {
            Tick(data);
            yield return null;
        }

        scene.PlayCountFrame();
        while (true)
        {
            Tick(data);
            yield return null;
        }
    }

    private void Tick(MinigameData data)
    {
        data.CurrentChallengeRemainingTime = Math.Max(data.CurrentChallengeRemainingTime - Time.Delta, 0);
        scene.SetTimer();
    }
}

/// <summary>The pause: resume after a count, or stop the rehearsal once that is confirmed.</summary>
public sealed class SequencePause : SequenceBase<MinigameMain>
{
    public override IEnumerator Execute()
    {
        scene.RemoveBackButton();
        var (settled, giveUp) = (false, false);
        while (!settled)
        {
            var retire = false;
            BackButtonManager.BackStop = false;
            if (Open() is { } pause)
            {
                // Resuming is the main answer, the gold button that Space and Enter press, and the back key's; stopping is the plain
                // one beside it, and asks again.
                pause.Init2Button(
                    "", LocalizeManager.Get("WEEKQUEST_GAME_PAUSEMODAL_TEXT"),
                    LocalizeManager.Get("WEEKQUEST_GAME_PAUSEMODAL_END"), () =>
                    {
                        retire = true;
                        BackButtonManager.BackStop = true;
                    },
                    LocalizeManager.Get("WEEKQUEST_GAME_PAUSEMODAL_RESUME"), () =>
                    {
                        scene.Data.IsPause = false;
                        BackButtonManager.BackStop = true;
                        settled = true;
                    },
                    true, true, isBackButtonPositive: true);
                yield return WaitClosed(pause);
            }
            else
            {
                // With no dialog to ask, the rehearsal carries on, as Resume would have it.
                scene.Data.IsPause = false;
                BackButtonManager.BackStop = true;
                break;
            }

            if (!retire)
            {
                continue;
            }

            BackButtonManager.BackStop = false;
            if (Open() is { } confirm)
            {
                // Asked only after the pause's own Stop: the back key stops the rehearsal as Stop does, and Carry on takes a press.
                confirm.Init2Button(
                    "", LocalizeManager.Get("WEEKQUEST_GAME_RETIRE_CONFIRM_TEXT"),
                    LocalizeManager.Get("WEEKQUEST_GAME_RETIRE_CONFIRM_OK"), () =>
                    {
                        BackButtonManager.BackStop = true;
                        scene.Data.IsGiveup = true;
                        (settled, giveUp) = (true, true);
                    },
                    LocalizeManager.Get("WEEKQUEST_GAME_RETIRE_CONFIRM_CANCEL"), () => BackButtonManager.BackStop = true,
                    true, true, isBackButtonPositive: false);
                yield return WaitClosed(confirm);
            }

            yield return WaitClosed(null);
        }

        if (giveUp)
        {
            LoadingManager.SetSimpleLoading(true, false, true, false);
            yield return new WeekQuestRetire { post_data = { week_quest_id = scene.Data.WeekQuest.week_quest_id } }.Send(QueueType.Sync);
            yield return new WeekQuestGetList { post_data = { is_daily_update = 1 } }.Send(QueueType.Less);
            LoadingManager.SetSimpleLoading(false, false, true, false);
            scene.OnFailure?.Invoke();
            yield break;
        }

        SetTouchEnable(false);
        yield return scene.Resume();
        scene.SetBackButton();
        NextSeq((int)Sequence.Gamemain);
    }

    public override void Exit()
    {
    }

    private ModalCommon? Open()
    {
        if (scene.PauseModalTemplate == null || BehaviourBase.Instantiate<ModalCommon>(scene.PauseModalTemplate, scene.Transform) is not { } dialog)
        {
            return null;
        }

        dialog.SceneObject.SetActive(true);
        return dialog;
    }

    // Until the dialog has gone and its backdrop's blur has faded out; a blur that something else keeps on is not the dialog's.
    private static IEnumerator WaitClosed(ModalCommon? dialog)
    {
        yield return new WaitWhile(() => dialog != null);
        yield return ModalBlur.FadedOut();
    }
}

/// <summary>The time ran out: a life goes, and a fresh order is drawn if any are left.</summary>
public sealed class SequenceTimeout : SequenceBase<MinigameMain>
{
    public override IEnumerator Execute()
    {
        yield return scene.FailuerOrder(true);
        NextSeq((int)(scene.Data.CurrentLife < 1 ? Sequence.Gameover : Sequence.BeginChallenge));
    }

    public override void Exit()
    {
    }
}

/// <summary>Kept in the table; no step leads here.</summary>
public sealed class SequenceSuccessChallenge : SequenceBase<MinigameMain>
{
    public override IEnumerator Execute()
    {
        yield break;
    }

    public override void Exit()
    {
    }
}

/// <summary>The end: the banner, the report to the server while it shows, and a tap to go on to the result.</summary>
public sealed class SequenceGameover : SequenceBase<MinigameMain>
{
    private const float LeastShown = 2.5f;

    private Routine? coApi;
    private WeekQuestEnd? report;

    public override IEnumerator Execute()
    {
        BackButtonManager.BackStop = true;
        scene.RemoveBackButton();
        scene.SpellCounter?.SetCount(scene.Data);
        yield return scene.PlayEnd();
        coApi = scene.StartRoutine(CallApi());
        yield return new WaitForSeconds(LeastShown);
        yield return new WaitUntil(() => Input.Touches.Any(touch => touch.Phase == TouchPhase.Began) || Input.WasKeyPressed(Input.BackKey));
        LoadingManager.SetSimpleLoading(true, false, true, false);
        if (coApi != null)
        {
            yield return coApi;
        }

        LoadingManager.SetSimpleLoading(false, false, true, false);
        if (report is { Status: not Status.Success } unanswered)
        {
            // Nothing was counted, so no result is shown for it, least of all the one that the last rehearsal left.
            if (SceneQuest.ResultRefusal.IsRefused(unanswered.response_data))
            {
                yield return SceneQuest.ResultRefusal.Show();
            }

            scene.OnFailure?.Invoke();
        }
        else if (scene.Data.IsGiveup)
        {
            scene.OnFailure?.Invoke();
        }
        else
        {
            scene.OnSuccess?.Invoke();
        }
    }

    public override void Exit()
    {
    }

    private IEnumerator CallApi()
    {
        var data = scene.Data;
        var success = data.IsGiveup ? 0 : data.CurrentChallengeCount;
        report = new WeekQuestEnd { post_data = { week_quest_id = data.WeekQuest.week_quest_id, success_count = success } };
        yield return report.Send(QueueType.Sync);
        if (report.Status == Status.Success && SceneWeekQuest.ResumeWeekQuestId != 0)
        {
            yield return new WeekQuestGetList { post_data = { is_daily_update = 1 } }.Send(QueueType.Sync);
        }
    }
}
