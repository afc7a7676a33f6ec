using System.Globalization;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using static RoomDate.AssetData;

namespace RoomDate;

// The download pass: walks a script from its current line and queues what each line needs before the player reaches it.
public partial class AssetLoader
{
    private const int LookAhead = 10;
    private const string CharaBundlePrefix = "model/chara/";
    private const string SubScriptCommand = "exec_script";
    private const int LastTripleModel = 7;
    private const int TripleModelException = 11;

    private Routine? coDownloadLoop;
    private bool isDownloadStartable;
    private bool isPassPending;
    private ScriptData? script;
    private Dictionary<string, ScriptData> subScripts = [];
    private bool isLoadingView;
    private bool isEndLoadingView;
    private int progressCurrentNum;
    private int progressMaxNum;

    /// <summary>Per script, the last line that the download pass has checked.</summary>
    public Dictionary<string, int> CheckedProgress { get; set; } = [];

    /// <summary>Set when the script starts to play, from its first line: the download pass starts then, from there.</summary>
    public bool IsDownloadStartable
    {
        get => isDownloadStartable;
        set
        {
            isDownloadStartable = value;
            if (value && isPassPending)
            {
                isPassPending = false;
                coDownloadLoop = Host.StartRoutine(AssetDownloadLoop(script));
            }
        }
    }

    /// <summary>The line of the asset that the download pass took last.</summary>
    public int CurrentLoadCommandId { get; set; }

    /// <summary>Whether the download pass over the main script runs, to take what it has yet to queue.</summary>
    public bool IsDownloadLooping => coDownloadLoop is { IsDone: false };

    /// <summary>An asset that the download pass takes before all others at its next step.</summary>
    public string priorityAsset = "";

    /// <summary>Fetches the assets of a script, and of the sub-scripts it runs, ahead of its player, from when it starts to play.</summary>
    public void StartDownloadLoop(ScriptData? script, Dictionary<string, ScriptData> subScripts)
    {
        (this.script, this.subScripts) = (script, subScripts);
        CheckedProgress = [];
        if (script != null)
        {
            CheckedProgress[script.Name] = 0;
        }

        foreach (var (name, sub) in subScripts)
        {
            if (sub != null)
            {
                CheckedProgress[name] = 0;
            }
        }

        Stop(coDownloadLoop);
        coDownloadLoop = null;
        isPassPending = !IsDownloadStartable;
        if (!isPassPending)
        {
            coDownloadLoop = Host.StartRoutine(AssetDownloadLoop(script));
        }
    }

    /// <summary>Waits while fewer than ten lines ahead of the player have been checked.</summary>
    public IEnumerator WaitDownload(ScriptData script, Action<int>? onWait)
    {
        while (GetDownloadProgressFromCurrent(script) is >= 0 and < LookAhead and var count)
        {
            onWait?.Invoke(count);
            yield return null;
        }
    }

    /// <summary>How many lines from the player's on have been checked, sub-scripts counted line by line; everything, once all are.</summary>
    public int GetDownloadProgressFromCurrent(ScriptData script)
    {
        var checkedTo = CheckedProgress.GetValueOrDefault(script.Name);
        if (script.CommandCount > 0 && checkedTo == script.commands[^1].id)
        {
            return int.MaxValue;
        }

        var count = 0;
        for (var p = script.Progress; p <= checkedTo; p++)
        {
            var add = script.Get(p) is { commandName: SubScriptCommand } line && SubScript(line) is { } sub ? GetDownloadProgressFromCurrent(sub) : 1;
            if (add < 0 || count > int.MaxValue - add)
            {
                return -1;
            }

            count += add;
        }

        return count;
    }

    /// <summary>Ends the pass's loading view for good; the loader touches it no more.</summary>
    public void LoaingViewEnd()
    {
        if (isEndLoadingView)
        {
            return;
        }

        if (isLoadingView)
        {
            LoadingManager.SetSimpleLoading(false, bBlackFilter: false, bTapBlocker: true, bProgress: false);
        }

        (isLoadingView, isEndLoadingView) = (false, true);
    }

    private ScriptData? SubScript(Command line) => line.args is [{ } code, ..] && subScripts.TryGetValue(code, out var sub) ? sub : null;

    private IEnumerator AssetDownloadLoop(ScriptData? script)
    {
        if (script == null)
        {
            yield break;
        }

        var (pending, taken, waits) = (new List<AssetData>(), new List<AssetData>(), new List<Routine>());
        var code = script.Name;
        CheckedProgress[code] = script.Progress;
        var startId = script.CurrentCommand?.id ?? 0;
        foreach (var chara in script.CharaList)
        {
            if (chara.commandId >= startId)
            {
                pending.Add(new AssetData { type = AssetType.AssetBundle, name = CharaBundlePrefix + ModelName(chara).ToLowerInvariant(), commandId = chara.commandId });
            }
        }

        pending.AddRange(script.AssetList.Where(asset => asset.commandId >= startId));
        pending.Sort((x, y) => x.commandId.CompareTo(y.commandId));
        ShowProgress(pending.Count);
        var lastId = script.CommandCount > 0 ? script.commands[^1].id : 0;
        var clock = Time.Real;
        for (var i = startId; i < lastId; i++)
        {
            if (Time.Real - clock > (int)(1 / (float)Math.Max(1, Time.TargetFrameRate)))
            {
                yield return null;
                clock = Time.Real;
            }

            if (script == null)
            {
                break;
            }

            var line = script.GetById(i);
            if (line is { commandName: SubScriptCommand } && SubScript(line) is { } sub)
            {
                yield return Host.StartRoutine(AssetDownloadLoop(sub));
                CheckedProgress[code] = i;
                clock = Time.Real;
                continue;
            }

            while (pending.Count > 0)
            {
                var candidate = pending[0];
                var isPriority = false;
                if (priorityAsset.Length > 0)
                {
                    candidate = pending.Find(asset => asset.name == priorityAsset) ?? pending[0];
                    (priorityAsset, isPriority) = ("", true);
                }

                if (candidate.commandId > i && !isPriority)
                {
                    break;
                }

                CurrentLoadCommandId = candidate.commandId;
                if (taken.Exists(asset => asset.type == candidate.type && asset.name == candidate.name))
                {
                    Count();
                }
                else
                {
                    if (IsNeedUpdate(candidate))
                    {
                        AddQueue(candidate, false);
                        clock = Time.Real;
                        if (Host.StartRoutine(WaitProgress(candidate)) is { } wait)
                        {
                            waits.Add(wait);
                        }
                    }

                    taken.Add(candidate);
                }

                if (line != null)
                {
                    CheckedProgress[code] = script.IndexOf(line);
                }

                pending.Remove(candidate);
            }

            CheckedProgress[code] = i;
        }

        foreach (var wait in waits)
        {
            yield return wait;
        }

        CheckedProgress[code] = lastId;
        if (!isEndLoadingView)
        {
            LoadingManager.SetSimpleLoading(false, bBlackFilter: false, bTapBlocker: true, bProgress: false);
            isLoadingView = false;
        }
    }

    private void ShowProgress(int max)
    {
        // Once the pass's view has ended, a later walk, such as a sub-script's, shows no overlay that nothing would take down.
        if (isEndLoadingView)
        {
            return;
        }

        isLoadingView = true;
        (progressCurrentNum, progressMaxNum) = (0, max);
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_ROOMDATE_DOWNLOADASSET"));
        LoadingManager.SetProgressPercentage(progressCurrentNum, progressMaxNum);
        LoadingManager.SetSimpleLoading(true, bBlackFilter: false, bTapBlocker: false, bProgress: true);

        // The bar keeps the maximum of whoever showed it last, and only the percentage is told this pass's: give the bar the same, so
        // that the two agree.
        LoadingManager.SetProgressMax(max);
    }

    private void Count()
    {
        progressCurrentNum++;
        LoadingManager.SetProgressPercentage(progressCurrentNum, progressMaxNum);
    }

    private IEnumerator WaitProgress(AssetData data)
    {
        while ((IsExistQueue(data) || coDic.ContainsKey(data)) && IsTaking)
        {
            yield return null;
        }

        if (!isEndLoadingView)
        {
            Count();
        }
    }

    /// <summary>The model a script's character is shown in: its own file, else the room-date costume the player chose, else the default.</summary>
    private static string ModelName(CharaData chara)
    {
        var name = string.Format(CultureInfo.InvariantCulture, chara.charaId <= LastTripleModel || chara.charaId == TripleModelException ? "ch{0:000}_0003" : "ch{0:000}_0001", chara.charaId);
        if (chara.fileName.Length > 0)
        {
            name = chara.fileName;
        }
        else if (chara.charaId > 0
            && DressupSetManager.GetData(chara.charaId) is { Data.set_room_date_costume_id: > 0 and var costume }
            && ResponseCache.GetMasterCollection(costume) is { collection_code: { Length: > 0 } collection })
        {
            name = collection;
        }

        return CharacterManager.isLowModel ? name + "_low" : name;
    }
}
