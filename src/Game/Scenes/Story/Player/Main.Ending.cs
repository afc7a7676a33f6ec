/*
 * Closes a play once PlayScript's loop is over, for main scripts and sub-scripts alike. End waits
 * for a running sub-script, resets the music, sends the report that EndReport builds, and covers
 * the screen for a full-screen main script. The back key is held from before the request until
 * after its answer, and then gets its former state back.
 */
using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Adv;

public sealed partial class Main
{
    private const string CallEndMessage = "PHONE_END";

    /// <summary>Covers the screen with the transition, and stops it there.</summary>
    public IEnumerator ScenarioEndDirection()
    {
        if (PlaySetting.bgSwitchBatTemplate == null || PlaySetting.transUIRoot == null)
        {
            yield break;
        }

        var goEndDirection = BehaviourBase.Instantiate(PlaySetting.bgSwitchBatTemplate, PlaySetting.transUIRoot);
        goEndDirection.SetLayerRecursively((int)Layer.Modal);
        goEndDirection.SetActive(true);
        var clips = goEndDirection.GetComponentInChildren<ClipPlayer>();
        var covered = false;
        goEndDirection.GetComponentInChildren<AnimationEventFunc>()?.OnEvent = _ => covered = true;
        // Ends at the clip's event, or when the clip stops without one, or at once if there is no
        // player, so a template without the event cannot hang the end.
        yield return new WaitWhile(() => !covered && clips != null && clips.IsPlaying);

        goEndDirection.GetComponentInChildren<ParticleSystem>()?.Pause();
        foreach (var state in clips?.States ?? [])
        {
            // Speed 0 freezes the clip on the covering frame, so the screen stays covered.
            state.Speed = 0;
        }
    }

    public IEnumerator CloseOpeningMovie()
    {
        // Input is still off when this routine ends; nothing here turns it on again.
        EventSystemInstance.Enabled = false;
        yield return ScenarioEndDirection();
        yield return LoadingManager.SetScreenCaptureLoading(false);
    }

    private IEnumerator End(bool bMainScript)
    {
        // A sub-script that was cut short puts the back key as it found it, so it must end first.
        yield return runningSubScript;
        CueSoundManager.BgmVolumeChange = SoundSource.DefaultVolume;
        CueSoundManager.BGM.SetVolume(CueSoundManager.BgmVolume * CueSoundManager.MasterVolume);
        var backStop = BackButtonManager.BackStop;
        BackButtonManager.BackStop = true;

        Routine? request = null;
        if (!PlaySetting.IsChat)
        {
            // The start's request answers however it leaves its queue, dropped with the part that the server refused too.
            yield return new WaitWhile(() => !bStartFinished && NetworkManager.ExistQueue<ScenarioStart>());
            // Started before the cover and awaited after it, so both run at the same time. The
            // report is built now, from the state as the script ended.
            request = SceneManager.StartRoutineAcrossScenes(Manager.ScenarioEndApi(scenarioCode, EndReport(bMainScript)));
        }

        if (bMainScript)
        {
            Analytics.CrashlyticsSetCustomKey(ScenarioCrashKey, "");
            Analytics.CrashlyticsSetCustomKey(CommandCrashKey, "");
            yield return PlaySetting.IsFullScreen ? CloseOpeningMovie() : null;
        }

        yield return request;
        BackButtonManager.BackStop = backStop;
    }

    private ScenarioEnd.PostData EndReport(bool bMainScript)
    {
        var post = new ScenarioEnd.PostData { progress = script?.Progress ?? 0, is_skip = IsSkipping ? 1 : 0 };
        // A play with chat data reports the chat's last message, even if it is also marked as a
        // call.
        if (PlaySetting.chatData is { } chat)
        {
            post.scenario_value = [ScenarioValueFactory.ScenarioEndChatData(chat)];
            post.last_message = chat.GetLastMessage();
        }
        else if (PlaySetting.IsPhone)
        {
            post.last_message = CallEndMessage;
        }

        // A skipped play reports its progress and last message, but neither parameters nor
        // choices.
        if (IsSkipping)
        {
            return post;
        }

        // Sub-scripts share ChapterData, so only the main script sends the values; otherwise they
        // would go out twice.
        if (bMainScript && PlaySetting.IsParameter)
        {
            post.parameter =
                [.. ChapterData.parameter.Datas.Select(each => new ScenarioEnd.Parameter { parameter_id = each.parameterId, value = each.num })];
        }

        // Each player has its own SelectManager, so a sub-script reports just the choices made in
        // it.
        post.select = [.. SelectManager.SelectedId.Select(id => new ScenarioEnd.Select { select_id = id })];
        return post;
    }
}
