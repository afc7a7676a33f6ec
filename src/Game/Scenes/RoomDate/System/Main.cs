using MIRLAK;
using MIRLAK.Adv;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Tutorial;
using AssetBundles;
using Analytics = MIRLAK.Util.Ad.Event.Manager;
using RoomDate.Data;
using static RoomDate.CommandList;

namespace RoomDate;

/// <summary>
/// Plays the scripts of one room date: loads a script and its sub-scripts, tells the server when each starts and ends, and runs the lines
/// one after another, honouring pause, skip and the scene's finish request in between.
/// </summary>
public partial class Main
{
    private const float MusicFadeOut = 0.5f;

    public string locationCode = "";
    public string scenarioCode = "";
    public ScriptData? script;
    public Dictionary<string, ScriptData> subScripts = [];
    public AssetLoader? loader;

    /// <summary>Run once the end of a main script has been reported.</summary>
    public Action? apiEnd;

    /// <summary>The room's own way out, offered beside Try Again where a download fails; with none, the dialogs only try again.</summary>
    public Action? leave;
    public RoomDateData roomDateData = new();
    public RoomDateUIControllerBase? uiController;
    public Select.Manager SelectManager = null!;
    public PlaySetting? PlaySetting;
    public Message? Message;
    public Direction.DirectionManager? DirectionManager;
    public Condition Condition = new();
    public LanguageId TextLanguageId = LanguageId.Japanese;

    /// <summary>Run before a script moves the date to the room's other scene.</summary>
    public Action? moveSave;

    /// <summary>The log, carried across a change of room scene.</summary>
    public MenuManager.SaveLog[]? getLogs;
    public List<Playback>? playbackSEList;
    public bool isVideoTutorial;
    public bool isScriptLoading;
    public List<string> parameterCodes = [];
    public List<ItemWindow> itemWindows = [];
    public bool bCommandExecuting;

    /// <summary>Whether scenario/start has answered for the script being played.</summary>
    private bool bStartFinished;

    // The wait for scenario/start's answer, which ends with the request, answered, failed, dropped or gone with its host.
    private Routine? starting;

    /// <summary>A one-shot action that the next "chara_motion" runs as its motion starts.</summary>
    public Action? syncAction { get; set; }

    /// <summary>The scene asks the script to end, or the player skips: whatever runs ends.</summary>
    public bool IsCommandAbort => PlaySetting is { IsFinishRequest: true } or { menuManager.IsSkip: true };

    /// <summary>The mouse button is held or a finger is on the screen: the held state, not a new press.</summary>
    /// <summary>A finger down, or Space or Enter going down, which move the room's lines on as a tap does.</summary>
    public static bool IsFingerDown => Input.MouseHeld || Input.Touches.Any(touch => touch.IsDown) || LineKeys.WasPressed();

    /// <summary>
    /// A lesson's window speaks over the room, or the guide points out of it: the room's own lines wait for it, and presses are the
    /// lesson's alone.
    /// </summary>
    public static bool IsLessonSpeaking => TutorialManager.messageObj is { bOpen: true } || RoomDateMain.GuideLeadsOut;

    /// <summary>The commands that say a line or offer a choice; the stage, the characters and their moves go on under a lesson.</summary>
    private static bool SpeaksToThePlayer(string command) =>
        command is kCommandName_Text or kCommandName_Text2character or kCommandName_Message or kCommandName_StartSelText or kCommandName_StartSelStamp;

    /// <summary>The date runs as a video call.</summary>
    public bool IsVideo => PlaySetting?.roomImageController != null;

    /// <summary>The routine host of the room date; it outlives the views that start routines on it, and ends with its scene.</summary>
    public static Behaviour Host =>
        RoomDateCoroutineManager.Instance ?? new SceneObject(nameof(RoomDateCoroutineManager)).AddComponent<RoomDateCoroutineManager>();

    /// <summary>Runs a routine on the host and waits for it.</summary>
    public static IEnumerator OnHost(IEnumerator routine)
    {
        var running = Host.StartRoutine(routine);
        while (running is { IsDone: false })
        {
            yield return null;
        }
    }

    /// <summary>Binds the interpreter to the scene at the start of a date, with fresh script state.</summary>
    public void Init(PlaySetting setting)
    {
        Bind(setting);
        Message = new Message(this, uiController != null ? uiController.SerifUI : null) { isVideo = IsVideo };
        Message.Disable();
        EndOrMakeDirections();
        setting.charaManager?.ResetObj();
        roomDateData = new RoomDateData();
        SelectManager = new Select.Manager(setting);
        Condition = new Condition();
        TextLanguageId = SaveData.Instance.userData.LanguageId;
        BindMenu(setting, carriedLog: false);
        BindCharacters(setting);
        if (loader is null)
        {
            loader = new AssetLoader();
            loader.Init();
            setting.charaManager?.loader = loader;
            if (setting.charaManager is { } characters)
            {
                Host.StartRoutine(characters.SetMotionSo());
            }
        }

        setting.roomImageController?.loader = loader;
    }

    /// <summary>Binds the interpreter to the new scene after a change of room scene; the script, its state and the log stay.</summary>
    public void Reset(PlaySetting setting)
    {
        Bind(setting);
        Message = new Message(this, uiController != null ? uiController.SerifUI : null);
        Message.Disable();
        EndOrMakeDirections();
        SelectManager = new Select.Manager(setting);
        Condition = new Condition();
        TextLanguageId = SaveData.Instance.userData.LanguageId;
        BindMenu(setting, carriedLog: true);
        BindCharacters(setting);
        loader ??= new AssetLoader();
        loader.Init();

        // The new scene's characters need the loader and their motion table as the first scene's had them.
        setting.charaManager?.loader = loader;
        if (setting.charaManager is { } characters)
        {
            Host.StartRoutine(characters.SetMotionSo());
        }

        setting.roomImageController?.loader = loader;
    }

    public IEnumerator LoadAssets()
    {
        isScriptLoading = true;
        script = null;
        if (loader is null)
        {
            loader = new AssetLoader();
            loader.Init();
        }

        loader.Leave = leave;

        // The loading sign shows while the scripts come. A room holds its own controls meanwhile and leaves its header free, as leaving
        // by it is safe at any point of a load: on a slow line the back and home buttons went dead for seconds under the full blocker.
        var screen = uiController;
        var roomHolds = screen != null && screen.HoldWhileScriptLoads(true);
        LoadingManager.SetSimpleLoading(true, false, !roomHolds, false);
        try
        {
            var loading = LoadScript(loader, scenarioCode);
            yield return loading;
            script = loading.Current as ScriptData;
            isScriptLoading = false;
            if (script is not null)
            {
                var codes = new List<string>();
                for (var index = script.Search(0, kCommandName_ExecScript, +1); index >= 0; index = script.Search(index + 1, kCommandName_ExecScript, +1))
                {
                    codes.Add(script.Get(index)!.Arg(0));
                }

                foreach (var code in codes.Where(code => !subScripts.ContainsKey(code)))
                {
                    yield return loading = LoadScript(loader, code);
                    if (loading.Current is ScriptData sub)
                    {
                        subScripts[code] = sub;
                    }
                }
            }
        }
        finally
        {
            // Others wait while the script loads: a load stopped half-way loads it no more.
            isScriptLoading = false;
            if (screen != null)
            {
                screen.HoldWhileScriptLoads(false);
            }
        }

        LoadingManager.SetSimpleLoading(false, false, true, false);
        loader?.StartDownloadLoop(script, subScripts);
    }

    /// <summary>
    /// Loads one script; its last produced value is the script. A download that failed is told to the player, and tried again when
    /// they ask: the room would otherwise load it again and again behind its loading overlay, with no one in it and no word why.
    /// A script that the server does not offer, or that cannot be read, ends without a value.
    /// </summary>
    public static IEnumerator LoadScript(AssetLoader loader, string scenarioCode)
    {
        var code = (scenarioCode ?? "").ToLowerInvariant();
        while (true)
        {
            AssetBundles.Manager.IsEnableCrashReportLog = true;
            var operation = loader.LoadScript(code);
            yield return operation;
            AssetBundles.Manager.IsEnableCrashReportLog = false;
            if (operation.Error == AssetBundleError.None)
            {
                yield return operation.GetAsset<ScriptData>();
                yield break;
            }

            Analytics.CrashlyticsLog($"Script load failed. code={code} error={operation.Error}");
            Log.Warning($"The room's script {code} could not be loaded: {operation.Error}.");
            if (RetryText(operation.Error, MIRLAK.AssetBundle.Utility.GetRoomDateScriptAssetBundleName(code)) is not { } text)
            {
                yield break;
            }

            // Each try after a failure is the player's; with no dialog to ask in, the script is given up as for any other failure.
            // Where the room can be left, the dialog offers that too: a bundle that never comes would otherwise be asked for without end.
            var left = false;
            if (loader.IsLeft || AssetLoader.OpenRetry(text, loader.Leave is not null, () => left = true) is not { } dialog)
            {
                yield break;
            }

            yield return AssetLoader.Answered(dialog);
            if (left)
            {
                loader.LeaveRoom();
                yield break;
            }
        }
    }

    /// <summary>The dialog text for a failed script load that another try may mend: a file that could not be saved, or a bundle that
    /// the server lists and that failed to download or to read (a damaged copy is downloaded again). Null for any other failure.</summary>
    public static string? RetryText(AssetBundleError error, string bundleName) => error switch
    {
        AssetBundleError.FileSaveFailed => "NETWORK_00002",
        AssetBundleError.DownloadFailed or AssetBundleError.LoadFailed when AssetBundles.Manager.IsListed(bundleName) => "NETWORK_00003",
        _ => null,
    };

    public IEnumerator PlayScript(bool bMainScript, int progress, bool isPresent)
    {
        if (script is null)
        {
            yield break;
        }

        if (bMainScript && PlaySetting is not null)
        {
            scenarioCode = PlaySetting.scenarioCode;
        }

        if (progress == 0)
        {
            DirectionManager?.EndAll();
        }

        script.Init();
        SetScenarioLanguage();
        bStartFinished = false;
        starting = null;
        if (isPresent)
        {
            bStartFinished = true;
        }
        else
        {
            starting = Host.StartRoutine(Answer(SendScenarioStart(scenarioCode, () => bStartFinished = true, false)));
        }

        PlaySetting?.IsFinished = false;
        SelectManager.currentScript = script;
        script.Progress = progress;
        loader?.IsDownloadStartable = true;
        while (script is not null && script.CurrentCommand is not null && !IsCommandAbort)
        {
            if (PlaySetting is { IsPause: true } || (IsLessonSpeaking && SpeaksToThePlayer(script.CurrentCommand.commandName)))
            {
                yield return null;
                continue;
            }

            if (PlaySetting?.WillFirstCommand is { } first)
            {
                PlaySetting.WillFirstCommand = null;
                first();
            }

            var cmd = script.CurrentCommand;
            if (cmd.id >= 1)
            {
                if (!bStartFinished && cmd.commandName is kCommandName_StartSelText or kCommandName_StartSelStamp)
                {
                    while (!bStartFinished && starting is { IsDone: false } && !IsCommandAbort)
                    {
                        yield return null;
                    }
                }

                var executing = ExecuteCommand(cmd, false, false);
                var running = Host.StartRoutine(executing);
                while (bCommandExecuting)
                {
                    if (IsCommandAbort)
                    {
                        Host.StopRoutine(running);
                        bCommandExecuting = false;
                        break;
                    }

                    yield return null;
                }
            }

            if (script is not null)
            {
                script.Progress++;
            }
        }

        yield return Finish(bMainScript, isPresent);
    }

    private IEnumerator Finish(bool bMainScript, bool isPresent)
    {
        for (var index = 0; index < CueSoundManager.VoiceNum; index++)
        {
            CueSoundManager.GetVoice(index)?.StopAll(0);
        }

        StopUseSE();
        CueSoundManager.BGM.StopAll(MusicFadeOut);
        CueSoundManager.BgmVolumeChange = -1;
        CueSoundManager.BGM.SetVolume(CueSoundManager.BgmVolume * CueSoundManager.MasterVolume);
        SelectManager.Clear();
        if (!bStartFinished && starting is { IsDone: false })
        {
            yield return starting;
        }

        var post = EndBody(bMainScript);
        if (!isPresent)
        {
            EngineUtil.Scene.SceneManager.StartRoutineAcrossScenes(ScenarioEndApi(scenarioCode, post, apiEnd));
        }

        PlaySetting?.IsFinished = true;
    }

    /// <summary>What scenario/end reports of the play that has just ended.</summary>
    public ScenarioEnd.PostData EndBody(bool bMainScript)
    {
        var isSkip = PlaySetting?.menuManager is { IsSkip: true };
        var post = new ScenarioEnd.PostData { scenario_value = [], progress = script?.Progress ?? 0, is_skip = isSkip ? 1 : 0 };
        post.parameter = !isSkip && bMainScript && PlaySetting is { IsParameter: true }
            ? [.. roomDateData.parameterData.datas.Select(data => new ScenarioEnd.Parameter { parameter_id = data.parameterId, value = data.num })]
            : null!;
        post.select = !isSkip && SelectManager is not null
            ? [.. SelectManager.SelectedId.Select(id => new ScenarioEnd.Select { select_id = id })]
            : null!;
        if (isVideoTutorial)
        {
            var second = TutorialManager.prologueType == TutorialType.TolbarPrologue2;
            post.tutorial_type = (int)(second ? TutorialType.RoomDate2 : TutorialType.TolbarPrologue);
            post.tutorial_step = (int)(second ? TutorialStep.End : TutorialStep.VideoEnd);
        }

        return post;
    }

    public IEnumerator PlaySubscript(string scenarioCode)
    {
        if (!subScripts.TryGetValue(scenarioCode, out var sub))
        {
            yield break;
        }

        var child = new Main
        {
            PlaySetting = PlaySetting,
            roomDateData = roomDateData,
            uiController = uiController,
            Condition = Condition,
            Message = Message,
            parameterCodes = parameterCodes,
            SelectManager = new Select.Manager(PlaySetting!),
            TextLanguageId = TextLanguageId,
            scenarioCode = scenarioCode,
            script = sub,
        };
        yield return child.PlayScript(false, 0, false);
    }

    public IEnumerator ExecuteCommand(Command cmd, bool bOutside, bool bSetExecuted)
    {
        if (cmd.IsExecuted || CommandList.CreateInstance(cmd.commandName) is not { } command)
        {
            yield break;
        }

        if (!bOutside)
        {
            bCommandExecuting = true;
        }

        command.Init(this);
        command.SetCommand(cmd);
        try
        {
            yield return command.Exec();
        }
        finally
        {
            // The play loop waits while a command runs: one stopped or thrown out of runs no more.
            if (!bOutside)
            {
                bCommandExecuting = false;
            }
        }

        if (bSetExecuted)
        {
            cmd.IsExecuted = true;
        }
    }

    /// <summary>The language of the script's texts is the one its first line is written in.</summary>
    public void SetScenarioLanguage()
    {
        if (script?.commands.Find(cmd => cmd.commandName is kCommandName_Text or kCommandName_Text2character) is { } first)
        {
            TextLanguageId = MessageUtility.GetLanguageInText(first.Arg(3));
        }
    }

    /// <summary>
    /// Sends scenario/start without waiting for it. The callback comes when it has finished, and at once for a script that the master data
    /// does not know: such a script is played without the server, and nothing would ever answer for it.
    /// </summary>
    public static IEnumerator ScenarioStartApi(string scenarioCode, Action? callback, bool bAsync)
    {
        SendScenarioStart(scenarioCode, callback, bAsync);
        yield break;
    }

    /// <summary>Sends scenario/start, whose callback runs when it has finished; the request's own wait, or null where none is sent.</summary>
    private static MIRLAK.Network.Api.Base.Operation? SendScenarioStart(string scenarioCode, Action? callback, bool bAsync)
    {
        if (ResponseCache.MetaGetData?.GetScenarioByScenarioCode(scenarioCode) is not { } row)
        {
            callback?.Invoke();
            return null;
        }

        var api = new ScenarioStart
        {
            OnRequestFinish = request =>
            {
                if (request is ScenarioStart { response_data.scenario_save.list: not null } started)
                {
                    ScenarioSaveDataManager.Set(started.response_data.scenario_save);
                }

                callback?.Invoke();
            },
        };
        api.post_data.scenario = [new ScenarioStart.Scenario { scenario_id = row.scenario_id }];
        var sent = api.Send(bAsync ? QueueType.Async : QueueType.Sync);
        SendScreenLog(row.scenario_id);
        return sent;
    }

    private static IEnumerator Answer(MIRLAK.Network.Api.Base.Operation? request)
    {
        if (request != null)
        {
            yield return request;
        }
    }

    /// <summary>
    /// Sends scenario/end and waits for it, then runs <paramref name="act"/>. A script that the master data does not know reports nothing,
    /// but its end still runs the act: the ways out of a room wait for it.
    /// </summary>
    public static IEnumerator ScenarioEndApi(string scenarioCode, ScenarioEnd.PostData post, Action? act)
    {
        if (ResponseCache.MetaGetData?.GetScenarioByScenarioCode(scenarioCode) is not { } row)
        {
            act?.Invoke();
            yield break;
        }

        post.scenario_id = row.scenario_id;
        yield return new ScenarioEnd { post_data = post }.Send(QueueType.Async);
        act?.Invoke();
    }

    public void WillDisableUI()
    {
    }

    public void DidDisableUI()
    {
    }

    private static void SendScreenLog(int scenarioId)
    {
        if (ResponseCache.MetaGetData?.master_room_date.list?.FirstOrDefault(date => date.scenario_id == scenarioId) is not { } date)
        {
            return;
        }

        switch (date.room_date_type)
        {
            case 1 when date.is_accident == 1:
                ScreenLogManager.SendRoomdateAccident(date.room_date_id);
                break;
            case 1 when date.is_daily == 1:
                ScreenLogManager.SendRoomdateDaily(date.room_date_id);
                break;
            case 2:
                ScreenLogManager.SendRoomdatePresent(date.room_date_id);
                break;
            case 3 when date.character?.Length > 1:
                ScreenLogManager.SendRoomdateGroupVideo(date.room_date_id);
                break;
            case 3:
                ScreenLogManager.SendRoomdateVideo(date.room_date_id);
                break;
        }
    }

    private void Bind(PlaySetting setting)
    {
        PlaySetting = setting;
        uiController = setting.uiController;
        if (uiController != null)
        {
            uiController.Reset();
            uiController.pauseAct = isPause => setting.IsPause = isPause;
        }
    }

    private void EndOrMakeDirections()
    {
        if (DirectionManager is not null)
        {
            DirectionManager.EndAll();
        }
        else
        {
            DirectionManager = new Direction.DirectionManager();
        }
    }

    private void BindMenu(PlaySetting setting, bool carriedLog)
    {
        if (setting.menuManager is not { } menu)
        {
            return;
        }

        menu.Init(setting);
        menu.WillDisableUI = WillDisableUI;
        menu.DidDisableUI = DidDisableUI;
        if (!carriedLog)
        {
            menu.ResetLogData();
        }
        else if (getLogs is not null)
        {
            menu.ReCreateLogData(getLogs);
            getLogs = null;
        }
    }

    private void BindCharacters(PlaySetting setting) => setting.charaManager?.getNextMotionName = GetNectMotionID;
}
