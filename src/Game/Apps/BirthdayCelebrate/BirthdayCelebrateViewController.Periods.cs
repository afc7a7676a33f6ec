/*
 * Follows the party through its periods by the game clock and handles the ways out of the screen.
 * UpdateViews starts CheckTime, which works out the period each frame and calls ShowState only
 * when it changes, while the hunt button is looked at on every pass and the campaign button during
 * the open period. Separately, CheckEventRewardEnd watches for the end of the rewards and sends
 * the player home through a dialog. The quest, hunt and contacts buttons leave through
 * ChangeScene, which runs the given action after a short wait under a loading overlay; the gacha
 * button goes directly.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;
using QuestScene = MIRLAK.SceneQuest.SceneQuest;

namespace BirthdayCelebrate;

// The periods of the party: before it opens, open, the days of rewards after it, and its end; and the ways out of the app.
public sealed partial class BirthdayCelebrateViewController
{
    private const int StateUnknown = 0;
    private const int StatePrerelease = 1;
    private const int StateOpen = 2;
    private const int StateRewards = 3;
    private const int StateEnded = 4;
    private const float LeavingWait = 0.5f;

    /// <summary>Runs each frame from every refresh until the party has ended.</summary>
    private IEnumerator CheckTime()
    {
        // No computed period equals StateUnknown, so the first pass with an entry always draws.
        // UpdateViews relies on this when it restarts the routine to redraw the period.
        var state = StateUnknown;
        while (true)
        {
            var now = GameTimer.Now;
            SetEventButton(now);
            // The bounds are tested in order: at exactly Release the party still counts as not
            // open, while at exactly Close it is already in the reward days. Without an entry the
            // state stays as it is and the loop idles.
            var next = celebrateBirthday is not { } entry ? state
                : now <= entry.Release ? StatePrerelease
                : now < entry.Close ? StateOpen
                : now < entry.RewardEnd ? StateRewards
                : StateEnded;
            if (next == state)
            {
                if (state == StateOpen)
                {
                    // Repeated each frame while open, because a card campaign can start or end
                    // without the party's period changing.
                    UpdateCampaignButton();
                }

                yield return null;
                continue;
            }

            state = next;
            ShowState(state, now);
            if (state == StateOpen)
            {
                UpdateCampaignButton();
            }
            else if (state == StateEnded)
            {
                // Ends the routine, so the hunt button is no longer updated either until
                // UpdateViews starts it again.
                yield break;
            }

            yield return null;
        }
    }

    private void ShowState(int state, DateTime now)
    {
        // CheckTime leaves StateUnknown only when there is an entry, so it is not null here.
        var entry = celebrateBirthday!;
        if (state == StatePrerelease)
        {
            // 2 days and 5 hours left gives 2 days; 47 hours, 5 minutes and 9 seconds gives 47, 05
            // and 09, as the hours are a total and do not wrap at 24.
            SetText(textPrereleaseTime, PrereleaseTime(entry.Release - now));
        }

        // Up to the close the player sees the closing date, and from then on the last moment to
        // claim rewards.
        var (key, date) = state is StatePrerelease or StateOpen
            ? ("BIRTHDAYCELEBRATE_EVENTDATE", entry.Close)
            : ("BIRTHDAYCELEBRATE_EVENTDATE_REWARD", entry.RewardEnd);
        var local = date.ToLocalTime();
        SetText(textEventDates, string.Format(LocalizeManager.Get(key), local.Year, local.Month, local.Day, local.Hour, local.Minute.ToString("00")));

        SetActive(goEventPrereleaseRoot, state == StatePrerelease);
        SetActive(goEventEndRoot, state is StateRewards or StateEnded);
        SetActive(goGachaRoot, state == StateOpen && entry.card_boost_gacha_id != 0);
        SetActive(buttonQuest, state == StateOpen);
        if (state != StateOpen)
        {
            SetActive(buttonEvent, false);
            SetActive(buttonAddress, false);
            SetActive(discountMark, false);
        }

        buttonCelebrate?.UpdateView(entry);
    }

    /// <summary>Whole days from two days on; below that hours, minutes and seconds.</summary>
    public static string PrereleaseTime(TimeSpan left) => left >= TimeSpan.FromDays(2)
        ? LocalizeManager.FormatPlural("BIRTHDAYCELEBRATE_EVENT_RELEASE_DATE", (int)left.TotalDays)
        : string.Format(LocalizeManager.Get("BIRTHDAYCELEBRATE_EVENT_RELEASE_TIME"), (int)left.TotalHours, left.Minutes.ToString("00"), left.Seconds.ToString("00"));

    /// <summary>The hunt that started last among those that run now, other than this party.</summary>
    private void SetEventButton(DateTime now)
    {
        // Of two running hunts that began on the 1st and the 5th, the one from the 5th is taken.
        // The end is exclusive, and revival states are left out.
        var hunt = EventDataManager.All
            .Where(held => held.IsHunt && held.EventId != eventId && held.Data.status is not ((int)EventStatus.RevivalRelease or (int)EventStatus.RevivalClose))
            .Where(held => held.Data.Start <= now && now < held.Data.End)
            .MaxBy(held => held.Data.Start);
        if (hunt is null)
        {
            SetActive(buttonEvent, false);
            return;
        }

        // An unchanged hunt returns before the button is touched, which avoids loading the icon
        // every frame and leaves the hiding done by ShowState in force.
        if (hunt.EventId == currentHuntEventId)
        {
            return;
        }

        currentHuntEventId = hunt.EventId;
        SetActive(buttonEvent, true);
        // Hidden until its own texture arrives, so the previous hunt's icon is not shown for the
        // new one.
        SetActive(imagegEventIcon, false);
        AppIconCreator.SetTexture(imagegEventIcon, hunt.EventId, loaded => SetActive(imagegEventIcon, loaded));
    }

    private void UpdateCampaignButton()
    {
        var open = CardCampaignDataManager.IsOpenNow();
        SetActive(buttonAddress, open);
        // The mark is set up only when the campaign opens or closes, not every frame. UpdateViews
        // hides the mark and clears bDiscountOpen together, so an open campaign sets it up again
        // on the next pass.
        if (discountMark != null && open != bDiscountOpen)
        {
            if (open)
            {
                discountMark.Init(false, 0, 0, true);
            }
            else
            {
                SetActive(discountMark, false);
            }
        }

        bDiscountOpen = open;
    }

    /// <summary>Once the rewards can no longer be claimed and no dialog is up, a dialog sends the player home; until then, true.</summary>
    private bool CheckEventRewardEnd()
    {
        if (celebrateBirthday is not { } entry || bOpenExpire)
        {
            return false;
        }

        // Another dialog postpones the expiry: if the rewards ended five seconds ago while one is
        // up, this still returns true and the dialog below waits for an empty list.
        if (ModalManager.ObjectList.Count > 0 || entry.RewardEnd - GameTimer.Now > TimeSpan.Zero)
        {
            return true;
        }

        // Set before opening, so a check started again later returns false instead of opening a
        // second dialog.
        bOpenExpire = true;
        // Declared apart from the call because the button's lambda captures the variable, which
        // holds the opened dialog by the time the button is pressed.
        ModalCommon? dialog = null;
        dialog = ModalManager.Open1Button(
            Size.S, "", LocalizeManager.Get("REWARD_CONFIRM_MODAL_CAN_BROWSE_TERM_EXCESS_TEXT"),
            LocalizeManager.Get("REWARD_CONFIRM_MODAL_CAN_BROWSE_TERM_EXCESS_OKBUTTON_TEXT"), () => EngineUtil.Scene.SceneManager.StartRoutineAcrossScenes(GoHome(dialog)), bOneShot: true);
        if (dialog != null)
        {
            // GoHome finishes and destroys the dialog itself, so the button must not finish it as
            // well.
            dialog.IsAutoFinish = false;
        }

        return false;
    }

    private static IEnumerator GoHome(ModalCommon? dialog)
    {
        if (dialog != null)
        {
            yield return dialog.Finish();
            Destroy(dialog.SceneObject);
        }

        yield return LoadingManager.SetScreenCaptureLoading();
        MIRLAK.SceneHome.SceneHome.ResetLoadParams(true);
        MIRLAK.SceneHome.SceneHome.PlayHomeScene(bLockAnim: false, bAddive: false, bActive: false, open_event_id: 0);
    }

    private void ChangeScene(Action action) => StartRoutine(Leave(action));

    private IEnumerator Leave(Action action)
    {
        StopCheckEventRewardEnd();
        LoadingManager.SetSimpleLoading(true, false, true, false);
        // The action runs only after this wait, so anything it needs from the screen's changing
        // state must be captured beforehand.
        yield return new WaitForSeconds(LeavingWait);

        // Each action opens an app, whose opening takes the overlay over as it starts; what is left is the opening's too, or, with
        // none under way, goes now.
        action();
        HeldSwitch.HandOver(AppSceneManager.Opening);
    }

    private void OnQuest()
    {
        SePlayer.PlaySE(SeId.Select);
        ChangeScene(() =>
        {
            QuestScene.Option.isFromHomeOrLauncher = true;
            AppSceneManager.LoadAppScene(SceneId.SceneQuest);
        });
    }

    private void OnEvent()
    {
        SePlayer.PlaySE(SeId.Select);
        if (currentHuntEventId == 0)
        {
            return;
        }

        // Copied because CheckTime keeps running during the wait and could put another hunt in the
        // field.
        var hunt = currentHuntEventId;
        ChangeScene(() =>
        {
            QuestScene.Option.LoadSceneQuestFromLauncher_Hant(hunt);
            // Copies the boot info with this one flag changed, keeping its other values as they
            // stand after the call above.
            QuestScene.Option.eventTopModalBootInfo = QuestScene.Option.eventTopModalBootInfo with { isFromHowToGetCard = true };
            AppSceneManager.LoadAppScene(SceneId.SceneQuest);
        });
    }

    private void OnAddress()
    {
        SePlayer.PlaySE(SeId.Select);
        ChangeScene(() => AppSceneManager.LoadAppScene(SceneId.SceneContacts));
    }

    private void OnGacha()
    {
        // A null entry and a party without a boost gacha both stop here, before the check is
        // stopped.
        if (celebrateBirthday is not { card_boost_gacha_id: not 0 and var gachaId })
        {
            return;
        }

        StopCheckEventRewardEnd();
        SePlayer.PlaySE(SeId.Select);
        MIRLAK.SceneGacha.SceneGacha.PlayGachaScene(gachaId, AppSceneManager.LoadOption.None);
    }
}
