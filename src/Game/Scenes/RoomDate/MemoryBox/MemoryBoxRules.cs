/*
 * Judges master room dates against the player's state, the known access routes and one moment
 * fixed at construction. GetMemory is the base of most answers: a row means the date is had, null
 * means it is not. CanFilter decides whether a date can be listed at all, TypeFilter and
 * HaveFilter apply the player's switches, and Sort orders the result. The methods keep nothing
 * between calls, though CanFilter also reads shared caches of presents, items and cards.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace RoomDate;

public partial class RoomDateMemoryBoxUI
{
    /// <summary>
    /// The values double as positions in the bool array given to TypeFilter, so renumbering them
    /// changes which switch is read. MemoryBoxHaveFilter is used the same way.
    /// </summary>
    public enum MemoryBoxTypeFilter
    {
        All = 0,
        Accident = 1,
        Daily = 2,
        Present = 3,
        Video = 4,
        VideoGroup = 5,
    }

    public enum MemoryBoxHaveFilter
    {
        All = 0,
        Have = 1,
        NotHave = 2,
    }

    /// <summary>
    /// Normal sorts by GetMemoryTypeInt, whose first match wins, so an accident that is also a call
    /// stands among the accidents. Both Get orders put dates without a memory last: numbers 3,
    /// none, 7 become 7, 3, none or 3, 7, none. SortLabel adds one to the value, so 0 gives
    /// ROOMDATE_SORT_1.
    /// </summary>
    public enum MemoryBoxSort
    {
        Normal = 0,
        GetDesc = 1,
        GetAsc = 2,
    }
}

/// <summary>Which room dates the memory box lists, which the player's filters let through, and in which order they stand.</summary>
public sealed class MemoryBoxRules(MIRLAK.Network.Response.RoomDate? state, TargetAccess? routes, DateTime now)
{
    public MIRLAK.Network.Response.RoomDate.MemoryBox? GetMemory(MasterRoomDate.List room) =>
        state?.memory_box.FindRow(memory => memory.room_date_id == room.room_date_id);

    /// <summary>
    /// The -1 for a date without a memory would lead an ascending order, which is why Sort first
    /// separates those dates.
    /// </summary>
    public int GetNum(MasterRoomDate.List room) => GetMemory(room)?.get_no ?? -1;

    /// <summary>The group of the plain order: accidents, calls, presents' dates, dailies, then the rest.</summary>
    public static int GetMemoryTypeInt(MasterRoomDate.List room) =>
        room.is_accident == 1 ? 1
        : room.room_date_type == (int)RoomDateType.VideoChat ? 2
        : room.room_date_type == (int)RoomDateType.Present ? 3
        : room.is_daily == 1 ? 4
        : 5;

    /// <summary>Had, on its way as a present, or still to be got by some route.</summary>
    public bool CanFilter(MasterRoomDate.List room)
    {
        // Comes before the validity check, so a date already had or on its way stays listed after
        // its collection closes.
        if (GetMemory(room) is not null || PresentDataManager.IsHavePresent(room.collection_id))
        {
            return true;
        }

        var collection = ResponseCache.MetaGetData?.GetCollection(room.collection_id);
        // An unknown collection does not count as closed.
        var closed = collection != null && !collection.IsValid(now);
        if (room.room_date_type == (int)RoomDateType.Present)
        {
            if (ItemDataManager.Get(room.item_id) is not { } item)
            {
                return false;
            }

            // Holding the item is enough even when the collection is closed; only the route below
            // depends on that.
            if (item.Data.TotalCount > 0)
            {
                return true;
            }

            // Needs a non-empty access, whereas the routes further down accept any that is not
            // null.
            return !closed && Route(TaTargetType.Item, room.item_id) is { access: { Length: > 0 } };
        }

        if (closed)
        {
            return false;
        }

        if (Route(TaTargetType.Collection, room.collection_id) is { access: not null })
        {
            return true;
        }

        // From here on the date can come only through its card, so without a valid card id there
        // is nothing left to try.
        if (collection == null || collection.card_id < 1)
        {
            return false;
        }

        if (Route(TaTargetType.Card, collection.card_id) is { access: not null } || collection.IsHaveCard())
        {
            return true;
        }

        if (CardDataManager.GetCardFragmentByCardIdIncludeNoHave(collection.card_id) is not { master_fragment: { } master } fragment)
        {
            return false;
        }

        // Fragments suffice once they reach the needed number, so 10 of 10 passes; with 9, a route
        // to the fragment item is required.
        return fragment.fragment.have_num >= master.need_num || Route(TaTargetType.Item, master.item_id) is { access: not null };
    }

    public static bool TypeFilter(MasterRoomDate.List room, bool[] filter)
    {
        // Slot 0 is All and overrides the rest. Slots missing from a short array read as false, so
        // an empty array lets nothing through.
        if (filter.ElementAtOrDefault(0))
        {
            return true;
        }

        var callers = room.character?.Length ?? 0;
        var isCall = room.room_date_type == (int)RoomDateType.VideoChat;
        bool On(RoomDateMemoryBoxUI.MemoryBoxTypeFilter type) => filter.ElementAtOrDefault((int)type);
        // One matching switch is enough, so a daily call passes under Daily or under its call
        // type. A call without characters fits neither call type.
        return (On(RoomDateMemoryBoxUI.MemoryBoxTypeFilter.Accident) && room.is_accident == 1)
            || (On(RoomDateMemoryBoxUI.MemoryBoxTypeFilter.Daily) && room.is_daily == 1)
            || (On(RoomDateMemoryBoxUI.MemoryBoxTypeFilter.Present) && room.room_date_type == (int)RoomDateType.Present)
            || (On(RoomDateMemoryBoxUI.MemoryBoxTypeFilter.Video) && isCall && callers == 1)
            || (On(RoomDateMemoryBoxUI.MemoryBoxTypeFilter.VideoGroup) && isCall && callers > 1);
    }

    public bool HaveFilter(MasterRoomDate.List room, bool[] filter)
    {
        // A daily counts as owned even without a memory, in line with BarState, which never locks
        // one.
        var owned = GetMemory(room) is not null || room.is_daily == 1;
        // Have and NotHave together let everything through; with all three off nothing passes.
        return filter.ElementAtOrDefault((int)RoomDateMemoryBoxUI.MemoryBoxHaveFilter.All)
            || (filter.ElementAtOrDefault((int)RoomDateMemoryBoxUI.MemoryBoxHaveFilter.Have) && owned)
            || (filter.ElementAtOrDefault((int)RoomDateMemoryBoxUI.MemoryBoxHaveFilter.NotHave) && !owned);
    }

    /// <summary>Stable orders; any other value keeps the master order.</summary>
    public List<MasterRoomDate.List> Sort(List<MasterRoomDate.List> rooms, int sort) => (RoomDateMemoryBoxUI.MemoryBoxSort)sort switch
    {
        RoomDateMemoryBoxUI.MemoryBoxSort.Normal => [.. rooms.OrderBy(GetMemoryTypeInt)],
        RoomDateMemoryBoxUI.MemoryBoxSort.GetDesc => [.. rooms.OrderBy(room => GetMemory(room) is null).ThenByDescending(GetNum)],
        RoomDateMemoryBoxUI.MemoryBoxSort.GetAsc => [.. rooms.OrderBy(room => GetMemory(room) is null).ThenBy(GetNum)],
        _ => rooms,
    };

    /// <summary>The sort/filter button's label for an order, or none for an unknown one.</summary>
    public static string? SortLabel(int sort) => sort is >= 0 and <= 2 ? $"ROOMDATE_SORT_{sort + 1}" : null;

    /// <summary>A daily is never locked and is new until seen; any other is locked until had, and waits with a badge until cleared.</summary>
    public static (bool IsLock, bool IsNew, bool IsNotice) BarState(MasterRoomDate.List room, MIRLAK.Network.Response.RoomDate.MemoryBox? memory) =>
        room.is_daily == 1 ? (false, memory is { is_view: 0 }, false) : (memory is null, false, memory is { is_clear: 0 });

    /// <summary>
    /// Null when no routes were given or none matches both type and id; ids are only compared
    /// within one target type.
    /// </summary>
    private TargetAccess.Target? Route(TaTargetType type, int id) =>
        routes?.target.FindRow(target => target.target_type == (int)type && target.id == id);
}
