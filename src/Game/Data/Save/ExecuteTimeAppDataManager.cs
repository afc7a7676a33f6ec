using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>When and how often each app of the phone was opened.</summary>
public sealed class ExecuteTimeAppDataManager : IJsonCallbacks
{
    private Dictionary<int, ExecuteTimeData> datas = [];

    // The file holds the dictionary as two parallel lists.
    [Stored] private List<int> appSceneIDs = [];
    [Stored] private List<ExecuteTimeData> exeTimeDatas = [];

    /// <summary>Records an opening. True for the app's first one, and for its first of a game day.</summary>
    public bool UpdateExecuteAppTime(int sceneID, bool autoSave)
    {
        datas.TryAdd(sceneID, new ExecuteTimeData());
        var isFirst = datas[sceneID].UpdateExecuteTime();
        if (autoSave)
        {
            SaveData.Instance.Save();
        }

        return isFirst;
    }

    public void OnBeforeSerialize() => (appSceneIDs, exeTimeDatas) = ([.. datas.Keys], [.. datas.Values]);

    public void OnAfterDeserialize()
    {
        datas = appSceneIDs.Zip(exeTimeDatas).DistinctBy(pair => pair.First).ToDictionary();
        (appSceneIDs, exeTimeDatas) = ([], []);
    }

    /// <summary>The openings of one app.</summary>
    public sealed class ExecuteTimeData : IJsonCallbacks
    {
        [NonSerialized] public DateTime executeTime;

        public int totalExecuteCount;

        [Stored] private string? savedDateString;

        public bool UpdateExecuteTime()
        {
            var previous = executeTime.ToLocalTime();
            executeTime = GameTimer.Now;
            var now = executeTime.ToLocalTime();
            var border = ResponseCache.UserLogin?.border_time ?? new BorderTime();
            var pastBorder = now.TimeOfDay >= new TimeSpan(border.border_h, border.border_m, 0);
            return totalExecuteCount++ == 0 || (pastBorder && previous.Date < now.Date);
        }

        public void OnBeforeSerialize() => savedDateString = ServerDate.Format(executeTime.ToLocalTime());

        public void OnAfterDeserialize() => (executeTime, savedDateString) = (savedDateString.ToDateTime(), null);
    }
}
