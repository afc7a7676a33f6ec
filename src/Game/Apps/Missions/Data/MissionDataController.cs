/*
 * Keeps the player's missions by merging each server block into what is already held, and answers
 * the screens' questions by tab and mission. Set adds or merges MissionDataList entries; each of
 * these builds its shown orders when they are first read, then merges, sorts and sometimes trims
 * them. MissionData pairs one server order with its master row and remembers the status used for
 * sorting. Master rows are looked up through the shared response cache on first use, and a failed
 * lookup is tried again at the next read.
 */
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneMission;

/// <summary>
/// The missions as the screens read them: the server's progress joined with the master missions. Each master slot (orders of one
/// mission that share a <c>sort_no</c>) shows one order, and an order keeps the status it had when first seen for sorting, so that
/// claimed rewards stay where they were.
/// </summary>
public sealed class MissionDataController
{
    /// <summary>
    /// The last block as it was received; the merged result is in mission.
    /// </summary>
    public Network.Response.Mission? baseMission { get; set; }

    public MissionDataList[]? mission { get; set; }

    public Network.Response.MissionTab? baseTab { get; set; }

    public List<Network.Response.MissionTab.List>? missionTab { get; set; }

    public DateTime LoginBaseTime { get; set; }

    private static MasterMission.Tab[]? MasterTabs => ResponseCache.MetaGetData?.master_mission?.tab;

    /// <summary>Merges a mission block; missions that it lacks stay. <paramref name="isReset"/> drops missions whose reward period has ended.</summary>
    public void Set(Network.Response.Mission mission, DateTime loginBaseTime, bool isReset)
    {
        baseMission = mission;
        LoginBaseTime = loginBaseTime;
        // The list is a copy, put in place only at the end, but the entries in it are the same
        // objects and are merged in place. Holding 10 and 11 and receiving 11 and 12 gives 10
        // untouched, 11 merged and 12 at the end.
        var work = new List<MissionDataList>(this.mission ?? []);
        foreach (var list in mission.list.Rows())
        {
            var added = new MissionDataList { missionList = list };
            var existing = work.Find(entry => entry?.missionList?.mission_id == list.mission_id);
            if (existing is null)
            {
                work.Add(added);
            }
            else
            {
                existing.AddSetData(added);
            }
        }

        if (isReset)
        {
            var now = GameTimer.Now;
            // Runs after the merge, so an entry that has just arrived can be dropped as well. An
            // empty reward_close means no end, and a period that ends exactly now counts as ended.
            work.RemoveAll(entry => entry?.missionList is { } list && !string.IsNullOrEmpty(list.reward_close) && list.RewardClose <= now);
        }

        this.mission = [.. work];
    }

    public void SetTab(Network.Response.MissionTab? tab)
    {
        // A null tab keeps the former one. A tab without a list leaves missionTab emptied, or null
        // if it never had one.
        if (tab is null)
        {
            return;
        }

        baseTab = tab;
        missionTab?.Clear();
        if (tab.list is not null)
        {
            missionTab = [.. tab.list];
        }
    }

    /// <summary>The master tab, only when one of its missions has data.</summary>
    public MasterMission.Tab? GetTab(int tabId)
    {
        var tab = MasterTabs.FindRow(row => row.id == tabId);
        // While no block has been set, the lookup returns an empty entry and not null, so any
        // known tab with a mission passes. Afterwards at least one mission must really be held.
        return tab is not null && tab.mission.AnyRow(master => GetMissionListByMissionID(master.mission_id) is not null)
            ? tab
            : null;
    }

    /// <summary>The mission's data; before any data an empty one, never null then.</summary>
    public MissionDataList? GetMissionListByMissionID(int missionId) => mission is null ? new MissionDataList() : Find(missionId);

    /// <summary>The first mission of the tab, in master order, that has orders to show (the one asked for when not 0).</summary>
    public MissionDataList? GetMissionList(int tabId, int missionId)
    {
        var tab = MasterTabs.FindRow(row => row.id == tabId);
        if (tab is null)
        {
            return null;
        }

        foreach (var master in tab.mission.Rows())
        {
            // Reading missionDatas builds the orders if that has not happened yet. With missionId
            // 0 the first fitting mission is returned; with 12 only mission 12 can be, and null
            // comes back if it has no orders.
            if (Find(master.mission_id) is { } entry && entry.missionDatas is { Count: > 0 } && entry.master_mission is not null
                && (missionId == 0 || master.mission_id == missionId))
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>Every shown order of a tab's missions; for a badge, co-op missions that the player has not joined are left out.</summary>
    public MissionData[] GetOrder(MasterMission.Tab tabData, int missionId, bool bBadge)
    {
        if (mission is null)
        {
            return [];
        }

        var orders = new List<MissionData>();
        foreach (var master in tabData.mission.Rows())
        {
            if (missionId != 0 && master.mission_id != missionId)
            {
                continue;
            }

            // Missions that are not held, have no master row or came without orders are passed
            // over.
            if (Find(master.mission_id) is not { master_mission: { } found } entry || entry.missionDatas is not { } datas)
            {
                continue;
            }

            if (bBadge && found.mission_type == (int)MissionType.Cooperation && entry.missionList?.is_join == 0)
            {
                continue;
            }

            // The result holds the same MissionData objects as the entries, so a later merge shows
            // through it.
            orders.AddRange(datas);
        }

        return [.. orders];
    }

    /// <summary>
    /// The tabs and LoginBaseTime stay. As the entries go, the next Set starts from nothing and
    /// takes each first status anew.
    /// </summary>
    public void Reset()
    {
        baseMission = null;
        mission = null;
    }

    /// <summary>
    /// Unlike GetMissionListByMissionID, this gives null before any data, which the loops here
    /// count on to pass a mission over.
    /// </summary>
    private MissionDataList? Find(int missionId) => mission?.FirstOrDefault(entry => entry?.missionList?.mission_id == missionId);

    /// <summary>One mission: its server entry and the orders that it shows.</summary>
    public sealed class MissionDataList
    {
        private MasterMission.Tab.Mission? masterMission;
        private List<MissionData>? datas;

        public Network.Response.Mission.List? missionList;

        public MasterMission.Tab.Mission? master_mission
        {
            get => masterMission ??= FindMaster();
            set => masterMission = value;
        }

        public List<MissionData>? missionDatas
        {
            get
            {
                // If the server entry has no orders, SetData leaves this null, and the next read
                // tries again.
                if (datas is null)
                {
                    SetData();
                }

                return datas;
            }
            set => datas = value;
        }

        /// <summary>Larger first in order of status: achieved, in progress, received; then by slot, the higher id first within one.</summary>
        public static int sort(MissionData a, MissionData b)
        {
            var (statusA, statusB) = (a.firstStatus, b.firstStatus);
            var (orderA, orderB) = (a.master_mission, b.master_mission);
            // An order of type 3 on either side switches the status comparison off, and the slots
            // alone decide. Otherwise status 1 against 0 gives 1 - 2 = -1, so the achieved order
            // comes first.
            if (statusA != statusB && orderA?.order_type != 3 && orderB?.order_type != 3)
            {
                return Rank(statusA) - Rank(statusB);
            }

            var (slotA, slotB) = (orderA?.sort_no ?? 0, orderB?.sort_no ?? 0);
            // Slot 2 comes before slot 5. Within one slot, ids 7 and 9 give 9 - 7 = 2, which puts
            // 9 first.
            return slotA == slotB ? (orderB?.order_id ?? 0) - (orderA?.order_id ?? 0) : slotA - slotB;

            // Any other status, such as the -1 of an order not yet filled, ranks 10 and goes last.
            static int Rank(int status) => status switch
            {
                1 => 1,
                0 => 2,
                2 => 3,
                _ => 10,
            };
        }

        public MasterMission.Tab.Mission? FindMaster()
        {
            if (missionList is null)
            {
                return null;
            }

            foreach (var tab in MasterTabs.Rows())
            {
                if (tab.mission.FindRow(row => row.mission_id == missionList.mission_id) is { } found)
                {
                    return found;
                }
            }

            return null;
        }

        /// <summary>Builds the shown orders: one per slot, the highest id that the server sent.</summary>
        public void SetData()
        {
            if (missionList?.order is not { } orders)
            {
                return;
            }

            // The list must exist before the loop, since AddNew writes to it without a test.
            datas = [];
            foreach (var order in orders)
            {
                if (order is not null)
                {
                    AddNew(order);
                }
            }

            Order();
        }

        /// <summary>Merges a newer entry of this mission.</summary>
        public void AddSetData(MissionDataList newer)
        {
            // The getter may build the list here from the old missionList, which is why that field
            // is replaced only at the end. An entry without orders gets an empty list so that
            // AddNew has one to fill.
            var list = missionDatas ?? (datas = []);
            foreach (var order in newer.missionList?.order.Rows() ?? [])
            {
                var existing = list.Find(data => data.mission?.order_id == order.order_id);
                if (existing is null)
                {
                    AddNew(order);
                    continue;
                }

                // Looks for a second shown order in the same slot, since only one of the two may
                // stay.
                var sameSlot = list.Find(data => data != existing && data.mission?.order_id != order.order_id
                    && data.master_mission?.sort_no == existing.master_mission?.sort_no);
                if (sameSlot is null)
                {
                    existing.Set(order);
                }
                else if (sameSlot.mission!.order_id < order.order_id)
                {
                    // The updated order has the higher id and wins. It takes over the first status
                    // of the one it replaces, so the slot does not jump in the sorting.
                    existing.Set(order);
                    existing.StoredFirstStatus = sameSlot.firstStatus;
                    list.Remove(sameSlot);
                }
                else
                {
                    // The other order has the higher id and stays: with 103 shown and 102 updated,
                    // 102 is removed and 103 takes its first status.
                    sameSlot.StoredFirstStatus = existing.firstStatus;
                    list.Remove(existing);
                }
            }

            Order();
            missionList = newer.missionList;
        }

        private void AddNew(Network.Response.Mission.List.Order order)
        {
            var list = datas!;
            var data = new MissionData { mission_id = missionList?.mission_id ?? 0 };
            // Set comes before the master lookup, which searches by the id of the order just
            // stored. An order without a master row is not shown.
            data.Set(order);
            if (data.master_mission is null)
            {
                return;
            }

            // With 101 in the slot, an arriving 102 removes it and is added, while an arriving 100
            // is turned away.
            var other = list.Find(entry => entry.master_mission?.sort_no == data.master_mission.sort_no && entry.mission?.order_id != order.order_id);
            if (other is not null)
            {
                if (other.mission!.order_id < order.order_id)
                {
                    list.Remove(other);
                }
                else if (order.order_id < other.mission.order_id)
                {
                    return;
                }
            }

            list.Add(data);
        }

        private void Order()
        {
            if (datas is null)
            {
                return;
            }

            // A mission without a master row has no type and falls to the default sorting.
            switch ((MissionType?)master_mission?.mission_type)
            {
                case MissionType.Panel or MissionType.TotalCardReward:
                    // These types keep the sequence in which the orders were added.
                    break;
                case MissionType.Cooperation:
                    // The largest need_value comes first and only five stay. Needs of 10, 20, 30,
                    // 40, 50, 60 and 70 leave 70 down to 30; the rest are removed from the list
                    // itself, not just hidden.
                    datas.Sort((a, b) => (int)(b.master_mission?.need_value ?? 0) - (int)(a.master_mission?.need_value ?? 0));
                    if (datas.Count > 5)
                    {
                        datas.RemoveRange(5, datas.Count - 5);
                    }

                    break;
                default:
                    datas.Sort(sort);
                    break;
            }
        }
    }

    /// <summary>One shown order.</summary>
    public sealed class MissionData
    {
        private MasterMission.Tab.Mission.Order? masterOrder;

        public Network.Response.Mission.List.Order? mission { get; set; }

        public MasterMission.Tab.Mission.Order? master_mission
        {
            // The row is kept once found. That holds because a merge calls Set on an existing
            // entry only with an order of the same id.
            get => masterOrder ??= FindMaster();
            set => masterOrder = value;
        }

        /// <summary>The status when first seen: taken from the order on first read.</summary>
        public int firstStatus
        {
            get
            {
                // -1 means not yet taken; without an order it stays -1 and is returned as such.
                if (StoredFirstStatus == -1)
                {
                    StoredFirstStatus = mission?.mission_status ?? -1;
                }

                return StoredFirstStatus;
            }
            set => StoredFirstStatus = value;
        }

        public int mission_id;

        internal int StoredFirstStatus { get; set; } = -1;

        public void Set(Network.Response.Mission.List.Order order)
        {
            mission = order;
            if (StoredFirstStatus == -1)
            {
                StoredFirstStatus = order.mission_status;
            }

            // The first status follows only the step from 0 to 1, so a newly achieved order moves
            // up. From 1 to 2 it stays 1, which keeps a claimed reward in its place until Reset.
            if (StoredFirstStatus == 0 && order.mission_status == 1)
            {
                StoredFirstStatus = 1;
            }
        }

        /// <summary>
        /// The order itself is kept, so the next read of firstStatus takes its present status.
        /// </summary>
        public void Reset()
        {
            masterOrder = null;
            StoredFirstStatus = -1;
        }

        public MasterMission.Tab.Mission.Order? FindMaster()
        {
            if (mission is null)
            {
                return null;
            }

            // Searches every tab by order id alone, without mission_id, and the first match wins.
            foreach (var tab in MasterTabs.Rows())
            {
                foreach (var master in tab.mission.Rows())
                {
                    if (master.order.FindRow(row => row.order_id == mission.order_id) is { } found)
                    {
                        return found;
                    }
                }
            }

            return null;
        }
    }
}
