using MIRLAK.Network.Response;
using Tab = MIRLAK.Network.Response.MasterMission.Tab;

namespace Hexmoor.Server;

/// <summary>The missions of the master data, indexed once for each world.</summary>
internal sealed class MissionBook
{
    private MissionBook(World world)
    {
        Tabs = world.Master.master_mission.tab ?? [];
        Missions = Tabs.SelectMany(tab => (tab.mission ?? []).Select(mission => (Tab: tab, Mission: mission)))
            .GroupBy(entry => entry.Mission.mission_id).ToDictionary(group => group.Key, group => group.First());
        Orders = Missions.Values.SelectMany(entry => (entry.Mission.order ?? []).Select(order => (entry.Mission, Order: order)))
            .ToDictionary(entry => entry.Order.order_id);
        DailyOrders = [.. Orders.Values.Where(entry => entry.Mission.mission_type == (int)MissionType.Daily).Select(entry => entry.Order.order_id)];
        Periods = world.Table<MissionPeriod>().ToDictionary(row => row.mission_id);
        Goals = world.Table<MissionGoal>().ToDictionary(row => row.order_id);
        Windows = world.Table<MissionTimeLimit>();
    }

    public Tab[] Tabs { get; }

    public Dictionary<int, (Tab Tab, Tab.Mission Mission)> Missions { get; }

    public Dictionary<int, (Tab.Mission Mission, Tab.Mission.Order Order)> Orders { get; }

    public int[] DailyOrders { get; }

    public Dictionary<int, MissionPeriod> Periods { get; }

    public Dictionary<int, MissionGoal> Goals { get; }

    public MissionTimeLimit[] Windows { get; }

    public static MissionBook Of(World world) => world.Derived(_ => new MissionBook(world));

    /// <summary>A mission with no period row runs for ever.</summary>
    public bool IsRunning(int missionId, DateTimeOffset now) =>
        !Periods.TryGetValue(missionId, out var period)
        || (!(now < GameTime.Parse(period.release)) && !(now >= GameTime.Parse(period.close)));

    /// <summary>Listed while its rewards can still be received.</summary>
    public bool IsListed(int missionId, DateTimeOffset now) =>
        !Periods.TryGetValue(missionId, out var period)
        || (!(now < GameTime.Parse(period.release)) && !(now >= GameTime.Parse(period.reward_close)));

    /// <summary>Its rewards can no longer be received: its period's reward window has closed.</summary>
    public bool RewardsClosed(int missionId, DateTimeOffset now) =>
        Periods.TryGetValue(missionId, out var period) && now >= GameTime.Parse(period.reward_close);

    /// <summary>The window of the day that holds the time, with its occurrence; a window may run past midnight into the next day.</summary>
    public (MissionTimeLimit Window, DateTimeOffset Start, DateTimeOffset End)? WindowAt(DateTimeOffset now)
    {
        var day = GameTime.DayStart(now);
        foreach (var window in Windows)
        {
            foreach (var start in new[] { day + window.Start, day.AddDays(-1) + window.Start })
            {
                var end = start - window.Start + window.End + (window.End <= window.Start ? TimeSpan.FromDays(1) : TimeSpan.Zero);
                if (start <= now && now < end)
                {
                    return (window, start, end);
                }
            }
        }

        return null;
    }
}
