using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The weekly quest's map, with the two times that tell when it must be fetched again.</summary>
public static class WeekQuestMapDataManager
{
    public static WeekQuestMap? Data { get; set; }

    public static DateTime NextUpdateTime { get; set; }

    public static DateTime DataReceiveTime { get; set; }

    public static void Set(WeekQuestMap? data) => Data = data;

    public static void Set(ApiResponseBase.ServerTime serverTime)
    {
        NextUpdateTime = serverTime.login_base_time.ToDateTime();
        DataReceiveTime = serverTime.full_time.ToDateTime();
    }

    public static void Reset()
    {
        Data = null;
        NextUpdateTime = DataReceiveTime = DateTime.MinValue;
    }
}
