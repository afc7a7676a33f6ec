using System.Globalization;
using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Adv;

public sealed partial class Main
{
    private const float FadeInTime = 0.5f;
    private const string ScenarioCrashKey = "Scenario Code";
    private const string CommandCrashKey = "Command ID";

    private bool bCommandExecuting;

    // The story's loop, which goes on as the command that it runs ends.
    private object? commandLoop;
    private bool bStartFinished;
    private Routine? runningSubScript;

    /// <summary>The story belongs to a quest part whose start the server has not accepted.</summary>
    public bool HasQuestStartFailed =>
        PlaySetting.IsFromQuest && SceneQuest.ApiManager.LastQuestStartStatus is not (Status.Success or Status.None);

    public IEnumerator PlayScript(bool bMainScript)
    {
        if (script == null)
        {
            Analytics.CrashlyticsLogException(
                new InvalidOperationException($"[MIRLAK.Adv.Main.PlayScript] script == null. scenarioCode={scenarioCode}"));
            yield break;
        }

        yield return Begin(script, bMainScript);
        var coverLetGo = false;
        while (script != null && script.CurrentCommand is not null && !IsLeaving)
        {
            if (HasQuestStartFailed)
            {
                // A sub-script only gives way: the main script tells the player.
                yield return bMainScript ? BreakOff() : null;
                yield break;
            }

            // Paused before its first command, as by a chat's history opened while the story set out, the story lets go of the cover
            // that its start raised, as its first command would: what paused it waits on the player, who must be able to reach it.
            if (PlaySetting.IsPause && !coverLetGo)
            {
                HideLoading();
            }

            coverLetGo = true;
            yield return PlaySetting.IsPause ? null : PlayCommand(script);
        }

        yield return End(bMainScript);
    }

    /// <param name="cmd">The command.</param>
    /// <param name="bOutside">It is run by another command, not by the loop.</param>
    /// <param name="bSetExecuted">The loop is to step over it.</param>
    public IEnumerator ExecuteCommand(Command cmd, bool bOutside, bool bSetExecuted)
    {
        Analytics.CrashlyticsSetCustomKey(ScenarioCrashKey, scenarioCode);
        Analytics.CrashlyticsSetCustomKey(CommandCrashKey, cmd.id.ToString(CultureInfo.InvariantCulture));
        if (cmd.IsExecuted || CommandList.CreateInstance(cmd.commandName) is not { } command)
        {
            yield break;
        }

        // The loop's command runs until its routine ends, however it ends: stopped, thrown out of or lost with what it waited on.
        if (!bOutside)
        {
            bCommandExecuting = true;
        }

        try
        {
            yield return SetUp(command, cmd);
        }
        finally
        {
            if (!bOutside)
            {
                bCommandExecuting = false;
            }
        }

        cmd.IsExecuted |= bSetExecuted;

        // The loop's command ends as the story goes on in the loop: what it leaves held, such as input off as a call hangs up, is the
        // loop's from here.
        if (!bOutside)
        {
            HeldSwitch.HandOver(commandLoop);
        }
    }

    /// <summary>Gives the command's routine, or none if it cannot be set up: a faulty command must not end the story.</summary>
    private IEnumerator? SetUp(Commands.Base command, Command cmd)
    {
        try
        {
            command.Init(this);
            command.SetCommand(cmd);
            return command.Exec();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, routineHost);
        }

        return null;
    }

    private IEnumerator Begin(ScriptData playing, bool bMainScript)
    {
        var backStop = BackButtonManager.BackStop;
        BackButtonManager.BackStop = true;
        playing.Init();
        SetScenarioLanguage();
        bStartFinished = false;
        LoadingManager.SetSimpleLoading(true, false, true, true);
        routineHost.StartRoutine(Manager.ScenarioStartApi(
            scenarioCode, OnStartFinished, PlaySetting.IsFromQuest, PlaySetting.prevChatScenarioCode, PlaySetting.ScenarioSceneType));

        SelectManager.currentScript = playing;
        playing.Progress = 0;
        loader.IsDownloadStartable = true;
        yield return UI.Fade.In(FadeInTime);
        BackButtonManager.BackStop = backStop;

        void OnStartFinished()
        {
            if (bMainScript)
            {
                InitParameters();
            }

            bStartFinished = true;
        }
    }

    private IEnumerator PlayCommand(ScriptData playing)
    {
        if (loader.IsCaughtUp(playing))
        {
            yield return WaitForPrefetch(playing);
        }

        HideLoading();
        if (!bStartFinished && ScriptData.IsApiWaitCommand(playing.CurrentCommand))
        {
            Manager.ShowProgress(1, LocalizeManager.Get("LOADING_TEXT_ADV_SCENARIOSTART"));

            // The start's request answers however it leaves its queue. A part that the server has refused drops those queued behind its
            // start, this one among them, which then ends unanswered: the loop breaks off instead, before this command.
            yield return new WaitWhile(() => !bStartFinished && NetworkManager.ExistQueue<ScenarioStart>());
            HideLoading();
            if (HasQuestStartFailed)
            {
                yield break;
            }
        }

        var willFirstCommand = PlaySetting.WillFirstCommand;
        PlaySetting.WillFirstCommand = null;
        willFirstCommand?.Invoke();

        if (playing.CurrentCommand is { id: >= 1 } cmd)
        {
            commandLoop = Flow.Current;
            var running = routineHost.StartRoutine(ExecuteCommand(cmd, false, false));
            yield return new WaitWhile(() => bCommandExecuting && !IsLeaving);
            routineHost.StopRoutine(running);
        }

        playing.Progress++;
    }

    private IEnumerator WaitForPrefetch(ScriptData playing)
    {
        string Text() => string.Format(CultureInfo.InvariantCulture, LocalizeManager.Get("LOADING_TEXT_ADV_LOADASSET"), loader.CurrentLoadCommandId);

        Manager.ShowProgress(AssetLoader.LookAhead, Text());
        var waiting = loader.WaitDownload(playing, ready =>
        {
            LoadingManager.SetProgressCurrent(Math.Clamp(ready, 0, AssetLoader.LookAhead));
            LoadingManager.SetProgressText(Text());
        });
        var running = routineHost.StartRoutine(waiting);
        yield return new WaitWhile(() => !IsLeaving && running is { IsDone: false });
        routineHost.StopRoutine(running);
    }

    private void HideLoading()
    {
        if (!PlaySetting.IsRestoreScene)
        {
            LoadingManager.SetSimpleLoading(false, false, true, false);
        }
    }

    private static IEnumerator BreakOff()
    {
        BackButtonManager.LoadIgnore = true;
        EventSystemInstance.EnabledForNetwork = true;
        var dialog = ModalManager.Open1Button(
            Size.S, "", LocalizeManager.Get("ADV_NETWORK_TEXT00"), LocalizeManager.Get("ADV_NETWORK_BUTTON00"), OnAccept, bOneShot: true);
        yield return new WaitWhile(() => dialog != null);

        LoadingManager.UnblockTouch();
        EventSystemInstance.Enabled = false;
        yield return LoadingManager.SetScreenCaptureLoading(false);

        static void OnAccept()
        {
            LoadingManager.BlockTouch();
            EventSystemInstance.EnabledForNetwork = false;
            BackButtonManager.LoadIgnore = false;
        }
    }
}
