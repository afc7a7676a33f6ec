/*
 * Sends a celebration to the server and plays what follows from it: a voice, a story, the
 * completion seal or a toast. OnCelebrate starts CelebrateProc, which compares the entry held
 * before the request with the one stored afterwards to find the step just claimed. A story leaves
 * for another scene through PlayAdvProc, and static flags tell the next opening how to resume;
 * otherwise the views are refreshed in place. The rule pages open from the help button or once by
 * themselves through ShowRule. These routines stop the check for the end of the rewards while they
 * run, and start it again if the screen stays.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI.Event;
using MIRLAK.Util.Sound;
using LauncherPanel = MIRLAK.Launcher.Launcher;

namespace BirthdayCelebrate;

// Celebrating, the stories that steps give, and the party's rule pages.
public sealed partial class BirthdayCelebrateViewController
{
    /// <summary>
    /// Filled with the event's code, the page and the picture language; page 3 is written as 03.
    /// </summary>
    private const string RulePictureName = "{0}_{1:00}_{2}.png";

    /// <summary>The total that a celebration asks for: up to the next step to claim, or all that is held once every step is claimed.</summary>
    public static int PointToSend(CelebrateBirthday.List entry)
    {
        // With a TotalPoint of 120 and the first unclaimed step at 100 this gives 100; with 80
        // held it gives 80. With no steps, or all of them claimed, the whole 120 is returned.
        var point = entry.TotalPoint;
        if (entry.reward?.FirstOrDefault(step => !step.IsGet) is { } next)
        {
            point = Math.Min(point, next.need_point);
        }

        return point;
    }

    /// <summary>The first step that the new entry has claimed and the one held before the request had not.</summary>
    public static CelebrateBirthday.List.Reward? NewlyClaimed(CelebrateBirthday.List before, CelebrateBirthday.List? after) =>
        after?.reward?.FirstOrDefault(step => step.IsGet && before.reward?.FirstOrDefault(old => old.id == step.id) is { IsGet: false });

    /// <summary>A card is named over an item or a collection that the same step gives.</summary>
    public static string ToastOf(CelebrateBirthday.List.Reward step)
    {
        var toast = "";
        // Only the first item is named. A step that has an item never falls through to its
        // collection, even when the item's master is missing and the toast stays empty.
        if (step.reward_item is [var item, ..])
        {
            if (ResponseCache.GetMasterItem(item.item_id) is { } master)
            {
                toast = string.Format(LocalizeManager.Get("BIRTHDAYCELEBRATE_REWARD_TOAST_ITEM"), master.title, item.count.ToString("#,0"));
            }
        }
        else if (step.reward_collection is [var collection, ..] && ResponseCache.GetMasterCollection(collection.collection_id) is { } master)
        {
            toast = string.Format(LocalizeManager.Get("BIRTHDAYCELEBRATE_REWARD_TOAST_OTHER"), master.title);
        }

        if (step.card_id != 0)
        {
            var name = step.card_type switch
            {
                1 => ResponseCache.MetaGetData?.GetCharaCard(step.card_id)?.card_name,
                2 => ResponseCache.MetaGetData?.GetMemoryCard(step.card_id)?.card_name,
                _ => null,
            };
            // Overwrites whatever the item or collection put in the toast. A card that cannot be
            // looked up is formatted with an empty name.
            toast = string.Format(LocalizeManager.Get("BIRTHDAYCELEBRATE_REWARD_TOAST_OTHER"), name ?? "");
        }

        return toast;
    }

    /// <summary>
    /// Also handed to each reward item by SetItems, as the callback that plays a step's story.
    /// </summary>
    public void PlayAdv(int scenarioId)
    {
        StopCheckEventRewardEnd();
        StartRoutine(PlayAdvProc(scenarioId));
    }

    public IEnumerator ShowRule()
    {
        // Goes on only for an entry whose rules have not been viewed yet; a null entry stops here
        // too.
        if (celebrateBirthday is not { is_url_view: 0 } entry)
        {
            yield break;
        }

        StopCheckEventRewardEnd();
        EventSystemInstance.Enabled = false;
        // The opening animation is left to finish, with input off, before the dialog covers it.
        while (animRoot != null && animRoot.IsPlaying)
        {
            yield return null;
        }

        new InfoViewEventUrl { post_data = { event_id = entry.id } }.Send(QueueType.SyncQueue);
        if (DataManager.Get(entry.id) is { } stored)
        {
            // Marked without waiting for the request's answer, so that an entry read from the
            // store afterwards stops at the check above.
            stored.is_url_view = 1;
        }

        yield return CreateEventRule();
        // CreateEventRule can end early without touching input or the check, so both are restored
        // here whatever it did.
        EventSystemInstance.Enabled = true;
        StartCheckEventRewardEnd();
    }

    private void OnCelebrate()
    {
        // The pattern also fails on a null entry, which is why CelebrateProc can read the field
        // without a check.
        if (celebrateBirthday is not { CurrentPoint: > 0 })
        {
            return;
        }

        SePlayer.PlaySE(SeId.DecideBig);
        StartRoutine(CelebrateProc());
    }

    private void OnHelp()
    {
        if (celebrateBirthday is null)
        {
            return;
        }

        SePlayer.PlaySE(SeId.Select);
        StartRoutine(CreateEventRule());
    }

    private IEnumerator CelebrateProc()
    {
        var complete = false;
        StopCheckEventRewardEnd();
        // Held from before the request, so that NewlyClaimed can tell a step claimed now from one
        // claimed earlier.
        var before = celebrateBirthday!;
        var celebration = new InfoReceiveCelebrateBirthdayEventReward { post_data = { event_id = before.id, point = PointToSend(before) } };
        using (LoadingManager.ShowSimpleLoading())
        {
            yield return celebration.Send(QueueType.SyncQueue);
        }

        if (celebration.Status != Status.Success)
        {
            // Nothing was celebrated: no cheer, and the player is told when the server turned it down.
            MIRLAK.Modal.ClaimRefusal.Tell(celebration.response_data);
            UpdateViews(true);
            StartCheckEventRewardEnd();
            yield break;
        }

        var after = DataManager.Get(eventId);
        var claimed = after is null ? null : NewlyClaimed(before, after);
        complete = after is { IsComplete: true };
        if (voiceCelebrate.TryGetValue(before.character_id, out var cue))
        {
            Sound.Manager.StopVoice();
            Sound.Manager.PlayVoice(cue);
        }

        var toast = "";
        if (claimed is not null)
        {
            if (claimed.reward_scenario is [var story, ..])
            {
                if (complete)
                {
                    // The story replaces this scene, so the seal cannot play now; the static flag
                    // makes PlayCompleteIfNeed play it from the start at the next opening.
                    bPlayComplete = true;
                }

                yield return PlayAdvProc(story.scenario_id);
                // Leaves without refreshing the views or restarting the check, because PlayAdvProc
                // has already asked for another scene.
                yield break;
            }

            toast = ToastOf(claimed);
        }

        if (complete)
        {
            EventSystemInstance.Enabled = false;
            SetActive(goComplete, true);
            PlayComplete(0);
            // The toast and the refresh wait until the seal has gone; input stays off until then.
            yield return HideCompleteWhenPlayed();
            EventSystemInstance.Enabled = true;
        }

        if (toast.Length > 0)
        {
            ToastCommonManager.SetToastCommon(toast);
        }

        UpdateViews(true);
        StartCheckEventRewardEnd();
    }

    private IEnumerator PlayAdvProc(int scenarioId)
    {
        StopCheckEventRewardEnd();
        // Set before the scene changes, so that PlayAnimation starts at the final pose on return.
        bSkipInAnim = true;
        yield return LoadingManager.SetScreenCaptureLoading();
        LauncherPanel.Enable = false;
        MIRLAK.Adv.Manager.PlayWithScene(scenarioId, SceneId.SceneBirthdayCelebrate, false, ReadCategoryType.None, false, 0);
    }

    private IEnumerator CreateEventRule()
    {
        // Without any texts, the event's master or the template there is nothing to open, and the
        // running check is left as it is.
        if (celebrateBirthday is not { text: { Length: > 0 } texts } entry || ResponseCache.GetMasterEvent(entry.id) is not { } master
            || eventRuleModalTemplate == null)
        {
            yield break;
        }

        if (Instantiate<EventRuleModalUI>(eventRuleModalTemplate, SceneObject.Transform.Root) is not { } dialog)
        {
            yield break;
        }

        StopCheckEventRewardEnd();
        // Only texts within their period become pages, each with its own picture path.
        var pages = texts.Where(text => text.IsInPeriod()).Select(text => new EventRuleModalUI.Data
        {
            text = text.message,
            imagePath = string.Format(RulePictureName, master.code, text.page, PictureLanguage.Name),
        }).ToList();
        EventSystemInstance.Enabled = false;
        yield return dialog.Open(pages, "");
        EventSystemInstance.Enabled = true;
        LauncherPanel.Enable = true;
        // The dialog may already have been destroyed while the routine waited on it.
        if (dialog != null)
        {
            Destroy(dialog.SceneObject);
        }

        StartCheckEventRewardEnd();
    }
}
