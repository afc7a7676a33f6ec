using EngineUtil;
using static MIRLAK.Adv.AssetData;

namespace MIRLAK.Adv;

public sealed partial class AssetLoader
{
    /// <summary>How many commands must be ready before a reader who has caught up goes on.</summary>
    public const int LookAhead = 10;

    private Routine? coDownloadLoop;
    private ScriptData? script;
    private Dictionary<string, ScriptData> subScripts = [];

    /// <summary>For each script's name, the command id up to which its assets have been examined.</summary>
    public Dictionary<string, int> CheckedProgress { get; private set; } = [];

    public bool IsDownloadStartable { get; set; }

    public int CurrentLoadCommandId { get; private set; }

    public static bool IsNeedUpdate(AssetData asset) => asset.type switch
    {
        AssetType.AssetBundle => AssetBundles.Manager.IsNeedDownload(asset.name),
        AssetType.GeneralImage => GeneralImageManager.IsNeedDownload(asset.name),
        AssetType.CueVoice => true,
        _ => false,
    };

    public void StartDownloadLoop(ScriptData? mainScript, Dictionary<string, ScriptData> called)
    {
        script = mainScript;
        subScripts = called;
        CheckedProgress = called.Values.Append(mainScript).OfType<ScriptData>()
            .Select(each => each.Name).Distinct().ToDictionary(name => name, _ => 0);
        routineHost.StopRoutine(coDownloadLoop);
        coDownloadLoop = routineHost.StartRoutine(AssetDownloadLoop(mainScript));
    }

    /// <summary>The reader has reached the walk, and the walk has more to do.</summary>
    public bool IsCaughtUp(ScriptData playing) =>
        CheckedProgress.TryGetValue(playing.Name, out var examined)
        && playing.Progress >= examined
        && GetDownloadProgressFromCurrent(playing) < LookAhead;

    /// <summary>Once the walk has stopped, nothing more comes ahead of the reader, who goes on with what there is.</summary>
    public IEnumerator WaitDownload(ScriptData playing, Action<int>? onWait)
    {
        while (true)
        {
            var ready = GetDownloadProgressFromCurrent(playing);
            onWait?.Invoke(ready);
            if (ready >= LookAhead || coDownloadLoop is not { IsDone: false })
            {
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>How many commands are ready from the current one on; the largest number once the walk has reached the end.</summary>
    public int GetDownloadProgressFromCurrent(ScriptData playing)
    {
        var examined = CheckedProgress.GetValueOrDefault(playing.Name);
        if (examined == LastId(playing))
        {
            return int.MaxValue;
        }

        long ready = 0;
        for (var position = playing.Progress; position <= examined; position++)
        {
            ready += SubScriptOf(playing, playing.Get(position)) is { } called ? GetDownloadProgressFromCurrent(called) : 1;
        }

        return (int)Math.Min(ready, int.MaxValue);
    }

    /// <summary>Walks a script's commands, and fetches at most one asset a step.</summary>
    public IEnumerator AssetDownloadLoop(ScriptData? walked)
    {
        if (walked == null)
        {
            yield break;
        }

        // Nothing is fetched once the play's downloads are over: a walk whose play never began ends with them.
        yield return new WaitWhile(() => !IsDownloadStartable && !loopEnded.IsDone);
        if (!IsDownloadStartable)
        {
            yield break;
        }

        var (code, start, last) = (walked.Name, walked.CurrentCommand?.id ?? 0, LastId(walked));
        var pending = new Queue<AssetData>(walked.AssetList.Where(asset => asset.commandId >= start));
        var finished = new HashSet<(AssetType, string)>();
        CheckedProgress[code] = walked.Progress;

        var sliceStart = Time.Real;
        for (var id = start; id < last && walked != null; id++)
        {
            if (Time.Real > sliceStart)
            {
                yield return null;
                sliceStart = Time.Real;
            }

            if (SubScriptOf(walked, walked.GetById(id)) is { } called)
            {
                yield return AssetDownloadLoop(called);
            }
            else if (pending.TryPeek(out var head) && head.commandId <= id)
            {
                CurrentLoadCommandId = pending.Dequeue().commandId;
                if (finished.Add((head.type, head.name)) && IsNeedUpdate(head))
                {
                    yield return Download(head);
                }
            }

            CheckedProgress[code] = id;
        }

        if (walked != null && SubScriptOf(walked, walked.commands.LastOrDefault()) is { } closing)
        {
            yield return AssetDownloadLoop(closing);
        }

        CheckedProgress[code] = last;
    }

    private static int LastId(ScriptData script) => script.commands.LastOrDefault()?.id ?? 0;

    /// <summary>Only the main script can run others, and never itself.</summary>
    private ScriptData? SubScriptOf(ScriptData caller, Command? cmd) =>
        caller == script && cmd is { commandName: CommandList.kCommandName_ExecScript }
        && subScripts.TryGetValue(cmd.Arg(0), out var called) && called.Name != caller.Name
            ? called
            : null;
}
